using System.Numerics;
using Tossling.Engine;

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
    public static string FirstScene => Game;

    public static void Register(SceneRegistry registry)
    {
        registry.Register(Game, BuildGame);
    }

    /// <summary>The root every screen of the game scene hangs under: the 1920 x 1080 design canvas.</summary>
    public static GameObject CreateCanvas(Scene scene)
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.Size = new Vector2(1920, 1080);
        return canvas;
    }

    private static void BuildGame(Scene scene)
    {
        var canvas = CreateCanvas(scene);
        // Screen builders, in drawing order, are added here by each subsystem.
        BoardScreen.Build(scene, canvas);
        ShopScreen.Build(scene, canvas);
        AutoFlipperScreen.Build(scene);
        HiddenCoinsScreen.BuildCoins(scene, canvas);
        StatsScreen.Build(scene, canvas);
        AchievementsScreen.Build(scene, canvas);
        ResetScreen.Build(scene, canvas);
        HiddenCoinsScreen.BuildUpdateNotice(scene, canvas);
        Localisation.LocalisationScreen.Build(scene, canvas);
        // The start screen covers everything until its button is pressed: keep it last.
        BoardScreen.BuildStartScreen(scene, canvas);
    }
}
