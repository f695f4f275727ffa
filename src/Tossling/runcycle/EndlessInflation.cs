using Tossling.Engine;

namespace Tossling;

/// <summary>Endless Inflation.</summary>
public class EndlessInflation : Component
{
    /// <summary>Purchases made.</summary>
    public static int inflationUpgadeCount;

    /// <summary>The step the next purchase adds to the bonus.</summary>
    public static float endlessInflationCostEqualsBonus;

    /// <summary>Price in Inflation Coins of the next purchase.</summary>
    public static int endlessInflationPrice;

    /// <summary>Total bonus percentage granted by the purchases.</summary>
    public static int englessInflationBonusText;

    /// <summary>The last term of the bonus factor of the upgrade chain.</summary>
    public static float endlessInflationBonus;
}
