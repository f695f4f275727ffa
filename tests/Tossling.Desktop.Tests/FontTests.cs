using Tossling.Desktop;

namespace Tossling.Desktop.Tests;

public class FontTests
{
    private static readonly string Fonts = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    [SkippableFact]
    public void Every_font_asset_loads_and_finds_its_bold_face_by_family_and_weight()
    {
        Skip.IfNot(Directory.Exists(Fonts), $"no font assets at {Fonts}");
        var log = new StringWriter();
        using var fonts = FontLibrary.Load(Fonts, log);
        Assert.Equal("", log.ToString());
        // Each face falls back on all the others, yet every file is parsed (and its copy kept) once.
        Assert.Equal(fonts.Count, fonts.ParsedFonts);
        foreach (var name in new[] { "JostHeavyEngAndRuss", "JostHeavyEngAndRuss2", "LiberationEnglish", "priceTextEng", "ARIEL", "notoSansChinese",
                     "notoSansChineseBold", "notoSansKorean", "nonoSansKoreanBold", "notoSans", "notoSansJapaneseBold" })
            Assert.Equal(name, fonts.Get(name)!.Name);

        Assert.Equal("priceTextEng", fonts.BoldFaceOf("LiberationEnglish"));
        Assert.Equal("notoSansJapaneseBold", fonts.BoldFaceOf("notoSans"));
        Assert.Equal("notoSansChineseBold", fonts.BoldFaceOf("notoSansChinese"));
        Assert.Equal("nonoSansKoreanBold", fonts.BoldFaceOf("notoSansKorean"));
        // Heavy faces have no bolder twin: their bold markup is drawn twice, a little apart.
        Assert.Null(fonts.BoldFaceOf("JostHeavyEngAndRuss"));
        Assert.Null(fonts.BoldFaceOf("priceTextEng"));
        // A name no asset has falls back to the default font.
        Assert.Equal(FontLibrary.DefaultFont, fonts.Get("noSuchFont")!.Name);

        // Sizes are in ems, whatever height the font gives its lines: an M of Liberation Sans is 0.833 em
        // wide, a CJK character one em.
        var m = new FontMeasure(fonts.Get("LiberationEnglish")!, 32);
        Assert.InRange(m.Width("MM", false), 2 * 0.833 * 32 - 1.5, 2 * 0.833 * 32 + 1.5);
        var cjk = new FontMeasure(fonts.Get("notoSansChinese")!, 32);
        Assert.InRange(cjk.Width("硬币", false) - cjk.Width("硬", false), 31, 33);
        var word = m.Width("Heads", false);
        Assert.InRange(word, 60, 110);
        Assert.True(m.Width("Heads", true) > word);
        Assert.Equal(word + m.Width(" ", false) * 2, m.Width(" Heads ", false), 2);
    }
}
