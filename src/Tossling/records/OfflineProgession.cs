using System.Collections;
using System.Globalization;
using Tossling.Engine;
using Tossling.Core;
using Tossling.Localisation;

namespace Tossling.Records;

/// <summary>
/// Offline earnings: 0.25 s after the scene starts, every whole minute since the offline stamp pays the coins of one
/// successful flip for each owned auto flipper, and the offline bar shows the time away and the credit until its OK
/// button closes it. A stamp that cannot be read or lies in the future (the clock was set back) pays nothing and
/// shows no bar.
/// </summary>
public class OfflineProgession : Component
{
    /// <summary>The offline stamp as stored: the local date and time of the last full save or quit.</summary>
    public static string offlineStamp = "";

    // The bar and its two texts are set by the records' builder.

    /// <summary>The offline bar panel.</summary>
    public GameObject offlineBar = null!;

    /// <summary>The time away.</summary>
    public Text timePassedText = null!;

    /// <summary>The credited amount.</summary>
    public Text coinsAmountText = null!;

    /// <summary>The amount credited at this scene start.</summary>
    public float coinsAmount;

    private static readonly WaitForSeconds StartDelay = new(0.25f);

    protected override void Start() => StartRoutine(SetOfflineEarnings());

    private IEnumerator SetOfflineEarnings()
    {
        yield return StartDelay;
        var now = LocalNow();
        if (!SaveKeys.LoginOffline.IsStored || !TryReadStamp(SaveKeys.LoginOffline.ReadString(), now.Offset, out var stamp))
        {
            offlineBar.SetActive(false);
            yield break;
        }
        SaveKeys.LoginOffline.Load();
        var away = now - stamp;
        if (away < TimeSpan.Zero)
        {
            offlineBar.SetActive(false);
            yield break;
        }
        offlineBar.SetActive(true);
        int minutes = WholeMinutes(away);
        coinsAmount = Credit(minutes, MainButtonClick.coinsPerClick, GlobalCoinMaker.coinsPerFlipUpgrades);
        timePassedText.Content = TimeAwayText(away);
        coinsAmountText.Content = coinsAmount == 0f ? "+0" + FormatCoins(coinsAmount) : "+" + FormatCoins(coinsAmount);
        GlobalCoins.Credit(coinsAmount);
    }

    /// <summary>The bar's OK button.</summary>
    public void ClickOkOnOfflineBar() => offlineBar.SetActive(false);

    /// <summary>The coin words of an amount: " Thousand Coins" and so on, the coins word below 1000.</summary>
    public static string FormatCoins(float amount) => CoinFormat.CoinWords(amount);

    protected override void OnApplicationQuit()
    {
        // A full save written a moment ago holds this moment's stamp already, unless there is more to write.
        if (SaveSystem.WrittenThisFrame && !SaveStore.HasUnsavedChanges) return;
        offlineStamp = StampNow();
        SaveKeys.LoginOffline.Save();
    }

    /// <summary>The stamp of this moment: the local date and time with its offset from UTC, culture free, so a
    /// clock change between two starts (summer time, another zone) does not change the time away.</summary>
    public static string StampNow() => LocalNow().ToString("o", CultureInfo.InvariantCulture);

    private static DateTimeOffset LocalNow() =>
        (EngineServices.Current ?? throw new InvalidOperationException("No engine is running.")).Clock.GetLocalNow();

    /// <summary>
    /// Reads a stamp: the culture-free round-trip form every save writes (with or without its offset), else the
    /// current culture's general date and time (stamps of older saves). A stamp without an offset is taken as local
    /// time at <paramref name="localOffset"/>. False for anything else.
    /// </summary>
    public static bool TryReadStamp(string? text, TimeSpan localOffset, out DateTimeOffset stamp)
    {
        stamp = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        if (DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var exact))
        {
            if (exact.Kind == DateTimeKind.Unspecified)
                stamp = new DateTimeOffset(exact, localOffset);
            else if (!DateTimeOffset.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.None, out stamp))
                return false;
            return true;
        }
        if (DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out var older))
        {
            stamp = new DateTimeOffset(DateTime.SpecifyKind(older, DateTimeKind.Unspecified), localOffset);
            return true;
        }
        return false;
    }

    /// <summary>The whole minutes of a span, truncated toward zero.</summary>
    public static int WholeMinutes(TimeSpan away) => (int)Math.Clamp(Math.Truncate(away.TotalMinutes), int.MinValue, int.MaxValue);

    /// <summary>
    /// The credit of <paramref name="minutes"/> offline: minutes × (coins per flip × auto flippers), in single
    /// precision. Never negative, NaN or infinite: a damaged value that would make it so pays nothing, and an
    /// amount past the float range pays the largest float.
    /// </summary>
    public static float Credit(int minutes, float coinsPerClick, int autoFlippers)
    {
        float perMinute = coinsPerClick * autoFlippers;
        float credit = minutes * perMinute;
        if (float.IsNaN(credit) || credit <= 0f) return 0f;
        return float.IsPositiveInfinity(credit) ? float.MaxValue : credit;
    }

    /// <summary>Days, hours, minutes and seconds away, with the language's words between them.</summary>
    public static string TimeAwayText(TimeSpan away) => string.Concat(
        string.Concat(away.Days.ToString(CultureInfo.InvariantCulture), LocalizationStrings.days,
            away.Hours.ToString(CultureInfo.InvariantCulture), LocalizationStrings.hours),
        string.Concat(away.Minutes.ToString(CultureInfo.InvariantCulture), LocalizationStrings.minuts,
            away.Seconds.ToString(CultureInfo.InvariantCulture), LocalizationStrings.secondsTime));
}
