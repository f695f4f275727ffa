namespace Tossling;

/// <summary>
/// The bounds of the random wait before an owned flipper's run flag is raised again, per slot, so restarted
/// flippers do not flip in step.
/// </summary>
public static class FlipperRestartDelays
{
    private static readonly (float Min, float Max)[] AutoDelays =
    {
        (0f, 0f),
        (0.1f, 1.85f), (1f, 1.2f), (0.1f, 1.85f), (0.1f, 1.85f), (0.1f, 1.8f), (0.1f, 1.8f), (0.1f, 1.8f),
        (0.1f, 1.8f), (0.1f, 1.8f), (0.1f, 1.8f), (0.1f, 1.8f), (0.1f, 0.2f), (0.5f, 1.5f), (0.1f, 1.2f),
        (0.1f, 1.1f), (0.1f, 3.2f), (0.1f, 3.8f), (0.1f, 3.6f), (0.1f, 1.2f), (0.1f, 1.4f), (0.1f, 2.8f),
    };

    /// <summary>The restart bounds of slot <paramref name="slot"/>'s auto flipper (1..21).</summary>
    public static (float Min, float Max) Auto(int slot) => AutoDelays[slot];
}
