using System.Globalization;
using Tossling.Engine;

namespace Tossling;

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

    private BalanceTexts(Text tree, Text[] bare)
    {
        _tree = tree;
        _bare = bare;
    }

    /// <summary>The tree's balance text and those of the inflate pop-ups.</summary>
    public static BalanceTexts Bind(Scene scene) => new(
        Label(scene, AscendCoins.TreeBalanceName),
        new[] { Label(scene, AscendCoins.BalanceName), Label(scene, AscendCoins.BalanceNot21Name), Label(scene, AscendCoins.BalanceClickedName) });

    private static Text Label(Scene scene, string name) => scene.Find(name).RequireComponent<Text>();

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
