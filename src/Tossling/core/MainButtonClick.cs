using Tossling.Engine;

namespace Tossling;

/// <summary>The board: coins per flip, the slot count and the chance thresholds of the flip draw.</summary>
public class MainButtonClick : Component
{
    public static float coinsPerClick = 1f;
    public static int numberOfDuplicationUpgrades;
    public static int lowSpecialChance = 1;
    public static int lowerCoinChance = 101;
    public static int higherCoinChance = 100;

    /// <summary>Shows the mute overlays of the automated slots.</summary>
    public void SetMuteFlipper() { }
}
