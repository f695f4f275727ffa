using System.Numerics;
using Tossling.Engine;
using static Tossling.SceneBuild;

namespace Tossling;

/// <summary>
/// Scene content of the records: the object carrying the later loader, the save cycle and the offline earnings; the
/// SAVE GAME button with its note and the two "Game Saved" pop-ups at the right end of the top bar; and the offline
/// bar over the middle of the screen. Pop-ups and bar start hidden.
/// </summary>
public static class RecordsScreen
{
    public const string LogicName = "records";
    public const string SaveButtonName = MenuScreen.SaveButtonName;
    public const string SavedPopUpName = "savedGamePopUp";
    public const string SavedPopUp2Name = "savedGamePopUp2";
    public const string OfflineBarName = "offlineBar";
    public const string TimePassedName = "timeGoneText";
    public const string CoinsAmountName = "offlineEarningTotalText";
    public const string OfflineOkButtonName = "offlineOKButton";

    private static readonly Color PanelColour = Color.FromHex("#1B4E5C");
    private static readonly Color PopUpColour = Color.FromHex("#123B46");

    public static void Build(Scene scene, GameObject canvas)
    {
        var logic = Box(scene, LogicName, canvas, Vector3.Zero, Vector2.Zero);
        logic.AddComponent<LoadSaves>();
        logic.AddComponent<LoadUpdateSaves>();
        var saves = logic.AddComponent<SaveSystem>();
        var offline = logic.AddComponent<OfflineProgession>();

        var button = ButtonBox(scene, SaveButtonName, canvas, 810, 500, 270, 68, "button_small", saves.SaveTheGame);
        TextBox(scene, "saveGame", button, 0, 8, 250, 40, "SAVE GAME", 26);
        TextBox(scene, "gameIsSaved30Seconds", canvas, 810, 452, 320, 24, "(Game is saved every 30 seconds)", 15);

        PopUp(scene, canvas, SavedPopUpName, "gameSaved");
        PopUp(scene, canvas, SavedPopUp2Name, "gameSaved2");

        var bar = Box(scene, OfflineBarName, canvas, new Vector3(0, 40, 0), new Vector2(900, 470));
        Picture(bar, "panel", raycast: true, PanelColour);
        TextBox(scene, "welcomeBack", bar, 0, 175, 820, 80, "Welcome Back!", 60);
        TextBox(scene, "youWereGoneFor", bar, 0, 100, 820, 44, "You were gone for:", 32, BodyFont);
        TextBox(scene, TimePassedName, bar, 0, 45, 840, 56, "", 36);
        TextBox(scene, "offlineEarnings", bar, 0, -20, 820, 44, "Offline Earnings: ", 32, BodyFont);
        TextBox(scene, CoinsAmountName, bar, 0, -75, 840, 56, "", 40, colour: Color.Green);
        var ok = ButtonBox(scene, OfflineOkButtonName, bar, 0, -170, 240, 80, "button", offline.ClickOkOnOfflineBar);
        TextBox(scene, "offlineOK", ok, 0, 5, 200, 60, "OK", 44);
        bar.SetActive(false);
    }

    private static void PopUp(Scene scene, GameObject canvas, string name, string textName)
    {
        var popUp = Box(scene, name, canvas, new Vector3(810, 390, 0), new Vector2(300, 80));
        Picture(popUp, "panel", raycast: false, PopUpColour);
        TextBox(scene, textName, popUp, 0, 0, 270, 44, "Game Saved", 26, BodyFont);
        popUp.SetActive(false);
    }
}
