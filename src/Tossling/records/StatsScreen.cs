using Tossling.Engine;
using static Tossling.SceneBuild;
using Tossling.RunCycle;
using Tossling.Shop;

namespace Tossling.Records;

/// <summary>
/// Scene content of the statistics: the shop column's <c>Info</c> tab panel, holding <c>statsFrame</c> in three columns (the general counts and
/// chances; the upgrade chain's lines; the challenge rewards and the inflation bonuses). The lines the shop writes
/// (its stats lines, chances, gambles and piles) are the shop's objects; this screen only places them.
/// </summary>
public static class StatsScreen
{
    public const string PanelName = "Info", FrameName = "statsFrame";
    public const string CloseName = "statsFrameClose";
    public const string LogicName = "statsLogic";

    private const float LineHeight = 30, ColumnWidth = 600, ColumnPitch = 625;

    /// <summary>The general column's lines.</summary>
    public const string FlippedName = "youHaveFlippedText", ActivelyFlippedName = "youHaveActivelyFlippedText",
        HeadsTotalName = "totalCoinsOnHeadsText", TailsTotalName = "totalCoinsOnTailsText", LuckyTotalName = "totalLockyCoinsText",
        ExtraLuckyName = "youHitExtraLuckyText", GambledName = "youGambledText", GambleWonName = "wonGamblingText", GambleLostName = "lostGamblingText";

    // The general counts are this screen's own lines; every other line is built by the screen that writes it.
    private static readonly string[] OwnLines =
        { FlippedName, ActivelyFlippedName, HeadsTotalName, TailsTotalName, LuckyTotalName, ExtraLuckyName };

    private static readonly string[] General =
    {
        FlippedName, ActivelyFlippedName, HeadsTotalName, TailsTotalName,
        LuckyTotalName, ExtraLuckyName, GambledName, GambleWonName, GambleLostName,
        ShopScreen.PileClicksStatsName, ShopScreen.PileTotalStatsName,
    };

    private static readonly string[] Chances = { ShopScreen.HeadsChanceStatsName, ShopScreen.TailsChanceStatsName, ShopScreen.LuckyChanceStatsName };

    private static readonly string[] Challenges = { "completeChal1Text", "completeChal2Text", "completeChal3Text", "completeChal4Text" };

    private static readonly string[] Inflation =
    {
        "inflateUpgradesStatsTEXT", "inflateEndlessStatsTEXT", "inflateCheaperStatsTEXT", "inflateSpecialCheaperStatsTEXT",
        "inflateStartWithCoinsStatsTEXT", "inflateActiveStatsTEXT", ShopScreen.PileBagsStatsName,
    };

    public static void Build(Scene scene, GameObject canvas)
    {
        var (_, frame) = RecordsPanel.TabPanel(scene, canvas, PanelName, FrameName);
        TextBox(scene, "stats", frame, 0, 400, 800, 64, "STATS", 44);
        RecordsPanel.CloseButton(scene, frame, CloseName);

        var left = Column(scene, frame, "statsGeneral", -ColumnPitch);
        float y = Heading(scene, left, "general", "General");
        foreach (var name in General) y = Line(scene, left, name, y);
        y -= 14;
        y = Heading(scene, left, "specialUpgrades", "Special Upgrades", y);
        foreach (var name in Chances) y = Line(scene, left, name, y);

        var middle = Column(scene, frame, "statsUpgrades", 0);
        y = Heading(scene, middle, "upgrades", "Upgrades");
        for (int row = 1; row <= UpgradeChain.Rows; row++) y = Line(scene, middle, UpgradeChain.Table[row].StatsWidget, y);

        var right = Column(scene, frame, "statsRewards", ColumnPitch);
        y = Heading(scene, right, "completedChallenges", "Completed Challenges Rewards");
        foreach (var name in Challenges) y = Line(scene, right, name, y, 40);
        y -= 14;
        y = Heading(scene, right, "inflation", "Inflation", y);
        y = Line(scene, right, RunCycleScreens.InflateOnceName, y);
        foreach (var name in Inflation) y = Line(scene, right, name, y);

        // The shop's empty holder of its lines goes once they are placed here.
        var holder = scene.Find(ShopScreen.StatsLinesName);
        if (holder.Children.Count == 0) GameObject.Destroy(holder);

        var stats = Box(scene, LogicName, canvas, 0, 0, 0, 0).AddComponent<StatsAll>();
        // The lines it writes, placed in the columns above: its own and those the shop built.
        stats.statsFrame = frame;
        stats.flipAmountText = RecordsScreen.TextOf(scene, FlippedName);
        stats.activeFlipsAmountText = RecordsScreen.TextOf(scene, ActivelyFlippedName);
        stats.headsAmountText = RecordsScreen.TextOf(scene, HeadsTotalName);
        stats.tailsAmountText = RecordsScreen.TextOf(scene, TailsTotalName);
        stats.luckyAmountText = RecordsScreen.TextOf(scene, LuckyTotalName);
        stats.extraLuckyCoinText = RecordsScreen.TextOf(scene, ExtraLuckyName);
        stats.gambledAmount = RecordsScreen.TextOf(scene, GambledName);
        stats.gambledLost = RecordsScreen.TextOf(scene, GambleLostName);
        stats.gambledWon = RecordsScreen.TextOf(scene, GambleWonName);
        stats.clickedPile = RecordsScreen.TextOf(scene, ShopScreen.PileClicksStatsName);
        for (int row = 1; row <= UpgradeChain.Rows; row++) stats._counts[row] = RecordsScreen.TextOf(scene, UpgradeChain.Table[row].CountWidget);
        for (int row = 1; row <= StatsAll.UpgradeLines; row++) stats._lines[row] = RecordsScreen.TextOf(scene, UpgradeChain.Table[row].StatsWidget);
    }

    private static GameObject Column(Scene scene, GameObject frame, string name, float x) =>
        Box(scene, name, frame, x, -40, ColumnWidth, 820);

    private static float Heading(Scene scene, GameObject column, string name, string text, float y = 400)
    {
        TextBox(scene, name, column, 0, y - 20, ColumnWidth, 40, text, 26, TitleFont, TextAlign.MiddleLeft, Color.FromHex("#FFE27A"));
        return y - 44;
    }

    /// <summary>A line of the column: a new text for the lines of this screen's own, else the object of that name that
    /// the shop or the run cycle built and writes.</summary>
    private static float Line(Scene scene, GameObject column, string name, float top, float height = LineHeight)
    {
        GameObject obj;
        if (Array.IndexOf(OwnLines, name) >= 0)
            obj = TextBox(scene, name, column, 0, 0, ColumnWidth, height, "", 16, BodyFont, TextAlign.MiddleLeft).GameObject;
        else
        {
            obj = scene.Find(name);
            obj.SetParent(column, worldPositionStays: false);
            obj.Size = new System.Numerics.Vector2(ColumnWidth, height);
            obj.SetActive(true);
        }
        obj.LocalPosition = new System.Numerics.Vector3(0, top - height / 2, 0);
        return top - height;
    }
}
