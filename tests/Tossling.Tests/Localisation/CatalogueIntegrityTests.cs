
/*
 * Checks the language catalogues as plain data, without starting a game. Each test takes a
 * LanguageCatalogue from TextCatalogue.Get and inspects its statics, widget rows, fonts and lock
 * captions. English is the reference for widget names and their order, for which rows have text,
 * for the upper limit on Russian sizes and for line breaks. A null Text, Font or Size in a row
 * means that the language leaves that property alone, so the number of rows and the number of
 * writes are counted separately.
 */
namespace Tossling.Tests.Localisation;

/// <summary>The shape of each language's catalogue file: its statics, the widgets it writes, the fonts and sizes it
/// sets. The counts are the catalogue's own (a language that loses or gains a row shows here).</summary>
public sealed class CatalogueIntegrityTests
{
    /// <summary>
    /// Names listed in TextStatics that the catalogues must not assign. They are taken out of the
    /// expected list, so a language that did assign one would fail the comparison.
    /// </summary>
    private static readonly string[] NeverAssigned = { "hitTails", "hitHeads", "hitLucky" };
    /// <summary>
    /// Widgets that have a row in each catalogue although the row sets no text, font or size.
    /// </summary>
    private static readonly string[] NeverWritten = { "autoUpgrade", "needs21Tosslings", "ach48" };

    /// <summary>The statics the game added for what it tells of the save file, in our own words in every language.</summary>
    private static readonly string[] SaveNoticeStatics =
        { "couldNotSave", "saveDiskFull", "saveNotAllowed", "saveKeptUnreadable", "saveSetAside", "saveFromBackup", "savePartial", "saveKeptAs", "noticeOk" };

    public static TheoryData<int> Languages => new(Language.All);

    private static LanguageCatalogue En => TextCatalogue.Get(Language.English);

    /// <summary>
    /// Leaves out rows that set only a font or size. The result is a set, so repeated names would
    /// merge; the test that uses it checks uniqueness separately.
    /// </summary>
    private static HashSet<string> TextWidgets(LanguageCatalogue c) =>
        c.Widgets.Where(w => w.Text is not null).Select(w => w.Name).ToHashSet();

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_language_assigns_the_same_133_statics(int language)
    {
        var c = TextCatalogue.Get(language);
        var expected = TextStatics.Names.Except(NeverAssigned).OrderBy(n => n, StringComparer.Ordinal).ToArray();
        // The 133 leaves out the save notices, so adding a notice to both lists does not change
        // this number.
        Assert.Equal(133, expected.Except(SaveNoticeStatics).Count());
        // Sorting makes the order of assignment irrelevant, but duplicates are kept on the
        // catalogue's side, so a static assigned twice fails here.
        Assert.Equal(expected, c.Statics.Select(s => s.Key.Name).OrderBy(n => n, StringComparer.Ordinal).ToArray());
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_language_writes_the_same_513_text_widgets_among_the_same_627(int language)
    {
        var c = TextCatalogue.Get(language);
        var names = c.Widgets.Select(w => w.Name).ToArray();
        Assert.Equal(627, names.Length);
        Assert.Equal(names.Length, names.Distinct().Count());
        // Compares sequences, so the rows must also stand in the same order as in English.
        Assert.Equal(En.Widgets.Select(w => w.Name), names);
        // With 627 unique names, this leaves 114 rows without a text.
        Assert.Equal(513, TextWidgets(c).Count);
        Assert.True(TextWidgets(En).SetEquals(TextWidgets(c)));
        foreach (var n in NeverWritten)
        {
            // Single throws if the row is missing or doubled, so a never-written widget must still
            // be listed exactly once.
            var row = c.Widgets.Single(w => w.Name == n);
            Assert.True(row.Text is null && row.Font is null && row.Size is null, $"{n} is written");
        }
    }

    [Theory]
    [InlineData(Language.English, "JostHeavyEngAndRuss:382 JostHeavyEngAndRuss2:95 LiberationEnglish:87 priceTextEng:42 ARIEL:17", 157)]
    [InlineData(Language.Russian, "JostHeavyEngAndRuss:380 ARIEL:149 JostHeavyEngAndRuss2:95", 162)]
    [InlineData(Language.Chinese, "notoSansChineseBold:474 notoSansChinese:149 priceTextEng:1", 155)]
    [InlineData(Language.Korean, "nonoSansKoreanBold:477 notoSansKorean:146 priceTextEng:1", 160)]
    [InlineData(Language.Japanese, "notoSansJapaneseBold:478 notoSans:145 priceTextEng:1", 177)]
    public void Each_language_sets_only_its_own_fonts_and_its_sizes(int language, string fontAssignments, int sized)
    {
        var c = TextCatalogue.Get(language);
        // Reads a string such as "ARIEL:17 priceTextEng:42" into font names and the number of rows
        // using each. The English counts add up to 623 and those of the other languages to 624,
        // which is 627 less the three never-written rows; English also gives specialUpgrades no
        // font.
        var expected = fontAssignments.Split(' ').Select(p => p.Split(':')).ToDictionary(p => p[0], p => int.Parse(p[1]));
        var actual = c.Widgets.Where(w => w.Font is not null).GroupBy(w => w.Font!).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(expected.OrderBy(p => p.Key), actual.OrderBy(p => p.Key));
        // The declared font list must match the fonts used by the rows exactly, so a declared font
        // that no row uses fails too.
        Assert.Equal(expected.Keys.Order(), c.Fonts.Order());
        // The lock captions are held outside Widgets, so the counts above do not cover their
        // fonts.
        Assert.Contains(c.UnLocked.Font, c.Fonts);
        Assert.Contains(c.Locked.Font, c.Fonts);
        Assert.Equal(sized, c.Widgets.Count(w => w.Size is not null));
    }

    [Fact]
    public void Russian_sizes_never_exceed_the_English_ones_and_two_equal_them()
    {
        var english = En.Widgets.Where(w => w.Size is not null).ToDictionary(w => w.Name, w => w.Size!.Value);
        var equal = new List<string>();
        // Only widgets sized in both languages are compared. hoverOn, for example, has a Russian
        // size but no English one and is passed over.
        foreach (var w in TextCatalogue.Get(Language.Russian).Widgets.Where(w => w.Size is not null && english.ContainsKey(w.Name)))
        {
            Assert.True(w.Size <= english[w.Name], $"{w.Name}: {w.Size} is larger than {english[w.Name]}");
            if (w.Size == english[w.Name]) equal.Add(w.Name);
        }
        // The names are collected in row order and compared as a sequence, so moving these rows
        // also affects the result.
        Assert.Equal(new[] { "Reward4TextInfo", "specialIpgradeWarning" }, equal);
    }

    [Theory]
    [InlineData(Language.English, "LOCKED", "UNLOCKED", 14f, 12f)]
    [InlineData(Language.Russian, "ЗАБЛОКИРОВАНО", "РАЗБЛОКИРОВАНО", 8f, 7f)]
    [InlineData(Language.Chinese, "已锁定", "已解锁", 14f, 12f)]
    [InlineData(Language.Korean, "잠김", "잠금 해제", 14f, 12f)]
    [InlineData(Language.Japanese, "ロックされている", "ロック解除", 9f, 12f)]
    public void The_lock_caption_arrays_take_the_words_crosswise_to_their_names(int language, string unLocked, string locked, float unLockedSize, float lockedSize)
    {
        var c = TextCatalogue.Get(language);
        // The UnLocked entry holds the word for locked, and the Locked entry the word for
        // unlocked. Straightening either side alone would swap the captions on screen.
        Assert.Equal((unLocked, unLockedSize), (c.UnLocked.Text, c.UnLocked.Size));
        Assert.Equal((locked, lockedSize), (c.Locked.Text, c.Locked.Size));
    }

    [Fact]
    public void Only_English_branches_on_the_build_and_English_has_no_wording_of_ours_but_the_save_notices()
    {
        Assert.DoesNotContain(En.Widgets, w => w.Own);
        Assert.Equal(SaveNoticeStatics, En.OwnStatics);
        // A row counts as branching if it has any one of the three phone settings. The names are
        // listed in row order.
        Assert.Equal(new[] { "higherChance", "higherChancec", "exitGame", "fullscreen", "gameIsSaved30Seconds" },
            En.Widgets.Where(w => w.SkipOnPhone || w.PhoneSize is not null || w.PhoneText is not null).Select(w => w.Name));
        // Skipping one entry leaves out English only as long as it stands first in Language.All.
        foreach (var language in Language.All.Skip(1))
        {
            var c = TextCatalogue.Get(language);
            Assert.DoesNotContain(c.Widgets, w => w.SkipOnPhone || w.PhoneSize is not null || w.PhoneText is not null);
            // Our own wording only ever stands on a literal text row.
            Assert.All(c.Widgets.Where(w => w.Own), w => Assert.IsType<LiteralText>(w.Text));
            Assert.Contains(c.Widgets, w => w.Own);
        }
        // The language's own reworded statics come before the save notices, and the order is part
        // of the comparison.
        Assert.Equal(new[] { "statsInjection", "completeChal3" }.Concat(SaveNoticeStatics), TextCatalogue.Get(Language.Russian).OwnStatics);
        Assert.Equal(new[] { "coinsOnTails" }.Concat(SaveNoticeStatics), TextCatalogue.Get(Language.Chinese).OwnStatics);
        Assert.Equal(SaveNoticeStatics, TextCatalogue.Get(Language.Korean).OwnStatics);
        Assert.Equal(SaveNoticeStatics, TextCatalogue.Get(Language.Japanese).OwnStatics);
    }

    [Theory]
    [InlineData(Language.English, "youCompletedChal4", "You completed challenge #4 - \"Lucky\" ", true)]
    [InlineData(Language.English, "challengeNegative2", "* Permanent 25% chance for successful flips  \n * Higher Chance for success is locked", true)]
    [InlineData(Language.English, "gamblePreventCheating", "", true)]
    [InlineData(Language.Chinese, "challenge1Text", "挑战＃1", true)]
    [InlineData(Language.Chinese, "Reward1Text", "奖励：", true)]
    [InlineData(Language.Chinese, "Reward2Text", "奖励:", true)]
    [InlineData(Language.Korean, "inflationCoins", "", true)]
    [InlineData(Language.Korean, "inflationGamble1", "인플레이션 갬블 I", true)]
    [InlineData(Language.Japanese, "gambleReset", "", true)]
    [InlineData(Language.Japanese, "ach18", "より大きなコインをアップグレード10回s", true)]
    [InlineData(Language.Russian, "youHave21Flippers", " У вас есть 21 монета!", true)]
    [InlineData(Language.Russian, "crazyInflationDesc", "+6 Inflation coins when you hit Million TIER+", true)]
    [InlineData(Language.English, "description9", "time.  Today", false)]
    [InlineData(Language.Russian, "challengeNegative1", "\n*  Обновл", false)]
    [InlineData(Language.Korean, "challengeNegative3", "* You oTossling를", false)]
    public void Literal_texts_keep_their_exact_spacing_punctuation_and_spelling(int language, string widget, string text, bool whole)
    {
        var row = TextCatalogue.Get(language).Widgets.Single(w => w.Name == widget);
        // The row must be a literal; a text composed from counters fails here before its wording
        // is compared.
        var actual = Assert.IsType<LiteralText>(row.Text).Text;
        // Long texts are checked by a fragment, the others in full. Spaces at the ends, full-width
        // signs and spelling all count, so tidying a text in the catalogue fails its row here.
        if (whole) Assert.Equal(text, actual);
        else Assert.Contains(text, actual);
    }

    [Theory]
    [InlineData(Language.Russian, "")]
    [InlineData(Language.Chinese, "sale1Desc")]
    [InlineData(Language.Korean, "sale1Desc")]
    [InlineData(Language.Japanese, "sale1Desc")]
    public void Texts_keep_the_English_number_of_line_breaks(int language, string oneLineInstead)
    {
        var english = En.Widgets.Where(w => w.Text is LiteralText).ToDictionary(w => w.Name, w => ((LiteralText)w.Text!).Text);
        foreach (var w in TextCatalogue.Get(language).Widgets)
        {
            // Skips rows that have no literal text in this language or in English, since there is
            // nothing to compare.
            if (w.Text is not LiteralText t || !english.TryGetValue(w.Name, out var en)) continue;
            // The widget named by oneLineInstead must have no line break at all; the others must
            // have as many as the English text.
            var expected = w.Name == oneLineInstead ? 0 : en.Count(ch => ch == '\n');
            Assert.True(expected == t.Text.Count(ch => ch == '\n'), $"{w.Name}: {t.Text.Count(ch => ch == '\n')} line breaks, {expected} expected");
        }
    }
}
