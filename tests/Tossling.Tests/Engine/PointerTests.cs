/*
 * Checks how pointer input reaches buttons and how a button's state shows on its image. The first
 * class builds a small board for each test and reads the order of the entries its listeners write
 * to Log, which tells a press sent straight to an object from a click that must pass hit testing.
 * The second class moves, presses and releases the engine's pointer, then compares the button's
 * state with the colour its image is drawn in.
 */
using System.Numerics;
using Tossling.Engine;
using static Tossling.Tests.Engine.TestScenes;

namespace Tossling.Tests.Engine;

/// <summary>
/// Log is static, and xUnit does not run tests of one collection side by side, so entries of
/// different tests do not mix. Each test clears it once its board is built.
/// </summary>
[Collection("Game")]
public sealed class PointerTests
{
    private static Testing.GameHarness Board() => Start(s =>
    {
        var coin = Box(s, "coin", null, 0, 0, 100, 100);
        coin.AddComponent<Image>();
        coin.AddComponent<Button>().OnClick.AddListener(() => Log.Add("coin"));
        var label = Box(s, "label", coin, 0, 0, 80, 20);
        label.AddComponent<Text>().Content = "tap";
        var hover = coin.AddComponent<PointerEvents>();
        hover.Enter.AddListener(() => Log.Add("enter"));
        hover.Exit.AddListener(() => Log.Add("exit"));
        // Covers the whole coin but starts inactive, so clicks get through until a test turns it
        // on.
        var overlay = Box(s, "overlay", null, 0, 0, 400, 400);
        overlay.AddComponent<Image>().Color = new Color(0, 0, 0, 0.5f);
        overlay.SetActive(false);
    });

    [Fact]
    public void Press_invokes_the_handler_and_click_goes_through_hit_testing()
    {
        using var game = Board();
        Log.Clear();
        // Press runs the click handler without bringing the pointer in, so it logs "coin" alone;
        // the click after it logs "enter" before its "coin".
        game.Press("coin");
        game.Click("label"); // a text is no raycast target: the click lands on the coin
        Assert.Equal(new[] { "coin", "enter", "coin" }, Log);
    }

    [Fact]
    public void A_shown_overlay_blocks_the_click_but_not_a_press()
    {
        using var game = Board();
        game.Find("overlay").SetActive(true);
        Log.Clear();
        game.Click("coin");
        // Not even "enter" is logged, since the overlay takes the hit in place of the coin.
        Assert.Empty(Log);
        game.Press("coin");
        Assert.Equal(new[] { "coin" }, Log);
        game.Find("overlay").SetActive(false);
        game.Click("coin");
        Assert.Equal(new[] { "coin", "enter", "coin" }, Log);
    }

    [Fact]
    public void Enter_and_exit_follow_the_pointer_and_a_non_interactable_button_ignores_clicks()
    {
        using var game = Board();
        Log.Clear();
        game.PointerEnter("coin");
        // The label is the coin's child, so moving on to it neither leaves the coin nor enters it
        // again.
        game.PointerEnter("label");
        game.PointerExit("coin");
        Assert.Equal(new[] { "enter", "exit" }, Log);
        game.Component<Button>("coin").Interactable = false;
        // Only the click is held back: the pointer events on the same object still log "enter".
        game.ClickAt(Vector2.Zero);
        Assert.Equal(new[] { "enter", "exit", "enter" }, Log);
    }
}

/// <summary>A button's image is drawn in the tint of its state.</summary>
[Collection("Game")]
public sealed class ButtonTintTests
{
    private static readonly Vector2 On = Vector2.Zero, Off = new(500, 500);

    [Theory]
    // pointer steps ("move on", "move off", "down", "up"), interactable => state
    [InlineData("", true, SelectionState.Normal)]
    [InlineData("move on", true, SelectionState.Highlighted)]
    [InlineData("move on,move off", true, SelectionState.Normal)]
    [InlineData("move on,down", true, SelectionState.Pressed)]
    [InlineData("move on,down,up", true, SelectionState.Highlighted)]
    [InlineData("move on,down,move off", true, SelectionState.Normal)]
    [InlineData("move off,down,move on", true, SelectionState.Highlighted)]  // a press that began elsewhere
    [InlineData("move on,down", false, SelectionState.Disabled)]
    [InlineData("", false, SelectionState.Disabled)]
    public void The_state_follows_the_pointer(string steps, bool interactable, SelectionState expected)
    {
        using var game = Start(s =>
        {
            var b = Box(s, "button", null, 0, 0, 100, 60);
            // Not white, so a tint that replaced the image's colour instead of multiplying it
            // would show up below.
            b.AddComponent<Image>().Color = new Color(0.5f, 1f, 1f, 1f);
            b.AddComponent<Button>();
            Box(s, "caption", b, 0, 0, 80, 20).AddComponent<Text>().Content = "Start";
        });
        var button = game.Component<Button>("button");
        button.Interactable = interactable;
        var pointer = game.Engine.Pointer;
        // Remembers where the pointer went last, so that a press or release happens there; before
        // any move it is off the button.
        var at = Off;
        foreach (var step in steps.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (step == "move on") pointer.MoveTo(at = On);
            else if (step == "move off") pointer.MoveTo(at = Off);
            else if (step == "down") pointer.Press(at);
            else pointer.Release(at);
        }

        Assert.Equal(expected, button.State);
        var image = game.Component<Image>("button");
        Assert.Equal(new Color(0.5f, 1f, 1f, 1f) * button.Colors.For(expected), image.DrawnColor);
        // The states look different from each other, and no tint without the transition.
        Assert.Equal(4, new[] { SelectionState.Normal, SelectionState.Highlighted, SelectionState.Pressed, SelectionState.Disabled }
            .Select(button.Colors.For).Distinct().Count());
        button.Transition = ButtonTransition.None;
        Assert.Equal(image.Color, image.DrawnColor);
    }

    [Fact]
    public void Under_the_pointer_a_button_is_plainly_brighter_than_at_rest()
    {
        // The plain mean of the three channels, leaving alpha out. With a normal tint of mean 0.8,
        // the highlighted one must reach 0.96.
        static float Light(Color c) => (c.R + c.G + c.B) / 3f;
        var block = ColorBlock.Default;
        // A change seen at a glance (a tenth was not), and held down darker than at rest.
        Assert.True(Light(block.Highlighted) >= 1.2f * Light(block.Normal), $"{block.Highlighted} against {block.Normal}");
        Assert.True(Light(block.Pressed) < Light(block.Normal));
    }

    [Fact]
    public void A_copied_button_tints_its_own_image()
    {
        using var game = Start(s =>
        {
            var b = Box(s, "button", null, 0, 0, 100, 60);
            b.AddComponent<Image>();
            b.AddComponent<Button>().Interactable = false;
        });
        var original = game.Find("button");
        var copy = GameObject.Instantiate(original, null);
        game.Frame();
        // A copy still tied to the original's button would fail here; the link may be made as late
        // as the frame just run.
        Assert.Same(copy.RequireComponent<Button>(), copy.RequireComponent<Image>().TintedBy);
        Assert.Same(original.RequireComponent<Button>(), original.RequireComponent<Image>().TintedBy);
    }
}
