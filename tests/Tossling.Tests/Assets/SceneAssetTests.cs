/*
 * Checks the asset names the game uses against the files under the repository's assets folder. One
 * test starts the game and walks the components in the scene's draw order; the other collects
 * string constants by reflection. Both ask Shipped, which builds paths on the root that FindRoot
 * finds once for the class. Misses are gathered before the assert, so one run reports many.
 */
using Tossling.Engine;
using Tossling.Testing;

namespace Tossling.Tests.Assets;

/// <summary>Every sprite, texture, font and clip the game scene names is shipped in assets/: a missing one
/// draws as a plain rectangle or plays nothing.</summary>
[Collection("Game")]
public sealed class SceneAssetTests
{
    private static readonly string Root = FindRoot();

    private static string FindRoot()
    {
        // Climbs from the test output folder to the nearest folder holding Tossling.slnx, so the
        // depth of the build output does not matter.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Tossling.slnx"))) return d.FullName;
        throw new DirectoryNotFoundException("The repository root (Tossling.slnx) was not found above the test folder.");
    }

    /// <summary>
    /// One matching extension is enough. Names must come without theirs: font "Main" is looked up
    /// as Main.ttf, then Main.otf.
    /// </summary>
    private static bool Shipped(string folder, string name, params string[] extensions) =>
        extensions.Any(e => File.Exists(Path.Combine(Root, "assets", folder, name + e)));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_game_scene_names_only_shipped_assets(bool phone)
    {
        using var game = GameHarness.Start(new HarnessOptions { PhoneBuild = phone });
        game.Advance(2);
        // The set reports a name once per object path, in sorted order.
        var missing = new SortedSet<string>();
        void Sprite(string? name, GameObject where)
        {
            if (!string.IsNullOrEmpty(name) && !Shipped("sprites", name, ".png")) missing.Add($"sprite '{name}' ({where.Path})");
        }
        foreach (var o in game.Scene.DrawOrder)
        foreach (var c in o.Components)
        {
            switch (c)
            {
                case Image i: Sprite(i.Sprite, o); break;
                case RawImage r: Sprite(r.Texture, o); break;
                case VideoPlayer v when v.Clip is not null:
                    foreach (var f in v.Clip.Frames) Sprite(f, o);
                    break;
                // Fonts have no empty-name check, unlike sprites and sounds, so a blank font name
                // is looked up too.
                case Text t when !Shipped("fonts", t.Font, ".ttf", ".otf"):
                    missing.Add($"font '{t.Font}' ({o.Path})");
                    break;
                case AudioSource a when !string.IsNullOrEmpty(a.Clip) && !Shipped("sounds", a.Clip, ".wav", ".ogg"):
                    missing.Add($"clip '{a.Clip}' ({o.Path})");
                    break;
            }
        }
        Assert.True(missing.Count == 0, "missing assets:\n" + string.Join("\n", missing.Take(40)));
    }

    [Fact]
    public void Every_clip_the_game_plays_is_shipped()
    {
        using var game = GameHarness.Start();
        // Clips are also played by name through one-shots; the names live as constants of the game.
        var names = typeof(GameScenes).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static))
            .Where(f => f.IsLiteral && f.FieldType == typeof(string) && f.Name.EndsWith("Clip", StringComparison.Ordinal))
            .Select(f => (string)f.GetRawConstantValue()!)
            .Distinct()
            .ToList();
        // Without this, a filter that matched no constant would leave nothing missing and the test
        // would pass unchecked.
        Assert.NotEmpty(names);
        var missing = names.Where(n => !Shipped("sounds", n, ".wav", ".ogg")).ToList();
        Assert.True(missing.Count == 0, "missing clips: " + string.Join(", ", missing));
    }
}
