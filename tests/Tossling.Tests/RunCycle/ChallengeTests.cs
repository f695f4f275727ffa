/*
 * Follows challenges 1 to 4 from selection to reward. BetweenRuns opens the tree with the
 * challenge list, a test selects there, and StartRun leaves the tree, picks heads and waits until
 * the choice is confirmed, after which the rules of the run can be checked. The Rules table feeds
 * one long test that passes the goal, confirms the pop-up and looks for normal rules again. Other
 * tests cover the exclusive selection on desktop and phone and the state shown at start. Progress
 * sits in static fields of Challenges, so the "Game" collection keeps these tests from running
 * side by side.
 */
using Tossling.Testing;

namespace Tossling.Tests.RunCycle;

/// <summary>The four challenges: choosing one on the tree, its rules in the run, its goal, pop-up and reward.</summary>
[Collection("Game")]
public sealed class ChallengeTests
{
    /// <summary>
    /// All four flags in order, so one comparison also proves that the other challenges are off.
    /// </summary>
    private static (int, int, int, int) Actives() =>
        (Challenges.isChallenge1Active, Challenges.isChallenge2Active, Challenges.isChallenge3Active, Challenges.isChallenge4Active);

    /// <summary>
    /// Numbers other than 1 to 3 read challenge 4, here and in Completed below, so a wrong number
    /// does not fail by itself.
    /// </summary>
    private static int Active(int n) => n switch
    {
        1 => Challenges.isChallenge1Active,
        2 => Challenges.isChallenge2Active,
        3 => Challenges.isChallenge3Active,
        _ => Challenges.isChallenge4Active,
    };

    private static int Completed(int n) => n switch
    {
        1 => Challenges.completedChallenge1,
        2 => Challenges.completedChallenge2,
        3 => Challenges.completedChallenge3,
        _ => Challenges.completedChallenge4,
    };

    /// <summary>The tree screen between two runs, with the challenge list open.</summary>
    private static GameHarness BetweenRuns(Action? beforeStart = null)
    {
        var game = RunCycleGame.Start(beforeStart: () =>
        {
            // This is the 1000 that the rows of Rules expect as the start balance, except in
            // challenge 3, which starts at 0. It is set before the caller's action, so a test can
            // still replace it.
            AscendScreen.startWithCoins = 1000f;
            beforeStart?.Invoke();
        });
        game.ShowTree();
        // The choice screen is put away by hand and a frame run before the click; the assertion
        // below stops the test here if the list did not open.
        game.Find(RunCycleScreens.ChoiceScreenName).SetActive(false);
        game.Frame();
        game.Click(RunCycleScreens.ListOpenName);
        Assert.True(game.IsShown(RunCycleScreens.ChallengeListName));
        return game;
    }

    /// <summary>Leaves the tree and picks heads, as a player does.</summary>
    private static void StartRun(GameHarness game)
    {
        // Pressed directly, without opening the confirmation through the back button first.
        game.Press("backYes");
        game.Click(RunCycleScreens.HeadsName);
        // The choice takes effect only after ConfirmSeconds, so the extra 0.1 s puts the caller
        // inside the new run.
        game.Advance(EnterText.ConfirmSeconds + 0.1);
    }

    /// <summary>
    /// The three thresholds are lowSpecialChance, lowerCoinChance and higherCoinChance, in that
    /// order. Challenges 1 and 3 leave them at the normal (1, 101, 100), while 2 and 4 change them.
    /// The action sets a value that meets the goal, and the test runs it twice. An empty block
    /// list, as in challenge 3, only means its loops have nothing to check.
    /// </summary>
    public static TheoryData<int, string[], string[], (int, int, int), float, Action, string> Rules => new()
    {
        // challenge, shop locks, auto-buyer blocks, thresholds of the run, start balance, past the goal, reward line
        { 1, new[] { RunCycleScreens.LockAutoFlipsName, RunCycleScreens.LockUpgradedFlipsName }, new[] { ShopScreen.BlockAutoName },
            (1, 101, 100), 1000f, () => MainButtonClick.numberOfDuplicationUpgrades = 15, "Challenge 1 reward: Unlocked the FLIP ALL button" },
        { 2, new[] { RunCycleScreens.LockHigherChanceName, RunCycleScreens.LockLuckyName }, new[] { ShopScreen.BlockHigherName, ShopScreen.BlockLuckyName },
            (1, 150, 149), 1000f, () => GoldenFlipsButton.goldenCoinsUpgradeCount = 8, "Challenge 2 reward: First 5 tosslings are always successful" },
        { 3, new[] { RunCycleScreens.LockFlipMoreName }, Array.Empty<string>(),
            (1, 101, 100), 0f, () => GlobalCoins.CoinCount = 9e16f, "Challenge 3 reward: First tossling gives 500% more coins" },
        { 4, new[] { RunCycleScreens.LockHigherChanceName, RunCycleScreens.LockLuckyName }, new[] { ShopScreen.BlockHigherName, ShopScreen.BlockLuckyName },
            (202, 204, 203), 1000f, () => GoldenFlipsButton.goldenCoinsUpgradeCount = 21, "Challenge 4 reward: Max 15% Lucky coin chance" },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void A_challenge_runs_under_its_rules_until_its_goal_and_OK_records_its_reward(int n, string[] locks, string[] blocks,
        (int, int, int) thresholds, float startBalance, Action pastGoal, string reward)
    {
        using var game = BetweenRuns(() => AscendScreen.boughtAuto = 1);
        // Before completion the line hides what the reward is; the same line is read again after
        // OK.
        Assert.Equal("Complete challenge " + n + " to see reward", game.TextOf(RunCycleScreens.RewardLineName(n)));
        game.Click(RunCycleScreens.SelectName(n));
        Assert.Equal(1, Active(n));
        // Stored by the click itself: no frame has run since, so the selection does not wait for a
        // periodic save.
        Assert.Equal(1, game.StoredInt("SavedChallenge" + n));
        Assert.True(game.IsShown(RunCycleScreens.UnselectName(n)));

        StartRun(game);
        Assert.Equal(thresholds, (MainButtonClick.lowSpecialChance, MainButtonClick.lowerCoinChance, MainButtonClick.higherCoinChance));
        Assert.Equal(startBalance, GlobalCoins.CoinCount);
        // The bonus is 5 during challenge 3 and 0 during the others, and must fall back to 0 once
        // the challenge is done.
        Assert.Equal(n == 3 ? 5f : 0f, Challenges.chall3Bonus);
        foreach (var cover in locks) Assert.True(game.Find(cover).ActiveSelf, cover);
        foreach (var block in blocks) Assert.True(game.Find(block).ActiveSelf, block);
        Assert.True(game.IsShown(RunCycleScreens.QuitButtonName(n)));
        // Locked here in each case, as challenge 1 has not been completed yet, and completing it
        // is what opens this switch.
        Assert.True(game.Find(GoldenScreen.LockedSwitchName).ActiveSelf);

        // The goal is passed between two frames: the challenge completes all the same.
        pastGoal();
        game.Frame();
        Assert.True(game.IsShown(RunCycleScreens.CompletedPopUpName(n)));
        // Reaching the goal only shows the pop-up. The completion is stored by the OK click, so
        // until then the stored value stays 0.
        Assert.Equal(0, game.StoredInt("CompledetChal" + n));
        game.Click(RunCycleScreens.PopUpOkName(n));

        Assert.False(game.IsShown(RunCycleScreens.CompletedPopUpName(n)));
        // OK does both halves at once, in memory and in the store: the challenge stops being
        // active and counts as completed.
        Assert.Equal((0, 1), (Active(n), Completed(n)));
        Assert.Equal((0, 1), (game.StoredInt("SavedChallenge" + n), game.StoredInt("CompledetChal" + n)));
        Assert.Equal(reward, game.TextOf(RunCycleScreens.RewardLineName(n)));
        Assert.True(game.Find(RunCycleScreens.CompletedIconName(n)).ActiveSelf);
        Assert.False(game.Find(RunCycleScreens.NotCompletedIconName(n)).ActiveSelf);
        Assert.False(game.IsShown(RunCycleScreens.QuitButtonName(n)));
        // The quit button and the icons change with the click, but the covers and blocks are
        // checked only after one more frame.
        game.Frame();
        foreach (var cover in locks) Assert.False(game.Find(cover).ActiveSelf, cover);
        foreach (var block in blocks) Assert.False(game.Find(block).ActiveSelf, block);
        // Both sides are true for challenge 1, whose reward opens the switch, and both false for
        // the other three, where it stays locked.
        Assert.Equal(n == 1, !game.Find(GoldenScreen.LockedSwitchName).ActiveSelf);
        // The run goes on under the normal rules; odds changed by the challenge are back to normal.
        Assert.Equal(0f, Challenges.chall3Bonus);
        Assert.Equal((1, 101, 100), (MainButtonClick.lowSpecialChance, MainButtonClick.lowerCoinChance, MainButtonClick.higherCoinChance));
        // Only challenges 2 and 4 move the thresholds, so only they can leave wrong odds behind in
        // this text.
        if (n is 2 or 4) Assert.Equal("49.75% Chance to hit heads", game.TextOf("statsHeadsChanceText"));

        // Completed once and for all: the goal cannot fire again.
        pastGoal();
        game.Frame();
        Assert.False(game.IsShown(RunCycleScreens.CompletedPopUpName(n)));
    }

    [Fact]
    public void Selecting_a_challenge_on_desktop_unselects_the_others()
    {
        using var game = BetweenRuns();
        game.Click(RunCycleScreens.SelectName(2));
        // Nobody unselects challenge 2: selecting 4 must clear it both in memory and in the store,
        // or a restart could bring back two at once.
        game.Click(RunCycleScreens.SelectName(4));
        game.Frame();
        Assert.Equal((0, 0, 0, 1), Actives());
        Assert.Equal(0, game.StoredInt("SavedChallenge2"));
        Assert.Equal(1, game.StoredInt("SavedChallenge4"));
        Assert.True(game.IsShown(RunCycleScreens.SelectName(2)));
        Assert.False(game.IsShown(RunCycleScreens.UnselectName(2)));
        // Challenges 2 and 4 share this cover, so it must stay on when 2 gives way to 4, and go
        // when 3, which does not use it, is selected below.
        Assert.True(game.Find(RunCycleScreens.LockLuckyName).ActiveSelf);

        game.Click(RunCycleScreens.SelectName(3));
        game.Frame();
        Assert.Equal((0, 0, 1, 0), Actives());
        Assert.False(game.Find(RunCycleScreens.LockLuckyName).ActiveSelf);
        Assert.True(game.Find(RunCycleScreens.LockFlipMoreName).ActiveSelf);

        // Unselecting the last one leaves none active and takes its bonus away at once, with no
        // frame between.
        game.Click(RunCycleScreens.UnselectName(3));
        Assert.Equal((0, 0, 0, 0), Actives());
        Assert.Equal(0f, Challenges.chall3Bonus);
    }

    [Fact]
    public void On_phones_a_challenge_is_chosen_through_its_dialog_and_selecting_one_unselects_the_others()
    {
        // Challenge 1 is already active at the start, as after a restart, which sets up the dialog
        // check further down.
        using var game = RunCycleGame.Start(phone: true, beforeStart: () => Challenges.isChallenge1Active = 1);
        var challenges = game.Component<Challenges>(RunCycleScreens.LogicName);
        // The list's members do nothing on phones outside the dialog.
        challenges.SetChallenge3();
        Assert.Equal(0, Challenges.isChallenge3Active);

        // After a restart nothing is selected in the dialog, so the active challenge reads SELECT.
        challenges.OpenChall(1);
        Assert.Equal("SELECT", game.TextOf(RunCycleScreens.DialogChooseTextName));
        Assert.True(game.Find(RunCycleScreens.ChallengeInfoName(1)).ActiveSelf);
        challenges.CloseChallChoose();
        challenges.OpenChall(2);
        // SetChall has no argument: it acts on the challenge OpenChall last opened, here 2.
        // Selecting it also clears challenge 1, active since the start.
        challenges.SetChall();
        Assert.Equal((0, 1, 0, 0), Actives());
        Assert.Equal("UNSELECT", game.TextOf(RunCycleScreens.DialogChooseTextName));
        // The same call works as a toggle, so the second one unselects and the button text turns
        // back to SELECT.
        challenges.SetChall();
        Assert.Equal((0, 0, 0, 0), Actives());
        Assert.Equal("SELECT", game.TextOf(RunCycleScreens.DialogChooseTextName));
    }

    [Fact]
    public void A_challenge_loaded_as_running_shows_its_quit_button_and_locks_and_a_loaded_completion_unlocks_the_switch()
    {
        // The flags are set before the scene starts, and no click or added frame follows. Start-up
        // alone has to derive the buttons, locks, bonus, icons and reward line from them.
        using var game = RunCycleGame.Start(beforeStart: () =>
        {
            EnterText.choseHeads = 1;
            Challenges.isChallenge3Active = 1;
            Challenges.completedChallenge1 = 1;
            Challenges.completedChallenge4 = 1;
        });
        Assert.True(game.IsShown(RunCycleScreens.QuitButtonName(3)));
        Assert.True(game.Find(RunCycleScreens.LockFlipMoreName).ActiveSelf);
        Assert.Equal(5f, Challenges.chall3Bonus);
        // Open although challenge 3 is running: the completed challenge 1 decides this, not the
        // active one.
        Assert.False(game.Find(GoldenScreen.LockedSwitchName).ActiveSelf);
        Assert.True(game.Find(RunCycleScreens.CompletedIconName(4)).ActiveSelf);
        // Challenge 2 is neither active nor completed, so it shows the other icon.
        Assert.True(game.Find(RunCycleScreens.NotCompletedIconName(2)).ActiveSelf);
        Assert.Equal("Challenge 4 reward: Max 15% Lucky coin chance", game.TextOf(RunCycleScreens.RewardLineName(4)));
    }
}
