using Tossling.Engine;

namespace Tossling;

/// <summary>Coin upgrades 1 and 2 of the upgrade chain.</summary>
public sealed class MoreCoinsButton : Component
{
    /// <summary>Purchases of coin upgrades 1 "Stronger Arms" and 2 "Greater Coin" in the current run.</summary>
    public static int moreCoinsUpgrades;
    public static int greaterCoinsCount;
}
