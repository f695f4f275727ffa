using Tossling.Engine;

namespace Tossling.Menus;

/// <summary>
/// The socials page's five link buttons. Each opens one outside page in the system browser; the addresses are one
/// table, and an empty address (the game has no pages of its own yet) opens nothing.
/// </summary>
public class SocialsLinks : Component
{
    /// <summary>The pages, in the order Discord invite, X/Twitter profile, Twitch channel, Steam curator page,
    /// Google Play page. Only http and https addresses are ever opened.</summary>
    public static readonly string[] Pages = { "", "", "", "", "" };

    public const int Discord = 0, Twitter = 1, Twitch = 2, Steam = 3, GooglePlay = 4;

    public void OpenDiscord() => Open(Discord);
    public void OpenTwitter() => Open(Twitter);
    public void OpenTwitch() => Open(Twitch);
    public void OpenSteam() => Open(Steam);
    public void OpenGooglePlay() => Open(GooglePlay);

    /// <summary>Opens page <paramref name="page"/> of the table through the engine's page opener, which refuses
    /// anything but an absolute http or https address.</summary>
    internal static void Open(int page)
    {
        string address = Pages[page];
        if (address.Length == 0) return;
        App.OpenUrl(address);
    }
}
