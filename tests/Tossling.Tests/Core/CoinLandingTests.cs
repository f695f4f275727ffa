using Tossling.Engine;
using Tossling.Tests.AutoFlippers;

namespace Tossling.Tests.Core;

/// <summary>A flip's coin comes to rest on the face its result shows, for taps and auto flippers alike.</summary>
[Collection("Game")]
public class CoinLandingTests
{
    [Theory]
    // chosen side (h, t or none), draw => the face the coin rests on
    [InlineData("h", 150, "coin_heads")]   // heads chosen, a success shows heads
    [InlineData("h", 50, "coin_tails")]    // a miss shows the other side
    [InlineData("t", 150, "coin_tails")]
    [InlineData("t", 50, "coin_heads")]
    [InlineData("h", 1, "coin_lucky")]
    [InlineData("t", 1, "coin_lucky")]
    [InlineData("", 150, "coin_heads")]    // no side chosen: either face, as the draw falls
    [InlineData("", 151, "coin_tails")]
    [InlineData("h", 50, "coin_tails", true)]   // a phone's tap turns no coin but shows its result all the same
    [InlineData("t", 50, "coin_heads", true)]
    [InlineData("h", 1, "coin_lucky", true)]
    public void A_tapped_coin_lands_on_the_face_of_its_result(string side, int draw, string face, bool phone = false)
    {
        using var game = Board.Start(phone);
        EnterText.choseHeads = side == "h" ? 1 : 0;
        EnterText.choseTails = side == "t" ? 1 : 0;
        var coin = game.Component<Image>(BoardScreen.SlotCoinName + 1);

        game.TapAndFinish(1, draw);
        game.Advance(0.2);

        Assert.False(game.Component<VideoPlayer>(BoardScreen.SlotCoinName + 1).IsPlaying);
        Assert.Equal(face, coin.Sprite);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_auto_flipper_s_coin_lands_on_its_result_and_turns_from_there_next_time(bool phone)
    {
        using var game = Autos.Start(phone: phone);
        GlobalCoinMaker.coinsPerFlipUpgrades = 1;
        EnterText.choseHeads = 1;
        var coin = game.Component<Image>(BoardScreen.SlotCoinName + 1);

        game.Random.Script(1, 202, 50);           // a miss: the coin shows tails
        game.FlipOnce(1);
        var turning = new List<string?>();
        for (int i = 0; i < 110; i++) { game.Frame(); turning.Add(coin.Sprite); }
        Assert.Equal("coin_tails", coin.Sprite);
        Assert.Contains(turning, f => f!.StartsWith("flip_"));

        game.Random.Script(1, 202, 1);            // then a lucky coin, turning from tails
        game.FlipOnce(1);
        Assert.Equal("flip_07", coin.Sprite);     // tails, full face: where it rested
        game.Advance(1.5);
        Assert.Equal("coin_lucky", coin.Sprite);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_golden_coin_lands_where_its_flipper_says(bool phone)
    {
        using var game = Autos.Start(phone: phone);
        var coin = game.Find(BoardScreen.GoldenCoinName + 3);
        coin.Parent!.SetActive(true);
        game.Frame();
        if (phone) game.Component<TestingNewAnim>(BoardScreen.LogicName).FlipSpecial(3);
        else coin.RequireComponent<VideoPlayer>().Play();

        coin.RequireComponent<CoinLanding>().Land(CoinFace.Tails);
        game.Advance(1.5);

        Assert.Equal("goldflip_07", coin.RequireComponent<Image>().Sprite);
        Assert.Equal(CoinFace.Tails, coin.RequireComponent<CoinLanding>().Resting);
    }

    [Fact]
    public void Every_turn_changes_face_at_each_edge_and_ends_where_it_should()
    {
        foreach (var from in Enum.GetValues<CoinFace>())
            foreach (var to in Enum.GetValues<CoinFace>())
            {
                var faces = CoinFlip.Faces(from, to);
                Assert.Equal(from, faces[0]);
                Assert.Equal(to, faces[^1]);
                Assert.InRange(faces.Length - 1, 3, 4);
                for (int i = 1; i < faces.Length; i++)
                    Assert.NotEqual(faces[i - 1], faces[i]);

                // At one speed, never longer than the flip.
                var turn = CoinFlip.Sequence(from, to, golden: false);
                Assert.True(turn.HoldLast);
                Assert.InRange((turn.Frames.Count - 1) / turn.FramesPerSecond, 0.5f, MainButtonClick.AnimTime + 1e-4f);
                Assert.Equal(CoinFlip.Sequence(CoinFace.Heads, CoinFace.Heads, false).FramesPerSecond, turn.FramesPerSecond);
            }
    }
}
