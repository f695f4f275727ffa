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

    // Subsystem 7: progress records.

    /// <summary>"ACH1".."ACH95": each achievement's flag (index = achievement number, 0 unused), written at once when
    /// it unlocks and by the reset save.</summary>
    public static readonly SaveKey[] Achievement = PerAchievement(n => SaveKey.Int("ACH" + n,
        () => AchievementTable.Flags[n], v => AchievementTable.Flags[n] = v, KeyRole.LoadUpdateSaves, KeyRole.Owner | KeyRole.ResetSave));

    /// <summary>"FoundBronce" and "FoundSilver": the hidden coins found, read by <c>hiddenCoins</c> at scene start.</summary>
    public static readonly SaveKey FoundBronce = SaveKey.Int("FoundBronce",
        () => hiddenCoins.foundBronce, v => hiddenCoins.foundBronce = v, KeyRole.Owner, KeyRole.Owner | KeyRole.ResetSave);

    public static readonly SaveKey FoundSilver = SaveKey.Int("FoundSilver",
        () => hiddenCoins.foundSilver, v => hiddenCoins.foundSilver = v, KeyRole.Owner, KeyRole.Owner | KeyRole.ResetSave);

    /// <summary>"SavedUpdate1.2": the update notice confirmed (desktop).</summary>
    public static readonly SaveKey SavedUpdate1point2 = SaveKey.Int("SavedUpdate1.2",
        () => hiddenCoins.update1point2, v => hiddenCoins.update1point2 = v, KeyRole.Owner, KeyRole.Owner);

    /// <summary>The four lifetime flip counters.</summary>
    public static readonly SaveKey SavedNumberOfflips = SaveKey.Float("SavedNumberOfflips",
        () => StatsAll.flippedAmount, v => StatsAll.flippedAmount = v, KeyRole.LoadSaves, KeyRole.FullSave);

    public static readonly SaveKey SavedHeadsFlips = SaveKey.Float("SavedHeadsFlips",
        () => StatsAll.headsFlippedAmount, v => StatsAll.headsFlippedAmount = v, KeyRole.LoadSaves, KeyRole.FullSave);

    public static readonly SaveKey SavedTailsFlips = SaveKey.Float("SavedTailsFlips",
        () => StatsAll.tailsFlippedAmount, v => StatsAll.tailsFlippedAmount = v, KeyRole.LoadSaves, KeyRole.FullSave);

    public static readonly SaveKey SavedLuckyFlips = SaveKey.Float("SavedLuckyFlips",
        () => StatsAll.luckyCoinsAmount, v => StatsAll.luckyCoinsAmount = v, KeyRole.LoadSaves, KeyRole.FullSave);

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

    /// <summary>One row per achievement 1..95 at its number (index 0 stays null).</summary>
    private static SaveKey[] PerAchievement(Func<int, SaveKey> make)
    {
        var rows = new SaveKey[AchievementTable.Count + 1];
        for (int n = 1; n <= AchievementTable.Count; n++)
            rows[n] = make(n);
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
