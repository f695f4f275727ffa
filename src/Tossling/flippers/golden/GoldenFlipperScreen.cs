using Tossling.Engine;
using static Tossling.SceneBuild;

namespace Tossling;

/// <summary>
/// Builds the golden flippers' part of the game scene: the object carrying their components. The golden slots
/// themselves stand on the board (<see cref="BoardScreen"/>), the golden entry in the shop's special tab.
/// </summary>
public static class GoldenFlipperScreen
{
    /// <summary>The object that carries the golden flippers' components (never hidden).</summary>
    public const string LogicName = "goldenLogic";

    /// <summary>Golden slot K's mute overlay, hidden with the board's when the pointer reaches the background.</summary>
    public static string MuteOverlayName(int slot) => "specialMuteFlipper" + slot;

    /// <summary>Call it after the board is built: the components find the golden slots there.</summary>
    public static void Build(Scene scene, GameObject canvas)
    {
        var logic = Box(scene, LogicName, canvas, 0, 0, 0, 0);
        logic.AddComponent<GoldenFlipsButton>();
    }
}
