using Tossling.Engine;
using static Tossling.SceneBuild;

namespace Tossling;

/// <summary>Builds the records' part of the game scene: the object carrying the save loaders.</summary>
public static class RecordsScreen
{
    /// <summary>The object that carries the records' components (never hidden).</summary>
    public const string LogicName = "recordsLogic";

    public static void Build(Scene scene, GameObject canvas)
    {
        var logic = Box(scene, LogicName, canvas, 0, 0, 0, 0);
        logic.AddComponent<LoadSaves>();
        logic.AddComponent<SaveSystem>();
    }
}
