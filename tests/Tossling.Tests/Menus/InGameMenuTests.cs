/*
 * Drives the menu through the game harness and checks what is shown, what Display reports and what
 * reaches the save store. Most tests begin with StartGame, which gets past the start button; those
 * about stored settings start the harness themselves, because the store must be filled first and
 * the first moments after the start matter. Time moves only when a test runs a frame or advances
 * the clock, so delayed effects can be checked just before and just after they are due.
 */
using Tossling.Engine;
using Tossling.Testing;

namespace Tossling.Tests.Menus;

/// <summary>The in-game menu: Escape, the settings sub-tabs, the screen size and window mode, quitting, the links.</summary>
[Collection("Game")]
public sealed class InGameMenuTests
{
    /// <summary>
    /// Returns a game with the start button pressed and one frame run. The caller owns it and must
    /// dispose it. Without a store argument the harness is given null and the test reads game.Store
    /// instead.
    /// </summary>
    private static GameHarness StartGame(MemorySaveStore? store = null, bool phone = false)
    {
        var game = GameHarness.Start(new HarnessOptions { Store = store, PhoneBuild = phone });
        game.Press(BoardScreen.StartButtonName);
        game.Frame();
        return game;
    }

    /// <summary>
    /// The frame after the key lets the game's update react before the caller asserts anything.
    /// </summary>
    private static void Escape(GameHarness game)
    {
        game.PressKey(Key.Escape);
        game.Frame();
    }

    [Fact]
    public void Escape_opens_and_closes_the_menu_and_the_buttons_follow()
    {
        using var game = StartGame();
        Assert.False(game.IsShown(MenuScreen.MenuName));

        Escape(game);
        Assert.True(game.IsShown(MenuScreen.MenuName));
        // The open and close buttons swap with the menu, so one of the two is shown at a time.
        Assert.False(game.IsShown(MenuScreen.OpenMenuButtonName));
        Assert.True(game.IsShown(MenuScreen.CloseMenuButtonName));

        Escape(game);
        Assert.False(game.IsShown(MenuScreen.MenuName));
        Assert.True(game.IsShown(MenuScreen.OpenMenuButtonName));

        // The same round trip again with the two buttons, which must lead to the same states as
        // the key.
        game.Click(MenuScreen.OpenMenuButtonName);
        game.Frame();
        Assert.True(game.IsShown(MenuScreen.MenuName));
        game.Click(MenuScreen.CloseMenuButtonName);
        game.Frame();
        Assert.False(game.IsShown(MenuScreen.MenuName));
    }

    [Theory]
    [InlineData("blockScreen")]
    [InlineData("blockHeadsOrTails")]
    public void Escape_does_nothing_while_a_block_cover_shows(string cover)
    {
        // Ties the names written in the attributes to the list the menu uses, so a renamed cover
        // fails here with a clear cause.
        Assert.Contains(cover, MenuScreen.BlockCoverNames);
        using var game = StartGame();
        // An empty object with the cover's name is enough to block, and it counts from its
        // creation: the next Escape must already do nothing.
        var block = game.Scene.CreateObject(cover, game.Find("Canvas"));

        Escape(game);
        Assert.False(game.IsShown(MenuScreen.MenuName));

        // Opened before the cover came up, the menu is not closed by Escape under it either.
        block.SetActive(false);
        Escape(game);
        Assert.True(game.IsShown(MenuScreen.MenuName));
        block.SetActive(true);
        Escape(game);
        Assert.True(game.IsShown(MenuScreen.MenuName));

        // With the cover gone the key closes the menu again, so it was the cover that held the
        // earlier press back.
        block.SetActive(false);
        Escape(game);
        Assert.False(game.IsShown(MenuScreen.MenuName));
    }

    [Theory]
    [InlineData(nameof(Tabs.SettingTab), 0)]
    [InlineData(nameof(Tabs.InfoTabSetting), 1)]
    [InlineData(nameof(Tabs.SocialsTab), 2)]
    public void A_settings_sub_tab_shows_its_page_and_only_its_tab_as_selected(string handler, int tab)
    {
        using var game = StartGame();
        game.Press(MenuScreen.OpenMenuButtonName);
        // Finding the handler by name lets one theory cover the three tabs. GetMethod sees public
        // methods only, so a handler made non-public would give null and fail here.
        typeof(Tabs).GetMethod(handler)!.Invoke(game.Component<Tabs>(MenuScreen.LogicName), null);

        Assert.Equal(tab == 1, game.IsShown(MenuScreen.InfoScreenName));
        Assert.Equal(tab == 2, game.IsShown(MenuScreen.SocialsScreenName));
        // Each sub-tab has a plain and a selected object, shown in turn. For tab 1, the plain ones
        // of 0 and 2 show, and only the selected one of 1.
        for (int t = 0; t < 3; t++)
        {
            Assert.Equal(t != tab, game.IsShown(MenuScreen.SubTabName(t)));
            Assert.Equal(t == tab, game.IsShown(MenuScreen.SubTabSelectedName(t)));
        }
    }

    [Fact]
    public void The_panel_tabs_switch_panels_and_strips_and_the_second_strip_ends_with_one_selected_tab()
    {
        using var game = StartGame();
        var tabs = game.Component<Tabs>(MenuScreen.LogicName);
        // Reads an object's own switch whatever its parents do, so tabs inside a hidden strip can
        // be checked too.
        bool Shown(string name) => game.Find(name).ActiveSelf;

        tabs.AchievementsPanelClick();
        // The panels are in the order upgrades, special, info, achievements, so this expects only
        // the last one on.
        Assert.Equal(new[] { false, false, false, true }, MenuScreen.PanelNames.Select(Shown));
        Assert.True(Shown(MenuScreen.SecondStripName));
        tabs.SpecialUpgradesClickBackToUpgrades();
        Assert.Equal(new[] { true, false, false, false }, MenuScreen.PanelNames.Select(Shown));
        Assert.False(Shown(MenuScreen.SecondStripName));
        // Back on the upgrades, the first strip hides the real tab at index 0, the one for the
        // panel now shown, and keeps the other three.
        Assert.Equal(new[] { false, true, true, true }, MenuScreen.FirstStripTabNames.Select(t => Shown(t.Real)));
        tabs.UpgradesPanelClickOnInfo();
        Assert.Equal(new[] { false, false, true, false }, MenuScreen.PanelNames.Select(Shown));
        // Info is index 2: its fake tab shows and its real one is hidden, and the other three are
        // the reverse. Checking both arrays catches a tab left with both or neither.
        Assert.Equal(new[] { false, false, true, false }, MenuScreen.SecondStripTabNames.Select(t => Shown(t.Fake)));
        Assert.Equal(new[] { true, true, false, true }, MenuScreen.SecondStripTabNames.Select(t => Shown(t.Real)));

        // The second strip's own tabs leave its container and the upgrades panel as they are.
        game.Find(MenuScreen.PanelNames[0]).SetActive(true);
        game.Find(MenuScreen.SecondStripName).SetActive(false);
        // The upgrades panel has been switched on and the strip off by hand, so a handler that
        // touched either would show up below. Of the rest, info must go off and achievements on.
        tabs.SpecialUpgradesClickOnAchievements();
        Assert.Equal(new[] { true, false, false, true }, MenuScreen.PanelNames.Select(Shown));
        Assert.False(Shown(MenuScreen.SecondStripName));
    }

    [Fact]
    public void Pressing_the_shown_tabs_walks_the_four_panels_with_their_content_and_captions()
    {
        using var game = StartGame();
        game.Frame();
        // Each step: the tab pressed (one in sight), the panel then shown and the content it holds.
        (string Tab, int Panel, string Content)[] steps =
        {
            (MenuScreen.FirstStripTabNames[ShopTabs.InfoPanel].Real, ShopTabs.InfoPanel, StatsScreen.FrameName),
            (MenuScreen.SecondStripTabNames[ShopTabs.AchievementsPanel].Real, ShopTabs.AchievementsPanel, AchievementsScreen.PanelName),
            (MenuScreen.SecondStripTabNames[ShopTabs.SpecialPanel].Real, ShopTabs.SpecialPanel, ShopScreen.FlipMoreEntryName),
            (MenuScreen.SecondStripTabNames[ShopTabs.UpgradesPanel].Real, ShopTabs.UpgradesPanel, "MoreCoinsPerClick"),
            (MenuScreen.FirstStripTabNames[ShopTabs.AchievementsPanel].Real, ShopTabs.AchievementsPanel, AchievementsScreen.EntryName(0)),
        };
        // The order of the steps matters, as each tab must be in sight after the step before. The
        // first strip serves the upgrades panel and the second strip the other three, so after
        // step four returns to the upgrades, step five uses a first-strip tab again.
        foreach (var (tab, panel, content) in steps)
        {
            Assert.True(game.IsShown(tab), tab);
            game.Press(tab);
            game.Frame();
            // For panel 2 the expected row is false, false, true, false: exactly one panel shows
            // after each press.
            Assert.Equal(Enumerable.Range(0, 4).Select(p => p == panel), MenuScreen.PanelNames.Select(game.IsShown));
            // The search starts at the panel, so content that sits under another one fails even if
            // it is visible.
            Assert.True(game.Find(MenuScreen.PanelNames[panel]).FindDescendant(content) is { ActiveInHierarchy: true }, content);
            // The coins-per-flip line goes with the shop's own two panels.
            Assert.Equal(panel <= ShopTabs.SpecialPanel, game.IsShown(ShopScreen.PerFlipLineName));
        }

        // The close button of a panel goes back to the upgrade chain and its strip.
        game.Press(AchievementsScreen.CloseName);
        // The walk ended on achievements, so this is a real change back to the first panel.
        Assert.True(game.IsShown(MenuScreen.PanelNames[ShopTabs.UpgradesPanel]));
        Assert.False(game.IsShown(MenuScreen.SecondStripName));

        // Hovering a tab shows its caption.
        game.Find(MenuScreen.FirstStripTabNames[ShopTabs.InfoPanel].Real).RequireComponent<HoverOverTabs>().OnPointerEnter();
        Assert.Equal("Stats", game.TextOf("statsHover"));
        Assert.True(game.IsShown("statsHover"));
    }

    [Fact]
    public void The_settings_page_saves_the_game_and_asks_before_resetting_everything_over_the_menu()
    {
        using var game = StartGame();
        game.Click(MenuScreen.OpenMenuButtonName);
        game.Frame();
        // The buttons are looked up beneath the settings page, which proves that they belong to it
        // and not just to the scene.
        var page = game.Find(MenuScreen.SettingsContentName);
        foreach (var name in new[] { MenuScreen.SaveButtonName, MenuScreen.SaveTextName, "gameIsSaved30Seconds", MenuScreen.ResetButtonName })
            Assert.True(page.FindDescendant(name) is { ActiveInHierarchy: true }, name);
        Assert.Equal("SAVE GAME", game.TextOf("saveGame"));
        Assert.Equal("RESET EVERYTHING", game.TextOf("resetEverything"));

        int flushes = game.Store.FlushCount;
        game.Click(MenuScreen.SaveButtonName);
        // Only a rise is required, not an exact number, so saving may flush more than once.
        Assert.True(game.Store.FlushCount > flushes);
        Assert.True(game.IsShown(RecordsScreen.SavedPopUp2Name));

        game.Click(MenuScreen.ResetButtonName);
        Assert.True(game.IsShown(ResetScreen.PanelName));
        // The question is on top: its NO answer takes the click, and the menu stays open under it.
        game.Click(ResetScreen.NoName);
        Assert.False(game.IsShown(ResetScreen.PanelName));
        Assert.True(game.IsShown(MenuScreen.MenuName));
    }

    [Fact]
    public void On_phones_the_settings_page_places_the_save_and_reset_buttons_in_one_column()
    {
        using var game = StartGame(phone: true);
        (string Name, float Y, float Scale)[] placed =
        {
            (MenuScreen.SaveButtonName, -124f, 1.2f), (MenuScreen.SaveTextName, -20f, 2f), (MenuScreen.ResetButtonName, -345f, 0.77f),
        };
        // Positions and scales are relative to the parent. X is 0 for all three, which makes the
        // column, and y runs from -20 for the text down to -345 for the reset button. The z scale
        // is expected to be 0.
        foreach (var (name, y, scale) in placed)
        {
            var obj = game.Find(name);
            Assert.Equal(new System.Numerics.Vector3(0, y, 0), obj.LocalPosition);
            Assert.Equal(new System.Numerics.Vector3(scale, scale, 0), obj.LocalScale);
        }
    }

    [Fact]
    public void The_screen_size_dropdown_applies_one_of_the_five_sizes_in_the_current_mode_and_stores_its_index()
    {
        using var game = StartGame();
        var dropdown = game.Component<Dropdown>(MenuScreen.ScreenSizeDropdownName);
        Assert.Equal(new[] { "1920 x 1080", "1600 x 900", "1366 x 768", "1280 x 720", "1176 x 664" }, dropdown.Options);

        // Full screen is switched on first, so the new size has to keep the borderless mode
        // instead of falling back to a window.
        game.Press(MenuScreen.FullScreenToggleName);
        // Setting the value is what triggers the change; index 2 is the third option, 1366 x 768.
        dropdown.Value = 2;
        Assert.Equal((1366, 768, FullScreenMode.Borderless), (Display.ScreenWidth, Display.ScreenHeight, Display.Mode));
        Assert.Equal(2, game.Store.GetInt("dropDownValueNumber"));

        // The five options are indexes 0 to 4. An index of 5 must leave both the store and the
        // screen as they were.
        game.Component<Tabs>(MenuScreen.LogicName).SetScreenSize(5);
        Assert.Equal(2, game.Store.GetInt("dropDownValueNumber"));
        Assert.Equal(1366, Display.ScreenWidth);
    }

    [Fact]
    public void The_stored_size_is_the_dropdowns_selection_at_creation_without_being_applied()
    {
        var store = new MemorySaveStore();
        store.SetInt("dropDownValueNumber", 3);
        using var game = GameHarness.Start(new HarnessOptions { Store = store });
        Assert.Equal(3, game.Component<Dropdown>(MenuScreen.ScreenSizeDropdownName).Value);
        // Index 3 stands for 1280 x 720, so the unchanged 1920 x 1080 shows that the stored size
        // is only selected.
        Assert.Equal((1920, 1080), (Display.ScreenWidth, Display.ScreenHeight));
        Assert.Equal((0, 75), (Display.VSyncCount, Display.TargetFrameRate));
    }

    [Fact]
    public void The_full_screen_switch_writes_the_window_mode()
    {
        using var game = StartGame();
        // The first press leads to borderless, stored as 1, and the second back to a window,
        // stored as 2. These are the numbers read again at the next start.
        game.Press(MenuScreen.FullScreenToggleName);
        Assert.Equal((FullScreenMode.Borderless, 1), (Display.Mode, game.Store.GetInt("WindowedOrFullscreen")));
        game.Press(MenuScreen.FullScreenToggleName);
        Assert.Equal((FullScreenMode.Windowed, 2), (Display.Mode, game.Store.GetInt("WindowedOrFullscreen")));
    }

    [Fact]
    public void Leaving_full_screen_gives_the_window_the_size_chosen_before_not_the_screens()
    {
        var store = new MemorySaveStore();
        store.SetInt("WindowedOrFullscreen", 1);
        store.SetInt("dropDownValueNumber", 3);
        using var game = GameHarness.Start(new HarnessOptions { Store = store });
        // Runs past the half second after which the stored window mode is applied; before that the
        // mode need not be borderless yet.
        game.Advance(0.6);
        Assert.Equal(FullScreenMode.Borderless, Display.Mode);
        // The host reports the full screen's size meanwhile.
        game.Services.Display.ScreenWidth = 1920;
        game.Services.Display.ScreenHeight = 1080;
        game.Press(BoardScreen.StartButtonName);
        // Index 3 was stored, so the window must become 1280 x 720 although the display now
        // reports 1920 x 1080.
        game.Press(MenuScreen.FullScreenToggleName);
        Assert.Equal((1280, 720, FullScreenMode.Windowed), (Display.ScreenWidth, Display.ScreenHeight, Display.Mode));
        Assert.Equal((1280, 720, FullScreenMode.Windowed), game.Services.Display.PendingResolution);
    }

    /// <summary>
    /// With nothing stored the game goes to a 1366 x 768 window. A stored 1 or 2 sets the mode and
    /// keeps the size. A number outside those, such as 7, changes nothing, so the full screen mode
    /// set before the start remains.
    /// </summary>
    [Theory]
    [InlineData(null, 1366, 768, FullScreenMode.Windowed)]
    [InlineData(1, 1920, 1080, FullScreenMode.Borderless)]
    [InlineData(2, 1920, 1080, FullScreenMode.Windowed)]
    [InlineData(7, 1920, 1080, FullScreenMode.FullScreen)]
    public void The_stored_window_mode_is_applied_half_a_second_after_start(int? stored, int width, int height, FullScreenMode mode)
    {
        var store = new MemorySaveStore();
        if (stored is { } v) store.SetInt("WindowedOrFullscreen", v);
        // The mode is preset to one that neither a missing key nor a stored 1 or 2 leads to, so
        // the moment of the change can be seen.
        using var game = GameHarness.Start(new HarnessOptions
        {
            Store = store,
            BeforeStart = () => EngineServices.Current!.Display.Mode = FullScreenMode.FullScreen,
        });
        // The two steps straddle the delay: 0.45 seconds is still before it, and 0.45 + 0.1 = 0.55
        // is after it.
        game.Advance(0.45);
        Assert.Equal(FullScreenMode.FullScreen, Display.Mode);
        game.Advance(0.1);
        Assert.Equal((width, height, mode), (Display.ScreenWidth, Display.ScreenHeight, Display.Mode));
    }

    [Fact]
    public void On_phones_the_game_runs_in_exclusive_full_screen_and_leaves_the_window_key_alone()
    {
        var store = new MemorySaveStore();
        store.SetInt("WindowedOrFullscreen", 2);
        using var game = GameHarness.Start(new HarnessOptions { Store = store, PhoneBuild = true });
        // A second is well past the desktop delay, after which a stored 2 would have given a
        // window.
        game.Advance(1);
        Assert.Equal(FullScreenMode.FullScreen, Display.Mode);
        Assert.DoesNotContain(game.Writes, w => w.Key == "WindowedOrFullscreen");   // the game's writes: the stored 2 is the test's own
    }

    [Fact]
    public void Quitting_saves_and_writes_the_store_before_asking_to_quit_and_ends_the_process_half_a_second_later()
    {
        using var game = StartGame();
        game.Press(MenuScreen.OpenMenuButtonName);
        // Taken once the menu is open, so the rise below comes from the exit button.
        int flushes = game.Store.FlushCount;
        game.Press(MenuScreen.ExitGameButtonName);
        Assert.True(game.Store.FlushCount > flushes);
        // Two flags keep the stages apart: the request to quit comes at once, the end of the
        // process only after the delay. By then the store has already been flushed.
        Assert.True(game.QuitRequested);
        Assert.False(game.ExitRequested);
        game.Advance(0.55);
        Assert.True(game.ExitRequested);
    }

    [Fact]
    public void The_link_buttons_open_nothing_while_their_addresses_are_empty_and_only_web_addresses_ever()
    {
        using var game = StartGame();
        foreach (var button in new[] { "discordBtn", "twitterBtn", "twitchBtn", "steamBtn", MenuScreen.GooglePlayButtonName })
            game.Press(button);
        Assert.Empty(game.OpenedPages);

        // Two addresses with other schemes and one web address: three presses may open only the
        // last, so the list must hold exactly one page.
        SocialsLinks.Pages[SocialsLinks.Discord] = "javascript:alert(1)";
        SocialsLinks.Pages[SocialsLinks.Twitter] = "file:///etc/passwd";
        SocialsLinks.Pages[SocialsLinks.Twitch] = "https://example.org/channel";
        foreach (var button in new[] { "discordBtn", "twitterBtn", "twitchBtn" })
            game.Press(button);
        Assert.Equal(new[] { new Uri("https://example.org/channel") }, game.OpenedPages);
    }

    [Fact]
    public void The_debug_operations_work_and_no_button_calls_them()
    {
        using var game = StartGame();
        var tabs = game.Component<Tabs>(MenuScreen.LogicName);
        // Neighbouring floats at 2^104 lie 2^81 apart, so adding anything under 2^80 rounds back
        // to the same number. The count is expected to be unchanged after GiveCoins.
        GlobalCoins.CoinCount = MathF.Pow(2, 104);
        tabs.GiveCoins();
        Assert.Equal(MathF.Pow(2, 104), GlobalCoins.CoinCount);
        tabs.RemoveCoins();
        Assert.Equal(0f, GlobalCoins.CoinCount);
        tabs.GiveInflationPoins();
        Assert.Equal(100, AscendCoins.ascensionCoinAmount);

        // DeleteSaveStore is not run above, but it is held to the same rule that no button may
        // call it.
        var debug = new[] { nameof(Tabs.GiveCoins), nameof(Tabs.GiveInflationPoins), nameof(Tabs.RemoveCoins), nameof(Tabs.DeleteSaveStore) };
        // The click event keeps its handlers in a private field, so reflection reads them. The
        // name is plain text: renaming the field makes this null and breaks the test, not the
        // build.
        var handlers = typeof(ClickEvent).GetField("_handlers", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;
        // Goes through the objects in the scene's draw order and compares each handler's method
        // name with the list, for those that carry a button.
        foreach (var o in game.Scene.DrawOrder)
            if (o.GetComponent<Button>() is { } button)
                foreach (var handler in (List<Action>)handlers.GetValue(button.OnClick)!)
                    Assert.DoesNotContain(handler.Method.Name, debug);
    }
}
