using System.Numerics;
using Tossling.Engine;
using Tossling.Flippers.Golden;
using Tossling.Shop;
using static Tossling.SceneBuild;

namespace Tossling.Core;

/// <summary>
/// Builds the board screen of the game scene: the background, the top bar with the balance, the empty shop column
/// (the shop fills it), the 21 coin slots with their tap buttons,
/// mute controls and flip animations, the golden slots, the result pop-ups, and (last, over everything) the
/// start screen. Slot K's objects carry the number K in their names, slot 1 included.
/// </summary>
public static class BoardScreen
{
    /// <summary>The object that carries the board's components (never hidden).</summary>
    public const string LogicName = "flipCore";
    public const string TopBarName = "topBar";
    private const float BalanceLabelWidth = 470f;

    /// <summary>Slot K's coin image: its "Flip2" animator and its desktop flip video.</summary>
    public const string SlotCoinName = "slotCoin";

    /// <summary>Golden slot K's coin image: its "SpecialFlip" animator and its desktop flip video.</summary>
    public const string GoldenCoinName = "specialCoin";

    /// <summary>The parent of the slot objects; the slot layout table's positions are relative to it.</summary>
    public const string SlotsParentName = "boardSlots";

    // Slot K's objects: a prefix and the number K (slot 1 included). The name functions below are the only spelling.
    /// <summary>Slot K's own object, shown while the slot is on the board; everything else of the slot hangs under it.</summary>
    public const string SlotPrefix = "empty";
    /// <summary>Slot K's tap button.</summary>
    public const string TapPrefix = "tossling";
    /// <summary>Slot K's pointer catcher, shown while the slot flips or is automated.</summary>
    public const string MuteHoverPrefix = "muteFlipperHover";
    /// <summary>Slot K's mute control, holding its mute and unmute buttons.</summary>
    public const string MuteControlPrefix = "muteFlipper";
    public const string MuteButtonPrefix = "muteflipper";
    public const string UnmuteButtonPrefix = "unMuteFlippeR";
    /// <summary>Slot K's cover over the plain coin once the slot turns golden.</summary>
    public const string CoverPrefix = "hideBackground";
    /// <summary>Golden slot K.</summary>
    public const string GoldenSlotPrefix = "specialEmpty";

    public static string SlotName(int slot) => SlotPrefix + Number(slot);
    public static string TapName(int slot) => TapPrefix + Number(slot);
    public static string MuteControlName(int slot) => MuteControlPrefix + Number(slot);

    /// <summary>The board itself, the parent of the slots and of the pop-up pool.</summary>
    public const string BoardName = "board";
    /// <summary>The spawn point of the manual taps' result pop-ups, above the coins.</summary>
    /// <summary>Slot K's spawn point of tap results ends in K.</summary>
    public const string PopUpPointPrefix = "tranformPopUpHere";
    public const string StartScreenName = "startScreen", StartButtonName = "startGameButton";
    public const string FlipSoundName = "playCoinFlipSound", FlipSound2Name = "playCoinFlipSound2", LuckySoundName = "luckySound";
    public const string UpgradeSound1Name = "UpgradeSound1", UpgradeSound2Name = "UpgradeSound2";

    // Where the board and its slots stand on the canvas. The slot table runs from x -228 to 834 and from
    // y -305 to 220; this centres it in the board region, right of the shop column.
    private static readonly Vector3 BoardCentre = new(320, -45, 0);
    private static readonly Vector2 BoardSize = new(1260, 960);
    private static readonly Vector3 SlotsOrigin = new(-303, 42, 0);
    private const float SlotSize = 260f;
    private const float CoinSize = 220f;

    // Result pop-ups before the scale table's factor (0.4 to 0.75): at every row of the slot table a pop-up is
    // narrower than the gap between two coins of a line, and its text stays at 16 canvas units or more. A long
    // amount wraps onto further lines.
    // Narrow and tall enough that at the smallest pop-up scale (21 slots) a result takes three lines at the text
    // floor and the pop-ups of neighbouring slots keep apart.
    public static readonly Vector2 PopUpTextSize = new(340, 320);
    public const float PopUpFontSize = 51f, LuckyFontSize = 52f;

    /// <summary>Where a slot's pop-ups appear, in the slot's own units (the slot is 260 across, its coin 220): above
    /// the coin and its mute control.</summary>
    public static readonly Vector3 PopUpSpawnOffset = new(0, 175, 0);

    private const float FlipFrames = 14f;
    private static readonly Color PanelColour = Color.FromHex("#1B4E5C");
    private static readonly Color BarColour = Color.FromHex("#123B46");

    /// <summary>The background, the top bar, the shop column and the board, with the board's components.</summary>
    public static void Build(Scene scene, GameObject canvas)
    {
        var background = Box(scene, "background", canvas, Vector3.Zero, new Vector2(1920, 1080));
        var tile = background.AddComponent<RawImage>();
        tile.Texture = "background_tile";
        tile.UvRect = (0, 0, 1920f / 256f, 1080f / 256f);
        tile.RaycastTarget = false;
        background.AddComponent<BackgroundScroll>();

        var balance = BuildTopBar(scene, canvas);
        BuildShopColumn(scene, canvas);
        var (popUps, slots) = BuildBoard(scene, canvas);
        BuildLogic(scene, canvas, balance, popUps, slots);
    }

    /// <summary>The start screen that covers the board until its button is pressed; built after every other screen.</summary>
    public static void BuildStartScreen(Scene scene, GameObject canvas)
    {
        var screen = Box(scene, StartScreenName, canvas, Vector3.Zero, new Vector2(1920, 1080));
        Picture(screen, "start_screen_bg", raycast: true);
        var button = ButtonBox(scene, StartButtonName, canvas, 0, -260, 440, 130, "button");
        // On the raised face of the button (its shadow takes the bottom 14 units).
        TextBox(scene, "startGameText", button, 0, 5, 400, 100, "Start", 52);
        var loader = scene.Find(LogicName).RequireComponent<LoadFlippers>();
        (loader.startGameButton, loader.startScreen) = (button, screen);
        SceneBinding.BindClick(button, loader.StartGame);
    }

    private static Text BuildTopBar(Scene scene, GameObject canvas)
    {
        var bar = Box(scene, TopBarName, canvas, new Vector3(0, 495, 0), new Vector2(1920, 90));
        Picture(bar, "panel", raycast: true, BarColour);
        // Centred between the Inflation Coin balance on the left and the view-only button on the right (its left
        // edge at x 245): a long balance shrinks to fit here instead of running under the button.
        return TextBox(scene, GlobalCoins.LabelName, bar, 0, 2, BalanceLabelWidth, 56, "", 48);
    }

    private static void BuildShopColumn(Scene scene, GameObject canvas)
    {
        var shop = Box(scene, ShopScreen.ColumnName, canvas, new Vector3(-640, -45, 0), new Vector2(620, 960));
        Picture(shop, "panel", raycast: true, PanelColour);
    }

    /// <summary>The pop-ups' parent and their three templates (heads, tails, lucky).</summary>
    private readonly record struct PopUpObjects(GameObject Parent, GameObject Heads, GameObject Tails, GameObject Lucky);

    /// <summary>Each slot's objects as built, by slot (entry 0 unused).</summary>
    private sealed class SlotObjects
    {
        public readonly GameObject[] Empty = PerSlot(), Coin = PerSlot(), Tap = PerSlot(), PopUpPoint = PerSlot(), Hover = PerSlot(),
            Control = PerSlot(), Mute = PerSlot(), Unmute = PerSlot(), GoldenCoin = PerSlot();

        private static GameObject[] PerSlot() => new GameObject[SlotLayout.SlotCount + 1];

        /// <summary>The <typeparamref name="T"/> on each of <paramref name="objects"/> (entry 0 unused).</summary>
        public static T[] Each<T>(GameObject[] objects) where T : class
        {
            var found = new T[objects.Length];
            for (int slot = 1; slot < objects.Length; slot++) found[slot] = objects[slot].RequireComponent<T>();
            return found;
        }
    }

    private static (PopUpObjects PopUps, SlotObjects Slots) BuildBoard(Scene scene, GameObject canvas)
    {
        var board = Box(scene, BoardName, canvas, BoardCentre, BoardSize);
        Picture(board, "panel", raycast: true, PanelColour);
        var slots = Box(scene, SlotsParentName, board, SlotsOrigin, Vector2.Zero);

        // A slot's coin starts on heads; each flip then lands on the face of its result.
        var flip = CoinFlip.Sequence(CoinFace.Heads, CoinFace.Heads, golden: false);
        var specialFlip = new FrameSequence(Frames("goldflip_"), FlipFrames / MainButtonClick.AnimTime);
        var built = new SlotObjects();
        for (int slot = 1; slot <= SlotLayout.SlotCount; slot++)
            BuildSlot(scene, slots, slot, flip, built);
        for (int slot = 1; slot <= SlotLayout.SlotCount; slot++)
            built.GoldenCoin[slot] = BuildGoldenSlot(scene, slots, slot, specialFlip);


        var parent = Box(scene, ObjectPool.ParentName, board, Vector3.Zero, Vector2.Zero);
        var templates = Box(scene, "popUpTemplates", board, Vector3.Zero, Vector2.Zero);
        templates.SetActive(false);
        return (new PopUpObjects(parent,
            PopUpTemplate(scene, templates, ObjectPool.HeadsTemplateName, Color.FromHex("#FFE27A"), PopUpFontSize, ObjectPool.ShowSeconds),
            PopUpTemplate(scene, templates, ObjectPool.TailsTemplateName, Color.FromHex("#C9D6DC"), PopUpFontSize, ObjectPool.ShowSeconds),
            PopUpTemplate(scene, templates, ObjectPool.LuckyTemplateName, Color.FromHex("#3CF08C"), LuckyFontSize, ObjectPool.LuckyShowSeconds)), built);
    }

    private static void BuildSlot(Scene scene, GameObject slots, int slot, FrameSequence flip, SlotObjects built)
    {
        // Slot 1 alone on the board until the layout says otherwise; the others wait hidden.
        SlotLayout.TryGetPosition(0, 1, out var home);
        var empty = built.Empty[slot] = Box(scene, SlotName(slot), slots, slot == 1 ? home : Vector3.Zero, new Vector2(SlotSize, SlotSize));
        empty.LocalScale = new Vector3(SlotLayout.BandScale(0));
        empty.SetActive(slot == 1);

        Picture(Box(scene, "slotBase" + slot, empty, Vector3.Zero, new Vector2(SlotSize, SlotSize)), "slot_base", raycast: false);

        var coin = built.Coin[slot] = Box(scene, SlotCoinName + slot, empty, Vector3.Zero, new Vector2(CoinSize, CoinSize));
        Picture(coin, "coin_heads", raycast: false);
        coin.AddComponent<Animator>().AddState(TestingNewAnim.FlipTrigger, flip);
        coin.AddComponent<VideoPlayer>().Clip = flip;
        coin.AddComponent<CoinLanding>();

        // Covers the plain coin once the slot turns golden.
        var cover = Box(scene, CoverPrefix + slot, empty, Vector3.Zero, new Vector2(SlotSize, SlotSize));
        Picture(cover, "slot_base", raycast: false);
        cover.SetActive(false);

        var tap = built.Tap[slot] = Box(scene, TapName(slot), empty, Vector3.Zero, new Vector2(CoinSize + 20, CoinSize + 20));
        Picture(tap, "white", raycast: true, Color.Clear);
        tap.AddComponent<Button>();

        // A tap's result shows just above the coin, where the slot's auto flipper shows its own.
        built.PopUpPoint[slot] = Box(scene, PopUpPointPrefix + slot, empty, PopUpSpawnOffset, Vector2.Zero);

        // Shown while the slot flips or is automated: takes the pointer where the tap button was.
        var hover = built.Hover[slot] = Box(scene, MuteHoverPrefix + slot, empty, Vector3.Zero, new Vector2(CoinSize + 20, CoinSize + 20));
        Picture(hover, "white", raycast: true, Color.Clear);
        hover.SetActive(false);

        // The slot's mute control; while it is shown a desktop tap plays its flip sound.
        var control = built.Control[slot] = Box(scene, MuteControlName(slot), empty, new Vector3(102, 102, 0), new Vector2(64, 64));
        built.Mute[slot] = ButtonBox(scene, MuteButtonPrefix + slot, control, 0, 0, 56, 56, "mute_icon");
        built.Unmute[slot] = ButtonBox(scene, UnmuteButtonPrefix + slot, control, 0, 0, 56, 56, "unmute_icon");
        built.Unmute[slot].SetActive(false);
    }

    /// <summary>A golden slot; returns its coin.</summary>
    private static GameObject BuildGoldenSlot(Scene scene, GameObject slots, int slot, FrameSequence specialFlip)
    {
        SlotLayout.TryGetGoldenPosition(slot, out var position);
        var golden = Box(scene, GoldenSlotPrefix + slot, slots, position, new Vector2(SlotSize, SlotSize));
        golden.LocalScale = new Vector3(SlotLayout.GoldenScale);
        golden.SetActive(false);
        var coin = Box(scene, GoldenCoinName + slot, golden, Vector3.Zero, new Vector2(CoinSize, CoinSize));
        Picture(coin, "coin_golden", raycast: false);
        coin.AddComponent<Animator>().AddState(TestingNewAnim.SpecialFlipTrigger, specialFlip);
        coin.AddComponent<VideoPlayer>().Clip = specialFlip;
        coin.AddComponent<CoinLanding>().Golden = true;
        return coin;
    }

    private static GameObject PopUpTemplate(Scene scene, GameObject templates, string name, Color colour, float fontSize, float seconds)
    {
        // No graphic on the pop-up itself, so a showing result never takes a tap meant for a coin.
        var popUp = Box(scene, name, templates, Vector3.Zero, PopUpTextSize);
        TextBox(scene, "popUpText", popUp, 0, 0, PopUpTextSize.X, PopUpTextSize.Y, "", fontSize, colour: colour);
        popUp.AddComponent<PopUpRise>().Seconds = seconds;
        return popUp;
    }

    // The components of the board, on one object that is never hidden so that running flips and the
    // pool's hides are never cut short.
    private static void BuildLogic(Scene scene, GameObject canvas, Text balance, PopUpObjects popUps, SlotObjects built)
    {
        var slots = built.Empty;
        var logic = Box(scene, LogicName, canvas, Vector3.Zero, Vector2.Zero);
        logic.AddComponent<LoadFlippers>().empty = slots;
        var pool = logic.AddComponent<ObjectPool>();
        (pool.parent, pool.popUpHeadsPrefab, pool.popUpTailsPrefab, pool.popUpLuckyPrefab) = (popUps.Parent, popUps.Heads, popUps.Tails, popUps.Lucky);
        var board = logic.AddComponent<MainButtonClick>();
        var mutes = logic.AddComponent<FlipperMute>();
        (mutes.muteflipper, mutes.unMuteFlippeR) = (built.Mute, built.Unmute);
        var animations = logic.AddComponent<TestingNewAnim>();
        animations.flipAnim = SlotObjects.Each<Animator>(built.Coin);
        animations.flipSpecilAnim = SlotObjects.Each<Animator>(built.GoldenCoin);
        var coins = logic.AddComponent<GlobalCoins>();
        (coins.coinDisplay, coins.label) = (balance.GameObject, balance);
        logic.AddComponent<GlobalCoinMaker>();

        board.playCoinFlipSound = Sound(scene, FlipSoundName, logic);
        board.playCoinFlipSound2 = Sound(scene, FlipSound2Name, logic);
        board.luckySound = Sound(scene, LuckySoundName, logic);
        board.UpgradeSound1 = Sound(scene, UpgradeSound1Name, logic, "upgradeSound");
        board.UpgradeSound2 = Sound(scene, UpgradeSound2Name, logic, "upgradeSound2");
        board.empty = slots;
        (board.tossling, board.muteFlipperHover, board.muteFlipper) = (built.Tap, built.Hover, built.Control);
        board.animVideo = SlotObjects.Each<VideoPlayer>(built.Coin);
        board.landing = SlotObjects.Each<CoinLanding>(built.Coin);
        board.tranformPopUpHere = built.PopUpPoint;
        board.tapSpawn = board.tranformPopUpHere[1];
        board.parent = popUps.Parent;

        for (int slot = 1; slot <= SlotLayout.SlotCount; slot++)
        {
            int tapped = slot;
            SceneBinding.BindClick(built.Tap[slot], () => board.Tap(tapped));
            SceneBinding.BindClick(built.Mute[slot], () => mutes.SetMuted(tapped, true));
            SceneBinding.BindClick(built.Unmute[slot], () => mutes.SetMuted(tapped, false));
        }
    }

    /// <summary>Hands the board's components the shop's and the golden flippers' objects they use; call it once
    /// both are built.</summary>
    public static void WireLaterScreens(Scene scene)
    {
        var logic = scene.Find(LogicName);
        var board = logic.RequireComponent<MainButtonClick>();
        board.DuplicateCoinFlipps = scene.Find(SpecialItems.Table[SpecialItems.Duplicate].RealButton);
        board.goldenFlipsScript = scene.Find(GoldenScreen.GoldenLogicName).RequireComponent<GoldenFlipsButton>();
        var mutes = logic.RequireComponent<FlipperMute>();
        mutes.specialMuteflipper = SceneBinding.PerSlot(scene, GoldenScreen.MuteButtonPrefix);
        mutes.specialUnMuteFlippeR = SceneBinding.PerSlot(scene, GoldenScreen.UnmuteButtonPrefix);
        for (int pile = 1; pile <= PileOfCoinsMechanics.Piles; pile++)
            board.pileAmountText[pile] = scene.Find(ShopScreen.PileAmountName(pile)).RequireComponent<Text>();
        var autoEntry = logic.RequireComponent<GlobalCoinMaker>();
        autoEntry.realButton = scene.Find(GlobalCoinMaker.RealButtonName);
        autoEntry.fakeButton = scene.Find(GlobalCoinMaker.FakeButtonName);
        autoEntry.buttonName = scene.Find(GlobalCoinMaker.NameTextName).RequireComponent<Text>();
        autoEntry.fakeButtonName = scene.Find(GlobalCoinMaker.FakeNameTextName).RequireComponent<Text>();
        autoEntry.buttonCost = scene.Find(GlobalCoinMaker.CostTextName).RequireComponent<Text>();
        autoEntry.fakeButtonCost = scene.Find(GlobalCoinMaker.FakeCostTextName).RequireComponent<Text>();
    }

    private static string Number(int slot) => slot.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string[] Frames(string prefix)
    {
        var frames = new string[(int)FlipFrames];
        for (int i = 0; i < frames.Length; i++)
            frames[i] = prefix + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        return frames;
    }
}
