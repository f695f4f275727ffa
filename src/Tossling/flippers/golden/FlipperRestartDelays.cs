using System.Collections;
using Tossling.Engine;
using Tossling.Core;

namespace Tossling.Flippers.Golden;

/// <summary>The three kinds of bulk restart, each with its own column of delays.</summary>
public enum RestartColumn
{
    /// <summary>An auto flipper, at scene start and on the return to auto mode.</summary>
    Auto,

    /// <summary>A golden flipper at scene start.</summary>
    GoldenStart,

    /// <summary>A golden flipper on the return to auto mode.</summary>
    GoldenReturn,
}

/// <summary>
/// The bounds of the random wait before an owned flipper's run flag is raised again, per slot and kind of restart,
/// so restarted flippers do not flip in step.
/// </summary>
public static class FlipperRestartDelays
{
    private static readonly (float Min, float Max)[] AutoDelays =
    {
        (0f, 0f),
        (0.1f, 1.85f), (1f, 1.2f), (0.1f, 1.85f), (0.1f, 1.85f), (0.1f, 1.8f), (0.1f, 1.8f), (0.1f, 1.8f),
        (0.1f, 1.8f), (0.1f, 1.8f), (0.1f, 1.8f), (0.1f, 1.8f), (0.1f, 0.2f), (0.5f, 1.5f), (0.1f, 1.2f),
        (0.1f, 1.1f), (0.1f, 3.2f), (0.1f, 3.8f), (0.1f, 3.6f), (0.1f, 1.2f), (0.1f, 1.4f), (0.1f, 2.8f),
    };

    private static readonly (float Min, float Max)[] GoldenStartDelays =
    {
        (0f, 0f),
        (0.1f, 2f), (0.1f, 1.9f), (0.1f, 2.1f), (0.1f, 1.85f), (0.1f, 1.85f), (0.1f, 1.85f), (0.1f, 1.85f),
        (0.1f, 0.5f), (0.1f, 1.85f), (0.1f, 1.85f), (0.1f, 1.85f), (0.1f, 0.8f), (0.1f, 1.85f), (0.1f, 1.85f),
        (0.1f, 1.85f), (0.1f, 1.85f), (0.1f, 0.2f), (0.1f, 1.85f), (0.1f, 1.85f), (1.1f, 1.85f), (0.1f, 1.85f),
    };

    /// <summary>Every golden flipper restarts within the same bounds on the return to auto mode.</summary>
    private static readonly (float Min, float Max) GoldenReturnDelay = (0.1f, 2.8f);

    /// <summary>The restart bounds of slot <paramref name="slot"/> (1..21) in <paramref name="column"/>.</summary>
    public static (float Min, float Max) Bounds(RestartColumn column, int slot)
    {
        if (!SlotLayout.IsSlot(slot))
            throw new ArgumentOutOfRangeException(nameof(slot), slot, "Slots run from 1 to 21.");
        return column switch
        {
            RestartColumn.Auto => AutoDelays[slot],
            RestartColumn.GoldenStart => GoldenStartDelays[slot],
            _ => GoldenReturnDelay,
        };
    }

    /// <summary>The restart bounds of slot <paramref name="slot"/>'s auto flipper (1..21).</summary>
    public static (float Min, float Max) Auto(int slot) => Bounds(RestartColumn.Auto, slot);
}

/// <summary>
/// Switching owned flippers back on in bulk: each owned slot gets a routine of its own that waits a random delay
/// from its column of <see cref="FlipperRestartDelays"/> and then raises the slot's run flag. Every restart belongs
/// to the generation current when it began; entering manual mode, the inflate, quitting a challenge and the full
/// reset begin a new one (<see cref="NewGeneration"/>), so a restart still waiting then raises nothing. A flag
/// goes up only while its generation is current, the game is in auto mode and the slot still owns its flipper.
/// </summary>
public static class FlipperRestart
{
    // A plain value static, so that a fresh start of the game's statics resets it too.
    private static int generation;

    /// <summary>The generation restarts begun now belong to.</summary>
    public static int Generation => generation;

    /// <summary>Drops every restart still waiting: none of them will raise its flag.</summary>
    public static void NewGeneration() => generation++;

    /// <summary>True when slot <paramref name="slot"/> owns the flipper that <paramref name="column"/> restarts.</summary>
    public static bool Owns(RestartColumn column, int slot) => column == RestartColumn.Auto
        ? slot <= GlobalCoinMaker.coinsPerFlipUpgrades
        : slot <= GoldenFlipsButton.goldenCoinsUpgradeCount;

    /// <summary>Starts, on <paramref name="owner"/>, the restart of every owned slot of <paramref name="column"/>
    /// in slot order. A slot's tap object in <paramref name="tapTargets"/> (indexed by slot) is hidden at once.</summary>
    public static void StartOwned(Component owner, RestartColumn column, GameObject?[]? tapTargets = null)
    {
        for (int slot = 1; slot <= SlotLayout.SlotCount; slot++)
            if (Owns(column, slot))
                owner.StartRoutine(Restart(column, slot, tapTargets?[slot]));
    }

    /// <summary>One slot's restart: draw the delay, hide the tap object, wait, raise the run flag if the restart
    /// still holds.</summary>
    public static IEnumerator Restart(RestartColumn column, int slot, GameObject? tapTarget = null)
    {
        int started = generation;
        var (min, max) = FlipperRestartDelays.Bounds(column, slot);
        float delay = GameRandom.Range(min, max);
        tapTarget?.SetActive(false);
        yield return new WaitForSeconds(delay);
        if (started != generation || ManualClicking.isSwitchOff != 0 || !Owns(column, slot))
            yield break;
        (column == RestartColumn.Auto ? RunFlags.Auto : RunFlags.Golden).Set(slot, 1);
    }
}
