/*
 * Builds the gamble widgets once and hands them to the components that use them later. BuildGamble
 * gives the button pair and tries line to the entry's GambleUpgrade view, and the result line and
 * both chance lines to the PurchaseLog, whose GambleUpgrade method the button pair is wired to.
 * The texts for result, tries and chances start empty, so they show nothing until filled
 * elsewhere. The tooltip opens by pointer hover on desktop or through OpenOnTap from the info
 * button.
 */
using Tossling.Engine;
using static Tossling.SceneBuild;
using static Tossling.Shop.ShopBuild;
using Tossling.Core;

namespace Tossling.Shop;

// The gamble entry, its result line over the board and its tooltip.
public static partial class ShopScreen
{
    /// <summary>The gamble's button, its twin while no tries are left, and the line of tries or price.</summary>
    public const string GambleButtonName = "gambleButton", NoMoreTriesName = "noMoreTriesButton", GambleTriesTextName = "gambleTriesStringText";
    /// <summary>The gamble's result line over the board.</summary>
    public const string GambleResultName = "gambleResultText";
    /// <summary>The gamble tooltip's chance lines.</summary>
    public const string GambleWinChanceName = "gambleChanceToWin", GambleLoseChanceName = "gambleChanceToLoose";

    /// <summary>
    /// The board must already be in the scene, because the result line is created as its child, and
    /// holders must reach index GambleTip.
    /// </summary>
    private static void BuildGamble(Scene scene, GameObject list, PurchaseLog register, GameObject[] holders)
    {
        var entry = Box(scene, "gambleEntry", list, 0, EntryY(7), EntryWidth, EntryHeight);
        Picture(entry, "panel_dark", raycast: true, PanelDark);
        var (button, noMore) = ButtonPair(scene, entry, GambleButtonName, NoMoreTriesName, EntryWidth, EntryHeight, "button", register.GambleUpgrade);
        EntryName(scene, "gamble", button, "Gamble");
        SlotText(scene, "gamblec", noMore, UpperNameSlot, "Gamble", 26, TitleFont, TextAlign.MiddleLeft);
        SlotText(scene, "gambleTries", noMore, UnderNameSlot, "Tries: 0", 14, PriceFont, TextAlign.MiddleLeft, Color.Red);
        Picture(Box(scene, "gambleEntryIcon", entry, -258, EntryFaceY, 52, 52), "gamble_icon", raycast: false);
        // Parented to the entry, not to either button, so this line stays visible whichever twin
        // is active.
        var tries = PriceLabel(SlotText(scene, GambleTriesTextName, entry, PriceSlot(false), "", 24, PriceFont, TextAlign.MiddleRight, Color.Green));
        var view = entry.AddComponent<GambleUpgrade>();
        (view._gambleButton, view._noMoreTriesButton, view._gambleButtonTriesText) = (button, noMore, tries);

        // The result shows for a moment over the board, under the first coin.
        var result = TextBox(scene, GambleResultName, scene.Find(BoardScreen.BoardName), 0, -134, 1100, 110, "", 64, TitleFont);
        result.GameObject.SetActive(false);
        (register._gambleResultText, register._plussOrMinusAllCoinsText) = (result.GameObject, result);

        // The chance lines are picked up below by position, Lines[0] for winning and Lines[1] for
        // losing, so new lines belong after these two.
        var tip = BuildTooltip(scene, holders[GambleTip], TooltipName(GambleTip), "hovergamble", "Gamble", "description20", DescriptionHeight, price: null, bonus: null,
            new TipLine(GambleWinChanceName, 26, "", 15, TitleFont, Color.Green),
            new TipLine(GambleLoseChanceName, 46, "", 15, TitleFont, Color.Red),
            new TipLine("gambleReset", 24, "Tries will be reset during inflation", 13),
            new TipLine("gamblePreventCheating", 46, "", 10, BodyFont));
        (register._gamblePositiveText, register._gambleNegativeText) = (tip.Lines[0], tip.Lines[1]);
        // Needs the finished tooltip, whose height sets the anchor.
        var anchor = AnchorBeside(scene, entry, tip.Box.Size.Y);
        HoverShows(entry, tip.Box, anchor);
        var info = InfoButton(scene, "specialInfo6", entry, () => OpenOnTap(tip.Box, anchor));
        info.SetActive(false);
    }

    /// <summary>
    /// Unlike the HoverShows handlers, this has no mobile check and only opens the tooltip; closing
    /// it is left to other code.
    /// </summary>
    private static void OpenOnTap(GameObject tooltip, GameObject anchor)
    {
        tooltip.SetActive(true);
        ShopTooltips.Place(tooltip, anchor);
    }
}
