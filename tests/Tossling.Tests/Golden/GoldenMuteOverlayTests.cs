/*
 * Drives the mute overlays of the golden slots through a started game and reads back which
 * controls are active. Pointer moves hide and bring back the overlays, while presses on either
 * family's button change the one flag a slot number shares between board and golden grid. The
 * start button is pressed before anything else. Upgrade counts and mute flags are statics, so the
 * shared xUnit collection matters: it keeps these tests from running in parallel with others in
 * it.
 */
using System.Numerics;
using Tossling.Testing;
using Tossling.Tests.AutoFlippers;

namespace Tossling.Tests.Golden;

/// <summary>The golden slots' mute overlays: shown over a golden slot, hidden with the board's by the background,
/// and the same mute choice as the board slot under it.</summary>
[Collection("Game")]
public sealed class GoldenMuteOverlayTests
{
    // The board's bottom right corner, right of the switch bar: background, clear of the slots.
    private static readonly Vector2 Background = new(935, -480);

    /// <summary>
    /// Yields 42 names, slot by slot with the board's control before the golden one; the ordered
    /// comparison of slots 7 and 8 below relies on that order.
    /// </summary>
    private static IEnumerable<string> AllOverlays() =>
        Enumerable.Range(1, 21).SelectMany(k => new[] { BoardScreen.MuteControlName(k), GoldenScreen.MuteOverlayName(k) });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_background_hides_the_golden_mute_overlays_with_the_board_s_on_desktop_only(bool phone)
    {
        using var game = Goldens.Start(golden: 21, phone: phone);
        game.Press(BoardScreen.StartButtonName);
        game.Frame();
        Assert.All(Enumerable.Range(1, 21), k => Assert.True(game.IsShown(BoardScreen.GoldenSlotPrefix + k)));
        // Proves the point really hits the background, so a moved layout fails here and not as a
        // puzzling visibility error later.
        Assert.Equal(ShopScreen.BackgroundName, game.Engine.Pointer.HitTest(Background)?.Name);
        Assert.All(AllOverlays(), name => Assert.True(game.Find(name).ActiveSelf, name));

        game.Engine.Pointer.MoveTo(Background);
        // Expecting the value of phone covers both cases: on a phone the overlays stay active, on
        // desktop they all go.
        Assert.All(AllOverlays(), name => Assert.Equal(phone, game.Find(name).ActiveSelf));
        if (phone) return;

        // Over golden slot 7 only its own overlay comes back, and stays when the pointer goes on to slot 8.
        game.PointerEnter(BoardScreen.GoldenSlotPrefix + 7);
        game.PointerEnter(BoardScreen.GoldenSlotPrefix + 8);
        // The filter runs over both families, so this also proves that board controls 7 and 8 stay
        // hidden.
        Assert.Equal(new[] { GoldenScreen.MuteOverlayName(7), GoldenScreen.MuteOverlayName(8) }, AllOverlays().Where(n => game.Find(n).ActiveSelf));
        game.Engine.Pointer.MoveTo(Background);
        Assert.All(AllOverlays(), name => Assert.False(game.Find(name).ActiveSelf, name));
    }

    [Fact]
    public void A_golden_overlay_mutes_its_slot_and_both_overlays_show_the_choice()
    {
        using var game = Goldens.Start(golden: 21);
        game.Press(BoardScreen.StartButtonName);

        game.Click(GoldenScreen.MuteButtonPrefix + 4);
        // The choice must reach both the live flag and the saved value.
        Assert.Equal((1, 1), (FlipperMute.Flag(4), game.Store.GetInt("FlipperMute4")));
        Assert.Equal((false, true), (game.Find(GoldenScreen.MuteButtonPrefix + 4).ActiveSelf, game.Find(GoldenScreen.UnmuteButtonPrefix + 4).ActiveSelf));
        Assert.Equal((false, true), (game.Find(BoardScreen.MuteButtonPrefix + 4).ActiveSelf, game.Find(BoardScreen.UnmuteButtonPrefix + 4).ActiveSelf));

        // Goes the other way round: the board's button must bring the golden overlay back to
        // unmuted too.
        game.Press(BoardScreen.UnmuteButtonPrefix + 4);
        Assert.Equal(0, FlipperMute.Flag(4));
        Assert.Equal((true, false), (game.Find(GoldenScreen.MuteButtonPrefix + 4).ActiveSelf, game.Find(GoldenScreen.UnmuteButtonPrefix + 4).ActiveSelf));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_golden_slot_shows_one_mute_control_and_gives_its_board_slot_s_back_when_it_turns_plain(bool phone)
    {
        // Uses Autos.Start because the counts must stand before the scene starts; Goldens.Start
        // writes them only afterwards.
        using var game = Autos.Start(extraSlots: 20, phone: phone, beforeStart: () =>
        {
            EnterText.choseHeads = 1;
            GlobalCoinMaker.coinsPerFlipUpgrades = 21;
            GoldenFlipsButton.goldenCoinsUpgradeCount = 3;
        });
        game.Press(BoardScreen.StartButtonName);
        game.Frame();
        Assert.All(Enumerable.Range(1, 3), k => Assert.True(game.IsShown(GoldenScreen.MuteOverlayName(k)), "golden " + k));
        // Slots 1 to 3 are golden and give up their board control; slot 4, the first plain one,
        // keeps it.
        Assert.Equal(new[] { false, false, false, true },
            Enumerable.Range(1, 4).Select(k => game.Find(BoardScreen.MuteControlName(k)).ActiveSelf));

        // RESET EVERYTHING turns the slots plain again, each with its own mute control.
        game.Find(ResetScreen.PanelName).SetActive(true);
        game.Press(ResetScreen.YesName);
        game.Frame();
        Assert.Equal(0, GoldenFlipsButton.goldenCoinsUpgradeCount);
        Assert.All(Enumerable.Range(1, 4), k => Assert.True(game.Find(BoardScreen.MuteControlName(k)).ActiveSelf, "board " + k));
    }
}
