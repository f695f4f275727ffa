using System.Numerics;
using Tossling.Engine;
using static Tossling.SceneBuild;

namespace Tossling.Records;

/// <summary>
/// Scene content of the achievements: the shop column's <c>Achievements</c> tab panel, holding the panel with one entry per icon (93 entries serve the 95 achievements, two
/// icons each serving two of them), each entry a locked look, its icon shown once unlocked, its catalogue label and a
/// tooltip; the two components that test the achievements, with the buttons they press on desktop at each unlock.
/// </summary>
public static class AchievementsScreen
{
    public const string TabPanelName = "Achievements", PanelName = "achievementsPanel";
    public const string LogicName = "achievementsLogic";
    public const string CloseName = "achievementsPanelClose";
    public const string FirstButtonName = LogicName + "/buttonClick";
    public const string SecondButtonName = LogicName + "/button";
    public const string TooltipLayerName = "achTooltipLayer";
    public const string BlackBlockName = "achBlack";
    public const string CloseTooltipName = "achClose";

    /// <summary>The entry objects, one per icon, in panel order: achievements 1..62, then 63..95.</summary>
    public static readonly (string Icon, int[] Numbers)[] Entries =
        AchievementTable.Icons(1, AchievementTable.SecondClassFirst - 1)
            .Concat(AchievementTable.Icons(AchievementTable.SecondClassFirst, AchievementTable.Count)).ToArray();

    public static string EntryName(int index) => "achEntry" + index;
    public static string TooltipName(int index) => "achTooltip" + index;

    // Six wide columns, so that the longest label (Russian) takes two lines at the text floor, and sixteen rows
    // between the title and the panel's lower edge.
    private const int Columns = 6;
    private const float CellWidth = 311, CellHeight = 50.5f, FirstRowY = 360, Gap = 4, IconRoom = 34;

    /// <summary>The size of a tooltip before the scale its opening gives it.</summary>
    public static readonly Vector2 TooltipSize = new(60, 22);

    public static void Build(Scene scene, GameObject canvas)
    {
        var logic = Box(scene, LogicName, canvas, 0, 0, 0, 0);
        // The chimes that the two achievement checks press, one button each.
        var chimes = Array.ConvertAll(new[] { FirstButtonName, SecondButtonName }, name =>
        {
            var pressed = Box(scene, name[(LogicName.Length + 1)..], logic, 0, 0, 0, 0);
            var chime = pressed.AddComponent<AudioSource>();
            chime.Clip = "uiSpecial";
            var button = pressed.AddComponent<Button>();
            button.OnClick.AddListener(chime.Play);
            return button;
        });

        var (_, frame) = RecordsPanel.TabPanel(scene, canvas, TabPanelName, PanelName);
        TextBox(scene, "achievements", frame, 0, 410, 800, 40, "Achievements", 44);
        RecordsPanel.CloseButton(scene, frame, CloseName);
        // A label of the catalogue that no achievement uses; kept so every catalogue widget has its place.
        TextBox(scene, "ach48", frame, 0, 0, 0, 0, "", 12).GameObject.SetActive(false);

        var tooltips = Box(scene, TooltipLayerName, frame, 0, 0, 0, 0);
        var black = Box(scene, BlackBlockName, frame, 0, 0, RecordsPanel.TabPanelSize.X, RecordsPanel.TabPanelSize.Y);
        Picture(black, "white", raycast: true, new Color(0, 0, 0, 0.7f));
        black.SetActive(false);

        var opener = logic.AddComponent<AchTooltipOpen>();
        opener.achTooltips = new GameObject[Entries.Length];
        var icons = new GameObject?[AchievementTable.Count + 1];
        for (int i = 0; i < Entries.Length; i++)
            BuildEntry(scene, frame, tooltips, i, opener, icons);
        // The tooltip layer and its close button are drawn above the entries and the dark block.
        tooltips.SetAsLastSibling();
        var close = ButtonBox(scene, CloseTooltipName, frame, 420, 150, 64, 64, "close_icon", opener.CloseAchTooltip);
        close.SetActive(false);
        (opener.blackBlock, opener.closeAchButton) = (black, close);

        // The reset hides the coin icons of achievements 1 to 12.
        scene.Find(RecordsScreen.LogicName).RequireComponent<SaveSystem>().CoinIcons = icons[1..13].Select(icon => icon!).ToArray();
        logic.AddComponent<Achievements>().Bind(chimes[0], icons);
        logic.AddComponent<AchievementsUpdate>().Bind(chimes[1], icons);
    }

    private static void BuildEntry(Scene scene, GameObject frame, GameObject tooltips, int index, AchTooltipOpen opener, GameObject?[] icons)
    {
        var (icon, numbers) = Entries[index];
        var row = AchievementTable.Rows[numbers[0]];
        float x = -CellWidth * (Columns - 1) / 2 + CellWidth * (index % Columns);
        float y = FirstRowY - CellHeight * (index / Columns);
        var entry = Box(scene, EntryName(index), frame, x, y, CellWidth - Gap, CellHeight - Gap);
        Picture(entry, "white", raycast: true, Color.FromHex("#163846"));
        const float iconX = -(CellWidth - Gap) / 2 + IconRoom / 2 + 1;
        Picture(Box(scene, "achLocked", entry, iconX, 0, 32, 32), "lock_icon", raycast: false, new Color(1, 1, 1, 0.35f));
        var shown = Box(scene, icon, entry, iconX, 0, 34, 34);
        Picture(shown, row.Sprite, raycast: false, Color.FromHex("#FFD54A"));
        shown.SetActive(false);
        foreach (int n in numbers) icons[n] ??= shown;
        const float labelWidth = CellWidth - Gap - IconRoom;
        var label = TextBox(scene, row.Label, entry, (CellWidth - Gap) / 2 - labelWidth / 2 - 1, 0, labelWidth, CellHeight - Gap, "", 12, TitleFont);

        var tip = Box(scene, TooltipName(index), tooltips, 0, 0, TooltipSize.X, TooltipSize.Y);
        Picture(tip, "tooltip_bg", raycast: false, Color.FromHex("#24566A"));
        var tipText = TextBox(scene, "achTooltipText", tip, 0, 0, TooltipSize.X - 4, TooltipSize.Y - 4, "", 3.2f, BodyFont);
        tip.AddComponent<AchTooltipText>().Bind(label, tipText);
        tip.SetActive(false);
        opener.achTooltips[index] = tip;

        int passed = index;
        entry.AddComponent<Button>().OnClick.AddListener(() => opener.OpenAchToolTip(passed));
        var hover = entry.AddComponent<PointerEvents>();
        hover.Enter.AddListener(() => opener.HoverOpen(passed, entry.LocalPosition));
        hover.Exit.AddListener(() => opener.HoverClose(passed));
    }
}

/// <summary>A tooltip's text: the label of its entry, in the current language, copied when the tooltip is shown.</summary>
public sealed class AchTooltipText : Component
{
    private Text _label = null!, _text = null!;

    internal void Bind(Text label, Text text) => (_label, _text) = (label, text);

    protected override void OnEnable()
    {
        if (_label is null) return;
        _text.Content = _label.Content;
        _text.Font = _label.Font;
    }
}

/// <summary>Opens the achievement tooltips: by tapping on phones, by hovering an entry on desktop.</summary>
public sealed class AchTooltipOpen : Component
{
    // The tooltips, the dark block and the close button are set by the achievements' builder.

    /// <summary>The tooltips, indexed by the number each entry's button passes.</summary>
    public GameObject[] achTooltips = Array.Empty<GameObject>();

    /// <summary>Index of the tooltip opened last.</summary>
    public int achNumberOpen;

    public GameObject blackBlock = null!;
    public GameObject closeAchButton = null!;

    private static readonly Vector3 PhoneScale = new(13.7f, 13.7f, 0f);
    private static readonly Vector3 PhonePosition = new(0f, -123f, 0f);
    private static readonly Vector3 HoverScale = new(6f, 6f, 1f);

    /// <summary>On phones, opens tooltip <paramref name="achNumber"/> large over the panel behind a dark block;
    /// on desktop it does nothing (hovering opens the tooltips there).</summary>
    public void OpenAchToolTip(int achNumber)
    {
        if (!LoadSaves.isMobileBuild) return;
        closeAchButton.SetActive(true);
        blackBlock.SetActive(true);
        achNumberOpen = achNumber;
        var tip = achTooltips[achNumber];
        tip.SetActive(true);
        tip.LocalScale = PhoneScale;
        tip.LocalPosition = PhonePosition;
    }

    /// <summary>Hides the close button, the dark block and the tooltip opened last.</summary>
    public void CloseAchTooltip()
    {
        closeAchButton.SetActive(false);
        blackBlock.SetActive(false);
        achTooltips[achNumberOpen].SetActive(false);
    }

    /// <summary>Hides every tooltip; the dark block and the close button stay as they are.</summary>
    public void ResetAchTooltip()
    {
        foreach (var tip in achTooltips) tip.SetActive(false);
    }

    /// <summary>Desktop: the pointer entered an entry; its tooltip shows just above it.</summary>
    internal void HoverOpen(int index, Vector3 entryPosition)
    {
        if (LoadSaves.isMobileBuild) return;
        var tip = achTooltips[index];
        tip.LocalScale = HoverScale;
        float y = entryPosition.Y > 0 ? entryPosition.Y - 110 : entryPosition.Y + 110;
        tip.LocalPosition = new Vector3(Math.Clamp(entryPosition.X, -600, 600), y, 0);
        tip.SetActive(true);
    }

    internal void HoverClose(int index)
    {
        if (!LoadSaves.isMobileBuild) achTooltips[index].SetActive(false);
    }
}
