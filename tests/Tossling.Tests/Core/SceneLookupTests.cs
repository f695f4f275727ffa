using Tossling.Engine;
using Tossling.Testing;

namespace Tossling.Tests.Core;

/// <summary>Components are handed their objects when the scene is built: a missing one must stop the build and say
/// which, and every object any component is handed exists on both builds.</summary>
[Collection("Game")]
public class SceneLookupTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Both_builds_start_and_run_with_every_object_their_components_look_up(bool phone)
    {
        // Every lookup is loud: a name without its object would stop the start (or the frame that looks it up).
        using var game = Board.Start(phone);
        game.Advance(1.0);
        Assert.True(game.IsShown(BoardScreen.SlotName(1)));
    }

    // The board's background is handed the overlays and tooltips it hides once the golden flippers and the run
    // cycle are built: one of them missing stops the build of the scene, naming it.
    [Theory]
    [InlineData("muteFlipper7")]       // the background hides the mute overlays
    [InlineData("hover22")]            // the background hides the gamble's tooltip
    [InlineData("specialMuteFlipper12")] // the background hides the golden slots' mute overlays
    [InlineData("hover21")]            // the background and the close bar hide the Flip All tooltip
    public void The_background_wired_over_later_screens_missing_an_object_it_hides_fails_to_build_naming_it(string name) =>
        AssertFailsNaming(name, afterRename: ShopScreen.WireBackground);

    // The board's components are handed the objects of the screens built after it in a last step: one of them
    // missing stops the build of the scene, naming it.
    [Theory]
    [InlineData("specialUnMuteFlippeR3")] // the slot's mute choice shows on its golden overlay too
    [InlineData("totalCoinsPile3")]       // the board writes the shop's pile texts
    [InlineData("price16c")]              // the auto flippers' entry shows its price on its disabled twin
    public void A_board_wired_over_later_screens_missing_an_object_it_drives_fails_to_build_naming_it(string name) =>
        AssertFailsNaming(name, afterRename: BoardScreen.WireLaterScreens);

    // The save cycle and the reset are handed the objects of the other screens once those are built.
    [Theory]
    [InlineData("achClose")]           // the reset hides the achievement tooltip's close button
    [InlineData("youGambledText")]     // the reset writes the statistics' zero lines
    public void The_records_wired_over_other_screens_missing_an_object_they_drive_fail_to_build_naming_it(string name) =>
        AssertFailsNaming(name, afterRename: RecordsScreen.WireLaterScreens);

    // The menu's builder hands its components the objects of the screens built before it: one of them missing
    // stops the build of the scene, naming it.
    [Theory]
    [InlineData("specialInfo8")]       // the phone layout shows the info buttons
    [InlineData("specialInfo9")]
    [InlineData("inflationExpl")]      // the phone layout opens the inflation explanation
    [InlineData("mobileInfoBar")]
    [InlineData("quitChallengeButton4")] // the phone layout places the quit-challenge buttons
    public void A_menu_wired_over_screens_missing_an_object_it_drives_fails_to_build_naming_it(string name) =>
        AssertFailsNaming(name, afterRename: scene =>
        {
            var logic = scene.Find(MenuScreen.LogicName);
            MenuScreen.WireEarlierScreens(scene, logic.RequireComponent<Tabs>(), logic.RequireComponent<MuteAudio>(),
                logic.RequireComponent<ReturnToMainMenu>(), logic.RequireComponent<SetInfoAllButtons>());
        });

    // The shop's builder hands the auto-buyer the entries' buttons it presses: one of them missing stops the build.
    [Theory]
    [InlineData("realKnowledge")]      // the auto-buyer presses the chain row's button
    [InlineData("higherChanceButton")] // the auto-buyer presses the special item's button
    public void An_auto_buyer_wired_over_entries_missing_a_button_fails_to_build_naming_it(string name) =>
        AssertFailsNaming(name, afterRename: scene => ShopScreen.WireEntryButtons(scene, scene.RequireComponent<AutoUpgrade>()));

    // The game scene with the object <paramref name="name"/> renamed once built, then <paramref name="afterRename"/>:
    // building or starting it fails, naming the object.
    private static void AssertFailsNaming(string name, Action<Scene> afterRename)
    {
        var error = Record.Exception(() => GameHarness.Start(new HarnessOptions
        {
            Scene = "Broken",
            ExtraScenes = r => r.Register("Broken", scene =>
            {
                GameScenes.BuildGame(scene);
                scene.Find(name).Name = "renamed";
                afterRename(scene);
            }),
        }).Dispose());
        Assert.NotNull(error);
        Assert.Contains("'" + name + "'", error.Message);
    }
}
