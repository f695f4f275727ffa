using Tossling.Engine;
using Tossling.Testing;
using Tossling.Tests.Core;

namespace Tossling.Tests.AutoFlippers;

/// <summary>Starting the game scene for the auto flippers' tests, and reaching their flippers and pop-ups.</summary>
internal static class Autos
{
    /// <summary>The game scene with <paramref name="extraSlots"/> slots beyond the first on the board, English
    /// words, past the board's start-up, heads chosen unless told otherwise. No flipper is owned yet. Frames are
    /// <paramref name="frameStep"/> seconds apart (1/75 s unless given).</summary>
    public static GameHarness Start(int extraSlots = 0, bool phone = false, int width = 1920, int height = 1080,
        MemorySaveStore? store = null, Action? beforeStart = null, double frameStep = 1.0 / 75.0)
    {
        store ??= new MemorySaveStore();
        store.SetInt(SaveKeys.SavedNumberOfCoinFlips.Name, extraSlots);
        var game = GameHarness.Start(new HarnessOptions
        {
            PhoneBuild = phone, Store = store, ScreenWidth = width, ScreenHeight = height, BeforeStart = beforeStart,
            FrameStep = frameStep,
        });
        EnglishWords.Apply();
        game.Advance(0.2);
        return game;
    }

    public static AutoFlipper Flipper(this GameHarness game, int slot) =>
        game.Find(AutoFlipperScreen.HostName + slot).RequireComponent<AutoFlipper>();

    /// <summary>Runs exactly one cycle of <paramref name="slot"/>: the flag is raised for one frame and lowered
    /// again; returns once the flip has drawn (its result is then waiting).</summary>
    public static void FlipOnce(this GameHarness game, int slot)
    {
        double flips = StatsAll.flippedAmount;
        RunFlags.Auto.Set(slot, 1);
        game.Frame();
        RunFlags.Auto.Set(slot, 0);
        game.FramesUntil(() => StatsAll.flippedAmount > flips);
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; returns the number of frames run.</summary>
    public static int FramesUntil(this GameHarness game, Func<bool> done, int limit = 2000)
    {
        int frames = 0;
        while (!done())
        {
            Assert.True(frames++ < limit, "the awaited state never came");
            game.Frame();
        }
        return frames;
    }

    /// <summary>The pop-ups whose text reads <paramref name="text"/>.</summary>
    public static List<GameObject> PopUps(this GameHarness game, string text)
    {
        var found = new List<GameObject>();
        foreach (var o in game.Scene.DrawOrder)
            if (o.Children.Count > 0 && o.Children[0].GetComponent<Text>() is { } t && t.Content == text
                && o.GetComponent<PopUpRise>() is not null)
                found.Add(o);
        return found;
    }

    public static GameObject PopUp(this GameHarness game, string text) => Assert.Single(game.PopUps(text));

    /// <summary>Results shown so far, of every kind.</summary>
    public static float ResultsCounted => StatsAll.headsFlippedAmount + StatsAll.tailsFlippedAmount + StatsAll.luckyCoinsAmount;
}
