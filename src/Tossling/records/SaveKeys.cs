namespace Tossling;

/// <summary>
/// The key table: every key the game saves, one row each. Nothing else in the game spells a key; loaders, saves
/// and resets go through the rows, filtered by their role. Families of keys (one per slot, tier, node or
/// achievement) are made by one loop over their table, so each family's name pattern stands here once.
/// </summary>
public static partial class SaveKeys
{
    // Subsystem 1: the board.

    /// <summary>"SavedNumberOfCoinFlips": extra slots bought; read by <c>LoadFlippers</c> at creation.</summary>
    public static readonly SaveKey SavedNumberOfCoinFlips = SaveKey.Int("SavedNumberOfCoinFlips",
        () => MainButtonClick.numberOfDuplicationUpgrades, v => MainButtonClick.numberOfDuplicationUpgrades = v,
        KeyRole.Owner, KeyRole.FullSave);

    /// <summary>"FlipperMute1".."FlipperMute21": each slot's mute flag (index = slot, 0 unused), read by
    /// <c>FlipperMute</c> at scene start and written at once by its buttons.</summary>
    public static readonly SaveKey[] FlipperMute = PerSlot(slot => SaveKey.Int("FlipperMute" + slot,
        () => Tossling.FlipperMute.Flag(slot), v => Tossling.FlipperMute.SetFlag(slot, v), KeyRole.Owner, KeyRole.Owner));

    // Subsystem 2: localisation.

    /// <summary>"ChosenText": the language (1 English .. 5 Japanese), tested for presence on desktop.</summary>
    public static readonly SaveKey ChosenText = SaveKey.Int("ChosenText",
        () => LocalizationStrings.ChooseText, v => LocalizationStrings.ChooseText = v, KeyRole.Owner, KeyRole.Owner);

    // Subsystem 8: menus. The volumes and the display choices mirror no game static: their rows go through the
    // menus' own setting values (MenuSettings), which hold the value being written or the one last read.

    /// <summary>"MutedAudio": effects and music muted (1) or not (0); read by the first-version loader, written
    /// at once by the mute and unmute buttons.</summary>
    public static readonly SaveKey MutedAudio = SaveKey.Int("MutedAudio",
        () => MuteAudio.muteAudio, v => MuteAudio.muteAudio = v, KeyRole.LoadSaves, KeyRole.Owner);

    /// <summary>"audioVolumeSlider": the effect volume slider; 0.7 written before it is read when missing.</summary>
    public static readonly SaveKey AudioVolumeSlider = SaveKey.Float("audioVolumeSlider",
        () => MenuSettings.EffectVolume, v => MenuSettings.EffectVolume = v, KeyRole.Owner, KeyRole.Owner, MuteAudio.DefaultVolume);

    /// <summary>"musicVolume": the music volume slider; 0.5 written before it is read when missing.</summary>
    public static readonly SaveKey MusicVolume = SaveKey.Float("musicVolume",
        () => MenuSettings.MusicVolume, v => MenuSettings.MusicVolume = v, KeyRole.Owner, KeyRole.Owner, MuteMusic.DefaultVolume);

    /// <summary>"Volume": the main menu's master volume; its default volume written before it is read when missing.</summary>
    public static readonly SaveKey Volume = SaveKey.Float("Volume",
        () => MenuSettings.MasterVolume, v => MenuSettings.MasterVolume = v, KeyRole.Owner, KeyRole.Owner, MainMenuManager.DefaultVolume);

    /// <summary>"dropDownValueNumber": the chosen screen size 0..4, read by <c>Tabs</c> at creation.</summary>
    public static readonly SaveKey DropDownValueNumber = SaveKey.Int("dropDownValueNumber",
        () => MenuSettings.ScreenSizeIndex, v => MenuSettings.ScreenSizeIndex = v, KeyRole.Owner, KeyRole.Owner);

    /// <summary>"WindowedOrFullscreen": the desktop window mode (0 none chosen, 1 full screen, 2 windowed).</summary>
    public static readonly SaveKey WindowedOrFullscreen = SaveKey.Int("WindowedOrFullscreen",
        () => MenuSettings.WindowMode, v => MenuSettings.WindowMode = v, KeyRole.Owner, KeyRole.Owner);

    /// <summary>Every row of the table, in table order.</summary>
    public static IReadOnlyList<SaveKey> All => _all ??= Collect();

    private static SaveKey[]? _all;

    /// <summary>The rows read by <paramref name="role"/>.</summary>
    public static IEnumerable<SaveKey> ReadBy(KeyRole role) => All.Where(k => (k.ReadBy & role) != 0);

    /// <summary>The rows written by <paramref name="role"/>.</summary>
    public static IEnumerable<SaveKey> WrittenBy(KeyRole role) => All.Where(k => (k.WrittenBy & role) != 0);

    /// <summary>The row of a stored name, or null.</summary>
    public static SaveKey? Find(string name) => All.FirstOrDefault(k => k.Name == name);

    /// <summary>One row per slot 1..21 at the slot's index (index 0 stays null).</summary>
    private static SaveKey[] PerSlot(Func<int, SaveKey> make)
    {
        var rows = new SaveKey[SlotLayout.SlotCount + 1];
        for (int slot = 1; slot <= SlotLayout.SlotCount; slot++)
            rows[slot] = make(slot);
        return rows;
    }

    // Every public static SaveKey and SaveKey[] of this class, in declaration order, is a row.
    private static SaveKey[] Collect()
    {
        var rows = new List<SaveKey>();
        foreach (var field in typeof(SaveKeys).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
        {
            switch (field.GetValue(null))
            {
                case SaveKey key: rows.Add(key); break;
                case SaveKey?[] family: rows.AddRange(family.Where(k => k is not null)!); break;
            }
        }
        return rows.ToArray();
    }
}
