using Tossling.Engine;
using static Tossling.Tests.Engine.TestScenes;

namespace Tossling.Tests.Engine;

[Collection("Game")]
public sealed class RoutineTests
{
    private static Waiter OneWaiter(out Testing.GameHarness game, double? step = null)
    {
        game = Start(s => s.CreateObject("w").AddComponent<Waiter>(), step);
        return game.Find("w").RequireComponent<Waiter>();
    }

    [Theory]
    [InlineData(1.26, 1.0 / 75.0)]
    [InlineData(1.26, 1.0 / 60.0)]
    [InlineData(0.17, 1.0 / 75.0)]
    [InlineData(5.0, 0.25)]
    public void A_wait_resumes_in_the_first_frame_at_or_after_its_time(double seconds, double step)
    {
        var w = OneWaiter(out var game, step);
        using (game)
        {
            game.Frame(); // the wait starts during a frame, at its time
            var t0 = game.Time;
            w.Wait((float)seconds);
            var framesBefore = 0;
            while (w.Resumed.Count < 2)
            {
                game.Frame();
                framesBefore++;
                Assert.True(framesBefore < 10000);
            }
            var end = w.Resumed[1].At;
            Assert.True(end - t0 >= (float)seconds - 1e-6, $"resumed early at {end - t0}");
            Assert.True(end - t0 - step < (float)seconds, $"resumed a frame late at {end - t0}");
        }
    }

    [Fact]
    public void A_zero_wait_resumes_in_the_next_frame_not_the_same_one()
    {
        var w = OneWaiter(out var game);
        using (game)
        {
            game.Frame();
            w.Wait(0);
            Assert.Single(w.Resumed);
            game.Frame();
            Assert.Equal(2, w.Resumed.Count);
            Assert.Equal(w.Resumed[0].Frame + 1, w.Resumed[1].Frame);
        }
    }

    [Fact]
    public void Routines_stop_when_stopped_deactivated_or_the_scene_changes()
    {
        var w = OneWaiter(out var game);
        using (game)
        {
            w.Wait(0.5f);
            w.StopRoutine(w.Last);
            game.Advance(1);
            Assert.Single(w.Resumed);

            w.Wait(0.5f);
            game.Find("w").SetActive(false);
            game.Find("w").SetActive(true);
            game.Advance(1);
            Assert.Equal(2, w.Resumed.Count);

            // Started on an inactive object: nothing runs.
            game.Find("w").SetActive(false);
            w.Wait(0.1f);
            Assert.False(w.Last!.IsRunning);
            Assert.Equal(2, w.Resumed.Count);

            game.Find("w").SetActive(true);
            w.Wait(0.5f);
            game.LoadScene("Test");
            game.Advance(1);
            Assert.Equal(3, w.Resumed.Count);
        }
    }
    /// <summary>However a component's earlier routines ended, hiding or destroying an object stops the routines
    /// running on it and below it, and only those.</summary>
    [Theory]
    [InlineData("finished", false)]
    [InlineData("stopped", false)]
    [InlineData("stopped all", false)]
    [InlineData("hidden", false)]
    [InlineData("finished", true)]
    [InlineData("hidden", true)]
    public void Hiding_or_destroying_a_parent_stops_the_routines_below_it_however_earlier_ones_ended(string earlier, bool destroy)
    {
        var game = Start(s =>
        {
            var parent = s.CreateObject("parent");
            s.CreateObject("child", s.CreateObject("middle", parent)).AddComponent<Waiter>();
            s.CreateObject("aside").AddComponent<Waiter>();
        });
        using (game)
        {
            var child = game.Find("child").RequireComponent<Waiter>();
            var aside = game.Find("aside").RequireComponent<Waiter>();
            child.Wait(0.2f);
            switch (earlier)
            {
                case "finished": game.Advance(0.5); break;
                case "stopped": child.StopRoutine(child.Last); break;
                case "stopped all": child.StopAllRoutines(); break;
                case "hidden": game.Find("middle").SetActive(false); game.Find("middle").SetActive(true); break;
            }
            Assert.False(child.Last!.IsRunning);

            child.Wait(0.5f);
            var running = child.Last!;
            aside.Wait(0.5f);
            Assert.True(running.IsRunning);
            if (destroy) GameObject.Destroy(game.Find("parent"));
            else game.Find("parent").SetActive(false);
            Assert.False(running.IsRunning);
            Assert.True(aside.Last!.IsRunning);
            var childEnds = child.Resumed.Count;
            game.Advance(1);
            Assert.Equal(childEnds, child.Resumed.Count);
            Assert.Equal("end", aside.Resumed[^1].What);
        }
    }
}
