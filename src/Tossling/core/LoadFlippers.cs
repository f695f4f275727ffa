using Tossling.Engine;
using Tossling.Records;

namespace Tossling.Core;

/// <summary>
/// Lays the board out at creation from the stored slot count, before any component's scene-start work, and
/// takes the start screen away when its button is pressed.
/// </summary>
public class LoadFlippers : Component
{
    internal GameObject[] empty = null!;
    // The start screen and its button, built over every other screen.
    internal GameObject startGameButton = null!;
    internal GameObject startScreen = null!;

    protected override void Awake()
    {
        // Its row brings a count no build of the game writes (edited or damaged settings) back to the board's range.
        SaveKeys.SavedNumberOfCoinFlips.Load();
        flipperLocation();
    }

    /// <summary>Shows and places slots 1..n+1 for a stored count of 1 to 20; a one-slot board is laid out
    /// by the board's re-layout shortly after scene start.</summary>
    public void flipperLocation()
    {
        int n = MainButtonClick.numberOfDuplicationUpgrades;
        if (n >= 1 && n <= SlotLayout.MaxExtraSlots)
            SlotLayout.ApplyRow(n, empty, showSlots: true);
    }

    /// <summary>The start screen's button: uncovers the board.</summary>
    public void StartGame()
    {
        startGameButton.SetActive(false);
        startScreen.SetActive(false);
    }
}
