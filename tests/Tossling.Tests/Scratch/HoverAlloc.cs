/*
 * Requires that frames of a busy board allocate zero bytes while the pointer rests at a given
 * point.
 */
using System.Numerics;
using Tossling.Testing;
namespace Tossling.Tests.Scratch;

[Collection("Game")]
public sealed class HoverAlloc
{
    [Theory]
    [InlineData(640, 360)]
    [InlineData(200, 200)]
    [InlineData(1000, 600)]
    public void Hover(int x, int y)
    {
        var r = FrameAllocations.MeasureTwice(() =>
        {
            var game = BusyBoard.Start(golden: false);
            // Advance takes a duration, so subtracting the current time lands on 34 however long
            // the start took.
            game.Advance(34 - game.Engine.Clock.Time);
            MainButtonClick.coinsPerClick = 1f;
            GlobalCoins.CoinCount = 500f;
            game.Engine.Pointer.MoveTo(new Vector2(x, y));
            game.Frame(200);
            return game;
        }, 150);
        Assert.True(r.Bytes == 0, $"hovered {x},{y}: " + r);
    }
}
