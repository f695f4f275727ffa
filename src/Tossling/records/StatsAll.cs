namespace Tossling;

/// <summary>The statistics counters.</summary>
public class StatsAll
{
    /// <summary>Flips started: every tap and every auto or golden flipper cycle.</summary>
    public static float flippedAmount;

    /// <summary>Results that showed heads.</summary>
    public static float headsFlippedAmount;

    /// <summary>Results that showed tails.</summary>
    public static float tailsFlippedAmount;

    /// <summary>Lucky coins hit.</summary>
    public static float luckyCoinsAmount;
}
