using System.Numerics;
using Tossling.Core;
using Tossling.Engine;
using Tossling.Flippers.Golden;
using Tossling.Menus;
using Tossling.RunCycle;
using Tossling.Shop;
using static Tossling.SceneBuild;

namespace Tossling.Records;

/// <summary>
/// Scene content of the records: the object carrying the later loader, the save cycle and the offline earnings; the
/// "Game Saved" pop-up of the periodic save at the right end of the top bar; the offline bar over the middle of the
/// screen; and, on the menu's settings page, the SAVE GAME button with its note and pop-up and the RESET EVERYTHING
/// button. Pop-ups and bar start hidden.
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

    /// <summary>Hands the save cycle and the reset the objects and components of the other screens they drive (the
    /// shop's count labels and tooltips, the statistics, the run cycle's and the menu's overlays, the side choice, the
    /// Inflation Coin balances); call it once every screen but the localisation and the start screen is built. A
    /// missing object stops the build, naming it.</summary>
    public static void WireLaterScreens(Scene scene)
    {
        var saves = scene.Find(LogicName).RequireComponent<SaveSystem>();
        for (int row = 1; row <= SaveSystem.CountLabelRows; row++)
            saves._countLabels[row] = TextOf(scene, UpgradeChain.Table[row].CountWidget);
        saves.menu = scene.Find(MenuScreen.MenuName);
        saves._overlaysFirst = Array.ConvertAll(SaveSystem.OverlaysFirst, scene.Find);
        saves._overlaysSecond = Array.ConvertAll(SaveSystem.OverlaysSecond, scene.Find);
        saves.all24Tooltips = new GameObject[24];
        for (int i = 1; i <= 24; i++) saves.all24Tooltips[i - 1] = scene.Find(ShopScreen.TooltipName(i));
        // The side choice: its prompt, slot 1's tap target and the choice screen.
        saves._sideChoice = Array.ConvertAll(new[] { RunCycleScreens.ChoicePromptName, BoardScreen.TapName(1), RunCycleScreens.ChoiceScreenName }, scene.Find);
        saves._statsTexts = Array.ConvertAll(SaveSystem.StatsZeroLines, l => TextOf(scene, l.Widget));
        saves._statsLines = Array.ConvertAll(SaveSystem.StatsZeroLines, l => l.Line);
        saves._upgradeStats = new Text[SaveSystem.CountLabelRows];
        saves._resetCountLabels = new Text[SaveSystem.CountLabelRows];
        for (int row = 1; row <= SaveSystem.CountLabelRows; row++)
        {
            saves._upgradeStats[row - 1] = TextOf(scene, UpgradeChain.Table[row].StatsWidget);
            saves._resetCountLabels[row - 1] = TextOf(scene, UpgradeChain.Table[row].CountWidget);
        }
        saves._ascendCoinsTexts = new[] { TextOf(scene, AscendCoins.BalanceName), TextOf(scene, AscendCoins.BalanceNot21Name) };

        saves.ach1Script = scene.RequireComponent<Achievements>();
        saves.ach2Script = scene.RequireComponent<AchievementsUpdate>();
        saves.achTooltipScript = scene.RequireComponent<AchTooltipOpen>();
        saves.autoScript = scene.RequireComponent<AutoUpgrade>();
        saves.mainScript = scene.RequireComponent<MainButtonClick>();
        saves.pileOfCoinsScript = scene.RequireComponent<PileOfCoinsMechanics>();
        saves.goldenFlipsScript = scene.RequireComponent<GoldenFlipsButton>();
        saves.challScript = scene.RequireComponent<Challenges>();
        saves.ascendScreenScript = scene.RequireComponent<AscendScreen>();
        saves.manualClickingScript = scene.RequireComponent<ManualClicking>();
        saves.ascendScript = scene.RequireComponent<Ascend>();
        saves.menuTabs = scene.RequireComponent<Tabs>();
    }

    /// <summary>The text of the object <paramref name="name"/> of a scene being built; a missing one stops the build, naming it.</summary>
    internal static Text TextOf(Scene scene, string name) => scene.Find(name).RequireComponent<Text>();

    public static void Build(Scene scene, GameObject canvas)
    {
        var logic = Box(scene, LogicName, canvas, Vector3.Zero, Vector2.Zero);
        logic.AddComponent<LoadSaves>();
        logic.AddComponent<LoadUpdateSaves>();
        var saves = logic.AddComponent<SaveSystem>();
        var offline = logic.AddComponent<OfflineProgession>();

        // The board's saved pop-up, right of the update notice and below the tag under the top bar; drawn with the
        // board, so that it never covers a tooltip, the tree or a panel opened over the board.
        var saved = PopUp(scene, canvas, SavedPopUpName, "gameSaved", 826, 360);
        saved.Size = new Vector2(248, 80);
        saved.Children[0].Size = new Vector2(218, 44);
        saved.SetSiblingIndex(scene.Find(ShopScreen.TooltipsName).SiblingIndex);
        saves.savedGamePopUp = saved;

        var bar = Box(scene, OfflineBarName, canvas, new Vector3(0, 40, 0), new Vector2(900, 470));
        Picture(bar, "panel", raycast: true, PanelColour);
        TextBox(scene, "welcomeBack", bar, 0, 175, 820, 80, "Welcome Back!", 60);
        TextBox(scene, "youWereGoneFor", bar, 0, 100, 820, 44, "You were gone for:", 32, BodyFont);
        offline.timePassedText = TextBox(scene, TimePassedName, bar, 0, 45, 840, 56, "", 36);
        TextBox(scene, "offlineEarnings", bar, 0, -20, 820, 44, "Offline Earnings: ", 32, BodyFont);
        offline.coinsAmountText = TextBox(scene, CoinsAmountName, bar, 0, -75, 840, 56, "", 40, colour: Color.Green);
        var ok = ButtonBox(scene, OfflineOkButtonName, bar, 0, -170, 240, 80, "button", offline.ClickOkOnOfflineBar);
        TextBox(scene, "offlineOK", ok, 0, 5, 200, 60, "OK", 44);
        bar.SetActive(false);
        offline.offlineBar = bar;
    }

    /// <summary>
    /// The settings page's middle column (<paramref name="page"/>): the note that the game saves itself, the SAVE
    /// GAME button with its pop-up above the note, and RESET EVERYTHING, which asks first. Built with the menu.
    /// </summary>
    public static void BuildSettingsButtons(Scene scene, GameObject page)
    {
        var saves = scene.Find(LogicName).RequireComponent<SaveSystem>();
        var note = Box(scene, MenuScreen.SaveTextName, page, 0, 190, 420, 34);
        TextBox(scene, "gameIsSaved30Seconds", note, 0, 0, 420, 34, "(Game is saved every 30 seconds)", 15);
        var save = ButtonBox(scene, SaveButtonName, page, 0, 110, 340, 96, "button", saves.SaveTheGame);
        TextBox(scene, "saveGame", save, 0, 5, 300, 60, "SAVE GAME", 30);
        saves.savedGamePopUp2 = PopUp(scene, page, SavedPopUp2Name, "gameSaved2", 0, 270);

        var reset = ButtonBox(scene, MenuScreen.ResetButtonName, page, 0, -160, 340, 96, "button");
        TextBox(scene, "resetEverything", reset, 0, 5, 300, 60, "RESET EVERYTHING", 30);
        SceneBinding.BindClick(reset, scene.RequireComponent<EnterText>().DoYouWantToReset);
    }

    private static GameObject PopUp(Scene scene, GameObject parent, string name, string textName, float x, float y)
    {
        var popUp = Box(scene, name, parent, new Vector3(x, y, 0), new Vector2(300, 80));
        Picture(popUp, "panel", raycast: false, PopUpColour);
        TextBox(scene, textName, popUp, 0, 0, 270, 44, "Game Saved", 26, BodyFont);
        popUp.SetActive(false);
        return popUp;
    }
}
