/*
 * Checks which coin animators TestingNewAnim triggers on phone and desktop builds. Each test
 * starts the board, calls Flip and FlipSpecial directly instead of tapping, then scans the
 * animators of all 21 slots through Triggered, so a trigger sent to a wrong slot fails just as a
 * missing one does.
 */
using Tossling.Engine;

namespace Tossling.Tests.Core;

[Collection("Game")]
public class AnimationTriggerTests
{
    /// <summary>
    /// Gives the slot numbers whose animator has a TriggerCount above zero; a second trigger on the
    /// same slot would not show here.
    /// </summary>
    private static int[] Triggered(Tossling.Testing.GameHarness game, string coin) =>
        Enumerable.Range(1, 21).Where(k => game.Find(coin + k).RequireComponent<Animator>().TriggerCount > 0).ToArray();

    [Theory]
    [InlineData(1)]
    [InlineData(16)]
    [InlineData(21)]
    public void On_phones_a_slot_s_flip_animates_only_that_slot_s_coin(int slot)
    {
        using var game = Board.Start(phone: true);
        var anim = game.Component<TestingNewAnim>(BoardScreen.LogicName);

        anim.Flip(slot);
        Assert.Equal(new[] { slot }, Triggered(game, BoardScreen.SlotCoinName));
        // This has to come before FlipSpecial, which triggers the golden coin and would leave the
        // list non-empty.
        Assert.Empty(Triggered(game, BoardScreen.GoldenCoinName));
        Assert.Equal("Flip2", game.Find(BoardScreen.SlotCoinName + slot).RequireComponent<Animator>().LastTrigger);

        anim.FlipSpecial(slot);
        Assert.Equal(new[] { slot }, Triggered(game, BoardScreen.GoldenCoinName));
        Assert.Equal("SpecialFlip", game.Find(BoardScreen.GoldenCoinName + slot).RequireComponent<Animator>().LastTrigger);
        Assert.Equal("goldflip_00", game.Find(BoardScreen.GoldenCoinName + slot).RequireComponent<Image>().Sprite);
    }

    [Fact]
    public void On_desktop_the_triggers_do_nothing()
    {
        using var game = Board.Start(phone: false);
        var anim = game.Component<TestingNewAnim>(BoardScreen.LogicName);

        for (int slot = 1; slot <= 21; slot++)
        {
            anim.Flip(slot);
            anim.FlipSpecial(slot);
        }

        Assert.Empty(Triggered(game, BoardScreen.SlotCoinName));
        Assert.Empty(Triggered(game, BoardScreen.GoldenCoinName));
    }
}
