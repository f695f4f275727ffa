using System.Collections;
using Tossling.Engine;
using Tossling.Core;
using Tossling.RunCycle;

namespace Tossling.Flippers.Golden;

/// <summary>
/// The auto-flips switch. Manual mode stops every automatic flipper and covers the board and the two flipper
/// entries of the shop; then only Flip All flips, every board slot once per press, with
/// <see cref="flipAllBonus"/> in the winnings of those flips, and the button and the switch wait 3 s after the mode
/// is entered and after every press. Auto mode restarts every owned flipper after a random delay of its own.
/// </summary>
public class ManualClicking : Component
{
    /// <summary>1 in manual mode, 0 in auto mode.</summary>
    public static int isSwitchOff;

    /// <summary>Extra gain of every automatic success while in manual mode (0 in auto mode).</summary>
    public static float flipAllBonus;

    private const float StopAfter = 0.1f, ShowTargetsAfter = 1.49f, UncoverAfter = 1.4f;

    internal GameObject clickableButton = null!, notClickableButton = null!;
    internal Text waitText = null!;
    internal GameObject onText = null!, offText = null!;
    internal GameObject blockScreen = null!, offButtonBlock = null!, blockAutoFlips = null!, blockUpgradedFlips = null!;
    internal GameObject hideSwitchButton = null!;
    internal GameObject[] flipperTargets = null!;

    private static readonly string[] CountdownTexts = { "3", "2", "1" };
    private readonly WaitForSeconds second = new(1f);
    private readonly WaitForSeconds stopAfter = new(StopAfter);
    private readonly WaitForSeconds showTargetsAfter = new(ShowTargetsAfter);
    private readonly WaitForSeconds uncoverAfter = new(UncoverAfter);

    protected override void Awake()
    {
        // Neither static is saved; a scene that starts again (after the main menu) starts in auto mode, as it looks.
        // The run flags go down with them: a Flip All whose end died with the last scene left its flags up, and
        // the slots without an auto flipper would go on flipping for nothing. The owned flippers restart on
        // their own delays as the scene starts.
        isSwitchOff = 0;
        flipAllBonus = 0f;
        StopAllFlags();
    }

    /// <summary>The switch's off button: enters manual mode.</summary>
    public void TurnOffAutoFlippers()
    {
        blockScreen.SetActive(true);
        offButtonBlock.SetActive(true);
        flipAllBonus = AscendScreen.activeFlipperMiltiplier;
        hideSwitchButton.SetActive(true);
        blockAutoFlips.SetActive(true);
        blockUpgradedFlips.SetActive(true);
        StartRoutine(WaitAFewSecsTurnOff());
        onText.SetActive(false);
        offText.SetActive(true);
        isSwitchOff = 1;
        FlipperRestart.NewGeneration();
        StopAllFlags();
    }

    /// <summary>The switch's on button: returns to auto mode and restarts the owned flippers, each after its own
    /// delay. The inflate and the challenge quit press it too.</summary>
    public void SetAutoFlipsBack()
    {
        blockScreen.SetActive(false);
        SetFlipperBack();
        flipAllBonus = 0f;
        offButtonBlock.SetActive(false);
        blockAutoFlips.SetActive(false);
        blockUpgradedFlips.SetActive(false);
        onText.SetActive(true);
        offText.SetActive(false);
        isSwitchOff = 0;
        clickableButton.SetActive(false);
        notClickableButton.SetActive(true);
        FlipperRestart.StartOwned(this, RestartColumn.Auto);
        FlipperRestart.StartOwned(this, RestartColumn.GoldenReturn);
    }

    /// <summary>The full reset's entry: uncovers the board and the off button and drops the bonus; the mode, the
    /// captions, the shop covers, Flip All and the tap targets stay as they are. Restarts still waiting are
    /// dropped.</summary>
    public void SetTurnOffBack()
    {
        blockScreen.SetActive(false);
        offButtonBlock.SetActive(false);
        flipAllBonus = 0f;
        FlipperRestart.NewGeneration();
    }

    /// <summary>Shows the tap targets of the slots that own no auto flipper, hides those of the slots that do.</summary>
    public void SetFlipperBack()
    {
        for (int slot = 1; slot <= SlotLayout.SlotCount; slot++)
            flipperTargets[slot].SetActive(true);
        int owned = Math.Min(GlobalCoinMaker.coinsPerFlipUpgrades, SlotLayout.SlotCount);
        for (int slot = 1; slot <= owned; slot++)
            flipperTargets[slot].SetActive(false);
    }

    /// <summary>Hides the tap targets of the slots on the board.</summary>
    public void flippers()
    {
        flipperTargets[1].SetActive(false);
        int last = Math.Min(MainButtonClick.numberOfDuplicationUpgrades + 1, SlotLayout.SlotCount);
        for (int slot = 2; slot <= last; slot++)
            flipperTargets[slot].SetActive(false);
    }

    /// <summary>The real Flip All button: every slot on the board flips once, the golden ones by their golden
    /// flipper.</summary>
    public void FlipAllCoins()
    {
        clickableButton.SetActive(false);
        notClickableButton.SetActive(true);
        flippers();
        StartRoutine(WaitAFewSecs());
        hideSwitchButton.SetActive(true);
        int golden = Math.Min(GoldenFlipsButton.goldenCoinsUpgradeCount, SlotLayout.SlotCount);
        if (golden == 0)
        {
            int last = Math.Clamp(MainButtonClick.numberOfDuplicationUpgrades + 1, 1, SlotLayout.SlotCount);
            for (int slot = 1; slot <= last; slot++)
                RunFlags.Auto.Set(slot, 1);
            MainButtonClick.activeFlipsAmount += last;
        }
        else
        {
            for (int slot = 1; slot <= golden; slot++)
                RunFlags.Golden.Set(slot, 1);
            for (int slot = golden + 1; slot <= SlotLayout.SlotCount; slot++)
                RunFlags.Auto.Set(slot, 1);
            MainButtonClick.activeFlipsAmount += SlotLayout.SlotCount;
        }
        StartRoutine(StopCoins());
    }

    /// <summary>The countdown after manual mode is entered; then Flip All is usable and the switch uncovered.</summary>
    public IEnumerator WaitAFewSecsTurnOff() => Countdown();

    /// <summary>The countdown after a Flip All.</summary>
    public IEnumerator WaitAFewSecs() => Countdown();

    private IEnumerator Countdown()
    {
        foreach (var text in CountdownTexts)
        {
            waitText.Content = text;
            yield return second;
        }
        waitText.Content = "";
        hideSwitchButton.SetActive(false);
        clickableButton.SetActive(true);
        notClickableButton.SetActive(false);
    }

    /// <summary>The end of a Flip All: the raised flags drop after 0.1 s, so each slot flips once; the tap targets
    /// of the slots with an auto flipper come back, and the switch is uncovered.</summary>
    public IEnumerator StopCoins()
    {
        yield return stopAfter;
        StopAllFlags();
        yield return showTargetsAfter;
        int owned = Math.Min(GlobalCoinMaker.coinsPerFlipUpgrades, SlotLayout.SlotCount);
        for (int slot = 1; slot <= owned; slot++)
            flipperTargets[slot].SetActive(true);
        yield return uncoverAfter;
        hideSwitchButton.SetActive(false);
    }

    /// <summary>All 42 run flags to 0: the 21 auto ones in slot order, then the 21 golden ones.</summary>
    private static void StopAllFlags()
    {
        for (int slot = 1; slot <= SlotLayout.SlotCount; slot++)
            RunFlags.Auto.Set(slot, 0);
        for (int slot = 1; slot <= SlotLayout.SlotCount; slot++)
            RunFlags.Golden.Set(slot, 0);
    }

    // The restart routine of each slot under its public name: auto flipper k is waitForAutoFlip k, golden flipper k
    // is waitForSpecialAutoFlip (20 + k).
    private IEnumerator AutoBack(int slot) => FlipperRestart.Restart(RestartColumn.Auto, slot);
    private IEnumerator GoldenBack(int slot) => FlipperRestart.Restart(RestartColumn.GoldenReturn, slot);

    public IEnumerator waitForAutoFlip1() => AutoBack(1);
    public IEnumerator waitForAutoFlip2() => AutoBack(2);
    public IEnumerator waitForAutoFlip3() => AutoBack(3);
    public IEnumerator waitForAutoFlip4() => AutoBack(4);
    public IEnumerator waitForAutoFlip5() => AutoBack(5);
    public IEnumerator waitForAutoFlip6() => AutoBack(6);
    public IEnumerator waitForAutoFlip7() => AutoBack(7);
    public IEnumerator waitForAutoFlip8() => AutoBack(8);
    public IEnumerator waitForAutoFlip9() => AutoBack(9);
    public IEnumerator waitForAutoFlip10() => AutoBack(10);
    public IEnumerator waitForAutoFlip11() => AutoBack(11);
    public IEnumerator waitForAutoFlip12() => AutoBack(12);
    public IEnumerator waitForAutoFlip13() => AutoBack(13);
    public IEnumerator waitForAutoFlip14() => AutoBack(14);
    public IEnumerator waitForAutoFlip15() => AutoBack(15);
    public IEnumerator waitForAutoFlip16() => AutoBack(16);
    public IEnumerator waitForAutoFlip17() => AutoBack(17);
    public IEnumerator waitForAutoFlip18() => AutoBack(18);
    public IEnumerator waitForAutoFlip19() => AutoBack(19);
    public IEnumerator waitForAutoFlip20() => AutoBack(20);
    public IEnumerator waitForAutoFlip21() => AutoBack(21);
    public IEnumerator waitForSpecialAutoFlip21() => GoldenBack(1);
    public IEnumerator waitForSpecialAutoFlip22() => GoldenBack(2);
    public IEnumerator waitForSpecialAutoFlip23() => GoldenBack(3);
    public IEnumerator waitForSpecialAutoFlip24() => GoldenBack(4);
    public IEnumerator waitForSpecialAutoFlip25() => GoldenBack(5);
    public IEnumerator waitForSpecialAutoFlip26() => GoldenBack(6);
    public IEnumerator waitForSpecialAutoFlip27() => GoldenBack(7);
    public IEnumerator waitForSpecialAutoFlip28() => GoldenBack(8);
    public IEnumerator waitForSpecialAutoFlip29() => GoldenBack(9);
    public IEnumerator waitForSpecialAutoFlip30() => GoldenBack(10);
    public IEnumerator waitForSpecialAutoFlip31() => GoldenBack(11);
    public IEnumerator waitForSpecialAutoFlip32() => GoldenBack(12);
    public IEnumerator waitForSpecialAutoFlip33() => GoldenBack(13);
    public IEnumerator waitForSpecialAutoFlip34() => GoldenBack(14);
    public IEnumerator waitForSpecialAutoFlip35() => GoldenBack(15);
    public IEnumerator waitForSpecialAutoFlip36() => GoldenBack(16);
    public IEnumerator waitForSpecialAutoFlip37() => GoldenBack(17);
    public IEnumerator waitForSpecialAutoFlip38() => GoldenBack(18);
    public IEnumerator waitForSpecialAutoFlip39() => GoldenBack(19);
    public IEnumerator waitForSpecialAutoFlip40() => GoldenBack(20);
    public IEnumerator waitForSpecialAutoFlip41() => GoldenBack(21);
}
