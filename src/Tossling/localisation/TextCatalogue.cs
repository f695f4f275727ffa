using System.Reflection;
using System.Text;
using System.Text.Json;
using Tossling.Engine;

namespace Tossling.Localisation;

/// <summary>One catalogue row: what a language sets on one widget. A property the row leaves out (null) is not
/// touched, so it keeps the value the scene or the previous language gave it; the empty text is a text like any
/// other.</summary>
public sealed class WidgetRow
{
    public required string Name { get; init; }
    public TextSource? Text { get; init; }
    public string? Font { get; init; }
    public float? Size { get; init; }

    /// <summary>Phone builds write nothing at all on this widget.</summary>
    public bool SkipOnPhone { get; init; }
    public TextSource? PhoneText { get; init; }
    public float? PhoneSize { get; init; }

    /// <summary>The text is our own translation (the wording of the row is not fixed elsewhere).</summary>
    public bool Own { get; init; }

    public void ApplyTo(Text widget, bool phone, StringBuilder scratch)
    {
        if (phone && SkipOnPhone) return;
        var text = phone && PhoneText is not null ? PhoneText : Text;
        var content = text?.Build(scratch);
        if (content is not null) widget.Content = content;
        if (Font is not null) widget.Font = Font;
        var size = phone && PhoneSize.HasValue ? PhoneSize : Size;
        if (size.HasValue) widget.FontSize = size.Value;
    }
}

/// <summary>The caption every element of one lock-caption array gets.</summary>
public sealed record LockCaption(string Text, string Font, float Size)
{
    public void ApplyTo(Text widget)
    {
        widget.Content = Text;
        widget.Font = Font;
        widget.FontSize = Size;
    }
}

/// <summary>One language's catalogue: its statics, its widget rows and its lock captions.</summary>
public sealed class LanguageCatalogue
{
    public required int Id { get; init; }
    public required string Language { get; init; }
    public required IReadOnlyList<string> Fonts { get; init; }
    public required IReadOnlyList<KeyValuePair<FieldInfo, string>> Statics { get; init; }

    /// <summary>Statics whose wording is our own.</summary>
    public IReadOnlyList<string> OwnStatics { get; init; } = Array.Empty<string>();
    public required IReadOnlyList<WidgetRow> Widgets { get; init; }
    public required LockCaption UnLocked { get; init; }
    public required LockCaption Locked { get; init; }

    /// <summary>Fills the statics, then writes every row onto the widgets the scene has, then the lock captions.
    /// The statics go first, so every composed text reads the new language.</summary>
    public void ApplyTo(SceneTexts scene, bool phone)
    {
        ApplyStatics();
        var scratch = new StringBuilder(256);
        foreach (var row in Widgets)
        {
            var widget = scene.Widget(row.Name);
            if (widget is not null) row.ApplyTo(widget, phone, scratch);
        }
        foreach (var t in scene.UnLocked) UnLocked.ApplyTo(t);
        foreach (var t in scene.Locked) Locked.ApplyTo(t);
    }

    /// <summary>Assigns the language's values to the shared text statics.</summary>
    public void ApplyStatics()
    {
        foreach (var (field, value) in Statics) field.SetValue(null, value);
    }

    public string? Static(string name)
    {
        foreach (var (field, value) in Statics)
            if (field.Name == name) return value;
        return null;
    }
}

/// <summary>The five catalogues, read from the game assembly's resources when first needed and kept.</summary>
public static class TextCatalogue
{
    private static readonly Lazy<LanguageCatalogue>[] Catalogues =
        Localisation.Language.All.Select(id => new Lazy<LanguageCatalogue>(() => Load(id))).ToArray();

    public static LanguageCatalogue Get(int language)
    {
        if (!Localisation.Language.IsKnown(language))
            throw new ArgumentOutOfRangeException(nameof(language), language, "Language ids run from 1 to 5.");
        return Catalogues[language - 1].Value;
    }

    /// <summary>Resource name of a language's catalogue file.</summary>
    public static string ResourceOf(int language) => $"Tossling.Localisation.{Localisation.Language.FileOf(language)}.json";

    /// <summary>The raw bytes of a language's catalogue file (UTF-8 JSON).</summary>
    public static byte[] ReadBytes(int language)
    {
        var name = ResourceOf(language);
        using var stream = typeof(TextCatalogue).Assembly.GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"The game assembly has no text catalogue '{name}'.");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    private static LanguageCatalogue Load(int language)
    {
        try
        {
            using var doc = JsonDocument.Parse(ReadBytes(language));
            return CatalogueReader.Read(doc.RootElement, language);
        }
        catch (Exception e) when (e is JsonException or FormatException or KeyNotFoundException or InvalidOperationException)
        {
            throw new InvalidDataException($"Text catalogue {ResourceOf(language)}: {e.Message}", e);
        }
    }
}
