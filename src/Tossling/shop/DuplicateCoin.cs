namespace Tossling;

/// <summary>The "Flip More Coins" shop entry.</summary>
public class DuplicateCoin
{
    /// <summary>Price in coins of the next extra board slot.</summary>
    public static float duplicatePrice = 75f;

    /// <summary>One-frame request: the next frame of the entry shows its disabled twin.</summary>
    public static bool turnOffDuplicateButton;
}
