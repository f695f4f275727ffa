using Tossling.Engine;
using Tossling.Records;

namespace Tossling.Menus;

/// <summary>The in-game menu's way back to the main menu.</summary>
public class ReturnToMainMenu : Component
{
    internal SaveSystem _save = null!;

    /// <summary>Saves the game (the full save, written to disk) and loads the main menu. Entering the game again
    /// reloads every key, so leaving without this save would undo the play since the last periodic save.</summary>
    public void LoadMainMenu()
    {
        MenuSave.SaveAndWrite(_save);
        SceneManager.LoadScene(GameScenes.MainMenu);
    }
}

/// <summary>The full save followed by a write of the store to disk, for the ways out of the game scene.</summary>
internal static class MenuSave
{
    public static void SaveAndWrite(SaveSystem save)
    {
        // The full save ends with the write to disk.
        SaveSystem.SaveEverything();
    }
}
