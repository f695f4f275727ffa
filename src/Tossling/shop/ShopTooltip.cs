using Tossling.Engine;

namespace Tossling;

/// <summary>The tooltip of "Higher Chance For Success".</summary>
public sealed class higherChanceHoverover : Component
{
    /// <summary>The shown chance in percent that a flip lands on heads and on tails.</summary>
    public static float headsPercent = 49.75f;
    public static float tailsPercent = 49.75f;
}

/// <summary>The tooltip of "Get Lucky".</summary>
public sealed class GetLuckyHoverOver : Component
{
    /// <summary>The shown chance in percent of a lucky coin.</summary>
    public static float luckyChance = 0.5f;
}
