/*
 * Drives sliders and dropdowns with pointer presses, moves and releases at canvas points, so
 * hit-testing and dragging are exercised as well as the widgets' handlers. Open brings up the
 * settings of either scene, and Along turns a share of a widget's width into the point to touch.
 * The slider test then reads both the widget and the store, because a drag has to save as it goes.
 */
using System.Numerics;
using Tossling.Engine;
using Tossling.Testing;

namespace Tossling.Tests.Menus;

/// <summary>The menus' sliders and dropdowns under the pointer, through hit-testing as the window delivers it.</summary>
[Collection("Game")]
public sealed class WidgetPointerTests
{
    private static GameHarness Open(string scene)
    {
        var game = GameHarness.Start(new HarnessOptions { Scene = scene });
        game.Frame();
        // The game scene begins behind its start screen, which must be dismissed before its menu
        // can be opened; the main menu has no such step.
        if (scene == GameScenes.Game) game.Press(BoardScreen.StartButtonName);
        game.Press(scene == GameScenes.MainMenu ? MainMenuScreen.SettingsButtonName : MenuScreen.OpenMenuButtonName);
        game.Frame();
        return game;
    }

    /// <summary>The canvas point at a share of a widget's width, on its middle line.</summary>
    private static Vector2 Along(GameHarness game, string name, float share)
    {
        var (c, size) = game.Find(name).WorldRect;
        // Share 0 is the left edge and 1 the right; larger shares lie outside the widget. With a
        // centre at 100 and a width of 200, a share of 0.25 gives x = 100 - 100 + 50 = 50.
        return new Vector2(c.X - size.X / 2 + share * size.X, c.Y);
    }

    [Theory]
    [InlineData(GameScenes.Game, MenuScreen.AudioSliderName, "audioVolumeSlider")]
    [InlineData(GameScenes.Game, MenuScreen.MusicSliderName, "musicVolume")]
    [InlineData(GameScenes.MainMenu, MainMenuScreen.VolumeSliderName, "Volume")]
    public void A_press_on_the_track_moves_the_handle_there_and_a_drag_follows_until_the_release(string scene, string slider, string key)
    {
        using var game = Open(scene);
        var pointer = game.Engine.Pointer;
        var value = game.Component<Slider>(slider);

        pointer.Press(Along(game, slider, 0.25f));
        // Compared to three decimals, since the value is worked back from a point computed in
        // floats.
        Assert.Equal(0.25f, value.Value, 3);
        Assert.Equal(0.25f, game.Store.GetFloat(key), 3);
        // Dragged past the end of the track, the handle stays at the end; the pointer may leave the track's height.
        pointer.MoveTo(Along(game, slider, 1.4f) + new Vector2(0, 80));
        Assert.Equal(1f, value.Value, 3);
        // The release carries its own position, so the handle goes from the clamped 1 to 0.6
        // without a separate move.
        pointer.Release(Along(game, slider, 0.6f));
        Assert.Equal(0.6f, value.Value, 3);
        Assert.Equal(0.6f, game.Store.GetFloat(key), 3);
        // Released, it no longer follows.
        pointer.MoveTo(Along(game, slider, 0.1f));
        Assert.Equal(0.6f, value.Value, 3);
        if (scene == GameScenes.MainMenu) Assert.Equal(0.6f, AudioListener.Volume, 3);
    }

    [Theory]
    [InlineData(GameScenes.Game, MenuScreen.ScreenSizeDropdownName)]
    [InlineData(GameScenes.MainMenu, MainMenuScreen.QualityDropdownName)]
    [InlineData(GameScenes.MainMenu, MainMenuScreen.ResolutionDropdownName)]
    public void A_click_on_a_dropdown_opens_its_list_and_another_closes_it(string scene, string name)
    {
        using var game = Open(scene);
        var dropdown = game.Component<Dropdown>(name);
        var (centre, _) = dropdown.GameObject.WorldRect;
        // The dropdown must be the object found at its own centre; if something covered it, the
        // clicks below would go elsewhere.
        Assert.Same(dropdown.GameObject, game.Engine.Pointer.HitTest(centre));
        game.ClickAt(centre);
        Assert.True(dropdown.IsOpen);
        // The same point is clicked again, so the opened list must not take the click away from
        // the dropdown's face.
        game.ClickAt(centre);
        Assert.False(dropdown.IsOpen);
    }
}
