using System.Globalization;

namespace Tossling.Engine;

/// <summary>The local date and time, and their stored text form.</summary>
public static class LocalClock
{
    public static DateTime Now
    {
        get
        {
            var s = EngineServices.Require();
            return s.Clock.GetLocalNow().DateTime;
        }
    }

    /// <summary>The text form kept in the settings store: round-trip, culture independent.</summary>
    public static string Format(DateTime time) => time.ToString("o", CultureInfo.InvariantCulture);

    /// <summary>Parses a stored time; false (and <see cref="DateTime.MinValue"/>) for an empty or unreadable text.</summary>
    public static bool TryParse(string? text, out DateTime time)
    {
        time = DateTime.MinValue;
        if (string.IsNullOrWhiteSpace(text)) return false;
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var t))
        {
            time = t.Kind == DateTimeKind.Utc ? t.ToLocalTime() : DateTime.SpecifyKind(t, DateTimeKind.Unspecified);
            return true;
        }
        return false;
    }
}
