using Tossling.Engine;
using Tossling.Localisation;

namespace Tossling.Core;

/// <summary>
/// The coin balance and its label. The label reads "Coins: " and the balance in short words; it is rebuilt
/// only when the balance or one of its words has changed since the last frame.
/// </summary>
public class GlobalCoins : Component
{
    /// <summary>The coins the player owns. Credits stop at the largest float (<see cref="Credit"/>), so the balance
    /// stays a finite number.</summary>
    public static float CoinCount;

    /// <summary>The balance taken this frame and shown on the label.</summary>
    public float coinIncrease;

    /// <summary>The balance label's scene object.</summary>
    public const string LabelName = "coinsMainText";

    internal GameObject coinDisplay = null!;
    internal Text label = null!;

    private readonly CoinTextCache shown = new();

    protected override void Update()
    {
        coinIncrease = CoinCount;
        shown.WriteTo(label, coinIncrease, LocalizationStrings.totalCoins);
    }

    /// <summary>Adds <paramref name="credit"/> to the balance, which never goes past the largest float.</summary>
    public static void Credit(float credit) => CoinCount = Credited(CoinCount, credit);

    /// <summary>The balance after a credit: never lower, and a finite balance stays finite.</summary>
    public static float Credited(float balance, float credit)
    {
        if (!float.IsFinite(balance) || !(credit > 0f)) return balance;
        return Math.Min(balance + credit, float.MaxValue);
    }

    /// <summary>The coin formatter in short-words mode.</summary>
    public static string FormatCoins(float amount) => CoinFormat.ShortWords(amount);
}
