using System.Collections;
using System.Numerics;
using Tossling.Engine;
using Tossling.Core;

namespace Tossling.Flippers.Golden;

/// <summary>
/// The golden flipper purchase ("Upgraded Coin Flips"): purchase number k makes slot k golden. Also the golden
/// slots' grid and the switch-on of the owned golden flippers when the scene starts.
/// </summary>
public class GoldenFlipsButton : Component
{
    /// <summary>Golden flippers owned: slots 1..g (0..21).</summary>
    public static int goldenCoinsUpgradeCount;

    /// <summary>Each purchase multiplies the price by this.</summary>
    public const float PriceFactor = 1.75f;

    internal GameObject[] specialEmpty = null!;
    internal GameObject[] hideBackground = null!;
    // The board slots' own mute controls: a golden slot's overlay stands in for its board slot's.
    internal GameObject[] boardMute = null!;
    internal AudioSource UpgradeSound1 = null!;
    internal AudioSource UpgradeSound2 = null!;

    /// <summary>Shows the owned golden flippers and switches each on after its own start-up delay, then lays out
    /// the grid.</summary>
    protected override void Start()
    {
        int owned = Math.Min(goldenCoinsUpgradeCount, SlotLayout.SlotCount);
        for (int slot = 1; slot <= owned; slot++)
            ShowGolden(slot);
        FlipperRestart.StartOwned(this, RestartColumn.GoldenStart);
        SetPosAndScale();
    }

    /// <summary>True when one more golden flipper may be bought now: all 21 slots on the board, fewer golden
    /// flippers than auto flippers, fewer than 21, and the balance covers the price.</summary>
    public static bool CanBuy() =>
        MainButtonClick.numberOfDuplicationUpgrades == SlotLayout.MaxExtraSlots
        && goldenCoinsUpgradeCount < GlobalCoinMaker.coinsPerFlipUpgrades
        && goldenCoinsUpgradeCount < SlotLayout.SlotCount
        && GlobalCoins.CoinCount >= GOLDENFLIPS.specialCoinsButtonCost;

    /// <summary>
    /// The real buy button: one more golden flipper, on the next slot. The button stays up for one frame after each
    /// purchase, so the purchase tests its own conditions: a second press in that frame, or the auto-buyer's, buys
    /// nothing the player could not buy.
    /// </summary>
    public void GoldenCoins()
    {
        if (!CanBuy())
            return;
        goldenCoinsUpgradeCount += 1;
        GlobalCoins.CoinCount -= GOLDENFLIPS.specialCoinsButtonCost;
        GOLDENFLIPS.turnOffButton = true;
        GOLDENFLIPS.specialCoinsButtonCost *= PriceFactor;
        for (int slot = 1; slot <= goldenCoinsUpgradeCount; slot++)
        {
            ShowGolden(slot);
            // In manual mode the golden flippers stay idle until auto mode returns.
            if (ManualClicking.isSwitchOff == 0)
                RunFlags.Golden.Set(slot, 1);
        }
        UpgradeClickSound();
    }

    private void ShowGolden(int slot)
    {
        hideBackground[slot].SetActive(true);
        specialEmpty[slot].SetActive(true);
        // The golden slot lies over its board slot; the board's mute control would show beside the golden one.
        boardMute[slot].SetActive(false);
    }

    /// <summary>Plays one of the two purchase sounds, picked at random.</summary>
    public void UpgradeClickSound()
    {
        if (GameRandom.Range(1, 3) == 1)
            UpgradeSound1.Play();
        else
            UpgradeSound2.Play();
    }

    /// <summary>
    /// With all 21 slots on the board, puts the golden slots on their grid; while no golden flipper is owned,
    /// hides them and their background covers and stops every golden run flag. It shows nothing.
    /// </summary>
    public void SetPosAndScale()
    {
        if (MainButtonClick.numberOfDuplicationUpgrades == SlotLayout.MaxExtraSlots)
        {
            var scale = new Vector3(SlotLayout.GoldenScale);
            for (int slot = 1; slot <= SlotLayout.SlotCount; slot++)
            {
                SlotLayout.TryGetGoldenPosition(slot, out var position);
                specialEmpty[slot].LocalPosition = position;
                specialEmpty[slot].LocalScale = scale;
            }
        }
        if (goldenCoinsUpgradeCount == 0)
        {
            for (int slot = 1; slot <= SlotLayout.SlotCount; slot++)
            {
                // A slot that was golden gets its board mute control back with its plain coin.
                if (specialEmpty[slot].ActiveSelf) boardMute[slot].SetActive(true);
                hideBackground[slot].SetActive(false);
                specialEmpty[slot].SetActive(false);
                RunFlags.Golden.Set(slot, 0);
            }
        }
    }

    // The start-up restart of each golden slot under its public name.
    private static IEnumerator StartUp(int slot) => FlipperRestart.Restart(RestartColumn.GoldenStart, slot);

    public IEnumerator waitForSpecialFlip() => StartUp(1);
    public IEnumerator waitForSpecialFlip2() => StartUp(2);
    public IEnumerator waitForSpecialFlip3() => StartUp(3);
    public IEnumerator waitForSpecialFlip4() => StartUp(4);
    public IEnumerator waitForSpecialFlip5() => StartUp(5);
    public IEnumerator waitForSpecialFlip6() => StartUp(6);
    public IEnumerator waitForSpecialFlip7() => StartUp(7);
    public IEnumerator waitForSpecialFlip8() => StartUp(8);
    public IEnumerator waitForSpecialFlip9() => StartUp(9);
    public IEnumerator waitForSpecialFlip10() => StartUp(10);
    public IEnumerator waitForSpecialFlip11() => StartUp(11);
    public IEnumerator waitForSpecialFlip12() => StartUp(12);
    public IEnumerator waitForSpecialFlip13() => StartUp(13);
    public IEnumerator waitForSpecialFlip14() => StartUp(14);
    public IEnumerator waitForSpecialFlip15() => StartUp(15);
    public IEnumerator waitForSpecialFlip16() => StartUp(16);
    public IEnumerator waitForSpecialFlip17() => StartUp(17);
    public IEnumerator waitForSpecialFlip18() => StartUp(18);
    public IEnumerator waitForSpecialFlip19() => StartUp(19);
    public IEnumerator waitForSpecialFlip20() => StartUp(20);
    public IEnumerator waitForSpecialFlip21() => StartUp(21);
}
