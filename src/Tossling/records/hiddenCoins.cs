using Tossling.Engine;

namespace Tossling;

/// <summary>The two hidden coins and the update notice.</summary>
public class hiddenCoins : Component
{
    /// <summary>1 once the bronze coin is found.</summary>
    public static int foundBronce;

    /// <summary>1 once the silver coin is found.</summary>
    public static int foundSilver;

    /// <summary>1 once the update notice is confirmed.</summary>
    public static int update1point2;
}
