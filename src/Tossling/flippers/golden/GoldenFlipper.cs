using Tossling.Core;
using Tossling.Engine;
using Tossling.Records;
using Tossling.RunCycle;

namespace Tossling.Flippers.Golden;

/// <summary>
/// The golden flipper of one board slot, shared by the 21 slot classes <see cref="SpecialAuto1"/> ..
/// <see cref="SpecialAuto21"/>: the flip cycle of <see cref="SlotFlipper"/> on the golden run flags (one frame,
/// then the pause seconds), the golden flip animation and the golden payouts. It lives on the slot's golden
/// object, so it runs only while the slot is golden. Its cover over the slot is hidden when it is created.
/// </summary>
public abstract class GoldenFlipper : SlotFlipper
{
    protected GoldenFlipper(int slot) : base(slot, RunFlags.Golden, secondsFirst: false) { }

    /// <summary>The cover over the golden slot, hidden once the flipper exists.</summary>
    internal GameObject cover = null!;

    protected override void Awake()
    {
        base.Awake();
        cover.SetActive(false);
    }

    /// <summary>The "SpecialFlip" trigger on phones, the golden coin's video on desktop.</summary>
    protected override void PlayAnimation()
    {
        if (LoadSaves.isMobileBuild)
            newFlipScript.FlipSpecial(Slot);
        else
            videoPlayer.Play();
    }

    // With c coins per flip, S and SL the golden bonuses of the inflation tree, F the manual-mode term and C3, C3c
    // the challenge-3 terms: slot 1 wins c × (((C3 + (S + 2)) + C3c) + F) and its lucky coin pays
    // (c × ((C3 + (SL + 1)) + C3c)) × 10; the other slots win c × (F + (S + 2)) and their lucky coin pays
    // c × (SL + 10). No lucky coin holds F. Single precision, the integer sums converted first.

    protected override float SuccessPay(float reward) => Slot == 1
        ? MainButtonClick.coinsPerClick * (Challenges.chall3Bonus + (AscendScreen.specialFlipperCoinMultiplier + 2) + reward + ManualClicking.flipAllBonus)
        : MainButtonClick.coinsPerClick * (ManualClicking.flipAllBonus + (AscendScreen.specialFlipperCoinMultiplier + 2));

    protected override float LuckyPay(float reward) => Slot == 1
        ? MainButtonClick.coinsPerClick * (Challenges.chall3Bonus + (AscendScreen.specialFlipperCoinLuckyMultiplier + 1) + reward) * 10f
        : MainButtonClick.coinsPerClick * (AscendScreen.specialFlipperCoinLuckyMultiplier + 10);
}
