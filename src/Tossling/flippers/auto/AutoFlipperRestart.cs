using System.Collections;
using Tossling.Engine;

namespace Tossling;

/// <summary>
/// Switching owned auto flippers back on in bulk: each owned slot gets a routine of its own that waits a random
/// delay from the slot's restart bounds and then raises the slot's run flag, so the flippers do not flip in step.
/// </summary>
public static class AutoFlipperRestart
{
    /// <summary>Starts, on <paramref name="owner"/>, the restart of every owned slot 1..c in slot order. A slot's
    /// tap object in <paramref name="tapTargets"/> (indexed by slot) is hidden at once.</summary>
    public static void StartOwned(Component owner, GameObject?[]? tapTargets)
    {
        for (int slot = 1; slot <= SlotLayout.SlotCount; slot++)
            if (GlobalCoinMaker.coinsPerFlipUpgrades >= slot)
                owner.StartRoutine(Restart(slot, tapTargets is null ? null : tapTargets[slot]));
    }

    /// <summary>One slot's restart: draw the delay, hide the tap object, wait, raise the run flag. Nothing is
    /// tested when the flag goes up.</summary>
    public static IEnumerator Restart(int slot, GameObject? tapTarget)
    {
        var (min, max) = FlipperRestartDelays.Auto(slot);
        float delay = GameRandom.Range(min, max);
        tapTarget?.SetActive(false);
        yield return new WaitForSeconds(delay);
        RunFlags.Auto.Set(slot, 1);
    }
}
