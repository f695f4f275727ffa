using Tossling.Engine;

namespace Tossling;

/// <summary>The Inflation Coins.</summary>
public class AscendCoins : Component
{
    /// <summary>The Inflation Coin balance.</summary>
    public static int ascensionCoinAmount;
}
