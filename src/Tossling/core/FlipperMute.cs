using Tossling.Engine;
using Tossling.Flippers.Golden;
using Tossling.Records;

namespace Tossling.Core;

/// <summary>
/// The player's mute choice of each slot's automatic flip sounds: 21 flags stored at once under
/// "FlipperMute1".."FlipperMute21", loaded at scene start, and a mute and an unmute button per slot.
/// Flag K belongs to slot K and is read by every flipper of slot K; manual taps never read it.
/// </summary>
public class FlipperMute : Component
{
    private static readonly int[] flags = new int[SlotLayout.SlotCount + 1];

    internal GameObject[] muteflipper = null!;
    internal GameObject[] unMuteFlippeR = null!;
    // The same two faces on each golden slot's mute overlay, which the golden flippers' builder makes.
    internal GameObject[] specialMuteflipper = null!;
    internal GameObject[] specialUnMuteFlippeR = null!;

    /// <summary>The stored key of a slot's flag.</summary>
    public static string KeyOf(int slot) => SaveKeys.FlipperMute[slot].Name;

    /// <summary>Sets slot <paramref name="slot"/>'s flag without storing it; a number outside 1..21 is ignored.</summary>
    public static void SetFlag(int slot, int value)
    {
        if (SlotLayout.IsSlot(slot))
            flags[slot] = value;
    }

    /// <summary>Slot <paramref name="slot"/>'s flag: 1 muted, 0 not; 0 for a number outside 1..21.</summary>
    public static int Flag(int slot) => SlotLayout.IsSlot(slot) ? flags[slot] : 0;

    /// <summary>Whether the automatic flips of <paramref name="slot"/> play their flip sound: only while its own flag is 0.</summary>
    public static bool PlaysFlipSound(int slot) => SlotLayout.IsSlot(slot) && flags[slot] == 0;

    protected override void Start()
    {
        for (int slot = 1; slot <= SlotLayout.SlotCount; slot++)
            SaveKeys.FlipperMute[slot].Load();
        FlipperMuteAllCheck();
    }

    /// <summary>Shows each slot's mute or unmute button from its flag; a value other than 0 and 1 leaves both as they are.</summary>
    public void FlipperMuteAllCheck()
    {
        for (int slot = 1; slot <= SlotLayout.SlotCount; slot++)
        {
            if (flags[slot] == 1) ShowFaces(slot, muted: true);
            if (flags[slot] == 0) ShowFaces(slot, muted: false);
        }
    }

    private void ShowFaces(int slot, bool muted)
    {
        muteflipper[slot].SetActive(!muted);
        unMuteFlippeR[slot].SetActive(muted);
        specialMuteflipper[slot].SetActive(!muted);
        specialUnMuteFlippeR[slot].SetActive(muted);
    }

    /// <summary>Mutes (1) or unmutes (0) one slot: switches its buttons and stores the flag at once.</summary>
    public void SetMuted(int slot, bool muted)
    {
        if (!SlotLayout.IsSlot(slot))
            return;
        ShowFaces(slot, muted);
        flags[slot] = muted ? 1 : 0;
        SaveKeys.FlipperMute[slot].Save();
    }

    public static int flipperMute1 { get => flags[1]; set => flags[1] = value; }
    public static int flipperMute2 { get => flags[2]; set => flags[2] = value; }
    public static int flipperMute3 { get => flags[3]; set => flags[3] = value; }
    public static int flipperMute4 { get => flags[4]; set => flags[4] = value; }
    public static int flipperMute5 { get => flags[5]; set => flags[5] = value; }
    public static int flipperMute6 { get => flags[6]; set => flags[6] = value; }
    public static int flipperMute7 { get => flags[7]; set => flags[7] = value; }
    public static int flipperMute8 { get => flags[8]; set => flags[8] = value; }
    public static int flipperMute9 { get => flags[9]; set => flags[9] = value; }
    public static int flipperMute10 { get => flags[10]; set => flags[10] = value; }
    public static int flipperMute11 { get => flags[11]; set => flags[11] = value; }
    public static int flipperMute12 { get => flags[12]; set => flags[12] = value; }
    public static int flipperMute13 { get => flags[13]; set => flags[13] = value; }
    public static int flipperMute14 { get => flags[14]; set => flags[14] = value; }
    public static int flipperMute15 { get => flags[15]; set => flags[15] = value; }
    public static int flipperMute16 { get => flags[16]; set => flags[16] = value; }
    public static int flipperMute17 { get => flags[17]; set => flags[17] = value; }
    public static int flipperMute18 { get => flags[18]; set => flags[18] = value; }
    public static int flipperMute19 { get => flags[19]; set => flags[19] = value; }
    public static int flipperMute20 { get => flags[20]; set => flags[20] = value; }
    public static int flipperMute21 { get => flags[21]; set => flags[21] = value; }

    public void mute1() => SetMuted(1, true);
    public void mute2() => SetMuted(2, true);
    public void mute3() => SetMuted(3, true);
    public void mute4() => SetMuted(4, true);
    public void mute5() => SetMuted(5, true);
    public void mute6() => SetMuted(6, true);
    public void mute7() => SetMuted(7, true);
    public void mute8() => SetMuted(8, true);
    public void mute9() => SetMuted(9, true);
    public void mute10() => SetMuted(10, true);
    public void mute11() => SetMuted(11, true);
    public void mute12() => SetMuted(12, true);
    public void mute13() => SetMuted(13, true);
    public void mute14() => SetMuted(14, true);
    public void mute15() => SetMuted(15, true);
    public void mute16() => SetMuted(16, true);
    public void mute17() => SetMuted(17, true);
    public void mute18() => SetMuted(18, true);
    public void mute19() => SetMuted(19, true);
    public void mute20() => SetMuted(20, true);
    public void mute21() => SetMuted(21, true);

    public void unMute1() => SetMuted(1, false);
    public void unMute2() => SetMuted(2, false);
    public void unMute3() => SetMuted(3, false);
    public void unMute4() => SetMuted(4, false);
    public void unMute5() => SetMuted(5, false);
    public void unMute6() => SetMuted(6, false);
    public void unMute7() => SetMuted(7, false);
    public void unMute8() => SetMuted(8, false);
    public void unMute9() => SetMuted(9, false);
    public void unMute10() => SetMuted(10, false);
    public void unMute11() => SetMuted(11, false);
    public void unMute12() => SetMuted(12, false);
    public void unMute13() => SetMuted(13, false);
    public void unMute14() => SetMuted(14, false);
    public void unMute15() => SetMuted(15, false);
    public void unMute16() => SetMuted(16, false);
    public void unMute17() => SetMuted(17, false);
    public void unMute18() => SetMuted(18, false);
    public void unMute19() => SetMuted(19, false);
    public void unMute20() => SetMuted(20, false);
    public void unMute21() => SetMuted(21, false);
}
