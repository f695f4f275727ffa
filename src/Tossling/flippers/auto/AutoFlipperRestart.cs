using System.Collections;
using Tossling.Engine;
using Tossling.Flippers.Golden;

namespace Tossling.Flippers.Auto;

/// <summary>The auto flippers' bulk restart (<see cref="FlipperRestart"/> on the auto column).</summary>
public static class AutoFlipperRestart
{
    /// <summary>Starts, on <paramref name="owner"/>, the restart of every owned slot 1..c in slot order. A slot's
    /// tap object in <paramref name="tapTargets"/> (indexed by slot) is hidden at once.</summary>
    public static void StartOwned(Component owner, GameObject?[]? tapTargets) =>
        FlipperRestart.StartOwned(owner, RestartColumn.Auto, tapTargets);

    /// <summary>One slot's restart.</summary>
    public static IEnumerator Restart(int slot, GameObject? tapTarget) =>
        FlipperRestart.Restart(RestartColumn.Auto, slot, tapTarget);
}
