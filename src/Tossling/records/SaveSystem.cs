using System.Collections;
using Tossling.Engine;
using Tossling.Localisation;
using Tossling.Shop;

namespace Tossling.Records;

/// <summary>
/// The full save and its cycle: 1 s after the first frame and then every 10 s on phones and 30 s on desktop, on
/// the SAVE GAME button, on phones when the application pauses or loses focus (from 3 s after the scene starts),
/// and when the application quits. Every full save ends by writing the store to disk (at quit, the engine's
/// one write once every component has heard it).
/// </summary>
public partial class SaveSystem : Component
{
    /// <summary>A periodic save cycle is running.</summary>
    public bool saveGame;

    /// <summary>Pause and focus saves are allowed (from 3 s after the scene starts).</summary>
    public bool isGameLoaded;

    // The two pop-ups are set by the records' builder.

    /// <summary>Confirms a periodic save.</summary>
    public GameObject savedGamePopUp = null!;

    /// <summary>Confirms a save by the SAVE GAME button.</summary>
    public GameObject savedGamePopUp2 = null!;

    // The purchase counters of upgrade-chain rows 1 to 13 that the count-label routine rewrites (index = row).
    internal readonly Text[] _countLabels = new Text[CountLabelRows + 1];
    private readonly int[] _shownCounts = new int[CountLabelRows + 1];
    private string? _shownWord;
    internal const int CountLabelRows = 13;

    private static readonly WaitForSeconds OneSecond = new(1f);
    private static readonly WaitForSeconds TwoSeconds = new(2f);
    private static readonly WaitForSeconds ThreeSeconds = new(3f);
    private static readonly WaitForSeconds PhoneRest = new(7f);
    private static readonly WaitForSeconds DesktopRest = new(27f);

    protected override void Awake()
    {
    }

    protected override void Start()
    {
        saveGame = false;
        GameLoadedIn();
    }

    protected override void Update()
    {
        if (saveGame) return;
        saveGame = true;
        SaveTheGame30Seconds();
    }

    /// <summary>The full save: the offline stamp and every key of the periodic set, then the write to disk.
    /// Returns whether the write reached the disk; the pop-ups confirm only such a save.</summary>
    public static bool SaveEverything()
    {
        PutEverything();
        // Written to disk on both builds: a desktop that crashes or loses power keeps the last full save too.
        var written = SaveStore.Save();
        _writtenInFrame = written ? GameTime.FrameCount : -1;
        return written;
    }

    private static long _writtenInFrame = -1;

    /// <summary>A full save reached the disk in this very frame (EXIT GAME writes one before asking to quit), so
    /// its offline stamp is a moment old at most.</summary>
    public static bool WrittenThisFrame => _writtenInFrame == GameTime.FrameCount && SaveStore.LastSaveSucceeded;

    /// <summary>The full save without the write: the offline stamp and every key of the periodic set.</summary>
    private static void PutEverything()
    {
        OfflineProgession.offlineStamp = OfflineProgession.StampNow();
        PutRows();
    }

    private static void PutRows()
    {
        var rows = SaveKeys.FullSaveRows;
        for (int i = 0; i < rows.Length; i++)
            rows[i].Save();
    }

    /// <summary>The SAVE GAME button.</summary>
    public void SaveTheGame()
    {
        SaveGame();
        if (SaveEverything()) savedGamePopUp2.SetActive(true);
    }

    /// <summary>Starts one periodic cycle.</summary>
    public void SaveTheGame30Seconds() => StartRoutine(PeriodicCycle());

    /// <summary>Starts the routine that refreshes the count labels and hides the button's pop-up.</summary>
    public void SaveGame() => StartRoutine(RefreshCountLabels());

    /// <summary>Starts the routine that allows pause and focus saves.</summary>
    public void GameLoadedIn() => StartRoutine(AllowPauseSaves());

    private IEnumerator PeriodicCycle()
    {
        yield return OneSecond;
        bool saved = SaveEverything();
        SaveGame();
        if (saved) savedGamePopUp.SetActive(true);
        yield return TwoSeconds;
        savedGamePopUp.SetActive(false);
        yield return LoadSaves.isMobileBuild ? PhoneRest : DesktopRest;
        saveGame = false;
    }

    private IEnumerator RefreshCountLabels()
    {
        yield return TwoSeconds;
        for (int row = 1; row <= CountLabelRows; row++)
        {
            int count = UpgradeChain.Count[row];
            if (count == _shownCounts[row] && ReferenceEquals(_shownWord, LocalizationStrings.purchased)) continue;
            _shownCounts[row] = count;
            _countLabels[row].Content = LocalizationStrings.purchased + ShopText.Int(count);
        }
        _shownWord = LocalizationStrings.purchased;
        savedGamePopUp2.SetActive(false);
    }

    private IEnumerator AllowPauseSaves()
    {
        yield return ThreeSeconds;
        isGameLoaded = true;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && isGameLoaded && LoadSaves.isMobileBuild) SaveEverything();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused && isGameLoaded && LoadSaves.isMobileBuild) SaveEverything();
    }

    // Every way out of the game keeps the progress made since the last periodic save; the engine writes the
    // store once every component has put its part in.
    // Right after a full save the stamp stays that save's: only progress made since then is put in, so an
    // unchanged game is not written a second time.
    protected override void OnApplicationQuit()
    {
        if (!WrittenThisFrame)
        {
            PutEverything();
            return;
        }
        PutRows();
        if (SaveStore.HasUnsavedChanges) PutEverything();
    }
}
