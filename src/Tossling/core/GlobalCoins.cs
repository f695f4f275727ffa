using Tossling.Engine;

namespace Tossling;

/// <summary>The coin balance.</summary>
public class GlobalCoins : Component
{
    public static float CoinCount;
}
