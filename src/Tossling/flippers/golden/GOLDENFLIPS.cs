namespace Tossling;

/// <summary>The "Upgraded Coin Flips" entry.</summary>
public class GOLDENFLIPS
{
    public static float specialCoinsButtonCost = 2000f;
    public static float currentCoins;
}
