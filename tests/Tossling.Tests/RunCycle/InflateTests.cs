/*
 * Covers the way out of a run and back into one. INFLATE needs 21 slots and a confirmation, then a
 * timed sequence stops the flippers, removes the slots, zeroes the run and opens the tree; going
 * back from there leads to the choice of a side. Quitting a challenge zeroes the run without that
 * sequence, and looking at the tree must leave it untouched. FullRun prepares a run at its
 * fullest, and RaisedFlags tells whether any flipper still runs. Times are game time moved by
 * Advance, and the static run state keeps these tests in one collection.
 */
using Tossling.Testing;
using Tossling.Tests.Golden;

namespace Tossling.Tests.RunCycle;

/// <summary>The INFLATE gate, the inflate sequence, the way back to flipping, and quitting a challenge.</summary>
[Collection("Game")]
public sealed class InflateTests
{
    [Theory]
    // extra slots on the board, inflations done => the real INFLATE shows, "Inflate once to see stats" shows
    [InlineData(19, 0, false, true)]
    [InlineData(20, 0, true, true)]
    [InlineData(20, 1, true, false)]
    public void The_INFLATE_button_works_only_with_21_slots_on_the_board(int extra, int inflations, bool real, bool onceText)
    {
        using var game = RunCycleGame.Start(beforeStart: () =>
        {
            EnterText.choseHeads = 1;
            // Counts the slots beyond the first: 19 makes 20 slots, one too few, and 20 makes the
            // needed 21.
            MainButtonClick.numberOfDuplicationUpgrades = extra;
            Ascend.AscendTimesAmount = inflations;
        });
        game.Frame();
        Assert.Equal(real, game.IsShown(RunCycleScreens.InflateButtonName));
        // Real and fake button, and the two texts below, are checked as opposites, so showing both
        // or neither fails.
        Assert.Equal(!real, game.IsShown(RunCycleScreens.FakeInflateButtonName));
        Assert.Equal(real, game.IsShown("youHave21Flippers"));
        Assert.Equal(!real, game.IsShown("youNeed21Flippers"));
        // Depends on the inflations done and not on the slots: it is still active with 21 slots
        // and goes only when the count is 1.
        Assert.Equal(onceText, game.Find("inflateOnceToSeeStats").ActiveSelf);

        // The look-alike takes the press and does nothing.
        game.Click(real ? RunCycleScreens.InflateButtonName : RunCycleScreens.FakeInflateButtonName);
        Assert.Equal(real, game.IsShown(RunCycleScreens.ConfirmInflateName));
    }

    [Theory]
    [InlineData(20)]
    [InlineData(19)]
    public void The_inflate_confirmation_puts_away_INFLATE_s_explanation_though_the_pointer_stays_on_it(int extra)
    {
        using var game = RunCycleGame.Start(beforeStart: () =>
        {
            EnterText.choseHeads = 1;
            MainButtonClick.numberOfDuplicationUpgrades = extra;
        });
        game.Frame();
        // Picks the button that shows for this number of slots, so the same steps test the real
        // one and the look-alike.
        var button = extra == 20 ? RunCycleScreens.InflateButtonName : RunCycleScreens.FakeInflateButtonName;
        // No pointer exit follows, so the explanation can only go away because of the click.
        game.PointerEnter(button);
        Assert.True(game.IsShown(MenuScreen.InflationExplanationName));

        // The confirmation opens where the explanation stands, which would cover its question and text; a press
        // puts the explanation away on the look-alike too, as on every button with a tooltip.
        game.Click(button);
        game.Frame();
        // Only the real button opens the confirmation, but the explanation must be gone in both
        // cases.
        Assert.Equal(extra == 20, game.IsShown(RunCycleScreens.ConfirmInflateName));
        Assert.False(game.IsShown(MenuScreen.InflationExplanationName));
    }

    /// <summary>A run with all 21 slots golden and every flipper running, in challenge 3 short of its goal.</summary>
    private static GameHarness FullRun(double frameStep = 1.0 / 75.0) => RunCycleGame.Start(frameStep: frameStep, beforeStart: () =>
    {
        EnterText.choseHeads = 1;
        MainButtonClick.numberOfDuplicationUpgrades = 20;
        GlobalCoinMaker.coinsPerFlipUpgrades = 21;
        GoldenFlipsButton.goldenCoinsUpgradeCount = 21;
        GlobalCoins.CoinCount = 5e15f;
        Challenges.isChallenge3Active = 1;
    });

    /// <summary>
    /// Adds up the auto and golden flags of slots 1 to SlotCount. The slots are numbered from 1,
    /// hence the inclusive end. The tests read a sum of 0 as every flipper stopped.
    /// </summary>
    private static int RaisedFlags()
    {
        int raised = 0;
        for (int slot = 1; slot <= SlotLayout.SlotCount; slot++)
            raised += RunFlags.Auto.Get(slot) + RunFlags.Golden.Get(slot);
        return raised;
    }

    [Fact]
    public void Inflating_stops_every_flipper_at_once_removes_the_slots_zeroes_the_run_and_opens_the_tree()
    {
        using var game = FullRun();
        game.Advance(4);
        // Makes sure flippers are running first; otherwise the 0 after the confirmation would
        // prove nothing.
        Assert.True(RaisedFlags() > 0);

        int coins = AscendCoins.ascensionCoinAmount;
        game.Click(RunCycleScreens.InflateButtonName);
        // Zero point for the times below. Later waits are written as start plus a time minus
        // game.Time, so the time already passed is taken off and overshoot from one wait is not
        // added to the next.
        double start = game.Time;
        Assert.True(game.IsShown(RunCycleScreens.ConfirmInflateName));
        game.Click("inflateYes");
        Assert.True(game.IsShown(RunCycleScreens.InflateCoverPath));
        // No time has been advanced since the click, so the flags are cleared by the confirmation
        // and not by a later step.
        Assert.Equal(0, RaisedFlags());
        Assert.True(game.IsShown(RunCycleScreens.InflateCoverPath));
        Assert.False(game.IsShown(RunCycleScreens.ConfirmInflateName));
        // The slots go one by one from the last: 21 with the click, while 20 still stands at 0.6 s
        // and is gone by 0.7 s.
        Assert.False(game.Find(BoardScreen.GoldenSlotPrefix + 21).ActiveSelf);
        Assert.True(game.Find(BoardScreen.GoldenSlotPrefix + 20).ActiveSelf);
        game.Advance(0.6);
        Assert.True(game.Find(BoardScreen.GoldenSlotPrefix + 20).ActiveSelf);
        game.Advance(0.1);
        Assert.False(game.Find(BoardScreen.GoldenSlotPrefix + 20).ActiveSelf);

        // Step 20, at 5.4 s: the run is zeroed and counted, the challenge cleared.
        game.Advance(start + 5.3 - game.Time);
        // At 5.3 s the balance and the inflation count are still the old ones, which pins the
        // reset between this check and the one at 5.45 s.
        Assert.Equal(5e15f, GlobalCoins.CoinCount);
        Assert.Equal(0, Ascend.AscendTimesAmount);
        game.Advance(start + 5.45 - game.Time);
        // From here on the checks cover the reset: the balance, prices and upgrade counts of the
        // run, the chosen side, and challenge 3 with its bonus and stored flag.
        Assert.Equal(0f, GlobalCoins.CoinCount);
        Assert.Equal(350f, GlobalCoinMaker.coinValue);
        Assert.Equal(3.5e7f, GOLDENFLIPS.specialCoinsButtonCost);
        Assert.Equal(1, Ascend.AscendTimesAmount);
        Assert.Equal((0, 0), (EnterText.choseHeads, EnterText.choseTails));
        Assert.Equal((0, 0, 0), (MainButtonClick.numberOfDuplicationUpgrades, GlobalCoinMaker.coinsPerFlipUpgrades, GoldenFlipsButton.goldenCoinsUpgradeCount));
        Assert.Equal((0, 0f), (Challenges.isChallenge3Active, Challenges.chall3Bonus));
        Assert.Equal(0, game.StoredInt("SavedChallenge3"));
        // Up to this point the inflation itself has neither paid nor taken ascension coins.
        Assert.Equal(coins, AscendCoins.ascensionCoinAmount);
        Assert.False(game.IsShown(RunCycleScreens.TreeScreenName));

        // Step 21, at 6.15 s: the tree, in auto mode, the cover gone.
        game.Advance(start + 6.2 - game.Time);
        Assert.True(game.IsShown(RunCycleScreens.TreeScreenName));
        Assert.True(game.IsShown(RunCycleScreens.BackButtonName));
        Assert.False(game.IsShown(RunCycleScreens.InflateCoverPath));
        // 0 here means auto mode, so the next run does not begin with manual flipping.
        Assert.Equal(0, ManualClicking.isSwitchOff);
        Assert.Equal(22, game.PlayedSounds.Count(s => s.Clip == "pooSoundEffect"));

        // Long enough for a restart still waiting from the old run to show itself; none may raise
        // a flag after the reset.
        game.Advance(5);
        Assert.Equal(0, RaisedFlags());
        // One inflation done: the statistics show.
        Assert.False(game.Find("inflateOnceToSeeStats").ActiveSelf);
    }

    [Fact]
    public void The_tree_opens_6_15_s_after_the_confirmation_and_not_before()
    {
        // Frames a 2048th of a second apart (exact in binary): the 22 waits of the sequence add under 11 ms.
        using var game = FullRun(frameStep: 1.0 / 2048);
        game.Click(RunCycleScreens.InflateButtonName);
        game.Click("inflateYes");
        // Taken after the confirmation click, because the 6.15 s count from there.
        double start = game.Time;

        game.Advance(start + 6.10 - game.Time);
        Assert.False(game.IsShown(RunCycleScreens.TreeScreenName));
        Assert.True(game.IsShown(RunCycleScreens.InflateCoverPath));
        // The latest allowed moment is 6.15 + 0.011 = 6.161 s, so 6.17 s is just late enough,
        // while the 6.10 s above is clearly too early.
        game.Advance(start + 6.17 - game.Time);
        Assert.True(game.IsShown(RunCycleScreens.TreeScreenName));
        Assert.False(game.IsShown(RunCycleScreens.InflateCoverPath));
    }

    [Fact]
    public void Back_to_flipping_asks_then_arms_and_stores_the_milestones_and_shows_the_choice()
    {
        using var game = FullRun();
        game.Click(RunCycleScreens.InflateButtonName);
        game.Click("inflateYes");
        // Past the 6.15 s of the sequence, so the tree is open and its back button can be clicked.
        game.Advance(6.3);
        // Cleared after the inflation, so a 1 found later can only have been set by confirming the
        // way back.
        AscendCoins.gained1Mill = 0;
        AscendCoins.gained750Undecillion = 0;

        game.Click(RunCycleScreens.BackButtonName);
        Assert.True(game.IsShown(RunCycleScreens.ConfirmBackName));
        // Answering no keeps the tree open, and the question can be asked again.
        game.Click("backNo");
        Assert.True(game.IsShown(RunCycleScreens.TreeScreenName));
        game.Click(RunCycleScreens.BackButtonName);
        game.Click("backYes");

        Assert.False(game.IsShown(RunCycleScreens.TreeScreenName));
        Assert.True(game.IsShown(RunCycleScreens.ChoiceScreenName));
        Assert.True(game.IsShown(RunCycleScreens.ChoicePromptName));
        // Two of the milestones are checked, in memory and in the store, right after the click;
        // they do not wait for a periodic save.
        Assert.Equal(1, AscendCoins.gained1Mill);
        Assert.Equal(1, AscendCoins.gained750Undecillion);
        Assert.Equal(1, game.StoredInt("SavedGained1Mill"));
        Assert.Equal(1, game.StoredInt("SavedGained750Undecillion"));

        // The next run starts from the choice.
        game.Click(RunCycleScreens.HeadsName);
        // The choice screen closes only once ConfirmSeconds have passed, so the wait goes slightly
        // beyond that.
        game.Advance(EnterText.ConfirmSeconds + 0.1);
        Assert.False(game.IsShown(RunCycleScreens.ChoiceScreenName));
        Assert.Equal(1, EnterText.choseHeads);
    }

    [Fact]
    public void Quitting_a_challenge_zeroes_the_run_at_once_without_an_inflation_and_no_waiting_restart_raises_a_flag()
    {
        using var game = RunCycleGame.Start(beforeStart: () =>
        {
            EnterText.choseTails = 1;
            // Challenge 2 changes the odds and locks lucky coins, which gives the quit something
            // to undo. The 2 inflations already done show below whether quitting counts as one.
            Challenges.isChallenge2Active = 1;
            MainButtonClick.numberOfDuplicationUpgrades = 20;
            GlobalCoinMaker.coinsPerFlipUpgrades = 21;
            GlobalCoins.CoinCount = 1e12f;
            PileOfCoinsMechanics.PileOfCoinsAmount5 = 300f;
            Ascend.AscendTimesAmount = 2;
        });
        game.Advance(0.2);
        Assert.True(game.IsShown(RunCycleScreens.QuitButtonName(2)));
        Assert.True(game.Find(RunCycleScreens.LockLuckyName).ActiveSelf);
        // Manual mode and back: every owned flipper's restart is waiting when the quit comes.
        game.Manual().TurnOffAutoFlippers();
        game.Advance(3.1);
        game.Manual().SetAutoFlipsBack();

        // The first click only asks; nothing is reset until quitYes.
        game.Click(RunCycleScreens.QuitButtonName(2));
        Assert.True(game.IsShown(RunCycleScreens.ConfirmQuitName));
        game.Click("quitYes");

        // Checked with no frame or wait after the click, like everything down to the cover:
        // quitting resets at once, where inflating takes seconds.
        Assert.Equal(0, RaisedFlags());
        // Still 2: a quit zeroes the run but is not counted as an inflation.
        Assert.Equal(2, Ascend.AscendTimesAmount);
        Assert.Equal((0f, 0, 0), (GlobalCoins.CoinCount, EnterText.choseTails, MainButtonClick.numberOfDuplicationUpgrades));
        Assert.Equal(0f, PileOfCoinsMechanics.PileOfCoinsAmount5);
        // The normal odds again; the rules of challenge 2 use 150 and 149 for the last two.
        Assert.Equal((1, 101, 100), (MainButtonClick.lowSpecialChance, MainButtonClick.lowerCoinChance, MainButtonClick.higherCoinChance));
        Assert.Equal(0, Challenges.isChallenge2Active);
        Assert.Equal(0, game.StoredInt("SavedChallenge2"));
        Assert.False(game.IsShown(RunCycleScreens.QuitButtonName(2)));
        Assert.False(game.Find(RunCycleScreens.LockLuckyName).ActiveSelf);
        Assert.True(game.IsShown(RunCycleScreens.ChoiceScreenName));
        // The choice is there already, but a cover lies over it until QuitSeconds have passed.
        Assert.True(game.IsShown(RunCycleScreens.ChoiceCoverName));

        // The flippers of the next run, owned before any restart of the old one has fallen due.
        GlobalCoinMaker.coinsPerFlipUpgrades = 21;
        int writes = game.Writes.Count;
        game.Advance(Ascend.QuitSeconds + 0.05);
        Assert.False(game.IsShown(RunCycleScreens.ChoiceCoverName));
        // The quit is followed by at least one write to the store by the time the cover has gone.
        Assert.True(game.Writes.Count > writes);
        // Leaves the waiting restarts of the old run time to fall due before the flags are counted
        // for the last time.
        game.Advance(6);
        Assert.Equal(0, RaisedFlags());
    }

    [Fact]
    public void Only_looking_at_the_tree_covers_every_node_and_the_challenge_list_and_closing_it_returns_to_the_run()
    {
        using var game = RunCycleGame.Start(beforeStart: () =>
        {
            EnterText.choseHeads = 1;
            // Coins are on hand, so the node's purchase below is tried with a balance, which must
            // still be 50 afterwards.
            AscendCoins.ascensionCoinAmount = 50;
        });
        game.Click(RunCycleScreens.ViewOnlyButtonName);
        Assert.True(Ascend.onlyViewing);
        Assert.True(game.IsShown(RunCycleScreens.TreeScreenName));
        Assert.True(game.IsShown(RunCycleScreens.ViewingTextName));
        // The back button would end in a new choice of side; while only looking, the tree is left
        // through the view's own close button.
        Assert.False(game.IsShown(RunCycleScreens.BackButtonName));

        // A press on a node reaches its cover, not its button.
        game.Click(TreeNodes.Table[1].ButtonName);
        Assert.Equal(0, AscendScreen.boughtRich1);
        Assert.Equal(50, AscendCoins.ascensionCoinAmount);

        // No challenge can be chosen in the middle of the run.
        game.Click(RunCycleScreens.ListOpenName);
        // The click on the list button must have no effect, since a challenge belongs to the start
        // of a run.
        Assert.False(game.IsShown(RunCycleScreens.ChallengeListName));

        game.Click(RunCycleScreens.ViewCloseName);
        Assert.False(game.IsShown(RunCycleScreens.TreeScreenName));
        // The covers must go with the view, or they would still block the nodes when the tree
        // opens for buying. The chosen side is kept, so the run continues.
        Assert.False(game.Find(RunCycleScreens.ViewCoverName(1)).ActiveSelf);
        Assert.Equal(1, EnterText.choseHeads);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_the_view_shows_the_sound_and_menu_buttons_as_they_were(bool muted)
    {
        using var game = RunCycleGame.Start(beforeStart: () => EnterText.choseHeads = 1);
        if (muted) game.Click(MenuScreen.MuteButtonName);
        // The order matters for the expected array: mute, unmute, open menu, close menu. With the
        // sound on and the menu closed that gives true, false, true, false.
        string[] faces = { MenuScreen.MuteButtonName, MenuScreen.UnmuteButtonName, MenuScreen.OpenMenuButtonName, MenuScreen.CloseMenuButtonName };
        // ToArray reads the states now. Without it the query would run only at the final
        // comparison and compare the later state with itself.
        var before = faces.Select(f => game.Find(f).ActiveSelf).ToArray();
        Assert.Equal(new[] { !muted, muted, true, false }, before);

        game.Click(RunCycleScreens.ViewOnlyButtonName);
        // The view hides all four faces, so closing it has to know which of each pair to bring
        // back.
        Assert.All(faces, f => Assert.False(game.Find(f).ActiveSelf));
        game.Click(RunCycleScreens.ViewCloseName);
        // One face of each pair, the one it showed: not the unmute face over a playing sound, nor a close button
        // for a menu that is closed.
        Assert.Equal(before, faces.Select(f => game.Find(f).ActiveSelf).ToArray());
    }

    [Theory]
    [InlineData(13)]   // 14 slots: "Needs 21 tosslings!" first, then View
    [InlineData(20)]   // 21 slots: the view at once
    public void On_phones_only_looking_shows_the_tree_and_closing_it_gives_back_the_top_bar_and_a_run_that_pays(int extra)
    {
        using var game = RunCycleGame.Start(phone: true);
        // A real choice starts the run, and the slot count is set only afterwards, because the
        // choice would put it back to one slot.
        game.Click(RunCycleScreens.HeadsName);
        game.Advance(EnterText.ConfirmSeconds + 0.1);
        // The slots the run has gained (the choice starts every run on one).
        MainButtonClick.numberOfDuplicationUpgrades = extra;
        // The faces that show with the sound on and the menu closed; they must be hidden in the
        // view and back after it.
        string[] topBar = { MenuScreen.MuteButtonName, MenuScreen.OpenMenuButtonName };
        game.Click(RunCycleScreens.ViewOnlyButtonName);
        // With fewer than 21 slots the first click opens only the tooltip, and its View button
        // leads on to the tree.
        if (extra < 20)
        {
            Assert.True(game.IsShown(RunCycleScreens.Need21TooltipName));
            Assert.Equal(RunCycleScreens.Need21TooltipPlace, game.Find(RunCycleScreens.Need21TooltipName).LocalPosition);
            Assert.False(game.IsShown(RunCycleScreens.TreeScreenName));
            game.Click(RunCycleScreens.Need21ViewName);
        }
        Assert.True(game.IsShown(RunCycleScreens.TreeScreenName));
        Assert.True(game.IsShown(RunCycleScreens.ViewCloseName));
        Assert.True(game.IsShown(RunCycleScreens.ViewingTextName));
        Assert.False(game.IsShown(RunCycleScreens.Need21DimName));
        Assert.All(topBar, name => Assert.False(game.IsShown(name), name));

        // A node opens its frame for looking only.
        game.Click(TreeNodes.Table[1].ButtonName);
        Assert.True(game.IsShown(TreeNodes.Table[1].FrameName));
        // On a phone a node opens a frame that normally offers the purchase; while looking, that
        // button must be missing.
        Assert.False(game.IsShown(AscendScreen.PurchaseButtonName));
        // The node's frame is closed first, then the view itself, as two separate steps.
        game.Click(AscendScreen.CloseButtonName);

        game.Click(RunCycleScreens.ViewCloseName);
        Assert.False(game.IsShown(RunCycleScreens.TreeScreenName));
        Assert.All(topBar, name => Assert.True(game.IsShown(name), name));
        Assert.Equal((1, 0), (EnterText.choseHeads, EnterText.choseTails));
        // Scripted random numbers fix the outcome of the next tap, so the payment below does not
        // depend on luck.
        game.Random.Script(1, 202, 150);
        game.Click(BoardScreen.TapName(1));
        // The tap pays only after its animation, hence the wait slightly longer than AnimTime.
        game.Advance(MainButtonClick.AnimTime + 0.1);
        Assert.True(GlobalCoins.CoinCount >= 1f, $"the tap paid {GlobalCoins.CoinCount}");
        // INFLATE needs 21 slots, so the case with 13 extra slots ends here.
        if (extra < 20) return;

        // An inflation after it ends on the tree with its own way back to the side choice.
        game.Click(RunCycleScreens.InflateButtonName);
        game.Click("inflateYes");
        game.Advance(6.3);
        // The earlier look at the tree must leave nothing behind: this time the tree is open for
        // buying, without the view's screen over it.
        Assert.False(game.IsShown(RunCycleScreens.ViewScreenName));
        game.Click(RunCycleScreens.BackButtonName);
        game.Click("backYes");
        Assert.True(game.IsShown(RunCycleScreens.ChoiceScreenName));
        // The top bar has to be back here too, after the sequence and the tree and not only after
        // the view.
        Assert.All(topBar, name => Assert.True(game.IsShown(name), name));
    }
}
