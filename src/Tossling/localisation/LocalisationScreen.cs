using Tossling.Engine;

namespace Tossling.Localisation;

/// <summary>
/// Scene content of the localisation: the object carrying <see cref="LocalizationStrings"/>, and the five language
/// buttons that the settings page puts under its <c>languagesBtn</c> object.
/// </summary>
public static class LocalisationScreen
{
    public const string ObjectName = "LocalizationStrings";

    /// <summary>Names of the language buttons, by language id (index 0 unused).</summary>
    public static readonly IReadOnlyList<string> ButtonNames = new[] { "", "englishBtn", "russianBtn", "chineseBtn", "koreanBtn", "japaneseBtn" };

    public static LocalizationStrings Build(Scene scene, GameObject canvas)
    {
        var holder = scene.CreateObject(ObjectName, canvas);
        return holder.AddComponent<LocalizationStrings>();
    }

    /// <summary>
    /// Adds the five language buttons under <paramref name="languagesBtn"/> (the settings page owns that object and
    /// lays the buttons out). Each button (a plain raycast image the page dresses) applies its language through the scene's
    /// <see cref="LocalizationStrings"/>.
    /// </summary>
    public static void BuildLanguageButtons(GameObject languagesBtn)
    {
        foreach (var id in Language.All)
        {
            var obj = languagesBtn.Scene.CreateObject(ButtonNames[id], languagesBtn);
            obj.AddComponent<Image>();
            var apply = Methods[id];
            obj.AddComponent<Button>().OnClick.AddListener(() => apply(Strings(languagesBtn.Scene)));
        }
    }

    /// <summary>The language method of each language id (index 0 unused).</summary>
    private static readonly Action<LocalizationStrings>[] Methods =
    {
        _ => { }, s => s.English(), s => s.Russian(), s => s.Chinese(), s => s.Korean(), s => s.Japanese(),
    };

    private static LocalizationStrings Strings(Scene scene) =>
        scene.FindComponent<LocalizationStrings>()
        ?? throw new InvalidOperationException($"Scene '{scene.Name}' has no {nameof(LocalizationStrings)}.");
}
