using System.Collections;
using System.Globalization;
using Tossling.Engine;
using Tossling.Localisation;
using Tossling.Core;
using Tossling.RunCycle;
using Tossling.Shop;

namespace Tossling.Records;

/// <summary>
/// The statistics: the four lifetime flip counters (raised by the flip code of the board, the auto flippers and the
/// golden flippers; no run reset touches them) and the statistics screen's texts. The purchase counters and upgrade
/// lines are written once, 0.1 s after the scene starts (the shop rewrites them on purchases); the count lines follow
/// the counters frame by frame while the screen is shown, rebuilt only when a count or the language changed.
/// </summary>
public class StatsAll : Component
{
    /// <summary>Flips started: every tap and every auto or golden flipper cycle.</summary>
    public static float flippedAmount;

    /// <summary>Results that showed heads.</summary>
    public static float headsFlippedAmount;

    /// <summary>Results that showed tails.</summary>
    public static float tailsFlippedAmount;

    /// <summary>Lucky coins hit.</summary>
    public static float luckyCoinsAmount;

    // The Korean (index 0) and Japanese (index 1) sentences of the seven count lines; the count replaces "{0}".
    private static readonly string[] ActiveFlipsFormat = { "{0}개의 코인을 적극적으로 뒤집었습니다", "あなたは積極的に{0}コインを反転しています" };
    private static readonly string[] FlipsFormat = { "{0}개의 코인을 뒤집었습니다", "あなたは{0}コインを反転しています" };
    private static readonly string[] ExtraLuckyFormat = { "추가 행운의 동전을 {0}번 던졌습니다", "あなたは余分な幸運なコインを{0}回ヒットします" };
    private static readonly string[] GambledFormat = { "{0}회 도박했습니다", "あなたはギャンブルをしました{0}回" };
    private static readonly string[] GambledLostFormat = { "{0}회 도박하여 모든 코인을 잃었습니다", "あなたはすべてのあなたのコインを失っていますギャンブル{0}回" };
    private static readonly string[] GambledWonFormat = { "{0}회 도박하여 코인을 2배로 벌었습니다", "あなたはすべてのあなたのコインを倍増していますギャンブル{0}回" };
    private static readonly string[] ClickedPileFormat = { "코인 더미를 {0}회 클릭했습니다", "あなたは{0}回のコインの山をクリックしました" };

    private static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    /// <summary>The statistics screen; the count lines are refreshed only while it is shown.</summary>
    public GameObject statsFrame = null!;

    public Text flipAmountText = null!, activeFlipsAmountText = null!, headsAmountText = null!, tailsAmountText = null!,
        luckyAmountText = null!, extraLuckyCoinText = null!, gambledAmount = null!, gambledLost = null!, gambledWon = null!,
        clickedPile = null!;

    /// <summary>The extra-lucky line; the same widget as <see cref="extraLuckyCoinText"/>.</summary>
    public Text extraLuckyCoin => extraLuckyCoinText;

    // Purchase counters of chain rows 1..15 and upgrade lines of rows 1..12 (index = row).
    internal readonly Text[] _counts = new Text[UpgradeChain.Rows + 1];
    internal readonly Text[] _lines = new Text[UpgradeLines + 1];
    internal const int UpgradeLines = 12;

    // What the count lines were last built from.
    private bool _wasShown;
    private int _language, _extraLucky, _activeFlips, _gambled, _gambledLost, _gambledWon, _pileTaps;
    private float _flips, _heads, _tails, _lucky;



    protected override void Start() => StartRoutine(SetText());

    /// <summary>0.1 s after the scene starts: the purchase counters and the upgrade lines, once.</summary>
    public IEnumerator SetText()
    {
        yield return new WaitForSeconds(0.1f);
        for (int row = 1; row <= UpgradeChain.Rows; row++)
            _counts[row].Content = LocalizationStrings.purchased + UpgradeChain.Count[row].ToString(Culture);
        for (int row = 1; row <= UpgradeLines; row++)
        {
            int count = UpgradeChain.Count[row];
            if (row > 1 && count < 0) continue;
            _lines[row].Content = row > 1 && count == 0
                ? LocalizationStrings.buyUpgrade
                : string.Concat(LocalizationStrings.your, count.ToString(Culture), UpgradeChain.Table[row].StatsPhrase(),
                    FormatCoins(UpgradeChain.Total[row]), LocalizationStrings.coins);
        }
    }

    /// <summary>The coin formatter's short-words form.</summary>
    public static string FormatCoins(float amount) => CoinFormat.ShortWords(amount);

    protected override void Update()
    {
        bool shown = statsFrame.ActiveInHierarchy;
        if (shown && (!_wasShown || CountsChanged() || Overwritten())) Refresh();
        _wasShown = shown;
    }

    private bool CountsChanged() =>
        _language != LocalizationStrings.ChooseText || _extraLucky != AscendScreen.hitEvenLuckerCoin
        || _activeFlips != MainButtonClick.activeFlipsAmount || _flips != flippedAmount || _heads != headsFlippedAmount
        || _tails != tailsFlippedAmount || _lucky != luckyCoinsAmount || _gambled != PurchaseLog.amountOfTimesGambled
        || _gambledLost != PurchaseLog.amountOfTimesGambledLOST || _gambledWon != PurchaseLog.amountOfTimesGambledWON
        || _pileTaps != PileOfCoinsMechanics.incrementPileOfCoinsAmount;

    // The lines written by the last refresh and the texts they were given. Other code writes some of the same widgets
    // (the shop its gamble and pile lines, the localisation on a language switch); while the screen is shown this
    // class's lines win again in the next frame, as a refresh of every frame would have it.
    private readonly Text?[] _written = new Text?[12];
    private readonly string?[] _writtenTexts = new string?[12];
    private int _writtenCount;

    private bool Overwritten()
    {
        for (int i = 0; i < _writtenCount; i++)
            if (!ReferenceEquals(_written[i]!.Content, _writtenTexts[i])) return true;
        return false;
    }

    private void Write(Text widget, string text)
    {
        widget.Content = text;
        int i = Array.IndexOf(_written, widget, 0, _writtenCount);
        if (i < 0) _written[i = _writtenCount++] = widget;
        _writtenTexts[i] = widget.Content;
    }

    private void Refresh()
    {
        _writtenCount = 0;
        _language = LocalizationStrings.ChooseText;
        _extraLucky = AscendScreen.hitEvenLuckerCoin;
        _activeFlips = MainButtonClick.activeFlipsAmount;
        _flips = flippedAmount;
        _heads = headsFlippedAmount;
        _tails = tailsFlippedAmount;
        _lucky = luckyCoinsAmount;
        _gambled = PurchaseLog.amountOfTimesGambled;
        _gambledLost = PurchaseLog.amountOfTimesGambledLOST;
        _gambledWon = PurchaseLog.amountOfTimesGambledWON;
        _pileTaps = PileOfCoinsMechanics.incrementPileOfCoinsAmount;

        if (_extraLucky >= 0)
            Write(extraLuckyCoin, LocalizationStrings.FillCount(LocalizationStrings.youHitExtraLucky, Int(_extraLucky), LocalizationStrings.times));
        switch (_language)
        {
            case Language.English or Language.Russian or Language.Chinese:
                Write(activeFlipsAmountText, string.Concat(LocalizationStrings.youHaveActivelyFlipped, Int(_activeFlips), LocalizationStrings.coins));
                Write(flipAmountText, string.Concat(LocalizationStrings.youHaveFlipped, Float(_flips), LocalizationStrings.coins));
                break;
            case Language.Korean or Language.Japanese:
                int l = _language - Language.Korean;
                Write(activeFlipsAmountText, Fill(ActiveFlipsFormat[l], Int(_activeFlips)));
                Write(flipAmountText, Fill(FlipsFormat[l], Float(_flips)));
                Write(extraLuckyCoinText, Fill(ExtraLuckyFormat[l], Int(_extraLucky)));
                Write(gambledAmount, Fill(GambledFormat[l], Int(_gambled)));
                Write(gambledLost, Fill(GambledLostFormat[l], Int(_gambledLost)));
                Write(gambledWon, Fill(GambledWonFormat[l], Int(_gambledWon)));
                Write(clickedPile, Fill(ClickedPileFormat[l], Int(_pileTaps)));
                break;
        }
        Write(tailsAmountText, Float(_tails) + LocalizationStrings.totalCoinsOnTails);
        Write(headsAmountText, Float(_heads) + LocalizationStrings.totalCoinsOnHeads);
        Write(luckyAmountText, Float(_lucky) + LocalizationStrings.totalLockyCoins);
    }

    private static string Int(int value) => value.ToString(Culture);
    private static string Float(float value) => value.ToString(Culture);
    private static string Fill(string format, string value) => format.Replace("{0}", value, StringComparison.Ordinal);
}
