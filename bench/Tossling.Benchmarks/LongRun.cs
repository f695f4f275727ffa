using System.Diagnostics;
using System.Globalization;
using Tossling.Testing;

namespace Tossling.Benchmarks;

/// <summary>
/// Game hours of the busy board run headless as fast as they go, each board from a fresh process, so the figure
/// includes everything a cold start costs (the JIT's first tiers, the first touch of every class) the way a player's
/// long session would meet it. `--hours [N] [--runs R]` runs N game hours (2 unless given) of the auto board and
/// then of the golden board, R times each (1 unless given), and prints simulated seconds per real second for the
/// whole loop, for each of its first ten game minutes and for each ten game minutes.
/// </summary>
public static class LongRun
{
    private const string BoardSwitch = "--hours-board";
    private const int FramesPerSecond = 75;
    private const int SliceSeconds = 600;

    /// <summary>Whether the arguments ask for this run rather than BenchmarkDotNet's.</summary>
    public static bool Wants(string[] args) => args.Length > 0 && (args[0] == "--hours" || args[0] == BoardSwitch);

    public static int Run(string[] args)
    {
        if (args[0] == BoardSwitch) return RunBoard(args[1] == "golden", ParseHours(args, 2));
        var hours = ParseHours(args, 1);
        var runs = 1;
        var at = Array.IndexOf(args, "--runs");
        if (at >= 0 && (at + 1 >= args.Length || !int.TryParse(args[at + 1], out runs) || runs < 1))
        {
            Console.Error.WriteLine("--runs needs a whole number of at least 1.");
            return 2;
        }
        for (var run = 0; run < runs; run++)
        {
            foreach (var board in new[] { "auto", "golden" })
            {
                var code = RunChild(board, hours);
                if (code != 0) return code;
            }
        }
        return 0;
    }

    private static double ParseHours(string[] args, int at)
    {
        if (args.Length <= at || args[at].StartsWith("--", StringComparison.Ordinal)) return 2;
        if (double.TryParse(args[at], NumberStyles.Float, CultureInfo.InvariantCulture, out var hours) && hours > 0) return hours;
        throw new ArgumentException($"'{args[at]}' is not a number of game hours.");
    }

    /// <summary>Starts this program again for one board, so each board meets the JIT cold.</summary>
    private static int RunChild(string board, double hours)
    {
        var start = new ProcessStartInfo { UseShellExecute = false };
        var self = Environment.ProcessPath ?? throw new InvalidOperationException("The program's own path is unknown.");
        start.FileName = self;
        // Run as `dotnet Tossling.Benchmarks.dll`, the host needs the assembly named again.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(LongRun).Assembly.Location);
        start.ArgumentList.Add(BoardSwitch);
        start.ArgumentList.Add(board);
        start.ArgumentList.Add(hours.ToString(CultureInfo.InvariantCulture));
        using var child = Process.Start(start) ?? throw new InvalidOperationException("The board's process did not start.");
        child.WaitForExit();
        return child.ExitCode;
    }

    private static int RunBoard(bool golden, double hours)
    {
        var name = golden ? "21 golden flippers" : "21 auto flippers";
        using var game = BusyBoard.Start(golden: golden);
        var setUp = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        var engine = game.Engine;
        const double step = 1.0 / FramesPerSecond;
        var totalSeconds = Math.Max(1, (int)Math.Round(hours * 3600));
        var minutes = new Rates(60);
        var slices = new Rates(SliceSeconds);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var loop = Stopwatch.StartNew();
        for (var second = 1; second <= totalSeconds; second++)
        {
            for (var f = 0; f < FramesPerSecond; f++) engine.Frame(step);
            var last = second == totalSeconds;
            if (second <= SliceSeconds) minutes.At(second, last, loop);
            slices.At(second, last, loop);
        }
        var wall = loop.Elapsed.TotalSeconds;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var frames = (long)totalSeconds * FramesPerSecond;
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(inv,
            "long run, {0}: {1:0.##} game hours in {2:0.000} s: {3:N0} x real time ({4:0.0} us per game second), the board ready {5:N0} ms after the process started, {6:0.0} B allocated per frame",
            name, totalSeconds / 3600.0, wall, totalSeconds / wall, wall * 1e6 / totalSeconds, setUp, (double)allocated / frames));
        Console.WriteLine($"long run, {name}: x real time in each of the first ten game minutes: {minutes}");
        Console.WriteLine($"long run, {name}: x real time in each ten game minutes: {slices}");
        return 0;
    }

    /// <summary>Game seconds per real second over each span of game seconds (the last one may be shorter).</summary>
    private sealed class Rates(int span)
    {
        private readonly List<double> _rates = new();
        private double _spanStart;

        public void At(int second, bool last, Stopwatch loop)
        {
            var into = second % span;
            if (into != 0 && !last) return;
            var now = loop.Elapsed.TotalSeconds;
            _rates.Add((into == 0 ? span : into) / (now - _spanStart));
            _spanStart = now;
        }

        public override string ToString() =>
            string.Join(", ", _rates.Select(r => r.ToString("N0", CultureInfo.InvariantCulture)));
    }
}
