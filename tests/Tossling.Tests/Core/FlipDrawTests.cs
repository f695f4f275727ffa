/*
 * Checks how one random number from 1 to 201 is sorted into the lucky, success and miss bands by
 * three static thresholds. Each test writes the thresholds through SetThresholds and only then
 * asks FlipDraw, because the draw is judged by what the statics hold at that moment. The shared
 * collection keeps xUnit from running these tests in parallel with other classes of the
 * collection.
 */
namespace Tossling.Tests.Core;

[Collection("Game")]
public class FlipDrawTests
{
    /// <summary>
    /// The cases below fix the meaning: a draw up to lowSpecial is lucky, one above higher
    /// succeeds, and one above lowSpecial but under lower misses. With 1, 101 and 100, draw 100
    /// misses and 101 succeeds.
    /// </summary>
    private static void SetThresholds(int lowSpecial, int lower, int higher)
    {
        MainButtonClick.lowSpecialChance = lowSpecial;
        MainButtonClick.lowerCoinChance = lower;
        MainButtonClick.higherCoinChance = higher;
    }

    [Theory]
    // defaults 1 / 101 / 100
    [InlineData(1, 101, 100, 1, FlipBands.Lucky)]
    [InlineData(1, 101, 100, 2, FlipBands.Miss)]
    [InlineData(1, 101, 100, 100, FlipBands.Miss)]
    [InlineData(1, 101, 100, 101, FlipBands.Success)]
    [InlineData(1, 101, 100, 201, FlipBands.Success)]
    // after three higher-chance purchases
    [InlineData(1, 95, 94, 95, FlipBands.Success)]
    [InlineData(1, 95, 94, 94, FlipBands.Miss)]
    // challenge 4: every draw is lucky
    [InlineData(202, 204, 203, 1, FlipBands.Lucky)]
    [InlineData(202, 204, 203, 100, FlipBands.Lucky)]
    [InlineData(202, 204, 203, 201, FlipBands.Lucky)]
    // thresholds that leave a gap start nothing; overlapping ones start both
    [InlineData(1, 100, 110, 105, FlipBands.None)]
    [InlineData(1, 120, 100, 110, FlipBands.Success | FlipBands.Miss)]
    public void A_draw_falls_in_the_bands_its_thresholds_give(int lowSpecial, int lower, int higher, int draw, FlipBands expected)
    {
        SetThresholds(lowSpecial, lower, higher);
        Assert.Equal(expected, FlipDraw.Test(draw));
    }

    [Theory]
    [InlineData(1, 101, 100, 101, 99, 1)]
    [InlineData(3, 95, 94, 107, 91, 3)] // three higher-chance and two lucky-chance purchases
    [InlineData(1, 150, 149, 52, 148, 1)] // challenge 2
    [InlineData(202, 204, 203, 0, 0, 201)] // challenge 4
    public void Outcome_counts_out_of_201(int lowSpecial, int lower, int higher, int success, int miss, int lucky)
    {
        SetThresholds(lowSpecial, lower, higher);
        int s = 0, m = 0, l = 0;
        // End is exclusive, so the loop covers 1 to 201; the defaults give 101 + 99 + 1 = 201.
        for (int draw = FlipDraw.Lowest; draw < FlipDraw.End; draw++)
        {
            var bands = FlipDraw.Test(draw);
            if ((bands & FlipBands.Success) != 0) s++;
            if ((bands & FlipBands.Miss) != 0) m++;
            if ((bands & FlipBands.Lucky) != 0) l++;
        }
        Assert.Equal((success, miss, lucky), (s, m, l));
    }

    [Theory]
    [InlineData(1, 1, FlipBands.Lucky)]
    [InlineData(1, 2, FlipBands.Success)]
    [InlineData(1, 50, FlipBands.Success)]
    [InlineData(202, 201, FlipBands.Lucky)]
    public void The_always_successful_draw_never_misses(int lowSpecial, int draw, FlipBands expected)
    {
        // With 101 and 100 an ordinary draw of 2 misses, so the cases show that TestSure turns a
        // miss into a success and still lets the lucky band win.
        SetThresholds(lowSpecial, 101, 100);
        Assert.Equal(expected, FlipDraw.TestSure(draw));
    }
}
