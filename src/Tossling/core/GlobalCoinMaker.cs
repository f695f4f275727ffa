using Tossling.Engine;

namespace Tossling;

/// <summary>The "Automatic Coin Flips" entry: the auto flipper count and price.</summary>
public class GlobalCoinMaker : Component
{
    public const string RealButtonName = "autoRealButton";

    public static int coinsPerFlipUpgrades;
    public static float coinValue = 350f;
    public static float currentCoins;
    public static bool turnOffButton;
}
