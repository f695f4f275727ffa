using Tossling.Engine;

namespace Tossling.Localisation;

/// <summary>
/// The text widgets of one scene that the catalogue writes, looked up by name once: each catalogue widget is the one
/// object of that name carrying a Text (on itself or below it), and the two lock-caption arrays are every such
/// object named "unLocked" and every one named "locked", in scene order. Widgets of screens that are not built yet
/// are listed as missing and skipped.
/// </summary>
public sealed class SceneTexts
{
    /// <summary>Scene objects whose Texts form the lock-caption arrays of the inflation tree.</summary>
    public const string UnLockedName = "unLocked";
    public const string LockedName = "locked";

    private readonly Dictionary<string, Text> _widgets;

    private SceneTexts(Dictionary<string, Text> widgets, List<string> missing, Text[] unLocked, Text[] locked)
    {
        _widgets = widgets;
        Missing = missing;
        UnLocked = unLocked;
        Locked = locked;
    }

    /// <summary>Catalogue widget names the scene has no text widget for, in catalogue order.</summary>
    public IReadOnlyList<string> Missing { get; }
    public IReadOnlyList<Text> UnLocked { get; }
    public IReadOnlyList<Text> Locked { get; }

    public Text? Widget(string name) => _widgets.GetValueOrDefault(name);

    public static SceneTexts Bind(Scene scene)
    {
        var widgets = new Dictionary<string, Text>(StringComparer.Ordinal);
        var missing = new List<string>();
        foreach (var row in TextCatalogue.Get(Language.English).Widgets)
        {
            var found = TextsNamed(scene, row.Name);
            if (found.Length > 1)
                throw new InvalidOperationException(
                    $"Scene '{scene.Name}' has {found.Length} text widgets named '{row.Name}': the catalogue writes exactly one.");
            if (found.Length == 1) widgets[row.Name] = found[0];
            else missing.Add(row.Name);
        }
        return new SceneTexts(widgets, missing, TextsNamed(scene, UnLockedName), TextsNamed(scene, LockedName));
    }

    /// <summary>The Text of every object of this name that has one (its own, or the first one below it).</summary>
    private static Text[] TextsNamed(Scene scene, string name)
    {
        var objects = scene.FindAll(name);
        if (objects.Count == 0) return Array.Empty<Text>();
        var texts = new List<Text>(objects.Count);
        foreach (var o in objects)
        {
            var t = o.GetComponent<Text>() ?? o.GetComponentInChildren<Text>(includeInactive: true);
            if (t is not null) texts.Add(t);
        }
        return texts.ToArray();
    }
}
