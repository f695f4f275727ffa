using Tossling.Engine;
using Tossling.Testing;

namespace Tossling.Desktop.Tests;

/// <summary>
/// The longest result texts the coin formatter writes, in every language and at every factor of the pop-ups'
/// scale table, laid out with the real fonts in the pop-up's text box: they fit with whole words and are drawn at
/// the text floor or larger.
/// </summary>
[Collection("Game")]
public sealed class PopUpTextFitTests
{
    private static readonly string Fonts = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    [SkippableTheory]
    [MemberData(nameof(SceneTextFitTests.Languages), MemberType = typeof(SceneTextFitTests))]
    public void The_longest_results_fit_their_pop_up_at_every_scale(int language)
    {
        Skip.IfNot(Directory.Exists(Fonts), $"no font assets at {Fonts}");
        using var fonts = FontLibrary.Load(Fonts, TextWriter.Null);
        var store = new MemorySaveStore();
        store.SetInt(SaveKeys.ChosenText.Name, language);
        using var game = GameHarness.Start(new HarnessOptions { Store = store });
        game.Frame();

        var texts = new List<(CoinFace Face, string Text)>();
        foreach (var face in new[] { CoinFace.Heads, CoinFace.Tails, CoinFace.Lucky })
        {
            texts.Add((face, ResultPopUp.MissText(face)));
            for (int tier = 0; tier <= 12; tier++)
                texts.Add((face, ResultPopUp.PaidText(face, tier < 12 ? 999.99f * MathF.Pow(10, 3 * tier) : float.MaxValue)));
        }
        var scales = new SortedSet<float>();
        for (int n = 0; n <= SlotLayout.MaxExtraSlots; n++)
        {
            scales.Add(ResultPopUp.Scale(n, 1920, 1080));
            scales.Add(ResultPopUp.Scale(n, 1280, 720));
        }

        var faults = new List<string>();
        foreach (var (face, content) in texts)
        {
            var template = game.Find("popUpTemplates/" + (face == CoinFace.Lucky ? ObjectPool.LuckyTemplateName : ObjectPool.HeadsTemplateName));
            var box = template.Children[0];
            var text = box.RequireComponent<Text>();
            var font = fonts.Get(text.Font)!;
            foreach (var scale in scales)
            {
                float w = box.Size.X * scale, h = box.Size.Y * scale;
                float size = MathF.Round(Text.CanvasSizeOf(text.FontSize) * scale);
                // Shrinking stops at the floor, as the host lays it out.
                var block = TextLayout.Fit(content, w, h, text.Wrap, text.ShrinkToFit, size, s => new FontMeasure(font, s), MathF.Min(size, SceneTextFitTests.Floor));
                if (block.BrokeWords || !TextLayout.Fits(block, w, h) || block.Size < SceneTextFitTests.Floor)
                    faults.Add($"\"{content}\" at {scale}: {block.Size:0} px in {w:0}x{h:0} as \"{block}\"");
            }
        }
        Assert.True(faults.Count == 0, $"{Language.FileOf(language)}:\n  " + string.Join("\n  ", faults));
    }
}
