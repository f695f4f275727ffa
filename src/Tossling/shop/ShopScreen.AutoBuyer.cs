using Tossling.Engine;
using static Tossling.SceneBuild;
using static Tossling.Shop.ShopBuild;
using Tossling.Core;

namespace Tossling.Shop;

// The auto-buyer's entry and its selector panel.
public static partial class ShopScreen
{
    /// <summary>The selector panel, the entry's open and close buttons and the mark of no choice.</summary>
    public const string SelectorPanelName = "chooseWhatToAutoUpgrade", AutoBuyerOnName = "autoUpgradeOn", AutoBuyerOffName = "autoUpgradeOff";
    public const string NoChoiceIconName = "xNonIcon";
    /// <summary>The phone panel's place and dimming frame, and the panel's close button.</summary>
    public const string PhonePanelPlaceName = "transformMobile", SelectorFrameName = "autoUpgradeBlackFrame", SelectorCloseName = "closeAutoBtn";
    /// <summary>The covers over the selector's choices of the special items.</summary>
    public const string BlockAutoName = "blockAuto", BlockHigherName = "blockHigher", BlockLuckyName = "blockLucky", BlockUpgradedName = "blockUpgraded";
    /// <summary>A chain row's choice on the selector panel: its cover, its question mark and its icon.</summary>
    public static string ChoiceBlockName(int row) => "blockUpgrade" + row;
    public static string ChoiceQuestionName(int row) => "questionMark" + row;
    public static string ChoiceIconName(int row) => "viewText" + row;

    private static void BuildAutoBuyer(Scene scene, GameObject canvas, GameObject column, GameObject list, AutoUpgrade autoBuyer, GameObject[] holders)
    {
        // A plain panel: its drawn part spans y -22 to 26 of the 76.
        var entry = Box(scene, "autoUpgradeEntry", list, 0, EntryY(8), EntryWidth, EntryHeight);
        Picture(entry, "panel", raycast: true, Panel);
        Picture(Box(scene, "autoUpgradeEntryIcon", entry, -254, 2, 48, 48), "auto_icon", raycast: false);
        TextBox(scene, "autoUpgradeNameText", entry, -100, 13, 244, 22, "Auto Upgrade", 24, TitleFont, TextAlign.MiddleLeft);
        TextBox(scene, "current", entry, -161, -9, 122, 22, "Current:", 18, TitleFont, TextAlign.MiddleLeft);
        // The mark of the current choice, just after its caption: one of the 21 icons.
        for (int kind = 1; kind <= AutoUpgrade.Kinds; kind++)
        {
            var icon = autoBuyer._icons[kind] = Box(scene, AutoUpgrade.Table[kind].Icon, entry, -84, -11, 28, 28);
            Picture(icon, AutoUpgrade.Table[kind].Sprite, raycast: false);
            icon.SetActive(false);
        }
        var none = autoBuyer._xNonIcon = Box(scene, NoChoiceIconName, entry, -84, -11, 26, 26);
        Picture(none, "close_icon", raycast: false);
        none.SetActive(false);

        // Small buttons whose face (y -12 to 22 of their 52) sits inside the panel.
        var open = autoBuyer._autoUpgradeOn = ButtonBox(scene, AutoBuyerOnName, entry, 180, 3, 150, 52, "button_small");
        SceneBinding.BindClick(open, autoBuyer.chooseAutoOn);
        Picture(Box(scene, "autoUpgradeOnIcon", open, -30, 5, 32, 32), "auto_icon", raycast: false);
        TextBox(scene, "autoUpgrade", open, 30, 5, 56, 32, "+", 36);
        var shut = autoBuyer._autoUpgradeOff = ButtonBox(scene, AutoBuyerOffName, entry, 180, 3, 150, 52, "button_small");
        SceneBinding.BindClick(shut, autoBuyer.chooseAutoOff);
        Picture(Box(scene, "autoUpgradeOffIcon", shut, 0, 5, 30, 30), "close_icon", raycast: false);
        shut.SetActive(false);

        var tip = BuildTooltip(scene, holders[AutoBuyerTip], TooltipName(AutoBuyerTip), "hoverAutoUpgrade", "Auto Upgrade", "description21", 190, price: null, bonus: null).Box;
        var anchor = AnchorBeside(scene, entry, tip.Size.Y);
        HoverShows(entry, tip, anchor);
        var info = ButtonBox(scene, "specialInfo7", entry, 272, 16, 24, 24, "info_icon", () => OpenOnTap(tip, anchor));
        info.SetActive(false);

        // Until the inflation tree unlocks the auto-buyer, its entry is covered by a dark panel of the same shape,
        // laid twice so that nothing of the entry shows through: only the lock and its caption.
        var locked = Box(scene, "autoUpgradeLocked", entry, 0, 0, EntryWidth, EntryHeight);
        Picture(locked, "panel_dark", raycast: true);
        Picture(Box(scene, "autoUpgradeLockedShade", locked, 0, 0, EntryWidth, EntryHeight), "panel_dark", raycast: false);
        Picture(Box(scene, "autoUpgradeLockIcon", locked, -254, 2, 40, 40), "lock_icon", raycast: false);
        TextBox(scene, "unlcokedViaInf", locked, 22, 2, 496, 44, "Unlocked via Inflation", 26);

        BuildSelectorPanel(scene, canvas, column, autoBuyer);
        WireEntryButtons(scene, autoBuyer);
    }

    /// <summary>Hands the auto-buyer the buttons it presses and the chain rows' info buttons, built with the entries
    /// above it; the golden flipper's button comes with the golden flippers (<see cref="WireGoldenEntry"/>).</summary>
    internal static void WireEntryButtons(Scene scene, AutoUpgrade autoBuyer)
    {
        for (int kind = 1; kind < AutoUpgrade.Kinds; kind++)
            autoBuyer._buttons[kind] = scene.Find(AutoUpgrade.Table[kind].Button).RequireComponent<Button>();
        for (int row = 2; row <= UpgradeChain.Rows; row++)
            autoBuyer._infoButton[row] = scene.Find(UpgradeChain.Table[row].InfoButton).RequireComponent<Button>();
    }

    /// <summary>Hands the auto-buyer the golden flipper's buy button, which the golden flippers' builder makes after the shop.</summary>
    public static void WireGoldenEntry(Scene scene) =>
        scene.RequireComponent<AutoUpgrade>()._buttons[AutoUpgrade.Kinds] = scene.Find(AutoUpgrade.GoldenBuyButton).RequireComponent<Button>();

    private static void BuildSelectorPanel(Scene scene, GameObject canvas, GameObject column, AutoUpgrade autoBuyer)
    {
        // On phones the panel moves over the whole screen, above the dimming frame.
        var frame = autoBuyer._autoUpgradeBlackFrame = Box(scene, SelectorFrameName, canvas, 0, 0, 1920, 1080);
        Picture(frame, "white", raycast: true, Dim);
        frame.SetActive(false);
        autoBuyer._transformMobile = Box(scene, PhonePanelPlaceName, canvas, 0, 0, 0, 0);

        var panel = autoBuyer._chooseWhatToAutoUpgrade = Box(scene, SelectorPanelName, column, 0, -10, 600, 760);
        Picture(panel, "panel_dark", raycast: true, PanelDark);
        TextBox(scene, "chooseAutoUpgrade", panel, -24, 336, 500, 56, "Choose which upgrade to be automatically upgraded:", 22);
        var close = autoBuyer._closeAutoBtn = ButtonBox(scene, SelectorCloseName, panel, 270, 350, 44, 44, "close_icon");
        SceneBinding.BindClick(close, autoBuyer.CloseAutoFrame);
        close.SetActive(false);

        for (int kind = 1; kind <= AutoUpgrade.Kinds + 1; kind++)
        {
            int column3 = (kind - 1) % 3, line = (kind - 1) / 3;
            float x = -195 + column3 * 195, y = 255 - line * 96;
            bool isNone = kind > AutoUpgrade.Kinds;
            var choice = ButtonBox(scene, isNone ? "chooseNone" : "choose" + kind, panel, x, y, 180, 86, "button_small");
            int chosen = kind;
            SceneBinding.BindClick(choice, isNone ? autoBuyer.AutoSetAllNon : () => autoBuyer.Choose(chosen));
            string sprite = isNone ? "close_icon" : AutoUpgrade.Table[kind].Sprite;
            string label = kind >= 2 && kind <= UpgradeChain.Rows ? ChoiceIconName(kind) : (isNone ? "chooseNoneIcon" : "chooseIcon" + kind);
            var icon = Box(scene, label, choice, 0, 0, 60, 60);
            Picture(icon, sprite, raycast: false);
            if (kind >= 2 && kind <= UpgradeChain.Rows)
            {
                autoBuyer._viewText[kind] = icon;
                var question = autoBuyer._questionMark[kind] = Box(scene, ChoiceQuestionName(kind), choice, 0, 0, 60, 60);
                Picture(question, "white", raycast: false, Cover);
                TextBox(scene, ChoiceQuestionName(kind) + "Text", question, 0, 0, 60, 60, "?", 40);
                question.SetActive(false);
            }
            string? block = kind switch
            {
                >= 2 and <= 15 => ChoiceBlockName(kind),
                16 => BlockAutoName,
                18 => BlockHigherName,
                19 => BlockLuckyName,
                20 => BlockUpgradedName,
                _ => null,
            };
            if (block is null) continue;
            var cover = Box(scene, block, choice, 0, 0, 180, 86);
            switch (kind)
            {
                case 16: autoBuyer._blockAuto = cover; break;
                case 18: autoBuyer._blockHigher = cover; break;
                case 19: autoBuyer._blockLucky = cover; break;
                case 20: autoBuyer._blockUpgraded = cover; break;
                default: autoBuyer._blockUpgrade[kind] = cover; break;
            }
            Picture(cover, "cover", raycast: true, Cover);
            Picture(Box(scene, block + "Lock", cover, 0, 0, 36, 36), "lock_icon", raycast: false);
            cover.SetActive(false);
        }
        panel.SetActive(false);
    }
}
