using Tossling.Engine;

namespace Tossling;

/// <summary>The inflate sequence: the way from a run to the inflation tree and back.</summary>
public class Ascend : Component
{
    /// <summary>Inflations done.</summary>
    public static int AscendTimesAmount;

    /// <summary>True while the tree is open for looking only: nothing can be bought.</summary>
    public static bool onlyViewing;
}
