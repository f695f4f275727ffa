using Tossling.Testing;
using Tossling.Tests.Core;

namespace Tossling.Tests.RunCycle;

/// <summary>The game scene for the run cycle's tests: past the start screen and the screens' start-up work, with the
/// tree's discounts as a fresh store loads them (0) unless a test sets its own.</summary>
internal static class RunCycleGame
{
    public static GameHarness Start(bool phone = false, Action? beforeStart = null, double frameStep = 1.0 / 75.0)
    {
        var game = GameHarness.Start(new HarnessOptions
        {
            PhoneBuild = phone,
            FrameStep = frameStep,
            BeforeStart = () =>
            {
                AscendScreen.cheaperPrice = 0f;
                AscendScreen.specialUpgradeCheaperPrice = 0f;
                AscendScreen.activeFlipperMiltiplier = 0f;
                beforeStart?.Invoke();
            },
        });
        EnglishWords.Apply();
        game.Press("startGameButton");
        game.Advance(1.1);
        return game;
    }

    public static AscendScreen Tree(this GameHarness game) => game.Component<AscendScreen>(RunCycleScreens.LogicName);

    /// <summary>Opens the tree as the inflate screens will: from a run, with the choice screen closed.</summary>
    public static GameHarness OpenTree(this GameHarness game)
    {
        game.SkipSideChoice();
        game.ShowTree();
        game.Frame();
        return game;
    }

    /// <summary>Shows the inflation tree's screen, as the inflate screens do.</summary>
    public static void ShowTree(this GameHarness game) => game.Find(RunCycleScreens.TreeScreenName).SetActive(true);

    public static int StoredInt(this GameHarness game, string key) => game.Store.GetInt(key);
    public static bool Stored(this GameHarness game, string key) => game.Store.Contents.ContainsKey(key);
}
