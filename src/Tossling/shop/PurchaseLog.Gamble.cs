/*
 * Plays out one gamble per button press, staking the whole balance on a roll of 1 to 100.
 * GambleUpgrade uses up a try, updates the run statics that hold the counters and chances, pays
 * out or empties the balance, and writes the shop and statistics texts. It then starts
 * SetGableTextFalse, which hides the result line again after a short wait.
 */
using System.Collections;
using Tossling.Engine;
using Tossling.Core;
using Tossling.Localisation;
using Tossling.RunCycle;

namespace Tossling.Shop;

// The free gamble: each try doubles the whole balance or loses it.
public sealed partial class PurchaseLog
{
    // Set by the shop's builder.
    internal GameObject _gambleResultText = null!;
    internal Text _plussOrMinusAllCoinsText = null!;
    internal Text _gamblePositiveText = null!;
    internal Text _gambleNegativeText = null!;

    public void GambleUpgrade()
    {
        // No tries left (or a stored negative count): nothing to gamble.
        if (gambleChances <= 0) return;

        // The counters and the try are spent before the roll is known, so a win costs a try too.
        // An empty balance is not refused and also uses one up.
        amountOfTimesGambled += 1;
        _gambleTimesAmountText.Content = LocalizationStrings.FillCount(LocalizationStrings.youGambled, ShopText.Int(amountOfTimesGambled), LocalizationStrings.times);
        isGambleBoughtOnce = 1;
        gambleChances -= 1;
        int roll = GameRandom.Range(1, 101);
        if (AscendScreen.isGamblerPurchased == 1)
        {
            // This shift happens before the roll is compared, so it already counts for the current
            // gamble: from 50 and 50 the first try wins on 1 to 51. Moving both by one keeps their
            // sum unchanged.
            gambleChanceEachTimeWIN += 1;
            gambleChanceEachTimeLOOSE -= 1;
        }

        // Read before either branch changes the balance, so the result line can show the amount
        // won or lost.
        float balance = GlobalCoins.CoinCount;
        // Won or lost, the gamble sounds like any purchase.
        UpgradeClickSound();
        _gambleResultText.SetActive(true);
        if (roll <= gambleChanceEachTimeWIN)
        {
            amountOfTimesGambledWON += 1;
            _gambleTimesAmountWONText.Content = LocalizationStrings.FillCount(LocalizationStrings.wonGambling, ShopText.Int(amountOfTimesGambledWON), LocalizationStrings.times);
            _plussOrMinusAllCoinsText.Color = ShopColors.Green;
            _plussOrMinusAllCoinsText.Content = "+" + FormatCoinsGamble(balance);
            GlobalCoins.CoinCount = GlobalCoins.Credited(balance, balance);
        }
        else
        {
            amountOfTimesGambledLOST += 1;
            _gambleTimesAmountLOSTText.Content = LocalizationStrings.FillCount(LocalizationStrings.lostGambling, ShopText.Int(amountOfTimesGambledLOST), LocalizationStrings.times);
            _plussOrMinusAllCoinsText.Color = ShopColors.Red;
            _plussOrMinusAllCoinsText.Content = "-" + FormatCoinsGamble(balance);
            GlobalCoins.CoinCount = 0f;
        }
        _gamblePositiveText.Content = ShopText.Int(gambleChanceEachTimeWIN) + LocalizationStrings.gambleWinChance;
        _gambleNegativeText.Content = ShopText.Int(gambleChanceEachTimeLOOSE) + LocalizationStrings.gambleLoseChance;
        StartRoutine(SetGableTextFalse());
    }

    /// <summary>Hides the gamble's result line 1.3 s later.</summary>
    public IEnumerator SetGableTextFalse()
    {
        yield return new WaitForSeconds(1.3f);
        _gambleResultText.SetActive(false);
    }
}
