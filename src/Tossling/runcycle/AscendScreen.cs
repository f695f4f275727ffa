namespace Tossling;

public class AscendScreen
{
    public static float coinMulitplier;
    public static int morePileOfCoinsGain;
    public static int isSpecialUpgrade3Baugh;
    public static int boughtPileBag;
    public static int isGamblerPurchased;
}
