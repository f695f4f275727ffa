using System.Numerics;
using Tossling.Engine;
using Tossling.Localisation;
using static Tossling.SceneBuild;

namespace Tossling.Records;

/// <summary>
/// What the player is told about the save file itself: a failed save, shown while the last save failed, and what
/// loading the file set aside or fell back on, shown once on the first main menu. Both texts are in the game's
/// language and built only when what they tell (or the language) changes.
/// </summary>
public static class SaveNotices
{
    public const string ProblemHolderName = "saveProblem", ProblemPanelName = "saveProblemNotice", ProblemTextName = "saveProblemText";
    public const string LoadHolderName = "saveLoad", LoadPanelName = "saveLoadNotice", LoadTextName = "saveLoadText", LoadOkButtonName = "saveLoadOK";

    /// <summary>A warning's text on the game's dark panel.</summary>
    private static readonly Color ProblemColour = Color.FromHex("#FF7A6E");
    private static readonly Color PanelColour = Color.FromHex("#1B4E5C");

    /// <summary>"Could not save: the disk is full" (the system's own words for a reason the game has none for).</summary>
    public static string ProblemText(LanguageCatalogue texts, SaveProblem problem)
    {
        var reason = problem.Kind switch
        {
            SaveProblemKind.DiskFull => texts.Static(nameof(LocalizationStrings.saveDiskFull)),
            SaveProblemKind.NotAllowed => texts.Static(nameof(LocalizationStrings.saveNotAllowed)),
            SaveProblemKind.KeptUnreadable => texts.Static(nameof(LocalizationStrings.saveKeptUnreadable)),
            _ => null,
        } ?? problem.Detail;
        return Fill(texts.Static(nameof(LocalizationStrings.couldNotSave)), reason);
    }

    /// <summary>What the load did, then where the original file was kept (its name and the data folder).</summary>
    public static string LoadText(LanguageCatalogue texts, StoreLoadNotice notice)
    {
        var what = texts.Static(notice.Kind switch
        {
            LoadNoticeKind.SetAside => nameof(LocalizationStrings.saveSetAside),
            LoadNoticeKind.FromBackup => nameof(LocalizationStrings.saveFromBackup),
            _ => nameof(LocalizationStrings.savePartial),
        }) ?? "";
        if (notice.KeptAs is null) return what;
        return what + "\n" + Fill(texts.Static(nameof(LocalizationStrings.saveKeptAs)), notice.KeptAs, notice.Folder);
    }

    private static string Fill(string? pattern, params string[] values)
    {
        var text = pattern ?? "";
        for (var i = 0; i < values.Length; i++)
            text = text.Replace("{" + i + "}", values[i], StringComparison.Ordinal);
        return text;
    }

    /// <summary>The failed-save notice along the bottom of the canvas, over everything and catching no pointer.</summary>
    public static SaveProblemNotice BuildProblemNotice(Scene scene, GameObject canvas, Func<int> language)
    {
        var holder = Box(scene, ProblemHolderName, canvas, Vector3.Zero, Vector2.Zero);
        var panel = Box(scene, ProblemPanelName, canvas, 0, -490, 1100, 70);
        Picture(panel, "panel", raycast: false);
        var text = TextBox(scene, ProblemTextName, panel, 0, 0, 1060, 56, "", 26, BodyFont, colour: ProblemColour);
        panel.SetActive(false);
        var notice = holder.AddComponent<SaveProblemNotice>();
        notice.panel = panel;
        notice.text = text;
        notice.language = language;
        return notice;
    }

    /// <summary>The load notice over the main menu, with its OK button; shown by its component when there is news.</summary>
    public static void BuildLoadNotice(Scene scene, GameObject canvas)
    {
        var holder = Box(scene, LoadHolderName, canvas, Vector3.Zero, Vector2.Zero);
        // Over the whole home panel, so its buttons wait until OK.
        var panel = Box(scene, LoadPanelName, canvas, 0, -120, 1300, 580);
        Picture(panel, "panel", raycast: true, PanelColour);
        var text = TextBox(scene, LoadTextName, panel, 0, 70, 1220, 360, "", 30, BodyFont);
        var ok = ButtonBox(scene, LoadOkButtonName, panel, 0, -200, 240, 90, "button", () => panel.SetActive(false));
        var okText = TextBox(scene, LoadOkButtonName + "Text", ok, 0, 5, 200, 64, "OK", 44);
        panel.SetActive(false);
        var notice = holder.AddComponent<SaveLoadNotice>();
        notice.panel = panel;
        notice.text = text;
        notice.okText = okText;
    }
}

/// <summary>Shows "Could not save: ..." while the store's last save failed; hidden again by the next good save.</summary>
public sealed class SaveProblemNotice : Component
{
    public GameObject panel = null!;
    public Text text = null!;

    /// <summary>The language the notice is in (1 to 5; anything else is English).</summary>
    public Func<int> language = () => Language.English;

    private SaveProblem? _shown;
    private int _shownLanguage;

    protected override void Update()
    {
        var problem = SaveStore.LastSaveProblem;
        var lang = language();
        if (ReferenceEquals(problem, _shown) && lang == _shownLanguage) return;
        _shown = problem;
        _shownLanguage = lang;
        if (problem is not null)
        {
            var texts = TextCatalogue.Get(Language.IsKnown(lang) ? lang : Language.English);
            text.Content = SaveNotices.ProblemText(texts, problem);
            text.Font = texts.Fonts[0];
        }
        if (panel.ActiveSelf != (problem is not null)) panel.SetActive(problem is not null);
    }
}

/// <summary>The first main menu after a load that set the file aside, used the backup or left entries out says
/// so once, in the stored language, until its OK is pressed or the menu is left.</summary>
public sealed class SaveLoadNotice : Component
{
    public GameObject panel = null!;
    public Text text = null!, okText = null!;

    protected override void Start()
    {
        var notice = SaveStore.TakeLoadNotice();
        if (notice is null) return;
        var texts = TextCatalogue.Get(LocalizationStrings.StoredLanguage(App.IsPhoneBuild));
        text.Content = SaveNotices.LoadText(texts, notice);
        text.Font = okText.Font = texts.Fonts[0];
        okText.Content = texts.Static(nameof(LocalizationStrings.noticeOk)) ?? "OK";
        panel.SetActive(true);
    }
}
