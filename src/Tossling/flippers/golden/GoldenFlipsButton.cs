using System.Numerics;
using Tossling.Engine;

namespace Tossling;

/// <summary>The golden flipper purchase ("Upgraded Coin Flips") and the golden slots' grid.</summary>
public class GoldenFlipsButton : Component
{
    /// <summary>Golden flippers owned: slots 1..g (0..21).</summary>
    public static int goldenCoinsUpgradeCount;

    private GameObject[] specialEmpty = null!;
    private GameObject[] hideBackground = null!;

    protected override void Awake()
    {
        specialEmpty = SceneBinding.PerSlot(this, BoardScreen.GoldenSlotPrefix);
        hideBackground = SceneBinding.PerSlot(this, BoardScreen.CoverPrefix);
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
                hideBackground[slot].SetActive(false);
                specialEmpty[slot].SetActive(false);
                RunFlags.Golden.Set(slot, 0);
            }
        }
    }
}
