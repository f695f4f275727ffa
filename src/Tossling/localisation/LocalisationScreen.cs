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

    /// <summary>
    /// The localisation's object, built after every screen whose texts it writes. It is handed the challenge list's
    /// SELECT and UNSELECT captions (by challenge, entry 0 unused) and binds the language buttons (by language id,
    /// entry 0 unused; see <see cref="BuildLanguageButtons"/>) to its language methods.
    /// </summary>
    public static LocalizationStrings Build(Scene scene, GameObject canvas, Text[] selectTexts, Text[] unselectTexts, GameObject[] languageButtons)
    {
        if (unselectTexts.Length != selectTexts.Length)
            throw new ArgumentException($"{selectTexts.Length - 1} SELECT captions but {unselectTexts.Length - 1} UNSELECT ones.", nameof(unselectTexts));
        var holder = scene.CreateObject(ObjectName, canvas);
        var strings = holder.AddComponent<LocalizationStrings>();
        (strings._selectTexts, strings._unselectTexts) = (selectTexts, unselectTexts);
        for (int id = 1; id < languageButtons.Length; id++)
        {
            var apply = Methods[id];
            languageButtons[id].RequireComponent<Button>().OnClick.AddListener(() => apply(strings));
        }
        return strings;
    }

    /// <summary>
    /// Adds the five language buttons under <paramref name="languagesBtn"/> (the settings page owns that object and
    /// lays the buttons out) and returns them by language id (entry 0 unused). Each button is a plain raycast image
    /// the page dresses; <see cref="Build"/> binds it to its language.
    /// </summary>
    public static GameObject[] BuildLanguageButtons(GameObject languagesBtn)
    {
        var buttons = new GameObject[ButtonNames.Count];
        foreach (var id in Language.All)
        {
            var obj = buttons[id] = languagesBtn.Scene.CreateObject(ButtonNames[id], languagesBtn);
            obj.AddComponent<Image>();
            obj.AddComponent<Button>();
        }
        return buttons;
    }

    /// <summary>The language method of each language id (index 0 unused).</summary>
    private static readonly Action<LocalizationStrings>[] Methods =
    {
        _ => { }, s => s.English(), s => s.Russian(), s => s.Chinese(), s => s.Korean(), s => s.Japanese(),
    };
}
