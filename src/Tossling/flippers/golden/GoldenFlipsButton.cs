namespace Tossling;

public class GoldenFlipsButton
{
    /// <summary>Golden flippers owned: slots 1..g (0..21).</summary>
    public static int goldenCoinsUpgradeCount;
}
