using Tossling.Engine;
using Tossling.Testing;

namespace Tossling.Tests.Core;

/// <summary>Starting the game scene for the board's tests.</summary>
internal static class Board
{
    /// <summary>The game scene with English words, past the board's start-up re-layout (0.1 s).</summary>
    public static GameHarness Start(bool phone = false, MemorySaveStore? store = null, Action? beforeStart = null)
    {
        var game = GameHarness.Start(new HarnessOptions { PhoneBuild = phone, Store = store, BeforeStart = beforeStart });
        EnglishWords.Apply();
        game.Advance(0.2);
        return game;
    }

    public static MainButtonClick Component(this GameHarness game) => game.Component<MainButtonClick>(BoardScreen.LogicName);

    public static ObjectPool Pool(this GameHarness game) => ObjectPool.instance ?? throw new InvalidOperationException("no pool");
}
