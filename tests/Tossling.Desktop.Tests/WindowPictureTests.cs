using System.Diagnostics;

namespace Tossling.Desktop.Tests;

/// <summary>
/// A frame that changed nothing is not shown again, so the window's picture must come back by itself whenever X
/// throws it away: after the window was hidden and shown again, or uncovered by another window. The start screen,
/// where nothing moves, is read from the screen before and after.
/// </summary>
[Collection("Own windows")]
public class WindowPictureTests
{
    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, tool)));

    [SkippableTheory]
    [InlineData("hidden and shown again")]
    [InlineData("covered and uncovered")]
    public async Task The_window_shows_its_picture_again_once_X_lost_it(string how)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the window is read back from X, on Linux");
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display (DISPLAY is unset); run it under xvfb-run");
        Skip.IfNot(OnPath("xdotool") && OnPath("import") && OnPath("display"), "xdotool and ImageMagick are not installed");
        var dir = HostProcessTests.TempDir();
        using var game = HostProcessTests.Start(dir, "--scene", "Game", "--size", "480x270", "--frames", "1000000");
        Process? cover = null;
        try
        {
            var window = (await Tool("xdotool", "search", "--sync", "--onlyvisible", "--pid", game.Id.ToString())).Trim().Split('\n')[0];
            var shown = await Settled(window);
            if (how == "hidden and shown again")
            {
                await Tool("xdotool", "windowunmap", "--sync", window);
                await Tool("xdotool", "windowmap", "--sync", window);
            }
            else
            {
                var place = await Tool("xdotool", "getwindowgeometry", "--shell", window);
                string Value(string name) => place.Split('\n').First(l => l.StartsWith(name + "=", StringComparison.Ordinal))[(name.Length + 1)..].Trim();
                cover = Process.Start(new ProcessStartInfo("display", $"-title cover -geometry +{Value("X")}+{Value("Y")} -size 300x200 xc:red") { UseShellExecute = false })!;
                await Tool("xdotool", "search", "--sync", "--onlyvisible", "--name", "^cover$");
                Assert.NotEqual(shown, await Capture(window));
                cover.Kill();
                await cover.WaitForExitAsync();
            }
            var deadline = Stopwatch.StartNew();
            byte[] now;
            do
            {
                await Task.Delay(100);
                now = await Capture(window);
            } while (!now.AsSpan().SequenceEqual(shown) && deadline.Elapsed < TimeSpan.FromSeconds(15));
            Assert.True(now.AsSpan().SequenceEqual(shown), $"the window, {how}, did not show its picture again");
        }
        finally
        {
            if (cover is { HasExited: false }) cover.Kill();
            cover?.Dispose();
            if (!game.HasExited) game.Kill();
            await game.WaitForExitAsync();
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>Where only the changed rectangles of a frame reach the window (a software GL shows them without a
    /// swap), the window must end up as the whole frame would show it: the Start button is pointed at and left, and
    /// after each the window as it rests is compared with its picture shown whole again (hidden and shown).</summary>
    [SkippableFact]
    public async Task A_change_shown_in_part_leaves_the_window_as_the_whole_frame()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the window is read back from X, on Linux");
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display (DISPLAY is unset); run it under xvfb-run");
        Skip.IfNot(OnPath("xdotool") && OnPath("import"), "xdotool and ImageMagick are not installed");
        var dir = HostProcessTests.TempDir();
        using var game = HostProcessTests.Start(dir, "--scene", "Game", "--size", "480x270", "--frames", "1000000");
        try
        {
            var window = (await Tool("xdotool", "search", "--sync", "--onlyvisible", "--pid", game.Id.ToString())).Trim().Split('\n')[0];
            var resting = await Settled(window);
            var place = await Tool("xdotool", "getwindowgeometry", "--shell", window);
            int Value(string name) => int.Parse(place.Split('\n').First(l => l.StartsWith(name + "=", StringComparison.Ordinal))[(name.Length + 1)..].Trim(), System.Globalization.CultureInfo.InvariantCulture);
            // The Start button, at the bottom middle of the start screen; then a corner with nothing under it.
            var points = new[] { (0.5, 0.737), (0.02, 0.02) };
            var changed = false;
            foreach (var (fx, fy) in points)
            {
                await Tool("xdotool", "mousemove", "--window", window, ((int)(Value("WIDTH") * fx)).ToString(System.Globalization.CultureInfo.InvariantCulture), ((int)(Value("HEIGHT") * fy)).ToString(System.Globalization.CultureInfo.InvariantCulture));
                var inPart = await Settled(window);
                changed |= !inPart.AsSpan().SequenceEqual(resting);
                await Tool("xdotool", "windowunmap", "--sync", window);
                await Tool("xdotool", "windowmap", "--sync", window);
                var whole = await Settled(window);
                Assert.True(inPart.AsSpan().SequenceEqual(whole), $"pointing at ({fx}, {fy}) left the window unlike the whole frame");
            }
            Assert.True(changed, "pointing at the Start button changed nothing on the screen");
        }
        finally
        {
            if (!game.HasExited) game.Kill();
            await game.WaitForExitAsync();
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>The window's picture once two readings in a row agree (the start screen has come up and rests).</summary>
    private static async Task<byte[]> Settled(string window)
    {
        var deadline = Stopwatch.StartNew();
        var last = await Capture(window);
        while (deadline.Elapsed < TimeSpan.FromSeconds(60))
        {
            await Task.Delay(500);
            var now = await Capture(window);
            if (now.AsSpan().SequenceEqual(last) && now.Any(b => b != 0)) return now;
            last = now;
        }
        throw new TimeoutException("the start screen never came to rest");
    }

    private static async Task<byte[]> Capture(string window)
    {
        var info = new ProcessStartInfo("import") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-window", window, "rgb:-" }) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        using var bytes = new MemoryStream();
        await p.StandardOutput.BaseStream.CopyToAsync(bytes);
        await p.WaitForExitAsync();
        return bytes.ToArray();
    }

    private static async Task<string> Tool(string tool, params string[] args)
    {
        var info = new ProcessStartInfo(tool) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var output = await p.StandardOutput.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await p.WaitForExitAsync(timeout.Token);
        Assert.True(p.ExitCode == 0, $"{tool} {string.Join(' ', args)} failed: {await p.StandardError.ReadToEndAsync()}");
        return output;
    }
}
