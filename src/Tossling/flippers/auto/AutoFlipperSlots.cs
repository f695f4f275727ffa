using Tossling.Core;

namespace Tossling.Flippers.Auto;

/// <summary>How a slot's auto flipper pays: slot 1 carries the challenge-3 terms and the manual-mode term on its
/// lucky coin too; the other slots pay a plain success and a plain lucky coin.</summary>
public enum AutoPayout
{
    /// <summary>Success cpc × (C3 + 1 + C3c + F), lucky five times that.</summary>
    FirstSlot,

    /// <summary>Success cpc × (F + 1), lucky cpc × 5.</summary>
    OtherSlot,
}

/// <summary>The order of the two waits of a flip cycle's pause.</summary>
public enum AutoPause
{
    /// <summary>The pause seconds first, then one frame.</summary>
    SecondsThenFrame,

    /// <summary>One frame first, then the pause seconds.</summary>
    FrameThenSeconds,
}

/// <summary>One row of the slot table: the class of slot <see cref="Slot"/>'s auto flipper, the name of its run
/// flag, how it pays and how it pauses. Whether it uses the always-successful draw is the board's rule
/// (<see cref="MainButtonClick.UsesSureDraw"/>), shared with the taps.</summary>
public readonly record struct AutoSlotRow(int Slot, string ClassName, string RunFlagName, AutoPayout Payout, AutoPause Pause);

/// <summary>
/// The slot table of the 21 auto flippers. The run flag names of slots 16 and 17, and of 18 and 19, are crossed:
/// slot 16's flag is <c>AutoCoin16.ascendedAuto17</c>. Only the names are crossed; every slot behaves as its own row says.
/// </summary>
public static class AutoFlipperSlots
{
    private static readonly AutoSlotRow[] rows =
    {
        default,
        new(1, "AutoCoin", "ascendedAuto1", AutoPayout.FirstSlot, AutoPause.SecondsThenFrame),
        new(2, "AutoCoin2", "ascendedAuto2", AutoPayout.OtherSlot, AutoPause.FrameThenSeconds),
        new(3, "AutoCoin3", "ascendedAuto3", AutoPayout.OtherSlot, AutoPause.FrameThenSeconds),
        new(4, "AutoCoin4", "ascendedAuto4", AutoPayout.OtherSlot, AutoPause.FrameThenSeconds),
        new(5, "AutoCoin5", "ascendedAuto5", AutoPayout.OtherSlot, AutoPause.FrameThenSeconds),
        new(6, "AutoCoin6", "ascendedAuto6", AutoPayout.OtherSlot, AutoPause.FrameThenSeconds),
        new(7, "AutoCoin7", "ascendedAuto7", AutoPayout.OtherSlot, AutoPause.FrameThenSeconds),
        new(8, "AutoCoin8", "ascendedAuto8", AutoPayout.OtherSlot, AutoPause.FrameThenSeconds),
        new(9, "AutoCoin9", "ascendedAuto9", AutoPayout.OtherSlot, AutoPause.FrameThenSeconds),
        new(10, "AutoCoin10", "ascendedAuto10", AutoPayout.OtherSlot, AutoPause.FrameThenSeconds),
        new(11, "AutoCoin11", "ascendedAuto11", AutoPayout.OtherSlot, AutoPause.FrameThenSeconds),
        new(12, "AutoCoin12", "ascendedAuto12", AutoPayout.OtherSlot, AutoPause.FrameThenSeconds),
        new(13, "AutoCoin13", "ascendedAuto13", AutoPayout.OtherSlot, AutoPause.FrameThenSeconds),
        new(14, "AutoCoin14", "ascendedAuto14", AutoPayout.OtherSlot, AutoPause.FrameThenSeconds),
        new(15, "AutoCoin15", "ascendedAuto15", AutoPayout.OtherSlot, AutoPause.FrameThenSeconds),
        new(16, "AutoCoin16", "ascendedAuto17", AutoPayout.OtherSlot, AutoPause.FrameThenSeconds),
        new(17, "AutoCoin17", "ascendedAuto16", AutoPayout.OtherSlot, AutoPause.FrameThenSeconds),
        new(18, "AutoCoin18", "ascendedAuto19", AutoPayout.OtherSlot, AutoPause.FrameThenSeconds),
        new(19, "AutoCoin19", "ascendedAuto18", AutoPayout.OtherSlot, AutoPause.FrameThenSeconds),
        new(20, "AutoCoin20", "ascendedAuto20", AutoPayout.OtherSlot, AutoPause.FrameThenSeconds),
        new(21, "AutoCoin21", "ascendedAuto21", AutoPayout.OtherSlot, AutoPause.FrameThenSeconds),
    };

    /// <summary>True for a slot number of the board, 1..21.</summary>

    /// <summary>The row of slot 1..21.</summary>
    public static AutoSlotRow Row(int slot) =>
        SlotLayout.IsSlot(slot) ? rows[slot] : throw new ArgumentOutOfRangeException(nameof(slot), slot, "Slots run from 1 to 21.");
}
