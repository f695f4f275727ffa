using Tossling.Engine;

namespace Tossling;

/// <summary>The inflate sequence.</summary>
public class Ascend : Component
{
    /// <summary>Inflations done.</summary>
    public static int AscendTimesAmount;
}
