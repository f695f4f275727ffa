using Tossling.Engine;
using static Tossling.SceneBuild;
using static Tossling.Shop.ShopBuild;
using Tossling.Core;

namespace Tossling.Shop;

// The fifteen chain rows: buttons, texts, icon, counter, info button, cover, view and tooltip.
public static partial class ShopScreen
{
    // Chain rows: fifteen of them share the column with the tabs and the piles, so they are packed 50 apart. A row's
    // button is taller than that: its raised face takes 48 units (y -19 to 29: the name line over the purchase
    // counter), and the shadow below the face falls onto the top of the next row, which is drawn over it.
    private const float RowWidth = 600f, RowHeight = 66f, RowPitch = 50f, FirstRowY = 351f;
    private const float RowNameY = 15.5f, RowNameHeight = 27f, RowCountY = -7f, RowCountHeight = 21f;

    /// <summary>Children of a chain row's object: its icon, the question mark over row 2's icon, the lock cover of rows 3 to 15.</summary>
    public const string RowIconName = "buttonIcon", RowQuestionName = "questionMark", RowCoverName = "coverOver";

    /// <summary>Builds the fifteen rows; returns their tooltips by row (entry 0 unused).</summary>
    private static GameObject[] BuildChain(Scene scene, GameObject list, PurchaseLog register, MoreCoinsButton firstRows, GameObject[] holders)
    {
        var tips = new GameObject[UpgradeChain.Rows + 1];
        for (int row = 1; row <= UpgradeChain.Rows; row++)
            tips[row] = BuildRow(scene, list, row, FirstRowY - (row - 1) * RowPitch, register, firstRows, holders[row]);
        return tips;
    }

    private static GameObject BuildRow(Scene scene, GameObject list, int row, float y, PurchaseLog register, MoreCoinsButton firstRows, GameObject holder)
    {
        var rule = UpgradeChain.Table[row];
        var entry = Box(scene, rule.RowObject, list, 0, y, RowWidth, RowHeight);
        register._rowObjects[row] = rule.Purchase == ChainPurchase.BrainPower ? null : entry;
        Picture(entry, "panel_dark", raycast: true, PanelDark);

        var (real, fake) = ButtonPair(scene, entry, rule.RealButton, rule.FakeButton, RowWidth, RowHeight, "button_small");
        SceneBinding.BindClick(real, () => register.BuyRow(row));
        var (_, realPrice) = RowTexts(scene, real, rule.RealName, rule.PriceText, Color.Green);
        var (fakeName, fakePrice) = RowTexts(scene, fake, rule.FakeName, rule.FakePriceText, Color.Red);
        var widgets = new PurchaseWidgets(real, fake, realPrice, fakePrice, fakeName);

        // The name on the face's upper half, the purchase counter under it, the price at the right.
        var icon = Box(scene, RowIconName, entry, -266, 5, 38, 38);
        Picture(icon, rule.Icon, raycast: false);
        register._countLines[row] = TextBox(scene, rule.CountWidget, entry, -89, RowCountY, 298, RowCountHeight, "", 13, TitleFont, TextAlign.MiddleLeft, CountColour);

        AnchorBeside(scene, entry, ChainTipHeight);
        var tooltip = rule.AddTooltip(entry);
        var info = ButtonBox(scene, rule.InfoButton, entry, 280, 15, 20, 20, "info_icon");
        SceneBinding.BindClick(info, tooltip.Open);
        info.SetActive(false);

        if (row == 1)
            (firstRows._realStrongerHands, firstRows._fakeStrongerHandsButton, firstRows._strongerHandsCostText,
                firstRows._fakeStrongerHandsCostText, firstRows._fakeStrongerArmsName) = widgets;
        else if (row == 2)
        {
            (firstRows._greaterCoins, firstRows._fakeGreaterCoins, firstRows._greaterCoinsCostText,
                firstRows._fakeGreaterCoinCostText, firstRows._fakeGreaterCoinCostName) = widgets;
            var question = firstRows._questionMark = Box(scene, RowQuestionName, entry, -266, 5, 38, 38);
            firstRows._buttonIcon = icon;
            Picture(question, "white", raycast: false, Cover);
            TextBox(scene, "questionMarkText", question, 0, 0, 38, 38, "?", 30);
        }
        else if (row >= 3)
        {
            var cover = Box(scene, RowCoverName, entry, 0, 0, RowWidth, RowHeight);
            Picture(cover, "cover", raycast: true, Cover);
            Picture(Box(scene, "coverLock", cover, -266, 5, 30, 30), "lock_icon", raycast: false);
            var view = rule.AddView!(entry);
            (view._realButton, view._fakeButton, view._realPrice, view._fakePrice, view._buttonName) = widgets;
            (view._coverOver, view._buttonIcon) = (cover, icon);
        }

        var tip = BuildTooltip(scene, holder, rule.Tooltip, rule.TooltipTitle, rule.Name() ?? "", rule.TooltipDescription,
            DescriptionHeight, (rule.TooltipPriceLabel, rule.TooltipPrice), rule.TooltipBonus);
        WireTooltip(tooltip, tip, count: null);
        return tip.Box;
    }

    private static (Text Name, Text Price) RowTexts(Scene scene, GameObject button, string nameText, string priceText, Color priceColour)
    {
        var name = TextBox(scene, nameText, button, -89, RowNameY, 298, RowNameHeight, "", 22, TitleFont, TextAlign.MiddleLeft);
        // The price keeps clear of the info button's corner.
        return (name, PriceLabel(TextBox(scene, priceText, button, 166, 5, 196, 30, "", 22, PriceFont, TextAlign.MiddleRight, priceColour)));
    }

    private static Text PriceLabel(Text price)
    {
        price.Outline = PriceOutline;
        return price;
    }
}
