using Tossling.Desktop;
using Tossling.Engine;

namespace Tossling.Desktop.Tests;

public class TextLayoutTests
{
    /// <summary>Every character is half the size wide (bold: 0.6), lines are 1.25 sizes apart.</summary>
    private sealed class FixedMeasure : ITextMeasure
    {
        public FixedMeasure(float size) => Size = size;
        public float Size { get; }
        public float LineHeight => Size * 1.25f;
        public float Width(string text, bool bold) => text.Length * Size * (bold ? 0.6f : 0.5f);
    }

    private static readonly Func<float, ITextMeasure> Fixed = s => new FixedMeasure(s);

    private static TextBlock Lay(string content, float width, bool wrap = true, float size = 10, float height = 1000, bool shrink = false) =>
        TextLayout.Fit(content, width, height, wrap, shrink, size, Fixed);

    [Theory]
    // content, rectangle width (characters are 5 px wide), the lines
    [InlineData("Heads or tails", 1000, "Heads or tails")]
    [InlineData("Heads or tails", 35, "Heads|or|tails")]
    [InlineData("Heads or tails", 45, "Heads or|tails")]
    [InlineData("one\ntwo three", 1000, "one|two three")]
    [InlineData("a\n\nb", 1000, "a||b")]
    [InlineData("Supercalifragilistic", 50, "Supercalif|ragilistic")]
    [InlineData("x Supercalifragilistic", 50, "x|Supercalif|ragilistic")]
    [InlineData("硬币正面朝上", 20, "硬币正面|朝上")]
    [InlineData("得到100枚硬币", 27, "得到100|枚硬币")]
    [InlineData("<b>Heads</b> wins", 1000, "Heads wins")]
    [InlineData("a < b and <i>c</i>", 1000, "a < b and c")]
    [InlineData("<color=#00FF00>+5</color> coins", 1000, "+5 coins")]
    public void Texts_break_and_wrap_inside_their_rectangle(string content, float width, string expected)
    {
        Assert.Equal(expected, Lay(content, width).ToString());
    }

    [Fact]
    public void Markup_sets_bold_and_colour_runs_placed_one_after_another()
    {
        var block = Lay("Gain <b>x2</b> <color=#FF0000>now</color>", 1000);
        var segs = block.Segments;
        Assert.Equal(new[] { "Gain ", "x2 ", "now" }, segs.Select(s => s.Text));
        Assert.Equal(new[] { false, true, false }, segs.Select(s => s.Bold));
        Assert.Equal(new Color(1, 0, 0, 1), segs[2].Color);
        Assert.Null(segs[0].Color);
        // Each run starts where the one before it ends; bold runs are measured bold.
        Assert.Equal(new[] { 0f, 25f, 43f }, segs.Select(s => s.X));
        Assert.Equal(58f, block.Width);
    }

    [Fact]
    public void Unwrapped_text_keeps_its_lines_however_narrow_the_rectangle()
    {
        Assert.Equal("Heads or tails|x", Lay("Heads or tails\nx", 10, wrap: false).ToString());
    }

    [Theory]
    // content, width, height, expected size: shrinking stops at the largest size that fits, never grows
    [InlineData("Heads", 100, 40, 20, 20)]            // fits as it is
    [InlineData("Heads", 25, 40, 20, 10)]             // too wide: 5 characters of 5 px
    [InlineData("Heads", 1000, 8, 20, 8)]             // too tall for one line of 20
    [InlineData("Heads or tails", 45, 30, 20, 11)]    // wrapping and shrinking together: two lines of 11 fit 30 high
    public void Shrink_to_fit_reduces_the_size_until_the_block_fits(string content, float width, float height, float size, float expected)
    {
        var block = Lay(content, width, size: size, height: height, shrink: true);
        Assert.Equal(expected, block.Size);
        Assert.True(TextLayout.Fits(block, width, height));
        // Without shrinking the size stays.
        Assert.Equal(size, Lay(content, width, size: size, height: height).Size);
    }

    [Theory]
    [InlineData(TextAlign.UpperLeft, 0, 0)]
    [InlineData(TextAlign.MiddleCenter, 30, 20)]
    [InlineData(TextAlign.LowerRight, 60, 40)]
    [InlineData(TextAlign.MiddleRight, 60, 20)]
    [InlineData(TextAlign.LowerCenter, 30, 40)]
    public void Alignment_places_lines_and_blocks_in_the_rectangle(TextAlign align, float x, float y)
    {
        Assert.Equal((x, y), TextLayout.AlignOffset(align, 100, 60, 40, 20));
    }
    [Theory]
    // content, rectangle width and height (characters are 5 px wide, the size is 10), whether it is a plain line
    [InlineData("Coins: 420", 200, 40, true)]
    [InlineData("1.5 Thousand Coins", 200, 40, true)]
    [InlineData("得到100枚硬币", 200, 40, true)]
    [InlineData("Coins: 420", 52, 40, false)] // 50 px wide: too close to the edge to be sure it does not wrap
    [InlineData("Coins: 420", 200, 8, false)] // taller than the rectangle: the full layout shrinks it
    [InlineData("<b>Heads</b>", 200, 40, false)]
    [InlineData("one\ntwo", 200, 40, false)]
    [InlineData("a\tb", 200, 40, false)]
    [InlineData("two  spaces", 200, 40, false)]
    [InlineData(" Coins", 200, 40, false)]
    [InlineData("Coins ", 200, 40, false)]
    public void A_plain_line_filled_in_place_is_the_line_the_full_layout_gives(string content, float width, float height, bool plain)
    {
        var measure = new FixedMeasure(10);
        var lineWidth = measure.Width(content, false);
        Assert.Equal(plain, TextLayout.IsPlainLine(content, 10, height) && TextLayout.PlainLineFits(lineWidth, width));
        if (!plain) return;
        var line = TextBlock.ReusableLine();
        line.SetLine(10, measure.LineHeight, "something else first", 100);
        line.SetLine(10, measure.LineHeight, content, lineWidth);
        foreach (var (wrap, shrink) in new[] { (true, true), (false, false), (true, false) })
        {
            var full = TextLayout.Fit(content, width, height, wrap, shrink, 10, Fixed);
            Assert.Equal(full.Segments, line.Segments);
            Assert.Equal(full.Lines, line.Lines);
            Assert.Equal((full.Size, full.LineHeight, full.Width, full.Height, full.BrokeWords),
                (line.Size, line.LineHeight, line.Width, line.Height, line.BrokeWords));
        }
    }

    [Theory]
    // content, rectangle width and height, wrap, shrink (characters are 5 px wide, the size is 20, the floor 4),
    // whether the full layout makes it one line
    [InlineData("Coins: 10.81 Thousand", 60, 10, true, true, true)]     // shrunk to one line: two would be smaller
    [InlineData("Coins: 10.81 Thousand", 60, 30, true, true, false)]    // two lines of a larger size
    [InlineData("Coins: 10.81 Thousand", 60, 300, true, true, false)]   // wraps at its size: room for the lines
    [InlineData("Coins: 10.81 Thousand", 60, 30, false, true, true)]    // never wraps: shrunk
    [InlineData("Coins: 10.81 Thousand", 60, 30, true, false, false)]   // wraps, not shrunk
    [InlineData("Coins: 10.81 Thousand", 60, 30, false, false, true)]   // one line past its rectangle
    [InlineData("Coins: 10.81 Thousand", 300, 30, true, true, true)]    // fits as it is
    [InlineData("Coins: 10.81 Thousand", 300, 12, true, true, true)]    // too tall: shrunk
    [InlineData("Supercalifragilistic", 30, 300, true, true, false)]    // at the floor a word is still broken
    [InlineData("Heads or tails", 45, 30, true, true, false)]           // two lines of a smaller size
    [InlineData("得到100枚硬币", 30, 30, true, true, false)]              // may break between any two characters: laid out in full
    [InlineData("<b>Heads</b>", 300, 30, true, true, false)]
    public void A_plain_line_shrunk_to_fit_is_found_as_the_full_layout_finds_it(string content, float width, float height, bool wrap, bool shrink, bool oneLine)
    {
        var full = TextLayout.Fit(content, width, height, wrap, shrink, 20, Fixed, 4);
        Assert.Equal(oneLine, TextLayout.TryFitPlainLine(content, width, height, wrap, shrink, 20, Fixed, 4, out var size, out var lineWidth));
        Assert.Equal(oneLine, full.Lines.Length == 1 && !full.BrokeWords && full.ToString() == content);
        if (oneLine) Assert.Equal((full.Size, full.Width), (size, lineWidth));
    }

    private static readonly string Fonts = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    [SkippableFact]
    public void A_balance_shrunk_to_fit_in_the_real_fonts_is_sized_as_laid_out_in_full_and_allocates_nothing_once_warm()
    {
        Skip.IfNot(Directory.Exists(Fonts), $"no font assets at {Fonts}");
        using var fonts = FontLibrary.Load(Fonts, TextWriter.Null);
        var measures = new Dictionary<(FontFace, float), FontMeasure>();
        foreach (var name in new[] { "JostHeavyEngAndRuss", "LiberationEnglish" })
        {
            var face = fonts.Get(name)!;
            Func<float, ITextMeasure> cached = s =>
            {
                if (!measures.TryGetValue((face, s), out var m)) measures[(face, s)] = m = new FontMeasure(face, s);
                return m;
            };
            var texts = new List<string>();
            for (var i = 0; i < 200; i++) texts.Add($"Coins: {10 + i * 0.37:0.00} {(i % 3 == 0 ? "Thousand" : i % 3 == 1 ? "Million" : "Quattuordecillion")}");
            var oneLines = 0;
            foreach (var (w, h) in new[] { (180f, 30f), (260f, 36f), (140f, 60f), (400f, 20f) })
                foreach (var text in texts)
                {
                    var full = TextLayout.Fit(text, w, h, true, true, 32, s => new FontMeasure(face, s), 8);
                    var plain = TextLayout.TryFitPlainLine(text, w, h, true, true, 32, cached, 8, out var size, out var width);
                    Assert.Equal(full.Lines.Length == 1 && !full.BrokeWords, plain);
                    if (!plain) continue;
                    oneLines++;
                    Assert.Equal((full.Size, full.Width), (size, width));
                }
            Assert.True(oneLines > 0);

            // Warm, a label whose text changes every frame is sized without making anything.
            var chars = texts.Select(t => t.ToCharArray()).ToArray();
            foreach (var c in chars) TextLayout.TryFitPlainLine(c, 180, 30, true, true, 32, cached, 8, out _, out _);
            var before = GC.GetAllocatedBytesForCurrentThread();
            foreach (var c in chars) TextLayout.TryFitPlainLine(c, 180, 30, true, true, 32, cached, 8, out _, out _);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
    }
}
