using Tossling.Engine;

namespace Tossling;

/// <summary>Endless Inflation.</summary>
public class EndlessInflation : Component
{
    /// <summary>Price in Inflation Coins of the next purchase.</summary>
    public static int endlessInflationPrice;

    /// <summary>Total bonus percentage granted by the purchases.</summary>
    public static int englessInflationBonusText;

    /// <summary>The last term of the bonus factor of the upgrade chain.</summary>
    public static float endlessInflationBonus;

    /// <summary>Purchases of Endless Inflation.</summary>
    public static int inflationUpgadeCount;

    /// <summary>The step of the price and the bonus.</summary>
    public static float endlessInflationCostEqualsBonus;
}
