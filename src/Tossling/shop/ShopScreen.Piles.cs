using Slot = (float X, float Y, float Width, float Height);
using Tossling.Engine;
using static Tossling.SceneBuild;
using static Tossling.Shop.ShopBuild;
using Tossling.Records;

namespace Tossling.Shop;

// The strip of the five coin piles, their pop-ups and tooltips.
public static partial class ShopScreen
{
    // Pile K's objects: a name and the number K.
    public static string PileName(int pile) => "pileOfCoin" + pile;
    public static string PileBlockName(int pile) => "blockPile" + pile;
    public static string PileEmptyName(int pile) => "pile" + pile + "IsEmpty";
    public static string PilePopUpName(int pile) => "pile" + pile + "PopUp";
    public static string PileTooltipName(int pile) => "pileTooltip" + pile;
    public static string PileAmountName(int pile) => "totalCoinsPile" + pile;
    public static string PileTimerName(int pile) => "moreCoinsIn" + pile;
    /// <summary>The phone pile tooltip's collect and close buttons.</summary>
    public const string PileCollectName = "pileCollectBtn", PileCloseName = "pileCloseBtn";

    private const float PileTipHeight = 120f;
    // The heap keeps the top quarter of its place, so that the countdown below it has room for three lines.
    private static readonly Slot PileHeap = (0f, 36f, 60f, 26f);

    private static void BuildPiles(Scene scene, GameObject column, PileOfCoinsMechanics piles, GameObject[] holders)
    {
        var strip = Box(scene, "pilesStrip", column, 0, -428, 620, 104);
        // A flat panel without a drop shadow, so that the piles and their countdowns use all of its height.
        Picture(strip, "cover", raycast: true, Panel);
        for (int k = 1; k <= PileOfCoinsMechanics.Piles; k++)
        {
            int pile = k;
            float x = -240 + (k - 1) * 120;
            var place = Box(scene, "pilePlace" + k, strip, x, 0, 112, 100);

            var block = piles._block[k] = Box(scene, PileBlockName(k), place, 0, 0, 100, 90);
            Picture(block, "cover", raycast: false, Cover);
            Picture(Box(scene, PileBlockName(k) + "Lock", block, 0, 0, 36, 36), "lock_icon", raycast: false);

            // The heap's button takes the whole place: the heap at the top, its countdown (up to three lines) under it.
            var heap = piles._pile[k] = ButtonBox(scene, PileName(k), place, 0, 0, 116, 100, "white", () =>
            {
                if (LoadSaves.isMobileBuild) piles.OpenPileToolTip(pile);
                else Bank(piles, pile);
            });
            heap.RequireComponent<Image>().Color = Color.Clear;
            heap.AddComponent<cursorHover>();
            Picture(Box(scene, PileName(k) + "Heap", heap, PileHeap.X, PileHeap.Y, PileHeap.Width, PileHeap.Height), "pile_of_coins", raycast: false)
                .PreserveAspect = true;
            piles._timerText[k] = TextBox(scene, PileTimerName(k), heap, 0, -13, 118, 72, "", 11, TitleFont);
            heap.SetActive(false);

            var empty = piles._empty[k] = Box(scene, PileEmptyName(k), place, PileHeap.X, PileHeap.Y, PileHeap.Width, PileHeap.Height);
            Picture(empty, "pile_empty", raycast: false).PreserveAspect = true;
            empty.SetActive(false);

            // A badge just above the strip, the outer ones nudged inwards to stay on the canvas.
            var popUp = piles._popUp[k] = Box(scene, PilePopUpName(k), place, (3 - k) * 20, 72, 200, 48);
            Picture(popUp, "tooltip_bg", raycast: false);
            TextBox(scene, "plussPile" + k, popUp, 0, 2, 176, 28, "+PILE OF COINS", 16, TitleFont, TextAlign.MiddleCenter, Color.Green);
            popUp.SetActive(false);

            // Beside the shop like the other tooltips, clear of the entries above the piles.
            var anchor = AnchorBeside(scene, heap, PileTipHeight);
            var tip = piles._tooltip[k] = Box(scene, PileTooltipName(k), holders[AutoBuyerTip + k], 0, 0, 300, PileTipHeight);
            Picture(tip, "tooltip_bg", raycast: false);
            TextBox(scene, "thisPileContains" + k, tip, 0, 26, 280, 30, "This pile contains: ", 20);
            piles._amountText[k] = TextBox(scene, PileAmountName(k), tip, 0, -16, 280, 40, "", 22, TitleFont, TextAlign.MiddleCenter, Color.Red);
            tip.SetActive(false);
            HoverShows(heap, tip, anchor);
        }
    }

    private static void Bank(PileOfCoinsMechanics piles, int pile)
    {
        switch (pile)
        {
            case 1: piles.ClickPile1(); break;
            case 2: piles.ClickPile2(); break;
            case 3: piles.ClickPile3(); break;
            case 4: piles.ClickPile4(); break;
            default: piles.ClickPile5(); break;
        }
    }
}
