using Tossling.Engine;
using Tossling.Testing;
using Tossling.Tests.Localisation;

namespace Tossling.Tests.Records;

/// <summary>The 95 achievements: each threshold on both sides of its edge, the side-bound ones, and what an unlock does.</summary>
[Collection("Game")]
public sealed class AchievementTests
{
    // What each case sets; a float value is used as is, an int case takes the whole number.
    private static readonly Dictionary<string, Action<float>> Inputs = new()
    {
        ["coins"] = v => GlobalCoins.CoinCount = v,
        ["flips"] = v => StatsAll.flippedAmount = v,
        ["heads flips"] = v => StatsAll.headsFlippedAmount = v,
        ["tails flips"] = v => StatsAll.tailsFlippedAmount = v,
        ["lucky flips"] = v => StatsAll.luckyCoinsAmount = v,
        ["lucky chance"] = v => GetLuckyHoverOver.luckyChance = v,
        ["heads %"] = v => { EnterText.choseHeads = 1; higherChanceHoverover.headsPercent = v; },
        ["tails %"] = v => { EnterText.choseTails = 1; higherChanceHoverover.tailsPercent = v; },
        ["golden"] = v => GoldenFlipsButton.goldenCoinsUpgradeCount = (int)v,
        ["slots"] = v => MainButtonClick.numberOfDuplicationUpgrades = (int)v,
        ["autos"] = v => GlobalCoinMaker.coinsPerFlipUpgrades = (int)v,
        ["arms"] = v => MoreCoinsButton.moreCoinsUpgrades = (int)v,
        ["greater coin"] = v => MoreCoinsButton.greaterCoinsCount = (int)v,
        ["knowledge"] = v => KnowledgeUpgrade.knowledgeUpgradeCount = (int)v,
        ["fist"] = v => StrongerFist.fistUpgradeCount = (int)v,
        ["injection"] = v => HandInecjtion.injectionUpgradeCount = (int)v,
        ["brain"] = v => BrainPower.brainPowerUpgradeCount = (int)v,
        ["explosive"] = v => ExplosiveFlips.explosiveUpgradeCount = (int)v,
        ["hydration"] = v => HydrationButton.hydrationUpgradeCount = (int)v,
        ["potion"] = v => StrangePotion.potionUpgradeCount = (int)v,
        ["master"] = v => MasterFlipper.MasterFlipsUpgradeCount = (int)v,
        ["handshake"] = v => HandShake.handShakeUpgradeCount = (int)v,
        ["magic"] = v => MagicFlipsUpgrade.magicUpgradeCount = (int)v,
        ["high five"] = v => Upgrade12.upgrade12Count = (int)v,
        ["ritual"] = v => RitualUpgrade.treasureCount = (int)v,
        ["chest"] = v => TreasureChest.treasureCount = (int)v,
        ["tree nodes"] = v => AscendScreen.ascendUpgradeAmount = (int)v,
        ["inflation coins"] = v => AscendCoins.ascensionCoinAmount = (int)v,
        ["inflations"] = v => Ascend.AscendTimesAmount = (int)v,
        ["gambles"] = v => PurchaseLog.amountOfTimesGambled = (int)v,
        ["gambles won"] = v => PurchaseLog.amountOfTimesGambledWON = (int)v,
        ["gambles lost"] = v => PurchaseLog.amountOfTimesGambledLOST = (int)v,
        ["pile taps"] = v => PileOfCoinsMechanics.incrementPileOfCoinsAmount = (int)v,
        ["active flips"] = v => MainButtonClick.activeFlipsAmount = (int)v,
        ["bronze"] = v => hiddenCoins.foundBronce = (int)v,
        ["silver"] = v => hiddenCoins.foundSilver = (int)v,
        ["challenge 1"] = v => Challenges.completedChallenge1 = (int)v,
        ["challenge 2"] = v => Challenges.completedChallenge2 = (int)v,
        ["challenge 3"] = v => Challenges.completedChallenge3 = (int)v,
        ["challenge 4"] = v => Challenges.completedChallenge4 = (int)v,
        ["auto node"] = v => AscendScreen.boughtAuto = (int)v,
    };

    private static float Below(float edge) => MathF.BitDecrement(edge);

    public static TheoryData<int, string, float, float> Edges() => new()
    {
        // At least, against single-precision constants: the float just below the edge stays locked.
        { 1, "coins", Below(1f), 1f }, { 2, "coins", Below(10f), 10f }, { 3, "coins", Below(100f), 100f },
        { 4, "coins", Below(1000f), 1000f }, { 5, "coins", Below(1e4f), 1e4f }, { 6, "coins", Below(1e5f), 1e5f },
        { 7, "coins", Below(1e6f), 1e6f }, { 8, "coins", Below(1e9f), 1e9f }, { 9, "coins", Below(1e12f), 1e12f },
        { 10, "coins", Below(1e15f), 1e15f }, { 11, "coins", Below(1e18f), 1e18f }, { 12, "coins", Below(1e21f), 1e21f },
        { 63, "coins", Below(1e24f), 1e24f }, { 95, "coins", Below(1e27f), 1e27f },
        { 13, "flips", Below(100f), 100f }, { 14, "flips", Below(1000f), 1000f }, { 15, "flips", Below(1e4f), 1e4f },
        { 16, "flips", Below(1e5f), 1e5f }, { 58, "flips", Below(1e6f), 1e6f },
        { 59, "heads flips", Below(1e5f), 1e5f }, { 60, "tails flips", Below(1e5f), 1e5f },
        { 50, "lucky flips", Below(1f), 1f }, { 51, "lucky flips", Below(10f), 10f }, { 52, "lucky flips", Below(100f), 100f },
        { 62, "lucky flips", Below(1000f), 1000f },
        { 21, "lucky chance", Below(2.5f), 2.5f }, { 22, "lucky chance", Below(5f), 5f },
        { 23, "heads %", Below(75f), 75f }, { 24, "heads %", Below(93.75f), 93.75f },
        { 25, "tails %", Below(93.75f), 93.75f }, { 55, "tails %", Below(75f), 75f },
        // Greater than, or equal, on ints.
        { 17, "golden", 0, 1 }, { 18, "golden", 4, 5 }, { 19, "golden", 9, 10 }, { 20, "golden", 20, 21 },
        { 53, "slots", 0, 1 }, { 54, "slots", 3, 4 }, { 56, "slots", 8, 9 }, { 57, "slots", 19, 20 }, { 61, "autos", 20, 21 },
        { 26, "arms", 0, 1 }, { 27, "arms", 9, 10 }, { 28, "greater coin", 0, 1 }, { 29, "greater coin", 9, 10 },
        { 30, "knowledge", 0, 1 }, { 31, "knowledge", 9, 10 }, { 32, "fist", 0, 1 }, { 33, "fist", 9, 10 },
        { 34, "injection", 0, 1 }, { 35, "injection", 9, 10 }, { 36, "brain", 0, 1 }, { 37, "brain", 9, 10 },
        { 38, "explosive", 0, 1 }, { 39, "explosive", 9, 10 }, { 40, "hydration", 0, 1 }, { 41, "hydration", 9, 10 },
        { 42, "potion", 0, 1 }, { 43, "potion", 9, 10 }, { 44, "master", 0, 1 }, { 45, "master", 9, 10 },
        { 46, "handshake", 0, 1 }, { 47, "handshake", 9, 10 }, { 48, "high five", 0, 1 }, { 49, "high five", 9, 10 },
        { 76, "magic", 0, 1 }, { 77, "magic", 9, 10 },
        { 64, "tree nodes", 4, 5 }, { 65, "tree nodes", 9, 10 }, { 66, "tree nodes", 19, 20 }, { 67, "tree nodes", 29, 30 },
        { 68, "tree nodes", 43, 44 }, { 69, "inflation coins", 24, 25 }, { 70, "inflation coins", 49, 50 },
        { 71, "inflation coins", 74, 75 }, { 72, "inflations", 0, 1 }, { 73, "inflations", 4, 5 },
        { 74, "gambles", 9, 10 }, { 75, "gambles won", 4, 5 }, { 82, "gambles lost", 4, 5 },
        { 78, "pile taps", 9, 10 }, { 79, "pile taps", 99, 100 },
        { 87, "active flips", 99, 100 }, { 88, "active flips", 999, 1000 }, { 89, "active flips", 4999, 5000 },
        { 90, "chest", 0, 1 }, { 91, "chest", 9, 10 }, { 92, "ritual", 0, 1 }, { 93, "ritual", 9, 10 },
        { 80, "bronze", 0, 1 }, { 81, "silver", 0, 1 }, { 83, "challenge 1", 0, 1 }, { 84, "challenge 2", 0, 1 },
        { 85, "challenge 3", 0, 1 }, { 86, "challenge 4", 0, 1 }, { 94, "auto node", 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Edges))]
    public void Each_threshold_unlocks_exactly_at_its_edge(int number, string input, float below, float at)
    {
        using var game = GameHarness.Start();
        Inputs[input](below);
        game.Frame();
        Assert.Equal(0, AchievementTable.Flag(number));
        Assert.Equal(0, game.Store.GetInt("ACH" + number));

        Inputs[input](at);
        game.Frame();
        Assert.Equal(1, AchievementTable.Flag(number));
        Assert.Equal(1, game.Store.GetInt("ACH" + number));
    }

    [Fact]
    public void The_side_bound_achievements_wait_for_a_chosen_side()
    {
        using var game = GameHarness.Start();
        higherChanceHoverover.headsPercent = 100f;
        higherChanceHoverover.tailsPercent = 100f;
        Challenges.completedChallenge4 = 1;
        game.Frame();
        Assert.All(new[] { 23, 24, 25, 55 }, n => Assert.Equal(0, AchievementTable.Flag(n)));

        // Heads chosen: heads' 75 and 93.75, never tails' 25 and 55.
        EnterText.choseHeads = 1;
        game.Frame();
        Assert.Equal(new[] { 1, 1, 0, 0 }, new[] { 23, 24, 25, 55 }.Select(n => AchievementTable.Flag(n)));
    }

    [Theory]
    [InlineData(false, 83.75f, 0f, 1)]   // heads run, challenge 4 done: 83.75 on heads is enough
    [InlineData(true, 0f, 83.75f, 1)]    // tails run: tails at 83.75
    [InlineData(true, 83.75f, 0f, 1)]    // tails run: either side's chance counts
    [InlineData(true, 83.749994f, 83.749994f, 0)]
    public void Challenge_four_opens_achievement_24_at_83_75(bool tails, float heads, float tailsPercent, int unlocked)
    {
        using var game = GameHarness.Start();
        Challenges.completedChallenge4 = 1;
        higherChanceHoverover.headsPercent = heads;
        higherChanceHoverover.tailsPercent = tailsPercent;
        if (tails) EnterText.choseTails = 1; else EnterText.choseHeads = 1;
        game.Frame();
        Assert.Equal(unlocked, AchievementTable.Flag(24));
        Assert.Equal(0, AchievementTable.Flag(25));
        Assert.Equal(unlocked == 1, game.Find(AchievementsScreen.PanelName).FindDescendant(AchievementRow.IconPrefix + "percent93point75")!.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 12)]
    [InlineData(true, 0)]
    public void A_balance_reaching_1e21_unlocks_1_to_12_in_one_frame_each_key_written_once(bool phone, int presses)
    {
        using var game = GameHarness.Start(new HarnessOptions { PhoneBuild = phone });
        int pressed = 0;
        // The unlock press goes to the button's click event, so a covering overlay does not stop it.
        game.Find(AchievementsScreen.FirstButtonName).RequireComponent<Button>().OnClick.AddListener(() => pressed++);
        game.Frame();
        GlobalCoins.CoinCount = 1e21f;
        game.Frame();
        game.Frame(5);

        for (int n = 1; n <= 12; n++)
        {
            Assert.Equal(1, AchievementTable.Flag(n));
            Assert.Single(game.Writes, w => w.Key == "ACH" + n);
            Assert.True(Icon(game, n).ActiveSelf, $"icon of {n}");
        }
        Assert.Equal(0, AchievementTable.Flag(63));
        Assert.Equal(presses, pressed);
    }

    /// <summary>What an unlock sets off (here the unlock press) is seen by the tests after it in the same frame:
    /// a later achievement it completes unlocks in that frame, one it takes away does not.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_change_made_by_an_unlock_counts_for_the_later_tests_of_the_frame(bool completes)
    {
        using var game = GameHarness.Start();
        game.Frame();
        StatsAll.flippedAmount = completes ? 0f : 100f;
        // Achievement 1 (a coin) is tested before 13 (100 flips) in the first class's order.
        game.Find(AchievementsScreen.FirstButtonName).RequireComponent<Button>().OnClick
            .AddListener(() => StatsAll.flippedAmount = completes ? 100f : 0f);
        GlobalCoins.CoinCount = 1f;
        game.Frame();

        Assert.Equal(1, AchievementTable.Flag(1));
        Assert.Equal(completes ? 1 : 0, AchievementTable.Flag(13));
    }

    [Fact]
    public void A_shared_icon_shows_for_either_of_its_achievements_and_the_second_class_presses_its_own_button()
    {
        using var game = GameHarness.Start();
        int pressed = 0;
        game.Find(AchievementsScreen.SecondButtonName).RequireComponent<Button>().OnClick.AddListener(() => pressed++);
        EnterText.choseTails = 1;
        higherChanceHoverover.tailsPercent = 75f;
        hiddenCoins.foundSilver = 1;
        game.Frame();
        Assert.Equal(1, AchievementTable.Flag(55));
        Assert.Equal(0, AchievementTable.Flag(23));
        Assert.True(Icon(game, 23).ActiveSelf); // percent75 serves 23 and 55
        Assert.True(Icon(game, 81).ActiveSelf);
        Assert.Equal(1, pressed);
    }

    [Fact]
    public void Stored_unlocks_show_their_icons_one_second_after_start_and_are_not_tested_again()
    {
        using var game = GameHarness.Start(new HarnessOptions
        {
            BeforeStart = () => { Achievements.ACH5IsUnlocked = 1; AchievementsUpdate.ACH33IsUnlocked = 1; Achievements.ACH7IsUnlocked = 2; },
        });
        GlobalCoins.CoinCount = 1e6f;
        game.Frame();
        Assert.False(Icon(game, 5).ActiveSelf);
        Assert.DoesNotContain(game.Writes, w => w.Key == "ACH5" || w.Key == "ACH7");
        game.Advance(1.05);
        Assert.True(Icon(game, 5).ActiveSelf);
        Assert.True(Icon(game, 95).ActiveSelf);
        // A stored flag other than 0 or 1 neither unlocks again nor shows its icon.
        Assert.False(Icon(game, 7).ActiveSelf);
        Assert.Equal(2, Achievements.ACH7IsUnlocked);
    }

    [Fact]
    public void The_panel_has_an_entry_for_every_achievement_with_its_label()
    {
        using var game = GameHarness.Start();
        var panel = game.Find(AchievementsScreen.PanelName);
        for (int n = 1; n <= AchievementTable.Count; n++)
        {
            var row = AchievementTable.Rows[n];
            var icon = panel.FindDescendant(row.IconObject)!;
            Assert.NotNull(icon.Parent!.FindChild(row.Label)?.GetComponent<Text>());
        }
        Assert.DoesNotContain(game.Strings().MissingWidgets, w => w.StartsWith("ach", StringComparison.Ordinal) && w != "achievementsHover");
    }

    [Fact]
    public void Phone_tooltips_open_by_tap_and_close_desktop_taps_open_nothing()
    {
        using var phone = GameHarness.Start(new HarnessOptions { PhoneBuild = true });
        var opener = phone.Component<AchTooltipOpen>(AchievementsScreen.LogicName);
        phone.Press(MenuScreen.FirstStripTabNames[ShopTabs.AchievementsPanel].Real);
        opener.CloseAchTooltip(); // before any open: hides tooltip 0, no fault
        phone.Press(AchievementsScreen.EntryName(7));
        Assert.True(opener.achTooltips[7].ActiveSelf);
        // The tooltip tells the entry's label in the current language.
        var label = AchievementTable.Rows[AchievementsScreen.Entries[7].Numbers[0]].Label;
        Assert.Equal(phone.TextOf(label), opener.achTooltips[7].GetComponentInChildren<Text>()!.Content);
        Assert.NotEqual("", phone.TextOf(label));
        Assert.True(phone.Find(AchievementsScreen.BlackBlockName).ActiveSelf);
        Assert.Equal(new System.Numerics.Vector3(13.7f, 13.7f, 0), opener.achTooltips[7].LocalScale);
        opener.CloseAchTooltip();
        Assert.False(opener.achTooltips[7].ActiveSelf);
        Assert.False(phone.Find(AchievementsScreen.CloseTooltipName).ActiveSelf);
        phone.Dispose();

        using var desktop = GameHarness.Start();
        var desk = desktop.Component<AchTooltipOpen>(AchievementsScreen.LogicName);
        desk.OpenAchToolTip(7);
        Assert.False(desk.achTooltips[7].ActiveSelf);
        Assert.False(desktop.Find(AchievementsScreen.BlackBlockName).ActiveSelf);
    }

    internal static GameObject Icon(GameHarness game, int number) =>
        game.Find(AchievementsScreen.PanelName).FindDescendant(AchievementTable.Rows[number].IconObject)!;
}
