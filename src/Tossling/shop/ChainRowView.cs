/*
 * Draws one shop row per component, each frame, from the UpgradeChain arrays Price, Count,
 * JustBought and Balance, all indexed by row number. ChainRowView holds the whole drawing routine;
 * the sealed classes below it only fix a row number and expose that row's four slots under names
 * of their own. They keep no copies, so writing such a property changes what the next Update
 * reads. The rows are linked through Count: a row opens on the count of the row before it, and row
 * 3 depends on row 2, which MoreCoinsButton draws.
 */
using Tossling.Engine;
using Tossling.Core;

namespace Tossling.Shop;

/// <summary>
/// The shop view of one chain row from 3 to 15: the locked look until the row before has been bought, then the
/// name, icon and price, the real button while the balance covers the price (the fake one otherwise), and the real
/// button for one frame after a purchase. The component sits on the row's object.
/// </summary>
public abstract class ChainRowView : Component
{
    /// <summary>
    /// Index into the UpgradeChain arrays. It must be at least 1, because Update also reads the
    /// slot before it: row 0 would ask for Count[-1] and throw.
    /// </summary>
    private readonly int _row;
    // Set by the shop's builder.
    internal GameObject _realButton = null!, _fakeButton = null!, _coverOver = null!, _buttonIcon = null!;
    internal Text _realPrice = null!, _fakePrice = null!, _buttonName = null!;
    private readonly CoinTextCache _priceText = new();

    /// <summary>
    /// Being private protected, this can be called only by subclasses in the same assembly, each
    /// passing a constant row.
    /// </summary>
    private protected ChainRowView(int row) => _row = row;

    /// <summary>
    /// The steps depend on their order: the gate on the row before comes first, then the texts,
    /// then the choice by balance, and last the purchase flag, which overrides that choice.
    /// </summary>
    protected override void Update()
    {
        int row = _row;
        // The knowledge row keeps the balance of its last open frame while it is locked.
        bool copyLate = row == 3;
        // Rows 4 to 15 refresh their balance ahead of the gate, so their currentCoins follows the
        // real balance even while they are locked.
        if (!copyLate) UpgradeChain.Balance[row] = GlobalCoins.CoinCount;

        // The gate is the neighbour's count, not this row's own: row 5 opens once Count[4] is 1 or
        // more, whatever Count[5] holds.
        int before = UpgradeChain.Count[row - 1];
        if (before == 0) ShopScene.ShowLocked(_buttonIcon, _coverOver, _realButton, _fakeButton, _fakePrice, _buttonName);
        // ShowLocked does not end the method, so this return does. It also catches a negative
        // count, for which nothing is drawn and the row keeps its last look. JustBought is not
        // reached here, so a flag set on a locked row waits until the row opens.
        if (before <= 0) return;
        // Row 3 copies here, past the gate, and must do so before the affordability check below
        // reads the slot.
        if (copyLate) UpgradeChain.Balance[row] = GlobalCoins.CoinCount;

        // The name is asked for again each frame, so a changed name shows without a reset; a null
        // name becomes empty text.
        _buttonName.Content = UpgradeChain.Table[row].Name() ?? "";
        float price = UpgradeChain.Price[row];
        ShopScene.ShowOpen(_buttonIcon, _coverOver, _realPrice, _fakePrice, _priceText.Get(price));
        // Both copy paths have run by now, so the balance compared is this frame's for row 3 as
        // well as for the others.
        ShopScene.ShowAffordable(_realButton, _fakeButton, UpgradeChain.Balance[row], price);
        // Has to follow ShowAffordable, which would otherwise undo the forced buttons within the
        // same frame.
        if (UpgradeChain.JustBought[row])
        {
            _realButton.SetActive(true);
            _fakeButton.SetActive(false);
            // Clearing the flag limits the override to one pass; on the next frame the balance
            // decides again.
            UpgradeChain.JustBought[row] = false;
        }
    }
}

/// <summary>
/// Row 3, opened by MoreCoinsButton.greaterCoinsCount. It is the one row here that takes the late
/// balance copy.
/// </summary>
public sealed class KnowledgeUpgrade() : ChainRowView(3)
{
    public static float knowledgeClickValue { get => UpgradeChain.Price[3]; set => UpgradeChain.Price[3] = value; }
    public static int knowledgeUpgradeCount { get => UpgradeChain.Count[3]; set => UpgradeChain.Count[3] = value; }
    /// <summary>
    /// Despite its name, setting this makes the next open frame show the real button and hide the
    /// fake one. The matching flags of the rows below work the same way.
    /// </summary>
    public static bool turnOffKnowledgeButton { get => UpgradeChain.JustBought[3]; set => UpgradeChain.JustBought[3] = value; }
    /// <summary>
    /// A value written here survives while the row is locked; once it is open, Update overwrites it
    /// each frame.
    /// </summary>
    public static float currentCoins { get => UpgradeChain.Balance[3]; set => UpgradeChain.Balance[3] = value; }
}

/// <summary>
/// Row 4, opened by knowledgeUpgradeCount.
/// </summary>
public sealed class StrongerFist() : ChainRowView(4)
{
    public static float fistCost { get => UpgradeChain.Price[4]; set => UpgradeChain.Price[4] = value; }
    public static int fistUpgradeCount { get => UpgradeChain.Count[4]; set => UpgradeChain.Count[4] = value; }
    public static bool turnOffFistButton { get => UpgradeChain.JustBought[4]; set => UpgradeChain.JustBought[4] = value; }
    /// <summary>
    /// Same name as in the sibling classes but a separate slot, here Balance[4]. Update replaces a
    /// written value on its next run, locked or not.
    /// </summary>
    public static float currentCoins { get => UpgradeChain.Balance[4]; set => UpgradeChain.Balance[4] = value; }
}

public sealed class HandInecjtion() : ChainRowView(5)
{
    public static float injectionCost { get => UpgradeChain.Price[5]; set => UpgradeChain.Price[5] = value; }
    public static int injectionUpgradeCount { get => UpgradeChain.Count[5]; set => UpgradeChain.Count[5] = value; }
    public static bool turnOffInjectionButton { get => UpgradeChain.JustBought[5]; set => UpgradeChain.JustBought[5] = value; }
    public static float currentCoins { get => UpgradeChain.Balance[5]; set => UpgradeChain.Balance[5] = value; }
}

public sealed class BrainPower() : ChainRowView(6)
{
    public static float brainPowerCost { get => UpgradeChain.Price[6]; set => UpgradeChain.Price[6] = value; }
    public static int brainPowerUpgradeCount { get => UpgradeChain.Count[6]; set => UpgradeChain.Count[6] = value; }
    public static bool turnOffBrainPowerButton { get => UpgradeChain.JustBought[6]; set => UpgradeChain.JustBought[6] = value; }
    public static float currentCoins { get => UpgradeChain.Balance[6]; set => UpgradeChain.Balance[6] = value; }
}

public sealed class ExplosiveFlips() : ChainRowView(7)
{
    public static float explosiveCost { get => UpgradeChain.Price[7]; set => UpgradeChain.Price[7] = value; }
    /// <summary>
    /// Besides being row 7's own count, this is the gate of row 8, so putting it back to 0 locks
    /// HydrationButton on its next Update.
    /// </summary>
    public static int explosiveUpgradeCount { get => UpgradeChain.Count[7]; set => UpgradeChain.Count[7] = value; }
    public static bool turnOffExplosiveButton { get => UpgradeChain.JustBought[7]; set => UpgradeChain.JustBought[7] = value; }
    public static float currentCoins { get => UpgradeChain.Balance[7]; set => UpgradeChain.Balance[7] = value; }
}

public sealed class HydrationButton() : ChainRowView(8)
{
    public static float hydrationVost { get => UpgradeChain.Price[8]; set => UpgradeChain.Price[8] = value; }
    public static int hydrationUpgradeCount { get => UpgradeChain.Count[8]; set => UpgradeChain.Count[8] = value; }
    public static bool turnOffHydrationButton { get => UpgradeChain.JustBought[8]; set => UpgradeChain.JustBought[8] = value; }
    public static float currentCoins { get => UpgradeChain.Balance[8]; set => UpgradeChain.Balance[8] = value; }
}

public sealed class StrangePotion() : ChainRowView(9)
{
    public static float potionCost { get => UpgradeChain.Price[9]; set => UpgradeChain.Price[9] = value; }
    public static int potionUpgradeCount { get => UpgradeChain.Count[9]; set => UpgradeChain.Count[9] = value; }
    public static bool turnOffPotionButton { get => UpgradeChain.JustBought[9]; set => UpgradeChain.JustBought[9] = value; }
    public static float currentCoins { get => UpgradeChain.Balance[9]; set => UpgradeChain.Balance[9] = value; }
}

public sealed class MasterFlipper() : ChainRowView(10)
{
    public static float MasterFlipsCost { get => UpgradeChain.Price[10]; set => UpgradeChain.Price[10] = value; }
    public static int MasterFlipsUpgradeCount { get => UpgradeChain.Count[10]; set => UpgradeChain.Count[10] = value; }
    public static bool turnOffMasterFlipsButton { get => UpgradeChain.JustBought[10]; set => UpgradeChain.JustBought[10] = value; }
    public static float currentCoins { get => UpgradeChain.Balance[10]; set => UpgradeChain.Balance[10] = value; }
}

public sealed class HandShake() : ChainRowView(11)
{
    public static float handshakeCost { get => UpgradeChain.Price[11]; set => UpgradeChain.Price[11] = value; }
    /// <summary>
    /// Gates row 12: at 0 Upgrade12 is locked, at 1 or more it is open.
    /// </summary>
    public static int handShakeUpgradeCount { get => UpgradeChain.Count[11]; set => UpgradeChain.Count[11] = value; }
    public static bool turnOffHandsShakeButton { get => UpgradeChain.JustBought[11]; set => UpgradeChain.JustBought[11] = value; }
    public static float currentCoins { get => UpgradeChain.Balance[11]; set => UpgradeChain.Balance[11] = value; }
}

public sealed class Upgrade12() : ChainRowView(12)
{
    public static float upgrade12Cost { get => UpgradeChain.Price[12]; set => UpgradeChain.Price[12] = value; }
    public static int upgrade12Count { get => UpgradeChain.Count[12]; set => UpgradeChain.Count[12] = value; }
    public static bool turnOffUpgrade12 { get => UpgradeChain.JustBought[12]; set => UpgradeChain.JustBought[12] = value; }
    public static float currentCoins { get => UpgradeChain.Balance[12]; set => UpgradeChain.Balance[12] = value; }
}

public sealed class MagicFlipsUpgrade() : ChainRowView(13)
{
    public static float magicUpgradeCost { get => UpgradeChain.Price[13]; set => UpgradeChain.Price[13] = value; }
    public static int magicUpgradeCount { get => UpgradeChain.Count[13]; set => UpgradeChain.Count[13] = value; }
    public static bool turnoffMagicUpgrade { get => UpgradeChain.JustBought[13]; set => UpgradeChain.JustBought[13] = value; }
    public static float currentCoins { get => UpgradeChain.Balance[13]; set => UpgradeChain.Balance[13] = value; }
}

public sealed class TreasureChest() : ChainRowView(14)
{
    public static float treasureCost { get => UpgradeChain.Price[14]; set => UpgradeChain.Price[14] = value; }
    /// <summary>
    /// Count of row 14 and the gate of row 15. RitualUpgrade has a property of the same name for a
    /// different slot, so the class name decides which one is changed.
    /// </summary>
    public static int treasureCount { get => UpgradeChain.Count[14]; set => UpgradeChain.Count[14] = value; }
    public static bool turnOffTreasure { get => UpgradeChain.JustBought[14]; set => UpgradeChain.JustBought[14] = value; }
    public static float currentCoins { get => UpgradeChain.Balance[14]; set => UpgradeChain.Balance[14] = value; }
}

/// <summary>
/// Row 15, opened by TreasureChest.treasureCount. Its own count gates no other view in this chain.
/// </summary>
public sealed class RitualUpgrade() : ChainRowView(15)
{
    public static float ritualCost { get => UpgradeChain.Price[15]; set => UpgradeChain.Price[15] = value; }
    /// <summary>Row 15's own purchase count (named like row 14's).</summary>
    public static int treasureCount { get => UpgradeChain.Count[15]; set => UpgradeChain.Count[15] = value; }
    public static bool turnOffritual { get => UpgradeChain.JustBought[15]; set => UpgradeChain.JustBought[15] = value; }
    public static float currentCoins { get => UpgradeChain.Balance[15]; set => UpgradeChain.Balance[15] = value; }
}
