using Tossling.Core;
using Tossling.Flippers.Golden;
using Tossling.Records;
using Tossling.RunCycle;

namespace Tossling.Flippers.Auto;

/// <summary>
/// The automatic flipper of one board slot, shared by the 21 slot classes <see cref="AutoCoin"/> ..
/// <see cref="AutoCoin21"/>: the flip cycle of <see cref="SlotFlipper"/> on the auto run flags, with the slot's
/// coin animation and the auto payouts. Everything that differs between slots comes from the slot table
/// (<see cref="AutoFlipperSlots"/>). A slot that owns a golden flipper is the golden flipper's: its auto flipper
/// starts no cycle there, whatever raises its flag.
/// </summary>
public abstract class AutoFlipper : SlotFlipper
{
    private readonly AutoSlotRow row;

    protected AutoFlipper(int slot)
        : base(slot, RunFlags.Auto, AutoFlipperSlots.Row(slot).Pause == AutoPause.SecondsThenFrame)
    {
        row = AutoFlipperSlots.Row(slot);
    }

    protected override bool MayStart() => Slot > GoldenFlipsButton.goldenCoinsUpgradeCount;

    /// <summary>The "Flip2" trigger on phones, the slot's video on desktop.</summary>
    protected override void PlayAnimation()
    {
        if (LoadSaves.isMobileBuild)
            newFlipScript.Flip(Slot);
        else
            videoPlayer.Play();
    }

    /// <summary>Slot 1: cpc × (C3 + 1 + C3c + F); the other slots cpc × (F + 1) (single precision, summed left to
    /// right before the product).</summary>
    protected override float SuccessPay(float reward) => row.Payout == AutoPayout.FirstSlot
        ? MainButtonClick.coinsPerClick * (Challenges.chall3Bonus + 1f + reward + ManualClicking.flipAllBonus)
        : MainButtonClick.coinsPerClick * (ManualClicking.flipAllBonus + 1f);

    /// <summary>Five successes on slot 1, five plain coins per flip elsewhere.</summary>
    protected override float LuckyPay(float reward) => row.Payout == AutoPayout.FirstSlot
        ? SuccessPay(reward) * 5f
        : MainButtonClick.coinsPerClick * 5f;
}
