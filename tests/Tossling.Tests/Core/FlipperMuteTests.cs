/*
 * Checks the mute flag of a flipper slot in the places that must agree: the static field, the save
 * store and the pair of mute and unmute buttons. The tests start a board, press buttons by name
 * and read the results back. Flags are loaded when the scene starts, so a prepared store must be
 * filled before Board.Start.
 */
using Tossling.Engine;
using Tossling.Testing;

namespace Tossling.Tests.Core;

[Collection("Game")]
public class FlipperMuteTests
{
    private static IEnumerable<int> Slots => Enumerable.Range(1, 21);

    [Fact]
    public void On_a_first_start_every_slot_plays_its_sound_and_shows_its_mute_button()
    {
        using var game = Board.Start();

        Assert.All(Slots, k =>
        {
            Assert.Equal(0, FlipperMute.Flag(k));
            Assert.True(FlipperMute.PlaysFlipSound(k));
            Assert.True(game.Find("muteflipper" + k).ActiveSelf);
            Assert.False(game.Find("unMuteFlippeR" + k).ActiveSelf);
        });
    }

    [Fact]
    public void Muting_and_unmuting_a_slot_switches_its_buttons_and_stores_the_choice_at_once()
    {
        using var game = Board.Start();

        game.Press("muteflipper5");
        // The second press shows that the handler sets the flag and does not toggle it: a toggle
        // would end at 0.
        game.Press("muteflipper5");
        Assert.Equal((1, 1), (FlipperMute.flipperMute5, game.Store.GetInt("FlipperMute5")));
        Assert.False(game.Find("muteflipper5").ActiveSelf);
        Assert.True(game.Find("unMuteFlippeR5").ActiveSelf);

        game.Press("unMuteFlippeR5");
        Assert.Equal((0, 0), (FlipperMute.flipperMute5, game.Store.GetInt("FlipperMute5")));
        Assert.True(game.Find("muteflipper5").ActiveSelf);
        Assert.False(game.Find("unMuteFlippeR5").ActiveSelf);
        // A slot's key exists only once its choice has been written, so the other twenty slots
        // must have none.
        Assert.Equal(new[] { "FlipperMute5" }, Slots.Select(FlipperMute.KeyOf).Where(game.Store.HasKey));
    }

    [Fact]
    public void The_flags_are_loaded_at_scene_start_and_an_unknown_value_leaves_the_buttons_alone()
    {
        var store = new MemorySaveStore();
        store.SetInt("FlipperMute7", 1);
        // A value of 2 silences the slot just as 1 does, yet its buttons keep the layout of a
        // first start.
        store.SetInt("FlipperMute8", 2);
        using var game = Board.Start(store: store);

        Assert.Equal(1, FlipperMute.flipperMute7);
        Assert.True(game.Find("unMuteFlippeR7").ActiveSelf);
        Assert.False(game.Find("muteflipper7").ActiveSelf);
        Assert.Equal(2, FlipperMute.flipperMute8);
        Assert.False(FlipperMute.PlaysFlipSound(8));
        Assert.True(game.Find("muteflipper8").ActiveSelf);
        Assert.False(game.Find("unMuteFlippeR8").ActiveSelf);
    }

    [Theory]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(18)]
    [InlineData(19)]
    public void Each_slot_s_flipper_reads_its_own_flag(int muted)
    {
        using var game = Board.Start();

        game.Press("muteflipper" + muted);

        // Comparing the whole list of silent slots also catches a press that reaches a neighbour's
        // flag.
        Assert.Equal(new[] { muted }, Slots.Where(k => !FlipperMute.PlaysFlipSound(k)));
        Assert.Equal(1, game.Store.GetInt("FlipperMute" + muted));
    }
}
