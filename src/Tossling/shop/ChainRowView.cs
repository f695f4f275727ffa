using Tossling.Engine;

namespace Tossling;

/// <summary>Coin upgrade 3 of the upgrade chain.</summary>
public sealed class KnowledgeUpgrade : Component
{
    /// <summary>Purchases in the current run.</summary>
    public static int knowledgeUpgradeCount;
}

/// <summary>Coin upgrade 4 of the upgrade chain.</summary>
public sealed class StrongerFist : Component
{
    /// <summary>Purchases in the current run.</summary>
    public static int fistUpgradeCount;
}

/// <summary>Coin upgrade 5 of the upgrade chain.</summary>
public sealed class HandInecjtion : Component
{
    /// <summary>Purchases in the current run.</summary>
    public static int injectionUpgradeCount;
}

/// <summary>Coin upgrade 6 of the upgrade chain.</summary>
public sealed class BrainPower : Component
{
    /// <summary>Purchases in the current run.</summary>
    public static int brainPowerUpgradeCount;
}

/// <summary>Coin upgrade 7 of the upgrade chain.</summary>
public sealed class ExplosiveFlips : Component
{
    /// <summary>Purchases in the current run.</summary>
    public static int explosiveUpgradeCount;
}

/// <summary>Coin upgrade 8 of the upgrade chain.</summary>
public sealed class HydrationButton : Component
{
    /// <summary>Purchases in the current run.</summary>
    public static int hydrationUpgradeCount;
}

/// <summary>Coin upgrade 9 of the upgrade chain.</summary>
public sealed class StrangePotion : Component
{
    /// <summary>Purchases in the current run.</summary>
    public static int potionUpgradeCount;
}

/// <summary>Coin upgrade 10 of the upgrade chain.</summary>
public sealed class MasterFlipper : Component
{
    /// <summary>Purchases in the current run.</summary>
    public static int MasterFlipsUpgradeCount;
}

/// <summary>Coin upgrade 11 of the upgrade chain.</summary>
public sealed class HandShake : Component
{
    /// <summary>Purchases in the current run.</summary>
    public static int handShakeUpgradeCount;
}

/// <summary>Coin upgrade 12 of the upgrade chain.</summary>
public sealed class Upgrade12 : Component
{
    /// <summary>Purchases in the current run.</summary>
    public static int upgrade12Count;
}

/// <summary>Coin upgrade 13 of the upgrade chain.</summary>
public sealed class MagicFlipsUpgrade : Component
{
    /// <summary>Purchases in the current run.</summary>
    public static int magicUpgradeCount;
}

/// <summary>Coin upgrade 14 of the upgrade chain.</summary>
public sealed class TreasureChest : Component
{
    /// <summary>Purchases in the current run.</summary>
    public static int treasureCount;
}

/// <summary>Coin upgrade 15 of the upgrade chain.</summary>
public sealed class RitualUpgrade : Component
{
    /// <summary>Purchases in the current run.</summary>
    public static int treasureCount;
}
