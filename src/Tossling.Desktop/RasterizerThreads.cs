using System.Runtime.InteropServices;

namespace Tossling.Desktop;

/// <summary>
/// How many threads of its own Mesa's software GL (llvmpipe) fills pixels with. Left to itself it starts one a core
/// and wakes them all for every frame; the game's frames fill only what changed (a busy board about a fifth of the
/// canvas, a resting one nothing), and there the hand-offs and each core pulling the same textures into its own cache
/// cost more than they share out: on 15 cores the busy board took 0.95–1.18 CPU-s a second at the frame cap with a
/// thread a core, 0.76 with two, and with none (the game's thread filling) 0.62 at 74 frames a second instead of 75.
/// Two keep the frame rate. The driver reads its setting (<see cref="Variable"/>) once, when the window's GL is made:
/// it is put into the process's environment before that unless the player's environment already gives one, and
/// taken out again afterwards, so that the programs the game opens get the environment it was given. Other GLs never
/// read it.
/// </summary>
internal static partial class RasterizerThreads
{
    public const string Variable = "LP_NUM_THREADS";
    public const int Asked = 2;

    private static bool _set;

    /// <summary>Before the window is made: asks for <see cref="Asked"/> threads unless the environment says otherwise.</summary>
    public static void AskBeforeWindow()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        // A number the player gave holds.
        if (Environment.GetEnvironmentVariable(Variable) is not null) return;
        try { _set = SetEnv(Variable, Asked.ToString(System.Globalization.CultureInfo.InvariantCulture), 0) == 0; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    /// <summary>Once the GL is made: the setting leaves the environment again.</summary>
    public static void Forget()
    {
        if (!_set) return;
        _set = false;
        try { UnsetEnv(Variable); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    // The C library's own environment, which the driver reads (the runtime's copy is not it).
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnv(string name);
}
