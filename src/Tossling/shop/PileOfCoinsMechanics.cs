namespace Tossling;

/// <summary>The five timed coin piles.</summary>
public class PileOfCoinsMechanics
{
    /// <summary>Coins held by pile 1.</summary>
    public static float PileOfCoinsAmount1;

    /// <summary>Coins held by pile 2.</summary>
    public static float PileOfCoinsAmount2;

    /// <summary>Coins held by pile 3.</summary>
    public static float PileOfCoinsAmount3;

    /// <summary>Coins held by pile 4.</summary>
    public static float PileOfCoinsAmount4;

    /// <summary>Coins held by pile 5.</summary>
    public static float PileOfCoinsAmount5;
}
