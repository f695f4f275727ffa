using Tossling.Engine;

namespace Tossling;

/// <summary>The Inflation Coins: the balance, the coins paid per milestone of each tier, the extra-coin chance and
/// the 44 milestone flags (1 = still to pay in this run). The per-tier amounts and the flags are families kept in
/// arrays behind their public names.</summary>
public class AscendCoins : Component
{
    /// <summary>Tiers, million (1) to undecillion (11).</summary>
    public const int Tiers = 11;

    /// <summary>Milestones per tier: 1, 250, 500 and 750 of the tier.</summary>
    public const int StepsPerTier = 4;

    /// <summary>The Inflation Coin balance.</summary>
    public static int ascensionCoinAmount;

    /// <summary>Percent chance that an award pays one extra coin; rebuilt from the INFLATION GAMBLE flags at load.</summary>
    public static int extraAscendCoinsChance;

    /// <summary>Extra coins paid so far.</summary>
    public static int luckyAscendCoin;

    /// <summary>Inflation Coins per milestone of tier 1..11 (index 0 unused).</summary>
    internal static readonly int[] TierGet = { 0, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1 };

    /// <summary>The milestone flags, index (tier - 1) * 4 + step, step 1..4 (index 0 unused).</summary>
    internal static readonly int[] Milestone = AllStillToPay();

    /// <summary>The extra-coin chance the bought INFLATION GAMBLE I to IV give: 3, 4, 5 and 6 percent.</summary>
    public static int ExtraChanceOfBoughtNodes() =>
        (AscendScreen.boughtGreaterAscensionGamble1 == 1 ? 3 : 0) + (AscendScreen.boughtGreaterAscensionGamble2 == 1 ? 4 : 0)
        + (AscendScreen.boughtGreaterAscensionGamble3 == 1 ? 5 : 0) + (AscendScreen.boughtGreaterAscensionGamble4 == 1 ? 6 : 0);

    private static int[] AllStillToPay()
    {
        var flags = new int[Tiers * StepsPerTier + 1];
        for (int i = 1; i < flags.Length; i++) flags[i] = 1;
        return flags;
    }

    public static int millionGet { get => TierGet[1]; set => TierGet[1] = value; }
    public static int billionGet { get => TierGet[2]; set => TierGet[2] = value; }
    public static int trillionGet { get => TierGet[3]; set => TierGet[3] = value; }
    public static int quadrillionGet { get => TierGet[4]; set => TierGet[4] = value; }
    public static int quintillionGet { get => TierGet[5]; set => TierGet[5] = value; }
    public static int sextillionGet { get => TierGet[6]; set => TierGet[6] = value; }
    public static int septillionGet { get => TierGet[7]; set => TierGet[7] = value; }
    public static int octillionGet { get => TierGet[8]; set => TierGet[8] = value; }
    public static int nonillionGet { get => TierGet[9]; set => TierGet[9] = value; }
    public static int decillionGet { get => TierGet[10]; set => TierGet[10] = value; }
    public static int undecillionGet { get => TierGet[11]; set => TierGet[11] = value; }

    public static int gained1Mill { get => Milestone[1]; set => Milestone[1] = value; }
    public static int gained250Mill { get => Milestone[2]; set => Milestone[2] = value; }
    public static int gained500Mill { get => Milestone[3]; set => Milestone[3] = value; }
    public static int gained750Mill { get => Milestone[4]; set => Milestone[4] = value; }
    public static int gained1Billion { get => Milestone[5]; set => Milestone[5] = value; }
    public static int gained250Billion { get => Milestone[6]; set => Milestone[6] = value; }
    public static int gained500Billion { get => Milestone[7]; set => Milestone[7] = value; }
    public static int gained750Billion { get => Milestone[8]; set => Milestone[8] = value; }
    public static int gained1Trillion { get => Milestone[9]; set => Milestone[9] = value; }
    public static int gained250Trillion { get => Milestone[10]; set => Milestone[10] = value; }
    public static int gained500Trillion { get => Milestone[11]; set => Milestone[11] = value; }
    public static int gained750Trillion { get => Milestone[12]; set => Milestone[12] = value; }
    public static int gained1Quadrillion { get => Milestone[13]; set => Milestone[13] = value; }
    public static int gained250Quadrillion { get => Milestone[14]; set => Milestone[14] = value; }
    public static int gained500Quadrillion { get => Milestone[15]; set => Milestone[15] = value; }
    public static int gained750Quadrillion { get => Milestone[16]; set => Milestone[16] = value; }
    public static int gained1Quintillion { get => Milestone[17]; set => Milestone[17] = value; }
    public static int gained250Quintillion { get => Milestone[18]; set => Milestone[18] = value; }
    public static int gained500Quintillion { get => Milestone[19]; set => Milestone[19] = value; }
    public static int gained750Quintillion { get => Milestone[20]; set => Milestone[20] = value; }
    public static int gained1Sextillion { get => Milestone[21]; set => Milestone[21] = value; }
    public static int gained250Sextillion { get => Milestone[22]; set => Milestone[22] = value; }
    public static int gained500Sextillion { get => Milestone[23]; set => Milestone[23] = value; }
    public static int gained750Sextillion { get => Milestone[24]; set => Milestone[24] = value; }
    public static int gained1Septillion { get => Milestone[25]; set => Milestone[25] = value; }
    public static int gained250Septillion { get => Milestone[26]; set => Milestone[26] = value; }
    public static int gained500Septillion { get => Milestone[27]; set => Milestone[27] = value; }
    public static int gained750Septillion { get => Milestone[28]; set => Milestone[28] = value; }
    public static int gained1octillion { get => Milestone[29]; set => Milestone[29] = value; }
    public static int gained250octillion { get => Milestone[30]; set => Milestone[30] = value; }
    public static int gained500octillion { get => Milestone[31]; set => Milestone[31] = value; }
    public static int gained750octillion { get => Milestone[32]; set => Milestone[32] = value; }
    public static int gained1nonillion { get => Milestone[33]; set => Milestone[33] = value; }
    public static int gained250nonillion { get => Milestone[34]; set => Milestone[34] = value; }
    public static int gained500nonillion { get => Milestone[35]; set => Milestone[35] = value; }
    public static int gained750nonillion { get => Milestone[36]; set => Milestone[36] = value; }
    public static int gained1Decillion { get => Milestone[37]; set => Milestone[37] = value; }
    public static int gained250Decillion { get => Milestone[38]; set => Milestone[38] = value; }
    public static int gained500Decillion { get => Milestone[39]; set => Milestone[39] = value; }
    public static int gained750Decillion { get => Milestone[40]; set => Milestone[40] = value; }
    public static int gained1Undecillion { get => Milestone[41]; set => Milestone[41] = value; }
    public static int gained250Undecillion { get => Milestone[42]; set => Milestone[42] = value; }
    public static int gained500Undecillion { get => Milestone[43]; set => Milestone[43] = value; }
    public static int gained750Undecillion { get => Milestone[44]; set => Milestone[44] = value; }
}
