using Tossling.Core;

namespace Tossling.Flippers;

/// <summary>
/// A run-flag table of the board's 21 slots: slot K's flipper flips while its flag is 1. The auto flippers have one
/// table and the golden flippers the other; each slot's flag is also a public static of its flipper's class.
/// </summary>
public sealed class RunFlags
{
    // The flags stay in static arrays, like every other piece of game state, so that a fresh start of the
    // game's statics clears them too.
    private static readonly int[] AutoFlags = new int[SlotLayout.SlotCount + 1];
    private static readonly int[] GoldenFlags = new int[SlotLayout.SlotCount + 1];

    /// <summary>The auto flippers' flags (<c>AutoCoin</c>K.<c>ascendedAuto</c>K).</summary>
    public static readonly RunFlags Auto = new(AutoFlags);

    /// <summary>The golden flippers' flags (<c>SpecialAuto</c>K.<c>flipAuto</c>).</summary>
    public static readonly RunFlags Golden = new(GoldenFlags);

    private readonly int[] _flags;

    private RunFlags(int[] flags) => _flags = flags;

    /// <summary>Slot <paramref name="slot"/>'s flag; 0 outside 1..21.</summary>
    public int Get(int slot) => SlotLayout.IsSlot(slot) ? _flags[slot] : 0;

    /// <summary>Sets slot <paramref name="slot"/>'s flag; a number outside 1..21 is ignored.</summary>
    public void Set(int slot, int value)
    {
        if (SlotLayout.IsSlot(slot))
            _flags[slot] = value;
    }
}
