/*
 * Builds the confirmation overlay for the full reset and connects it to the `SaveSystem` on the
 * records object, so `RecordsScreen.Build` must run first.
 */
using Tossling.Engine;
using static Tossling.SceneBuild;
using Tossling.Core;

namespace Tossling.Records;

/// <summary>Scene content of the full reset: the confirmation panel <c>choose</c>: YES resets everything, NO closes it.</summary>
public static class ResetScreen
{
    public const string PanelName = "choose";
    public const string YesName = "resetYesButton";
    public const string NoName = "resetNoButton";

    public static void Build(Scene scene, GameObject canvas)
    {
        var system = scene.Find(RecordsScreen.LogicName).RequireComponent<SaveSystem>();

        var (panel, frame) = RecordsPanel.Overlay(scene, canvas, PanelName, "chooseFrame", 760, 420);
        TextBox(scene, "whishToResetGame", frame, 0, 130, 660, 70, "", 30, TitleFont);
        TextBox(scene, "wishToResetDesc", frame, 0, 30, 660, 110, "", 20, BodyFont);
        // Positions are centres within the 760-wide frame: at x ±150 and 220 wide, the buttons
        // span -260 to -40 and 40 to 260, leaving an 80 gap.
        var yes = ButtonBox(scene, YesName, frame, -150, -120, 220, 80, "button");
        TextBox(scene, "resetYes", yes, 0, 5, 200, 60, "", 30, TitleFont);
        var no = ButtonBox(scene, NoName, frame, 150, -120, 220, 80, "button");
        TextBox(scene, "resetNo", no, 0, 5, 200, 60, "", 30, TitleFont);
        SceneBinding.BindClick(yes, system.ResetEverything);
        SceneBinding.BindClick(no, system.ChooseToNotReset);
        // `Overlay`, unlike `TabPanel`, returns its screen active; left so, its pointer-catching
        // backdrop would cover the canvas from the start.
        panel.SetActive(false);
        system.choose = panel;
    }
}
