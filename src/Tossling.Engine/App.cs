namespace Tossling.Engine;

public static class App
{
    /// <summary>The build switch the host chose: the phone variant when true.</summary>
    public static bool IsPhoneBuild => EngineServices.Current?.PhoneBuild ?? false;

    public static bool RunInBackground
    {
        get => EngineServices.Require().Display.RunInBackground;
        set => EngineServices.Require().Display.RunInBackground = value;
    }

    /// <summary>Asks the host to quit: it runs the quit lifecycle and closes the window.</summary>
    public static void Quit() => EngineServices.Require().Display.QuitRequested = true;

    /// <summary>Ends the process at once.</summary>
    public static void Exit() => EngineServices.Require().Platform.ExitProcess();

    /// <summary>Opens an outside page in the system browser. Only absolute http and https addresses are opened;
    /// anything else is refused and false is returned.</summary>
    public static bool OpenUrl(string url)
    {
        if (!IsSafePage(url, out var uri)) return false;
        EngineServices.Require().Platform.OpenPage(uri);
        return true;
    }

    public static bool IsSafePage(string? url, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url)) return false;
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var u)) return false;
        if (u.Scheme != Uri.UriSchemeHttp && u.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(u.Host)) return false;
        uri = u;
        return true;
    }
}
