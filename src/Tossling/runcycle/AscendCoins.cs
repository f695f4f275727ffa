using Tossling.Engine;
using Tossling.Core;
using Tossling.Records;

namespace Tossling.RunCycle;

/// <summary>
/// The Inflation Coins: the balance, and the 44 milestones of a run (coin balances of 1, 250, 500 and 750 units of
/// each tier from Million to Undecillion) that each pay the tier's award once per run. Every frame the first armed
/// milestone the balance has reached is paid (at most one a frame), the balance texts are refreshed and a negative
/// balance is set back to 0.
/// </summary>
public class AscendCoins : Component
{
    /// <summary>Milestones per tier; the last two of the Undecillion tier lie beyond any float balance.</summary>
    internal const int Milestones = 44;
    internal const int TestedMilestones = 42;
    internal const int Tiers = 11;

    /// <summary>Milestones per tier: 1, 250, 500 and 750 of the tier.</summary>
    internal const int StepsPerTier = 4;

    /// <summary>The Inflation Coin balance.</summary>
    public static int ascensionCoinAmount;

    /// <summary>Awards that paid the extra coin.</summary>
    public static int luckyAscendCoin;

    /// <summary>Percent chance that an award pays one coin more.</summary>
    public static int extraAscendCoinsChance;

    /// <summary>The extra-coin chance the bought INFLATION GAMBLE I to IV give: 3, 4, 5 and 6 percent. The chance has
    /// no key of its own, so the loader rebuilds it from the nodes' flags.</summary>
    public static int ExtraChanceOfBoughtNodes() =>
        (AscendScreen.boughtGreaterAscensionGamble1 == 1 ? 3 : 0) + (AscendScreen.boughtGreaterAscensionGamble2 == 1 ? 4 : 0)
        + (AscendScreen.boughtGreaterAscensionGamble3 == 1 ? 5 : 0) + (AscendScreen.boughtGreaterAscensionGamble4 == 1 ? 6 : 0);

    /// <summary>Inflation Coins one milestone of each tier pays (index = tier 0 Million .. 10 Undecillion).</summary>
    internal static readonly int[] TierGet = Filled(Tiers, 0, 1);

    /// <summary>Milestone flags, 1 while the milestone is still to pay in this run (index = milestone 1..44).</summary>
    internal static readonly int[] Armed = Filled(Milestones + 1, 1, 1);

    // The milestone balances in table order (index = milestone), each the float nearest the decimal amount.
    private static readonly float[] Threshold = BuildThresholds();

    public static int millionGet { get => TierGet[0]; set => TierGet[0] = value; }
    public static int billionGet { get => TierGet[1]; set => TierGet[1] = value; }
    public static int trillionGet { get => TierGet[2]; set => TierGet[2] = value; }
    public static int quadrillionGet { get => TierGet[3]; set => TierGet[3] = value; }
    public static int quintillionGet { get => TierGet[4]; set => TierGet[4] = value; }
    public static int sextillionGet { get => TierGet[5]; set => TierGet[5] = value; }
    public static int septillionGet { get => TierGet[6]; set => TierGet[6] = value; }
    public static int octillionGet { get => TierGet[7]; set => TierGet[7] = value; }
    public static int nonillionGet { get => TierGet[8]; set => TierGet[8] = value; }
    public static int decillionGet { get => TierGet[9]; set => TierGet[9] = value; }
    public static int undecillionGet { get => TierGet[10]; set => TierGet[10] = value; }

    public static int gained1Mill { get => Armed[1]; set => Armed[1] = value; }
    public static int gained250Mill { get => Armed[2]; set => Armed[2] = value; }
    public static int gained500Mill { get => Armed[3]; set => Armed[3] = value; }
    public static int gained750Mill { get => Armed[4]; set => Armed[4] = value; }
    public static int gained1Billion { get => Armed[5]; set => Armed[5] = value; }
    public static int gained250Billion { get => Armed[6]; set => Armed[6] = value; }
    public static int gained500Billion { get => Armed[7]; set => Armed[7] = value; }
    public static int gained750Billion { get => Armed[8]; set => Armed[8] = value; }
    public static int gained1Trillion { get => Armed[9]; set => Armed[9] = value; }
    public static int gained250Trillion { get => Armed[10]; set => Armed[10] = value; }
    public static int gained500Trillion { get => Armed[11]; set => Armed[11] = value; }
    public static int gained750Trillion { get => Armed[12]; set => Armed[12] = value; }
    public static int gained1Quadrillion { get => Armed[13]; set => Armed[13] = value; }
    public static int gained250Quadrillion { get => Armed[14]; set => Armed[14] = value; }
    public static int gained500Quadrillion { get => Armed[15]; set => Armed[15] = value; }
    public static int gained750Quadrillion { get => Armed[16]; set => Armed[16] = value; }
    public static int gained1Quintillion { get => Armed[17]; set => Armed[17] = value; }
    public static int gained250Quintillion { get => Armed[18]; set => Armed[18] = value; }
    public static int gained500Quintillion { get => Armed[19]; set => Armed[19] = value; }
    public static int gained750Quintillion { get => Armed[20]; set => Armed[20] = value; }
    public static int gained1Sextillion { get => Armed[21]; set => Armed[21] = value; }
    public static int gained250Sextillion { get => Armed[22]; set => Armed[22] = value; }
    public static int gained500Sextillion { get => Armed[23]; set => Armed[23] = value; }
    public static int gained750Sextillion { get => Armed[24]; set => Armed[24] = value; }
    public static int gained1Septillion { get => Armed[25]; set => Armed[25] = value; }
    public static int gained250Septillion { get => Armed[26]; set => Armed[26] = value; }
    public static int gained500Septillion { get => Armed[27]; set => Armed[27] = value; }
    public static int gained750Septillion { get => Armed[28]; set => Armed[28] = value; }
    public static int gained1octillion { get => Armed[29]; set => Armed[29] = value; }
    public static int gained250octillion { get => Armed[30]; set => Armed[30] = value; }
    public static int gained500octillion { get => Armed[31]; set => Armed[31] = value; }
    public static int gained750octillion { get => Armed[32]; set => Armed[32] = value; }
    public static int gained1nonillion { get => Armed[33]; set => Armed[33] = value; }
    public static int gained250nonillion { get => Armed[34]; set => Armed[34] = value; }
    public static int gained500nonillion { get => Armed[35]; set => Armed[35] = value; }
    public static int gained750nonillion { get => Armed[36]; set => Armed[36] = value; }
    public static int gained1Decillion { get => Armed[37]; set => Armed[37] = value; }
    public static int gained250Decillion { get => Armed[38]; set => Armed[38] = value; }
    public static int gained500Decillion { get => Armed[39]; set => Armed[39] = value; }
    public static int gained750Decillion { get => Armed[40]; set => Armed[40] = value; }
    public static int gained1Undecillion { get => Armed[41]; set => Armed[41] = value; }
    public static int gained250Undecillion { get => Armed[42]; set => Armed[42] = value; }
    public static int gained500Undecillion { get => Armed[43]; set => Armed[43] = value; }
    public static int gained750Undecillion { get => Armed[44]; set => Armed[44] = value; }

    /// <summary>Scene names of the balance texts: the tree screen's, and the three of the inflate pop-ups.</summary>
    public const string TreeBalanceName = "InflationCoins";
    public const string BalanceName = "ascendCoinsText";
    public const string BalanceNot21Name = "ascendCoinsTextNot21Flippers";
    public const string BalanceClickedName = "ascendCoinsTextClickedAscendButton";

    /// <summary>The inflation tree, recoloured after every award.</summary>
    public AscendScreen ascendScreenScript = null!;

    internal BalanceTexts _balanceTexts = null!;

    protected override void Update()
    {
        float balance = GlobalCoins.CoinCount;
        for (int m = 1; m <= TestedMilestones; m++)
        {
            // A balance that is not a number passes no milestone.
            if (Armed[m] == 1 && balance >= Threshold[m])
            {
                Armed[m] = 0;
                Award(TierOf(m));
                break;
            }
        }
        DisplayInflationCoins();
        if (ascensionCoinAmount < 0) ascensionCoinAmount = 0;
    }

    /// <summary>Shows the balance in the four balance texts (formatted only when it changed or the language did).</summary>
    public void DisplayInflationCoins() => _balanceTexts.Show();

    public void MillionTier() => Award(0);
    public void BillionTier() => Award(1);
    public void TrillionTier() => Award(2);
    public void QuadrillionTIER() => Award(3);
    public void QuintillionGetTIER() => Award(4);
    public void SextillionTIER() => Award(5);
    public void SeptillionTIER() => Award(6);
    public void OctillionTIER() => Award(7);
    public void NonillionTIER() => Award(8);
    public void DecillionTIER() => Award(9);
    public void UndecillionTIER() => Award(10);

    /// <summary>
    /// Pays one milestone of <paramref name="tier"/>: its award, one coin more at the extra-coin chance, nothing at
    /// all in challenge 4. The balance, the extra-coin count and the tier's four flags are stored together, so a
    /// process that ends before the next save keeps the coins it was paid with the milestone it paid.
    /// </summary>
    private void Award(int tier)
    {
        int draw = GameRandom.Range(1, 101);
        if (Challenges.isChallenge4Active == 1) return;
        if (draw <= extraAscendCoinsChance)
        {
            ascensionCoinAmount += TierGet[tier] + 1;
            luckyAscendCoin++;
        }
        else
        {
            ascensionCoinAmount += TierGet[tier];
        }
        ascendScreenScript.CheckInflationUpgradePriceColor();
        for (int m = tier * 4 + 1; m <= tier * 4 + 4; m++)
            SaveKeys.SavedGained[m].Save();
        SaveKeys.SavedAscensionCoinAmount.Save();
        SaveKeys.SavedLuckyAscendCoin.Save();
    }

    /// <summary>Arms all 44 milestones for a new run.</summary>
    internal static void ArmAll()
    {
        for (int m = 1; m <= Milestones; m++) Armed[m] = 1;
    }

    /// <summary>Writes the 44 milestone flags, in table order.</summary>
    internal static void SaveAllFlags()
    {
        for (int m = 1; m <= Milestones; m++) SaveKeys.SavedGained[m].Save();
    }

    private static int TierOf(int milestone) => (milestone - 1) / 4;

    private static float[] BuildThresholds()
    {
        // 1, 250, 500 and 750 units of each tier, the unit of tier t being 10^(6 + 3t); computed in double and
        // rounded once, so each is the float nearest its decimal amount.
        var thresholds = new float[Milestones + 1];
        double[] units = { 1, 250, 500, 750 };
        for (int m = 1; m <= Milestones; m++)
        {
            int tier = TierOf(m);
            thresholds[m] = (float)(units[(m - 1) % 4] * double.Parse("1e" + (6 + 3 * tier), System.Globalization.CultureInfo.InvariantCulture));
        }
        return thresholds;
    }

    private static int[] Filled(int length, int from, int value)
    {
        var values = new int[length];
        for (int i = from; i < length; i++) values[i] = value;
        return values;
    }
}
