using Tossling.Engine;
using Tossling.Testing;
using Tossling.Tests.AutoFlippers;

namespace Tossling.Tests.Golden;

/// <summary>Starting the game scene for the golden flippers' and manual mode's tests.</summary>
internal static class Goldens
{
    /// <summary>The game scene with all 21 slots on the board, <paramref name="autos"/> auto flippers and
    /// <paramref name="golden"/> golden flippers owned (shown, not yet switched on), heads chosen, English words, the special items in view.</summary>
    public static GameHarness Start(int autos = 21, int golden = 0, int extraSlots = 20, bool phone = false, MemorySaveStore? store = null,
        double frameStep = 1.0 / 75.0)
    {
        // Challenge 1 done: the auto-flips switch is unlocked.
        var game = Autos.Start(extraSlots: extraSlots, phone: phone, store: store, frameStep: frameStep, beforeStart: () =>
        {
            EnterText.choseHeads = 1;
            Challenges.completedChallenge1 = 1;
        });
        // The special items in view, so the golden entry's buttons show.
        game.Press("SpecialTabUpgrades");
        LocalizationStrings.upgradedFlipsName = "Upgraded Coin Flips";
        LocalizationStrings.maxedOut = "MAXED OUT";
        GlobalCoinMaker.coinsPerFlipUpgrades = autos;
        GoldenFlipsButton.goldenCoinsUpgradeCount = golden;
        for (int slot = 1; slot <= golden; slot++)
            game.Find("specialEmpty" + slot).SetActive(true);
        return game;
    }

    public static GoldenFlipper Golden(this GameHarness game, int slot) =>
        game.Find(GoldenScreen.HostName + slot).RequireComponent<GoldenFlipper>();

    public static ManualClicking Manual(this GameHarness game) => game.Scene.FindComponent<ManualClicking>()!;

    /// <summary>Runs exactly one cycle of golden slot <paramref name="slot"/>; returns once the flip has drawn.</summary>
    public static void GoldenFlipOnce(this GameHarness game, int slot)
    {
        double flips = StatsAll.flippedAmount;
        RunFlags.Golden.Set(slot, 1);
        game.Frame();
        RunFlags.Golden.Set(slot, 0);
        game.FramesUntil(() => StatsAll.flippedAmount > flips);
    }

    /// <summary>Enters manual mode and waits out its countdown: Flip All is ready.</summary>
    public static void ReadyForFlipAll(this GameHarness game)
    {
        game.Press(GoldenScreen.OffButtonName);
        game.Advance(3.05);
    }

    /// <summary>Any run flag of either family raised.</summary>
    public static bool AnyFlag()
    {
        for (int slot = 1; slot <= SlotLayout.SlotCount; slot++)
            if (RunFlags.Auto.Get(slot) != 0 || RunFlags.Golden.Get(slot) != 0) return true;
        return false;
    }
}
