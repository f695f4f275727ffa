using System.Globalization;
using System.Numerics;
using Tossling.Engine;
using static Tossling.SceneBuild;
using Tossling.Core;
using Tossling.Menus;
using Tossling.Records;
using Tossling.Shop;

namespace Tossling.Flippers.Golden;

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

    private static readonly SlotFlipper.FlipperObjects Names =
        new(FlipSoundName, FlipSound2Name, LuckySoundName, BoardScreen.GoldenCoinName, SpawnPointName);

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
    /// <summary>The holder of Flip All's two faces, sized as the phone layout sizes it and scaled up to the bar's size.</summary>
    public const string FlipAllHolderName = "FlipAllButton";
    private static readonly Vector2 FlipAllFaceSize = new(124f, 30f);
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
    /// <summary>The two faces of golden slot K's mute overlay: they mute and unmute slot K, as the board's do.</summary>
    public const string MuteButtonPrefix = "specialMuteflipper", UnmuteButtonPrefix = "specialUnMuteFlippeR";

    /// <summary>Builds the golden flippers' part of the scene; call it after the board, the shop and the auto flippers.</summary>
    public static void Build(Scene scene, GameObject canvas)
    {
        var golden = Box(scene, GoldenLogicName, canvas, 0, 0, 0, 0).AddComponent<GoldenFlipsButton>();
        // The board's slots, covers, mute controls and purchase sounds, which the board built.
        golden.specialEmpty = SceneBinding.PerSlot(scene, BoardScreen.GoldenSlotPrefix);
        golden.hideBackground = SceneBinding.PerSlot(scene, BoardScreen.CoverPrefix);
        golden.boardMute = SceneBinding.PerSlot(scene, BoardScreen.MuteControlPrefix);
        golden.UpgradeSound1 = scene.Find(BoardScreen.UpgradeSound1Name).RequireComponent<AudioSource>();
        golden.UpgradeSound2 = scene.Find(BoardScreen.UpgradeSound2Name).RequireComponent<AudioSource>();
        BuildGoldenFlippers(scene);
        var covers = BuildEntry(scene, golden);
        BuildSwitch(scene, canvas, covers);
    }

    private static void BuildGoldenFlippers(Scene scene)
    {
        for (int slot = 1; slot <= SlotLayout.SlotCount; slot++)
        {
            string number = slot.ToString(CultureInfo.InvariantCulture);
            var golden = scene.Find(BoardScreen.GoldenSlotPrefix + number);
            // The golden slot takes the pointer: it lies over its board slot, whose mute control it hides.
            Picture(golden, "white", raycast: true, Color.Clear);
            var cover = Box(scene, CoverName + number, golden, Vector3.Zero, new Vector2(SlotSize, SlotSize));
            Picture(cover, "slot_base", raycast: false);
            var host = Box(scene, HostName + number, golden, Vector3.Zero, Vector2.Zero);
            SlotFlipper.BuildInto(scene, host, slot, Names, SpawnOffset, SpecialAutos.AddTo).cover = cover;
            BuildMuteOverlay(scene, golden, slot);
        }
    }

    // The golden slot's own mute control, in the corner where the board slot has its: shown while the pointer is on
    // the slot (desktop; always on phones), hidden with the board's by the background.
    private static void BuildMuteOverlay(Scene scene, GameObject golden, int slot)
    {
        var overlay = Box(scene, MuteOverlayName(slot), golden, new Vector3(102, 102, 0), new Vector2(64, 64));
        var mute = ButtonBox(scene, MuteButtonPrefix + slot, overlay, 0, 0, 56, 56, "mute_icon");
        var unmute = ButtonBox(scene, UnmuteButtonPrefix + slot, overlay, 0, 0, 56, 56, "unmute_icon");
        unmute.SetActive(false);
        var mutes = scene.Find(BoardScreen.LogicName).RequireComponent<FlipperMute>();
        SceneBinding.BindClick(mute, () => mutes.SetMuted(slot, true));
        SceneBinding.BindClick(unmute, () => mutes.SetMuted(slot, false));
        golden.AddComponent<flipperHoveOver>().Objects = new[] { overlay };
    }

    /// <summary>Builds the golden entry; returns the manual mode's covers of the two flipper entries.</summary>
    private static (GameObject AutoFlips, GameObject UpgradedFlips) BuildEntry(Scene scene, GoldenFlipsButton logic)
    {
        var entry = scene.Find(ShopScreen.GoldenEntryName);
        // The shop's stand-in face gives way to the real buttons, which go under the entry's icon, counter and lock.
        if (entry.FindChild(ShopScreen.GoldenEntryName + "Face") is { } placeholder)
            GameObject.Destroy(placeholder);
        var (real, fake) = ButtonPair(scene, entry, RealButtonName, FakeButtonName, EntryWidth, EntryHeight, "button");
        real.SetSiblingIndex(0);
        fake.SetSiblingIndex(1);
        // The shop's own name and price places for a counted entry, so that a long name takes two lines.
        var (caption, cost) = ShopScreen.EntryTexts(scene, real, CaptionName, CostTextName, Color.Green, counted: true);
        var (fakeCaption, fakeCost) = ShopScreen.EntryTexts(scene, fake, FakeCaptionName, FakeCostTextName, Color.Red, counted: true);
        real.SetActive(false);
        fake.SetActive(true);
        ShopScreen.PhoneFaces(real, fake);
        // The entry's view runs every frame, with the special items' tab hidden too (the tooltip and the auto-buyer
        // read what it keeps), so it sits on the golden logic rather than on the entry.
        var view = logic.GameObject.AddComponent<GOLDENFLIPS>();
        (view.specialCoinFlipsButton, view.fakeSpecialCoinFlipsButton) = (real, fake);
        (view.buttonText, view.specialCostText, view.fakeButtonText, view.fakeSpecialCostText) = (caption, cost, fakeCaption, fakeCost);
        // The hint is a line of the entry's tooltip, which the shop built.
        view.popUpInfoText = scene.Find(HintName);
        SceneBinding.BindClick(real, logic.GoldenCoins);

        // Manual mode locks both flipper entries.
        return (EntryCover(scene, BlockAutoFlipsName, scene.Find(ShopScreen.AutoFlipsEntryName)),
            EntryCover(scene, BlockUpgradedFlipsName, entry));
    }

    private static GameObject EntryCover(Scene scene, string name, GameObject entry)
    {
        var cover = Box(scene, name, entry, Vector3.Zero, entry.Size);
        Picture(cover, "cover", raycast: true, CoverColour);
        Picture(Box(scene, name + "Lock", cover, 0, 5, 44, 44), "lock_icon", raycast: false);
        cover.SetActive(false);
        return cover;
    }

    // Under the slots, on the board: "Auto Flips = ON" with the off and on buttons, then Flip All and its countdown.
    private static void BuildSwitch(Scene scene, GameObject canvas, (GameObject AutoFlips, GameObject UpgradedFlips) entryCovers)
    {
        var board = scene.Find(BoardScreen.BoardName);
        // Over the slots, under the switch: no slot can be tapped in manual mode.
        var blockScreen = Box(scene, BlockScreenName, board, Vector3.Zero, board.Size);
        Picture(blockScreen, "white", raycast: true, BoardCoverColour);
        blockScreen.SetActive(false);

        // The bar lets the pointer through to the board's background between its controls.
        var bar = Box(scene, "manualModeBar", board, 0, -425, 1180, 96);
        Picture(bar, "panel_dark", raycast: false, PanelColour);

        var sw = Box(scene, SwitchName, bar, -250, 0, 620, 96);
        TextBox(scene, "autoFlipsQeuals", sw, -190, 0, 220, 60, "Auto Flips =", 25, TitleFont, TextAlign.MiddleRight);
        var onText = TextBox(scene, OnTextName, sw, -30, 0, 90, 60, "ON", 30, colour: Color.Green).GameObject;
        var offText = TextBox(scene, OffTextName, sw, -30, 0, 90, 60, "OFF", 30, colour: Color.Red).GameObject;
        offText.SetActive(false);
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
        // Both faces and the caption on one holder, which the phone layout moves a little left and down.
        var faces = Box(scene, FlipAllHolderName, flipAll, Vector3.Zero, FlipAllFaceSize);
        faces.Tag = ChangrUpgradeLength.SpecialTag;
        float k = 300f / FlipAllFaceSize.X;
        faces.LocalScale = new Vector3(k, k, 1f);
        faces.AddComponent<ChangrUpgradeLength>();
        var (real, fake) = ButtonPair(scene, faces, FlipAllName, FakeFlipAllName, FlipAllFaceSize.X, FlipAllFaceSize.Y, "button");
        real.SetActive(false);
        fake.SetActive(true);
        // The caption keeps canvas units inside the scaled holder, so that its catalogue size means what it does elsewhere.
        var label = TextBox(scene, "flipAll", faces, 0, 5 / k, 280, 50, "Flip All", 34);
        label.GameObject.LocalScale = new Vector3(1 / k, 1 / k, 1f);
        label.RaycastTarget = false;
        var waitText = TextBox(scene, WaitTextName, bar, 475, 0, 90, 72, "", 44, colour: Color.FromHex("#FFE27A"));
        FlipAllTooltip(scene, flipAll);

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
        (manual.clickableButton, manual.notClickableButton, manual.waitText) = (real, fake, waitText);
        (manual.onText, manual.offText, manual.hideSwitchButton) = (onText, offText, hide);
        (manual.blockScreen, manual.offButtonBlock) = (blockScreen, offBlock);
        (manual.blockAutoFlips, manual.blockUpgradedFlips) = entryCovers;
        manual.flipperTargets = SceneBinding.PerSlot(scene, BoardScreen.TapPrefix);
        SceneBinding.BindClick(off, manual.TurnOffAutoFlippers);
        SceneBinding.BindClick(on, manual.SetAutoFlipsBack);
        SceneBinding.BindClick(real, manual.FlipAllCoins);
    }

    /// <summary>Flip All's info button on phones.</summary>
    public const string FlipAllInfoName = "specialInfo8";

    /// <summary>What Flip All and the switch do: one of the shop's tooltips, above the Flip All buttons while the
    /// pointer is on them (desktop), opened by its info button on phones.</summary>
    private static void FlipAllTooltip(Scene scene, GameObject buttons)
    {
        var tip = ShopScreen.BuildOuterTooltip(scene, ShopScreen.FlipAllTip, "hoverFlipAll", "Flip All", "description22", 200);
        var anchor = Box(scene, ShopScreen.AnchorName, buttons, -60, buttons.Size.Y / 2 + tip.Size.Y / 2 + 10, 0, 0);
        var hover = HoverOverTabs.Add(buttons, tip, anchor);
        ShopScreen.InfoButton(scene, FlipAllInfoName, buttons, buttons.Size.X / 2 - 6, 26, hover);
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
