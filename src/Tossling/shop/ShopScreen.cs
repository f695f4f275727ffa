using System.Numerics;
using Tossling.Engine;
using static Tossling.SceneBuild;
using static Tossling.ShopBuild;
using Slot = (float X, float Y, float Width, float Height);

namespace Tossling;

/// <summary>
/// Builds the shop in the left third of the canvas, inside the shop column of the board screen: the two tabs,
/// the fifteen chain rows, the special items (the board's "Flip More Coins" and "Automatic Coin Flips" entries
/// move in here), the gamble, the auto-buyer with its selector panel, the five coin piles, the hover tooltips and
/// the statistics lines the shop writes. Also the shop's components and their bindings.
/// </summary>
public static class ShopScreen
{
    /// <summary>The shop column the board screen lays out; the shop fills it.</summary>
    public const string ColumnName = "shopColumn";
    /// <summary>The object carrying the shop's components; never hidden, so their routines are never cut short.</summary>
    public const string LogicName = "shopLogic";
    /// <summary>The place of the golden flipper entry, which the golden flippers fill with their buttons.</summary>
    public const string GoldenEntryName = "upgradedFlipsEntry";
    /// <summary>The statistics lines the shop writes, kept here until the statistics screen takes them in.</summary>
    public const string StatsLinesName = "shopStatsLines";
    /// <summary>The shop's two purchase sounds.</summary>
    public const string PurchaseSound1 = "shopPurchaseSound1", PurchaseSound2 = "shopPurchaseSound2";

    // Chain rows: fifteen of them share the column with the tabs and the piles, so they are packed 50 apart. A row's
    // button is taller than that: its raised face takes 48 units (y -19 to 29: the name line over the purchase
    // counter), and the shadow below the face falls onto the top of the next row, which is drawn over it.
    private const float RowWidth = 600f, RowHeight = 66f, RowPitch = 50f, FirstRowY = 351f;
    private const float RowNameY = 15.5f, RowNameHeight = 27f, RowCountY = -8.5f, RowCountHeight = 21f;
    // Special entries: a "button" face spans y -24 to 34 of the 76 (the shadow takes the bottom 14).
    private const float EntryWidth = 600f, EntryHeight = 76f, EntryPitch = 82f, EntryFaceY = 5f;
    // Tooltips are wide rather than tall, so that even the longest stays on a phone's screen at the phone's scale.
    private const float TipWidth = 560f, TipTextWidth = 520f, TipGap = 4f;
    // The tooltip sprite's shadow takes 8 units at the top and 12 at the bottom; 8 more of air inside.
    private const float TipTop = 16f, TipBottom = 20f;
    private const float TitleHeight = 44f, DescriptionHeight = 120f, PriceLineHeight = 30f, BonusHeight = 50f;
    private const int Holders = 30;
    private const float PileTipHeight = 120f;
    private static readonly Slot PileHeap = (0f, 29f, 64f, 42f);
    /// <summary>Canvas x of the desktop tooltips' centre: just right of the shop column.</summary>
    private const float TooltipX = -330f + 20f + TipWidth / 2;
    private static readonly Color CountColour = Color.FromHex("#CFE8EE");
    /// <summary>The thin dark edge of the price texts, so green and red stay readable on the buttons.</summary>
    private static readonly Color PriceOutline = Color.FromHex("#0A1420D0");

    private static readonly string[] ChainHandlers =
    {
        "", nameof(PurchaseLog.MoreCoinsPerClickButton), nameof(PurchaseLog.GreaterCoinUpgrade), nameof(PurchaseLog.KnowledgeUpgradeButton),
        nameof(PurchaseLog.fistButton), nameof(PurchaseLog.injectionButtonUpgrade), nameof(PurchaseLog.BrainPowerUpgrade),
        nameof(PurchaseLog.ExplosiveUpgrade), nameof(PurchaseLog.HydrationUpgrade), nameof(PurchaseLog.PotionUpgrade),
        nameof(PurchaseLog.MasterFlipsUpgrade), nameof(PurchaseLog.HandShakeUpgrade), nameof(PurchaseLog.Upgrade12Button),
        nameof(PurchaseLog.MagicFlips), nameof(PurchaseLog.TreasureChestButton), nameof(PurchaseLog.RitualButton),
    };

    public static void Build(Scene scene, GameObject canvas)
    {
        var column = scene.Find(ColumnName);
        var logic = Box(scene, LogicName, canvas, 0, 0, 0, 0);
        var register = logic.AddComponent<PurchaseLog>();
        var piles = logic.AddComponent<PileOfCoinsMechanics>();
        var autoBuyer = logic.AddComponent<AutoUpgrade>();
        Sound(scene, PurchaseSound1, logic, "purchaseSound");
        Sound(scene, PurchaseSound2, logic, "purchaseSound2");
        Sound(scene, "pileClick", logic, "pileClickSound");

        var tips = Box(scene, "shopTooltips", canvas, 0, 0, 0, 0);
        var dim = Box(scene, "blackScreen", tips, 0, 0, 1920, 1080);
        Picture(dim, "white", raycast: true, Dim);
        dim.SetActive(false);
        var holders = new GameObject[Holders + 1];
        for (int i = 1; i <= Holders; i++) holders[i] = Box(scene, "arm" + i, tips, 0, 0, 0, 0);

        var perFlip = TextBox(scene, "coinButtonStats1", column, 0, 398, 580, 30, "", 22);
        perFlip.Color = Color.FromHex("#FFE27A");
        // The coins-per-flip line shows over both tabs, so its view sits on the column and runs whichever is open.
        column.AddComponent<MoreCoinsButton>();

        var upgrades = Box(scene, "upgradesContent", column, 0, -10, 620, 760);
        var special = Box(scene, "specialUpgradesContent", column, 0, -10, 620, 760);
        BuildTabs(scene, column, logic, upgrades, special, holders[30]);

        BuildChain(scene, upgrades, register, holders);
        BuildSpecialItems(scene, special, register, holders);
        BuildGamble(scene, special, register, holders);
        BuildAutoBuyer(scene, canvas, column, special, autoBuyer, holders);
        BuildPiles(scene, column, piles, holders);
        special.SetActive(false);

        var collect = ButtonBox(scene, "pileCollectBtn", tips, -130, -330, 220, 70, "button", piles.Collect);
        TextBox(scene, "pileCollectText", collect, 0, 5, 200, 48, "+", 40);
        collect.SetActive(false);
        var close = ButtonBox(scene, "pileCloseBtn", tips, 130, -330, 70, 70, "close_icon", piles.ClosePileTOoltip);
        close.SetActive(false);

        BuildStatsLines(scene, canvas);
        BuildPointerHandlers(scene, column, upgrades, special);
    }

    // ---- Tabs -------------------------------------------------------------------------------------------

    private static void BuildTabs(Scene scene, GameObject column, GameObject logic, GameObject upgrades, GameObject special, GameObject holder)
    {
        var bar = Box(scene, "shopTabs", column, 0, 445, 620, 64);
        var upgradesTab = ButtonBox(scene, "upgradesTab", bar, -155, 0, 300, 60, "tab_selected");
        var specialTab = ButtonBox(scene, "specialUpgradesTab", bar, 155, 0, 300, 60, "tab");
        Picture(Box(scene, "upgradesTabIcon", upgradesTab, 0, 0, 48, 48), "upgrade_icon_01", raycast: false);
        Picture(Box(scene, "specialUpgradesTabIcon", specialTab, 0, 0, 48, 48), "more_coins_icon", raycast: false);

        // The captions show above their tabs; the special tab's keeps a little left, away from the balance.
        TabTooltip(scene, upgradesTab, 0, holder, "upgradesTabTooltip", "upgradesHover", "Upgrades");
        TabTooltip(scene, specialTab, -40, holder, "specialUpgradesTabTooltip", "specialUpgradesHover", "Special Upgrades");

        var tabs = logic.AddComponent<ShopTabs>();
        tabs.Bind(upgradesTab, specialTab, upgrades, special);
    }

    private static void TabTooltip(Scene scene, GameObject tab, float dx, GameObject holder, string barName, string textName, string text)
    {
        Box(scene, "transformBar", tab, dx, 70, 0, 0);
        var bar = Box(scene, barName, holder, 0, 0, 400, 64);
        Picture(bar, "tooltip_bg", raycast: false);
        TextBox(scene, textName, bar, 0, 2, 370, 40, text, 30);
        bar.SetActive(false);
        tab.AddComponent<HoverOverTabs>().Bar = barName;
    }

    // ---- Upgrade chain ----------------------------------------------------------------------------------

    private static void BuildChain(Scene scene, GameObject list, PurchaseLog register, GameObject[] holders)
    {
        for (int row = 1; row <= UpgradeChain.Rows; row++)
            BuildRow(scene, list, row, FirstRowY - (row - 1) * RowPitch, register, holders[row]);
    }

    private static void BuildRow(Scene scene, GameObject list, int row, float y, PurchaseLog register, GameObject holder)
    {
        var rule = UpgradeChain.Table[row];
        var entry = Box(scene, rule.RowObject, list, 0, y, RowWidth, RowHeight);
        Picture(entry, "panel_dark", raycast: true, PanelDark);

        var (real, fake) = ButtonPair(scene, entry, rule.RealButton, rule.FakeButton, RowWidth, RowHeight, "button_small");
        SceneBinding.BindClick(real, register, ChainHandlers[row]);
        RowTexts(scene, real, rule.RealName, rule.PriceText, Color.Green);
        RowTexts(scene, fake, rule.FakeName, rule.FakePriceText, Color.Red);

        // The name on the face's upper half, the purchase counter under it, the price at the right.
        Picture(Box(scene, "buttonIcon", entry, -266, 5, 38, 38), rule.Icon, raycast: false);
        TextBox(scene, rule.CountWidget, entry, -89, RowCountY, 298, RowCountHeight, "", 13, TitleFont, TextAlign.MiddleLeft, CountColour);

        AnchorBeside(scene, entry, ChainTipHeight);
        var tooltip = AddRowTooltip(entry, row);
        var info = ButtonBox(scene, "upgrade" + row + "Info", entry, 280, 15, 20, 20, "info_icon");
        SceneBinding.BindClick(info, tooltip, row == 4 ? nameof(fistHoverOver.SetBar) : "SetFrame");
        info.SetActive(false);

        if (row == 2)
        {
            var question = Box(scene, "questionMark", entry, -266, 5, 38, 38);
            Picture(question, "white", raycast: false, Cover);
            TextBox(scene, "questionMarkText", question, 0, 0, 38, 38, "?", 30);
        }
        else if (row >= 3)
        {
            var cover = Box(scene, "coverOver", entry, 0, 0, RowWidth, RowHeight);
            Picture(cover, "cover", raycast: true, Cover);
            Picture(Box(scene, "coverLock", cover, -266, 5, 30, 30), "lock_icon", raycast: false);
            AddRowView(entry, row);
        }

        BuildTooltip(scene, holder, rule.Tooltip, rule.TooltipTitle, UpgradeChain.Table[row].Name() ?? "", "description" + row,
            DescriptionHeight, ("p" + row, rule.TooltipPrice), rule.TooltipBonus);
    }

    private static void RowTexts(Scene scene, GameObject button, string nameText, string priceText, Color priceColour)
    {
        TextBox(scene, nameText, button, -89, RowNameY, 298, RowNameHeight, "", 22, TitleFont, TextAlign.MiddleLeft);
        // The price keeps clear of the info button's corner.
        PriceLabel(TextBox(scene, priceText, button, 166, 5, 196, 30, "", 22, PriceFont, TextAlign.MiddleRight, priceColour));
    }

    private static Text PriceLabel(Text price)
    {
        price.Outline = PriceOutline;
        return price;
    }

    private static void AddRowView(GameObject entry, int row)
    {
        switch (row)
        {
            case 3: entry.AddComponent<KnowledgeUpgrade>(); break;
            case 4: entry.AddComponent<StrongerFist>(); break;
            case 5: entry.AddComponent<HandInecjtion>(); break;
            case 6: entry.AddComponent<BrainPower>(); break;
            case 7: entry.AddComponent<ExplosiveFlips>(); break;
            case 8: entry.AddComponent<HydrationButton>(); break;
            case 9: entry.AddComponent<StrangePotion>(); break;
            case 10: entry.AddComponent<MasterFlipper>(); break;
            case 11: entry.AddComponent<HandShake>(); break;
            case 12: entry.AddComponent<Upgrade12>(); break;
            case 13: entry.AddComponent<MagicFlipsUpgrade>(); break;
            case 14: entry.AddComponent<TreasureChest>(); break;
            case 15: entry.AddComponent<RitualUpgrade>(); break;
        }
    }

    private static ShopTooltip AddRowTooltip(GameObject entry, int row) => row switch
    {
        1 => entry.AddComponent<HoverOverText>(),
        2 => entry.AddComponent<greaterCoinsHoverOver>(),
        3 => entry.AddComponent<knowledgeHoverOver>(),
        4 => entry.AddComponent<fistHoverOver>(),
        5 => entry.AddComponent<injectionHoverOver>(),
        6 => entry.AddComponent<BrainPowerhoverover>(),
        7 => entry.AddComponent<explosiveHoverOver>(),
        8 => entry.AddComponent<hydrationHoverOver>(),
        9 => entry.AddComponent<StrangePotionhoverover>(),
        10 => entry.AddComponent<masterFlipperhoverover>(),
        11 => entry.AddComponent<HandShakeHoverOver>(),
        12 => entry.AddComponent<upgrade12HoverOver>(),
        13 => entry.AddComponent<MagicHoverOver>(),
        14 => entry.AddComponent<TreasureHoverOver>(),
        _ => entry.AddComponent<RitualHover>(),
    };

    // ---- Special items ----------------------------------------------------------------------------------

    private static float EntryY(int slot) => 330f - slot * EntryPitch;

    private static void BuildSpecialItems(Scene scene, GameObject list, PurchaseLog register, GameObject[] holders)
    {
        // The board's two entries move into the special tab.
        var more = scene.Find("flipMoreCoinsEntry");
        FitBoardEntry(more, list, EntryY(0), "DuplicateCoinFlipps", "duplicateFakeButton", "diplicateFlips", "diplicateFlipsc", "flipMorePrice1", "flipMorePrice2", counted: false);
        more.AddComponent<DuplicateCoin>();
        EntryExtras(scene, more, "more_coins_icon", count: null, lockCover: "lockedDuplicate");
        AnchorBeside(scene, more, ChainTipHeight);

        var auto = scene.Find("autoFlipsEntry");
        FitBoardEntry(auto, list, EntryY(1), GlobalCoinMaker.RealButtonName, GlobalCoinMaker.FakeButtonName,
            GlobalCoinMaker.NameTextName, GlobalCoinMaker.FakeNameTextName, GlobalCoinMaker.CostTextName, GlobalCoinMaker.FakeCostTextName, counted: true);
        SceneBinding.BindClick(scene.Find(GlobalCoinMaker.RealButtonName), register, nameof(PurchaseLog.StartAutoFlip));
        EntryExtras(scene, auto, "auto_icon", count: "purchased16", lockCover: "lockedAuto");
        SpecialTooltip(scene, auto, auto.AddComponent<AutoHoverOver>(), 1, holders[ShopTooltips.AutoFlipperTip],
            ShopTooltips.AutoFlipperTip, "hoverAutoFlip", "Automatic Coin Flips", "description16");

        // The golden flipper entry fills this place with its own buttons; until they are there it shows the item's
        // name on the flat face of an entry out of reach.
        var golden = Box(scene, GoldenEntryName, list, 0, EntryY(2), EntryWidth, EntryHeight);
        Picture(golden, "panel_dark", raycast: true, PanelDark);
        var placeholder = Box(scene, GoldenEntryName + "Face", golden, 0, 0, EntryWidth, EntryHeight);
        Picture(placeholder, "button_fake", raycast: false);
        WideEntryName(scene, "upgradedFlips", placeholder, counted: true);
        EntryExtras(scene, golden, "coin_golden", count: "purchased19", lockCover: "lockedSpecialUpgrade");
        SpecialTooltip(scene, golden, golden.AddComponent<SpecialHoverOver>(), 4, holders[ShopTooltips.GoldenTip],
            ShopTooltips.GoldenTip, "hoverUpgradedFlips", "Upgraded Coin Flips", "description19",
            new TipLine("plussUpgradedTossling", 24, "+1 Upgraded Tossling", 20),
            new TipLine("specialIpgradeWarning", 100, "", 8, BodyFont));

        var higher = SpecialEntry(scene, list, "higherChanceEntry", EntryY(3), SpecialItems.HigherChance, register.higherCoinFlipChance,
            "higher_chance_icon", "higherChance", "higherChancec", "purchased17", "lockedHigherChance");
        higher.AddComponent<HigherChance>();
        SpecialTooltip(scene, higher, higher.AddComponent<higherChanceHoverover>(), 2, holders[ShopTooltips.HigherChanceTip],
            ShopTooltips.HigherChanceTip, "hoverhigherChance", "Higher Chance For Success", "description17",
            new TipLine("chanceToHitHeads", 22, "", 15, TitleFont, Color.Green),
            new TipLine("chanceToHitTails", 22, "", 15, TitleFont, Color.Red));
        var flash = Box(scene, "HigherChanceForCoin", higher, -258, EntryFaceY, 56, 56);
        Picture(flash, "white", raycast: false, Highlight);
        flash.AddComponent<FlashOnce>();
        flash.SetActive(false);

        var lucky = SpecialEntry(scene, list, "getLuckyEntry", EntryY(4), SpecialItems.Lucky, register.LuckyCoinHigherChance,
            "get_lucky_icon", "getLucky", "getLuckyc", "purchased18", "lockedLucky");
        lucky.AddComponent<LuckyCoinChance>();
        SpecialTooltip(scene, lucky, lucky.AddComponent<GetLuckyHoverOver>(), 3, holders[ShopTooltips.LuckyTip],
            ShopTooltips.LuckyTip, "hoverLucky", "Get Lucky", "description18",
            new TipLine("chanceToHitLuckyCoin", 22, "", 13.5f, TitleFont, Color.Green));

        var pile = SpecialEntry(scene, list, "pileOfCoinsEntry", EntryY(5), SpecialItems.Pile, register.PileOfCoinsButton,
            "pile_of_coins", "pileOfCoins", "pileOfCoinsc", "purchased20", lockCover: null);
        pile.AddComponent<PileOfCoins>();
        SpecialTooltip(scene, pile, pile.AddComponent<pileHoverOver>(), 5, holders[ShopTooltips.PileTip],
            ShopTooltips.PileTip, "hoverPile", "Pile Of Coins", "description23",
            new TipLine("pileGenerates", 22, "", 11),
            new TipLine("pileMinus1Second", 22, "-1 Second on every purchase", 14));

        var faster = SpecialEntry(scene, list, "fasterFlipsEntry", EntryY(6), SpecialItems.Faster, onClick: null,
            "more_coins_icon", "realText", "fakeText", count: null, lockCover: null);
        faster.AddComponent<FasterAnimations>();
        AnchorBeside(scene, faster, ChainTipHeight);
    }

    /// <summary>Gives one of the board's two entries the special tab's entry layout.</summary>
    private static void FitBoardEntry(GameObject entry, GameObject list, float y, string real, string fake,
        string realName, string fakeName, string realPrice, string fakePrice, bool counted)
    {
        entry.SetParent(list, worldPositionStays: false);
        entry.LocalPosition = new Vector3(0, y, 0);
        entry.Size = new Vector2(EntryWidth, EntryHeight);
        var scene = entry.Scene;
        foreach (var button in new[] { scene.Find(real), scene.Find(fake) })
        {
            button.LocalPosition = Vector3.Zero;
            button.Size = new Vector2(EntryWidth, EntryHeight);
        }
        foreach (var name in new[] { realName, fakeName }) Place(scene.Find(name), NameSlot, TextAlign.MiddleLeft, 26);
        foreach (var price in new[] { realPrice, fakePrice })
            PriceLabel(Place(scene.Find(price), PriceSlot(counted), TextAlign.MiddleRight, 24));
    }

    private static Text Place(GameObject obj, Slot slot, TextAlign align, float size)
    {
        obj.LocalPosition = new Vector3(slot.X, slot.Y, 0);
        obj.Size = new Vector2(slot.Width, slot.Height);
        var text = obj.RequireComponent<Text>();
        text.Alignment = align;
        text.FontSize = size;
        return text;
    }

    // Where a special entry's texts stand (centre and size): the name on the left of the face, the whole face high
    // so that a long name takes two lines; the price at the right, clear of the info button's corner, over the
    // purchase counter when the entry has one. The gamble's no-more-tries twin keeps its tries line under its name.
    private static readonly Slot NameSlot = (-69f, EntryFaceY, 306f, 56f);
    private static readonly Slot UpperNameSlot = (-69f, 17f, 306f, 34f);
    private static readonly Slot UnderNameSlot = (-69f, -12.5f, 306f, 22f);
    private static readonly Slot CountSlot = (174f, -12.5f, 164f, 22f);
    private static Slot PriceSlot(bool counted) => counted ? (174f, 17f, 164f, 34f) : (174f, EntryFaceY, 164f, 36f);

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

    private static GameObject SpecialEntry(Scene scene, GameObject list, string entryName, float y, int item, Action? onClick,
        string icon, string realName, string fakeName, string? count, string? lockCover)
    {
        var rule = SpecialItems.Table[item];
        var entry = Box(scene, entryName, list, 0, y, EntryWidth, EntryHeight);
        Picture(entry, "panel_dark", raycast: true, PanelDark);
        var (real, fake) = ButtonPair(scene, entry, rule.RealButton, rule.FakeButton, EntryWidth, EntryHeight, "button", onClick);
        EntryTexts(scene, real, realName, rule.RealPrice, Color.Green, count is not null);
        EntryTexts(scene, fake, fakeName, rule.FakePrice, Color.Red, count is not null);
        EntryExtras(scene, entry, icon, count, lockCover);
        return entry;
    }

    private static void EntryTexts(Scene scene, GameObject button, string nameText, string priceText, Color priceColour, bool counted)
    {
        EntryName(scene, nameText, button);
        PriceLabel(SlotText(scene, priceText, button, PriceSlot(counted), "", 24, PriceFont, TextAlign.MiddleRight, priceColour));
    }

    /// <summary>The icon, the purchase counter and the lock caption of a special entry.</summary>
    private static void EntryExtras(Scene scene, GameObject entry, string icon, string? count, string? lockCover)
    {
        Picture(Box(scene, entry.Name + "Icon", entry, -258, EntryFaceY, 52, 52), icon, raycast: false);
        if (count is not null) SlotText(scene, count, entry, CountSlot, "", 14, TitleFont, TextAlign.MiddleRight, CountColour);
        if (lockCover is null) return;
        // Shown by the challenges that lock this item.
        var cover = Box(scene, lockCover + "Cover", entry, 0, 0, EntryWidth, EntryHeight);
        Picture(cover, "cover", raycast: true, Cover);
        Picture(Box(scene, lockCover + "Icon", cover, -258, EntryFaceY, 40, 40), "lock_icon", raycast: false);
        TextBox(scene, lockCover, cover, 0, 0, 400, 50, "LOCKED", 34);
        cover.SetActive(false);
    }

    private static void SpecialTooltip(Scene scene, GameObject entry, ShopTooltip tooltip, int infoNumber, GameObject holder,
        int index, string title, string titleText, string description, params TipLine[] lines)
    {
        var info = InfoButton(scene, "specialInfo" + infoNumber, entry);
        SceneBinding.BindClick(info, tooltip, "SetFrame");
        info.SetActive(false);
        var tip = BuildTooltip(scene, holder, "hover" + index, title, titleText, description, DescriptionHeight,
            ("p" + index, "hoverCost" + index), bonus: null, lines);
        AnchorBeside(scene, entry, tip.Size.Y);
    }

    /// <summary>The phone build's info button of a special entry, in the face's top right corner.</summary>
    private static GameObject InfoButton(Scene scene, string name, GameObject entry, Action? onClick = null) =>
        ButtonBox(scene, name, entry, 272, 22, 24, 24, "info_icon", onClick);

    // ---- Gamble -----------------------------------------------------------------------------------------

    private static void BuildGamble(Scene scene, GameObject list, PurchaseLog register, GameObject[] holders)
    {
        var entry = Box(scene, "gambleEntry", list, 0, EntryY(7), EntryWidth, EntryHeight);
        Picture(entry, "panel_dark", raycast: true, PanelDark);
        var (button, noMore) = ButtonPair(scene, entry, "gambleButton", "noMoreTriesButton", EntryWidth, EntryHeight, "button", register.GambleUpgrade);
        EntryName(scene, "gamble", button, "Gamble");
        SlotText(scene, "gamblec", noMore, UpperNameSlot, "Gamble", 26, TitleFont, TextAlign.MiddleLeft);
        SlotText(scene, "gambleTries", noMore, UnderNameSlot, "Tries: 0", 14, PriceFont, TextAlign.MiddleLeft, Color.Red);
        Picture(Box(scene, "gambleEntryIcon", entry, -258, EntryFaceY, 52, 52), "gamble_icon", raycast: false);
        PriceLabel(SlotText(scene, "gambleTriesStringText", entry, PriceSlot(false), "", 24, PriceFont, TextAlign.MiddleRight, Color.Green));
        entry.AddComponent<GambleUpgrade>();

        // The result shows for a moment over the board, under the first coin.
        var result = TextBox(scene, "gambleResultText", scene.Find("board"), 0, -134, 1100, 110, "", 64, TitleFont);
        result.GameObject.SetActive(false);

        var tip = BuildTooltip(scene, holders[22], "hover22", "hovergamble", "Gamble", "description20", DescriptionHeight, price: null, bonus: null,
            new TipLine("gambleChanceToWin", 26, "", 15, TitleFont, Color.Green),
            new TipLine("gambleChanceToLoose", 26, "", 15, TitleFont, Color.Red),
            new TipLine("gambleReset", 24, "Tries will be reset during inflation", 13),
            new TipLine("gamblePreventCheating", 46, "", 10, BodyFont));
        var anchor = AnchorBeside(scene, entry, tip.Size.Y);
        HoverShows(entry, tip, anchor);
        var info = InfoButton(scene, "specialInfo6", entry, () => OpenOnTap(tip, anchor));
        info.SetActive(false);
    }

    private static void OpenOnTap(GameObject tooltip, GameObject anchor)
    {
        tooltip.SetActive(true);
        ShopTooltips.Place(tooltip, anchor);
    }

    // ---- Auto-buyer -------------------------------------------------------------------------------------

    private static readonly string[] KindSprites =
    {
        "", "upgrade_icon_01", "upgrade_icon_02", "upgrade_icon_03", "upgrade_icon_04", "upgrade_icon_05", "upgrade_icon_06",
        "upgrade_icon_07", "upgrade_icon_08", "upgrade_icon_09", "upgrade_icon_10", "upgrade_icon_11", "upgrade_icon_12",
        "upgrade_icon_13", "upgrade_icon_14", "upgrade_icon_15", "auto_icon", "pile_of_coins", "higher_chance_icon",
        "get_lucky_icon", "coin_golden",
    };

    private static readonly string[] Selectors =
    {
        "", nameof(AutoUpgrade.AutoUpgradeArms), nameof(AutoUpgrade.AutoUpgradeGraterCoin), nameof(AutoUpgrade.AutoUpgradeKnowledge),
        nameof(AutoUpgrade.AutoUpgradeFist), nameof(AutoUpgrade.AutoUpgradeInjection), nameof(AutoUpgrade.AutoUpgradeBrain),
        nameof(AutoUpgrade.AutoUpgradeExplosion), nameof(AutoUpgrade.AutoUpgradeHydration), nameof(AutoUpgrade.AutoUpgradePotion),
        nameof(AutoUpgrade.AutoUpgradeMasterFlipper), nameof(AutoUpgrade.AutoUpgradeHansShake), nameof(AutoUpgrade.AutoUpgradeHighFive),
        nameof(AutoUpgrade.AutoUpgradeMagic), nameof(AutoUpgrade.AutoUpgradeTreasure), nameof(AutoUpgrade.AutoUpgradeRitual),
        nameof(AutoUpgrade.AutoUpgradeAutoFlips), nameof(AutoUpgrade.AutoUpgradePileOfCoins), nameof(AutoUpgrade.AutoUpgradeHigherChance),
        nameof(AutoUpgrade.AutoUpgradeLucky), nameof(AutoUpgrade.AutoUpgradeAutoUpgrade),
    };

    private static void BuildAutoBuyer(Scene scene, GameObject canvas, GameObject column, GameObject list, AutoUpgrade autoBuyer, GameObject[] holders)
    {
        // A plain panel: its drawn part spans y -22 to 26 of the 76.
        var entry = Box(scene, "autoUpgradeEntry", list, 0, EntryY(8), EntryWidth, EntryHeight);
        Picture(entry, "panel", raycast: true, Panel);
        Picture(Box(scene, "autoUpgradeEntryIcon", entry, -254, 2, 48, 48), "auto_icon", raycast: false);
        TextBox(scene, "autoUpgradeNameText", entry, -100, 13, 244, 22, "Auto Upgrade", 24, TitleFont, TextAlign.MiddleLeft);
        TextBox(scene, "current", entry, -161, -11, 122, 22, "Current:", 18, TitleFont, TextAlign.MiddleLeft);
        // The mark of the current choice, just after its caption: one of the 21 icons.
        for (int kind = 1; kind <= AutoUpgrade.Kinds; kind++)
        {
            var icon = Box(scene, AutoUpgrade.Table[kind].Icon, entry, -84, -11, 28, 28);
            Picture(icon, KindSprites[kind], raycast: false);
            icon.SetActive(false);
        }
        var none = Box(scene, "xNonIcon", entry, -84, -11, 26, 26);
        Picture(none, "close_icon", raycast: false);
        none.SetActive(false);

        // Small buttons whose face (y -12 to 22 of their 52) sits inside the panel.
        var open = ButtonBox(scene, "autoUpgradeOn", entry, 180, 3, 150, 52, "button_small");
        SceneBinding.BindClick(open, autoBuyer, nameof(AutoUpgrade.chooseAutoOn));
        Picture(Box(scene, "autoUpgradeOnIcon", open, -30, 5, 32, 32), "auto_icon", raycast: false);
        TextBox(scene, "autoUpgrade", open, 30, 5, 56, 32, "+", 36);
        var shut = ButtonBox(scene, "autoUpgradeOff", entry, 180, 3, 150, 52, "button_small");
        SceneBinding.BindClick(shut, autoBuyer, nameof(AutoUpgrade.chooseAutoOff));
        Picture(Box(scene, "autoUpgradeOffIcon", shut, 0, 5, 30, 30), "close_icon", raycast: false);
        shut.SetActive(false);

        var tip = BuildTooltip(scene, holders[24], "hover24", "hoverAutoUpgrade", "Auto Upgrade", "description21", 170, price: null, bonus: null);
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
    }

    private static void BuildSelectorPanel(Scene scene, GameObject canvas, GameObject column, AutoUpgrade autoBuyer)
    {
        // On phones the panel moves over the whole screen, above the dimming frame.
        var frame = Box(scene, "autoUpgradeBlackFrame", canvas, 0, 0, 1920, 1080);
        Picture(frame, "white", raycast: true, Dim);
        frame.SetActive(false);
        Box(scene, "transformMobile", canvas, 0, 0, 0, 0);

        var panel = Box(scene, "chooseWhatToAutoUpgrade", column, 0, -10, 600, 760);
        Picture(panel, "panel_dark", raycast: true, PanelDark);
        TextBox(scene, "chooseAutoUpgrade", panel, -24, 336, 500, 56, "Choose which upgrade to be automatically upgraded:", 22);
        var close = ButtonBox(scene, "closeAutoBtn", panel, 270, 350, 44, 44, "close_icon");
        SceneBinding.BindClick(close, autoBuyer, nameof(AutoUpgrade.CloseAutoFrame));
        close.SetActive(false);

        for (int kind = 1; kind <= AutoUpgrade.Kinds + 1; kind++)
        {
            int column3 = (kind - 1) % 3, line = (kind - 1) / 3;
            float x = -195 + column3 * 195, y = 255 - line * 96;
            bool isNone = kind > AutoUpgrade.Kinds;
            var choice = ButtonBox(scene, isNone ? "chooseNone" : "choose" + kind, panel, x, y, 180, 86, "button_small");
            SceneBinding.BindClick(choice, autoBuyer, isNone ? nameof(AutoUpgrade.AutoSetAllNon) : Selectors[kind]);
            string sprite = isNone ? "close_icon" : KindSprites[kind];
            string label = kind >= 2 && kind <= UpgradeChain.Rows ? "viewText" + kind : (isNone ? "chooseNoneIcon" : "chooseIcon" + kind);
            Picture(Box(scene, label, choice, 0, 0, 60, 60), sprite, raycast: false);
            if (kind >= 2 && kind <= UpgradeChain.Rows)
            {
                var question = Box(scene, "questionMark" + kind, choice, 0, 0, 60, 60);
                Picture(question, "white", raycast: false, Cover);
                TextBox(scene, "questionMark" + kind + "Text", question, 0, 0, 60, 60, "?", 40);
                question.SetActive(false);
            }
            string? block = kind switch
            {
                >= 2 and <= 15 => "blockUpgrade" + kind,
                16 => "blockAuto",
                18 => "blockHigher",
                19 => "blockLucky",
                20 => "blockUpgraded",
                _ => null,
            };
            if (block is null) continue;
            var cover = Box(scene, block, choice, 0, 0, 180, 86);
            Picture(cover, "cover", raycast: true, Cover);
            Picture(Box(scene, block + "Lock", cover, 0, 0, 36, 36), "lock_icon", raycast: false);
            cover.SetActive(false);
        }
        panel.SetActive(false);
    }

    // ---- Coin piles -------------------------------------------------------------------------------------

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

            var block = Box(scene, "blockPile" + k, place, 0, 0, 100, 90);
            Picture(block, "cover", raycast: false, Cover);
            Picture(Box(scene, "blockPile" + k + "Lock", block, 0, 0, 36, 36), "lock_icon", raycast: false);

            // The heap's button takes the whole place: the heap at the top, its countdown (up to three lines) under it.
            var heap = ButtonBox(scene, "pileOfCoin" + k, place, 0, 0, 116, 100, "white", () =>
            {
                if (LoadSaves.isMobileBuild) piles.OpenPileToolTip(pile);
                else Bank(piles, pile);
            });
            heap.RequireComponent<Image>().Color = Color.Clear;
            heap.AddComponent<cursorHover>();
            Picture(Box(scene, "pileOfCoin" + k + "Heap", heap, PileHeap.X, PileHeap.Y, PileHeap.Width, PileHeap.Height), "pile_of_coins", raycast: false)
                .PreserveAspect = true;
            TextBox(scene, "moreCoinsIn" + k, heap, 0, -21, 116, 58, "", 11, TitleFont);
            heap.SetActive(false);

            var empty = Box(scene, "pile" + k + "IsEmpty", place, PileHeap.X, PileHeap.Y, PileHeap.Width, PileHeap.Height);
            Picture(empty, "pile_empty", raycast: false).PreserveAspect = true;
            empty.SetActive(false);

            // A badge just above the strip, the outer ones nudged inwards to stay on the canvas.
            var popUp = Box(scene, "pile" + k + "PopUp", place, (3 - k) * 10, 70, 170, 44);
            Picture(popUp, "tooltip_bg", raycast: false);
            TextBox(scene, "plussPile" + k, popUp, 0, 2, 146, 24, "+PILE OF COINS", 16, TitleFont, TextAlign.MiddleCenter, Color.Green);
            popUp.SetActive(false);

            // Beside the shop like the other tooltips, clear of the entries above the piles.
            var anchor = AnchorBeside(scene, heap, PileTipHeight);
            var tip = Box(scene, "pileTooltip" + k, holders[24 + k], 0, 0, 300, PileTipHeight);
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

    // ---- Tooltips ---------------------------------------------------------------------------------------

    /// <summary>A line of a tooltip under its description: object name, height, first text, size, font and colour.</summary>
    private readonly record struct TipLine(string Name, float Height, string Text, float Size, string Font = TitleFont, Color? Colour = null);

    /// <summary>The height of a chain row's tooltip (title, description, price line, bonus line).</summary>
    private static readonly float ChainTipHeight = TipHeightOf(DescriptionHeight, TitleHeight, PriceLineHeight, BonusHeight);

    private static float TipHeightOf(params float[] lines)
    {
        float h = TipTop + TipBottom - TipGap;
        foreach (var line in lines) h += line + TipGap;
        return h;
    }

    /// <summary>
    /// A tooltip: title, description, price line and, for the chain rows, the bonus line, then the item's own lines,
    /// stacked from the top; the box is as tall as its lines. Drawn above the shop, ignoring the pointer so that
    /// it never takes the hover from its entry.
    /// </summary>
    private static GameObject BuildTooltip(Scene scene, GameObject holder, string name, string title, string titleText,
        string description, float descriptionHeight, (string Label, string Price)? price, string? bonus, params TipLine[] lines)
    {
        var heights = new List<float> { TitleHeight, descriptionHeight };
        if (price is not null) heights.Add(PriceLineHeight);
        if (bonus is not null) heights.Add(BonusHeight);
        foreach (var line in lines) heights.Add(line.Height);
        float height = TipHeightOf(heights.ToArray());

        var tip = Box(scene, name, holder, 0, 0, TipWidth, height);
        Picture(tip, "tooltip_bg", raycast: false);
        float top = height / 2 - TipTop;
        float Next(float h)
        {
            float centre = top - h / 2;
            top -= h + TipGap;
            return centre;
        }
        TextBox(scene, title, tip, 0, Next(TitleHeight), TipTextWidth, TitleHeight, titleText, 30);
        TextBox(scene, description, tip, 0, Next(descriptionHeight), TipTextWidth, descriptionHeight, "", 14, BodyFont);
        if (price is { } p)
        {
            float y = Next(PriceLineHeight);
            // The caption at the left, the price after it.
            float left = -TipTextWidth / 2;
            TextBox(scene, p.Label, tip, left + 49, y, 98, PriceLineHeight, "Price:", 20, TitleFont, TextAlign.MiddleLeft);
            TextBox(scene, p.Price, tip, left + 104 + (TipTextWidth - 104) / 2, y, TipTextWidth - 104, PriceLineHeight, "", 20,
                TitleFont, TextAlign.MiddleLeft, Color.Green);
        }
        if (bonus is not null)
            TextBox(scene, bonus, tip, 0, Next(BonusHeight), TipTextWidth, BonusHeight, "", 15, TitleFont, TextAlign.MiddleCenter, Color.FromHex("#FFE27A"));
        foreach (var line in lines)
            TextBox(scene, line.Name, tip, 0, Next(line.Height), TipTextWidth, line.Height, line.Text, line.Size, line.Font,
                TextAlign.MiddleCenter, line.Colour);
        tip.SetActive(false);
        return tip;
    }

    /// <summary>Where an entry's tooltip stands on desktop: right of the shop, kept inside the canvas under the top bar.</summary>
    private static GameObject AnchorBeside(Scene scene, GameObject entry, float tipHeight)
    {
        var world = entry.Position;
        float shownY = Math.Clamp(world.Y, -540f + tipHeight / 2 + 10, 450f - tipHeight / 2 - 10);
        return Box(scene, "transformBar", entry, TooltipX - world.X, shownY - world.Y, 0, 0);
    }

    // ---- Statistics lines and pointer handlers ----------------------------------------------------------

    private static void BuildStatsLines(Scene scene, GameObject canvas)
    {
        var lines = Box(scene, StatsLinesName, canvas, 0, 0, 900, 600);
        int i = 0;
        void Line(string name) => TextBox(scene, name, lines, 0, 280 - 24 * i++, 900, 22, "", 15, "ARIEL", TextAlign.MiddleLeft);
        for (int row = 1; row <= UpgradeChain.Rows; row++) Line(UpgradeChain.Table[row].StatsWidget);
        foreach (var name in new[] { "statsHeadsChanceText", "statsTailsChanceText", "statsLuckyChanceText", "youGambledText",
                     "wonGamblingText", "lostGamblingText", "clickedPileText", "pileTotalGeneratedText", "inflatePileOfBagsStatsTEXT" })
            Line(name);
        lines.SetActive(false);
    }

    private static void BuildPointerHandlers(Scene scene, GameObject column, GameObject upgrades, GameObject special)
    {
        var holderNames = new string[Holders];
        for (int i = 0; i < Holders; i++) holderNames[i] = "arm" + (i + 1);
        column.AddComponent<setHoversBack>().Required = holderNames;

        var board = scene.Find("board");
        var background = board.AddComponent<hoverOverBackground>();
        var mutes = new List<string>();
        for (int slot = 1; slot <= Slots.Count; slot++) mutes.Add("muteFlipper" + slot);
        for (int slot = 1; slot <= Slots.Count; slot++) mutes.Add("specialMuteFlipper" + slot);
        background.MuteOverlays = mutes.ToArray();
        var tooltips = new List<string>();
        for (int i = 1; i <= 20; i++) tooltips.Add("hover" + i);
        tooltips.Add("hover22");
        background.Tooltips = tooltips.ToArray();
        background.OtherTooltips = new[] { "hover21", "hover23" };
        background.Holders = holderNames;

        for (int slot = 1; slot <= Slots.Count; slot++)
            scene.Find("empty" + slot).AddComponent<flipperHoveOver>().Required = new[] { "muteFlipper" + slot };

        special.AddComponent<AllHover>().Required = new[] { "hover1", "hover2", "hover3", "hover4" };
        scene.Find("shopTabs").AddComponent<upgradesHoverBugFix>().Required = new[] { "hover1", "hover2" };
        upgrades.AddComponent<HoverOverScroll>();
        scene.Find(LogicName).AddComponent<bugCursorFix>().ObjectName = upgrades.Name;
    }
}
