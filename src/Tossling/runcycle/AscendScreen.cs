namespace Tossling;

/// <summary>The inflation tree.</summary>
public class AscendScreen
{
    /// <summary>Extra gain of manual flips from the ACTIVE branch.</summary>
    public static float activeFlipperMiltiplier;

    /// <summary>Added to 5 to give the lucky multiple of a manual flip.</summary>
    public static int luckyCoinMiltiplier;

    /// <summary>1 once ACTIVE = BIGGER PILE OF COINS is bought: manual successes may feed the piles.</summary>
    public static int isActivePilePurchased;

    /// <summary>1 once even luckier coins are unlocked.</summary>
    public static int boughtSpecialLUCKER;

    /// <summary>Even luckier coins hit so far.</summary>
    public static int hitEvenLuckerCoin;

    /// <summary>Discount fraction on the special shop entries.</summary>
    public static float specialUpgradeCheaperPrice;
}
