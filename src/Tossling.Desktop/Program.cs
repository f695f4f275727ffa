/*
 * Turns the arguments into options, refuses those the registered scenes can't satisfy, then makes
 * and runs the host; exits with 0 when done, 1 when a requested screenshot is missing, 2 when
 * refused.
 */
using Tossling.Desktop;

HostOptions options;
try
{
    options = HostOptions.Parse(args);
}
catch (ArgumentException e)
{
    // An empty message means no error: only the usage is printed, and the exit code is 0.
    if (e.Message.Length > 0) Console.Error.WriteLine($"Tossling.Desktop: {e.Message}");
    Console.Error.WriteLine(HostOptions.Usage);
    return e.Message.Length > 0 ? 2 : 0;
}

var scenes = new Tossling.Engine.SceneRegistry();
Tossling.GameScenes.Register(scenes);
if (options.Problem(scenes.Names) is { } problem) return Refuse(problem);

if (options.Bench) HostBench.Configure(options, Console.Out);

// Fonts and sprites start loading before the host and its window are made.
DesktopHost.StartLoadingEarly(options);
// Has to precede the host, whose GL reads the setting once.
RasterizerThreads.AskBeforeWindow();
using var host = new DesktopHost(options);
// Checked again, now against the display's size; returning here still disposes the host.
if (options.Problem(scenes.Names, DesktopHost.DisplaySize) is { } tooLarge) return Refuse(tooLarge);
host.Run();
if (options.ScreenshotPath is null) return 0;
if (host.LastScreenshot is null) return 1; // the host said why
Console.WriteLine(host.LastScreenshot);
return 0;

static int Refuse(string problem)
{
    Console.Error.WriteLine($"Tossling.Desktop: {problem}");
    return 2;
}
