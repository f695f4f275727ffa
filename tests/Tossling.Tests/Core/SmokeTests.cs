/*
 * Taps slot 1 with heads chosen and scripted draws, then checks that one coin is paid and shown a
 * frame later.
 */
namespace Tossling.Tests.Core;

[Collection("Game")]
public class SmokeTests
{
    [Fact]
    public void Tap_pays_after_the_flip()
    {
        using var game = Board.Start();
        EnterText.choseHeads = 1;
        game.Random.Script(1, 202, 150);
        game.Press("tossling1");
        game.Advance(1.3);
        Assert.Equal(1f, GlobalCoins.CoinCount);
        game.Frame();
        Assert.Equal("Coins: 1", game.TextOf("coinsMainText"));
    }
}
