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


    /// <summary>Even luckier coins hit so far.</summary>
    public static int hitEvenLuckerCoin;

    /// <summary>Discount fraction on the special shop entries. The class value is 1; the loader replaces it
    /// with the saved one when the game scene starts.</summary>
    public static float specialUpgradeCheaperPrice = 1f;

    /// <summary>Discount fraction of the upgrade chain's start prices (the SALE branch).</summary>
    public static float cheaperPrice = 1f;

    /// <summary>Coins a run starts with (the BAG OF COINS branch).</summary>
    public static float startWithCoins;

    /// <summary>Tree nodes bought.</summary>
    public static int ascendUpgradeAmount;

    /// <summary>Added to the win factor of every golden flipper.</summary>
    public static int specialFlipperCoinMultiplier;

    /// <summary>Added to the lucky factor of every golden flipper.</summary>
    public static int specialFlipperCoinLuckyMultiplier;

    /// <summary>Extra gamble tries per run.</summary>
    public static int moreGambleChances;

    /// <summary>Bonus fraction of all upgrade-chain gains (the RICH branch).</summary>
    public static float coinMulitplier;

    /// <summary>Added to the gain of the coin piles.</summary>
    public static int morePileOfCoinsGain;

    /// <summary>1 once EXTRA SPECIAL UPGRADES III is bought: a tapped pile may keep its coins.</summary>
    public static int isSpecialUpgrade3Baugh;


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

    /// <summary>Tree nodes 1 to 44, and 45 for EXTRA SPECIAL UPGRADES IV, which no node sets.</summary>
    public const int Nodes = 44;

    /// <summary>The bought flags of the nodes (0 or 1), index = node number (index 0 unused).</summary>
    internal static readonly int[] Bought = new int[Nodes + 2];

    public static int boughtRich1 { get => Bought[1]; set => Bought[1] = value; }
    public static int boughtRich2 { get => Bought[2]; set => Bought[2] = value; }
    public static int boughtRich3 { get => Bought[3]; set => Bought[3] = value; }
    public static int boughtRich4 { get => Bought[4]; set => Bought[4] = value; }
    public static int boughtRich5 { get => Bought[5]; set => Bought[5] = value; }
    public static int boughtRich6 { get => Bought[6]; set => Bought[6] = value; }
    public static int boughtRichSUPER { get => Bought[7]; set => Bought[7] = value; }
    public static int boughtRich1250 { get => Bought[8]; set => Bought[8] = value; }
    public static int boughtSale1 { get => Bought[9]; set => Bought[9] = value; }
    public static int boughtSale2 { get => Bought[10]; set => Bought[10] = value; }
    public static int boughtSale3 { get => Bought[11]; set => Bought[11] = value; }
    public static int boughtSale4 { get => Bought[12]; set => Bought[12] = value; }
    public static int boughtSTEAMSALE { get => Bought[13]; set => Bought[13] = value; }
    public static int boughtBagOfCoins1 { get => Bought[14]; set => Bought[14] = value; }
    public static int boughtBagOfCoins2 { get => Bought[15]; set => Bought[15] = value; }
    public static int boughtBagOfCoins3 { get => Bought[16]; set => Bought[16] = value; }
    public static int boughtBagOfCoins4 { get => Bought[17]; set => Bought[17] = value; }
    public static int boughtBagOfCoinsSUPER { get => Bought[18]; set => Bought[18] = value; }
    public static int boughtPileBag { get => Bought[19]; set => Bought[19] = value; }
    public static int boughtGreaterAscension1 { get => Bought[20]; set => Bought[20] = value; }
    public static int boughtGreaterAscension2 { get => Bought[21]; set => Bought[21] = value; }
    public static int boughtGreaterAscension3 { get => Bought[22]; set => Bought[22] = value; }
    public static int boughtGreaterAscension4 { get => Bought[23]; set => Bought[23] = value; }
    public static int boughtGreaterAscension5 { get => Bought[24]; set => Bought[24] = value; }
    public static int boughtGreaterAscensionSUPER { get => Bought[25]; set => Bought[25] = value; }
    public static int boughtGreaterAscensionGamble1 { get => Bought[26]; set => Bought[26] = value; }
    public static int boughtGreaterAscensionGamble2 { get => Bought[27]; set => Bought[27] = value; }
    public static int boughtGreaterAscensionGamble3 { get => Bought[28]; set => Bought[28] = value; }
    public static int boughtGreaterAscensionGamble4 { get => Bought[29]; set => Bought[29] = value; }
    public static int boughtSpecial1 { get => Bought[30]; set => Bought[30] = value; }
    public static int boughtSpecial2 { get => Bought[31]; set => Bought[31] = value; }
    public static int boughtSpecial3 { get => Bought[32]; set => Bought[32] = value; }
    public static int boughtSpecialSUPER { get => Bought[33]; set => Bought[33] = value; }
    public static int boughtSpecialGAMBLEr { get => Bought[34]; set => Bought[34] = value; }
    public static int boughtSpecialBIGGERPILE { get => Bought[35]; set => Bought[35] = value; }
    public static int boughtSpecialBIGGERPILE2 { get => Bought[36]; set => Bought[36] = value; }
    public static int boughtSpecialLUCKER { get => Bought[37]; set => Bought[37] = value; }
    public static int boughtAuto { get => Bought[38]; set => Bought[38] = value; }
    public static int boughtActiveFlipper1 { get => Bought[39]; set => Bought[39] = value; }
    public static int boughtActiveFlipper2 { get => Bought[40]; set => Bought[40] = value; }
    public static int boughtActiveFlipper3 { get => Bought[41]; set => Bought[41] = value; }
    public static int boughtActiveFlipper4 { get => Bought[42]; set => Bought[42] = value; }
    public static int boughtActiveFlipperSUPER { get => Bought[43]; set => Bought[43] = value; }
    public static int boughtActiveFlipperPILOFCOINS { get => Bought[44]; set => Bought[44] = value; }
    public static int boughtSpecial4 { get => Bought[45]; set => Bought[45] = value; }
}
