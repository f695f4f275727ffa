/*
 * Brings the game to the point where the shop's tests begin and gives them short ways to reach its
 * parts. Start launches the harness, writes the English texts, passes the start screen and lets
 * the start-up work finish. The extension methods then switch tabs, fetch the shop's components or
 * read a text's colour. The words are static fields the shop joins with numbers, so the lines
 * expected by the tests depend on their exact spelling and spaces.
 */
using Tossling.Testing;
using Tossling.Tests.Core;

namespace Tossling.Tests.Shop;

/// <summary>Starting the game scene for the shop's tests, with the English texts the shop builds its lines from.</summary>
internal static class ShopGame
{
    /// <summary>The game scene past the start screen and the shop's start-up work (texts at 0.1 s, the auto-buyer's block check at 1 s).</summary>
    public static GameHarness Start(bool phone = false, Action? beforeStart = null)
    {
        // The order matters. beforeStart is handed to the harness so that it acts before the scene
        // starts, and the words are written before the clock moves, because the texts made at 0.1
        // s are built from them. Advancing 1.1 s passes both that moment and the block check at 1
        // s. A test that needs another language has to set it after this method returns.
        var game = GameHarness.Start(new HarnessOptions { PhoneBuild = phone, BeforeStart = beforeStart });
        EnglishWords.Apply();
        ApplyShopWords();
        game.Press("startGameButton");
        game.Advance(1.1);
        game.SkipSideChoice();
        return game;
    }

    /// <summary>Shows the special upgrades tab (the chain's tab is the one shown at start).</summary>
    public static GameHarness SpecialTab(this GameHarness game)
    {
        // Returns the same game, so the call can be chained onto Start and the caller's using
        // still disposes the one harness.
        game.Press("SpecialTabUpgrades");
        return game;
    }

    /// <summary>
    /// The register, the piles and the auto-buyer are components of one object, so hiding that
    /// object, as a pile test does, affects the three together.
    /// </summary>
    public static PurchaseLog Register(this GameHarness game) => game.Component<PurchaseLog>(ShopScreen.LogicName);
    public static PileOfCoinsMechanics Piles(this GameHarness game) => game.Component<PileOfCoinsMechanics>(ShopScreen.LogicName);
    public static AutoUpgrade AutoBuyer(this GameHarness game) => game.Component<AutoUpgrade>(ShopScreen.LogicName);

    /// <summary>
    /// The name has to be that of the object carrying the Text itself.
    /// </summary>
    public static global::Tossling.Engine.Color ColourOf(this GameHarness game, string name) => game.Component<global::Tossling.Engine.Text>(name).Color;

    private static void ApplyShopWords()
    {
        // Language 1 selects the plain English form of the pile total, with the amount between two
        // fragments and not in a slot inside the sentence.
        LocalizationStrings.ChooseText = 1;
        LocalizationStrings.strongerArmName = "Stronger Arms";
        LocalizationStrings.greaterCoinName = "Greater Coin";
        LocalizationStrings.knowledgeName = "Knowledge";
        LocalizationStrings.strongerFistName = "Stronger Fist";
        LocalizationStrings.handInjectionName = "Hand Injection";
        LocalizationStrings.brainPowerName = "Brain Power";
        LocalizationStrings.explosiveFlipsName = "Explosive Flips";
        LocalizationStrings.hydrationName = "Hydration";
        LocalizationStrings.strangePotionName = "Strange Potion";
        LocalizationStrings.masterFlipperName = "Master Flipper";
        LocalizationStrings.handShakeName = "Handshake";
        LocalizationStrings.highFiveName = "High Five";
        LocalizationStrings.magicFlipsName = "Magic Flips";
        LocalizationStrings.TreasueChestName = "Treasure Chest";
        LocalizationStrings.coinFlippingRitualName = "Coin Flipping Ritual";
        // Ending of a row's tooltip, placed right after the number: "+1.52" and " Coins on every
        // successful flip!". From thousands upwards the unit is part of the ending, so each size
        // has its own string.
        LocalizationStrings.plussCoins = " Coins on every successful flip!";
        LocalizationStrings.plussthousandCoins = " Thousand Coins on every successful flip!";
        LocalizationStrings.plussMillionCoins = " Million Coins on every successful flip!";
        LocalizationStrings.plussBillionCoins = " Billion Coins on every successful flip!";
        LocalizationStrings.plussTrillionCoins = " Trillion Coins on every successful flip!";
        LocalizationStrings.plussQuadrillionCoins = " Quadrillion Coins on every successful flip!";
        LocalizationStrings.plussQuintillionCoins = " Quintillion Coins on every successful flip!";
        LocalizationStrings.plussSextillionCoins = " Sextillion Coins on every successful flip!";
        LocalizationStrings.plussSeptillionCoins = " Septillion Coins on every successful flip!";
        LocalizationStrings.pileOfCoinsName = "Pile Of Coins";
        LocalizationStrings.higherChanceName = "Higher Chance For Success";
        LocalizationStrings.getLuckyName = "Get Lucky";
        LocalizationStrings.flipMoreCoinsName = "Flip More Coins";
        LocalizationStrings.maxedOut = "MAXED OUT";
        LocalizationStrings.purchased = "Purchased: ";
        LocalizationStrings.needs21Flippers = "Needs 21 tosslings!";
        // The percent sign belongs to the text and there is no space before it, so 25.75 becomes
        // "25.75% Chance to hit heads".
        LocalizationStrings.higherChanceHeads = "% Chance to hit heads";
        LocalizationStrings.higherChanceTails = "% Chance to hit tails";
        LocalizationStrings.luckyCoinChance = "% Chance to hit a lucky coin";
        // The interval goes between this and the next string: "Generates coins every 65 seconds!".
        LocalizationStrings.pileGeneratesEveyXSecond = "Generates coins every ";
        LocalizationStrings.seconds = " seconds!";
        LocalizationStrings.gambleWinChance = "% Chance to double all your coins";
        LocalizationStrings.gambleLoseChance = "% Chance to lose all your coins";
        LocalizationStrings.gambleTriesString = "Tries: ";
        // Closes the counter lines after the number. It is not adapted to a count of 1, so the
        // tests expect "1 times".
        LocalizationStrings.times = " times";
        // Opens each stats line, followed by the count, the row's own fragment and the gain: "Your
        // " + 3 + " Stronger Arms upgrades gives you " + "3 Coins". The row fragments therefore
        // need a space at both ends.
        LocalizationStrings.your = "Your ";
        LocalizationStrings.buyUpgrade = "Buy upgrade to see stats";
        LocalizationStrings.statsStrongerArm = " Stronger Arms upgrades gives you ";
        LocalizationStrings.statsGreater = " Greater Coin upgrades gives you ";
        LocalizationStrings.statsKnowledge = " Knowledge upgrades gives you ";
        LocalizationStrings.statsFist = " Stronger Fist upgrades gives you ";
        LocalizationStrings.statsInjection = " Hand Injection upgrades gives you ";
        LocalizationStrings.statsBrain = " Brain Power upgrades gives you ";
        LocalizationStrings.statsExplosive = " Explosive Flips upgrades gives you ";
        LocalizationStrings.statsHydration = " Hydration upgrades gives you ";
        LocalizationStrings.statsPorion = " Strange Potion upgrades gives you ";
        LocalizationStrings.statsMaster = " Master Flipper upgrades gives you ";
        LocalizationStrings.statsHandshake = " Handshake upgrades gives you ";
        LocalizationStrings.statsHighFive = " High Five upgrades gives you ";
        LocalizationStrings.statsMagic = " Magic Flips upgrades gives you ";
        LocalizationStrings.statsTreasure = " Treasure Chest upgrades gives you ";
        LocalizationStrings.statsRitual = " Coin Flipping Ritual upgrades gives you ";
        // These openings end in a space because the count follows directly, and " times" comes
        // after it.
        LocalizationStrings.youGambled = "You have GAMBLED ";
        LocalizationStrings.wonGambling = "You have doubled all your coins GAMBLING ";
        LocalizationStrings.lostGambling = "You have lost all your coins GAMBLING ";
        LocalizationStrings.clickedPile = "You have clicked on a PILE OF COINS ";
        LocalizationStrings.pileTotalGenerated = "PILE OF COINS have generated a total of ";
        // The bag amount stands between this and the next string, as in "PILE OF BAGS give you 250
        // more coins after inflating".
        LocalizationStrings.inflatePileOfBagsStats = "PILE OF BAGS give you ";
        LocalizationStrings.moreCoinsAfterInflating = " more coins after inflating";
        LocalizationStrings.moreCoinsIn = "More coins in: ";
        // Used by the countdown, "More coins in: 54 Seconds". It is a different field from seconds
        // above, with a capital letter and no exclamation mark.
        LocalizationStrings.Xseconds = " Seconds";
    }
}
