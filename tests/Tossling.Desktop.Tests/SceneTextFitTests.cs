using System.Numerics;
using Tossling.Engine;
using Tossling.Testing;

namespace Tossling.Desktop.Tests;

/// <summary>Tests that start the game harness share process statics, so they run one at a time.</summary>
[CollectionDefinition("Game", DisableParallelization = true)]
public sealed class GameCollection { }

/// <summary>
/// Every text of the game scene, in every language, laid out with the real fonts the way the host lays it out:
/// it must be drawn at the floor size or larger, fit its rectangle without shrinking far below its size (nor below
/// the floor), and its rectangle must stay inside the panel it is drawn on (the nearest ancestor with an image),
/// less the panel sprite's transparent margin.
/// </summary>
[Collection("Game")]
public sealed class SceneTextFitTests
{
    private static readonly string Fonts = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
    private static readonly string Manifest = Path.Combine(AppContext.BaseDirectory, "assets", "sprites", "manifest.json");

    /// <summary>The smallest share of its size a shrinking text may be drawn at.</summary>
    private const float MinShare = 0.6f;

    /// <summary>The five languages, for the tests that run once per language.</summary>
    public static TheoryData<int> Languages => new(Language.All);

    /// <summary>The smallest size, in canvas units (pixels of a 1920 x 1080 window), a text may be drawn at.</summary>
    public const float Floor = Text.FloorSize;

    /// <summary>Canvas units a text's rectangle may stand out of its panel.</summary>
    private const float Tolerance = 2f;

    [SkippableTheory]
    [MemberData(nameof(SceneTextFitTests.Languages), MemberType = typeof(SceneTextFitTests))]
    public void Every_text_fits_its_widget_and_stays_on_its_panel(int language)
    {
        Skip.IfNot(Directory.Exists(Fonts) && File.Exists(Manifest), $"no font or sprite assets at {Fonts}");
        var margins = SpriteMargins();
        using var fonts = FontLibrary.Load(Fonts, TextWriter.Null);
        var store = new MemorySaveStore();
        store.SetInt(SaveKeys.ChosenText.Name, language);
        // Every pile owned and a side chosen, so that the piles' countdowns and the coins-per-flip line show too.
        using var game = GameHarness.Start(new HarnessOptions { Store = store, BeforeStart = ShowEveryLine });
        game.Press("startGameButton");
        game.Advance(1.1);
        HoverEveryShopEntry(game);

        Assert.Equal(language, LocalizationStrings.ChooseText);

        var offenders = new List<string>();
        foreach (var obj in game.Scene.DrawOrder)
            foreach (var text in obj.GetComponents<Text>())
            {
                if (text.Content.Length == 0) continue;
                var fault = FitFault(fonts, obj, text) ?? PanelFault(obj, margins);
                if (fault is not null && !KnownOverflows.Known(obj.Name, language, phone: false)) offenders.Add($"{obj.Path} \"{DrawnLayout.Shown(text.Content)}\" ({text.Font} {text.FontSize}): {fault}");
            }

        Assert.True(offenders.Count == 0,
            $"{Language.FileOf(language)}: {offenders.Count} texts spill or shrink too far:\n  " + string.Join("\n  ", offenders));
    }

    private static void ShowEveryLine()
    {
        EnterText.choseHeads = 1;
        PileOfCoinsMechanics.PileOfCounsBoughtFirstTime = 1;
        PileOfCoinsMechanics.isPile1Unlocked = PileOfCoinsMechanics.isPile2Unlocked = PileOfCoinsMechanics.isPile3Unlocked = 1;
        PileOfCoinsMechanics.isPile4Unlocked = PileOfCoinsMechanics.isPile5Unlocked = 1;
    }

    /// <summary>Hovers every shop entry on both tabs: the tooltips write their lines when they are shown.</summary>
    private static void HoverEveryShopEntry(GameHarness game)
    {
        var column = game.Find(ShopScreen.ColumnName);
        foreach (var tab in new[] { "TabsOnSpecialButtonsUPGRADES", "SpecialTabUpgrades" })
        {
            game.Press(tab);
            game.Frame();
            foreach (var obj in game.Scene.DrawOrder)
            {
                if (!obj.ActiveInHierarchy || !IsUnder(obj, column) || obj.GetComponent<IPointerEnterHandler>() is null) continue;
                game.Engine.Pointer.MoveTo(obj.WorldRect.Centre);
                game.Frame();
            }
            game.Engine.Pointer.MoveTo(new Vector2(100000, 100000));
            game.Frame();
        }
    }

    private static bool IsUnder(GameObject obj, GameObject ancestor)
    {
        for (var o = obj.Parent; o is not null; o = o.Parent)
            if (ReferenceEquals(o, ancestor)) return true;
        return false;
    }

    /// <summary>Lays the text out as the host does on a 1920 x 1080 window (one pixel per canvas unit).</summary>
    private static string? FitFault(FontLibrary fonts, GameObject obj, Text text)
    {
        var face = fonts.Get(text.Font)!;
        var (_, rect) = obj.WorldRect;
        if (rect.X <= 0 || rect.Y <= 0) return "has no rectangle";
        var size = MathF.Max(1f, MathF.Round(Text.CanvasSizeOf(text.FontSize) * MathF.Abs(obj.WorldScale.Y)));
        if (size < Floor) return $"is drawn at {size:0}, below the floor of {Floor:0}";
        var block = TextLayout.Fit(text.Content, rect.X, rect.Y, text.Wrap, text.ShrinkToFit, size, s => new FontMeasure(face, s));
        if (block.BrokeWords) return $"a word is broken inside to fit {rect.X:0}x{rect.Y:0}";
        if (!TextLayout.Fits(block, rect.X, rect.Y))
            return $"needs {block.Width:0}x{(block.Lines.Length - 1) * block.LineHeight + block.Size:0} in {rect.X:0}x{rect.Y:0}";
        if (block.Size < size * MinShare || block.Size < Floor)
            return $"shrinks to {block.Size:0} of {size:0} ({block.Size / size:P0}) to fit {rect.X:0}x{rect.Y:0}";
        return null;
    }

    /// <summary>Whether the text's rectangle stands out of the drawn part of the nearest ancestor with an image.</summary>
    private static string? PanelFault(GameObject obj, Dictionary<string, Margin> margins)
    {
        var panel = obj.Parent;
        Image? image = null;
        while (panel is not null && (image = panel.GetComponent<Image>()) is null) panel = panel.Parent;
        if (panel is null || image is null) return null;
        var (c, s) = obj.WorldRect;
        var (pc, ps) = panel.WorldRect;
        var m = image.Sprite is { } sprite && margins.TryGetValue(sprite, out var found) ? found.At(ps) : default;
        var left = (pc.X - ps.X / 2 + m.Left) - (c.X - s.X / 2);
        var right = (c.X + s.X / 2) - (pc.X + ps.X / 2 - m.Right);
        var bottom = (pc.Y - ps.Y / 2 + m.Bottom) - (c.Y - s.Y / 2);
        var top = (c.Y + s.Y / 2) - (pc.Y + ps.Y / 2 - m.Top);
        var worst = MathF.Max(MathF.Max(left, right), MathF.Max(bottom, top));
        if (worst <= Tolerance) return null;
        var side = worst == left ? "left" : worst == right ? "right" : worst == top ? "top" : "bottom";
        return $"stands {worst:0} out of the {side} of {panel.Name}";
    }

    /// <summary>A sliced sprite's transparent margin (its shadow) and the border it lies in, in sprite pixels.</summary>
    internal readonly record struct Margin(float Left, float Top, float Right, float Bottom, float BorderX = 0, float BorderY = 0)
    {
        /// <summary>The margin in canvas units on a rectangle of this size: the host draws borders one pixel per
        /// unit, squeezed together when the rectangle is smaller than the two borders.</summary>
        public Margin At(Vector2 size)
        {
            float kx = BorderX > size.X ? size.X / BorderX : 1f, ky = BorderY > size.Y ? size.Y / BorderY : 1f;
            return new Margin(Left * kx, Top * ky, Right * kx, Bottom * ky);
        }
    }

    internal static Dictionary<string, Margin> SpriteMargins()
    {
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Manifest));
        var result = new Dictionary<string, Margin>(StringComparer.Ordinal);
        foreach (var sprite in doc.RootElement.GetProperty("sprites").EnumerateObject())
        {
            if (!sprite.Value.TryGetProperty("padding", out var p) || !sprite.Value.TryGetProperty("border", out var b)) continue;
            float Side(System.Text.Json.JsonElement e, string name) => e.GetProperty(name).GetSingle();
            result[sprite.Name] = new Margin(Side(p, "left"), Side(p, "top"), Side(p, "right"), Side(p, "bottom"),
                Side(b, "left") + Side(b, "right"), Side(b, "top") + Side(b, "bottom"));
        }
        return result;
    }
}
