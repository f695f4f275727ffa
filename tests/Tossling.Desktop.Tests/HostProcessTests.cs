using System.Diagnostics;
using Tossling.Desktop;

namespace Tossling.Desktop.Tests;

/// <summary>The built program, run as a player or a script would: bad options, signals.</summary>
public class HostProcessTests
{
    private static readonly string Program = Path.Combine(AppContext.BaseDirectory, "Tossling.Desktop.dll");

    private static string Dotnet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    internal static Process Start(string dataDir, params string[] args) => Start(dataDir, null, args);

    /// <summary>Starts the game; with <paramref name="launcher"/>, through that program and its arguments.</summary>
    internal static Process Start(string dataDir, string[]? launcher, params string[] args)
    {
        var info = new ProcessStartInfo(launcher is null ? Dotnet : launcher[0])
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (launcher is not null)
        {
            foreach (var a in launcher.Skip(1)) info.ArgumentList.Add(a);
            info.ArgumentList.Add(Dotnet);
        }
        info.ArgumentList.Add(Program);
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["TOSSLING_DATA_DIR"] = dataDir;
        info.Environment["ALSOFT_DRIVERS"] = "null";
        return System.Diagnostics.Process.Start(info)!;
    }

    internal static string TempDir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "tossling-host-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    [Theory]
    [InlineData("--scene", "NoSuchScene", "there is no scene 'NoSuchScene'")]
    [InlineData("--size", "16385x100", "larger than 16384")]
    [InlineData("--size", "99999x99999", "larger than 16384")]
    [InlineData("--naive", "--naive", "only goes with --bench")]
    [InlineData("--bench-minutes", "5", "only goes with --bench")]
    [InlineData("--screenshot", "{dir}", "is a folder")]
    [InlineData("--screenshot", "{dir}/file/shot.png", "cannot be written")]
    [InlineData("--screenshot", "{dir}/none/shot.png", "there is no folder")]
    [InlineData("--assets", "{dir}/none", "there is no such folder")]
    public async Task A_bad_option_gives_one_line_and_exit_code_2_before_any_window(string option, string value, string said)
    {
        var dir = TempDir();
        try
        {
            File.WriteAllText(Path.Combine(dir, "file"), "");
            using var p = Start(Path.Combine(dir, "data"), option, value.Replace("{dir}", dir));
            var errors = p.StandardError.ReadToEndAsync();
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
            await p.WaitForExitAsync(timeout.Token);
            Assert.Equal(2, p.ExitCode);
            var line = Assert.Single((await errors).Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith("Tossling.Desktop: ", line);
            Assert.Contains(said, line);
            Assert.False(Directory.Exists(Path.Combine(dir, "data")), "nothing is saved for a run that never started");
            Assert.False(Directory.Exists(Path.Combine(dir, "none")), "no folder is made for a refused option");
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Theory]
    [InlineData(1920, 1080, null)]
    [InlineData(1921, 1080, "larger than the display (1920x1080)")]
    [InlineData(800, 1081, "larger than the display (1920x1080)")]
    public void A_size_must_fit_the_display(int width, int height, string? said)
    {
        var o = new HostOptions { Width = width, Height = height };
        var problem = o.Problem(["Game"], (1920, 1080));
        if (said is null) Assert.Null(problem);
        else Assert.Contains(said, problem);
    }

}

/// <summary>Games with windows of their own, kept apart from the window test so they never take its focus.</summary>
[CollectionDefinition("Own windows", DisableParallelization = true)]
public sealed class OwnWindowsCollection { }

[Collection("Own windows")]
public class QuitSignalTests
{
    /// <summary>Each catchable signal ends the game like its window does: the quit save runs, once, and the
    /// program ends normally. The four run side by side to keep the test short.</summary>
    [SkippableFact]
    public async Task Every_catchable_signal_runs_the_quit_save_once()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "signals are sent with kill and watched in /proc, on Linux");
        var display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        if (!display && Environment.GetEnvironmentVariable("TOSSLING_REQUIRE_WINDOW") == "1")
            throw new InvalidOperationException("The window test is required here but cannot run: no X display");
        Skip.IfNot(display, "no X display (DISPLAY is unset); run it under xvfb-run");

        var signals = new (string Name, int Number)[] { ("TERM", 15), ("INT", 2), ("HUP", 1), ("QUIT", 3) };
        // Whoever started the tests may ignore some of these (nohup ignores SIGHUP), and the game rightly keeps an
        // ignored signal ignored. The games here start with the default action for each, as from a terminal, so
        // that SIGHUP, the last signal the host takes over, tells when it is ready.
        var launcher = DefaultSignalsLauncher();
        Skip.If(launcher is null && signals.Any(s => Ignored(Environment.ProcessId, s.Number)),
            "a quit signal is ignored here and env cannot give the game its default action");
        var root = HostProcessTests.TempDir();
        var runs = signals.Select(s => (s.Name, s.Number, Dir: Path.Combine(root, s.Name), Process: HostProcessTests.Start(Path.Combine(root, s.Name), launcher, "--frames", "1000000", "--size", "320x180"))).ToList();
        try
        {
            var errors = runs.Select(r => r.Process.StandardError.ReadToEndAsync()).ToList();
            var sent = new List<string>();
            foreach (var r in runs)
            {
                // Ready once the host catches SIGHUP, the last signal it takes over (the runtime catches SIGTERM
                // from the start, so that one tells nothing).
                var deadline = Stopwatch.StartNew();
                while (!Caught(r.Process.Id, 1) && !r.Process.HasExited && deadline.Elapsed < TimeSpan.FromSeconds(60)) await Task.Delay(20);
                if (r.Process.HasExited) Assert.Fail($"the game ended before SIG{r.Name}: {await errors[runs.IndexOf(r)]}");
                Assert.True(Caught(r.Process.Id, 1), $"the game never caught SIGHUP within {deadline.Elapsed.TotalSeconds:F0} s; {Describe(r.Process.Id)}");
                // A signal ignored by whoever started the tests stays ignored in the game too, as it should.
                if (Ignored(r.Process.Id, r.Number)) { r.Process.Kill(); continue; }
                Assert.True(Caught(r.Process.Id, r.Number), $"SIG{r.Name} is not caught");
                Assert.Equal(0, Kill(r.Process.Id, r.Number));
                sent.Add(r.Name);
            }
            foreach (var r in runs.Where(r => sent.Contains(r.Name)))
            {
                using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
                await r.Process.WaitForExitAsync(timeout.Token);
                var said = await errors[runs.IndexOf(r)];
                Assert.True(r.Process.ExitCode == 0, $"SIG{r.Name}: exit code {r.Process.ExitCode}; {said}");
                Assert.True(File.Exists(Path.Combine(r.Dir, "settings.json")), $"SIG{r.Name}: no quit save; {said}");
                Assert.False(File.Exists(Path.Combine(r.Dir, "settings.json.bak")), $"SIG{r.Name}: saved more than once");
            }
            Skip.If(sent.Count == 0, "every quit signal is ignored here");
        }
        finally
        {
            foreach (var r in runs)
            {
                if (!r.Process.HasExited) r.Process.Kill();
                r.Process.Dispose();
            }
            Directory.Delete(root, recursive: true);
        }
    }

    private static ulong Mask(int pid, string field)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
                if (line.StartsWith(field + ":", StringComparison.Ordinal))
                    return Convert.ToUInt64(line[(field.Length + 1)..].Trim(), 16);
        }
        catch (IOException) { }
        return 0;
    }

    /// <summary>What a process is doing, for a failure message: its state and what each thread waits in.</summary>
    private static string Describe(int pid)
    {
        try
        {
            var state = File.ReadLines($"/proc/{pid}/status").FirstOrDefault(l => l.StartsWith("State:", StringComparison.Ordinal));
            var threads = Directory.GetDirectories($"/proc/{pid}/task").Select(t =>
            {
                string Read(string f) { try { return File.ReadAllText(Path.Combine(t, f)).Trim(); } catch (IOException) { return "?"; } }
                return $"{Read("comm")}:{Read("wchan")}";
            });
            return $"{state}; threads {string.Join(", ", threads)}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return e.Message; }
    }

    /// <summary>env with the default action for the four quit signals (coreutils 8.31 and later), or null where
    /// env cannot do that.</summary>
    private static string[]? DefaultSignalsLauncher()
    {
        string[] launcher = ["env", "--default-signal=HUP,INT,QUIT,TERM"];
        try
        {
            using var probe = Process.Start(new ProcessStartInfo(launcher[0]) { ArgumentList = { launcher[1], "true" }, UseShellExecute = false, RedirectStandardError = true })!;
            probe.StandardError.ReadToEnd();
            probe.WaitForExit();
            return probe.ExitCode == 0 ? launcher : null;
        }
        catch (System.ComponentModel.Win32Exception) { return null; }
    }

    private static bool Caught(int pid, int signal) => (Mask(pid, "SigCgt") & (1UL << (signal - 1))) != 0;
    private static bool Ignored(int pid, int signal) => (Mask(pid, "SigIgn") & (1UL << (signal - 1))) != 0;

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int pid, int signal);
}
