using System.Diagnostics;
using Tossling.Engine;

namespace Tossling.Desktop;

public enum DesktopOs { Linux, MacOs, Windows }

/// <summary>Opening pages with the system opener and ending the process.</summary>
public sealed class DesktopPlatform : IPlatform
{
    private readonly TextWriter _log;
    private readonly Action? _beforeExit;

    /// <param name="log">Where failures to open a page are reported.</param>
    /// <param name="beforeExit">Runs before the process ends at the game's request (the host's quit, with its save).</param>
    public DesktopPlatform(TextWriter log, Action? beforeExit = null)
    {
        _log = log;
        _beforeExit = beforeExit;
    }

    public static DesktopOs CurrentOs =>
        OperatingSystem.IsWindows() ? DesktopOs.Windows : OperatingSystem.IsMacOS() ? DesktopOs.MacOs : DesktopOs.Linux;

    /// <summary>
    /// How a page is opened: the system opener with the address as its one argument, never through a shell.
    /// Only absolute http and https addresses are opened (checked here again, whoever calls); null otherwise.
    /// </summary>
    public static ProcessStartInfo? OpenerFor(Uri page, DesktopOs os)
    {
        if (!App.IsSafePage(page.OriginalString, out var checkedUri)) return null;
        var address = checkedUri.AbsoluteUri;
        ProcessStartInfo info;
        switch (os)
        {
            case DesktopOs.Windows:
                // The shell's URL handler, given the checked address alone: no command line is built.
                info = new ProcessStartInfo(address) { UseShellExecute = true };
                break;
            case DesktopOs.MacOs:
                info = new ProcessStartInfo("open") { UseShellExecute = false };
                info.ArgumentList.Add(address);
                break;
            default:
                info = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
                info.ArgumentList.Add(address);
                break;
        }
        return info;
    }

    public void OpenPage(Uri page)
    {
        var info = OpenerFor(page, CurrentOs);
        if (info is null)
        {
            _log.WriteLine($"platform: refused to open '{page.OriginalString}' (only http and https pages are opened).");
            return;
        }
        try
        {
            using var process = Process.Start(info);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            _log.WriteLine($"platform: could not open {info.ArgumentList.FirstOrDefault() ?? info.FileName} ({e.Message}).");
        }
    }

    public void ExitProcess()
    {
        _beforeExit?.Invoke();
        Environment.Exit(0);
    }
}
