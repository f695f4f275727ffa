using System.Numerics;
using Tossling.Engine;
using static Tossling.SceneBuild;
using Tossling.Core;
using Tossling.Menus;
using Tossling.Records;
using Tossling.Shop;

namespace Tossling.RunCycle;

/// <summary>
/// Builds the run cycle's screens of the game scene: the object carrying the run-cycle components, the inflation
/// tree (a column per branch with its nodes, their prices, locks and bought marks, the lines from each node to the
/// node it needs, the branch statistics and the node descriptions) and, over everything, the heads-or-tails choice.
/// </summary>
public static partial class RunCycleScreens
{
    public const string LogicName = "runCycle";
    public const string ChoiceScreenName = "headsOrTails";
    public const string HeadsName = "heads";
    public const string TailsName = "tails";
    public const string BlockScreenName = "blockScreen";

    /// <summary>The choice screen's cover, found by its path (the board has a cover of the same name).</summary>
    public const string BlockScreenPath = ChoiceScreenName + "/" + BlockScreenName;
    public const string ChoiceSoundName = "choseCoinSoundEffect";
    public const string TreeScreenName = "ascendScreen";
    public const string EmptyFrameName = "upgradeFrame0";
    public const string TreeSound1Name = "upgradeSource";
    public const string TreeSound2Name = "upgradeSource2";
    public const string BackButtonName = "backToFlippingButton";

    // "Back to flipping" at the top right, above the last column, clear of the phone frame's buttons along the bottom.
    private const float BackX = 790f, BackY = 497f;
    private const int Columns = 6;
    private const float ColumnPitch = 320f;
    private const float RowPitch = 83f;
    private const float TopRowY = 390f;
    private const float NodeWidth = 300f;
    private const float NodeHeight = 82f;
    // The raised face of a small button: its shadow takes the bottom 14 units and its rim the top 4. A node's name
    // takes two lines (at the text floor) across the top of the face, its price the line under it.
    private const float FaceY = 5f;
    private const float NameY = 15f;
    private const float NameHeight = 44f;
    private const float PriceY = -17f;
    private const float PriceHeight = 18f;
    // The bought and locked marks cover the price line, wide enough for the longest caption.
    private const float BadgeWidth = 200f;
    private const float BadgeX = NodeWidth / 2 - 10 - BadgeWidth / 2;
    // The description frames: the desktop size of the frame's component, drawn twice as large under the middle columns.
    private const float FrameWidth = 316.05f, FrameHeight = 155f, FrameScale = 2f;
    private static readonly Vector3 FramePlace = new(160, -350, 0);
    // The phone's purchase and close buttons along the bottom, under the opened frame.
    private const float FrameY = -488f;
    // The special branch starts a row above RICH III, its parent, under its statistics.
    private const int SpecialFirstRow = 1;

    private static readonly Color ScreenColour = Color.FromHex("#0E2F38");
    private static readonly Color LineColour = new(0.91f, 0.85f, 0.63f, 0.85f);
    private static readonly Color LockShade = new(0f, 0f, 0f, 0.6f);
    private static readonly Color BlockShade = new(0f, 0f, 0f, 0.35f);
    private static readonly Color BoughtTint = new(0.3f, 1f, 0.4f, 0.2f);
    private static readonly Color BoughtBadge = Color.FromHex("#1E8C3A");
    private static readonly Color LockPlate = Color.FromHex("#101C22");
    private static readonly Color PriceOutline = Color.FromHex("#0A1420D0");
    private static readonly Color Dim = new(0f, 0f, 0f, 0.7f);

    // Where each branch stands (left to right) and the colour of its nodes. The special branch sits beside RICH III,
    // whose purchase opens it; the bag branch beside the inflation branch it opens.
    private static int ColumnOf(TreeBranch branch) => branch switch
    {
        TreeBranch.Rich => 0,
        TreeBranch.Special => 1,
        TreeBranch.Sale => 2,
        TreeBranch.Active => 3,
        TreeBranch.Bag => 4,
        _ => 5,
    };

    // The side of its column a branch's lanes run down: the special branch's left gap carries the line up from
    // RICH III, so its own lanes take the right.
    private static float LaneSideOf(TreeBranch branch) => branch == TreeBranch.Special ? 1f : -1f;

    private static Color ColourOf(TreeBranch branch) => branch switch
    {
        TreeBranch.Rich => Color.FromHex("#9A7A1F"),
        TreeBranch.Sale => Color.FromHex("#2E7D4F"),
        TreeBranch.Bag => Color.FromHex("#8A5A2E"),
        TreeBranch.Inflation => Color.FromHex("#6A4A9C"),
        TreeBranch.Special => Color.FromHex("#1F6E8C"),
        _ => Color.FromHex("#9C3A46"),
    };

    // Each node's row in its column: the branch's nodes follow their parents, and the special branch starts level
    // with RICH III.
    private static readonly int[] NodeOrder =
    {
        1, 2, 3, 4, 5, 6, 7, 8,
        9, 10, 11, 12, 13,
        14, 15, 16, 17, 18, 19,
        20, 21, 22, 23, 24, 25, 26, 27, 28, 29,
        30, 31, 32, 34, 35, 36, 37, 33, 38,
        39, 40, 41, 42, 43, 44,
    };

    /// <summary>What the first of the run cycle's builders hands the second: the components, and the objects of its
    /// screens that the choice and the overlays wire.</summary>
    public sealed class Built
    {
        public required AscendScreen Tree { get; init; }
        public required AscendCoins Coins { get; init; }
        public required EnterText Choice { get; init; }
        public required Challenges Challenges { get; init; }
        public required ChallengesTabs Tabs { get; init; }
        public required EndlessInflation Endless { get; init; }
        public required Ascend Ascend { get; init; }
        internal Text TreeBalance = null!, BarBalance = null!;
        /// <summary>The tree's nodes' holders, by node (entry 0 unused).</summary>
        internal readonly GameObject[] NodeHolders = new GameObject[TreeNodes.Count + 1];
        /// <summary>The captions of the challenge list's SELECT and UNSELECT buttons, by challenge (entry 0 unused),
        /// which the localisation writes.</summary>
        public Text[] SelectTexts { get; } = new Text[Challenges.Count + 1];
        public Text[] UnselectTexts { get; } = new Text[Challenges.Count + 1];
    }

    /// <summary>The run-cycle components and the inflation tree; built over the board and the shop.</summary>
    public static Built Build(Scene scene, GameObject canvas)
    {
        var logic = scene.CreateObject(LogicName, canvas);
        var sound1 = Sound(scene, TreeSound1Name, logic, "upgradeSound");
        var sound2 = Sound(scene, TreeSound2Name, logic, "upgradeSound2");
        var built = new Built
        {
            Tree = logic.AddComponent<AscendScreen>(),
            Coins = logic.AddComponent<AscendCoins>(),
            Choice = logic.AddComponent<EnterText>(),
            Challenges = logic.AddComponent<Challenges>(),
            Tabs = logic.AddComponent<ChallengesTabs>(),
            Endless = logic.AddComponent<EndlessInflation>(),
            Ascend = logic.AddComponent<Ascend>(),
        };
        var endless = built.Endless;
        endless.UpgradeSound1 = sound1;
        endless.UpgradeSound2 = sound2;
        built.Tree.upgradeSource = sound1;
        built.Tree.upgradeSource2 = sound2;
        endless._tree = built.Tree;
        built.Coins.ascendScreenScript = built.Tree;
        built.Choice.challengeDropDown = built.Tabs;
        built.Ascend.ascendScreenScript = built.Tree;
        built.Ascend.challScript = built.Challenges;
        WireEarlierScreens(scene, built);
        var screen = BuildTree(scene, canvas, built);
        BuildTreeExtras(scene, screen, built);
        BuildInflateControls(scene, built);
        return built;
    }

    /// <summary>The heads-or-tails choice, over every other screen but the start screen.</summary>
    public static void BuildChoice(Scene scene, GameObject canvas, Built built)
    {
        var choice = built.Choice;
        var screen = Box(scene, ChoiceScreenName, canvas, Vector3.Zero, new Vector2(1920, 1080));
        Picture(screen, "white", raycast: true, Dim);
        choice.headsOrTails = built.Ascend.HeadsOrTails = screen;
        var panel = Box(scene, "headsOrTailsPanel", screen, 0, 20, 960, 620);
        Picture(panel, "panel", raycast: true);
        // The prompt and the two confirmations share the line above the coins.
        choice.chooseHeadsOrTailsText = built.Ascend.chooseHOTtext = TextBox(scene, "HeadsOrTails", panel, 0, 200, 820, 110, "Heads or Tails?", 72).GameObject;
        var heads = TextBox(scene, ChoseHeadsName, panel, 0, 200, 820, 110, "You chose Heads!", 64).GameObject;
        var tails = TextBox(scene, ChoseTailsName, panel, 0, 200, 820, 110, "You chose Tails!", 64).GameObject;
        heads.SetActive(false);
        tails.SetActive(false);
        (choice.choseHeadsText, choice.choseTailsText) = (heads, tails);
        var headsCoin = ButtonBox(scene, HeadsName, panel, -200, -70, 300, 300, "coin_heads");
        SceneBinding.BindClick(headsCoin, choice.ChooseHeads);
        var tailsCoin = ButtonBox(scene, TailsName, panel, 200, -70, 300, 300, "coin_tails");
        SceneBinding.BindClick(tailsCoin, choice.ChooseTails);
        (choice.heads, choice.tails) = (headsCoin, tailsCoin);
        choice.choseCoinSoundEffect = Sound(scene, ChoiceSoundName, screen, "choseCoinSound");

        // While the chosen face is shown nothing on the screen takes a press.
        var block = Box(scene, BlockScreenName, screen, Vector3.Zero, new Vector2(1920, 1080));
        Picture(block, "white", raycast: true, Color.Clear);
        block.SetActive(false);
        choice.blockScreen = block;

        BuildOverlays(scene, canvas, screen, built);
    }

    private static GameObject BuildTree(Scene scene, GameObject canvas, Built built)
    {
        var tree = built.Tree;
        var screen = Box(scene, TreeScreenName, canvas, Vector3.Zero, new Vector2(1920, 1080));
        Picture(screen, "white", raycast: true, ScreenColour);

        built.TreeBalance = TextBox(scene, AscendCoins.TreeBalanceName, screen, 0, 505, 560, 52, "Inflation Coins: 0", 40);
        // The looking-only notice, two lines on a plate of the screen's colour over the line above the first row,
        // between the challenge list and Endless Inflation, a little left so that it ends before Endless Inflation's
        // phone info button.
        var viewing = Box(scene, ViewingTextName, screen, -40, 460, 580, 48);
        Picture(viewing, "cover", raycast: false, ScreenColour);
        var viewingText = Label(viewing, "", 18);
        viewingText.RaycastTarget = false;
        viewing.SetActive(false);
        var back = ButtonBox(scene, BackButtonName, screen, BackX, BackY, 300, 76, "button");
        (built.Ascend.justViweingText, built.Ascend.backToFlippingButton, built.Ascend.ascensionScreen) = (viewing, back, screen);
        TextBox(scene, "backToFlipping", back, 0, FaceY, 270, 50, "Back to flipping", 28, BodyFont);

        var grid = Box(scene, "inflationTree", screen, Vector3.Zero, new Vector2(1920, 1080));
        var place = new Vector2[TreeNodes.Count + 1];
        var rowOf = new int[Columns];
        rowOf[ColumnOf(TreeBranch.Special)] = SpecialFirstRow;
        foreach (int n in NodeOrder)
        {
            int column = ColumnOf(TreeNodes.Table[n].Branch);
            place[n] = new Vector2(ColumnX(column), RowY(rowOf[column]++));
        }
        BuildLines(scene, grid, place);
        viewing.SetSiblingIndex(grid.SiblingIndex);
        for (int n = 1; n <= TreeNodes.Count; n++)
            built.NodeHolders[n] = BuildNode(scene, grid, tree, TreeNodes.Table[n], place[n]);
        BuildStats(scene, grid, tree, rowOf);
        BuildFrames(scene, screen, tree);
        screen.SetActive(false);
        built.Choice.ascendScreen = screen;
        return screen;
    }

    private static float ColumnX(int column) => (column - (Columns - 1) / 2f) * ColumnPitch;
    private static float RowY(float row) => TopRowY - row * RowPitch;

    // The line from each node to the node it needs: straight down the column from a parent just above, down a lane
    // beside the column from a parent further up, across from a parent in the next column (up the gap between them
    // when the rows differ), and from RICH I along a line above the first row to the branches it opens.
    private static void BuildLines(Scene scene, GameObject grid, Vector2[] place)
    {
        const float thick = 4f;
        float busY = TopRowY + NodeHeight / 2 + 18;
        float busEnd = ColumnX(ColumnOf(TreeBranch.Bag));
        Line(scene, grid, "treeLineTrunk", new Vector2(place[1].X, (busY + place[1].Y) / 2), new Vector2(thick, busY - place[1].Y));
        Line(scene, grid, "treeLineBus", new Vector2((place[1].X + busEnd) / 2, busY), new Vector2(busEnd - place[1].X + thick, thick));
        var lanes = new Dictionary<int, float>();
        for (int n = 2; n <= TreeNodes.Count; n++)
        {
            var node = TreeNodes.Table[n];
            Vector2 from = place[node.Requires], to = place[n];
            string name = "treeLine" + n;
            if (node.Requires == 1 && from.X != to.X)
            {
                Line(scene, grid, name, new Vector2(to.X, (busY + to.Y) / 2), new Vector2(thick, busY - to.Y));
            }
            else if (from.Y == to.Y)
            {
                Line(scene, grid, name, new Vector2((from.X + to.X) / 2, to.Y), new Vector2(MathF.Abs(to.X - from.X), thick));
            }
            else if (from.X != to.X)
            {
                // Out of the parent's side into the gap beside it, along the gap to the child's row, across to it:
                // never behind a node of another row.
                float side = MathF.Sign(to.X - from.X), rise = from.X + side * ColumnPitch / 2, edge = from.X + side * NodeWidth / 2;
                float childEdge = to.X - side * NodeWidth / 2;
                Line(scene, grid, name, new Vector2((rise + childEdge) / 2, to.Y), new Vector2(MathF.Abs(childEdge - rise) + thick, thick));
                Line(scene, grid, name + "Rise", new Vector2(rise, (from.Y + to.Y) / 2), new Vector2(thick, MathF.Abs(from.Y - to.Y) + thick));
                Line(scene, grid, name + "Out", new Vector2((edge + rise) / 2, from.Y), new Vector2(MathF.Abs(rise - edge) + thick, thick));
            }
            else if (from.Y - to.Y <= RowPitch + 1)
            {
                Line(scene, grid, name, new Vector2(to.X, (from.Y + to.Y) / 2), new Vector2(thick, from.Y - to.Y));
            }
            else
            {
                // One lane per parent, so that the lines of two parents never run together.
                float side = LaneSideOf(node.Branch), edge = from.X + side * NodeWidth / 2;
                if (!lanes.TryGetValue(node.Requires, out float lane))
                {
                    lane = edge + side * (6 + 8 * lanes.Count(l => MathF.Abs(l.Value - from.X) < ColumnPitch / 2 + 1 && l.Key != node.Requires));
                    lanes[node.Requires] = lane;
                }
                Line(scene, grid, name, new Vector2(lane, (from.Y + to.Y) / 2), new Vector2(thick, from.Y - to.Y));
                Line(scene, grid, name + "In", new Vector2((lane + edge) / 2, to.Y), new Vector2(MathF.Abs(edge - lane), thick));
                Line(scene, grid, name + "Out", new Vector2((lane + edge) / 2, from.Y), new Vector2(MathF.Abs(edge - lane), thick));
            }
        }
    }

    private static void Line(Scene scene, GameObject parent, string name, Vector2 centre, Vector2 size) =>
        Picture(Box(scene, name, parent, new Vector3(centre, 0), size), "white", raycast: false, LineColour);

    // A node: its button (name and price), then, drawn over it, the block overlay, the two bought marks and the lock.
    // Returns the node's holder.
    private static GameObject BuildNode(Scene scene, GameObject grid, AscendScreen tree, TreeNode node, Vector2 at)
    {
        int n = node.Number;
        // The node's hover shows its description on desktop; its own handler swallows presses on the overlays.
        var holder = Box(scene, TreeNodeName(n), grid, new Vector3(at, 0), new Vector2(NodeWidth, NodeHeight));
        var hover = holder.AddComponent<PointerEvents>();
        hover.Enter.AddListener(() => tree.Hover(n, true));
        hover.Exit.AddListener(() => tree.Hover(n, false));

        var button = Box(scene, node.ButtonName, holder, Vector3.Zero, new Vector2(NodeWidth, NodeHeight));
        Picture(button, "button_small", raycast: true, ColourOf(node.Branch));
        var press = button.AddComponent<Button>();
        press.OnClick.AddListener(() =>
        {
            if (LoadSaves.isMobileBuild) tree.AOpenUpgradeFrame(n);
            else tree.Buy(n);
        });
        // The name across the top of the face, the price and its coin on the line below, at the right.
        TextBox(scene, node.NameWidget, button, 0, NameY, NodeWidth - 16, NameHeight, "", 18, TitleFont);
        var price = TextBox(scene, node.PriceText, button, 74, PriceY, 60, PriceHeight, node.Price.ToString(System.Globalization.CultureInfo.InvariantCulture), 20, PriceFont, TextAlign.MiddleRight);
        price.Outline = PriceOutline;
        price.Color = ShopColors.Red;
        tree._priceText[n] = price;
        Picture(Box(scene, node.NameWidget + "Coin", button, 118, PriceY, PriceHeight, PriceHeight), "coin_golden", raycast: false);

        var block = Box(scene, node.Block, holder, Vector3.Zero, new Vector2(NodeWidth, NodeHeight));
        Picture(block, "white", raycast: true, BlockShade);
        tree._block[n] = block;

        var bought = Box(scene, node.BoughtMarker, holder, Vector3.Zero, new Vector2(NodeWidth, NodeHeight));
        Picture(bought, "white", raycast: true, BoughtTint);
        bought.AddComponent<Button>().OnClick.AddListener(() => tree.OpenPurchasedFrame(n));
        bought.SetActive(false);
        tree._marker[n] = bought;
        // The marks sit over the price line, which a bought or locked node no longer needs.
        var badge = Box(scene, node.BoughtMarker2, holder, BadgeX, PriceY - 1, BadgeWidth, PriceHeight);
        Picture(badge, "white", raycast: false, BoughtBadge);
        TextBox(scene, Localisation.SceneTexts.LockedName, badge, 0, 0, BadgeWidth - 4, PriceHeight, "UNLOCKED", 12, BodyFont);
        badge.SetActive(false);
        tree._marker2[n] = badge;

        if (node.Cover is not null)
        {
            var cover = Box(scene, node.Cover, holder, Vector3.Zero, new Vector2(NodeWidth, NodeHeight));
            Picture(cover, "white", raycast: true, LockShade);
            tree._cover[n] = cover;
            var plate = Box(scene, node.Cover + "Plate", cover, BadgeX, PriceY - 1, BadgeWidth, PriceHeight);
            Picture(plate, "white", raycast: false, LockPlate);
            Picture(Box(scene, node.Cover + "Icon", plate, -BadgeWidth / 2 + 12, 0, 16, 16), "lock_icon", raycast: false);
            TextBox(scene, Localisation.SceneTexts.UnLockedName, plate, 10, 0, BadgeWidth - 28, PriceHeight, "LOCKED", 14, BodyFont);
        }
        return holder;
    }

    // Each branch's statistics under its last node; the special branch's above its first.
    private static void BuildStats(Scene scene, GameObject grid, AscendScreen tree, int[] rowOf)
    {
        tree.richStats = Stat(TreeBranch.Rich, AscendScreen.RichStatsName, rowOf[ColumnOf(TreeBranch.Rich)]);
        tree.cheaperPriceText = Stat(TreeBranch.Sale, AscendScreen.SaleStatsName, rowOf[ColumnOf(TreeBranch.Sale)]);
        tree.starWithCoinsText = Stat(TreeBranch.Bag, AscendScreen.BagStatsName, rowOf[ColumnOf(TreeBranch.Bag)]);
        tree.activeFlipperBonusText = Stat(TreeBranch.Active, AscendScreen.ActiveStatsName, rowOf[ColumnOf(TreeBranch.Active)]);
        tree.cheaperSpecialUpgradesCost = Stat(TreeBranch.Special, AscendScreen.SpecialStatsName, SpecialFirstRow - 1, NodeHeight);

        Text Stat(TreeBranch branch, string name, float row, float height = RowPitch + 30)
        {
            var panel = Box(scene, name + "Panel", grid, ColumnX(ColumnOf(branch)), RowY(row) + (NodeHeight - height) / 2, NodeWidth, height);
            Picture(panel, "panel_dark", raycast: false);
            // Inside the panel's rim: 14 units at the top, 18 at the bottom.
            var text = TextBox(scene, name, panel, 0, 2, NodeWidth - 40, height - 36, "", 18, BodyFont);
            // An empty box would read as a missing node: the panel shows with its text only.
            panel.AddComponent<PanelWithText>().Text = text;
            return text;
        }
    }

    // The description frames (one per node, entry 0 empty) and the phone's buttons under them. On desktop a frame
    // shows over the open ground under the middle columns while the pointer is on its node; on phones it opens large
    // in the middle (its component gives it the phone's size, place and scale each time it opens), the buttons under it.
    private static void BuildFrames(Scene scene, GameObject screen, AscendScreen tree)
    {
        tree.frames = new GameObject[TreeNodes.Count + 1];
        tree.frames[0] = DescriptionFrame(scene, screen, EmptyFrameName);
        for (int n = 1; n <= TreeNodes.Count; n++)
        {
            var node = TreeNodes.Table[n];
            var frame = tree.frames[n] = DescriptionFrame(scene, screen, node.FrameName);
            // The description is laid out in canvas units on a holder that undoes the frame's scale, so that its
            // catalogue size is drawn as large as elsewhere rather than twice as large (where the longer
            // descriptions would have to shrink to half their size); the phone's larger scale still enlarges it.
            var content = Box(scene, node.FrameName + "Content", frame, Vector3.Zero, frame.Size * FrameScale);
            content.LocalScale = new Vector3(1 / FrameScale, 1 / FrameScale, 1f);
            TextBox(scene, node.DescriptionWidget, content, 0, 0, (FrameWidth - 24) * FrameScale, (FrameHeight - 30) * FrameScale, "", 8, TitleFont);
        }

        var buttons = Box(scene, AscendScreen.MobileButtonsName, screen, 420, FrameY, 0, 0);
        var purchase = ButtonBox(scene, AscendScreen.PurchaseButtonName, buttons, 0, 0, 300, 96, "button");
        Picture(Box(scene, "purchaseButtonCoin", purchase, 0, FaceY, 64, 64), "coin_golden", raycast: false);
        SceneBinding.BindClick(purchase, tree.PurchaseCurrentUpgrade);
        var close = ButtonBox(scene, AscendScreen.CloseButtonName, buttons, 376, 0, 96, 96, "button_small");
        Picture(Box(scene, "closeBtnIcon", close, 0, FaceY, 44, 44), "close_icon", raycast: false);
        SceneBinding.BindClick(close, tree.CloseFrame);
        buttons.SetActive(false);
        tree.mobileButtons = buttons;
        tree.purchaseButton = purchase.RequireComponent<Button>();
        tree._purchaseFace = purchase.RequireComponent<Image>();
        tree.closeBtn = close;
    }

    // The frame's face is its child "inFrame", which the phone enlarges into a rim around the frame.
    private static GameObject DescriptionFrame(Scene scene, GameObject screen, string name)
    {
        var frame = Box(scene, name, screen, FramePlace, new Vector2(FrameWidth, FrameHeight));
        frame.LocalScale = new Vector3(FrameScale, FrameScale, 1f);
        var face = Box(scene, SetInflationUpgradeSize.InnerFrameName, frame, Vector3.Zero, frame.Size);
        Picture(face, "panel", raycast: false);
        frame.SetActive(false);
        frame.AddComponent<SetInflationUpgradeSize>()._face = face;
        return frame;
    }
}

/// <summary>Draws the panel it stands on only while the panel's text has something to say.</summary>
public sealed class PanelWithText : Component
{
    internal Text Text { get; set; } = null!;
    private Image _image = null!;

    protected override void Awake() => _image = GameObject.RequireComponent<Image>();

    protected override void Update()
    {
        // The statistics page takes the texts it shows onto its own panel: the box stays only with a text on it.
        var shown = ReferenceEquals(Text.GameObject.Parent, GameObject) && Text.GameObject.ActiveSelf && Text.Enabled && Text.Chars.Length > 0;
        if (_image.Enabled != shown) _image.Enabled = shown;
    }
}
