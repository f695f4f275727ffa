/*
 * Checks the main menu by running the engine headless through a test harness, pressing widgets by
 * name and reading back scene, store, display and audio state. StartMenu opens the menu scene with
 * an optional store and a callback that runs before the scene starts; the balance test starts in
 * the game scene instead. Time moves only when a test calls Advance or Frame, so the asserts
 * between those calls pin down the order of events. The balance, the master volume and the window
 * mode are static state, and the shared "Game" collection makes xUnit run these classes one after
 * another.
 */
using Tossling.Engine;
using Tossling.Testing;

namespace Tossling.Tests.Menus;

/// <summary>The main menu "Demo1": Play into the game, the way back, the master volume, the resolution list.</summary>
[Collection("Game")]
public sealed class MainMenuTests
{
    /// <summary>
    /// The display modes have to be edited through beforeStart, because the menu fills its
    /// resolution list while starting; a change made after this returns would come too late for the
    /// list.
    /// </summary>
    private static GameHarness StartMenu(Action? beforeStart = null, MemorySaveStore? store = null) =>
        GameHarness.Start(new HarnessOptions { Scene = GameScenes.MainMenu, BeforeStart = beforeStart, Store = store });

    [Fact]
    public void The_game_opens_on_the_main_menu_and_Play_reaches_the_game_scene_one_second_after_the_fade()
    {
        Assert.Equal(GameScenes.MainMenu, GameScenes.FirstScene);
        using var game = StartMenu();
        Assert.True(game.IsShown(MainMenuScreen.HomePanelName));
        Assert.False(game.IsShown(MainMenuScreen.SettingsPanelName));

        game.Press(MainMenuScreen.PlayButtonName);
        Assert.Equal(MainMenuManager.FadeOutTrigger, game.Component<Animator>(MainMenuScreen.FadeName).LastTrigger);
        // The two steps bracket the one-second delay: at 0.98 s the menu must still be up, and at
        // 1.03 s plus a frame the game scene must have replaced it.
        game.Advance(0.98);
        Assert.Equal(GameScenes.MainMenu, game.Scene.Name);
        game.Advance(0.05);
        game.Frame();
        Assert.Equal(GameScenes.Game, game.Scene.Name);
    }

    [Fact]
    public void Going_back_to_the_menu_saves_and_writes_the_store_first_and_the_balance_survives_the_round_trip()
    {
        using var game = GameHarness.Start();
        game.Press(BoardScreen.StartButtonName);
        GlobalCoins.CoinCount = 4321f;
        // Counted just before the press, so the later comparison sees only writes caused by going
        // back, not those made while starting or playing.
        int flushes = game.Store.FlushCount;

        game.Press(MenuScreen.MainMenuButtonName);
        // Saved and written while the game scene is still the one shown.
        Assert.Equal(GameScenes.Game, game.Scene.Name);
        Assert.True(game.Store.FlushCount > flushes);
        // The scene change takes effect on the next frame, which leaves the old scene current
        // right after the press.
        game.Frame();
        Assert.Equal(GameScenes.MainMenu, game.Scene.Name);

        game.Press(MainMenuScreen.PlayButtonName);
        game.Advance(1.1);
        Assert.Equal(GameScenes.Game, game.Scene.Name);
        Assert.Equal(4321f, GlobalCoins.CoinCount);
    }

    [Theory]
    [InlineData(null, 0.8f)]
    [InlineData(0.25f, 0.25f)]
    public void The_master_volume_is_stored_when_missing_and_applied_at_start(float? stored, float expected)
    {
        var store = new MemorySaveStore();
        // With null the key stays absent, and the menu must write its default of 0.8 itself; with
        // 0.25 the stored value must win.
        if (stored is { } v) store.SetFloat("Volume", v);
        using var game = StartMenu(store: store);

        Assert.Equal(expected, game.Store.GetFloat("Volume"));
        Assert.Equal(expected, game.Component<Slider>(MainMenuScreen.VolumeSliderName).Value);
        Assert.Equal(expected, AudioListener.Volume);

        // Assigning Value runs the slider's handler at once, so no frame is needed before the
        // volume and the store are read.
        game.Component<Slider>(MainMenuScreen.VolumeSliderName).Value = 0.4f;
        Assert.Equal(0.4f, AudioListener.Volume);
        Assert.Equal(0.4f, game.Store.GetFloat("Volume"));
    }

    [Fact]
    public void The_resolution_list_has_one_option_per_size_of_the_display_in_its_order()
    {
        using var game = StartMenu(() =>
        {
            var modes = EngineServices.Current!.Display.Resolutions;
            modes.Clear();
            // Two modes differ only in refresh rate and must fold into one option, so three modes
            // give two entries, in the order of first appearance.
            modes.AddRange(new[] { new Resolution(1920, 1080, 60), new Resolution(1920, 1080, 144), new Resolution(1280, 720, 60) });
        });
        var dropdown = game.Component<Dropdown>(MainMenuScreen.ResolutionDropdownName);
        Assert.Equal(new[] { "1920 x 1080", "1280 x 720" }, dropdown.Options);
        Assert.Equal(1, dropdown.Value);
        // Showing the last option at start resizes nothing.
        Assert.Null(game.Services.Display.PendingResolution);

        dropdown.Value = 0;
        Assert.Equal((1920, 1080), (Display.ScreenWidth, Display.ScreenHeight));
        var menu = game.Component<MainMenuManager>(MainMenuScreen.LogicName);
        // Cleared so that the last assert shows only what SetResolution(2) does. Index 2 would fit
        // the three raw modes but lies past the two options, and it must request nothing.
        game.Services.Display.PendingResolution = null;
        menu.SetResolution(2);
        Assert.Null(game.Services.Display.PendingResolution);
    }

    [Theory]
    [InlineData(FullScreenMode.Borderless)]
    [InlineData(FullScreenMode.Windowed)]
    public void A_resolution_chosen_in_the_list_keeps_the_window_mode(FullScreenMode mode)
    {
        using var game = StartMenu(() =>
        {
            var modes = EngineServices.Current!.Display.Resolutions;
            modes.Clear();
            modes.AddRange(new[] { new Resolution(1920, 1080, 60), new Resolution(1280, 720, 60) });
        });
        Display.Mode = mode;
        // The list starts on its last option, index 1, so choosing 0 is a real change and requests
        // 1920 x 1080 in the mode set above.
        game.Component<Dropdown>(MainMenuScreen.ResolutionDropdownName).Value = 0;
        Assert.Equal((1920, 1080, mode), game.Services.Display.PendingResolution);
        Assert.Equal(mode, Display.Mode);
    }

    [Fact]
    public void The_full_screen_switch_changes_the_mode_and_stores_nothing()
    {
        using var game = StartMenu();
        // Taken after the start, so defaults stored while the menu loads do not count against the
        // switch.
        int writes = game.Writes.Count;
        game.Press(MainMenuScreen.SettingsButtonName);
        Assert.True(game.IsShown(MainMenuScreen.SettingsPanelName));
        game.Press(MainMenuScreen.FullScreenToggleName);
        // Either full-screen kind is accepted here; only leaving windowed mode matters, and the
        // second press must bring it back.
        Assert.NotEqual(FullScreenMode.Windowed, Display.Mode);
        game.Press(MainMenuScreen.FullScreenToggleName);
        Assert.Equal(FullScreenMode.Windowed, Display.Mode);
        Assert.Equal(writes, game.Writes.Count);
    }

    [Fact]
    public void The_background_scrolls_by_its_speed_per_frame_and_wraps_only_past_one()
    {
        using var game = StartMenu();
        var helper = game.Component<BackgroundHelper>(MainMenuScreen.BackgroundName);
        helper.speed = 0.25f;
        helper.pos = 0f;
        var offsets = new List<float>();
        // The offset grows by 0.25 a frame whatever the frame's length. The fourth frame reaches
        // exactly 1 and keeps it; the fifth gives 0.25 instead of 1.25. Quarters are exact in a
        // float, so the values can be compared without a tolerance.
        for (int i = 0; i < 5; i++)
        {
            game.Frame();
            offsets.Add(game.Component<RawImage>(MainMenuScreen.BackgroundName).UvRect.X);
        }
        Assert.Equal(new[] { 0.25f, 0.5f, 0.75f, 1f, 0.25f }, offsets);
    }
}
