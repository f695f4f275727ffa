using System.Numerics;
using Tossling.Engine;
using Tossling.Testing;

namespace Tossling.Tests.Shop;

/// <summary>Every tooltip opens inside the canvas, on desktop and on phones, wherever its anchor and whatever its size.</summary>
[Collection("Game")]
public sealed class TooltipPlacementTests
{
    private static readonly Vector2 Canvas = new(1920, 1080);

    [Theory]
    // anchor x, y, tooltip width, height, phone
    [InlineData(0f, 0f, 440f, 232f, false)]
    [InlineData(-960f, 0f, 440f, 232f, false)]      // left edge of the canvas
    [InlineData(-5000f, 3000f, 300f, 120f, false)]  // far outside, up and left
    [InlineData(960f, -540f, 440f, 400f, false)]    // bottom right corner
    [InlineData(0f, 540f, 2400f, 1400f, false)]     // larger than the canvas
    [InlineData(0f, 0f, 440f, 232f, true)]
    [InlineData(0f, 0f, 440f, 420f, true)]          // a tall one at the phone's scale
    public void A_tooltip_opens_inside_the_canvas_wherever_its_anchor_and_whatever_its_size(float x, float y, float w, float h, bool phone)
    {
        using var game = ShopGame.Start(phone);
        PhoneSpot(phone);
        var bar = game.Find("hover6");
        bar.Size = new Vector2(w, h);
        var entry = game.Find("brainPower");
        entry.Children.Single(c => c.Name == "transformBar").Position = new Vector3(x, y, 0);

        entry.RequireComponent<BrainPowerhoverover>().SetFrame();

        AssertInside(bar);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_tooltip_of_the_shop_opens_inside_the_canvas(bool phone)
    {
        using var game = ShopGame.Start(phone);
        PhoneSpot(phone);
        var tips = game.Find("shopTooltips");
        var column = game.Find(ShopScreen.ColumnName);
        int opened = 0;
        foreach (var tab in new[] { "TabsOnSpecialButtonsUPGRADES", "SpecialTabUpgrades" })
        {
            game.Press(tab);
            foreach (var obj in game.Scene.DrawOrder.ToArray())
            {
                if (!Under(obj, column)) continue;
                if (phone)
                {
                    // The phone's info buttons open the tooltips (the menus show them; their taps reach them hidden too).
                    if (!obj.Name.Contains("Info") || !obj.Parent!.ActiveInHierarchy || obj.GetComponent<Button>() is not { } info) continue;
                    info.OnClick.Invoke();
                }
                else
                {
                    if (!obj.ActiveInHierarchy || obj.GetComponent<IPointerEnterHandler>() is null) continue;
                    game.Engine.Pointer.MoveTo(obj.WorldRect.Centre);
                }
                game.Frame();
                foreach (var shown in tips.Children.SelectMany(h => h.Children).Where(t => t.ActiveInHierarchy && t.Size.X > 0))
                {
                    AssertInside(shown);
                    opened++;
                }
            }
        }
        if (phone)
            for (int pile = 1; pile <= PileOfCoinsMechanics.Piles; pile++)
            {
                game.Piles().OpenPileToolTip(pile);
                AssertInside(game.Find("pileTooltip" + pile));
                opened++;
            }
        Assert.True(opened >= 20, $"only {opened} tooltips were opened");
    }

    private static void PhoneSpot(bool phone)
    {
        if (!phone) return;
        // The phone layout's spot, which the menus set when the scene starts on phones.
        SetInfoAllButtons.xpos = -2.4f;
        SetInfoAllButtons.ypos = -4.6f;
        SetInfoAllButtons.scale = 2.7f;
    }

    private static bool Under(GameObject obj, GameObject ancestor)
    {
        for (var o = obj.Parent; o is not null; o = o.Parent)
            if (ReferenceEquals(o, ancestor)) return true;
        return false;
    }

    private static void AssertInside(GameObject tooltip)
    {
        var (c, s) = tooltip.WorldRect;
        float slack = 0.01f;
        if (s.X > Canvas.X || s.Y > Canvas.Y)
        {
            // Too large for the canvas: centred on it.
            Assert.True(MathF.Abs(c.X) < slack + (s.X > Canvas.X ? 0 : Canvas.X) && MathF.Abs(c.Y) < slack + (s.Y > Canvas.Y ? 0 : Canvas.Y));
            return;
        }
        Assert.True(c.X - s.X / 2 >= -Canvas.X / 2 - slack && c.X + s.X / 2 <= Canvas.X / 2 + slack
                    && c.Y - s.Y / 2 >= -Canvas.Y / 2 - slack && c.Y + s.Y / 2 <= Canvas.Y / 2 + slack,
            $"{tooltip.Path} spans {c - s / 2}..{c + s / 2}, off the canvas");
    }
}
