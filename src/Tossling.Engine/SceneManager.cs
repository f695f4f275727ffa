namespace Tossling.Engine;

public static class SceneManager
{
    /// <summary>Loads a scene by name at the start of the next frame; static fields survive.</summary>
    public static void LoadScene(string name) =>
        (EngineServices.Engine ?? throw new InvalidOperationException("No engine is running.")).RequestScene(name);

    public static string? ActiveSceneName => EngineServices.Engine?.CurrentScene?.Name;
}
