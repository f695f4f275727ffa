using Tossling.Testing;

namespace Tossling.Tests.Localisation;

/// <summary>Every widget the catalogue names stands in the game scene (under the catalogue's name), in both builds.</summary>
[Collection("Game")]
public sealed class SceneCoverageTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_game_scene_has_every_catalogue_widget(bool phone)
    {
        using var game = GameHarness.Start(new HarnessOptions { PhoneBuild = phone });
        Assert.Empty(game.Strings().MissingWidgets);
    }
}
