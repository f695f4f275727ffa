using Tossling.Engine;

namespace Tossling;

/// <summary>The inflation tree.</summary>
public class AscendScreen : Component
{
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
}
