namespace Tossling.Localisation;

/// <summary>The five languages: their ids (stored under "ChosenText") and their catalogue files.</summary>
public static class Language
{
    public const int English = 1;
    public const int Russian = 2;
    public const int Chinese = 3;
    public const int Korean = 4;
    public const int Japanese = 5;

    /// <summary>Catalogue file of each language id (index 0 unused).</summary>
    private static readonly string[] Files = { "", "en", "ru", "zh", "ko", "ja" };

    public static IReadOnlyList<int> All { get; } = new[] { English, Russian, Chinese, Korean, Japanese };

    public static bool IsKnown(int id) => id >= English && id <= Japanese;

    /// <summary>The catalogue file name of a language ("en" for English).</summary>
    public static string FileOf(int id) =>
        IsKnown(id) ? Files[id] : throw new ArgumentOutOfRangeException(nameof(id), id, "Language ids run from 1 to 5.");
}
