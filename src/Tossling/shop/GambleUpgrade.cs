using Tossling.Engine;
using Tossling.Localisation;

namespace Tossling.Shop;

/// <summary>The gamble entry's view: the tries left, and the no-more-tries button once they are used up.</summary>
public sealed class GambleUpgrade : Component
{
    // Set by the shop's builder.
    internal GameObject _gambleButton = null!, _noMoreTriesButton = null!;
    internal Text _gambleButtonTriesText = null!;
    private readonly TextMemo _tries = new();

    protected override void Update()
    {
        // A stored negative count reads as no tries left.
        int tries = Math.Max(PurchaseLog.gambleChances, 0);
        if (tries == 0)
        {
            _gambleButton.SetActive(false);
            _noMoreTriesButton.SetActive(true);
            _gambleButtonTriesText.Color = ShopColors.Red;
        }
        else
        {
            _gambleButton.SetActive(true);
            _noMoreTriesButton.SetActive(false);
            _gambleButtonTriesText.Color = ShopColors.Green;
        }
        _gambleButtonTriesText.Content = _tries.IsCurrent(tries, LocalizationStrings.gambleTriesString)
            ? _tries.Text
            : _tries.Set(LocalizationStrings.gambleTriesString + ShopText.Int(tries));
    }
}
