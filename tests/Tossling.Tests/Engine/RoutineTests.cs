/*
 * Checks when routines resume and what stops them. Waits are started on components in a small
 * scene, frames are run by hand, and the entries the routines leave behind are compared with the
 * expected frames or counts. A Waiter records one entry as its wait starts and a second as it
 * ends, so a stopped wait shows as a missing second entry. Chain adds routines that start others,
 * wait for a condition or wait for another routine.
 */
using System.Collections;
using Tossling.Engine;
using static Tossling.Tests.Engine.TestScenes;

namespace Tossling.Tests.Engine;

[Collection("Game")]
public sealed class RoutineTests
{
    /// <summary>
    /// The caller owns the game and must dispose it; a null step leaves the frame length to the
    /// harness.
    /// </summary>
    private static Waiter OneWaiter(out Testing.GameHarness game, double? step = null)
    {
        game = Start(s => s.CreateObject("w").AddComponent<Waiter>(), step);
        return game.Find("w").RequireComponent<Waiter>();
    }

    /// <summary>
    /// At 75 frames a second 0.17 s is 12.75 frames, so the wait ends in the 13th, at about 0.1733
    /// s. The last row is an exact multiple: 5 s at 0.25 s a frame must end in the 20th frame, not
    /// the 21st.
    /// </summary>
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
                // Makes a wait that never resumes fail the test instead of looping for ever.
                Assert.True(framesBefore < 10000);
            }
            var end = w.Resumed[1].At;
            // The small allowance absorbs rounding in the subtracted times; the next check has
            // none, so a wait ending one whole frame late fails.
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
            // The first entry is made inside Wait itself, before another frame runs; only the end
            // has to wait.
            Assert.Single(w.Resumed);
            game.Frame();
            Assert.Equal(2, w.Resumed.Count);
            Assert.Equal(w.Resumed[0].Frame + 1, w.Resumed[1].Frame);
        }
    }

    /// <summary>
    /// Every stopped wait adds its start entry but no end entry, so the count goes 1, 2, then 3.
    /// The wait on the inactive object adds nothing. Each Advance of one second is twice the 0.5 s
    /// wait, long enough for an end to appear if the routine were still alive.
    /// </summary>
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
            // Showing the object again does not revive the routine that hiding it stopped.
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
            // Two levels below the parent, so stopping must reach past the direct children;
            // "aside" stands outside that tree and must keep running.
            s.CreateObject("child", s.CreateObject("middle", parent)).AddComponent<Waiter>();
            s.CreateObject("aside").AddComponent<Waiter>();
        });
        using (game)
        {
            var child = game.Find("child").RequireComponent<Waiter>();
            var aside = game.Find("aside").RequireComponent<Waiter>();
            child.Wait(0.2f);
            // Each case ends the first wait in its own way; "hidden" does it through the middle
            // object, not the child itself.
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
            // Checked with no frame in between: the routine has to stop within the call that hides
            // or destroys the parent.
            Assert.False(running.IsRunning);
            Assert.True(aside.Last!.IsRunning);
            var childEnds = child.Resumed.Count;
            game.Advance(1);
            Assert.Equal(childEnds, child.Resumed.Count);
            Assert.Equal("end", aside.Resumed[^1].What);
        }
    }
    private sealed class Chain : Component
    {
        /// <summary>
        /// Hides the static Log imported above, so these entries belong to one component.
        /// </summary>
        public readonly List<(string What, long Frame)> Log = new();
        public bool Flag;

        public void Run(IEnumerator body) => StartRoutine(body);

        public IEnumerator Long()
        {
            yield return new WaitForSeconds(10f);
            Log.Add(("long", GameTime.FrameCount));
        }

        public IEnumerator Short(float seconds, string what)
        {
            yield return new WaitForSeconds(seconds);
            Log.Add((what, GameTime.FrameCount));
        }

        public IEnumerator StartsShortLater()
        {
            yield return new WaitForSeconds(0.1f);
            // This wait counts from the frame that started it, so rounding up happens twice: 0.1 s
            // takes 8 frames and 0.2 s takes 16, 24 in all, where a single 0.3 s wait takes 23.
            StartRoutine(Short(0.2f, "started by a routine"));
        }

        public IEnumerator UntilFlag()
        {
            yield return new WaitUntil(() => Flag);
            Log.Add(("until", GameTime.FrameCount));
        }

        public IEnumerator AfterOther()
        {
            var other = StartRoutine(Short(0.3f, "other"));
            yield return other;
            Log.Add(("after other", GameTime.FrameCount));
        }
    }

    /// <summary>With a long wait already running, a shorter one started later (between frames or by another
    /// routine), a wait for a condition and a wait for another routine each resume in their own frame.</summary>
    [Fact]
    public void Shorter_waits_started_later_and_conditional_waits_resume_beside_a_long_one()
    {
        var game = Start(s => s.CreateObject("c").AddComponent<Chain>());
        using (game)
        {
            var c = game.Find("c").RequireComponent<Chain>();
            c.Run(c.Long());
            // Puts the long wait well under way before the shorter ones start; their frames are
            // counted from here.
            game.Frame(5);
            var start = game.Engine.Clock.FrameCount;
            c.Run(c.Short(0.2f, "short"));
            c.Run(c.StartsShortLater());
            c.Run(c.UntilFlag());
            c.Run(c.AfterOther());
            // Enough for the timed routines, the last of which ends in the 24th frame. The flag is
            // then set between frames, so the condition is first met in the 31st.
            game.Frame(30);
            c.Flag = true;
            game.Frame(2);

            // At 75 frames a second: 0.2 s (a float a little over 0.2) runs out in the 16th frame, 0.3 s in the
            // 23rd, the routine waiting for it and 0.1 + 0.2 s in the frame after; the condition in the frame it holds.
            Assert.Equal(new[]
            {
                ("short", start + 16), ("other", start + 23), ("after other", start + 24),
                ("started by a routine", start + 24), ("until", start + 31),
            }, c.Log);
            // Its 10 s would need about 750 frames, and only 37 have run.
            Assert.DoesNotContain(c.Log, l => l.What == "long");
        }
    }
}
