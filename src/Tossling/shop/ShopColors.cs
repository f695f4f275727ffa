using Tossling.Engine;

namespace Tossling.Shop;

/// <summary>The colours the shop's code gives its texts.</summary>
internal static class ShopColors
{
    /// <summary>Affordable, remaining or won.</summary>
    public static readonly Color Green = new(0f, 1f, 0f, 1f);
    /// <summary>Unaffordable, exhausted or lost.</summary>
    public static readonly Color Red = new(1f, 0f, 0f, 1f);
    public static readonly Color White = new(1f, 1f, 1f, 1f);
    /// <summary>The amount of a pile that holds coins.</summary>
    public static readonly Color PileYellow = new(1f, 235f / 255f, 4f / 255f, 1f);
}
