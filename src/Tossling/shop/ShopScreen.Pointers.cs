using Tossling.Engine;
using static Tossling.SceneBuild;
using Tossling.Core;
using Tossling.Flippers.Golden;
using Tossling.RunCycle;

namespace Tossling.Shop;

// The statistics lines the shop writes and the shop's pointer handlers.
public static partial class ShopScreen
{
    /// <summary>The board's background, which closes the tooltips and overlays when the pointer reaches it.</summary>
    public const string BackgroundName = "boardBackground";

    /// <summary>The coin piles' statistics lines.</summary>
    public const string PileClicksStatsName = "clickedPileText", PileTotalStatsName = "pileTotalGeneratedText", PileBagsStatsName = "inflatePileOfBagsStatsTEXT";

    private static void BuildStatsLines(Scene scene, GameObject canvas, PurchaseLog register, PileOfCoinsMechanics piles)
    {
        var lines = Box(scene, StatsLinesName, canvas, 0, 0, 900, 600);
        int i = 0;
        Text Line(string name) => TextBox(scene, name, lines, 0, 280 - 24 * i++, 900, 22, "", 15, "ARIEL", TextAlign.MiddleLeft);
        for (int row = 1; row <= UpgradeChain.Rows; row++) register._statsLines[row] = Line(UpgradeChain.Table[row].StatsWidget);
        (register._headChance, register._tailsChance, register._luckyChance) = (Line(HeadsChanceStatsName), Line(TailsChanceStatsName), Line(LuckyChanceStatsName));
        foreach (var name in new[] { "youGambledText", "wonGamblingText", "lostGamblingText" })
            Line(name);
        (piles._amountOfTimesClickedOnPile, piles._totalPileamountText, piles._pileBagStatsText) =
            (Line(PileClicksStatsName), Line(PileTotalStatsName), Line(PileBagsStatsName));
        lines.SetActive(false);
    }

    private static void BuildPointerHandlers(Scene scene, GameObject logic, GameObject column, GameObject upgrades, GameObject special,
        GameObject tabStrip, AutoUpgrade autoBuyer, GameObject[] holders, GameObject[] chainTips)
    {
        var holderObjects = holders[1..];
        column.AddComponent<setHoversBack>().Objects = holderObjects;

        // The board's empty area, under its slots and controls: reaching it (and not a slot, Flip All or the
        // switch over it) closes what the pointer opened.
        var board = scene.Find(BoardScreen.BoardName);
        var area = Box(scene, BackgroundName, board, System.Numerics.Vector3.Zero, board.Size);
        Picture(area, "white", raycast: true, Color.Clear);
        area.SetSiblingIndex(0);
        var background = area.AddComponent<hoverOverBackground>();
        (background._autoList, background._autoButton, background._autoButton2) =
            (autoBuyer._chooseWhatToAutoUpgrade, autoBuyer._autoUpgradeOn, autoBuyer._autoUpgradeOff);
        background._holders = holderObjects;

        for (int slot = 1; slot <= SlotLayout.SlotCount; slot++)
            scene.Find(BoardScreen.SlotName(slot)).AddComponent<flipperHoveOver>().Objects = new[] { scene.Find(BoardScreen.MuteControlName(slot)) };

        special.AddComponent<AllHover>().Objects = chainTips[1..5];
        tabStrip.AddComponent<upgradesHoverBugFix>().Objects = chainTips[1..3];
        upgrades.AddComponent<HoverOverScroll>();
        logic.AddComponent<bugCursorFix>()._objectToAdd = upgrades;
    }

    /// <summary>Hands the board's background the mute overlays and tooltips it closes: the golden slots' overlays and
    /// Flip All's tooltip come with the golden flippers, Endless Inflation's with the run cycle, both built after the shop.</summary>
    public static void WireBackground(Scene scene)
    {
        var background = scene.Find(BackgroundName).RequireComponent<hoverOverBackground>();
        var mutes = new List<GameObject>();
        for (int slot = 1; slot <= SlotLayout.SlotCount; slot++) mutes.Add(scene.Find(BoardScreen.MuteControlName(slot)));
        for (int slot = 1; slot <= SlotLayout.SlotCount; slot++) mutes.Add(scene.Find(GoldenScreen.MuteOverlayName(slot)));
        background._muteOverlays = mutes.ToArray();
        var tooltips = new List<GameObject>();
        for (int i = 1; i <= ShopTooltips.PileTip; i++) tooltips.Add(scene.Find(TooltipName(i)));
        tooltips.Add(scene.Find(TooltipName(GambleTip)));
        tooltips.Add(scene.Find(TooltipName(FlipAllTip)));
        tooltips.Add(scene.Find(RunCycleScreens.EndlessTooltipName));
        background._tooltips = tooltips.ToArray();
    }
}
