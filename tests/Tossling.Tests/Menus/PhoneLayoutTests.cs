/*
 * Checks where the interface puts its objects on phone and desktop builds, mostly by starting a
 * game with the phone flag and reading positions, sizes and visibility after a frame. StartGame
 * gives a plain game past the start screen, while StartOnTheBoard goes through the board helper
 * for tests that tap objects in play. Geometry is judged on a canvas 1920 by 1080 with its origin
 * in the middle and y pointing up. Several tests run both builds, so the desktop values act as the
 * control for the phone ones.
 */
using System.Numerics;
using Tossling.Engine;
using Tossling.Testing;

namespace Tossling.Tests.Menus;

/// <summary>The phone layout: the fixed placements, the info buttons, the tooltips' backdrop and close bar, and
/// every shop tooltip opened by its info button landing whole on the screen.</summary>
[Collection("Game")]
public sealed class PhoneLayoutTests
{
    /// <summary>Past the start screen and the side choice, on the board.</summary>
    private static GameHarness StartOnTheBoard(bool phone)
    {
        // The board helper does its own setup before the start button is pressed; the frame
        // afterwards lets components that have just become active start before a test looks at
        // them.
        var game = Core.Board.Start(phone);
        game.Press(BoardScreen.StartButtonName);
        game.Frame();
        return game;
    }

    private static void AssertOnScreen(GameObject obj)
    {
        // The canvas reaches 960 to either side and 540 up and down, so the distance of the centre
        // from the origin plus half the size must stay within that. A button centred at x 878 may
        // be at most 164 wide, because 960 - 878 = 82.
        var (centre, size) = obj.WorldRect;
        Assert.True(MathF.Abs(centre.X) + size.X / 2 <= 960 && MathF.Abs(centre.Y) + size.Y / 2 <= 540, $"{obj.Name} at {centre} {size}");
    }

    private static GameHarness StartGame(bool phone)
    {
        var game = GameHarness.Start(new HarnessOptions { PhoneBuild = phone });
        game.Press(BoardScreen.StartButtonName);
        game.Frame();
        return game;
    }

    /// <summary>An object with the tag, the name and the scene values, carrying the component, started on the next frame.</summary>
    private static GameObject Resized(GameHarness game, string tag, string name, float ypos = 7f, float width = 200f, float height = 40f)
    {
        var obj = game.Scene.CreateObject(name, game.Find("Canvas"));
        obj.Tag = tag;
        // Size and position are set to values that match no expected row, so an object the
        // component leaves alone is easy to tell from one it has placed.
        obj.Size = new Vector2(600, 58);
        obj.LocalPosition = new Vector3(11, 22, 0);
        // The fields are assigned before the frame below because the component reads them when it
        // starts, together with the tag and name set above.
        var c = obj.AddComponent<ChangrUpgradeLength>();
        (c.ypos, c.rectWith, c.rectHeight) = (ypos, width, height);
        game.Frame();
        return obj;
    }

    /// <summary>
    /// The rows show where the numbers come from. "Special" objects take the component's own 200 by
    /// 40 and y 7, with an x chosen by name, except FlipAllButton, which has its own fixed set. The
    /// "CoverUp" rows and those found by name alone ignore the component's values.
    /// </summary>
    [Theory]
    [InlineData("CoverUp", "CoverUp1", 354f, 80f, -101f, 50f)]
    [InlineData("CoverUp", "coverOver", 354f, 80f, -52.5f, 0f)]
    [InlineData("Special", "SpecialCoinsUpgrade", 200f, 40f, -30.9f, 7f)]
    [InlineData("Special", "FakeSpecialCoinsUpgrade", 200f, 40f, -30.9f, 7f)]
    [InlineData("Special", "FlipAllButton", 124f, 30f, -14.6f, -4.3f)]
    [InlineData("Special", "LuckyCoinButton", 200f, 40f, -41f, 7f)]
    [InlineData("", "GreaterCoins", 410f, 94.79f, -98.7f, 50.66f)]
    [InlineData("", "fakeGreaterCoins", 410f, 94.79f, -98.7f, 50.66f)]
    [InlineData("Untagged", "realKnowledge", 410f, 94.79f, -50f, 0f)]
    public void On_phones_a_resized_shop_object_takes_the_size_and_place_of_its_tag_and_name(string tag, string name,
        float width, float height, float x, float y)
    {
        using var game = StartGame(phone: true);
        var named = Resized(game, tag, name);
        Assert.Equal(new Vector2(width, height), named.Size);
        Assert.Equal(new Vector3(x, y, 0f), named.LocalPosition);
        // For "Special" objects the chosen x is also written back into the component's xpos field.
        if (tag == "Special") Assert.Equal(x, named.GetComponent<ChangrUpgradeLength>()!.xpos);
    }

    [Fact]
    public void On_desktop_nothing_is_resized_and_the_info_buttons_are_hidden()
    {
        using var game = StartGame(phone: false);
        var obj = Resized(game, "Special", "FlipAllButton");
        // These are the values Resized gave the object, so equality means the component did
        // nothing on desktop.
        Assert.Equal(new Vector2(600, 58), obj.Size);
        Assert.Equal(new Vector3(11, 22, 0), obj.LocalPosition);
        Assert.All(SetInfoAllButtons.InfoButtonNames, name => Assert.False(game.Find(name).ActiveSelf, name));
        // The three numbers are static and outlive a single game, so on desktop they must read
        // zero even if a phone game ran earlier in the same process.
        Assert.Equal((0f, 0f, 0f), (SetInfoAllButtons.xpos, SetInfoAllButtons.ypos, SetInfoAllButtons.scale));
        // Desktop keeps the button at y 495; the phone layout in the next test moves it down to
        // 452.
        Assert.Equal(new Vector3(878, 495, 0), game.Find(MenuScreen.OpenMenuButtonName).LocalPosition);
        Assert.True(game.Find(MenuScreen.ExitGameButtonName).ActiveSelf);
    }

    [Theory]
    [InlineData(MenuScreen.OpenMenuButtonName, 878f, 452f, 5.33f)]
    [InlineData(MenuScreen.CloseMenuButtonName, 878f, 452f, 5.33f)]
    [InlineData(MenuScreen.SoundName, 694f, 451f, 2.17f)]
    [InlineData(MenuScreen.MusicFrameName, 0f, 295f, 1f)]
    [InlineData(MenuScreen.AudioFrameName, 0f, 80f, 1f)]
    public void On_phones_the_settings_buttons_and_frames_take_their_places(string name, float x, float y, float scale)
    {
        using var game = StartGame(phone: true);
        var obj = game.Find(name);
        Assert.Equal(new Vector3(x, y, 0f), obj.LocalPosition);
        // X and Y are compared separately and Z is left out, since only the two visible axes carry
        // the scale.
        Assert.Equal(scale, obj.LocalScale.X);
        Assert.Equal(scale, obj.LocalScale.Y);
        AssertOnScreen(obj);
    }

    [Fact]
    public void On_phones_the_desktop_only_settings_hide_the_info_buttons_show_and_the_tooltip_spot_is_set()
    {
        using var game = StartGame(phone: true);
        foreach (var name in new[] { MenuScreen.ExitGameButtonName, MenuScreen.GooglePlayButtonName, MenuScreen.LanguagesName, MenuScreen.ScreenSettingsName })
            Assert.False(game.Find(name).ActiveSelf, name);
        // This is the tooltip placement the desktop test expects to be zero; the third number is
        // the scale.
        Assert.Equal((-2.4f, -4.6f, 2.7f), (SetInfoAllButtons.xpos, SetInfoAllButtons.ypos, SetInfoAllButtons.scale));
        Assert.All(SetInfoAllButtons.InfoButtonNames, name => Assert.True(game.Find(name).ActiveSelf, name));
    }

    [Fact]
    public void Every_phone_tooltip_opens_whole_on_the_screen_under_the_close_bar_and_the_close_bar_hides_them()
    {
        using var game = StartGame(phone: true);
        var phone = game.Component<SetInfoAllButtons>(MenuScreen.LogicName);
        // A stand-alone object takes the hover25 slot so the loop can check that the close bar,
        // which hides the opened tooltip, leaves this one active. ShownTooltips skips its name, so
        // it never counts as an opened tooltip.
        var hover25 = game.Scene.CreateObject("hover25", game.Find("Canvas"));
        phone.hover25 = hover25;
        // Y points up, so the bar's lower edge is its centre minus half its height. A tooltip's
        // top edge may touch this line but not pass it.
        float closeBarBottom = game.Find(MenuScreen.CloseBarName).WorldRect.Centre.Y - game.Find(MenuScreen.CloseBarName).WorldRect.Size.Y / 2;

        var opened = 0;
        var tree = game.Find(RunCycleScreens.TreeScreenName);
        foreach (var info in SetInfoAllButtons.InfoButtonNames)
        {
            // Endless Inflation's button is on the tree screen.
            tree.SetActive(info == RunCycleScreens.EndlessInfoName);
            // ShownTooltips is a lazy query over the live scene, so it is copied into a set before
            // the press; evaluated later, it would already contain the new tooltip. Its test for
            // names longer than five characters matters because All is true for an empty rest,
            // which would let a bare "hover" through.
            var before = ShownTooltips(game).ToHashSet();
            game.Press(info);
            game.Frame();
            // Only tooltips that were not showing before count, and there must be exactly one. The
            // list is materialised because tips[0] is still needed after the close bar has hidden
            // it.
            var tips = ShownTooltips(game).Where(o => !before.Contains(o)).ToList();
            Assert.True(tips.Count == 1, $"{info} opened {tips.Count} tooltips");
            var (centre, size) = tips[0].WorldRect;
            // The sides are checked against the canvas edges one by one, and the message gives
            // centre and half width so a failure shows which side sticks out.
            Assert.True(centre.X - size.X / 2 >= -960 && centre.X + size.X / 2 <= 960, $"{info}: {tips[0].Name} spans x {centre.X} ± {size.X / 2}");
            Assert.True(centre.Y - size.Y / 2 >= -540 && centre.Y + size.Y / 2 <= closeBarBottom, $"{info}: {tips[0].Name} spans y {centre.Y} ± {size.Y / 2}");
            Assert.True(game.IsShown(MenuScreen.BlackBarName) && game.IsShown(MenuScreen.CloseBarName), info);

            // Closing is part of the loop: the next button must start with the bar and its
            // backdrop hidden again.
            game.Click(MenuScreen.CloseBarName);
            game.Frame();
            Assert.False(tips[0].ActiveInHierarchy, info);
            Assert.False(game.IsShown(MenuScreen.BlackBarName));
            Assert.False(game.IsShown(MenuScreen.CloseBarName));
            Assert.True(hover25.ActiveSelf);
            opened++;
        }
        Assert.Equal(SetInfoAllButtons.InfoButtonNames.Length, opened);
    }

    // The shop's tooltips hover1..hover24 now showing.
    private static IEnumerable<GameObject> ShownTooltips(GameHarness game) =>
        game.Scene.DrawOrder.Where(o => o.ActiveInHierarchy && o.Name.Length > 5 && o.Name.StartsWith("hover", StringComparison.Ordinal)
            && o.Name[5..].All(char.IsAsciiDigit) && o.Name != "hover25");

    [Theory]
    [InlineData(GoldenScreen.FlipAllInfoName, 21, false)]
    [InlineData(RunCycleScreens.EndlessInfoName, 23, true)]
    public void On_phones_the_flip_all_and_endless_inflation_tooltips_open_by_a_tap_on_their_info_buttons(string info, int tooltip, bool onTree)
    {
        using var game = StartOnTheBoard(phone: true);
        // Flip All is locked until challenge 1 is done.
        game.Find(GoldenScreen.LockedSwitchName).SetActive(false);
        // The Endless Inflation button sits on the tree screen, so that screen has to be open
        // before the tap can reach it.
        if (onTree) game.Find(RunCycleScreens.TreeScreenName).SetActive(true);
        game.Frame();
        game.Click(info);
        game.Frame();
        Assert.True(game.IsShown(ShopScreen.TooltipName(tooltip)));
        Assert.True(game.IsShown(MenuScreen.CloseBarName));
        game.Click(MenuScreen.CloseBarName);
        game.Frame();
        Assert.False(game.IsShown(ShopScreen.TooltipName(tooltip)));
    }

    [Fact]
    public void The_inflation_tree_frame_takes_its_size_each_time_it_opens()
    {
        foreach (bool phone in new[] { false, true })
        {
            // Declared inside the loop, the harness is disposed at the end of each pass, so the
            // desktop game is gone before the phone game starts.
            using var game = StartGame(phone);
            var frame = game.Scene.CreateObject("upgradeFrameTest", game.Find("Canvas"));
            var inner = game.Scene.CreateObject(SetInflationUpgradeSize.InnerFrameName, frame);
            inner.Size = new Vector2(10, 10);
            // The frame is switched off before the component is added, so _face is already set
            // when the first activation runs the component's opening code.
            frame.SetActive(false);
            frame.AddComponent<SetInflationUpgradeSize>()._face = inner;
            frame.SetActive(true);
            game.Frame();
            frame.SetActive(false);
            // Wiping the size between two openings proves that it is set on each activation and
            // not just the first. No frame follows the last SetActive, so the size must be applied
            // during the activation itself.
            frame.Size = Vector2.Zero;
            frame.SetActive(true);
            if (phone)
            {
                Assert.Equal(new Vector2(342.32f, 206.59f), inner.Size);
                Assert.Equal((new Vector2(316.05f, 183f), new Vector3(0, -22, 0), new Vector3(4.2f, 4.2f, 0)), (frame.Size, frame.LocalPosition, frame.LocalScale));
            }
            else
            {
                // On desktop the inner frame keeps the 10 by 10 given above, and only the outer
                // frame is resized.
                Assert.Equal(new Vector2(10, 10), inner.Size);
                Assert.Equal(new Vector2(316.05f, 155f), frame.Size);
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_tree_s_description_frame_opens_at_its_build_s_size_place_and_scale_whole_on_the_screen(bool phone)
    {
        using var game = StartOnTheBoard(phone);
        game.Find(RunCycleScreens.TreeScreenName).SetActive(true);
        game.Frame();
        // One node stands for the table; its entry supplies both the button to touch and the frame
        // that opens.
        var node = TreeNodes.Table[1];
        var frame = game.Find(node.FrameName);
        var inner = frame.FindChild(SetInflationUpgradeSize.InnerFrameName)!;
        // Two openings are needed because the end of the first pass spoils the frame's size and
        // scale, and the second must put them right again.
        for (int opening = 0; opening < 2; opening++)
        {
            // A tap opens it on phones, the pointer on desktop.
            if (phone) game.Click(node.ButtonName);
            else game.PointerEnter(node.ButtonName);
            Assert.True(frame.ActiveInHierarchy);
            if (phone)
            {
                Assert.Equal((new Vector2(316.05f, 183f), new Vector3(0, -22, 0), new Vector3(4.2f, 4.2f, 0)), (frame.Size, frame.LocalPosition, frame.LocalScale));
                Assert.Equal(new Vector2(342.32f, 206.59f), inner.Size);
            }
            else Assert.Equal(new Vector2(316.05f, 155f), frame.Size);
            // The inner frame is the larger of the two, so it is the one measured. On phones,
            // 342.32 by 206.59 at scale 4.2 comes to about 1438 by 868 before any scaling by
            // parents, which fits 1920 by 1080.
            AssertOnScreen(inner);
            // The way to close matches the way to open: a close button on phones, the pointer
            // leaving the node on desktop.
            if (phone) game.Click(AscendScreen.CloseButtonName);
            else game.PointerExit(node.ButtonName);
            Assert.False(frame.ActiveInHierarchy);
            // Zero size and unit scale are wrong for both builds, so a second opening that skipped
            // the sizing would fail the asserts above.
            frame.Size = Vector2.Zero;
            frame.LocalScale = Vector3.One;
        }
    }

    [Theory]
    [InlineData(false, 0f, 0f)]
    [InlineData(true, -14.6f, -4.3f)]
    public void Flip_All_takes_its_phone_place_in_the_built_scene_and_still_flips_the_board(bool phone, float x, float y)
    {
        using var game = Golden.Goldens.Start(autos: 0, extraSlots: 3, phone: phone);
        game.Press(BoardScreen.StartButtonName);
        game.Frame();
        var faces = game.Find(GoldenScreen.FlipAllHolderName);
        // Both builds share the size 124 by 30; only the position differs, with desktop staying at
        // the parent's origin.
        Assert.Equal((new Vector3(x, y, 0f), new Vector2(124f, 30f)), (faces.LocalPosition, faces.Size));
        // The holder is drawn 300 wide, so its parents and its own scale enlarge it about 2.42
        // times. That product is computed in floats, hence the tolerance.
        Assert.Equal(300f, faces.WorldRect.Size.X, 0.01f);

        game.Click(GoldenScreen.OffButtonName);
        game.Advance(3.05);
        game.Click(GoldenScreen.FlipAllName);
        game.Frame();
        // With three extra slots the board flips four coins, one more than the extras.
        Assert.Equal(4, MainButtonClick.activeFlipsAmount);
        // Its info button takes its own taps.
        if (phone) Assert.Equal(GoldenScreen.FlipAllInfoName, game.Engine.Pointer.HitTest(game.Find(GoldenScreen.FlipAllInfoName).WorldRect.Centre)?.Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_top_bar_s_sound_and_menu_buttons_leave_the_view_only_button_and_its_tag_clear(bool phone)
    {
        using var game = StartGame(phone);
        foreach (var button in new[] { MenuScreen.SoundName, MenuScreen.OpenMenuButtonName })
            foreach (var other in new[] { RunCycleScreens.ViewOnlyButtonName, "viewTreeHint", GlobalCoins.LabelName })
            {
                var (a, sa) = game.Find(button).WorldRect;
                var (b, sb) = game.Find(other).WorldRect;
                // Two rectangles are clear of each other when, on at least one axis, their centres
                // are no closer than half the sum of their sizes. Widths of 100 and 60 need 80
                // between centres; exactly 80 means the edges touch, which still passes.
                bool apart = MathF.Abs(a.X - b.X) >= (sa.X + sb.X) / 2 || MathF.Abs(a.Y - b.Y) >= (sa.Y + sb.Y) / 2;
                Assert.True(apart, $"{button} {a} {sa} over {other} {b} {sb}");
            }
    }

    // The special items with an info button: their faces, their counter and their info button's number.
    public static TheoryData<string, string, int> InfoEntries => new()
    {
        { GlobalCoinMaker.RealButtonName, GlobalCoinMaker.FakeButtonName, 1 },
        { "higherChanceButton", "fakeHigherChanceButton", 2 },
        { "luckyCoinButton", "fakeLuckyCoinButton", 3 },
        { GoldenScreen.RealButtonName, GoldenScreen.FakeButtonName, 4 },
        { "realPile", "fakePile", 5 },
    };

    [Theory]
    [MemberData(nameof(InfoEntries))]
    public void On_phones_a_special_item_s_faces_and_counter_move_left_of_its_info_button(string real, string fake, int info)
    {
        foreach (bool phone in new[] { false, true })
        {
            using var game = StartGame(phone);
            game.Press("SpecialTabUpgrades");
            game.Frame();
            // The counter has no name in the table; it is built from the name of the parent that
            // holds the real face.
            var counter = game.Find(real).Parent!.Name + "Counter";
            foreach (var name in new[] { real, fake, counter })
            {
                var face = game.Find(name);
                // The phone face gives up 82 units on the right only. Its left edge stays at -41 -
                // 259 = -300, as on desktop, while its right edge moves from 300 to 218 and leaves
                // room for the info button.
                var expected = phone ? (new Vector3(-41f, 0f, 0f), new Vector2(518f, 76f)) : (Vector3.Zero, new Vector2(600f, 76f));
                Assert.Equal(expected, (face.LocalPosition, face.Size));
            }
            // The overlap check below concerns phones alone, since desktop hides the info buttons.
            if (!phone) continue;
            var (centre, size) = game.Find("specialInfo" + info).WorldRect;
            var (faceCentre, faceSize) = game.Find(real).WorldRect;
            // The info button's left edge must lie at or beyond the face's right edge. World
            // rectangles are used because the two objects need not share a parent.
            Assert.True(centre.X - size.X / 2 >= faceCentre.X + faceSize.X / 2, $"specialInfo{info} over {real}");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_inflation_explanation_opens_large_in_the_middle_on_phones_by_its_button_and_its_close_leaves_the_info_bar(bool phone)
    {
        using var game = StartOnTheBoard(phone);
        var explanation = game.Find(MenuScreen.InflationExplanationName);
        // The button's visibility must equal the phone flag, so this one line covers both builds.
        Assert.Equal(phone, game.IsShown(MenuScreen.InflationExplanationButtonName));
        if (!phone)
        {
            // Its button is a phone control; its handler does nothing on desktop.
            game.Component<SetInfoAllButtons>(MenuScreen.LogicName).OpenInflationExplination();
            Assert.False(explanation.ActiveSelf);
            return;
        }
        // The tap goes to the visible button, and the explanation must be active straight away,
        // with no frame in between.
        game.Click(MenuScreen.InflationExplanationButtonName);
        Assert.True(explanation.ActiveInHierarchy);
        Assert.Equal((new Vector3(0, 81, 0), new Vector3(4, 4, 0)), (explanation.LocalPosition, explanation.LocalScale));
        Assert.True(game.Find(MenuScreen.MobileInfoBarName).ActiveSelf);
        AssertOnScreen(explanation);

        game.Click(MenuScreen.InflationExplanationCloseName);
        Assert.False(explanation.ActiveSelf);
        // Closing must hide the explanation alone; the info bar was active before the close and
        // has to stay so.
        Assert.True(game.Find(MenuScreen.MobileInfoBarName).ActiveSelf);
    }
}
