/*
 * Checks which statistics lines the game writes, when, and from which counters. StartWithCounts
 * starts a game, fills the language's phrases and then the static counters. Most tests then press
 * the info tab and run one frame, because the count lines are written in a frame with the screen
 * shown. The last test opens no screen and waits past 0.1 s for the lines that start-up schedules.
 * The counters are static, so the shared "Game" collection matters: xUnit runs its tests one after
 * another.
 */
using Tossling.Testing;
using Tossling.Tests.Localisation;

namespace Tossling.Tests.Records;

/// <summary>The statistics screen: its one-time lines 0.1 s after start, and its count lines per language while shown.</summary>
[Collection("Game")]
public sealed class StatsTests
{
    /// <summary>
    /// Phrases and counters are set after the start, so nothing the scene does while starting can
    /// replace them. Each counter gets a number of its own, so a line that reads the wrong counter
    /// fails its test.
    /// </summary>
    private static GameHarness StartWithCounts(int language)
    {
        var game = GameHarness.Start();
        var strings = game.Strings();
        switch (language)
        {
            case Language.English: strings.English(); break;
            case Language.Russian: strings.Russian(); break;
            case Language.Chinese: strings.Chinese(); break;
            case Language.Korean: strings.Korean(); break;
            // Any number that is not one of the four above also runs as Japanese, so a new
            // language needs its own case here.
            default: strings.Japanese(); break;
        }
        StatsAll.flippedAmount = 1234f;
        StatsAll.headsFlippedAmount = 600f;
        StatsAll.tailsFlippedAmount = 500f;
        StatsAll.luckyCoinsAmount = 7f;
        MainButtonClick.activeFlipsAmount = 42;
        AscendScreen.hitEvenLuckerCoin = 3;
        PurchaseLog.amountOfTimesGambled = 9;
        PurchaseLog.amountOfTimesGambledWON = 5;
        PurchaseLog.amountOfTimesGambledLOST = 4;
        PileOfCoinsMechanics.incrementPileOfCoinsAmount = 11;
        return game;
    }

    [Theory]
    [InlineData(Language.English, "You have flipped 1234 Coins", "You have actively flipped 42 Coins")]
    [InlineData(Language.Korean, "1234개의 코인을 뒤집었습니다", "42개의 코인을 적극적으로 뒤집었습니다")]
    [InlineData(Language.Japanese, "あなたは1234コインを反転しています", "あなたは積極的に42コインを反転しています")]
    public void The_flip_lines_follow_the_language(int language, string flipped, string active)
    {
        using var game = StartWithCounts(language);
        game.Press(MenuScreen.FirstStripTabNames[ShopTabs.InfoPanel].Real);
        // The press shows the screen; the lines are compared only after a frame has run on it.
        game.Frame();
        Assert.Equal(flipped, game.TextOf("youHaveFlippedText"));
        Assert.Equal(active, game.TextOf("youHaveActivelyFlippedText"));
        // These three expectations join the count to the phrase now loaded, so one assertion
        // serves each language of the theory. A wrong phrase would pass here; the two lines above
        // compare whole sentences.
        Assert.Equal("600" + LocalizationStrings.totalCoinsOnHeads, game.TextOf("totalCoinsOnHeadsText"));
        Assert.Equal("500" + LocalizationStrings.totalCoinsOnTails, game.TextOf("totalCoinsOnTailsText"));
        Assert.Equal("7" + LocalizationStrings.totalLockyCoins, game.TextOf("totalLockyCoinsText"));
    }

    [Theory]
    [InlineData(Language.Russian)]
    [InlineData(Language.Chinese)]
    public void Russian_and_chinese_lines_take_their_phrases_and_leave_the_gamble_lines_to_the_shop(int language)
    {
        using var game = StartWithCounts(language);
        // Read before the screen opens, so the last assertion can show that opening it left this
        // line untouched, although amountOfTimesGambled is already 9.
        var gambled = game.TextOf("youGambledText");
        game.Press(MenuScreen.FirstStripTabNames[ShopTabs.InfoPanel].Real);
        game.Frame();
        Assert.Equal(LocalizationStrings.youHaveFlipped + "1234" + LocalizationStrings.coins, game.TextOf("youHaveFlippedText"));
        Assert.Equal(LocalizationStrings.youHitExtraLucky + "3" + LocalizationStrings.times, game.TextOf("youHitExtraLuckyText"));
        Assert.Equal(gambled, game.TextOf("youGambledText"));
    }

    [Fact]
    public void Korean_writes_the_gamble_and_pile_lines_itself()
    {
        using var game = StartWithCounts(Language.Korean);
        game.Press(MenuScreen.FirstStripTabNames[ShopTabs.InfoPanel].Real);
        game.Frame();
        // The 3 comes from hitEvenLuckerCoin, and the 9, 5, 4 and 11 below from the PurchaseLog
        // and pile counters that StartWithCounts set.
        Assert.Equal("추가 행운의 동전을 3번 던졌습니다", game.TextOf("youHitExtraLuckyText"));
        Assert.Equal("9회 도박했습니다", game.TextOf("youGambledText"));
        Assert.Equal("5회 도박하여 코인을 2배로 벌었습니다", game.TextOf("wonGamblingText"));
        Assert.Equal("4회 도박하여 모든 코인을 잃었습니다", game.TextOf("lostGamblingText"));
        Assert.Equal("코인 더미를 11회 클릭했습니다", game.TextOf("clickedPileText"));

        // The shop writes its own gamble line on a gamble; while the screen is shown the Korean line comes back.
        game.Component<global::Tossling.Engine.Text>("youGambledText").Content = "You have GAMBLED 9 times";
        game.Frame();
        Assert.Equal("9회 도박했습니다", game.TextOf("youGambledText"));
    }

    // The screen shown and written, as the Korean test and the one below leave it.
    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Korean)]
    public void A_shown_idle_screen_allocates_nothing(int language)
    {
        // The callback prepares the game: it opens the screen, forces one line to be written again
        // and lets 11 more frames pass. The string work of that rewrite thus belongs to the
        // preparation, and the measurement concerns a screen with nothing new to write.
        var idle = FrameAllocations.MeasureTwice(() =>
        {
            var game = StartWithCounts(language);
            game.Press(MenuScreen.FirstStripTabNames[ShopTabs.InfoPanel].Real);
            game.Frame();
            // Korean restores its own gamble line, so that line is overwritten here; in English a
            // changed flip count causes the rewrite instead.
            if (language == Language.Korean)
                game.Component<global::Tossling.Engine.Text>("youGambledText").Content = "You have GAMBLED 9 times";
            else
                StatsAll.flippedAmount = 1235f;
            game.Frame(11);
            return game;
        }, 60);
        // The limit is exactly zero: one small string per frame is enough to fail, and the message
        // then shows the measurement.
        Assert.True(idle.Bytes == 0, idle.ToString());
    }

    [Fact]
    public void Count_lines_follow_only_while_the_screen_is_shown()
    {
        using var game = StartWithCounts(Language.English);
        game.Frame();
        // The count is already 1234 and a frame has run, yet the line is empty because the screen
        // has not been shown.
        Assert.Equal("", game.TextOf("youHaveFlippedText"));

        var screen = game.Find(StatsScreen.PanelName);
        game.Press(MenuScreen.FirstStripTabNames[ShopTabs.InfoPanel].Real);
        game.Frame();
        StatsAll.flippedAmount = 1235f;
        game.Frame();
        Assert.Equal("You have flipped 1235 Coins", game.TextOf("youHaveFlippedText"));

        // With the panel hidden, the count goes from 1235 to 2000 and the text must keep 1235.
        screen.SetActive(false);
        StatsAll.flippedAmount = 2000f;
        game.Frame();
        Assert.Equal("You have flipped 1235 Coins", game.TextOf("youHaveFlippedText"));
    }

    [Fact]
    public void Purchase_counters_and_upgrade_lines_are_written_once_at_a_tenth_of_a_second()
    {
        // The counts are set before the scene starts, so they are in place when the one-time lines
        // are written.
        using var game = GameHarness.Start(new HarnessOptions
        {
            BeforeStart = () => { KnowledgeUpgrade.knowledgeUpgradeCount = 3; PurchaseLog.knowledgeInfo = 1500f; TreasureChest.treasureCount = 2; },
        });
        // The phrases must be loaded before 0.1 s of game time has passed, since the lines are
        // built from them at that moment; 0.15 s is safely beyond it.
        game.Strings().English();
        game.Advance(0.15);
        // The number in the name picks the upgrade: 3 follows the knowledge count, 14 the treasure
        // count, and 1 belongs to an upgrade nobody bought here.
        Assert.Equal("Purchased: 3", game.TextOf("purchased3"));
        Assert.Equal("Purchased: 2", game.TextOf("purchased14"));
        Assert.Equal("Purchased: 0", game.TextOf("purchased1"));
        // The 1500 in knowledgeInfo appears shortened, as 1.5 Thousand.
        Assert.Equal("Your 3 Knowledge upgrades gives you 1.5 Thousand Coins", game.TextOf("statsKnowledgeText"));
        // A count of 0 asks for a purchase, except on the Stronger Arms line, which is always built.
        Assert.Equal("Buy upgrade to see stats", game.TextOf("statsGreaterText"));
        // Only both ends are compared, so the amount between them may change without breaking this
        // test.
        Assert.StartsWith("Your 0 Stronger Arms upgrades gives you ", game.TextOf("statsStrongerArmText"));
        Assert.EndsWith(" Coins", game.TextOf("statsStrongerArmText"));
    }
}
