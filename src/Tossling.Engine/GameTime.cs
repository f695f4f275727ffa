namespace Tossling.Engine;

/// <summary>Frame time of the running engine.</summary>
public static class GameTime
{
    private static Clock? ClockOrNull => EngineServices.Engine?.Clock;

    /// <summary>Seconds the current frame covers.</summary>
    public static float DeltaTime => ClockOrNull?.DeltaTime ?? 0f;

    /// <summary>Seconds since the engine started.</summary>
    public static float Time => (float)(ClockOrNull?.Time ?? 0);
    public static double TimeAsDouble => ClockOrNull?.Time ?? 0;
    public static long FrameCount => ClockOrNull?.FrameCount ?? 0;
}
