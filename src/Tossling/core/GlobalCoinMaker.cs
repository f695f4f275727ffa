using Tossling.Engine;

namespace Tossling;

/// <summary>The auto flipper purchase.</summary>
public class GlobalCoinMaker : Component
{
    /// <summary>Auto flippers owned.</summary>
    public static int coinsPerFlipUpgrades;
}
