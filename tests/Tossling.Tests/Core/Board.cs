using Tossling.Engine;
using Tossling.Testing;

namespace Tossling.Tests.Core;

/// <summary>Starting the game scene for the board's tests, and reading what the board shows.</summary>
internal static class Board
{
    /// <summary>The game scene with English words, past the board's start-up re-layout (0.1 s).</summary>
    public static GameHarness Start(bool phone = false, MemorySaveStore? store = null, int screenWidth = 1920, int screenHeight = 1080)
    {
        var game = GameHarness.Start(new HarnessOptions
        {
            PhoneBuild = phone,
            Store = store,
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
        });
        EnglishWords.Apply();
        // What the loader leaves for a fresh store, where the inflation gain's key is missing.
        AscendScreen.activeFlipperMiltiplier = 0f;
        game.Advance(0.2);
        game.SkipSideChoice();
        return game;
    }

    /// <summary>Takes the heads-or-tails screen away without choosing, for tests that pick their side themselves
    /// and reach the board and the shop with the pointer.</summary>
    public static GameHarness SkipSideChoice(this GameHarness game)
    {
        game.Find(RunCycleScreens.ChoiceScreenName).SetActive(false);
        return game;
    }

    public static MainButtonClick Board_(this GameHarness game) => game.Component<MainButtonClick>(BoardScreen.LogicName);

    public static ObjectPool Pool(this GameHarness game) => ObjectPool.instance ?? throw new InvalidOperationException("The scene has no pool.");

    /// <summary>Texts of the result pop-ups now showing.</summary>
    public static List<string> ShownPopUps(this GameHarness game)
    {
        var shown = new List<string>();
        foreach (var popUp in game.Find(ObjectPool.ParentName).Children)
            if (popUp.ActiveInHierarchy)
                shown.Add(popUp.Children[0].RequireComponent<Text>().Content);
        return shown;
    }

    /// <summary>The pop-ups now showing.</summary>
    public static List<GameObject> ShownPopUpObjects(this GameHarness game) =>
        game.Find(ObjectPool.ParentName).Children.Where(p => p.ActiveInHierarchy).ToList();

    /// <summary>Runs the frames before a flip tapped at <paramref name="tappedAt"/> ends, checking
    /// <paramref name="eachFrame"/> in every one of them; stops just before the result frame.</summary>
    public static void RunUntilJustBeforeResult(this GameHarness game, double tappedAt, Action? eachFrame = null)
    {
        double due = tappedAt + MainButtonClick.AnimTime;
        while (game.Time + 1.0 / 75.0 < due - 1e-9)
        {
            game.Frame();
            eachFrame?.Invoke();
        }
    }

    /// <summary>Taps a slot's button whose flip draw gives <paramref name="draw"/> and runs until the flip has ended.</summary>
    public static void TapAndFinish(this GameHarness game, int slot, int draw)
    {
        game.Random.Script(1, 202, draw);
        double tappedAt = game.Time;
        game.Press("tossling" + slot);
        game.FinishFlip(tappedAt);
    }

    /// <summary>Runs until every flip tapped at <paramref name="tappedAt"/> has ended (result frame and the button's return).</summary>
    public static void FinishFlip(this GameHarness game, double tappedAt)
    {
        game.RunUntilJustBeforeResult(tappedAt);
        game.Frame(2);
    }
}
