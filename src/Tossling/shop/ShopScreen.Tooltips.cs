using Tossling.Engine;
using static Tossling.SceneBuild;
using Tossling.Core;

namespace Tossling.Shop;

// The hover tooltips: their layout, height and where they stand beside their entries.
public static partial class ShopScreen
{
    // Tooltips are wide rather than tall, so that even the longest stays on a phone's screen at the phone's scale.
    private const float TipWidth = 560f, TipTextWidth = 520f, TipGap = 4f;
    // The tooltip sprite's shadow takes 8 units at the top and 12 at the bottom; 8 more of air inside.
    private const float TipTop = 16f, TipBottom = 20f;
    private const float TitleHeight = 44f, DescriptionHeight = 120f, PriceLineHeight = 30f, BonusHeight = 50f;
    /// <summary>Canvas x of the desktop tooltips' centre: just right of the shop column.</summary>
    private const float TooltipX = -330f + 20f + TipWidth / 2;

    /// <summary>Hover tooltip <paramref name="index"/>: 1..15 the chain rows, then the special items, the gamble and the auto-buyer.</summary>
    public static string TooltipName(int index) => "hover" + index;

    /// <summary>The child of an entry or a tab where its tooltip stands when it opens.</summary>
    public const string AnchorName = "transformBar";

    /// <summary>The gamble's and the auto-buyer's tooltips; the five piles' tooltips take the holders after them.</summary>
    private const int GambleTip = 22, AutoBuyerTip = 24;

    /// <summary>The tooltips of the two controls outside the shop: Flip All (on the board) and Endless Inflation (on
    /// the tree screen). They open and close as the shop's own and the phone's close bar hides them with the others.</summary>
    public const int FlipAllTip = 21, EndlessTip = 23;

    /// <summary>
    /// The tooltip of a control outside the shop: title and description only, drawn with the shop's tooltips (over
    /// the shop and the board) but in no holder, since its control is not in the shop.
    /// </summary>
    internal static GameObject BuildOuterTooltip(Scene scene, int index, string title, string titleText, string description, float descriptionHeight) =>
        BuildTooltip(scene, scene.Find(DimName).Parent!, TooltipName(index), title, titleText, description, descriptionHeight, price: null, bonus: null).Box;

    /// <summary>The phone build's info button of a control: opens <paramref name="tooltip"/> (the menus add the backdrop).</summary>
    internal static GameObject InfoButton(Scene scene, string name, GameObject parent, float x, float y, HoverOverTabs tooltip)
    {
        var info = ButtonBox(scene, name, parent, x, y, 24, 24, "info_icon");
        SceneBinding.BindClick(info, tooltip.SetFrame);
        info.SetActive(false);
        return info;
    }

    /// <summary>A line of a tooltip under its description: object name, height, first text, size, font and colour.</summary>
    private readonly record struct TipLine(string Name, float Height, string Text, float Size, string Font = TitleFont, Color? Colour = null);

    /// <summary>A tooltip as built: its box, its price and bonus lines where it has them, and its own lines in the
    /// order they were given.</summary>
    private readonly record struct BuiltTip(GameObject Box, Text? Price, Text? Bonus, Text[] Lines);

    /// <summary>The height of a chain row's tooltip (title, description, price line, bonus line).</summary>
    private static readonly float ChainTipHeight = TipHeightOf(DescriptionHeight, TitleHeight, PriceLineHeight, BonusHeight);

    private static float TipHeightOf(params float[] lines)
    {
        float h = TipTop + TipBottom - TipGap;
        foreach (var line in lines) h += line + TipGap;
        return h;
    }

    /// <summary>
    /// A tooltip: title, description, price line and, for the chain rows, the bonus line, then the item's own lines,
    /// stacked from the top; the box is as tall as its lines. Drawn above the shop, ignoring the pointer so that
    /// it never takes the hover from its entry.
    /// </summary>
    /// <summary>Hands a tooltip component its tooltip, its entry's anchor and the lines it keeps current (the count
    /// is its entry's, where its kind has one), once all are built.</summary>
    private static void WireTooltip(ShopTooltip tooltip, BuiltTip tip, Text? count)
    {
        var rule = tooltip.Rule;
        tooltip._textBar = tip.Box;
        tooltip._transformBar = ShopScene.Child(tooltip.GameObject, AnchorName);
        tooltip._textPrice = tip.Price ?? throw new InvalidOperationException($"Tooltip '{tip.Box.Name}' has no price line.");
        if (rule.Kind is TooltipKind.Row or TooltipKind.OpeningPriceRow)
            tooltip._textPlussAmount = tip.Bonus ?? throw new InvalidOperationException($"Tooltip '{tip.Box.Name}' has no bonus line.");
        if (rule.HasCount) tooltip._count = count ?? throw new InvalidOperationException($"The entry of tooltip '{tip.Box.Name}' has no count.");
    }

    private static BuiltTip BuildTooltip(Scene scene, GameObject holder, string name, string title, string titleText,
        string description, float descriptionHeight, (string Label, string Price)? price, string? bonus, params TipLine[] lines)
    {
        var heights = new List<float> { TitleHeight, descriptionHeight };
        if (price is not null) heights.Add(PriceLineHeight);
        if (bonus is not null) heights.Add(BonusHeight);
        foreach (var line in lines) heights.Add(line.Height);
        float height = TipHeightOf(heights.ToArray());

        var tip = Box(scene, name, holder, 0, 0, TipWidth, height);
        Picture(tip, "tooltip_bg", raycast: false);
        float top = height / 2 - TipTop;
        float Next(float h)
        {
            float centre = top - h / 2;
            top -= h + TipGap;
            return centre;
        }
        TextBox(scene, title, tip, 0, Next(TitleHeight), TipTextWidth, TitleHeight, titleText, 30);
        TextBox(scene, description, tip, 0, Next(descriptionHeight), TipTextWidth, descriptionHeight, "", 14, BodyFont);
        Text? priceText = null, bonusText = null;
        if (price is { } p)
        {
            float y = Next(PriceLineHeight);
            // The caption at the left, the price after it.
            float left = -TipTextWidth / 2;
            TextBox(scene, p.Label, tip, left + 49, y, 98, PriceLineHeight, "Price:", 20, TitleFont, TextAlign.MiddleLeft);
            priceText = TextBox(scene, p.Price, tip, left + 104 + (TipTextWidth - 104) / 2, y, TipTextWidth - 104, PriceLineHeight, "", 20,
                TitleFont, TextAlign.MiddleLeft, Color.Green);
        }
        if (bonus is not null)
            bonusText = TextBox(scene, bonus, tip, 0, Next(BonusHeight), TipTextWidth, BonusHeight, "", 15, TitleFont, TextAlign.MiddleCenter, Color.FromHex("#FFE27A"));
        var built = new Text[lines.Length];
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            built[i] = TextBox(scene, line.Name, tip, 0, Next(line.Height), TipTextWidth, line.Height, line.Text, line.Size, line.Font,
                TextAlign.MiddleCenter, line.Colour);
        }
        tip.SetActive(false);
        return new BuiltTip(tip, priceText, bonusText, built);
    }

    /// <summary>Where an entry's tooltip stands on desktop: right of the shop, kept inside the canvas under the top bar.</summary>
    private static GameObject AnchorBeside(Scene scene, GameObject entry, float tipHeight)
    {
        var world = entry.Position;
        float shownY = Math.Clamp(world.Y, -540f + tipHeight / 2 + 10, 450f - tipHeight / 2 - 10);
        return Box(scene, AnchorName, entry, TooltipX - world.X, shownY - world.Y, 0, 0);
    }
}
