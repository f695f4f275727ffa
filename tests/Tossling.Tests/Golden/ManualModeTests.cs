/*
 * Follows the auto-flips switch through its cycle: the off button enters manual mode, a
 * three-second countdown readies Flip All, a press flips the whole board once and starts the
 * countdown again, and the on button returns to auto mode. The mode, the bonus and the run flags
 * are statics, whereas covers, texts and tap targets are scene objects, so the tests compare both
 * sides. Timing is measured in game time from the press, with a check on either side of the
 * expected moment. The bonus is read on entering manual mode, so a multiplier meant to count must
 * be set before that.
 */
using Tossling.Tests.AutoFlippers;

namespace Tossling.Tests.Golden;

/// <summary>The auto-flips switch: entering manual mode, Flip All and its countdown, the return to auto mode and
/// the reset entry.</summary>
[Collection("Game")]
public sealed class ManualModeTests
{
    [Fact]
    public void Entering_manual_mode_stops_every_flag_covers_the_board_and_counts_down_to_Flip_All()
    {
        using var game = Goldens.Start(autos: 21, golden: 4);
        // Raises both families on every slot, so that a flag left out by the switch would be
        // noticed.
        for (int slot = 1; slot <= 21; slot++) { RunFlags.Auto.Set(slot, 1); RunFlags.Golden.Set(slot, 1); }
        AscendScreen.activeFlipperMiltiplier = 1.5f;

        game.Press(GoldenScreen.OffButtonName);
        Assert.False(Goldens.AnyFlag());
        Assert.Equal((1, 1.5f), (ManualClicking.isSwitchOff, ManualClicking.flipAllBonus));
        foreach (var cover in new[] { GoldenScreen.BlockScreenPath, GoldenScreen.OffButtonBlockName, GoldenScreen.HideSwitchName,
                     GoldenScreen.BlockAutoFlipsName, GoldenScreen.BlockUpgradedFlipsName, GoldenScreen.OffTextName })
            Assert.True(game.Find(cover).ActiveSelf, cover);
        Assert.False(game.Find(GoldenScreen.OnTextName).ActiveSelf);

        var countdown = new List<string>();
        // Reads at 0, 1.001, 2.002 and 3.003 s, each just past a full second, which gives 3, 2, 1
        // and then an empty text. Flip All may appear only with the last of them.
        for (int i = 0; i < 4; i++)
        {
            countdown.Add(game.TextOf(GoldenScreen.WaitTextName));
            Assert.Equal(i == 3, game.Find(GoldenScreen.FlipAllName).ActiveSelf);
            game.Advance(1.001);
        }
        Assert.Equal(new[] { "3", "2", "1", "" }, countdown);
        Assert.True(game.Find(GoldenScreen.FlipAllName).ActiveSelf);
        Assert.False(game.Find(GoldenScreen.FakeFlipAllName).ActiveSelf);
        Assert.False(game.Find(GoldenScreen.HideSwitchName).ActiveSelf);
        // Only the cover over the switch goes when the countdown ends; the off button's own block
        // stays as long as manual mode lasts.
        Assert.True(game.Find(GoldenScreen.OffButtonBlockName).ActiveSelf);

        // The bonus is taken on entry; a later change of the tree's multiplier waits for the next entry.
        AscendScreen.activeFlipperMiltiplier = 3f;
        Assert.Equal(1.5f, ManualClicking.flipAllBonus);
    }

    /// <summary>
    /// Nine extra slots make a board of ten, of which four have an auto flipper. Flip All must
    /// reach the six others too, but not slots 11 to 21, which are not on the board.
    /// </summary>
    [Fact]
    public void Flip_All_with_ten_slots_and_four_auto_flippers_flips_each_slot_once_and_is_usable_again_at_3_s()
    {
        using var game = Goldens.Start(autos: 4, extraSlots: 9);
        game.ReadyForFlipAll();
        int handFlips = MainButtonClick.activeFlipsAmount;

        game.Press(GoldenScreen.FlipAllName);
        double pressed = game.Time;
        for (int slot = 1; slot <= 21; slot++)
            Assert.Equal(slot <= 10 ? 1 : 0, RunFlags.Auto.Get(slot));
        Assert.Equal(handFlips + 10, MainButtonClick.activeFlipsAmount);
        Assert.False(game.Find(GoldenScreen.FlipAllName).ActiveSelf);
        Assert.True(game.Find(GoldenScreen.HideSwitchName).ActiveSelf);
        for (int slot = 1; slot <= 10; slot++)
            Assert.False(game.Find("tossling" + slot).ActiveSelf);

        // The flags are up only briefly: long enough for each flipper to start one cycle, and down
        // before it could start a second.
        game.FramesUntil(() => game.Time >= pressed + 0.1);
        Assert.False(Goldens.AnyFlag());
        game.FramesUntil(() => game.Time >= pressed + 1.59);
        // Only the targets of slots 1 to 4 come back at this point; the slots without an auto
        // flipper stay hidden for now.
        for (int slot = 1; slot <= 10; slot++)
            Assert.Equal(slot <= 4, game.Find("tossling" + slot).ActiveSelf);
        game.FramesUntil(() => game.Time >= pressed + 2.98);
        Assert.False(game.Find(GoldenScreen.FlipAllName).ActiveSelf);
        game.FramesUntil(() => game.Time >= pressed + 3.01);
        Assert.True(game.Find(GoldenScreen.FlipAllName).ActiveSelf);
        Assert.False(game.Find(GoldenScreen.HideSwitchName).ActiveSelf);

        // Ten flips and ten counted results: no slot flipped twice and none lost its result.
        Assert.Equal(10f, StatsAll.flippedAmount);
        Assert.Equal(10f, Autos.ResultsCounted);
    }

    [Fact]
    public void The_end_of_a_Flip_All_brings_the_targets_back_at_1_59_s_and_uncovers_the_switch_at_2_99_s_within_the_countdown()
    {
        // Frames a 2048th of a second apart (exact in binary), so each wait ends within half a millisecond of its time.
        using var game = Goldens.Start(autos: 4, extraSlots: 9, frameStep: 1.0 / 2048);
        game.ReadyForFlipAll();
        game.Press(GoldenScreen.FlipAllName);
        double pressed = game.Time;
        // Steps to a time after the press. The tiny tolerance keeps rounding in the sum from
        // costing an extra frame, and the limit of 20000 frames, nearly 10 s at this step, leaves
        // ample room for the three seconds needed.
        void At(double seconds) => game.FramesUntil(() => game.Time >= pressed + seconds - 1e-9, limit: 20000);
        bool TargetsBack() => Enumerable.Range(1, 4).All(slot => game.Find("tossling" + slot).ActiveSelf);
        bool Covered() => game.Find(GoldenScreen.HideSwitchName).ActiveSelf;
        string Countdown() => game.TextOf(GoldenScreen.WaitTextName);
        bool Ready() => game.Find(GoldenScreen.FlipAllName).ActiveSelf;

        // seconds after the press => countdown, targets of the automated slots back, switch covered, Flip All ready
        var timeline = new (double At, string Countdown, bool Targets, bool Covered, bool Ready)[]
        {
            (0, "3", false, true, false), (0.99, "3", false, true, false), (1.0, "2", false, true, false),
            (1.58, "2", false, true, false), (1.6, "2", true, true, false), (2.0, "1", true, true, false),
            (2.985, "1", true, true, false), (2.995, "1", true, false, false), (3.0, "", true, false, true),
        };
        foreach (var step in timeline)
        {
            At(step.At);
            // Compares the whole row at once, so a failure shows the time along with every state
            // that differs.
            Assert.Equal(step, (step.At, Countdown(), TargetsBack(), Covered(), Ready()));
        }
        Assert.False(game.Find("tossling5").ActiveSelf);
    }

    /// <summary>
    /// Leaving right after the press cuts the Flip All off before it lowers its flags. Being
    /// static, they outlive the scene and are still up in the main menu, so the returning game has
    /// to clear them; otherwise slots without an auto flipper would start flipping.
    /// </summary>
    [Fact]
    public void A_Flip_All_left_for_the_main_menu_leaves_no_run_flag_up_when_the_game_comes_back()
    {
        using var game = Goldens.Start(autos: 4, extraSlots: 9);
        game.ReadyForFlipAll();
        game.Press(GoldenScreen.FlipAllName);
        game.Press(MenuScreen.MainMenuButtonName);
        game.Frame();
        Assert.Equal(GameScenes.MainMenu, game.Scene.Name);
        Assert.True(Goldens.AnyFlag());

        game.Press(MainMenuScreen.PlayButtonName);
        game.FramesUntil(() => game.Scene.Name == GameScenes.Game);
        game.Frame();
        Assert.False(Goldens.AnyFlag());
        // The owned flippers restart on their own; the six slots without one stay still.
        game.Advance(4);
        // Slot 1 owns an auto flipper and must be running again, which shows that the clearing did
        // not stop the normal restart.
        Assert.Equal(1, RunFlags.Auto.Get(1));
        for (int slot = 5; slot <= 10; slot++) Assert.Equal(0, RunFlags.Auto.Get(slot));
    }

    [Fact]
    public void Flip_All_with_five_golden_flippers_flips_all_21_slots_exactly_once_the_golden_ones_by_their_golden_flipper()
    {
        using var game = Goldens.Start(autos: 21, golden: 5);
        game.ReadyForFlipAll();
        int handFlips = MainButtonClick.activeFlipsAmount;
        AscendScreen.activeFlipperMiltiplier = 0f;

        game.Press(GoldenScreen.FlipAllName);
        for (int slot = 1; slot <= 21; slot++)
        {
            // The two families split the board: a slot gets its golden flag or its auto flag, not
            // both, or it would flip twice.
            Assert.Equal(slot <= 5 ? 1 : 0, RunFlags.Golden.Get(slot));
            Assert.Equal(slot <= 5 ? 0 : 1, RunFlags.Auto.Get(slot));
        }
        Assert.Equal(handFlips + 21, MainButtonClick.activeFlipsAmount);
        game.Advance(3);
        Assert.Equal(21f, StatsAll.flippedAmount);
        Assert.Equal(21f, Autos.ResultsCounted);
        // The auto flippers beneath the golden slots hold no result, so the 21 counted ones came
        // from five golden and sixteen auto flippers.
        for (int slot = 1; slot <= 5; slot++)
            Assert.Equal(0, game.Flipper(slot).PendingResults);
    }

    [Fact]
    public void Flip_All_on_a_board_without_auto_flippers_flips_its_slot_once()
    {
        // The flippers' step comes before the shop's rule that holds every flag down while no auto flipper is owned.
        using var game = Goldens.Start(autos: 0, extraSlots: 0);
        game.ReadyForFlipAll();
        game.Press(GoldenScreen.FlipAllName);
        Assert.Equal(1, MainButtonClick.activeFlipsAmount);
        game.Advance(3);
        Assert.Equal(1f, StatsAll.flippedAmount);
        Assert.Equal(1f, Autos.ResultsCounted);
    }

    [Fact]
    public void A_Flip_All_win_pays_the_manual_bonus()
    {
        using var game = Goldens.Start(autos: 21, golden: 21);
        // Set before manual mode is entered, because the bonus is taken at that moment.
        AscendScreen.activeFlipperMiltiplier = 2f;
        game.ReadyForFlipAll();
        // Scripts one draw for each of the 21 slots, all with the same value, so that every flip
        // wins and the sum is fixed.
        game.Random.Script(1, 202, Enumerable.Repeat(150, 21).ToArray());
        game.Press(GoldenScreen.FlipAllName);
        // With F = 2 and one coin per flip each win pays 1 × (2 + 2) = 4, which makes 84 for the
        // board.
        game.Advance(2);
        // 21 golden wins of cpc × (F + 2), slot 1's with its own sum in the same terms.
        Assert.Equal(21 * 4f, GlobalCoins.CoinCount);
    }

    /// <summary>
    /// Nine steps including both ends of the range: 0 gives a delay of 1 s, 4 gives 1.1 s and 8
    /// gives 1.2 s.
    /// </summary>
    public static TheoryData<int> Eighths() => new() { 0, 1, 2, 3, 4, 5, 6, 7, 8 };

    [Theory]
    [MemberData(nameof(Eighths))]
    public void The_return_to_auto_mode_restarts_each_owned_flipper_within_its_range(int eighth)
    {
        using var game = Goldens.Start(autos: 3, golden: 1);
        // Slot 2 draws its delay from 1 to 1.2 s: try the whole range.
        game.Random.ScriptFloat(1f, 1.2f, 1f + 0.2f * eighth / 8f);
        game.ReadyForFlipAll();
        game.Press(GoldenScreen.OnButtonName);
        double back = game.Time;
        Assert.Equal((0, 0f), (ManualClicking.isSwitchOff, ManualClicking.flipAllBonus));
        Assert.True(game.Find(GoldenScreen.OnTextName).ActiveSelf);
        Assert.False(game.Find(GoldenScreen.BlockScreenPath).ActiveSelf);
        Assert.False(game.Find(GoldenScreen.FlipAllName).ActiveSelf);
        // Slots 1 to 3 are automated and lose their tap target; the remaining 18 can be tapped
        // again.
        for (int slot = 1; slot <= 21; slot++)
            Assert.Equal(slot > 3, game.Find("tossling" + slot).ActiveSelf);

        double slot2Up = -1;
        // The condition also records when slot 2 is first seen running, then lets the game go on
        // to 2.85 s so that slots 1 and 3 have had their time as well.
        game.FramesUntil(() =>
        {
            if (slot2Up < 0 && RunFlags.Auto.Get(2) == 1) slot2Up = game.Time - back;
            return game.Time - back > 2.85;
        });
        // The upper bound allows two frames of 1/75 s, since a delay is noticed only on a frame.
        // If the flag never rose, the starting value of -1 fails here.
        Assert.InRange(slot2Up, 1.0 - 1e-6, 1.2 + 2 / 75.0);
        Assert.Equal(1, RunFlags.Auto.Get(3));
        Assert.Equal(1, RunFlags.Golden.Get(1));
        // Slot 1 is golden: its auto flag is held down by the shop's rule, and its auto flipper never ran.
        Assert.Equal(0, RunFlags.Auto.Get(1));
        Assert.Equal(0, game.Flipper(1).PendingResults);
    }

    [Theory]
    [InlineData(GoldenScreen.OffButtonName, "hoverOffTip", "Turn Off Auto Flips")]
    [InlineData(GoldenScreen.OnButtonName, "hoverOnTip", "Turn On Auto Flips")]
    [InlineData(GoldenScreen.FakeFlipAllName, "hover21", "Flip All")]
    public void The_switch_and_Flip_All_explain_themselves_under_the_pointer(string target, string tip, string title)
    {
        using var game = Goldens.Start(autos: 2);
        game.Press("startGameButton");
        game.PointerEnter(target);
        game.Frame();
        Assert.True(game.IsShown(tip));
        Assert.Equal(title, game.TextOf(tip));
        game.PointerExit(target);
        game.Frame();
        Assert.False(game.IsShown(tip));
    }

    /// <summary>
    /// Four slots and no auto flippers. The tap on slot 2 must leave the hand flip count at 0, so
    /// the 4 read at the end comes from Flip All alone.
    /// </summary>
    [Fact]
    public void In_manual_mode_the_board_takes_no_tap_and_the_Flip_All_button_takes_the_pointer()
    {
        using var game = Goldens.Start(autos: 0, extraSlots: 3);
        game.Press("startGameButton");
        game.Click(GoldenScreen.OffButtonName);
        game.Frame();
        Assert.Equal(1, ManualClicking.isSwitchOff);
        game.Click("tossling2");
        game.Frame();
        Assert.Equal(0, MainButtonClick.activeFlipsAmount);
        game.Advance(3.05);
        game.Click(GoldenScreen.FlipAllName);
        game.Frame();
        Assert.Equal(4, MainButtonClick.activeFlipsAmount);
    }

    [Fact]
    public void The_switch_stays_out_of_reach_while_a_Flip_All_ends_so_the_automated_slots_stay_untappable()
    {
        // The end of a Flip All shows the tap targets of the automated slots 1.59 s after the press; only the
        // switch's cover keeps the return to auto mode, which hides them again, from coming before that.
        using var game = Goldens.Start(autos: 2, extraSlots: 3);
        game.Press("startGameButton");
        game.Click(GoldenScreen.OffButtonName);
        game.Advance(3.05);
        game.Click(GoldenScreen.FlipAllName);
        // Half a second after the press the switch is still covered, so the click that follows
        // must not change the mode.
        game.Advance(0.5);
        game.Click(GoldenScreen.OnButtonName);
        game.Frame();
        Assert.Equal(1, ManualClicking.isSwitchOff);

        // Now 3.1 s after the press, past the uncovering at 2.99 s, and the same click gets
        // through.
        game.Advance(2.6);
        game.Click(GoldenScreen.OnButtonName);
        game.Frame();
        Assert.Equal(0, ManualClicking.isSwitchOff);
        // Waits out anything still pending from the Flip All, which must not bring back the
        // targets of slots 1 and 2.
        game.Advance(3);
        for (int slot = 1; slot <= 4; slot++)
            Assert.Equal(slot > 2, game.Find("tossling" + slot).ActiveSelf);
    }

    /// <summary>
    /// SetTurnOffBack clears the block screen, the off button's block and the bonus, but
    /// isSwitchOff stays 1. The off text and the covers over the two shop entries therefore have to
    /// stay as well, since they show the mode.
    /// </summary>
    [Fact]
    public void The_reset_entry_uncovers_the_board_and_drops_the_bonus_but_keeps_the_mode()
    {
        using var game = Goldens.Start(autos: 2);
        game.Press(GoldenScreen.OffButtonName);
        game.Manual().SetTurnOffBack();
        Assert.Equal((1, 0f), (ManualClicking.isSwitchOff, ManualClicking.flipAllBonus));
        Assert.False(game.Find(GoldenScreen.BlockScreenPath).ActiveSelf);
        Assert.False(game.Find(GoldenScreen.OffButtonBlockName).ActiveSelf);
        Assert.True(game.Find(GoldenScreen.OffTextName).ActiveSelf);
        Assert.True(game.Find(GoldenScreen.BlockAutoFlipsName).ActiveSelf);
        Assert.True(game.Find(GoldenScreen.BlockUpgradedFlipsName).ActiveSelf);
    }
}
