using System.Globalization;
using System.Numerics;
using Tossling.Engine;
using static Tossling.SceneBuild;

namespace Tossling;

/// <summary>
/// Builds the golden flippers and the auto-flips switch into the screens the board and the shop have laid out:
/// the "Upgraded Coin Flips" entry in the shop's special items, a golden flipper on each golden slot with its
/// sounds, pop-up point and cover, the switch with its captions, Flip All and its countdown under the slots, and
/// the covers of manual mode over the board and the two flipper entries. Call it after the board, the shop and the
/// auto flippers are built.
/// </summary>
public static class GoldenScreen
{
    // Golden slot K's objects end in the number K.
    public const string HostName = "specialAuto";
    public const string FlipSoundName = "specialFlipSound";
    public const string FlipSound2Name = "specialFlipSoundB";
    public const string LuckySoundName = "specialLuckyEffect";
    public const string SpawnPointName = "specialPopUpPoint";
    public const string CoverName = "coverOver";

    // The shop entry.
    public const string RealButtonName = AutoUpgrade.GoldenBuyButton;
    public const string FakeButtonName = "fakeUpgradedFlips";
    public const string CaptionName = "upgradedFlips", FakeCaptionName = "upgradedFlipsc";
    public const string CostTextName = "specialCostText", FakeCostTextName = "fakeSpecialCostText";
    /// <summary>The hint while every auto flipper is golden: the warning line of the entry's tooltip.</summary>
    public const string HintName = "specialIpgradeWarning";

    // The switch, Flip All and the covers of manual mode.
    public const string LogicName = "manualLogic";
    public const string SwitchName = "autoFlipsSwitch";
    public const string OnButtonName = "turnOnAutoFlips", OffButtonName = "turnOffAutoFlips";
    public const string OnTextName = "onText", OffTextName = "offText";
    public const string FlipAllName = "clickableButton", FakeFlipAllName = "notClickableButton";
    public const string WaitTextName = "waitText";
    /// <summary>The board's manual-mode cover; other screens have a cover of the same name, so it is found by its path.</summary>
    public const string BlockScreenPath = BoardScreen.BoardName + "/" + BlockScreenName;
    public const string BlockScreenName = "blockScreen", OffButtonBlockName = "offButtonBlock", HideSwitchName = "hideSwitchButton";
    public const string BlockAutoFlipsName = "blockAutoFlips", BlockUpgradedFlipsName = "blockUpgradedFlips";
    public const string LockedSwitchName = "lockedSwitchButton";

    private const float SlotSize = 260f, CoinSize = 220f;
    private static readonly Vector3 SpawnOffset = new(0, 150, 0);
    // The special entry's face: name on the upper left, price on the right (as the shop's other entries).
    private const float EntryWidth = 600f, EntryHeight = 76f;
    private static readonly Color CoverColour = Color.FromHex("#0A1E24D9");
    private static readonly Color BoardCoverColour = Color.FromHex("#00000059");
    private static readonly Color PanelColour = Color.FromHex("#0F2F38F2");

    /// <summary>The object that carries the golden purchase's component (never hidden).</summary>
    public const string GoldenLogicName = "goldenLogic";

    /// <summary>Golden slot K's mute overlay, hidden with the board's when the pointer reaches the background.</summary>
    public static string MuteOverlayName(int slot) => "specialMuteFlipper" + slot;

    /// <summary>Builds the golden flippers' part of the scene; call it after the board, the shop and the auto flippers.</summary>
    public static void Build(Scene scene, GameObject canvas)
    {
        Box(scene, GoldenLogicName, canvas, 0, 0, 0, 0).AddComponent<GoldenFlipsButton>();
        BuildGoldenFlippers(scene);
        BuildEntry(scene);
        BuildSwitch(scene, canvas);
    }

    private static void BuildGoldenFlippers(Scene scene)
    {
        for (int slot = 1; slot <= SlotLayout.SlotCount; slot++)
        {
            string number = slot.ToString(CultureInfo.InvariantCulture);
            var golden = scene.Find(BoardScreen.GoldenSlotPrefix + number);
            var cover = Box(scene, CoverName + number, golden, Vector3.Zero, new Vector2(SlotSize, SlotSize));
            Picture(cover, "slot_base", raycast: false);
            var host = Box(scene, HostName + number, golden, Vector3.Zero, Vector2.Zero);
            Box(scene, SpawnPointName + number, host, SpawnOffset, Vector2.Zero);
            Sound(scene, FlipSoundName + number, host);
            Sound(scene, FlipSound2Name + number, host);
            Sound(scene, LuckySoundName + number, host);
            SpecialAutos.AddTo(host, slot);
        }
    }

    private static void BuildEntry(Scene scene)
    {
        var entry = scene.Find(ShopScreen.GoldenEntryName);
        // The shop's stand-in face gives way to the real buttons, which go under the entry's icon, counter and lock.
        if (entry.FindChild(ShopScreen.GoldenEntryName + "Face") is { } placeholder)
            GameObject.Destroy(placeholder);
        var (real, fake) = ButtonPair(scene, entry, RealButtonName, FakeButtonName, EntryWidth, EntryHeight, "button");
        real.SetSiblingIndex(0);
        fake.SetSiblingIndex(1);
        // The shop's own name and price places for a counted entry, so that a long name takes two lines.
        ShopScreen.EntryTexts(scene, real, CaptionName, CostTextName, Color.Green, counted: true);
        ShopScreen.EntryTexts(scene, fake, FakeCaptionName, FakeCostTextName, Color.Red, counted: true);
        real.SetActive(false);
        fake.SetActive(true);
        entry.AddComponent<GOLDENFLIPS>();
        var logic = scene.Find(GoldenLogicName).RequireComponent<GoldenFlipsButton>();
        SceneBinding.BindClick(real, logic, nameof(GoldenFlipsButton.GoldenCoins));

        // Manual mode locks both flipper entries.
        EntryCover(scene, BlockAutoFlipsName, scene.Find(ShopScreen.AutoFlipsEntryName));
        EntryCover(scene, BlockUpgradedFlipsName, entry);
    }

    private static void EntryCover(Scene scene, string name, GameObject entry)
    {
        var cover = Box(scene, name, entry, Vector3.Zero, entry.Size);
        Picture(cover, "cover", raycast: true, CoverColour);
        Picture(Box(scene, name + "Lock", cover, 0, 5, 44, 44), "lock_icon", raycast: false);
        cover.SetActive(false);
    }

    // Under the slots, on the board: "Auto Flips = ON" with the off and on buttons, then Flip All and its countdown.
    private static void BuildSwitch(Scene scene, GameObject canvas)
    {
        var board = scene.Find(BoardScreen.BoardName);
        // Over the slots, under the switch: no slot can be tapped in manual mode.
        var blockScreen = Box(scene, BlockScreenName, board, Vector3.Zero, board.Size);
        Picture(blockScreen, "white", raycast: true, BoardCoverColour);
        blockScreen.SetActive(false);

        var bar = Box(scene, "manualModeBar", board, 0, -425, 1180, 96);
        Picture(bar, "panel_dark", raycast: true, PanelColour);

        var sw = Box(scene, SwitchName, bar, -250, 0, 620, 96);
        TextBox(scene, "autoFlipsQeuals", sw, -190, 0, 220, 60, "Auto Flips =", 25, TitleFont, TextAlign.MiddleRight);
        TextBox(scene, OnTextName, sw, -30, 0, 90, 60, "ON", 30, colour: Color.Green);
        TextBox(scene, OffTextName, sw, -30, 0, 90, 60, "OFF", 30, colour: Color.Red).GameObject.SetActive(false);
        var off = ButtonBox(scene, OffButtonName, sw, 95, 2, 140, 72, "button_small");
        TextBox(scene, "off", off, 0, 5, 110, 50, "OFF", 28);
        var on = ButtonBox(scene, OnButtonName, sw, 240, 2, 140, 72, "button_small");
        TextBox(scene, "on", on, 0, 5, 110, 50, "ON", 28);
        HoverCaption(scene, off, "hoverOff", "Turn Off Auto Flips");
        HoverCaption(scene, on, "hoverOn", "Turn On Auto Flips");
        var offBlock = Box(scene, OffButtonBlockName, sw, 95, 2, 140, 72);
        Picture(offBlock, "cover", raycast: true, CoverColour);
        offBlock.SetActive(false);

        var flipAll = Box(scene, "flipAllButtons", bar, 270, 2, 300, 72);
        var (real, fake) = ButtonPair(scene, flipAll, FlipAllName, FakeFlipAllName, 300, 72, "button");
        real.SetActive(false);
        fake.SetActive(true);
        var label = TextBox(scene, "flipAll", flipAll, 0, 5, 280, 50, "Flip All", 34);
        label.RaycastTarget = false;
        TextBox(scene, WaitTextName, bar, 475, 0, 90, 72, "", 44, colour: Color.FromHex("#FFE27A"));
        FlipAllHelp(scene, flipAll, real, fake);

        // Over the whole switch while a countdown runs, and the challenges' lock over it until challenge 1 is done.
        var hide = Box(scene, HideSwitchName, bar, -250, 0, 620, 96);
        Picture(hide, "cover", raycast: true, CoverColour);
        hide.SetActive(false);
        var locked = Box(scene, LockedSwitchName, bar, 0, 0, 1180, 96);
        Picture(locked, "cover", raycast: true, CoverColour);
        Picture(Box(scene, LockedSwitchName + "Icon", locked, -555, 0, 44, 44), "lock_icon", raycast: false);
        // The switch's captions show through the lock, greyed, with what unlocks it.
        TextBox(scene, "off2", locked, -155, 7, 110, 50, "OFF", 28, colour: Color.FromHex("#7F8C8F"));
        TextBox(scene, "on2", locked, -10, 7, 110, 50, "ON", 28, colour: Color.FromHex("#7F8C8F"));
        // What unlocks Flip All stands in its place, on a plate that hides the button under it.
        Picture(Box(scene, LockedSwitchName + "Plate", locked, 300, 0, 520, 80), "panel_dark", raycast: false, CoverColour with { A = 1f });
        TextBox(scene, "unlockedViaChal1", locked, 300, 0, 500, 40, "Unlocked via completing challenge #1", 16);
        locked.SetActive(false);

        var logic = Box(scene, LogicName, canvas, Vector3.Zero, Vector2.Zero);
        var manual = logic.AddComponent<ManualClicking>();
        SceneBinding.BindClick(off, manual, nameof(ManualClicking.TurnOffAutoFlippers));
        SceneBinding.BindClick(on, manual, nameof(ManualClicking.SetAutoFlipsBack));
        SceneBinding.BindClick(real, manual, nameof(ManualClicking.FlipAllCoins));
    }

    /// <summary>What Flip All and the switch do, over the Flip All buttons while the pointer is on them (desktop).</summary>
    private static void FlipAllHelp(Scene scene, GameObject buttons, GameObject real, GameObject fake)
    {
        var tip = Box(scene, "flipAllHelp", buttons, -60, 180, 540, 270);
        Picture(tip, "tooltip_bg", raycast: false);
        TextBox(scene, "hoverFlipAll", tip, 0, 98, 500, 44, "Flip All", 32);
        TextBox(scene, "description22", tip, 0, -22, 500, 190, "", 15, BodyFont, TextAlign.UpperLeft);
        tip.SetActive(false);
        ShowOnHover(real, tip);
        ShowOnHover(fake, tip);
    }

    /// <summary>A caption over a switch button while the pointer is on it (desktop).</summary>
    private static void HoverCaption(Scene scene, GameObject button, string name, string text)
    {
        var tip = Box(scene, name + "Tip", button, 0, 80, 420, 64);
        Picture(tip, "tooltip_bg", raycast: false);
        TextBox(scene, name, tip, 0, 0, 380, 40, text, 22);
        tip.SetActive(false);
        ShowOnHover(button, tip);
    }

    private static void ShowOnHover(GameObject target, GameObject tip)
    {
        var events = target.AddComponent<PointerEvents>();
        events.Enter.AddListener(() => { if (!LoadSaves.isMobileBuild) tip.SetActive(true); });
        events.Exit.AddListener(() => tip.SetActive(false));
    }
}
