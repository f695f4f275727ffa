using Tossling.Engine;
using Tossling.Core;
using Tossling.Flippers;
using Tossling.Flippers.Golden;
using Tossling.Records;
using Tossling.RunCycle;

namespace Tossling.Testing;

/// <summary>The busiest board a player reaches early: 21 slots, each with its auto flipper running, heads
/// chosen, the start screen passed; with <c>golden</c>, all 21 slots golden too, their golden flippers running in
/// place of the auto flippers. Benchmarks and allocation tests share it.</summary>
public static class BusyBoard
{
    public static GameHarness Start(bool phone = false, bool golden = false)
    {
        var store = new MemorySaveStore();
        store.SetInt(SaveKeys.SavedNumberOfCoinFlips.Name, 20);
        var game = GameHarness.Start(new HarnessOptions
        {
            Store = store,
            PhoneBuild = phone,
            // Nothing reads the log of the store's writes over a long run, and it would grow with every periodic save.
            RecordWrites = false,
            BeforeStart = () =>
            {
                EnterText.choseHeads = 1;
                GlobalCoinMaker.coinsPerFlipUpgrades = 21;
                GoldenFlipsButton.goldenCoinsUpgradeCount = golden ? 21 : 0;
            },
        });
        // Nothing reads what the fakes would write down over a long run.
        game.Audio.Recording = false;
        game.Random.Recording = false;
        game.Press("startGameButton");
        game.Advance(3); // past the start-up restarts
        for (var slot = 1; slot <= 21; slot++)
        {
            RunFlags.Auto.Set(slot, 1);
            RunFlags.Golden.Set(slot, golden ? 1 : 0);
        }
        game.Advance(10); // every flipper mid-cycle, the pop-up pool warm
        return game;
    }
}
