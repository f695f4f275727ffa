using Tossling.Engine;
using Tossling.Testing;

namespace Tossling.Tests.Core;

/// <summary>Components find their objects by name when the scene starts: a missing one must stop the start and say
/// which, except the few on the not-built-yet list, which must really be missing.</summary>
[Collection("Game")]
public class SceneLookupTests
{
    [Fact]
    public void Every_name_on_the_not_built_yet_list_is_missing_from_the_game_scene()
    {
        using var game = Board.Start();
        Assert.All(NotBuiltYet.Names, name => Assert.Empty(game.Scene.FindAll(name)));
    }

    [Theory]
    [InlineData("tossling5")]          // the board's tap buttons
    [InlineData("totalCoinsPile3")]    // the board writes the shop's pile texts
    [InlineData("muteFlipper7")]       // the background hides the mute overlays
    [InlineData("hover22")]            // the background hides the gamble's tooltip
    [InlineData("realKnowledge")]      // the auto-buyer presses the chain row's button
    [InlineData("higherChanceButton")] // the auto-buyer presses the special item's button
    [InlineData("achClose")]           // the reset hides the achievement tooltip's close button
    public void A_game_scene_missing_an_object_its_components_look_up_fails_to_start_naming_it(string name)
    {
        var error = Record.Exception(() => GameHarness.Start(new HarnessOptions
        {
            Scene = "Broken",
            ExtraScenes = r => r.Register("Broken", scene =>
            {
                GameScenes.BuildGame(scene);
                scene.Find(name).Name = "renamed";
            }),
        }).Dispose());
        Assert.NotNull(error);
        Assert.Contains("'" + name + "'", error.Message);
    }
}
