using Tossling.Engine;

namespace Tossling;

/// <summary>
/// The coin balance and its label. The label reads "Coins: " and the balance in short words; it is rebuilt
/// only when the balance or one of its words has changed since the last frame.
/// </summary>
public class GlobalCoins : Component
{
    /// <summary>The coins the player owns. No upper bound of its own: it may reach +infinity.</summary>
    public static float CoinCount;

    /// <summary>The balance taken this frame and shown on the label.</summary>
    public float coinIncrease;

    /// <summary>The balance label's scene object.</summary>
    public const string LabelName = "coinsMainText";

    private GameObject coinDisplay = null!;
    private Text label = null!;

    private readonly CoinTextCache shown = new();

    protected override void Awake()
    {
        coinDisplay = FindObject(LabelName);
        label = coinDisplay.RequireComponent<Text>();
    }

    protected override void Update()
    {
        coinIncrease = CoinCount;
        shown.WriteTo(label, coinIncrease, LocalizationStrings.totalCoins);
    }

    /// <summary>The coin formatter in short-words mode.</summary>
    public static string FormatCoins(float amount) => CoinFormat.ShortWords(amount);
}
