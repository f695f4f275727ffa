/*
 * Applies languages to the CatalogueScene fixture and reads back the content, font and size of its
 * text widgets. English is already applied when Start returns, and static counters that its texts
 * should show are set in beforeStart, which runs earlier. Tests then switch by calling a language
 * method on the LocalizationStrings component, or through ApplyLanguage when the language is a
 * parameter. The order of these calls matters: a property that a language does not write keeps
 * whatever the previous one, or the fixture, left there.
 */
using Tossling.Engine;
using Tossling.Testing;

namespace Tossling.Tests.Localisation;

/// <summary>What applying a language writes onto the widgets: texts, fonts and sizes, the composed texts built from
/// counters at that moment, and nothing it does not list.</summary>
[Collection("Game")]
public sealed class ApplyTests : InvariantCulture
{
    [Fact]
    public void A_size_one_language_sets_and_the_next_leaves_alone_carries_over()
    {
        using var game = CatalogueScene.Start();
        // English has already been applied, yet the fixture's size of 5 is still there, because
        // English lists no size for this widget.
        Assert.Equal(CatalogueScene.SceneSize, game.Text("description1").FontSize);
        game.Strings().Japanese();
        Assert.Equal(12f, game.Text("description1").FontSize);
        Assert.Equal(25f, game.Text("challenge1Name").FontSize);
        game.Strings().English();
        // The 12 is left over from Japanese. challenge1Name does change, from 25 to 29, because
        // English has a size of its own for it.
        Assert.Equal(12f, game.Text("description1").FontSize);
        Assert.Equal(29f, game.Text("challenge1Name").FontSize);
        Assert.Equal(30f, game.Text("hoverOn").FontSize);
        // Font and size are written independently: English replaces the font here even though it
        // leaves the size alone.
        Assert.Equal("LiberationEnglish", game.Text("description1").Font);
    }

    [Fact]
    public void Russian_sizes_stay_under_English_and_English_sizes_stay_under_Russian()
    {
        using var game = CatalogueScene.Start();
        game.Strings().Russian();
        game.Strings().English();
        // English gives hoverOn no size, so it shows the one set before: 22 after Russian here, 30
        // after Japanese in the test above.
        Assert.Equal(22f, game.Text("hoverOn").FontSize);
        Assert.Equal(28f, game.Text("lockedAuto").FontSize);
        Assert.Equal(29f, game.Text("higherChance").FontSize);
        game.Strings().Russian();
        // Russian writes this widget's text but not its size, so the 29 set by English remains.
        Assert.Equal(29f, game.Text("higherChance").FontSize);
        Assert.Equal("Выше Шансы на Успех", game.TextOf("higherChance"));
    }

    [Fact]
    public void On_phones_English_takes_its_phone_branches_and_leaves_two_widgets_alone()
    {
        using var game = CatalogueScene.Start(phone: true);
        // The desktop build gets 29 here; the phone build takes the row's phone size instead.
        Assert.Equal(24f, game.Text("higherChance").FontSize);
        Assert.Equal(24f, game.Text("higherChancec").FontSize);
        Assert.Equal("(Game is saved every 10 seconds)", game.TextOf("gameIsSaved30Seconds"));
        // English skips these two rows on phones, so both the placeholder text and the placeholder
        // font must survive.
        foreach (var untouched in new[] { "exitGame", "fullscreen" })
        {
            Assert.Equal(CatalogueScene.SceneText, game.TextOf(untouched));
            Assert.Equal(CatalogueScene.SceneFont, game.Text(untouched).Font);
        }
        // Korean has no phone branches. On the same phone build it therefore writes exitGame and
        // speaks of 30 seconds, while the size of 24 stays from English because Korean sets none.
        game.Strings().Korean();
        Assert.Equal("게임 나가기", game.TextOf("exitGame"));
        Assert.Equal("(게임은 30초마다 자동 저장됩니다)", game.TextOf("gameIsSaved30Seconds"));
        Assert.Equal(24f, game.Text("higherChance").FontSize);
    }

    [Fact]
    public void On_desktop_English_writes_the_desktop_branches()
    {
        using var game = CatalogueScene.Start();
        Assert.Equal(29f, game.Text("higherChance").FontSize);
        Assert.Equal("(Game is saved every 30 seconds)", game.TextOf("gameIsSaved30Seconds"));
        Assert.Equal("EXIT GAME", game.TextOf("exitGame"));
        Assert.Equal("FULLSCREEN", game.TextOf("fullscreen"));
        Assert.Equal("LiberationEnglish", game.Text("fullscreen").Font);
    }

    [Fact]
    public void Font_only_and_never_written_widgets_keep_their_texts()
    {
        using var game = CatalogueScene.Start();
        // The languages are applied one after another to the same scene, so a write by any of them
        // shows at once. For price1 only the text must stay, while ach48 must keep its font as
        // well.
        foreach (var language in Language.All)
        {
            ApplyLanguage(game, language);
            Assert.Equal(CatalogueScene.SceneText, game.TextOf("price1"));
            Assert.Equal(CatalogueScene.SceneText, game.TextOf("ach48"));
            Assert.Equal(CatalogueScene.SceneFont, game.Text("ach48").Font);
        }
    }

    [Fact]
    public void English_gives_the_special_upgrades_header_no_font()
    {
        using var game = CatalogueScene.Start();
        Assert.Equal("Special Upgrades", game.TextOf("specialUpgrades"));
        // The text was written but the fixture's font is still there, so this English row carries
        // no font.
        Assert.Equal(CatalogueScene.SceneFont, game.Text("specialUpgrades").Font);
    }

    [Fact]
    public void The_lock_caption_arrays_are_written_crosswise_in_every_element()
    {
        using var game = CatalogueScene.Start();
        // The fixture creates three objects under each caption name, so they are fetched with
        // FindAll rather than looked up as a single widget.
        var unLocked = game.Scene.FindAll(SceneTexts.UnLockedName).Select(o => o.GetComponent<Text>()!).ToArray();
        var locked = game.Scene.FindAll(SceneTexts.LockedName).Select(o => o.GetComponent<Text>()!).ToArray();
        // The words run opposite to the names: widgets called UnLockedName show "LOCKED" at 14,
        // and those called LockedName show "UNLOCKED" at 12.
        Assert.All(unLocked, t => Assert.Equal(("LOCKED", 14f), (t.Content, t.FontSize)));
        Assert.All(locked, t => Assert.Equal(("UNLOCKED", 12f), (t.Content, t.FontSize)));
        game.Strings().Russian();
        // The components fetched before the switch are read again, so this also shows that
        // captions are rewritten in place.
        Assert.All(unLocked, t => Assert.Equal(("ЗАБЛОКИРОВАНО", 8f, "ARIEL"), (t.Content, t.FontSize, t.Font)));
    }

    /// <summary>
    /// Each row gives the line for 3 upgrades that earned 1500, and the caption shown when nothing
    /// was bought. The count and the amount move with the word order: Korean starts with the 3 and
    /// shortens 1500 to 1.5천.
    /// </summary>
    public static TheoryData<int, string, string> StatisticsLines => new()
    {
        { Language.English, "Your 3 Stronger Arms upgrades gives you 1.5 Thousand Coins", "Buy upgrade to see stats" },
        { Language.Russian, "Ваши 3 обновлений Сильные Руки дают вам 1.5 Тысяча Монет", "Купите обновление, чтобы посмотреть статистику" },
        { Language.Chinese, "你的3个强壮手臂升级为你提供1.5 千个 硬币", "购买升级以查看统计资料" },
        { Language.Korean, "3힘센 팔 = 1.5천 코인", "통계를 보려면 업그레이드를 구매하세요" },
        { Language.Japanese, "あなたの3強い腕のアップグレードはあなたに1.5千のコイン", "統計を見るためにアップグレードを購入します" },
    };

    [Theory]
    [MemberData(nameof(StatisticsLines))]
    public void An_upgrade_statistics_line_is_composed_in_each_language(int language, string strongerArms, string noPurchase)
    {
        using var game = CatalogueScene.Start(beforeStart: () =>
        {
            MoreCoinsButton.moreCoinsUpgrades = 3;
            PurchaseLog.strongerHandsTextInfo = 1500;
            // A count of zero selects the "Buy upgrade" caption for this line, while the two
            // non-zero counts give composed sentences.
            MoreCoinsButton.greaterCoinsCount = 0;
            KnowledgeUpgrade.knowledgeUpgradeCount = 2;
            PurchaseLog.knowledgeInfo = 40;
        });
        ApplyLanguage(game, language);
        Assert.Equal(strongerArms, game.TextOf("statsStrongerArmText"));
        Assert.Equal(noPurchase, game.TextOf("statsGreaterText"));
        // The expected text is built from statics that the language has just assigned, so it must
        // be read after ApplyLanguage. Only the beginning is compared, up to the 40.
        Assert.StartsWith(LocalizationStrings.your + "2" + LocalizationStrings.statsKnowledge + "40", game.TextOf("statsKnowledgeText"));
    }

    [Fact]
    public void The_Stronger_Arms_line_is_built_in_full_even_with_no_purchase()
    {
        using var game = CatalogueScene.Start();
        // Unlike the Greater Coins line, this one has no caption for zero purchases. The count
        // shows as 0 and the amount as nothing, which leaves the two spaces before "Coins".
        Assert.Equal("Your 0 Stronger Arms upgrades gives you  Coins", game.TextOf("statsStrongerArmText"));
    }

    [Fact]
    public void Composed_texts_show_the_counters_of_the_moment_the_language_is_applied()
    {
        using var game = CatalogueScene.Start(beforeStart: () =>
        {
            MoreCoinsButton.moreCoinsUpgrades = 3;
            PurchaseLog.gambleChances = 5;
            higherChanceHoverover.headsPercent = 50.5f;
            GetLuckyHoverOver.luckyChance = 2.5f;
            PileOfCoinsMechanics.waitTime = 60;
            PileOfCoinsMechanics.PileOfCoinsAmount3 = 3.2e24f;
            GlobalCoins.CoinCount = 1500;
            AscendCoins.ascensionCoinAmount = 12;
            PurchaseLog.amountOfTimesGambled = 7;
        });
        Assert.Equal("Purchased: 3", game.TextOf("purchased1"));
        // No counter was set for this upgrade, and the caption stops after its label instead of
        // showing 0. The first pile's total below behaves the same way and keeps only its unit.
        Assert.Equal("Purchased: ", game.TextOf("purchased21"));
        Assert.Equal("Tries: 5", game.TextOf("gambleTriesStringText"));
        Assert.Equal("50.5% Chance to hit heads", game.TextOf("chanceToHitHeads"));
        Assert.Equal("2.5% Chance to hit a lucky coin", game.TextOf("statsLuckyChanceText"));
        Assert.Equal("Generates coins every 60 seconds", game.TextOf("pileGenerates"));
        Assert.Equal("Coins: 1.5 Thousand", game.TextOf("coinsMainText"));
        Assert.Equal("Inflation Coins: 12", game.TextOf("InflationCoins"));
        Assert.Equal("You have GAMBLED 7 times", game.TextOf("youGambledText"));
        Assert.Equal(" Coins", game.TextOf("totalCoinsPile1"));
        MoreCoinsButton.moreCoinsUpgrades = 4;
        // The counter is now 4, but three frames later the text still says 3. Only applying a
        // language again composes it anew, as the Chinese line then shows.
        game.Frame(3);
        Assert.Equal("Purchased: 3", game.TextOf("purchased1"));
        game.Strings().Chinese();
        Assert.Equal("购买: 4", game.TextOf("purchased1"));
        Assert.Equal("3.2  穰个硬币", game.TextOf("totalCoinsPile3"));
        Assert.Equal("每 60 秒产生硬币!", game.TextOf("pileGenerates"));
        game.Strings().Korean();
        // Korean puts the 60 at the front and English near the end, so the number has to be placed
        // by the language and cannot simply be appended.
        Assert.Equal("60초마다 코인을 생성합니다", game.TextOf("pileGenerates"));
    }

    [Theory]
    [InlineData(0, "Complete challenge 2 to see reward")]
    [InlineData(1, "Challenge 2 reward: First 5 tosslings are always successful")]
    [InlineData(2, CatalogueScene.SceneText)] // neither state: the line keeps what it had
    public void A_challenge_reward_line_follows_the_completion_flag(int completed, string expected)
    {
        using var game = CatalogueScene.Start(beforeStart: () => Challenges.completedChallenge2 = completed);
        Assert.Equal(expected, game.TextOf("completeChal2Text"));
    }

    [Theory]
    [InlineData(Language.English, 0, "Upgrades give you 0% more coins")]
    [InlineData(Language.English, 1, "Upgrades give you 20% more coins")]
    [InlineData(Language.Korean, 0, "업그레이드시 코인을  0% 더 많은 코인")]
    [InlineData(Language.Japanese, 0, "アップグレードはあなたに0%以上のコインを与えます")]
    [InlineData(Language.Russian, 1, "Обновление дает на 20% больше монет")]
    public void An_unbought_first_node_shows_0_in_its_inflation_line(int language, int bought, string expected)
    {
        using var game = CatalogueScene.Start(beforeStart: () =>
        {
            // The percentage is 20 in all cases, and the purchase flag decides whether it is
            // shown: 0 gives "0%", 1 gives "20%".
            AscendScreen.moreCoinsUpgradePercent = 20;
            AscendScreen.boughtRich1 = bought;
        });
        ApplyLanguage(game, language);
        Assert.Equal(expected, game.TextOf("inflateUpgradesStatsTEXT"));
    }

    [Fact]
    public void Applying_a_language_writes_nothing_in_later_frames()
    {
        using var game = CatalogueScene.Start();
        // Changes the widget behind the language's back. If texts were refreshed each frame, the
        // five frames below would undo both values.
        game.Text("HeadsOrTails").Content = "changed";
        game.Text("HeadsOrTails").FontSize = 99f;
        game.Frame(5);
        Assert.Equal(("changed", 99f), (game.TextOf("HeadsOrTails"), game.Text("HeadsOrTails").FontSize));
    }

    [Fact]
    public void Two_text_widgets_of_one_catalogue_name_are_refused_by_name()
    {
        const string scene = "TwoHeads";
        // Builds a minimal scene instead of the fixture, since the fixture has one widget for each
        // catalogue name. The exception must come out of Start itself.
        var e = Assert.Throws<InvalidOperationException>(() => GameHarness.Start(new HarnessOptions
        {
            Scene = scene,
            ExtraScenes = r => r.Register(scene, s =>
            {
                var canvas = GameScenes.CreateCanvas(s);
                s.CreateObject("HeadsOrTails", canvas).AddComponent<Text>();
                s.CreateObject("HeadsOrTails", canvas).AddComponent<Text>();
                LocalisationScreen.Build(s, canvas, [], [], []);
            }),
        }));
        // The message has to quote the doubled name, so that whoever builds a scene can find the
        // widget.
        Assert.Contains("'HeadsOrTails'", e.Message);
    }

    /// <summary>
    /// Turns a language number into the matching method call. A number without a case changes
    /// nothing and leaves the previous language in place, so a language added to Language.All needs
    /// a case here too, or tests that loop over the list would check the old texts again.
    /// </summary>
    internal static void ApplyLanguage(GameHarness game, int language)
    {
        var s = game.Strings();
        switch (language)
        {
            case Language.English: s.English(); break;
            case Language.Russian: s.Russian(); break;
            case Language.Chinese: s.Chinese(); break;
            case Language.Korean: s.Korean(); break;
            case Language.Japanese: s.Japanese(); break;
        }
    }
}
