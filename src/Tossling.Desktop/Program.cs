using Tossling.Desktop;

HostOptions options;
try
{
    options = HostOptions.Parse(args);
}
catch (ArgumentException e)
{
    if (e.Message.Length > 0) Console.Error.WriteLine($"Tossling.Desktop: {e.Message}");
    Console.Error.WriteLine(HostOptions.Usage);
    return e.Message.Length > 0 ? 2 : 0;
}

if (options.Bench) HostBench.Configure(options, Console.Out);
using var host = new DesktopHost(options);
host.Run();
if (options.ScreenshotPath is not null && host.LastScreenshot is not null) Console.WriteLine(host.LastScreenshot);
return 0;
