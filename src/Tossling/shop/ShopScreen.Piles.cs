using Tossling.Engine;
using static Tossling.SceneBuild;
using static Tossling.ShopBuild;

namespace Tossling;

// The strip of the five coin piles, their pop-ups and tooltips.
public static partial class ShopScreen
{
    private static void BuildPiles(Scene scene, GameObject column, PileOfCoinsMechanics piles, GameObject[] holders)
    {
        var strip = Box(scene, "pilesStrip", column, 0, -428, 620, 104);
        Picture(strip, "panel", raycast: true, Panel);
        for (int k = 1; k <= PileOfCoinsMechanics.Piles; k++)
        {
            int pile = k;
            float x = -240 + (k - 1) * 120;
            var place = Box(scene, "pilePlace" + k, strip, x, 0, 112, 100);

            var block = Box(scene, "blockPile" + k, place, 0, 0, 100, 90);
            Picture(block, "cover", raycast: false, Cover);
            Picture(Box(scene, "blockPile" + k + "Lock", block, 0, 0, 36, 36), "lock_icon", raycast: false);

            var heap = ButtonBox(scene, "pileOfCoin" + k, place, 0, 8, 96, 76, "pile_of_coins", () =>
            {
                if (LoadSaves.isMobileBuild) piles.OpenPileToolTip(pile);
                else Bank(piles, pile);
            });
            heap.AddComponent<cursorHover>();
            TextBox(scene, "moreCoinsIn" + k, heap, 0, -48, 112, 18, "", 11, TitleFont);
            heap.SetActive(false);

            var empty = Box(scene, "pile" + k + "IsEmpty", place, 0, 8, 96, 76);
            Picture(empty, "pile_empty", raycast: false);
            empty.SetActive(false);

            // A badge just above the strip, the outer ones nudged inwards to stay on the canvas.
            var popUp = Box(scene, "pile" + k + "PopUp", place, (3 - k) * 10, 70, 170, 44);
            Picture(popUp, "tooltip_bg", raycast: false);
            TextBox(scene, "plussPile" + k, popUp, 0, 2, 146, 24, "+PILE OF COINS", 16, TitleFont, TextAlign.MiddleCenter, Color.Green);
            popUp.SetActive(false);

            var anchor = Box(scene, "transformBar", heap, 0, 130, 0, 0);
            var tip = Box(scene, "pileTooltip" + k, holders[24 + k], 0, 0, 300, 120);
            Picture(tip, "tooltip_bg", raycast: false);
            TextBox(scene, "thisPileContains" + k, tip, 0, 26, 280, 30, "This pile contains: ", 20);
            TextBox(scene, "totalCoinsPile" + k, tip, 0, -16, 280, 40, "", 22, TitleFont, TextAlign.MiddleCenter, Color.Red);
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
