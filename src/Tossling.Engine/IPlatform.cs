namespace Tossling.Engine;

/// <summary>What only the host can do: open a page in the system browser, end the process.</summary>
public interface IPlatform
{
    void OpenPage(Uri page);
    void ExitProcess();
}
