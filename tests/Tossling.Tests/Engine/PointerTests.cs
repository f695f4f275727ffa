using System.Numerics;
using Tossling.Engine;
using static Tossling.Tests.Engine.TestScenes;

namespace Tossling.Tests.Engine;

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
        var overlay = Box(s, "overlay", null, 0, 0, 400, 400);
        overlay.AddComponent<Image>().Color = new Color(0, 0, 0, 0.5f);
        overlay.SetActive(false);
    });

    [Fact]
    public void Press_invokes_the_handler_and_click_goes_through_hit_testing()
    {
        using var game = Board();
        Log.Clear();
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
        game.PointerEnter("label");
        game.PointerExit("coin");
        Assert.Equal(new[] { "enter", "exit" }, Log);
        game.Component<Button>("coin").Interactable = false;
        game.ClickAt(Vector2.Zero);
        Assert.Equal(new[] { "enter", "exit", "enter" }, Log);
    }
}
