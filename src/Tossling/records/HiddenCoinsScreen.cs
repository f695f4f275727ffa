using Tossling.Core;
using Tossling.Engine;
using Tossling.RunCycle;
using static Tossling.SceneBuild;

namespace Tossling.Records;

/// <summary>
/// Scene content of the hidden coins and the update notice: a small bronze coin tucked into the bottom-right corner
/// of the board and a silver one beside the top bar, their found notices, and (drawn over everything but the start
/// screen) the update notice with its OK.
/// </summary>
public static class HiddenCoinsScreen
{
    public const string BronzeName = "hiddenBronze";
    public const string SilverName = "hiddenSilver";
    public const string BronzeNoticeName = "YOUFOUNDBronze";
    public const string SilverNoticeName = "YOUFOUNDSilver";
    public const string UpdateNoticeName = "setUpdateStats";
    public const string UpdateOkName = "updateOkButton";
    public const string LogicName = "hiddenCoinsLogic";

    /// <summary>The coins and their notices, above the board and the shop, under the overlays.</summary>
    public static void BuildCoins(Scene scene, GameObject canvas)
    {
        var logic = Box(scene, LogicName, canvas, 0, 0, 0, 0);
        var bronze = ButtonBox(scene, BronzeName, canvas, 905, -490, 34, 34, "coin_heads");
        bronze.RequireComponent<Image>().Color = new Color(0.80f, 0.50f, 0.25f, 0.55f);
        var silver = ButtonBox(scene, SilverName, canvas, -935, 505, 30, 30, "coin_tails");
        silver.RequireComponent<Image>().Color = new Color(0.85f, 0.88f, 0.92f, 0.45f);
        var bronzeNotice = Notice(scene, canvas, BronzeNoticeName, "foundHiddenBronze");
        var silverNotice = Notice(scene, canvas, SilverNoticeName, "foundHiddenSilver");
        var component = logic.AddComponent<hiddenCoins>();
        (component.hiddenBronze, component.hiddenSilver) = (bronze, silver);
        (component.YOUFOUNDBronze, component.YOUFOUNDSilver) = (bronzeNotice, silverNotice);
        SceneBinding.BindClick(bronze, component.ClickOnBronce);
        SceneBinding.BindClick(silver, component.ClickOnSilver);
        // The Endless Inflation texts the OK rewrites, which the run cycle built.
        component.endlessPrice = scene.Find(RunCycleScreens.EndlessPriceName).RequireComponent<Text>();
        component.fakeEndlessPrice = scene.Find(RunCycleScreens.EndlessFakePriceName).RequireComponent<Text>();
        component.endlesHoverPrice = scene.Find(RunCycleScreens.EndlessTooltipPriceName).RequireComponent<Text>();
        component.percentBonusText = scene.Find(RunCycleScreens.EndlessPercentName).RequireComponent<Text>();
        component._endlessEntryPrice = scene.Find(RunCycleScreens.EndlessEntryCostName).RequireComponent<Text>();
    }

    private static GameObject Notice(Scene scene, GameObject canvas, string name, string text)
    {
        var notice = Box(scene, name, canvas, 0, 300, 760, 110);
        Picture(notice, "tooltip_bg", raycast: false, RecordsPanel.PanelColour);
        TextBox(scene, text, notice, 0, 0, 700, 80, "", 34, TitleFont, TextAlign.MiddleCenter, Color.FromHex("#FFE27A"));
        notice.SetActive(false);
        return notice;
    }

    /// <summary>
    /// The update notice: a card under the top bar, over the upper edge of the board, that leaves the rest of the
    /// game playable while it waits for its OK. Its fixed English texts are the notice's own, in every language.
    /// It hangs below the tag under the top bar, left of the saved pop-up, and is drawn on the board, under the
    /// result pop-ups, the shop's tooltips, the tree and the panels that open over the board, so that it covers
    /// neither the tag, a result, a tooltip nor a panel's buttons.
    /// </summary>
    public static void BuildUpdateNotice(Scene scene, GameObject canvas)
    {
        // Wide and low, above the top row of a full board's coins and their mute buttons.
        var notice = Box(scene, UpdateNoticeName, canvas, 342, 345, 715, 120);
        // On the board, under its result pop-ups (those of a full board's top row rise over it).
        notice.SetParent(scene.Find(BoardScreen.BoardName), worldPositionStays: true);
        notice.SetSiblingIndex(scene.Find(ObjectPool.ParentName).SiblingIndex);
        Picture(notice, "panel", raycast: true, RecordsPanel.PanelColour);
        TextBox(scene, "updateNoticeTitle", notice, -86, 26, 510, 34, "Update 1.2", 28, TitleFont, TextAlign.MiddleLeft);
        TextBox(scene, "updateNoticeText", notice, -86, -16, 510, 52,
            "Endless Inflation starts again from a price of 1, and the Treasure Chest and the Coin Flipping Ritual get new prices.",
            15, BodyFont, TextAlign.MiddleLeft);
        var ok = ButtonBox(scene, UpdateOkName, notice, 262, -2, 150, 70, "button");
        TextBox(scene, "updateOkText", ok, 0, 5, 130, 50, "OK", 28);
        var component = scene.Find(LogicName).RequireComponent<hiddenCoins>();
        SceneBinding.BindClick(ok, component.ClickOkOnUpdate);
        notice.SetActive(false);
        component.setUpdateStats = notice;
    }
}
