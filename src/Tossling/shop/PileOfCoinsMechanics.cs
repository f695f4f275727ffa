using Tossling.Engine;

namespace Tossling;

/// <summary>The five timed coin piles.</summary>
public sealed class PileOfCoinsMechanics : Component
{
    /// <summary>Coins held by piles 1 to 5.</summary>
    public static float PileOfCoinsAmount1;
    public static float PileOfCoinsAmount2;
    public static float PileOfCoinsAmount3;
    public static float PileOfCoinsAmount4;
    public static float PileOfCoinsAmount5;

    /// <summary>Seconds between two gains of every pile.</summary>
    public static int waitTime;

    /// <summary>Pile taps over all runs.</summary>
    public static int incrementPileOfCoinsAmount;

    /// <summary>Coins that pile taps add to the next run's starting coins.</summary>
    public static int PileBagAmount;
}
