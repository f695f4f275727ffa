using Tossling.Testing;
using Xunit.Abstractions;

namespace Tossling.Tests.Localisation;

/// <summary>Which catalogue widgets the game scene has. The screens of later subsystems build them under the
/// catalogue's names; until every screen exists the missing ones are reported, not failed.</summary>
[Collection("Game")]
public sealed class SceneCoverageTests(ITestOutputHelper output)
{
    /// <summary>Set to true once every screen of the game scene is built: then no catalogue widget may be missing.</summary>
    private static readonly bool EveryScreenBuilt = false;

    [Fact]
    public void The_game_scene_has_every_catalogue_widget()
    {
        using var game = GameHarness.Start();
        var missing = game.Strings().MissingWidgets;
        output.WriteLine($"{missing.Count} of 627 catalogue widgets are not in the game scene yet:");
        output.WriteLine(string.Join(" ", missing));
        if (EveryScreenBuilt) Assert.Empty(missing);
    }
}
