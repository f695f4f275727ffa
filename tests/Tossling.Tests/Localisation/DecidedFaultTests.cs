
/*
 * Pins the corrected wording of certain catalogue texts and the way counts are put into sentences.
 * FillCount puts the count into the phrase's {0} slot if it has one and otherwise appends it.
 * Japanese counter sentences use the slot because words follow the number, while the other
 * languages' phrases have none. Most tests read the catalogue directly; the first also applies
 * Japanese to a scene, to see the finished text on a widget.
 */
namespace Tossling.Tests.Localisation;

/// <summary>The faults of the catalogue we mend rather than copy.</summary>
[Collection("Game")]
public sealed class DecidedFaultTests
{
    [Fact]
    public void Japanese_counter_sentences_show_the_live_count_not_the_count_of_the_language_choice()
    {
        using var game = CatalogueScene.Start(beforeStart: () => PurchaseLog.amountOfTimesGambled = 7);
        game.Strings().Japanese();
        Assert.Equal("あなたはギャンブルをしました7回", game.TextOf("youGambledText"));
        // The static keeps its count slot, so a line built after an eighth gamble shows 8 (and never "…7回8").
        Assert.Equal("あなたはギャンブルをしました{0}回", LocalizationStrings.youGambled);
        // Filling the slot does not change the stored phrase, so the same static serves for any
        // later count.
        Assert.Equal("あなたはギャンブルをしました8回", LocalizationStrings.FillCount(LocalizationStrings.youGambled, "8"));
        PurchaseLog.amountOfTimesGambled = 8;
        // A widget's text is composed only when a language is applied, so Japanese is applied
        // again to pick up the 8.
        game.Strings().Japanese();
        Assert.Equal("あなたはギャンブルをしました8回", game.TextOf("youGambledText"));
    }

    [Fact]
    public void Every_Japanese_counter_sentence_has_one_count_slot_and_other_languages_none()
    {
        string[] counters = { "youHaveFlipped", "youHaveActivelyFlipped", "youHitExtraLucky", "youGambled", "lostGambling", "wonGambling", "clickedPile", "pileTotalGenerated" };
        foreach (var language in Language.All)
        {
            var c = TextCatalogue.Get(language);
            foreach (var name in counters)
            {
                // Splitting gives one piece more than there are slots: a sentence with a single
                // {0} yields two pieces, hence one slot.
                var slots = c.Static(name)!.Split(LocalizationStrings.CountSlot).Length - 1;
                Assert.True(slots == (language == Language.Japanese ? 1 : 0), $"{c.Language} {name}: {slots} count slots");
            }
        }
        Assert.Equal("", TextCatalogue.Get(Language.Japanese).Static("times"));
    }

    /// <summary>
    /// A total of 0 is filled in like any other number.
    /// </summary>
    [Theory]
    [InlineData("500", "コインの山は500コインの合計を生成しています")]
    [InlineData("0", "コインの山は0コインの合計を生成しています")]
    public void The_Japanese_pile_total_has_no_stray_4_before_its_number(string total, string expected) =>
        Assert.Equal(expected, LocalizationStrings.FillCount(TextCatalogue.Get(Language.Japanese).Static("pileTotalGenerated")!, total));

    /// <summary>
    /// The count is added without a separator, so the space at the end of the phrase has to be
    /// there.
    /// </summary>
    [Fact]
    public void A_phrase_without_a_slot_is_followed_by_its_count() =>
        Assert.Equal("You have GAMBLED 7", LocalizationStrings.FillCount("You have GAMBLED ", "7"));

    /// <summary>Four given texts that were plainly wrong: a garbled word, a stray letter, bullion for billion and
    /// dehydration for hydration. Every text that shows them takes the mended word.</summary>
    [Theory]
    [InlineData(Language.Korean, "widget", "inflationGamble1", "인플레이션 갬블 I")]
    [InlineData(Language.Korean, "widget", "inflationGamble4", "인플레이션 갬블 IV")]
    [InlineData(Language.Japanese, "static", "moreCoins", "%以上のコインを与えます")]
    [InlineData(Language.Japanese, "static", "billion", "十億")]
    [InlineData(Language.Japanese, "static", "billionc", "十億コイン")]
    [InlineData(Language.Russian, "static", "hydrationName", "Гидратация")]
    [InlineData(Language.Russian, "static", "statsHydration", " обновления Гидратация дает ")]
    public void The_mended_texts_read_as_meant(int language, string kind, string name, string expected)
    {
        var c = TextCatalogue.Get(language);
        // The kind decides where the name is looked up: among the statics, or among the widget
        // rows, where the text must be a literal.
        var actual = kind == "static" ? c.Static(name) : Assert.IsType<LiteralText>(c.Widgets.Single(w => w.Name == name).Text).Text;
        Assert.Equal(expected, actual);
    }
}
