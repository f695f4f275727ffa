using Tossling.Engine;
using Tossling.Core;
using Tossling.Localisation;

namespace Tossling.Shop;

// The fifteen purchase handlers of the upgrade chain, one shared purchase driven by the row table.
public sealed partial class PurchaseLog
{
    public void MoreCoinsPerClickButton() => BuyRow(1);
    public void GreaterCoinUpgrade() => BuyRow(2);
    public void KnowledgeUpgradeButton() => BuyRow(3);
    public void fistButton() => BuyRow(4);
    public void injectionButtonUpgrade() => BuyRow(5);
    public void BrainPowerUpgrade() => BuyRow(6);
    public void ExplosiveUpgrade() => BuyRow(7);
    public void HydrationUpgrade() => BuyRow(8);
    public void PotionUpgrade() => BuyRow(9);
    public void MasterFlipsUpgrade() => BuyRow(10);
    public void HandShakeUpgrade() => BuyRow(11);
    public void Upgrade12Button() => BuyRow(12);
    public void MagicFlips() => BuyRow(13);
    public void TreasureChestButton() => BuyRow(14);
    public void RitualButton() => BuyRow(15);

    internal void BuyRow(int row)
    {
        var rule = UpgradeChain.Table[row];
        bool affordable = GlobalCoins.CoinCount >= UpgradeChain.Price[row];
        switch (rule.Purchase)
        {
            case ChainPurchase.BrainPower:
                UpgradeClickSound();
                // Holding the left Control key blocks this purchase.
                if (!Input.GetKey(Key.LeftControl) && affordable) ChargeRow(row);
                WriteRowTexts(row);
                return;

            case ChainPurchase.SoundFirst:
                // Every row tests the balance first; the register's clamp stays only as a safety net.
                if (!affordable) return;
                UpgradeClickSound();
                _rowObjects[row]!.SetActive(true);
                break;

            default:
                if (!affordable) return;
                if (row == 2 && MoreCoinsButton.moreCoinsUpgrades < 1) return;
                _rowObjects[row]!.SetActive(true);
                UpgradeClickSound();
                break;
        }
        ChargeRow(row);
        WriteRowTexts(row);
    }

    /// <summary>Takes the price, raises it by a quarter, counts the purchase and adds the row bonus.</summary>
    private static void ChargeRow(int row)
    {
        float price = UpgradeChain.Price[row];
        GlobalCoins.CoinCount -= price;
        UpgradeChain.Price[row] = price + price * 0.25f;
        UpgradeChain.Count[row] += 1;
        float bonus = UpgradeChain.Bonus[row];
        MainButtonClick.coinsPerClick += bonus;
        UpgradeChain.JustBought[row] = true;
        UpgradeChain.Total[row] += bonus;
    }

    private void WriteRowTexts(int row)
    {
        _statsLines[row].Content = BoughtStatsLine(row);
        _countLines[row].Content = LocalizationStrings.purchased + ShopText.Int(UpgradeChain.Count[row]);
    }
}
