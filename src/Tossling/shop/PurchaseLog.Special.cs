using Tossling.Engine;
using Tossling.Core;
using Tossling.Flippers;
using Tossling.Flippers.Golden;
using Tossling.Localisation;
using Tossling.RunCycle;

namespace Tossling.Shop;

// Purchases of the special items: auto flippers, higher chance, lucky chance and coin piles.
public sealed partial class PurchaseLog
{
    // Set by the shop's builder.
    internal MainButtonClick _mainScript = null!;
    internal PileOfCoinsMechanics _pileOfCoinsScript = null!;
    internal GameObject _higherChanceForCoin = null!;

    /// <summary>"Automatic Coin Flips": one more auto flipper, on the next slot.</summary>
    public void StartAutoFlip()
    {
        if (GlobalCoins.CoinCount < GlobalCoinMaker.coinValue) return;
        // Only for a slot on the board that has no flipper yet, the test the entry's button is shown by: a second
        // press before the entry redraws (two taps in one frame) would pay for a flipper on a slot not on the
        // board, or for a 22nd.
        if (MainButtonClick.numberOfDuplicationUpgrades < GlobalCoinMaker.coinsPerFlipUpgrades) return;
        UpgradeClickSound();
        int owned = GlobalCoinMaker.coinsPerFlipUpgrades + 1;
        GlobalCoinMaker.coinsPerFlipUpgrades = owned;
        _mainScript.SetMuteFlipper();
        GlobalCoins.CoinCount -= GlobalCoinMaker.coinValue;
        GlobalCoinMaker.coinValue *= 7.4f;
        GlobalCoinMaker.turnOffButton = true;
        int last = Math.Min(owned, SlotLayout.SlotCount);
        for (int slot = 1; slot <= last; slot++)
        {
            // In manual mode the flippers stay idle until auto mode returns.
            if (ManualClicking.isSwitchOff == 0) RunFlags.Auto.Set(slot, 1);
            _flippers[slot].SetActive(false);
        }
    }

    /// <summary>
    /// An item at its cap buys nothing more. Its view withdraws the buy button at the cap, but a second press before
    /// the view's next pass (two taps in one frame) would still reach the handler and buy past the cap, where the
    /// odds stop adding up (a negative chance shown, bands that overlap).
    /// </summary>
    private static bool AtCap(int item) => SpecialItems.IsCapped(SpecialItems.Table[item]);

    /// <summary>"Higher Chance For Success": two more draws of 201 succeed.</summary>
    public void higherCoinFlipChance()
    {
        _higherChanceForCoin.SetActive(true);
        UpgradeClickSound();
        if (GlobalCoins.CoinCount >= HigherChance.higherChanceValue && !AtCap(SpecialItems.HigherChance))
        {
            higherChanceUpgradeCount += 1;
            GlobalCoins.CoinCount -= HigherChance.higherChanceValue;
            HigherChance.higherChanceValue *= 2.2f;
            MainButtonClick.lowerCoinChance -= 2;
            MainButtonClick.higherCoinChance -= 2;
            if (EnterText.choseHeads == 1)
            {
                higherChanceHoverover.headsPercent += 1f;
                higherChanceHoverover.tailsPercent -= 1f;
            }
            if (EnterText.choseTails == 1)
            {
                higherChanceHoverover.headsPercent -= 1f;
                higherChanceHoverover.tailsPercent += 1f;
            }
        }
        WriteHeadsAndTailsOdds();
    }

    /// <summary>"Get Lucky": one more draw of 201 is a lucky coin.</summary>
    public void LuckyCoinHigherChance()
    {
        // The balance is tested first, as every other purchase does.
        if (GlobalCoins.CoinCount < LuckyCoinChance.luckyCoinValue || AtCap(SpecialItems.Lucky)) return;
        UpgradeClickSound();
        GetLuckyHoverOver.luckyChance += 0.5f;
        if (EnterText.choseHeads == 1) higherChanceHoverover.tailsPercent -= 0.5f;
        if (EnterText.choseTails == 1) higherChanceHoverover.headsPercent -= 0.5f;
        luckyCoinHigherChanceCount += 1;
        GlobalCoins.CoinCount -= LuckyCoinChance.luckyCoinValue;
        LuckyCoinChance.luckyCoinValue *= Challenges.completedChallenge4 == 1 ? 3.9f : 19.5f;
        MainButtonClick.lowSpecialChance += 1;
        WriteLuckyOdds();
    }

    /// <summary>"Pile Of Coins": opens the coin piles and makes them fill one second sooner.</summary>
    public void PileOfCoinsButton()
    {
        // The balance is tested first, as every other purchase does.
        if (GlobalCoins.CoinCount < PileOfCoins.pileOfCoinsCost || AtCap(SpecialItems.Pile)) return;
        pileOfCoinsCount += 1;
        _pileCount.Content = LocalizationStrings.purchased + ShopText.Int(pileOfCoinsCount);
        PileOfCoinsMechanics.isPile1Unlocked = 1;
        GlobalCoins.CoinCount -= PileOfCoins.pileOfCoinsCost;
        PileOfCoins.pileOfCoinsCost *= 2f;
        PileOfCoins.turnOfPileOfCoins = true;
        PileOfCoinsMechanics.waitTime -= 1;
        WritePileInterval();
        if (PileOfCoinsMechanics.PileOfCounsBoughtFirstTime == 0)
            PileOfCoinsMechanics.EmptyAllPiles(PileOfCoinsMechanics.waitTime);
        PileOfCoinsMechanics.PileOfCounsBoughtFirstTime = 1;
        _pileOfCoinsScript.SetPileOfCoins();
        UpgradeClickSound();
    }
}
