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
    private readonly Text?[] _bare;
    private int _value;
    private string? _prefix;

    private BalanceTexts(Text tree, Text?[] bare)
    {
        _tree = tree;
        _bare = bare;
    }

    /// <summary>The tree's balance text and those of the inflate pop-ups that the scene has.</summary>
    public static BalanceTexts Bind(Scene scene) => new(
        scene.Find(AscendCoins.TreeBalanceName).RequireComponent<Text>(),
        new[] { Bare(scene, AscendCoins.BalanceName), Bare(scene, AscendCoins.BalanceNot21Name), Bare(scene, AscendCoins.BalanceClickedName) });

    // The inflate pop-ups bring their own balance texts.
    private static Text? Bare(Scene scene, string name) => scene.TryFind(name)?.GetComponent<Text>();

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
            if (text is not null) text.Content = number;
    }
}
