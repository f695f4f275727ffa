using Tossling.Engine;
using Tossling.RunCycle;

namespace Tossling.Core;

/// <summary>Which bands a draw fell in. The band tests are made one by one, so badly set
/// thresholds can give two bands at once, or none.</summary>
[Flags]
public enum FlipBands
{
    None = 0,
    Success = 1,
    Miss = 2,
    Lucky = 4,
}

/// <summary>
/// The flip draw shared by taps, auto flippers and golden flippers: one uniform integer from 1 to 201
/// tested against the chance thresholds of <see cref="MainButtonClick"/>.
/// </summary>
public static class FlipDraw
{
    /// <summary>Lowest draw.</summary>
    public const int Lowest = 1;

    /// <summary>Exclusive upper bound of a draw: draws run 1..201.</summary>
    public const int End = 202;

    /// <summary>One draw, 1..201.</summary>
    public static int Roll() => GameRandom.Range(Lowest, End);

    /// <summary>The thresholds a run starts with and goes back to when a challenge that changed them ends:
    /// a draw of 1 is lucky, 2 to 100 a miss, 101 to 201 a success.</summary>
    public const int StartLucky = 1, StartLower = 101, StartHigher = 100;

    /// <summary>Sets the three thresholds: lucky at or below <paramref name="lucky"/>, a miss below
    /// <paramref name="lower"/>, a success above <paramref name="higher"/>.</summary>
    public static void SetThresholds(int lucky, int lower, int higher)
    {
        MainButtonClick.lowSpecialChance = lucky;
        MainButtonClick.lowerCoinChance = lower;
        MainButtonClick.higherCoinChance = higher;
    }

    /// <summary>Puts the thresholds back to a run's start.</summary>
    public static void SetStartThresholds() => SetThresholds(StartLucky, StartLower, StartHigher);

    /// <summary>
    /// The flip draw's three tests on <paramref name="draw"/>, each on its own and against the
    /// thresholds as they stand: success above <c>higherCoinChance</c>, miss strictly between
    /// <c>lowSpecialChance</c> and <c>lowerCoinChance</c>, lucky at or below <c>lowSpecialChance</c>.
    /// </summary>
    public static FlipBands Test(int draw)
    {
        var bands = FlipBands.None;
        if (draw > MainButtonClick.higherCoinChance)
            bands |= FlipBands.Success;
        if (MainButtonClick.lowSpecialChance < draw && draw < MainButtonClick.lowerCoinChance)
            bands |= FlipBands.Miss;
        if (draw <= MainButtonClick.lowSpecialChance)
            bands |= FlipBands.Lucky;
        return bands;
    }

    /// <summary>The always-successful draw of the challenge rewards: lucky at or below
    /// <c>lowSpecialChance</c>, a success otherwise, never a miss.</summary>
    public static FlipBands TestSure(int draw) =>
        draw <= MainButtonClick.lowSpecialChance ? FlipBands.Lucky : FlipBands.Success;

    /// <summary>
    /// Gain factor of a manual flip, summed in single precision in this order:
    /// 1 + inflation bonus, + running challenge-3 bonus, + the flip's own slot-1 reward term.
    /// </summary>
    public static float ManualGain(float slotReward)
    {
        float g = AscendScreen.activeFlipperMiltiplier + 1f;
        g += Challenges.chall3Bonus;
        g += slotReward;
        return g;
    }

    /// <summary>The lucky multiple: 5 plus the inflation-tree extra, as an integer sum.</summary>
    public static float LuckyMultiple() => AscendScreen.luckyCoinMiltiplier + 5;
}
