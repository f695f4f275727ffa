using Tossling.Engine;

namespace Tossling;

/// <summary>The coin balance.</summary>
public class GlobalCoins : Component
{
    /// <summary>The coins the player owns.</summary>
    public static float CoinCount;
}
