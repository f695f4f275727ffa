/*
 * Gives the text code read access to fields of other subsystems under string names. Each table
 * entry pairs a dotted name with a small delegate, wrapped in a Counter that reads the field anew
 * whenever Value or Text is asked for. CatalogueReader resolves names through Get while it loads a
 * catalogue and keeps the Counter objects; composed parts and case conditions read them later,
 * when a text is built. So a name is looked up at load, but its number is current at build: a
 * field that went from 3 to 4 in between shows 4.
 */
using System.Globalization;
using Tossling.Core;
using Tossling.Flippers.Golden;
using Tossling.RunCycle;
using Tossling.Shop;

namespace Tossling.Localisation;

/// <summary>A counter or value of another subsystem that a composed text shows: an int or a float.</summary>
public sealed class Counter
{
    /// <summary>
    /// Of the two delegates exactly one is set, because the constructor is private and both
    /// factories pass null for the other. Value, Text and IsFloat rest on this: they test _float
    /// and, when it is null, call _int without a further check.
    /// </summary>
    private readonly Func<int>? _int;
    private readonly Func<float>? _float;

    /// <summary>
    /// Keep this private and let new kinds of counter come through a factory. A Counter with both
    /// delegates null would be created without complaint and fail only when Value or Text is first
    /// read, far from the entry that caused it.
    /// </summary>
    private Counter(string name, Func<int>? i, Func<float>? f)
    {
        Name = name;
        _int = i;
        _float = f;
    }

    /// <summary>
    /// The type of the lambda's body picks the overload, so table entries need no type mark. An int
    /// field fits both delegate types, and C# prefers Func&lt;int&gt; as the exact match; a float
    /// field fits only the overload below. Changing a field from int to float therefore changes how
    /// its number is written without any edit in the table, while a double field fits neither
    /// overload and stops the build.
    /// </summary>
    public static Counter Of(string name, Func<int> read) => new(name, read, null);
    /// <summary>
    /// A float counter gives the same number to Value and Text, with Text rounding to 7 digits. An
    /// int counter differs: Text prints the int itself, but Value converts it to float, which is
    /// exact only up to 16,777,216. An int of 16,777,217 prints in full through Text, while a
    /// condition or the coin formatter receives 16,777,216.
    /// </summary>
    public static Counter Of(string name, Func<float> read) => new(name, null, read);

    /// <summary>
    /// Serves as the key of the lookup below, so it must equal the name written in the catalogue
    /// data letter for letter, case included.
    /// </summary>
    public string Name { get; }
    /// <summary>
    /// Depends on the declared type of the field, not on its present value: a float holding 50 is
    /// still a float counter, though Text then prints it as 50 without decimals. Asking does not
    /// run the delegate.
    /// </summary>
    public bool IsFloat => _float is not null;

    /// <summary>The value as a float (for the coin formatter and for conditions).</summary>
    public float Value => _float is not null ? _float() : _int!();

    /// <summary>The value as the texts show a plain number: an int in decimal digits, a float in its general short
    /// form of at most 7 significant digits (49.75, 0.5). The device's culture, as for the coin formatter.</summary>
    public string Text => _float is not null
        ? _float().ToString("G7", CultureInfo.CurrentCulture)
        : _int!().ToString(CultureInfo.CurrentCulture);
}

/// <summary>
/// The one table through which composed texts reach the statics of other subsystems, by the name the catalogue
/// uses ("Class.field").
/// </summary>
public static class CatalogueCounters
{
    /// <summary>
    /// The order of entries has no effect on lookups, which go by name. Building the table only
    /// creates delegates and reads no field, so it does not matter whether the other subsystems
    /// have set their values yet. The class prefix is part of the name and is needed: TreasureChest
    /// and RitualUpgrade both have a treasureCount, and without the prefix they would collide. To
    /// let catalogue texts show another field, add an entry here; until then Get rejects its name.
    /// </summary>
    private static readonly Counter[] Table =
    {
        // Purchase counts of the shop, in the order of the purchase counters.
        Counter.Of("MoreCoinsButton.moreCoinsUpgrades", () => MoreCoinsButton.moreCoinsUpgrades),
        Counter.Of("MoreCoinsButton.greaterCoinsCount", () => MoreCoinsButton.greaterCoinsCount),
        Counter.Of("KnowledgeUpgrade.knowledgeUpgradeCount", () => KnowledgeUpgrade.knowledgeUpgradeCount),
        Counter.Of("StrongerFist.fistUpgradeCount", () => StrongerFist.fistUpgradeCount),
        Counter.Of("HandInecjtion.injectionUpgradeCount", () => HandInecjtion.injectionUpgradeCount),
        Counter.Of("BrainPower.brainPowerUpgradeCount", () => BrainPower.brainPowerUpgradeCount),
        Counter.Of("ExplosiveFlips.explosiveUpgradeCount", () => ExplosiveFlips.explosiveUpgradeCount),
        Counter.Of("HydrationButton.hydrationUpgradeCount", () => HydrationButton.hydrationUpgradeCount),
        Counter.Of("StrangePotion.potionUpgradeCount", () => StrangePotion.potionUpgradeCount),
        Counter.Of("MasterFlipper.MasterFlipsUpgradeCount", () => MasterFlipper.MasterFlipsUpgradeCount),
        Counter.Of("HandShake.handShakeUpgradeCount", () => HandShake.handShakeUpgradeCount),
        Counter.Of("Upgrade12.upgrade12Count", () => Upgrade12.upgrade12Count),
        Counter.Of("MagicFlipsUpgrade.magicUpgradeCount", () => MagicFlipsUpgrade.magicUpgradeCount),
        Counter.Of("TreasureChest.treasureCount", () => TreasureChest.treasureCount),
        Counter.Of("RitualUpgrade.treasureCount", () => RitualUpgrade.treasureCount),
        Counter.Of("GlobalCoinMaker.coinsPerFlipUpgrades", () => GlobalCoinMaker.coinsPerFlipUpgrades),
        Counter.Of("PurchaseLog.higherChanceUpgradeCount", () => PurchaseLog.higherChanceUpgradeCount),
        Counter.Of("PurchaseLog.luckyCoinHigherChanceCount", () => PurchaseLog.luckyCoinHigherChanceCount),
        Counter.Of("GoldenFlipsButton.goldenCoinsUpgradeCount", () => GoldenFlipsButton.goldenCoinsUpgradeCount),
        Counter.Of("PurchaseLog.pileOfCoinsCount", () => PurchaseLog.pileOfCoinsCount),

        // Coins per flip that all purchases of each coin upgrade added.
        Counter.Of("PurchaseLog.strongerHandsTextInfo", () => PurchaseLog.strongerHandsTextInfo),
        Counter.Of("PurchaseLog.greaterTextInfo", () => PurchaseLog.greaterTextInfo),
        Counter.Of("PurchaseLog.knowledgeInfo", () => PurchaseLog.knowledgeInfo),
        Counter.Of("PurchaseLog.fistInfo", () => PurchaseLog.fistInfo),
        Counter.Of("PurchaseLog.injectionInfo", () => PurchaseLog.injectionInfo),
        Counter.Of("PurchaseLog.brainPowerInfo", () => PurchaseLog.brainPowerInfo),
        Counter.Of("PurchaseLog.explosiveInfo", () => PurchaseLog.explosiveInfo),
        Counter.Of("PurchaseLog.hydrationInfo", () => PurchaseLog.hydrationInfo),
        Counter.Of("PurchaseLog.potionInfo", () => PurchaseLog.potionInfo),
        Counter.Of("PurchaseLog.masterFlipperInfo", () => PurchaseLog.masterFlipperInfo),
        Counter.Of("PurchaseLog.handShakeInfo", () => PurchaseLog.handShakeInfo),
        Counter.Of("PurchaseLog.upgrade12Info", () => PurchaseLog.upgrade12Info),
        Counter.Of("PurchaseLog.magicFlipsInfo", () => PurchaseLog.magicFlipsInfo),
        Counter.Of("PurchaseLog.treasureInfo", () => PurchaseLog.treasureInfo),
        Counter.Of("PurchaseLog.ritualInfo", () => PurchaseLog.ritualInfo),

        // Gamble.
        Counter.Of("PurchaseLog.gambleChanceEachTimeWIN", () => PurchaseLog.gambleChanceEachTimeWIN),
        Counter.Of("PurchaseLog.gambleChanceEachTimeLOOSE", () => PurchaseLog.gambleChanceEachTimeLOOSE),
        Counter.Of("PurchaseLog.gambleChances", () => PurchaseLog.gambleChances),
        Counter.Of("PurchaseLog.amountOfTimesGambled", () => PurchaseLog.amountOfTimesGambled),
        Counter.Of("PurchaseLog.amountOfTimesGambledLOST", () => PurchaseLog.amountOfTimesGambledLOST),
        Counter.Of("PurchaseLog.amountOfTimesGambledWON", () => PurchaseLog.amountOfTimesGambledWON),

        // Shown odds.
        Counter.Of("higherChanceHoverover.headsPercent", () => higherChanceHoverover.headsPercent),
        Counter.Of("higherChanceHoverover.tailsPercent", () => higherChanceHoverover.tailsPercent),
        Counter.Of("GetLuckyHoverOver.luckyChance", () => GetLuckyHoverOver.luckyChance),

        // Coin piles.
        Counter.Of("PileOfCoinsMechanics.waitTime", () => PileOfCoinsMechanics.waitTime),
        Counter.Of("PileOfCoinsMechanics.incrementPileOfCoinsAmount", () => PileOfCoinsMechanics.incrementPileOfCoinsAmount),
        Counter.Of("PileOfCoinsMechanics.PileBagAmount", () => PileOfCoinsMechanics.PileBagAmount),
        Counter.Of("PileOfCoinsMechanics.PileOfCoinsAmount1", () => PileOfCoinsMechanics.PileOfCoinsAmount1),
        Counter.Of("PileOfCoinsMechanics.PileOfCoinsAmount2", () => PileOfCoinsMechanics.PileOfCoinsAmount2),
        Counter.Of("PileOfCoinsMechanics.PileOfCoinsAmount3", () => PileOfCoinsMechanics.PileOfCoinsAmount3),
        Counter.Of("PileOfCoinsMechanics.PileOfCoinsAmount4", () => PileOfCoinsMechanics.PileOfCoinsAmount4),
        Counter.Of("PileOfCoinsMechanics.PileOfCoinsAmount5", () => PileOfCoinsMechanics.PileOfCoinsAmount5),

        // Run cycle: challenges, inflation tree, Inflation Coins, Endless Inflation.
        Counter.Of("Challenges.completedChallenge1", () => Challenges.completedChallenge1),
        Counter.Of("Challenges.completedChallenge2", () => Challenges.completedChallenge2),
        Counter.Of("Challenges.completedChallenge3", () => Challenges.completedChallenge3),
        Counter.Of("Challenges.completedChallenge4", () => Challenges.completedChallenge4),
        Counter.Of("AscendScreen.totalSpecialReduction", () => AscendScreen.totalSpecialReduction),
        Counter.Of("AscendScreen.starWithCoinsAmount", () => AscendScreen.starWithCoinsAmount),
        Counter.Of("AscendScreen.moreCoinsUpgradePercent", () => AscendScreen.moreCoinsUpgradePercent),
        Counter.Of("AscendScreen.cheaperUpgradesPercent", () => AscendScreen.cheaperUpgradesPercent),
        Counter.Of("AscendScreen.activeFlipperPercent", () => AscendScreen.activeFlipperPercent),
        Counter.Of("AscendScreen.boughtRich1", () => AscendScreen.boughtRich1),
        Counter.Of("AscendScreen.boughtSale1", () => AscendScreen.boughtSale1),
        Counter.Of("AscendScreen.boughtBagOfCoins1", () => AscendScreen.boughtBagOfCoins1),
        Counter.Of("AscendScreen.boughtActiveFlipper1", () => AscendScreen.boughtActiveFlipper1),
        Counter.Of("AscendCoins.ascensionCoinAmount", () => AscendCoins.ascensionCoinAmount),
        Counter.Of("EndlessInflation.endlessInflationPrice", () => EndlessInflation.endlessInflationPrice),
        Counter.Of("EndlessInflation.englessInflationBonusText", () => EndlessInflation.englessInflationBonusText),

        // The balance.
        Counter.Of("GlobalCoins.CoinCount", () => GlobalCoins.CoinCount),
    };

    /// <summary>
    /// Must stay below Table, since static fields are initialised in the order they are written and
    /// Table would still be null if this ran first. ToDictionary throws on a repeated name, so a
    /// duplicate entry makes the whole class fail at its first use instead of hiding one of the two
    /// counters.
    /// </summary>
    private static readonly Dictionary<string, Counter> ByName = Table.ToDictionary(c => c.Name, StringComparer.Ordinal);

    /// <summary>
    /// A view of the dictionary's keys, not a copy. The set is fixed once the class is initialised,
    /// because nothing here adds or removes entries later.
    /// </summary>
    public static IReadOnlyCollection<string> Names => ByName.Keys;

    /// <summary>The counter of that name; a clear error names an unknown one (a fault of the catalogue data).</summary>
    public static Counter Get(string name) =>
        ByName.TryGetValue(name, out var c) ? c : throw new KeyNotFoundException($"The text catalogue reads an unknown counter '{name}'.");
}
