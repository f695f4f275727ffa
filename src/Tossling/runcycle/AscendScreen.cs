using Tossling.Engine;

namespace Tossling;

/// <summary>The inflation tree.</summary>
public class AscendScreen : Component
{
    /// <summary>Extra gain of manual flips from the ACTIVE branch. The class value is 1; the loader replaces it
    /// with the saved one when the game scene starts.</summary>
    public static float activeFlipperMiltiplier = 1f;

    /// <summary>Added to 5 to give the lucky multiple of a manual flip.</summary>
    public static int luckyCoinMiltiplier;

    /// <summary>1 once ACTIVE = BIGGER PILE OF COINS is bought: manual successes may feed the piles.</summary>
    public static int isActivePilePurchased;

    /// <summary>1 once even luckier coins are unlocked.</summary>
    public static int boughtSpecialLUCKER;

    /// <summary>Even luckier coins hit so far.</summary>
    public static int hitEvenLuckerCoin;

    /// <summary>Discount fraction on the special shop entries. The class value is 1; the loader replaces it
    /// with the saved one when the game scene starts.</summary>
    public static float specialUpgradeCheaperPrice = 1f;

    /// <summary>Bonus fraction of all upgrade-chain gains (the RICH branch).</summary>
    public static float coinMulitplier;

    /// <summary>Added to the gain of the coin piles.</summary>
    public static int morePileOfCoinsGain;

    /// <summary>1 once EXTRA SPECIAL UPGRADES III is bought: a tapped pile may keep its coins.</summary>
    public static int isSpecialUpgrade3Baugh;

    /// <summary>1 once PILE OF BAGS is bought: every pile tap credits the next run's start.</summary>
    public static int boughtPileBag;

    /// <summary>1 once THE GAMBLER is bought: the win chance rises before every gamble.</summary>
    public static int isGamblerPurchased;

    /// <summary>Percentages granted by the bought nodes of the RICH, SALE and ACTIVE branches, as the inflation
    /// statistics show them, and the total price reduction of special upgrades.</summary>
    public static int moreCoinsUpgradePercent;
    public static int cheaperUpgradesPercent;
    public static int activeFlipperPercent;
    public static int totalSpecialReduction;

    /// <summary>The coins a run starts with after inflating.</summary>
    public static int starWithCoinsAmount;

    /// <summary>Whether the first node of the RICH, SALE, BAG and ACTIVE branches is bought (0 or 1).</summary>
    public static int boughtRich1;
    public static int boughtSale1;
    public static int boughtBagOfCoins1;
    public static int boughtActiveFlipper1;

    /// <summary>Tree nodes bought.</summary>
    public static int ascendUpgradeAmount;

    /// <summary>1 once the auto-buyer node is bought.</summary>
    public static int boughtAuto;

    /// <summary>Coins a new run starts with (the BAG OF COINS nodes).</summary>
    public static float startWithCoins;

    /// <summary>Discount fraction of the upgrade chain (the SALE nodes).</summary>
    public static float cheaperPrice = 1f;

    /// <summary>Extra gamble tries per run.</summary>
    public static int moreGambleChances;

    /// <summary>Added to the win and the lucky factor of every golden flipper.</summary>
    public static int specialFlipperCoinMultiplier;
    public static int specialFlipperCoinLuckyMultiplier;

    /// <summary>Whether OMEGA RICH and BIGGER PILE OF COINS II are bought (0 or 1).</summary>
    public static int boughtRich1250;
    public static int boughtSpecialBIGGERPILE2;
}
