using Tossling.Engine;

namespace Tossling;

/// <summary>The Inflation Coins.</summary>
public class AscendCoins : Component
{
    /// <summary>The Inflation Coin balance.</summary>
    public static int ascensionCoinAmount;

    /// <summary>Extra Inflation Coins paid by the extra-coin chance.</summary>
    public static int luckyAscendCoin;

    /// <summary>The extra-coin chance in percent.</summary>
    public static int extraAscendCoinsChance;
}
