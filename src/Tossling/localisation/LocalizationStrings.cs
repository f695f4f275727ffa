using Tossling.Engine;
using Tossling.Core;
using Tossling.Records;

namespace Tossling.Localisation;

/// <summary>
/// The game scene's text catalogue in five languages. Applying a language stores the choice, fills the shared text
/// statics below (every subsystem builds its dynamic texts from them) and writes the language's texts, fonts and
/// sizes into the text widgets of the game scene. The texts themselves are data (localisation/data/*.json).
///
/// Nothing runs per frame: the widgets are looked up once, when the component is created, and are written only when
/// a language is applied (at scene start and from the language buttons).
/// </summary>
public class LocalizationStrings : Component
{
    /// <summary>The language applied: 1 English, 2 Russian, 3 Chinese, 4 Korean, 5 Japanese; 0 before any.</summary>
    public static int ChooseText;

    /// <summary>Set to 1 by every language method; nothing reads it.</summary>
    public static int changeFont;

    // Names of the 15 coin upgrades, in chain order.
    public static string strongerArmName = "";
    public static string greaterCoinName = "";
    public static string knowledgeName = "";
    public static string strongerFistName = "";
    public static string handInjectionName = "";
    public static string brainPowerName = "";
    public static string explosiveFlipsName = "";
    public static string hydrationName = "";
    public static string strangePotionName = "";
    public static string masterFlipperName = "";
    public static string handShakeName = "";
    public static string highFiveName = "";
    public static string magicFlipsName = "";
    public static string TreasueChestName = "";
    public static string coinFlippingRitualName = "";

    // Short magnitude words of the coin tiers 1 to 12 (the formatter's short-words mode).
    public static string thousand = "";
    public static string million = "";
    public static string billion = "";
    public static string trillion = "";
    public static string quadrillion = "";
    public static string quintillion = "";
    public static string sextillion = "";
    public static string septillion = "";
    public static string octillion = "";
    public static string nonillion = "";
    public static string decillion = "";
    public static string undecillion = "";

    // Coin magnitude words of the coin tiers 1 to 12 (the formatter's coin-words mode).
    public static string thousandC = "";
    public static string millionc = "";
    public static string billionc = "";
    public static string trillionc = "";
    public static string quadrillionc = "";
    public static string quintillionc = "";
    public static string sextillionc = "";
    public static string septillionc = "";
    public static string octillionc = "";
    public static string nonillionc = "";
    public static string decillionc = "";
    public static string undecillionc = "";

    // Per-flip tooltip suffixes of the coin upgrades, by tier of the bonus.
    public static string plussCoins = "";
    public static string plussthousandCoins = "";
    public static string plussMillionCoins = "";
    public static string plussBillionCoins = "";
    public static string plussTrillionCoins = "";
    public static string plussQuadrillionCoins = "";
    public static string plussQuintillionCoins = "";
    public static string plussSextillionCoins = "";
    public static string plussSeptillionCoins = "";

    // Coin words.
    public static string coins = "";
    public static string coinsOnHeads = "";
    public static string coinsOnTails = "";
    public static string coin = "";

    // Names and states of the special items.
    public static string autoUpgradeName = "";
    public static string pileOfCoinsName = "";
    public static string higherChanceName = "";
    public static string getLuckyName = "";
    public static string upgradedFlipsName = "";
    public static string flipMoreCoinsName = "";
    public static string maxedOut = "";
    public static string spendNoMore = "";
    public static string theyAllFlip = "";

    // Counters, chances and prices.
    public static string purchased = "";
    public static string times = "";
    public static string gambleWinChance = "";
    public static string gambleLoseChance = "";
    public static string gambleTriesString = "";
    public static string pileGeneratesEveyXSecond = "";
    public static string seconds = "";
    public static string higherChanceTails = "";
    public static string higherChanceHeads = "";
    public static string luckyCoinChance = "";
    public static string endlessInflationCost = "";
    public static string endlessInflationPercentString = "";
    public static string needs21Flippers = "";

    // Statistics lines: "Your " + count + middle piece + amount + coins, and the general counters. In Japanese the
    // eight counter phrases are sentences with a "{0}" slot for the count (see FillCount).
    public static string your = "";
    public static string buyUpgrade = "";
    public static string statsStrongerArm = "";
    public static string statsGreater = "";
    public static string statsKnowledge = "";
    public static string statsFist = "";
    public static string statsInjection = "";
    public static string statsBrain = "";
    public static string statsExplosive = "";
    public static string statsHydration = "";
    public static string statsPorion = "";
    public static string statsMaster = "";
    public static string statsHandshake = "";
    public static string statsHighFive = "";
    public static string statsMagic = "";
    public static string statsTreasure = "";
    public static string statsRitual = "";
    public static string youHaveFlipped = "";
    public static string youHaveActivelyFlipped = "";
    public static string totalCoinsOnHeads = "";
    public static string totalCoinsOnTails = "";
    public static string totalLockyCoins = "";
    public static string youHitExtraLucky = "";
    public static string youGambled = "";
    public static string lostGambling = "";
    public static string wonGambling = "";
    public static string clickedPile = "";
    public static string pileTotalGenerated = "";

    // Challenge reward lines of the statistics.
    public static string completeChal1 = "";
    public static string completeChal2 = "";
    public static string completeChal3 = "";
    public static string completeChal4 = "";
    public static string chal1Completed = "";
    public static string chal2completed = "";
    public static string chal3completed = "";
    public static string chal4completed = "";

    // Inflation statistics: prefix + number + suffix.
    public static string inflateUpgradesStats = "";
    public static string inflateEndlessStats = "";
    public static string inflateCheaperStats = "";
    public static string inflateSpecialCheaperStats = "";
    public static string inflateActiveStats = "";
    public static string inflateStartWithCoinsStats = "";
    public static string inflatePileOfBagsStats = "";
    public static string moreCoins = "";
    public static string cheaper = "";
    public static string less = "";
    public static string coinsAfterInflating = "";
    public static string moreCoinsAfterInflating = "";
    public static string inflationCoinsText = "";

    // Time words of the offline earnings notice.
    public static string days = "";
    public static string hours = "";
    public static string minuts = "";
    public static string secondsTime = "";

    // Pile countdown: moreCoinsIn + seconds left + Xseconds.
    public static string moreCoinsIn = "";
    public static string Xseconds = "";

    // Balance and flip results.
    public static string totalCoins = "";
    public static string heads = "";
    public static string tails = "";
    public static string luckyCoin = "";

    // What the player is told about the save file: a failed save ("{0}" the reason, one of the three below or
    // the system's words), and what loading it set aside or fell back on, with where the file was kept ("{0}"
    // its name, "{1}" the data folder); our own wording.
    public static string couldNotSave = "";
    public static string saveDiskFull = "";
    public static string saveNotAllowed = "";
    public static string saveKeptUnreadable = "";
    public static string saveSetAside = "";
    public static string saveFromBackup = "";
    public static string savePartial = "";
    public static string saveKeptAs = "";
    public static string noticeOk = "";

    // Declared with the others, never assigned and never read.
    public static string hitTails = "";
    public static string hitHeads = "";
    public static string hitLucky = "";

    private SceneTexts? _texts;

    // Set by the builder: the challenge list's SELECT and UNSELECT captions (entry 0 unused), our own words.
    internal Text[] _selectTexts = null!, _unselectTexts = null!;

    /// <summary>After the loaders (-100), before every other component's scene-start work, so that texts built at
    /// scene start already read the language's statics.</summary>
    public override int StartOrder => -50;

    /// <summary>Catalogue widgets that this scene does not have (screens not built yet); nothing is written to them.</summary>
    public IReadOnlyList<string> MissingWidgets => Texts.Missing;

    private SceneTexts Texts => _texts ??= SceneTexts.Bind(Scene);

    protected override void Awake() => _texts = SceneTexts.Bind(Scene);

    protected override void Start() => ApplyStoredChoice();

    public void English() => Apply(Language.English);
    public void Russian() => Apply(Language.Russian);
    public void Chinese() => Apply(Language.Chinese);
    public void Korean() => Apply(Language.Korean);
    public void Japanese() => Apply(Language.Japanese);

    /// <summary>
    /// The scene-start choice: English on phones and when nothing is stored; otherwise the stored language. A stored
    /// id outside 1 to 5 (a damaged or foreign save) is treated as missing rather than leaving every text empty.
    /// </summary>
    public void ApplyStoredChoice() => Apply(StoredLanguage(LoadSaves.isMobileBuild));

    /// <summary>The language the scene start applies: the stored one on desktop, else English.</summary>
    public static int StoredLanguage(bool phone)
    {
        if (phone || !SaveKeys.ChosenText.IsStored) return Language.English;
        var stored = SaveKeys.ChosenText.ReadInt();
        return Language.IsKnown(stored) ? stored : Language.English;
    }

    private void Apply(int language)
    {
        ChooseText = language;
        changeFont = 1;
        SaveKeys.ChosenText.Save();
        TextCatalogue.Get(language).ApplyTo(Texts, LoadSaves.isMobileBuild);
        OwnSceneWords.Write(_selectTexts, _unselectTexts, language);
    }

    /// <summary>The coin formatter in short-words mode (the balance line written when a language is applied).</summary>
    public static string FormatCoins(float amount) => CoinFormat.ShortWords(amount);

    /// <summary>The coin formatter in coin-words mode (the pile contents written when a language is applied).</summary>
    public static string FormatCoins2(float amount) => CoinFormat.CoinWords(amount);

    /// <summary>
    /// A counter phrase with its count: a phrase with a "{0}" slot (the Japanese counter sentences) takes the count in
    /// the slot, the sentence already holding what follows the count; any other phrase is followed by the count and
    /// <paramref name="suffix"/>. Every writer of such a line goes through here, so the shown count is always the live one.
    /// </summary>
    public static string FillCount(string phrase, string count, string? suffix = null) =>
        phrase.Contains(CountSlot, StringComparison.Ordinal)
            ? phrase.Replace(CountSlot, count, StringComparison.Ordinal)
            : string.Concat(phrase, count, suffix);

    /// <summary>The count slot of the Japanese counter sentences.</summary>
    public const string CountSlot = "{0}";
}

/// <summary>
/// Words our own screens show that the catalogue has no row for: the challenge list's SELECT and UNSELECT, in each
/// language, written whenever a language is applied.
/// </summary>
public static class OwnSceneWords
{
    private static readonly string[] SelectWords = { "", "SELECT", "ВЫБРАТЬ", "选择", "선택", "選択" };
    private static readonly string[] UnselectWords = { "", "UNSELECT", "ОТМЕНИТЬ", "取消选择", "선택 해제", "選択解除" };

    public static string Select(int language) => SelectWords[Language.IsKnown(language) ? language : Language.English];
    public static string Unselect(int language) => UnselectWords[Language.IsKnown(language) ? language : Language.English];

    /// <summary>Writes the words into the challenge list's buttons' captions, by challenge (entry 0 unused).</summary>
    public static void Write(Text[] select, Text[] unselect, int language)
    {
        for (int n = 1; n < select.Length; n++)
        {
            select[n].Content = Select(language);
            unselect[n].Content = Unselect(language);
        }
    }
}
