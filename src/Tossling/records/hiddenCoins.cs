using System.Collections;
using System.Globalization;
using Tossling.Engine;
using Tossling.RunCycle;
using Tossling.Shop;

namespace Tossling.Records;

/// <summary>
/// The two hidden coins (a tap hides the coin, shows its notice for 3 s and records the find for good) and, on
/// desktop, the update notice shown until it is confirmed once; its OK restarts Endless Inflation at price 1 and
/// reprices the Treasure Chest and the Coin Flipping Ritual.
/// </summary>
public class hiddenCoins : Component
{
    /// <summary>1 once the bronze coin is found.</summary>
    public static int foundBronce;

    /// <summary>1 once the silver coin is found.</summary>
    public static int foundSilver;

    /// <summary>1 once the update notice is confirmed.</summary>
    public static int update1point2;

    private const float ChestBasePrice = 9.5e23f, RitualBasePrice = 3.75e26f;

    public GameObject hiddenBronze = null!, hiddenSilver = null!, YOUFOUNDBronze = null!, YOUFOUNDSilver = null!, setUpdateStats = null!;

    /// <summary>The Endless Inflation texts the OK rewrites: the price on the real and the fake button, the hover
    /// price and the bonus of the next purchase.</summary>
    public Text endlessPrice = null!, fakeEndlessPrice = null!, endlesHoverPrice = null!, percentBonusText = null!;

    // The entry repeats the hover price under its name.
    internal Text _endlessEntryPrice = null!;

    // Everything is set by the builder: the coins, their notices and the update notice it built, and the Endless
    // Inflation texts of the run cycle's screens.

    protected override void Start()
    {
        SaveKeys.SavedUpdate1point2.Load();
        SaveKeys.FoundBronce.Load();
        SaveKeys.FoundSilver.Load();
    }

    protected override void Update()
    {
        if (LoadSaves.isMobileBuild) return;
        if (update1point2 == 0) setUpdateStats.SetActive(true);
        else if (update1point2 == 1) setUpdateStats.SetActive(false);
    }

    public void ClickOnBronce()
    {
        YOUFOUNDBronze.SetActive(true);
        foundBronce = 1;
        hiddenBronze.SetActive(false);
        SaveKeys.FoundBronce.Save();
        StartRoutine(HideLater(YOUFOUNDBronze));
    }

    public void ClickOnSilver()
    {
        YOUFOUNDSilver.SetActive(true);
        foundSilver = 1;
        SaveKeys.FoundSilver.Save();
        hiddenSilver.SetActive(false);
        StartRoutine(HideLater(YOUFOUNDSilver));
    }

    private static IEnumerator HideLater(GameObject notice)
    {
        yield return new WaitForSeconds(3f);
        notice.SetActive(false);
    }

    /// <summary>OK on the update notice.</summary>
    public void ClickOkOnUpdate()
    {
        EndlessInflation.inflationUpgadeCount = 0;
        EndlessInflation.endlessInflationPrice = 1;
        EndlessInflation.endlessInflationBonus = 0f;
        EndlessInflation.englessInflationBonusText = 0;
        EndlessInflation.endlessInflationCostEqualsBonus = 0f;
        string price = EndlessInflation.endlessInflationPrice.ToString(CultureInfo.InvariantCulture);
        endlessPrice.Content = price;
        fakeEndlessPrice.Content = price;
        // These words are English whatever the language.
        percentBonusText.Content = "+" + price + "% More Coins!";
        endlesHoverPrice.Content = price + " Inflation Coins";
        _endlessEntryPrice.Content = endlesHoverPrice.Content;
        float keep = 1f - AscendScreen.cheaperPrice;
        TreasureChest.treasureCost = keep * ChestBasePrice;
        RitualUpgrade.ritualCost = keep * RitualBasePrice;
        TreasureChest.treasureCount = 0;
        RitualUpgrade.treasureCount = 0;
        setUpdateStats.SetActive(false);
        StartRoutine(lol());
    }

    private IEnumerator lol()
    {
        update1point2 = 1;
        yield return new WaitForSeconds(0.1f);
        SaveKeys.SavedUpdate1point2.Save();
    }

    /// <summary>Bound in the scene; they do nothing.</summary>
    public void coinsGet() { }
    public void coinsGet2() { }
}
