using Tossling.Engine;

namespace Tossling;

/// <summary>The shop's purchases and their records.</summary>
public sealed class PurchaseLog : Component
{
    /// <summary>Purchases of "Higher Chance For Success", "Get Lucky" and "Pile Of Coins".</summary>
    public static int higherChanceUpgradeCount;
    public static int luckyCoinHigherChanceCount;
    public static int pileOfCoinsCount;

    /// <summary>For coin upgrades 1 to 15, the coins per flip that all purchases of the upgrade added.</summary>
    public static float strongerHandsTextInfo;
    public static float greaterTextInfo;
    public static float knowledgeInfo;
    public static float fistInfo;
    public static float injectionInfo;
    public static float brainPowerInfo;
    public static float explosiveInfo;
    public static float hydrationInfo;
    public static float potionInfo;
    public static float masterFlipperInfo;
    public static float handShakeInfo;
    public static float upgrade12Info;
    public static float magicFlipsInfo;
    public static float treasureInfo;
    public static float ritualInfo;

    /// <summary>The gamble: tries left in the run, the chances in percent, and the lifetime counts.</summary>
    public static int gambleChances = 5;
    public static int gambleChanceEachTimeWIN = 50;
    public static int gambleChanceEachTimeLOOSE = 50;
    public static int amountOfTimesGambled;
    public static int amountOfTimesGambledWON;
    public static int amountOfTimesGambledLOST;
}
