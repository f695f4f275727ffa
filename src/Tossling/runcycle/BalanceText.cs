using System.Globalization;
using Tossling.Engine;
using Tossling.Localisation;

namespace Tossling.RunCycle;

/// <summary>
/// The texts that show the Inflation Coin balance: the tree screen's ("Inflation Coins: " and the number) and the
/// bare number in the inflate pop-ups. They are formatted again only when the balance or the language changed.
/// </summary>
internal sealed class BalanceTexts
{
    private readonly Text _tree;
    private readonly Text[] _bare;
    private int _value;
    private string? _prefix;

    /// <summary>The tree's balance text and the bare numbers (the top bar's and those of the inflate pop-ups).</summary>
    public BalanceTexts(Text tree, Text[] bare)
    {
        _tree = tree;
        _bare = bare;
    }

    public void Show()
    {
        int value = AscendCoins.ascensionCoinAmount;
        string prefix = LocalizationStrings.inflationCoinsText ?? "";
        if (_prefix is not null && value == _value && ReferenceEquals(prefix, _prefix)) return;
        _value = value;
        _prefix = prefix;
        string number = value.ToString(CultureInfo.InvariantCulture);
        _tree.Content = prefix + number;
        foreach (var text in _bare)
            text.Content = number;
    }
}
