using System.Text;
using Tossling.Engine;
using Tossling.Testing;

namespace Tossling.Tests.Core;

/// <summary>
/// The game's one-line public handlers of its families (a slot's tap and mute buttons, a tree node, a chain row,
/// an auto-buyer choice) are there under their names and do exactly what their buttons do: the same game, once
/// with the button pressed and once with the handler called, ends the same.
/// </summary>
[Collection("Game")]
public sealed class NamedHandlerTests
{
    public static TheoryData<string, int> Members()
    {
        var data = new TheoryData<string, int>();
        for (int slot = 1; slot <= SlotLayout.SlotCount; slot++)
        {
            data.Add("tap", slot);
            data.Add("mute", slot);
            data.Add("unmute", slot);
        }
        for (int node = 1; node <= TreeNodes.Count; node++) data.Add("node", node);
        for (int row = 1; row <= UpgradeChain.Rows; row++) data.Add("chain", row);
        for (int kind = 1; kind <= AutoUpgrade.Kinds; kind++) data.Add("autoBuyer", kind);
        return data;
    }

    // The button, the component whose handler it stands for and the handler's name; what the case needs first.
    private static (string Button, Func<GameHarness, Component> Owner, string Handler, Action<GameHarness>? Before) Case(string family, int n) => family switch
    {
        "tap" => (BoardScreen.TapName(n), Board, n == 1 ? "ClickTheButton" : "ClickTheButton" + n, null),
        "mute" => (BoardScreen.MuteButtonPrefix + n, Mutes, "mute" + n, null),
        "unmute" => (BoardScreen.UnmuteButtonPrefix + n, Mutes, "unMute" + n, g => g.Press(BoardScreen.MuteButtonPrefix + n)),
        "node" => (TreeNodes.Table[n].ButtonName, g => g.Scene.RequireComponent<AscendScreen>(), TreeNodes.Table[n].Handler, null),
        // The second row is for sale once the first has been bought.
        "chain" => (UpgradeChain.Table[n].RealButton, g => g.Scene.RequireComponent<PurchaseLog>(), UpgradeChain.Table[n].Handler,
            n == 2 ? g => g.Press(UpgradeChain.Table[1].RealButton) : null),
        _ => ("choose" + n, g => g.Scene.RequireComponent<AutoUpgrade>(), AutoUpgrade.Table[n].Selector, null),
    };

    private static Component Board(GameHarness game) => game.Scene.RequireComponent<MainButtonClick>();
    private static Component Mutes(GameHarness game) => game.Scene.RequireComponent<FlipperMute>();

    [Theory]
    [MemberData(nameof(Members))]
    public void A_named_handler_does_what_its_button_does(string family, int n)
    {
        var (button, owner, handler, before) = Case(family, n);
        var (start, pressed) = Play(before, game => game.Press(button));
        var (_, called) = Play(before, game =>
        {
            var target = owner(game);
            var method = target.GetType().GetMethod(handler, Type.EmptyTypes);
            Assert.True(method is not null, $"{target.GetType().Name} has no handler {handler}");
            method.Invoke(target, null);
        });
        Assert.NotEqual(start, called);
        Assert.Equal(pressed, called);
    }

    // A late run on desktop: every slot, heads chosen, coins and Inflation Coins for any purchase.
    private static (string Before, string After) Play(Action<GameHarness>? before, Action<GameHarness> act)
    {
        var store = new MemorySaveStore();
        store.SetInt(SaveKeys.SavedNumberOfCoinFlips.Name, SlotLayout.MaxExtraSlots);
        using var game = GameHarness.Start(new HarnessOptions
        {
            Store = store,
            BeforeStart = () =>
            {
                EnterText.choseHeads = 1;
                GlobalCoins.CoinCount = 1e30f;
                AscendCoins.ascensionCoinAmount = 1000;
            },
        });
        game.Advance(0.5);
        before?.Invoke(game);
        var start = Snapshot(game);
        act(game);
        game.Frame(2);
        return (start, Snapshot(game));
    }

    // What a handler can change: every saved static, every object's shown flag and text, and the store's writes.
    private static string Snapshot(GameHarness game)
    {
        var text = new StringBuilder();
        foreach (var row in SaveKeys.All) text.Append(row.Name).Append('=').Append(row.Current()).Append(';');
        foreach (var root in game.Scene.Roots) Objects(root, text);
        foreach (var (key, value) in game.Writes) text.Append(key).Append(':').Append(value).Append(';');
        return text.ToString();
    }

    private static void Objects(GameObject o, StringBuilder text)
    {
        text.Append(o.Name).Append(o.ActiveSelf ? '+' : '-');
        if (o.GetComponent<Text>() is { } t) text.Append('"').Append(t.Content).Append('"');
        text.Append(';');
        foreach (var child in o.Children) Objects(child, text);
    }
}
