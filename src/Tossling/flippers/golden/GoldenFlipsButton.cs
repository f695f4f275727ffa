using Tossling.Engine;

namespace Tossling;

/// <summary>The golden flipper purchase.</summary>
public class GoldenFlipsButton : Component
{
    /// <summary>Golden flippers owned (0 to 21).</summary>
    public static int goldenCoinsUpgradeCount;
}
