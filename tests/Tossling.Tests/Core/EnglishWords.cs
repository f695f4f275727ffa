/*
 * Fills the static fields of LocalizationStrings with fixed English text and sets the invariant
 * culture, so that a test can compare a whole string such as "HEADS! +1 Coins" by value. The
 * single method writes static state and puts nothing back, so it has to run before the text under
 * test is built.
 */
using System.Globalization;

namespace Tossling.Tests.Core;

/// <summary>The English words the coin formatter, the balance and the pop-ups read, for tests that check texts.</summary>
internal static class EnglishWords
{
    public static void Apply()
    {
        // Numbers are then written with a point whatever the machine's region; under a comma
        // culture 999.99 would read 999,99 and an exact comparison would fail.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        LocalizationStrings.thousand = " Thousand";
        LocalizationStrings.million = " Million";
        LocalizationStrings.billion = " Billion";
        LocalizationStrings.trillion = " Trillion";
        LocalizationStrings.quadrillion = " Quadrillion";
        LocalizationStrings.quintillion = " Quintillion";
        LocalizationStrings.sextillion = " Sextillion";
        LocalizationStrings.septillion = " Septillion";
        LocalizationStrings.octillion = " Octillion";
        LocalizationStrings.nonillion = " Nonillion";
        LocalizationStrings.decillion = " Decillion";
        LocalizationStrings.undecillion = " Undecillion";
        LocalizationStrings.thousandC = " Thousand Coins";
        LocalizationStrings.millionc = " Million Coins";
        LocalizationStrings.billionc = " Billion Coins";
        LocalizationStrings.trillionc = " Trillion Coins";
        LocalizationStrings.quadrillionc = " Quadrillion Coins";
        LocalizationStrings.quintillionc = " Quintillion Coins";
        LocalizationStrings.sextillionc = " Sextillion Coins";
        LocalizationStrings.septillionc = " Septillion Coins";
        LocalizationStrings.octillionc = " Octillion Coins";
        LocalizationStrings.nonillionc = " Nonillion Coins";
        LocalizationStrings.decillionc = " Decillion Coins";
        LocalizationStrings.undecillionc = " Undecillion Coins";
        // The space stands in front because the word follows the number directly: "HEADS! ", "+1"
        // and " Coins" join to "HEADS! +1 Coins".
        LocalizationStrings.coins = " Coins";
        LocalizationStrings.coinsOnHeads = " Coins on Heads";
        LocalizationStrings.coinsOnTails = " Coins on Tails";
        // Texts that go before a number end in the space instead, as in "Coins: 1".
        LocalizationStrings.totalCoins = "Coins: ";
        LocalizationStrings.heads = "HEADS! ";
        LocalizationStrings.tails = "TAILS! ";
        LocalizationStrings.luckyCoin = "LUCKY COIN! ";
        LocalizationStrings.autoUpgradeName = "Automatic Coin Flips";
        LocalizationStrings.theyAllFlip = "THEY ALL FLIP";
        LocalizationStrings.spendNoMore = "Spend no more";
    }
}
