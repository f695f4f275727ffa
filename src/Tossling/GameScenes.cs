using System.Numerics;
using Tossling.Engine;
using Tossling.Core;
using Tossling.Flippers.Auto;
using Tossling.Flippers.Golden;
using Tossling.Localisation;
using Tossling.Menus;
using Tossling.Records;
using Tossling.RunCycle;
using Tossling.Shop;

namespace Tossling;

/// <summary>The game's scenes. Each subsystem folder owns the builders of its own screens; this file only puts
/// them together, in drawing order (later screens are drawn over earlier ones).</summary>
public static class GameScenes
{
    /// <summary>The game scene.</summary>
    public const string Game = "Game";

    /// <summary>The main-menu scene.</summary>
    public const string MainMenu = "Demo1";

    /// <summary>The scene a player starts in.</summary>
    public static string FirstScene => MainMenu;

    public static void Register(SceneRegistry registry)
    {
        registry.Register(Game, BuildGame);
        registry.Register(MainMenu, MainMenuScreen.Build);
    }

    /// <summary>The root every screen of the game scene hangs under: the 1920 x 1080 design canvas.</summary>
    public static GameObject CreateCanvas(Scene scene)
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.Size = new Vector2(1920, 1080);
        return canvas;
    }

    /// <summary>Builds the game scene: every screen of the game, in drawing order.</summary>
    public static void BuildGame(Scene scene)
    {
        var canvas = CreateCanvas(scene);
        // Screen builders, in drawing order (later screens are drawn over earlier ones). Each builds only its own
        // objects and components; a builder that puts objects into another's (a parent, a binding to its component)
        // comes after it. New subsystems add their builder here, in that order.
        // The board: background, top bar, the empty shop column, the slots and golden slots, the board's components.
        BoardScreen.Build(scene, canvas);
        // The shop fills the board's shop column and binds the board's two entries to the board's component.
        ShopScreen.Build(scene, canvas);
        // One auto flipper under each of the board's slots.
        AutoFlipperScreen.Build(scene);
        // The golden flippers on the golden slots, the golden shop entry, the auto-flips switch and Flip All, which
        // find the board's slots, the shop's special entry and the auto flippers.
        GoldenScreen.Build(scene, canvas);
        // The board's components use the shop's entries and the golden purchase, built after the board.
        BoardScreen.WireLaterScreens(scene);
        // The auto-buyer presses the golden entry's button, which the golden flippers made.
        ShopScreen.WireGoldenEntry(scene);
        // The run cycle's screens: the inflation tree (and the later inflate screens) over the board and shop.
        var runCycle = RunCycleScreens.Build(scene, canvas);
        // The board's background closes the golden slots' mute overlays and the Flip All and Endless Inflation tooltips.
        ShopScreen.WireBackground(scene);
        // The heads-or-tails choice covers the board, the shop and the tree at the start of every run; the records'
        // panels and the menu stay above it (the menu can be open while the choice shows).
        RunCycleScreens.BuildChoice(scene, canvas, runCycle);
        // The records: the loaders and the save cycle (the loaders run first at scene start through their start
        // order, wherever they stand), the SAVE GAME button, the saved pop-ups and the offline bar over the screens above.
        RecordsScreen.Build(scene, canvas);
        // The records' overlays: the hidden coins, the statistics, the achievements, RESET EVERYTHING and the update notice.
        HiddenCoinsScreen.BuildCoins(scene, canvas);
        StatsScreen.Build(scene, canvas);
        // The shop writes the statistics' gamble lines.
        ShopScreen.WireStatsLines(scene);
        AchievementsScreen.Build(scene, canvas);
        ResetScreen.Build(scene, canvas);
        HiddenCoinsScreen.BuildUpdateNotice(scene, canvas);
        // The in-game menu, its settings and the phone layout, which find the shop's info buttons and tooltips.
        var languageButtons = MenuScreen.Build(scene, canvas);
        // The shop's tabs switch to the menu's statistics and achievements panels.
        ShopScreen.WireMenuPanels(scene);
        // The run cycle's components close and save through objects of the records and the menu, built after them.
        RunCycleScreens.WireLaterScreens(scene, runCycle);
        // So do the save cycle and the reset.
        RecordsScreen.WireLaterScreens(scene);
        // The localised texts, which find the catalogue's widgets of every screen above by name; the run cycle hands
        // it the challenge list's captions and the menu its language buttons.
        Localisation.LocalisationScreen.Build(scene, canvas, runCycle.SelectTexts, runCycle.UnselectTexts, languageButtons);
        // The start screen covers everything until its button is pressed: keep it last but for the notice below.
        BoardScreen.BuildStartScreen(scene, canvas);
        // A failed save is told over everything, the start screen too; it catches no pointer.
        SaveNotices.BuildProblemNotice(scene, canvas, () => LocalizationStrings.ChooseText);
    }
}
