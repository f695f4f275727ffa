namespace Tossling;

/// <summary>The hidden coins and the update notice.</summary>
public class hiddenCoins
{
    /// <summary>1 once the bronze hidden coin is found.</summary>
    public static int foundBronce;

    /// <summary>1 once the silver hidden coin is found.</summary>
    public static int foundSilver;

    /// <summary>1 once the update notice is confirmed.</summary>
    public static int update1point2;
}
