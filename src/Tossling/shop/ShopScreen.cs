using Tossling.Engine;
using static Tossling.SceneBuild;
using static Tossling.Shop.ShopBuild;
using Slot = (float X, float Y, float Width, float Height);
using Tossling.Core;
using Tossling.Menus;

namespace Tossling.Shop;

/// <summary>
/// Builds the shop in the left third of the canvas, inside the shop column of the board screen: the two tabs,
/// the fifteen chain rows, the special items (the first two, "Flip More Coins" and "Automatic Coin Flips", are redrawn by
/// the board's components), the gamble, the auto-buyer with its selector panel, the five coin piles, the hover tooltips and
/// the statistics lines the shop writes. Also the shop's components and their bindings. Each region is built in a
/// partial file of its own (ShopScreen.Tabs, .Chain, .Gamble, .AutoBuyer, .Piles, .Tooltips, .Pointers); the special
/// items are built here.
/// </summary>
public static partial class ShopScreen
{
    /// <summary>The shop column the board screen lays out; the shop fills it.</summary>
    public const string ColumnName = "shopColumn";
    /// <summary>The object carrying the shop's components; never hidden, so their routines are never cut short.</summary>
    public const string LogicName = "shopLogic";
    /// <summary>The special tab's "Flip More Coins" and "Automatic Coin Flips" entries, driven by the board's components.</summary>
    public const string FlipMoreEntryName = "flipMoreCoinsEntry", AutoFlipsEntryName = "autoFlipsEntry";
    /// <summary>The place of the golden flipper entry, which the golden flippers fill with their buttons.</summary>
    public const string GoldenEntryName = "upgradedFlipsEntry";
    /// <summary>The statistics lines the shop writes, kept here until the statistics screen takes them in.</summary>
    public const string StatsLinesName = "shopStatsLines";
    /// <summary>The statistics lines of the three chances, built with the shop's other statistics lines.</summary>
    public const string HeadsChanceStatsName = "statsHeadsChanceText", TailsChanceStatsName = "statsTailsChanceText", LuckyChanceStatsName = "statsLuckyChanceText";
    /// <summary>The shop's two purchase sounds.</summary>
    public const string PurchaseSound1 = "shopPurchaseSound1", PurchaseSound2 = "shopPurchaseSound2";
    /// <summary>The coin piles' sound.</summary>
    public const string PileSoundName = "pileClick";
    /// <summary>The Pile Of Coins entry's count and its tooltip's line of how often a pile comes.</summary>
    public const string PileCountName = "purchased20", PileWaitName = "pileGenerates";
    /// <summary>The dimming behind a phone pile tooltip.</summary>
    public const string DimName = "blackScreen";
    /// <summary>The coins-per-flip line over both tabs.</summary>
    public const string PerFlipLineName = "coinButtonStats1";
    /// <summary>The flash over the higher-chance icon after a purchase.</summary>
    public const string HigherChanceFlashName = "HigherChanceForCoin";
    /// <summary>The chance lines of the higher-chance and lucky tooltips.</summary>
    public const string HeadsChanceName = "chanceToHitHeads", TailsChanceName = "chanceToHitTails", LuckyChanceName = "chanceToHitLuckyCoin";

    // Special entries: a "button" face spans y -24 to 34 of the 76 (the shadow takes the bottom 14).
    /// <summary>The layer of the shop's tooltips, over the board and the shop.</summary>
    public const string TooltipsName = "shopTooltips";

    private const float EntryWidth = 600f, EntryHeight = 76f, EntryPitch = 82f, EntryFaceY = 5f;
    // Tooltip holders: one per tooltip index (see TooltipName), the five piles' after the auto-buyer's, the tabs' last.
    private const int Holders = 30, TabTipHolder = 30;
    private static readonly Color CountColour = Color.FromHex("#CFE8EE");
    /// <summary>The thin dark edge of the price texts, so green and red stay readable on the buttons.</summary>
    private static readonly Color PriceOutline = Color.FromHex("#0A1420D0");

    public static void Build(Scene scene, GameObject canvas)
    {
        var column = scene.Find(ColumnName);
        var logic = Box(scene, LogicName, canvas, 0, 0, 0, 0);
        var register = logic.AddComponent<PurchaseLog>();
        var piles = logic.AddComponent<PileOfCoinsMechanics>();
        var autoBuyer = logic.AddComponent<AutoUpgrade>();
        register._upgradeSound1 = Sound(scene, PurchaseSound1, logic, "purchaseSound");
        register._upgradeSound2 = Sound(scene, PurchaseSound2, logic, "purchaseSound2");
        register._pileOfCoinsScript = piles;
        // The board's flippers and its component, which the board's builder made.
        register._mainScript = scene.Find(BoardScreen.LogicName).RequireComponent<MainButtonClick>();
        for (int slot = 1; slot <= SlotLayout.SlotCount; slot++)
            register._flippers[slot] = scene.Find(BoardScreen.TapName(slot));
        piles._pileClick = Sound(scene, PileSoundName, logic, "pileClickSound");

        var tips = Box(scene, TooltipsName, canvas, 0, 0, 0, 0);
        var dim = piles._blackScreen = Box(scene, DimName, tips, 0, 0, 1920, 1080);
        Picture(dim, "white", raycast: true, Dim);
        dim.SetActive(false);
        var holders = new GameObject[Holders + 1];
        for (int i = 1; i <= Holders; i++) holders[i] = Box(scene, "arm" + i, tips, 0, 0, 0, 0);

        var perFlip = TextBox(scene, PerFlipLineName, column, 0, 398, 580, 30, "", 22);
        perFlip.Color = Color.FromHex("#FFE27A");
        // The coins-per-flip line shows over both tabs, so its view sits on the column and runs whichever is open.
        var firstRows = column.AddComponent<MoreCoinsButton>();
        firstRows._coinButtonStats1 = perFlip;

        var upgrades = Box(scene, "upgradesContent", column, 0, -10, 620, 760);
        var special = Box(scene, "specialUpgradesContent", column, 0, -10, 620, 760);
        var tabStrip = BuildTabs(scene, column, logic, upgrades, special, holders[TabTipHolder], perFlip.GameObject);

        var chainTips = BuildChain(scene, upgrades, register, firstRows, holders);
        BuildSpecialItems(scene, special, register, holders);
        BuildGamble(scene, special, register, holders);
        BuildAutoBuyer(scene, canvas, column, special, autoBuyer, holders);
        BuildPiles(scene, column, piles, holders);
        special.SetActive(false);

        var collect = piles._pileCollectBtn = ButtonBox(scene, PileCollectName, tips, -130, -330, 220, 70, "button", piles.Collect);
        TextBox(scene, "pileCollectText", collect, 0, 5, 200, 48, "+", 40);
        collect.SetActive(false);
        var close = piles._pileCloseBtn = ButtonBox(scene, PileCloseName, tips, 130, -330, 70, 70, "close_icon", piles.ClosePileTOoltip);
        close.SetActive(false);

        BuildStatsLines(scene, canvas, register, piles);
        BuildPointerHandlers(scene, logic, column, upgrades, special, tabStrip, autoBuyer, holders, chainTips);
    }

    // ---- Special items ----------------------------------------------------------------------------------

    private static float EntryY(int slot) => 330f - slot * EntryPitch;

    private static void BuildSpecialItems(Scene scene, GameObject list, PurchaseLog register, GameObject[] holders)
    {
        // The first two entries are the board's purchases: its components press and redraw them.
        var duplicate = SpecialItems.Table[SpecialItems.Duplicate];
        var (more, moreReal, moreWidgets, moreName) = BoardEntry(scene, list, FlipMoreEntryName, EntryY(0), duplicate.RealButton, duplicate.FakeButton,
            duplicate.RealName!, duplicate.FakeName, duplicate.RealPrice, duplicate.FakePrice, "Flip More Coins", counted: false);
        SceneBinding.BindClick(moreReal, scene.Find(BoardScreen.LogicName).RequireComponent<MainButtonClick>().DuplicateTossling);
        SpecialView<DuplicateCoin>(more, SpecialItems.Duplicate, moreWidgets, moreName, count: null);
        EntryExtras(scene, more, "more_coins_icon", count: null, lockCover: "lockedDuplicate");
        AnchorBeside(scene, more, ChainTipHeight);

        // The auto flips entry starts on its twin.
        var (auto, autoReal, (_, autoFake, _, _, _), _) = BoardEntry(scene, list, AutoFlipsEntryName, EntryY(1), GlobalCoinMaker.RealButtonName, GlobalCoinMaker.FakeButtonName,
            GlobalCoinMaker.NameTextName, GlobalCoinMaker.FakeNameTextName, GlobalCoinMaker.CostTextName, GlobalCoinMaker.FakeCostTextName,
            "Automatic Coin Flips", counted: true);
        autoReal.SetActive(false);
        autoFake.SetActive(true);
        PhoneFaces(autoReal, autoFake);
        SceneBinding.BindClick(autoReal, register.StartAutoFlip);
        var autoCount = EntryExtras(scene, auto, "auto_icon", count: "purchased16", lockCover: "lockedAuto");
        SpecialTooltip(scene, auto, auto.AddComponent<AutoHoverOver>(), 1, holders[ShopTooltips.AutoFlipperTip],
            ShopTooltips.AutoFlipperTip, "hoverAutoFlip", "Automatic Coin Flips", "description16", autoCount);

        // The golden flipper entry fills this place with its own buttons; until they are there it shows the item's
        // name on the flat face of an entry out of reach.
        var golden = Box(scene, GoldenEntryName, list, 0, EntryY(2), EntryWidth, EntryHeight);
        Picture(golden, "panel_dark", raycast: true, PanelDark);
        var placeholder = Box(scene, GoldenEntryName + "Face", golden, 0, 0, EntryWidth, EntryHeight);
        Picture(placeholder, "button_fake", raycast: false);
        WideEntryName(scene, "upgradedFlips", placeholder, counted: true);
        var goldenCount = EntryExtras(scene, golden, "coin_golden", count: "purchased19", lockCover: "lockedSpecialUpgrade");
        SpecialTooltip(scene, golden, golden.AddComponent<SpecialHoverOver>(), 4, holders[ShopTooltips.GoldenTip],
            ShopTooltips.GoldenTip, "hoverUpgradedFlips", "Upgraded Coin Flips", "description19", goldenCount,
            new TipLine("plussUpgradedTossling", 24, "+1 Upgraded Tossling", 20),
            new TipLine("specialIpgradeWarning", 100, "", 8, BodyFont));

        var (higher, higherWidgets, higherName, higherCount) = SpecialEntry(scene, list, "higherChanceEntry", EntryY(3), SpecialItems.HigherChance, register.higherCoinFlipChance,
            "higher_chance_icon", "higherChance", "higherChancec", "purchased17", "lockedHigherChance");
        var higherView = SpecialView<HigherChance>(higher, SpecialItems.HigherChance, higherWidgets, higherName, higherCount);
        var higherTip = SpecialTooltip(scene, higher, higher.AddComponent<higherChanceHoverover>(), 2, holders[ShopTooltips.HigherChanceTip],
            ShopTooltips.HigherChanceTip, "hoverhigherChance", "Higher Chance For Success", "description17", higherCount,
            new TipLine(HeadsChanceName, 22, "", 15, TitleFont, Color.Green),
            new TipLine(TailsChanceName, 22, "", 15, TitleFont, Color.Red));
        (higherView._chanceInfoHeads, higherView._chanceInfoTails) = (higherTip.Lines[0], higherTip.Lines[1]);
        // The capped look writes the tooltip's own price line.
        higherView._cappedTooltipPrice = higherTip.Price!;
        var flash = register._higherChanceForCoin = Box(scene, HigherChanceFlashName, higher, -258, EntryFaceY, 56, 56);
        Picture(flash, "white", raycast: false, Highlight);
        flash.AddComponent<FlashOnce>();
        flash.SetActive(false);

        var (lucky, luckyWidgets, luckyName, luckyCount) = SpecialEntry(scene, list, "getLuckyEntry", EntryY(4), SpecialItems.Lucky, register.LuckyCoinHigherChance,
            "get_lucky_icon", "getLucky", "getLuckyc", "purchased18", "lockedLucky");
        var luckyView = SpecialView<LuckyCoinChance>(lucky, SpecialItems.Lucky, luckyWidgets, luckyName, luckyCount);
        var luckyTip = SpecialTooltip(scene, lucky, lucky.AddComponent<GetLuckyHoverOver>(), 3, holders[ShopTooltips.LuckyTip],
            ShopTooltips.LuckyTip, "hoverLucky", "Get Lucky", "description18", luckyCount,
            new TipLine(LuckyChanceName, 22, "", 13.5f, TitleFont, Color.Green));
        luckyView._luckyChanceInfo = luckyTip.Lines[0];
        luckyView._cappedTooltipPrice = luckyTip.Price!;

        var (pile, pileWidgets, pileName, pileCount) = SpecialEntry(scene, list, "pileOfCoinsEntry", EntryY(5), SpecialItems.Pile, register.PileOfCoinsButton,
            "pile_of_coins", "pileOfCoins", "pileOfCoinsc", PileCountName, lockCover: null);
        SpecialView<PileOfCoins>(pile, SpecialItems.Pile, pileWidgets, pileName, pileCount);
        var pileTip = SpecialTooltip(scene, pile, pile.AddComponent<pileHoverOver>(), 5, holders[ShopTooltips.PileTip],
            ShopTooltips.PileTip, "hoverPile", "Pile Of Coins", "description23", pileCount,
            new TipLine(PileWaitName, 22, "", 11),
            new TipLine("pileMinus1Second", 22, "-1 Second on every purchase", 14));
        (register._pileCount, register._pileWaitTimeText) = (pileCount!, pileTip.Lines[0]);

        var (faster, fasterWidgets, fasterName, _) = SpecialEntry(scene, list, "fasterFlipsEntry", EntryY(6), SpecialItems.Faster, onClick: null,
            "more_coins_icon", "realText", "fakeText", count: null, lockCover: null);
        SpecialView<FasterAnimations>(faster, SpecialItems.Faster, fasterWidgets, fasterName, count: null);
        AnchorBeside(scene, faster, ChainTipHeight);
    }

    /// <summary>
    /// One of the board's two entries: a button and its twin, each with the item's name and price. The twin keeps a
    /// switched-off button, and the names start on the item's English name.
    /// </summary>
    private static (GameObject Entry, GameObject Real, PurchaseWidgets Widgets, Text RealName) BoardEntry(Scene scene, GameObject list, string entryName,
        float y, string real, string fake, string realName, string fakeName, string realPrice, string fakePrice, string title, bool counted)
    {
        var entry = Box(scene, entryName, list, 0, y, EntryWidth, EntryHeight);
        var pair = ButtonPair(scene, entry, real, fake, EntryWidth, EntryHeight, "button");
        pair.Fake.AddComponent<Button>().Interactable = false;
        var name = EntryName(scene, realName, pair.Real, title);
        var price = PriceLabel(SlotText(scene, realPrice, pair.Real, PriceSlot(counted), "", 24, PriceFont, TextAlign.MiddleRight, Color.Green));
        var twinName = EntryName(scene, fakeName, pair.Fake, title);
        var twinPrice = PriceLabel(SlotText(scene, fakePrice, pair.Fake, PriceSlot(counted), "", 24, PriceFont, TextAlign.MiddleRight, Color.Red));
        return (entry, pair.Real, new PurchaseWidgets(pair.Real, pair.Fake, price, twinPrice, twinName), name);
    }

    // Where a special entry's texts stand (centre and size): the name on the left of the face, the whole face high
    // so that a long name takes two lines; the price at the right, clear of the info button's corner, over the
    // purchase counter when the entry has one. The gamble's no-more-tries twin keeps its tries line under its name.
    // The name starts clear of the icon also where the phone layout moves the faces 41 units left.
    private static readonly Slot NameSlot = (-52f, EntryFaceY, 272f, 56f);
    private static readonly Slot UpperNameSlot = (-69f, 17f, 306f, 34f);
    private static readonly Slot UnderNameSlot = (-69f, -12.5f, 306f, 22f);
    // The counted entries' price and counter end inside the face's drawn edge also where the phone layout narrows it.
    private static readonly Slot CountSlot = (170f, -10f, 160f, 22f);
    private static Slot PriceSlot(bool counted) => counted ? (170f, 17f, 160f, 34f) : (174f, EntryFaceY, 164f, 36f);

    private static Text SlotText(Scene scene, string name, GameObject parent, Slot slot,
        string content, float size, string font, TextAlign align, Color? colour = null) =>
        TextBox(scene, name, parent, slot.X, slot.Y, slot.Width, slot.Height, content, size, font, align, colour);

    private static Text EntryName(Scene scene, string name, GameObject parent, string content = "") =>
        SlotText(scene, name, parent, NameSlot, content, 26, TitleFont, TextAlign.MiddleLeft);

    /// <summary>An entry without a price: its name takes the price's room too.</summary>
    private static Text WideEntryName(Scene scene, string name, GameObject parent, bool counted)
    {
        var (x, _, width, _) = NameSlot;
        var (px, y, pw, height) = PriceSlot(counted);
        float left = x - width / 2, right = px + pw / 2;
        return SlotText(scene, name, parent, ((left + right) / 2, y, right - left, height), "", 26, TitleFont, TextAlign.MiddleLeft);
    }

    private static (GameObject Entry, PurchaseWidgets Widgets, Text RealName, Text? Count) SpecialEntry(Scene scene, GameObject list, string entryName, float y, int item, Action? onClick,
        string icon, string realName, string fakeName, string? count, string? lockCover)
    {
        var rule = SpecialItems.Table[item];
        var entry = Box(scene, entryName, list, 0, y, EntryWidth, EntryHeight);
        Picture(entry, "panel_dark", raycast: true, PanelDark);
        var (real, fake) = ButtonPair(scene, entry, rule.RealButton, rule.FakeButton, EntryWidth, EntryHeight, "button", onClick);
        var (name, price) = EntryTexts(scene, real, realName, rule.RealPrice, Color.Green, count is not null);
        var (twinName, twinPrice) = EntryTexts(scene, fake, fakeName, rule.FakePrice, Color.Red, count is not null);
        // The counted items are those with an info button.
        if (count is not null) PhoneFaces(real, fake);
        var counter = EntryExtras(scene, entry, icon, count, lockCover);
        return (entry, new PurchaseWidgets(real, fake, price, twinPrice, twinName), name, counter);
    }

    /// <summary>Puts a special item's view on its entry, handed the entry's buttons and texts it writes.</summary>
    private static T SpecialView<T>(GameObject entry, int item, PurchaseWidgets widgets, Text realName, Text? count) where T : SpecialItemView, new()
    {
        var rule = SpecialItems.Table[item];
        var view = entry.AddComponent<T>();
        (view._real, view._fake, view._realPrice, view._fakePrice, view._fakeName) = widgets;
        view._realName = rule.RealName is null ? null : realName;
        view._countText = rule.CountText is null ? null : count;
        return view;
    }

    private static Text TextOf(Scene scene, string name) => scene.Find(name).RequireComponent<Text>();

    /// <summary>
    /// Faces of an entry with an info button: on phones the phone layout moves them 41 units left, one face's
    /// width narrower, so that the info button in the corner stands on its own, away from the button that buys.
    /// </summary>
    internal static void PhoneFaces(params GameObject[] faces)
    {
        foreach (var face in faces)
        {
            face.Tag = ChangrUpgradeLength.SpecialTag;
            var layout = face.AddComponent<ChangrUpgradeLength>();
            (layout.rectWith, layout.rectHeight, layout.ypos) = (face.Size.X - 2 * PhoneFaceShift, face.Size.Y, face.LocalPosition.Y);
        }
    }

    /// <summary>How far the phone layout moves a "Special" face left (its x there).</summary>
    public const float PhoneFaceShift = 41f;

    /// <summary>A special entry's name and price on one of its buttons.</summary>
    internal static (Text Name, Text Price) EntryTexts(Scene scene, GameObject button, string nameText, string priceText, Color priceColour, bool counted) =>
        (EntryName(scene, nameText, button),
            PriceLabel(SlotText(scene, priceText, button, PriceSlot(counted), "", 24, PriceFont, TextAlign.MiddleRight, priceColour)));

    /// <summary>The icon, the purchase counter and the lock caption of a special entry.</summary>
    private static Text? EntryExtras(Scene scene, GameObject entry, string icon, string? count, string? lockCover)
    {
        Text? counted = null;
        Picture(Box(scene, entry.Name + "Icon", entry, -258, EntryFaceY, 52, 52), icon, raycast: false);
        if (count is not null)
        {
            // Under the price, and moved with the faces on phones.
            var counter = Box(scene, entry.Name + "Counter", entry, 0, 0, EntryWidth, EntryHeight);
            PhoneFaces(counter);
            counted = SlotText(scene, count, counter, CountSlot, "", 14, TitleFont, TextAlign.MiddleRight, CountColour);
        }
        if (lockCover is null) return counted;
        // Shown by the challenges that lock this item: a dark face over the entry's button that nothing of the item
        // shows through, so that its name does not read around the caption.
        var cover = Box(scene, lockCover + "Cover", entry, 0, 0, EntryWidth, EntryHeight);
        Picture(cover, "button_fake", raycast: true, Cover with { A = 1f });
        Picture(Box(scene, lockCover + "Icon", cover, -258, EntryFaceY, 40, 40), "lock_icon", raycast: false);
        TextBox(scene, lockCover, cover, 0, 0, 400, 50, "LOCKED", 34);
        cover.SetActive(false);
        return counted;
    }

    private static BuiltTip SpecialTooltip(Scene scene, GameObject entry, ShopTooltip tooltip, int infoNumber, GameObject holder,
        int index, string title, string titleText, string description, Text? count, params TipLine[] lines)
    {
        var info = InfoButton(scene, "specialInfo" + infoNumber, entry);
        SceneBinding.BindClick(info, tooltip.Open);
        info.SetActive(false);
        var tip = BuildTooltip(scene, holder, TooltipName(index), title, titleText, description, DescriptionHeight,
            ("p" + index, "hoverCost" + index), bonus: null, lines);
        AnchorBeside(scene, entry, tip.Box.Size.Y);
        WireTooltip(tooltip, tip, count);
        return tip;
    }

    /// <summary>The phone build's info button of a special entry, in the face's top right corner.</summary>
    private static GameObject InfoButton(Scene scene, string name, GameObject entry, Action? onClick = null) =>
        ButtonBox(scene, name, entry, 272, 22, 24, 24, "info_icon", onClick);
}
