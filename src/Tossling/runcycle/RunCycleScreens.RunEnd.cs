using System.Globalization;
using System.Numerics;
using Tossling.Engine;
using static Tossling.SceneBuild;
using Tossling.Core;
using Tossling.Flippers.Golden;
using Tossling.Menus;
using Tossling.Records;
using Tossling.Shop;

namespace Tossling.RunCycle;

// The ends of a run and what lies between runs: the INFLATE controls and the quit buttons on the top bar, the
// challenge list and Endless Inflation on the tree screen, the view-only covers, and, over every screen, the
// inflate cover, the confirmation panels and the challenges' completion pop-ups.
public static partial class RunCycleScreens
{
    public const string ChoicePromptName = "HeadsOrTails";
    public const string ChoseHeadsName = "youChoseHeads", ChoseTailsName = "youChoseTails";
    public const string Have21Name = "youHave21Flippers", Need21Name = "youNeed21Flippers", InflateOnceName = "inflateOnceToSeeStats";
    public const string ChoiceCoverName = "blockHeadsOrTails";
    public const string InflateButtonName = "inflateButton", FakeInflateButtonName = "inflateButtonFake";
    public const string ViewOnlyButtonName = "dontInflateButton";
    public const string ConfirmInflateName = "chooseToAscend", ConfirmBackName = "chooseToGoBackToPlipping", ConfirmQuitName = "challengeYesOrNo";
    public const string InflateSequenceName = "inflateSequence";

    /// <summary>The inflate's cover, found by its path (the board and the choice screen have covers of the same name).</summary>
    public const string InflateCoverPath = InflateSequenceName + "/" + BlockScreenName;
    public const string PoofSoundName = "poofSound";
    public const string ViewingTextName = "currentlyOnlyViewingTree", ViewScreenName = "justViewInflationScreen";
    public const string ViewCloseName = "closeViewButton";
    public const string Need21TooltipName = "need21FlipperTooltip", Need21CloseName = "close21FLipperBtn", Need21ViewName = "veiwBtn", Need21DimName = "dark21Flipper";
    public static readonly Vector3 Need21TooltipPlace = new(0, 43, 0), Need21TooltipScale = new(2.8f, 2.8f, 0);

    // The challenge list and its phone dialogs.
    public const string ChallengeListName = "challengesList", ArrowUpName = "arrowUp", ArrowDownName = "arrowDown";
    public const string ListOpenName = "challengeListOpen", ListCloseName = "challengeListClose";
    public const string InfoBarName = "challengesInfoBar", InfoCloseName = "challengesInfoClose", InfoDimName = "blackFRameChall";
    public const string InfoButtonName = "challengesInfoButton";
    public const string DialogDimName = "challengeDialogDim", DialogCloseName = "challengeDialogClose", DialogChooseName = "challengeDialogChoose";
    public const string DialogChooseTextName = "choseOrNotChoseText";

    // The shop entries' challenge locks (the shop builds them; the challenges show and hide them).
    public const string LockAutoFlipsName = "lockedAutoCover", LockUpgradedFlipsName = "lockedSpecialUpgradeCover";
    public const string LockHigherChanceName = "lockedHigherChanceCover", LockLuckyName = "lockedLuckyCover", LockFlipMoreName = "lockedDuplicateCover";

    // Endless Inflation.
    public const string EndlessEntryName = "endlessInflationEntry", EndlessRealName = "realInflation", EndlessFakeName = "fakeInflation";
    public const string EndlessPriceName = "price19", EndlessFakePriceName = "price19c", EndlessTooltipPriceName = "hoverCost21";
    public const string EndlessEntryCostName = "endlessInflationCoin", EndlessPercentName = "endlessInflationPercent";
    /// <summary>Endless Inflation's tooltip, hidden with the shop's tooltips.</summary>
    public static readonly string EndlessTooltipName = ShopScreen.TooltipName(ShopScreen.EndlessTip);
    /// <summary>Endless Inflation's info button on phones.</summary>
    public const string EndlessInfoName = "specialInfo9";
    public const string EndlessStatsName = "inflateEndlessStatsTEXT", EndlessCountName = "endlessCountText";

    public static string SelectName(int n) => "challengeButton" + N(n) + "Set";
    public static string UnselectName(int n) => "challengeButton" + N(n) + "unSet";
    public static string CompletedPopUpName(int n) => "completedChal" + N(n) + "PopUp";
    public static string CompletedIconName(int n) => "completedIcon" + N(n);
    public static string NotCompletedIconName(int n) => "notCompledIcon" + N(n);
    public static string QuitButtonName(int n) => "quitChallengeButton" + N(n);
    public static string CurrentChallengeName(int n) => "currentActiveChallenge" + N(n);
    public static string ChallengeInfoName(int n) => "challTooltip" + N(n);
    public static string RewardLineName(int n) => "completeChal" + N(n) + "Text";
    public static string ChallengeRowName(int n) => "challengeRow" + N(n);
    public static string PopUpOkName(int n) => "completedChal" + N(n) + "Ok";

    /// <summary>The view-only cover of node <paramref name="node"/>: four nodes have covers of their own name,
    /// the other forty are numbered in node order.</summary>
    public static string ViewCoverName(int node) => node switch
    {
        8 => "viewScreenUpgradeRich1250",
        35 => "viewScreenUpgradPileCoins",
        36 => "viewScreenUpgradeBiggerPile2",
        38 => "viewScreenUpgradeAuto",
        _ => "viewScreenUpgrade" + N(node - (node > 38 ? 4 : node > 36 ? 3 : node > 8 ? 1 : 0)),
    };

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The holder of tree node <paramref name="n"/>.</summary>
    public static string TreeNodeName(int n) => "treeNode" + N(n);

    private static readonly Color PanelShade = Color.FromHex("#0F2F38F2");
    private static readonly Color ActiveFrame = Color.FromHex("#FFD54A");
    private static readonly Color ViewShade = new(0f, 0f, 0f, 0.01f);
    private static readonly Color Gold = Color.FromHex("#FFE27A");

    private static readonly string[] ChallengeNames = { "", "No Auto Flips", "25% Flip Chance", "1 Tossling", "Always Lucky" };
    private static readonly string[] Goals = { "", "Reach 15 tosslings", "Upgrade 7 tosslings", "Reach a total of 70 Quadrillion coins", "Upgrade all 21 tosslings" };

    // ---- On the top bar: INFLATE with its gate, "only look", the Inflation Coin balance and the quit buttons.

    private static readonly Color HintColour = Color.FromHex("#123B46E6");

    private static void BuildInflateControls(Scene scene, Built built)
    {
        var ascend = built.Ascend;
        var bar = scene.Find(BoardScreen.TopBarName);
        var area = Box(scene, "inflateControls", bar, -790, 0, 340, 90);
        var (real, fake) = ButtonPair(scene, area, InflateButtonName, FakeInflateButtonName, 170, 64, "button_small");
        real.LocalPosition = new Vector3(-80, 2, 0);
        fake.LocalPosition = new Vector3(-80, 2, 0);
        SceneBinding.BindClick(real, ascend.ChooseAscendButton);
        real.SetActive(false);
        fake.SetActive(true);
        (ascend.has21FlippsAscendButton, ascend.doesNotHave21FlippsAscendButton) = (real, fake);
        var caption = TextBox(scene, "inflate", area, -80, 7, 150, 40, "Inflate", 26);
        caption.RaycastTarget = false;
        // Phones: what inflating is, the explanation a desktop pointer gets over INFLATE.
        ButtonBox(scene, MenuScreen.InflationExplanationButtonName, area, 14, 24, 24, 24, "info_icon").SetActive(false);
        // The gate's line as wide as the bar allows between INFLATE and the balance, so that the longer translations
        // (Japanese) keep to one line.
        ascend.youHave21FlippersText = TextBox(scene, Have21Name, area, 169, 6, 334, 48, "You have 21 tosslings!", 17, TitleFont, TextAlign.MiddleCenter, Color.Green).GameObject;
        ascend.youHave21FlippersText.SetActive(false);
        ascend.youNeed21FlippersText = TextBox(scene, Need21Name, area, 169, 6, 334, 48, "You need 21 tosslings!", 17, TitleFont, TextAlign.MiddleCenter, Color.Red).GameObject;
        // The Inflation Coin balance to the right of the gate's line.
        Picture(Box(scene, "ascendCoinsIcon", area, 352, 4, 26, 26), "coin_golden", raycast: false);
        built.BarBalance = TextBox(scene, AscendCoins.BalanceName, area, 418, 4, 96, 30, "0", 18, TitleFont, TextAlign.MiddleLeft, Gold);

        // Between the balance and the sound button, clear of the sound button where the phone layout enlarges it.
        var look = ButtonBox(scene, ViewOnlyButtonName, bar, 420, 4, 350, 64, "button_small");
        TextBox(scene, "dontInflateJustLook", look, 0, 5, 330, 46, "Dont Inflate, only look at the Tree", 17);
        SceneBinding.BindClick(look, ascend.openJustLookAtInflationTree);
        // The hint hangs as a tag under the bar, below its button, down to the board's edge (the board is drawn
        // over what lies lower); a flat face, so that its one line has the tag's whole height. Wide enough for the
        // Russian line at the text floor, and ending left of where the phone layout's enlarged sound button reaches.
        var hint = Box(scene, "viewTreeHint", bar, 330, -57, 600, 34);
        Picture(hint, "cover", raycast: false, HintColour);
        // One line on the tag: a longer translation shrinks rather than wrapping out of it.
        var hintText = TextBox(scene, "youCanViewTreeAtAnyTime", hint, 0, 0, 590, 28, "(You can look at the inflation tree at any time)", 12);
        hintText.Wrap = false;

        // The running challenge's quit button hangs under the bar over the board's upper left corner (on the bar it
        // would cover the gate's line and the Inflation Coin balance); it stands on the board, which is drawn over
        // the bar's lower edge.
        var board = scene.Find(BoardScreen.BoardName);
        var boardAt = board.Position;
        for (int n = 1; n <= Challenges.Count; n++)
        {
            var indicator = Box(scene, CurrentChallengeName(n), board, -170 - boardAt.X, 428 - boardAt.Y, 310, 70);
            Picture(indicator, "white", raycast: false, ActiveFrame);
            indicator.SetActive(false);
            var quit = ButtonBox(scene, QuitButtonName(n), board, -170 - boardAt.X, 428 - boardAt.Y, 300, 62, "button_small");
            built.Challenges._quit[n] = ascend.quitChallengeButton[n] = quit;
            built.Challenges._current[n] = ascend.challengeActive[n] = indicator;
            TextBox(scene, "quitChall" + N(n), quit, 0, 5, 280, 40, "QUIT CHALLENGE #" + N(n), 30);
            SceneBinding.BindClick(quit, ascend.DoYouWichToQuitChallenge);
            quit.SetActive(false);
        }
    }

    // What the run cycle shows, hides and rewrites on the screens built before it: the shop's challenge locks, its
    // blocks over the auto buyer's kinds, its chance and gamble lines and its locked auto buyer, and the golden shop's
    // locked switch.
    private static void WireEarlierScreens(Scene scene, Built built)
    {
        var challenges = built.Challenges;
        challenges.SetLocks(scene.Find(LockAutoFlipsName), scene.Find(LockUpgradedFlipsName), scene.Find(LockHigherChanceName),
            scene.Find(LockLuckyName), scene.Find(LockFlipMoreName));
        challenges.lockedSwitchButton = scene.Find(GoldenScreen.LockedSwitchName);
        (challenges.blockAuto, challenges.blockHigher, challenges.blockLucky, challenges.blockUpgradedAuto) = (scene.Find(ShopScreen.BlockAutoName),
            scene.Find(ShopScreen.BlockHigherName), scene.Find(ShopScreen.BlockLuckyName), scene.Find(ShopScreen.BlockUpgradedName));
        (challenges.headsChance, challenges.tailsChance, challenges.luckyChance) = (TextOf(scene, ShopScreen.HeadsChanceStatsName),
            TextOf(scene, ShopScreen.TailsChanceStatsName), TextOf(scene, ShopScreen.LuckyChanceStatsName));
        var tree = built.Tree;
        tree.blockedAuto = scene.Find(AscendScreen.BlockedAutoName);
        (tree.gambleWinText, tree.gambleLooseText) = (TextOf(scene, ShopScreen.GambleWinChanceName), TextOf(scene, ShopScreen.GambleLoseChanceName));

        // The choice rewrites the run's lines of the shop and brings back the board's flippers.
        var choice = built.Choice;
        (choice.headsStats, choice.tailsStats, choice.luckyStats) = (challenges.headsChance, challenges.tailsChance, challenges.luckyChance);
        (choice.gambleWinText, choice.gambleLooseText) = (tree.gambleWinText, tree.gambleLooseText);
        choice.autoScript = scene.RequireComponent<AutoUpgrade>();
        for (int k = 1; k <= PileOfCoinsMechanics.Piles; k++)
            choice.pileTexts[k] = TextOf(scene, ShopScreen.PileAmountName(k));
        (choice.pileCountText, choice.pileWaitTimeText) = (TextOf(scene, ShopScreen.PileCountName), TextOf(scene, ShopScreen.PileWaitName));
        (choice.pileStatsText, choice.pileBagAmount) = (TextOf(scene, ShopScreen.PileTotalStatsName), TextOf(scene, ShopScreen.PileBagsStatsName));
        for (int row = 1; row <= UpgradeChain.Rows; row++)
        {
            choice.upgradeStats[row] = TextOf(scene, UpgradeChain.Table[row].StatsWidget);
            choice.upgradeCounts[row] = TextOf(scene, UpgradeChain.Table[row].CountWidget);
        }

        // The inflate hides the board's slots and flippers, stops the golden ones and puts the run back.
        var ascend = built.Ascend;
        for (int slot = 1; slot <= SlotLayout.SlotCount; slot++)
        {
            choice.flippers[slot] = ascend.flipper[slot] = scene.Find(BoardScreen.TapName(slot));
            ascend.slotObject[slot] = scene.Find(BoardScreen.SlotName(slot));
            ascend.specialFlipper[slot] = scene.Find(BoardScreen.GoldenSlotPrefix + slot);
            ascend.hideMuteFlipperHoverOver[slot] = scene.Find(BoardScreen.MuteHoverPrefix + slot);
        }
        (ascend.lockFipMore, ascend.lockAutoFlips, ascend.lockUpgradedFlips, ascend.lockHigherChance, ascend.lockLucky) =
            (challenges.lockFlipMoreCoins, challenges.lockAutoFlips, challenges.lockUpgradedCoinFlips, challenges.lockHigherChance, challenges.lockLucky);
        (ascend.blockAuto, ascend.blockHigher, ascend.blockLucky, ascend.blockUpgradedAuto) =
            (challenges.blockAuto, challenges.blockHigher, challenges.blockLucky, challenges.blockUpgradedAuto);
        ascend.flipAllAutoOnButton = scene.Find(GoldenScreen.OnButtonName).RequireComponent<Button>();
        ascend.mainScript = scene.Find(BoardScreen.LogicName).RequireComponent<MainButtonClick>();
        ascend.pileOfCoinsScript = scene.Find(ShopScreen.LogicName).RequireComponent<PileOfCoinsMechanics>();
        ascend.goldenFlipsScript = scene.Find(GoldenScreen.GoldenLogicName).RequireComponent<GoldenFlipsButton>();
    }

    /// <summary>Hands the run cycle's components what the screens built after it hold: the RESET EVERYTHING
    /// question and the menu, which the choice and the return from the tree close, the top bar's sound and menu
    /// buttons, which the tree hides, and SAVE GAME, which a challenge quit presses.</summary>
    public static void WireLaterScreens(Scene scene, Built built)
    {
        var ascend = built.Ascend;
        built.Choice.choose = ascend.choose = scene.Find(ResetScreen.PanelName);
        ascend.menu = scene.Find(MenuScreen.MenuName);
        ascend.savebutton = scene.Find(RecordsScreen.SaveButtonName).RequireComponent<Button>();
        ascend.menuButtons = new[]
        {
            scene.Find(MenuScreen.MuteButtonName), scene.Find(MenuScreen.UnmuteButtonName),
            scene.Find(MenuScreen.OpenMenuButtonName), scene.Find(MenuScreen.CloseMenuButtonName),
        };
    }

    private static Text TextOf(Scene scene, string name) => scene.Find(name).RequireComponent<Text>();

    private static void ShowWhileHovered(GameObject target, GameObject shown)
    {
        var events = target.AddComponent<PointerEvents>();
        events.Enter.AddListener(() => { if (!LoadSaves.isMobileBuild) shown.SetActive(true); });
        events.Exit.AddListener(() => shown.SetActive(false));
        // A press acts on the target: the dialog it opens is not to open under its tooltip.
        events.Down.AddListener(() => shown.SetActive(false));
    }

    // ---- On the tree screen: back, the view-only close and covers, Endless Inflation, the challenge list.

    private static void BuildTreeExtras(Scene scene, GameObject screen, Built built)
    {
        var ascend = built.Ascend;
        SceneBinding.BindClick(ascend.backToFlippingButton, ascend.choosePopUp);

        for (int n = 1; n <= TreeNodes.Count; n++)
        {
            var holder = built.NodeHolders[n];
            var cover = Box(scene, ViewCoverName(n), holder, Vector3.Zero, holder.Size);
            Picture(cover, "white", raycast: true, ViewShade);
            cover.SetActive(false);
            ascend.viewScreenUpgrade[n] = cover;
        }

        BuildEndless(scene, screen, built.Endless);
        // Under the tree, where the description frames open.
        ascend.inflateOncE = TextBox(scene, InflateOnceName, screen, -330, -470, 600, 30, "Inflate once to see stats", 20).GameObject;
        BuildChallengeList(scene, screen, built);

        // Looking only: the close button in Back's place, and the challenge list out of reach, since a challenge
        // chosen in the middle of a run would run without its start.
        var view = Box(scene, ViewScreenName, screen, Vector3.Zero, Vector2.Zero);
        var listCover = Box(scene, "viewChallengesCover", view, -790, 490, 300, 76);
        Picture(listCover, "cover", raycast: true, ShopBuild.Cover);
        // The lock in the place of the list's arrow, beside the word it locks.
        Picture(Box(scene, "viewChallengesCoverIcon", listCover, 118, 5, 36, 36), "lock_icon", raycast: false);
        var close = ButtonBox(scene, ViewCloseName, view, BackX, BackY, 300, 76, "button");
        TextBox(scene, "backToFlipping2", close, 0, 5, 270, 50, "Back to flipping", 26);
        close.RequireComponent<Button>().OnClick.AddListener(() =>
        {
            ascend.closeJustLookAtInflationTree();
            screen.SetActive(false);
        });
        view.SetActive(false);
        ascend.justViewInflationScreen = view;
    }

    private static void BuildEndless(Scene scene, GameObject screen, EndlessInflation endless)
    {
        var entry = Box(scene, EndlessEntryName, screen, 455, 490, 330, 76);
        var (real, fake) = ButtonPair(scene, entry, EndlessRealName, EndlessFakeName, 330, 76, "button");
        SceneBinding.BindClick(real, endless.BuyEndlessInflation);
        endless.realInflation = real;
        endless.fakeInflation = fake;
        endless.inflationCostText = TextBox(scene, EndlessPriceName, real, 92, 5, 60, 36, "1", 26, PriceFont, TextAlign.MiddleRight, ShopColors.Green);
        endless.fakeInflationCostText = TextBox(scene, EndlessFakePriceName, fake, 92, 5, 60, 36, "1", 26, PriceFont, TextAlign.MiddleRight, ShopColors.Red);
        var name = TextBox(scene, "endlessInflation", entry, -40, 17, 230, 30, "Endless Inflation", 24, TitleFont, TextAlign.MiddleLeft);
        name.RaycastTarget = false;
        var cost = TextBox(scene, EndlessEntryCostName, entry, -31, -12, 248, 22, "", 14, TitleFont, TextAlign.MiddleLeft, Gold);
        cost.RaycastTarget = false;
        endless._entryCost = cost;
        Picture(Box(scene, "endlessInflationIcon", entry, 140, 5, 24, 24), "coin_golden", raycast: false);

        // Wide and tall enough for the longest descriptions at the text floor, and wide rather than tall, so that at
        // the phone's tooltip scale it stays on the screen under the close bar. On a holder without a size, so that
        // it is kept inside the tree screen, not inside the entry.
        var holder = Box(scene, EndlessTooltipName + "Holder", screen, entry.LocalPosition, Vector2.Zero);
        var tip = Box(scene, EndlessTooltipName, holder, -40, -220, 660, 340);
        Picture(tip, "tooltip_bg", raycast: false);
        TextBox(scene, "hoverEndless", tip, 0, 138, 620, 40, "Endless Inflation", 30);
        TextBox(scene, "descEndless1", tip, 0, 88, 620, 60, "", 14.5f, BodyFont);
        TextBox(scene, "descEndless2", tip, 0, 12, 620, 88, "", 14.7f, BodyFont);
        TextBox(scene, "p21", tip, -210, -52, 120, 30, "Price:", 20, TitleFont, TextAlign.MiddleLeft);
        endless.hoverEndlessPricE = TextBox(scene, EndlessTooltipPriceName, tip, 45, -52, 370, 30, "", 20, TitleFont, TextAlign.MiddleLeft, ShopColors.Green);
        endless.percentBonusText = TextBox(scene, EndlessPercentName, tip, 0, -83, 620, 30, "", 20, TitleFont, TextAlign.MiddleCenter, Gold);
        TextBox(scene, "purchased21", tip, -40, -112, 160, 26, "Purchased: ", 16, TitleFont, TextAlign.MiddleRight);
        endless.endlessCountText = TextBox(scene, EndlessCountName, tip, 80, -112, 80, 26, "0", 16, TitleFont, TextAlign.MiddleLeft);
        endless.endlessInflationInfoText = TextBox(scene, EndlessStatsName, tip, 0, -140, 620, 26, "", 16, BodyFont);
        tip.SetActive(false);
        // Opened as the shop's tooltips: on hover on desktop, where it was built; by its info button on phones.
        var anchor = Box(scene, ShopScreen.AnchorName, entry, tip.LocalPosition, Vector2.Zero);
        var hover = HoverOverTabs.Add(entry, tip, anchor);
        ShopScreen.InfoButton(scene, EndlessInfoName, entry, -entry.Size.X / 2 - 22, 0, hover);
    }

    private static void BuildChallengeList(Scene scene, GameObject screen, Built built)
    {
        var (challenges, tabs) = (built.Challenges, built.Tabs);
        var open = ButtonBox(scene, ListOpenName, screen, -790, 490, 300, 76, "button");
        var down = TextBox(scene, ArrowDownName, screen, -675, 495, 40, 40, "v", 30);
        down.RaycastTarget = false;
        SceneBinding.BindClick(open, tabs.ChallengeListClick);
        var closeList = ButtonBox(scene, ListCloseName, screen, -790, 490, 300, 76, "button");
        var up = TextBox(scene, ArrowUpName, screen, -675, 495, 40, 40, "^", 30);
        up.RaycastTarget = false;
        up.GameObject.SetActive(false);
        SceneBinding.BindClick(closeList, tabs.ChallengeListClickDown);
        closeList.SetActive(false);
        tabs.ButtonDropDown = open;
        tabs.ButtonDropUp = closeList;
        tabs.arrowUp = up.GameObject;
        tabs.arrowDown = down.GameObject;
        challenges.buttonDropBar = built.Ascend.button = built.Ascend.buttonDropBar = closeList.RequireComponent<Button>();
        // One caption over both buttons.
        TextBox(scene, "challengesText", screen, -810, 495, 220, 50, "Challenges", 30).RaycastTarget = false;

        var list = Box(scene, ChallengeListName, screen, -560, -20, 760, 900);
        Picture(list, "panel", raycast: true, PanelShade);
        tabs.challengesList = list;
        var info = ButtonBox(scene, InfoButtonName, list, 340, 415, 40, 40, "info_icon");
        SceneBinding.BindClick(info, challenges.OpenChallInfo);
        var bar = Box(scene, InfoBarName, list, 0, 140, 720, 420);
        Picture(bar, "tooltip_bg", raycast: false);
        TextBox(scene, "questionInfo", bar, 0, 0, 660, 380, "", 20, TitleFont, TextAlign.UpperLeft);
        bar.SetActive(false);
        challenges.infoBar = bar;
        ShowWhileHovered(info, bar);
        var infoClose = ButtonBox(scene, InfoCloseName, list, 340, 360, 44, 44, "close_icon");
        SceneBinding.BindClick(infoClose, challenges.ChoseChallInfo);
        infoClose.SetActive(false);
        challenges.infoCloseBar = infoClose;

        for (int n = 1; n <= Challenges.Count; n++)
            built.Ascend.chal[n] = BuildChallengeRow(scene, list, screen, built, n);

        // Phones: the dimming behind the info bar and the dialog with its buttons.
        var infoDim = Box(scene, InfoDimName, screen, 0, 0, 1920, 1080);
        Picture(infoDim, "white", raycast: true, Dim);
        infoDim.AddComponent<Button>().OnClick.AddListener(challenges.ChoseChallInfo);
        infoDim.SetActive(false);
        challenges.blackFRameChall = infoDim;
        var dim = Box(scene, DialogDimName, screen, 0, 0, 1920, 1080);
        Picture(dim, "white", raycast: true, Dim);
        dim.SetActive(false);
        challenges.blackFrame = dim;
        var choose = ButtonBox(scene, DialogChooseName, screen, -147.5f, -424, 260, 90, "button");
        challenges.choseOrNotChoseText = TextBox(scene, DialogChooseTextName, choose, 0, 5, 240, 60, "SELECT", 52);
        challenges.choseBtn = choose;
        SceneBinding.BindClick(choose, challenges.SetChall);
        choose.SetActive(false);
        var close = ButtonBox(scene, DialogCloseName, screen, 147.5f, -424, 90, 90, "button_small");
        Picture(Box(scene, DialogCloseName + "Icon", close, 0, 5, 44, 44), "close_icon", raycast: false);
        SceneBinding.BindClick(close, challenges.CloseChallChoose);
        close.SetActive(false);
        challenges.closeBtn = close;
        list.SetActive(false);
    }

    private static GameObject BuildChallengeRow(Scene scene, GameObject list, GameObject screen, Built built, int n)
    {
        var challenges = built.Challenges;
        const float rowHeight = 190f;
        var row = Box(scene, ChallengeRowName(n), list, 0, 300 - (n - 1) * (rowHeight + 12), 720, rowHeight);
        Picture(row, "panel_dark", raycast: true);
        int number = n;
        row.AddComponent<Button>().OnClick.AddListener(() => challenges.OpenChall(number));
        TextBox(scene, "challenge" + N(n) + "Text", row, -160, 62, 340, 30, "Challenge #" + N(n), 20, BodyFont, TextAlign.MiddleLeft);
        TextBox(scene, "challenge" + N(n) + "Name", row, -160, 28, 340, 40, ChallengeNames[n], 29, TitleFont, TextAlign.MiddleLeft, Gold);
        TextBox(scene, "Goal" + N(n) + "text", row, -285, -12, 100, 30, "Goal:", 20, TitleFont, TextAlign.MiddleLeft);
        TextBox(scene, "Goal" + N(n) + "textInfo", row, -25, -12, 430, 30, Goals[n], 20, TitleFont, TextAlign.MiddleLeft);
        challenges._stats[n] = TextBox(scene, RewardLineName(n), row, -90, -50, 480, 40, "", 16.6f, BodyFont, TextAlign.MiddleLeft);

        var done = Box(scene, CompletedIconName(n), row, 290, 60, 36, 36);
        Picture(done, "coin_golden", raycast: false);
        TextBox(scene, CompletedIconName(n) + "Mark", done, 0, 0, 36, 36, "✓", 28, TitleFont, TextAlign.MiddleCenter, Color.Green);
        done.SetActive(false);
        var notDone = Box(scene, NotCompletedIconName(n), row, 290, 60, 36, 36);
        Picture(notDone, "lock_icon", raycast: false);
        challenges._completedIcon[n] = done;
        challenges._notCompletedIcon[n] = notDone;

        var set = ButtonBox(scene, SelectName(n), row, 270, -30, 150, 64, "button_small");
        built.SelectTexts[n] = TextBox(scene, SelectName(n) + "Text", set, 0, 5, 120, 40, "SELECT", 24);
        var unset = ButtonBox(scene, UnselectName(n), row, 270, -30, 150, 64, "button_small");
        Picture(Box(scene, UnselectName(n) + "Glow", unset, 0, 0, 160, 74), "white", raycast: false, new Color(0.3f, 1f, 0.4f, 0.25f));
        built.UnselectTexts[n] = TextBox(scene, UnselectName(n) + "Text", unset, 0, 5, 120, 40, "UNSELECT", 20, TitleFont, TextAlign.MiddleCenter, Color.Green);
        unset.SetActive(false);
        challenges._set[n] = set;
        challenges._unset[n] = unset;
        Action setMember = n == 1 ? challenges.SetChallenge1 : n == 2 ? challenges.SetChallenge2 : n == 3 ? challenges.SetChallenge3 : challenges.SetChallenge4;
        Action unsetMember = n == 1 ? challenges.UnCheckChallenge1 : n == 2 ? challenges.UnSetChallenge2 : n == 3 ? challenges.UnSetChallenge3 : challenges.UnSetChallenge4;
        SceneBinding.BindClick(set, setMember);
        SceneBinding.BindClick(unset, unsetMember);

        // The challenge's rules and reward: beside the list while the pointer is on the row (desktop), in the dialog
        // on phones.
        var tip = Box(scene, ChallengeInfoName(n), screen, 210, 300 - (n - 1) * 120, 620, 300);
        Picture(tip, "tooltip_bg", raycast: false);
        TextBox(scene, "challengeNegative" + N(n), tip, 0, 95, 560, 70, "", 15, TitleFont, TextAlign.UpperLeft, Color.FromHex("#FF8A80"));
        if (n >= 3)
            TextBox(scene, n == 3 ? "challengePositive1" : "challengepositive2", tip, 0, 40, 560, 30, "", 15, TitleFont, TextAlign.UpperLeft, Color.Green);
        TextBox(scene, "Reward" + N(n) + "Text", tip, -230, -20, 100, 30, "Reward:", 20, TitleFont, TextAlign.MiddleLeft);
        TextBox(scene, "Reward" + N(n) + "TextInfo", tip, 50, -60, 460, 110, "", 20, TitleFont, TextAlign.UpperLeft, Gold);
        tip.SetActive(false);
        challenges._tooltip[n] = tip;
        var events = row.AddComponent<PointerEvents>();
        events.Enter.AddListener(() => { if (!LoadSaves.isMobileBuild) tip.SetActive(true); });
        events.Exit.AddListener(() => { if (!LoadSaves.isMobileBuild) tip.SetActive(false); });
        return row;
    }

    // ---- Over every screen: the confirmation panels, the inflate cover, the pop-ups.

    private static void BuildOverlays(Scene scene, GameObject canvas, GameObject choiceScreen, Built built)
    {
        var ascend = built.Ascend;
        var challenges = built.Challenges;

        var cover = Box(scene, ChoiceCoverName, choiceScreen, Vector3.Zero, new Vector2(1920, 1080));
        Picture(cover, "white", raycast: true, Color.Clear);
        cover.SetActive(false);
        ascend.blockHeadsOrTails = cover;

        var confirm = Panel(scene, canvas, ConfirmInflateName, 820, 470);
        TextBox(scene, "doYouWishToInflate", confirm, 0, 180, 760, 50, "Do you wish to INFLATE?", 36);
        TextBox(scene, "smallInflationDescription", confirm, 0, 80, 740, 120, "", 18, BodyFont);
        // "You have", the count and "Inflation Coins" on one line, a word's space apart around the widest count.
        TextBox(scene, "youHave", confirm, -150, -20, 200, 40, "You have", 26, TitleFont, TextAlign.MiddleRight);
        var clickedBalance = TextBox(scene, AscendCoins.BalanceClickedName, confirm, 0, -20, 84, 40, "0", 28, TitleFont, TextAlign.MiddleCenter, Gold);
        TextBox(scene, "inflationCoins", confirm, 225, -20, 330, 40, "Inflation Coins", 26, TitleFont, TextAlign.MiddleLeft);
        PanelButton(scene, confirm, "inflateYes", "YES", "YES", -160, ascend.ASCENTNOW, BodyFont);
        PanelButton(scene, confirm, "inflateNo", "NO", "NO", 160, ascend.DontAscent, BodyFont);
        ascend.chooseToAscend = confirm.Parent!;

        var back = Panel(scene, canvas, ConfirmBackName, 760, 320);
        TextBox(scene, "backToFlippingIflated", back, 0, 70, 700, 100, "Do you wish to go back to flipping coins?", 32);
        PanelButton(scene, back, "backYes", "yes", "YES", -160, ascend.BackToFlipping);
        PanelButton(scene, back, "backNo", "no", "NO", 160, ascend.starInAscend);
        ascend.chooseToGoBackToPlipping = back.Parent!;

        var quit = Panel(scene, canvas, ConfirmQuitName, 820, 420);
        TextBox(scene, "quitPlayingChallenge", quit, 0, 140, 760, 60, "Do you wish to quit playing this challenge?", 32, BodyFont);
        TextBox(scene, "quitChallengeDesc", quit, 0, 40, 740, 110, "", 20, BodyFont);
        PanelButton(scene, quit, "quitYes", "quitChalYes", "YES", -160, ascend.quitChallengesYes);
        PanelButton(scene, quit, "quitNo", "quitChalNo", "NO", 160, ascend.quitChallengesNo);
        ascend.challengeYesOrNo = quit.Parent!;

        // Phones: "only look" with fewer than 21 slots asks first.
        var dark = Box(scene, Need21DimName, canvas, 0, 0, 1920, 1080);
        Picture(dark, "white", raycast: true, Dim);
        dark.SetActive(false);
        ascend.dark21Flipper = dark;
        var need = Box(scene, Need21TooltipName, canvas, 0, 43, 300, 120);
        Picture(need, "tooltip_bg", raycast: false);
        TextBox(scene, "needs21Tosslings", need, 0, 10, 270, 80, "Needs 21 tosslings!", 20);
        need.SetActive(false);
        ascend.need21FlipperTooltip = need;
        var view = ButtonBox(scene, Need21ViewName, canvas, -130, -200, 220, 80, "button");
        TextBox(scene, Need21ViewName + "Text", view, 0, 5, 200, 50, "View", 32);
        view.RequireComponent<Button>().OnClick.AddListener(() =>
        {
            ascend.ViewBtn();
            ascend.openJustLookAtInflationTree();
        });
        view.SetActive(false);
        ascend.veiwBtn = view;
        var close21 = ButtonBox(scene, Need21CloseName, canvas, 130, -200, 80, 80, "button_small");
        Picture(Box(scene, Need21CloseName + "Icon", close21, 0, 5, 40, 40), "close_icon", raycast: false);
        SceneBinding.BindClick(close21, ascend.CLose21Btn);
        close21.SetActive(false);
        ascend.close21FLipperBtn = close21;

        var not21Balance = BuildInflationExplanation(scene, canvas, ascend);
        // Each component that shows the balance keeps its own note of what it showed last.
        Text[] Bare() => new[] { built.BarBalance, not21Balance, clickedBalance };
        built.Tree._balanceTexts = new BalanceTexts(built.TreeBalance, Bare());
        built.Coins._balanceTexts = new BalanceTexts(built.TreeBalance, Bare());
        built.Endless._balanceTexts = new BalanceTexts(built.TreeBalance, Bare());

        for (int n = 1; n <= Challenges.Count; n++)
            BuildCompletionPopUp(scene, canvas, challenges, n);

        // The inflate: the vanishing slots' sound and the cover over every screen while they go.
        var sequence = Box(scene, InflateSequenceName, canvas, Vector3.Zero, Vector2.Zero);
        ascend.poofSound = Sound(scene, PoofSoundName, sequence, "pooSoundEffect");
        var block = Box(scene, BlockScreenName, sequence, Vector3.Zero, new Vector2(1920, 1080));
        Picture(block, "white", raycast: true, Color.Clear);
        block.SetActive(false);
        ascend.blockScreen = block;
    }

    // How inflating works: beside INFLATE while the pointer is on it (desktop), over the shop, which the top bar is
    // under; on phones opened in the middle by its button, with the phone info bar and its close button. The panel is
    // built at a quarter of its size and four times the scale, the scale the phone opens it at; its content, at a
    // quarter of that, is laid out in canvas units.
    private static Text BuildInflationExplanation(Scene scene, GameObject canvas, Ascend ascend)
    {
        const float q = 0.25f;
        var info = Box(scene, MenuScreen.InflationExplanationName, canvas, -440, 180, 700 * q, 480 * q);
        info.LocalScale = new Vector3(1 / q, 1 / q, 0f);
        Picture(info, "tooltip_bg", raycast: false);
        var content = Box(scene, MenuScreen.InflationExplanationName + "Content", info, Vector3.Zero, new Vector2(700, 480));
        content.LocalScale = new Vector3(q, q, 1f);
        TextBox(scene, "thisIsHowInflationWorks", content, 0, 200, 640, 44, "This is how the Inflation system works:", 26);
        TextBox(scene, "bigInflationDescription", content, 0, -10, 640, 340, "", 15, TitleFont, TextAlign.UpperLeft);
        Picture(Box(scene, "ascendCoinsNot21Icon", content, -40, -200, 28, 28), "coin_golden", raycast: false);
        var balance = TextBox(scene, AscendCoins.BalanceNot21Name, content, 40, -200, 120, 32, "0", 24, TitleFont, TextAlign.MiddleLeft, Gold);
        var bar = Box(scene, MenuScreen.MobileInfoBarName, content, 290, -195, 80, 64);
        var close = ButtonBox(scene, MenuScreen.InflationExplanationCloseName, bar, 0, 0, 64, 64, "button_small");
        Picture(Box(scene, MenuScreen.InflationExplanationCloseName + "Icon", close, 0, 4, 32, 32), "close_icon", raycast: false);
        bar.SetActive(false);
        info.SetActive(false);
        ShowWhileHovered(ascend.has21FlippsAscendButton, info);
        ShowWhileHovered(ascend.doesNotHave21FlippsAscendButton, info);
        return balance;
    }

    private static GameObject Panel(Scene scene, GameObject canvas, string name, float width, float height)
    {
        var holder = Box(scene, name, canvas, Vector3.Zero, new Vector2(1920, 1080));
        Picture(holder, "white", raycast: true, Dim);
        var panel = Box(scene, name + "Panel", holder, 0, 20, width, height);
        Picture(panel, "panel", raycast: true);
        holder.SetActive(false);
        return panel;
    }

    private static void PanelButton(Scene scene, GameObject panel, string name, string caption, string text, float x, Action handler, string font = TitleFont)
    {
        float y = -panel.Size.Y / 2 + 70;
        var button = ButtonBox(scene, name, panel, x, y, 220, 80, "button");
        TextBox(scene, caption, button, 0, 5, 200, 50, text, 34, font);
        SceneBinding.BindClick(button, handler);
    }

    private static void BuildCompletionPopUp(Scene scene, GameObject canvas, Challenges challenges, int n)
    {
        var holder = Box(scene, CompletedPopUpName(n), canvas, Vector3.Zero, new Vector2(1920, 1080));
        Picture(holder, "white", raycast: true, Dim);
        var panel = Box(scene, CompletedPopUpName(n) + "Panel", holder, 0, 20, 820, 480);
        Picture(panel, "panel", raycast: true);
        TextBox(scene, "congrats" + N(n), panel, 0, 190, 760, 60, "Congrats!", 48, TitleFont, TextAlign.MiddleCenter, Gold);
        TextBox(scene, "youCompletedChal" + N(n), panel, 0, 125, 760, 50, "", 26);
        TextBox(scene, "youUnlocked" + N(n), panel, 0, 70, 760, 30, "You unlocked:", 20);
        if (n == 1)
        {
            // The switch the reward unlocks, as it looks on the board.
            var sw = Box(scene, "completedChalSwitch", panel, 0, -5, 700, 90);
            Picture(sw, "panel_dark", raycast: false);
            TextBox(scene, "completedChallAutoFlipsEquals", sw, -200, 0, 220, 44, "Auto Flips =", 25, TitleFont, TextAlign.MiddleRight);
            TextBox(scene, "onText2", sw, -40, 0, 90, 44, "ON", 30, TitleFont, TextAlign.MiddleCenter, Color.Green);
            var flipAll = Box(scene, "completedChalFlipAllButton", sw, 180, 0, 260, 64);
            Picture(flipAll, "button", raycast: false);
            TextBox(scene, "completedChalFlipAll", flipAll, 0, 5, 240, 44, "Flip All", 30);
        }
        else
        {
            string name = n == 2 ? "chal2CompletedRewardInfo" : n == 3 ? "chal3CompletedRewardInfo" : "chal4CompletedRewardInfo";
            TextBox(scene, name, panel, 0, -5, 740, 90, "", 24, TitleFont, TextAlign.MiddleCenter, Gold);
        }
        var ok = ButtonBox(scene, PopUpOkName(n), panel, 0, -165, 220, 80, "button");
        TextBox(scene, PopUpOkName(n) + "Text", ok, 0, 5, 200, 50, "OK", 36);
        Action member = n == 1 ? challenges.ClickOkOnChallengePopUp1 : n == 2 ? challenges.ClickOkOnChallengePopUp2
            : n == 3 ? challenges.ClickOkOnChallengePopUp3 : challenges.ClickOkOnChallengePopUp4;
        SceneBinding.BindClick(ok, member);
        holder.SetActive(false);
        challenges._popUp[n] = holder;
    }
}
