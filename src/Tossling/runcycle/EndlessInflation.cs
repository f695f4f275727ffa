namespace Tossling;

public class EndlessInflation
{
    public static float endlessInflationBonus;
}
