using Tossling.Engine;
using Tossling.Testing;

namespace Tossling.Tests.Localisation;

/// <summary>
/// A scene holding one text widget for every catalogue widget name, three lock captions of each array, and the
/// localisation component: the game scene as it will be once every screen exists.
/// </summary>
internal static class CatalogueScene
{
    public const string Name = "CatalogueFixture";

    /// <summary>The size every fixture widget starts with, so that a size no language sets is recognisable.</summary>
    public const float SceneSize = 5f;
    public const string SceneFont = "SceneFont";
    public const string SceneText = "scene text";

    public static GameHarness Start(bool phone = false, MemorySaveStore? store = null, Action? beforeStart = null) =>
        GameHarness.Start(new HarnessOptions
        {
            Scene = Name,
            PhoneBuild = phone,
            Store = store,
            ExtraScenes = r => r.Register(Name, Build),
            BeforeStart = () =>
            {
                // The board's loader takes the build switch at creation; this scene has no board.
                LoadSaves.isMobileBuild = phone;
                beforeStart?.Invoke();
            },
        });

    private static void Build(Scene scene)
    {
        var canvas = GameScenes.CreateCanvas(scene);
        foreach (var row in TextCatalogue.Get(Language.English).Widgets) Widget(scene, canvas, row.Name);
        for (int i = 0; i < 3; i++)
        {
            Widget(scene, canvas, SceneTexts.UnLockedName);
            Widget(scene, canvas, SceneTexts.LockedName);
        }
        // Our own words on the challenge list's buttons, which the language writes too.
        var (select, unselect) = (new Text[Challenges.Count + 1], new Text[Challenges.Count + 1]);
        for (int n = 1; n <= Challenges.Count; n++)
        {
            select[n] = Widget(scene, canvas, RunCycleScreens.SelectName(n) + "Text");
            unselect[n] = Widget(scene, canvas, RunCycleScreens.UnselectName(n) + "Text");
        }
        var languages = scene.CreateObject("languagesBtn", canvas);
        var buttons = LocalisationScreen.BuildLanguageButtons(languages);
        LocalisationScreen.Build(scene, canvas, select, unselect, buttons);
    }

    private static Text Widget(Scene scene, GameObject parent, string name)
    {
        var t = scene.CreateObject(name, parent).AddComponent<Text>();
        t.Content = SceneText;
        t.Font = SceneFont;
        t.FontSize = SceneSize;
        return t;
    }

    public static Text Text(this GameHarness game, string name) => game.Component<Text>(name);

    public static LocalizationStrings Strings(this GameHarness game) =>
        game.Scene.FindComponent<LocalizationStrings>() ?? throw new InvalidOperationException("no LocalizationStrings");
}
