using System.Numerics;
using Tossling.Desktop;
using Tossling.Engine;

namespace Tossling.Desktop.Tests;

public class HostMathTests
{
    [Theory]
    // window size, window pixel, the canvas point under it
    [InlineData(1920, 1080, 960, 540, 0, 0)]
    [InlineData(1920, 1080, 0, 0, -960, 540)]
    [InlineData(1920, 1080, 1920, 1080, 960, -540)]
    [InlineData(1280, 720, 640, 360, 0, 0)]
    [InlineData(1280, 720, 0, 720, -960, -540)]
    [InlineData(3840, 1080, 960, 0, -960, 540)]      // bars left and right: the canvas starts 960 px in
    [InlineData(3840, 1080, 100, 540, -1820, 0)]     // a point on the left bar lies off the canvas
    [InlineData(1920, 2160, 960, 540, 0, 540)]       // bars top and bottom: the canvas starts 540 px down
    [InlineData(1000, 1000, 500, 500, 0, 0)]
    [InlineData(1000, 1000, 0, 218.75, -960, 540)]   // scale 1000/1920, bar of 218.75 px above
    public void Window_pixels_map_to_the_letterboxed_canvas(int w, int h, float px, float py, float cx, float cy)
    {
        var box = new Letterbox(w, h);
        var canvas = box.ToCanvas(px, py);
        Assert.Equal(cx, canvas.X, 2);
        Assert.Equal(cy, canvas.Y, 2);
        var back = box.ToWindow(canvas);
        Assert.Equal(px, back.X, 2);
        Assert.Equal(py, back.Y, 2);
    }

    [Theory]
    // chosen size, display, frame (left, top, right, bottom) => window size and where its client area sits
    [InlineData(1366, 768, 1920, 1080, 0, 0, 0, 0, 1366, 768, 277, 156)]
    [InlineData(1920, 1080, 1920, 1080, 0, 0, 0, 0, 1920, 1080, 0, 0)]          // no frame: the whole screen
    [InlineData(1920, 1080, 1920, 1080, 1, 27, 1, 4, 1864, 1049, 28, 27)]         // a framed window shrinks, keeping its shape
    [InlineData(1920, 1080, 1366, 768, 0, 0, 0, 0, 1365, 768, 0, 0)]             // a smaller screen
    [InlineData(1600, 900, 1920, 1080, 1, 27, 1, 4, 1600, 900, 160, 101)]
    public void A_window_fits_on_its_display_with_its_frame_and_is_centred(int w, int h, int dw, int dh, int left, int top, int right, int bottom,
        int fw, int fh, int x, int y)
    {
        var frame = new WindowFit.Frame(left, top, right, bottom);
        var size = WindowFit.Size(w, h, dw, dh, frame);
        Assert.Equal((fw, fh), size);
        Assert.Equal((x, y), WindowFit.Centred(size.Width, size.Height, dw, dh, frame));
    }

    [Theory]
    // Without a window manager neither full screen is asked of the X server (the phones' full screen, a mode
    // switch, froze the window on its start screen there).
    [InlineData(FullScreenMode.Windowed, false, WindowFit.Shown.Window)]
    [InlineData(FullScreenMode.Windowed, true, WindowFit.Shown.Window)]
    [InlineData(FullScreenMode.FullScreen, false, WindowFit.Shown.BorderlessOverDisplay)]
    [InlineData(FullScreenMode.FullScreen, true, WindowFit.Shown.ModeSwitch)]
    [InlineData(FullScreenMode.Borderless, false, WindowFit.Shown.BorderlessOverDisplay)]
    [InlineData(FullScreenMode.Borderless, true, WindowFit.Shown.ManagedFullScreen)]
    public void A_window_mode_is_shown_as_the_display_can_show_it(FullScreenMode mode, bool windowManager, WindowFit.Shown shown) =>
        Assert.Equal(shown, WindowFit.HowShown(mode, windowManager));

    [Fact]
    public void The_canvas_rectangle_sits_between_the_bars()
    {
        var box = new Letterbox(1000, 1000);
        Assert.Equal((0, 219, 1000, 562), box.CanvasPixels);
        var (x, y, w, h) = box.ToWindowRect(new Vector2(0, 0), new Vector2(1920, 1080));
        Assert.Equal(0, x, 2);
        Assert.Equal(218.75, y, 2);
        Assert.Equal(1000, w, 2);
        Assert.Equal(562.5, h, 2);
        // A degenerate (minimised) window maps without dividing by zero.
        var none = new Letterbox(0, 0);
        Assert.True(float.IsFinite(none.ToCanvas(0, 0).X));
    }

    [Theory]
    // real seconds owed in one host frame, the longest step asked (0: the stepper's own) -> the engine steps it is given
    [InlineData(0.0133, 0, "0.0133")]
    [InlineData(0.1, 0, "0.1")]
    [InlineData(0.35, 0, "0.1 0.1 0.1 0.05")]
    [InlineData(2.0, 0, "0.1 0.1 0.1 0.1 0.1 0.1 0.1 0.1 0.1 0.1 0.1 0.1 0.1 0.1 0.1 0.1 0.1 0.1 0.1 0.1")]
    // A window in the background draws ten frames a second, its game still stepped as at its own rate.
    [InlineData(0.1, 0.025, "0.025 0.025 0.025 0.025")]
    [InlineData(0.11, 0.04, "0.04 0.04 0.03")]
    // Never longer than the stepper's own longest.
    [InlineData(0.3, 0.5, "0.1 0.1 0.1")]
    public void Real_time_is_handed_out_in_short_steps_and_none_is_lost(double owed, double longest, string expected)
    {
        var stepper = new FrameStepper(0.1);
        stepper.Add(owed);
        var steps = new List<string>();
        var sum = 0.0;
        while (stepper.HasBacklog)
        {
            var s = longest > 0 ? stepper.Take(longest) : stepper.Take();
            sum += s;
            steps.Add(Math.Round(s, 6).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        Assert.Equal(expected, string.Join(" ", steps));
        Assert.Equal(owed, sum, 9);
    }

    [Fact]
    public void The_pacer_holds_the_rate_without_drift_and_does_not_race_after_a_stall()
    {
        const long f = 1_000_000; // ticks per second
        var pacer = new FramePacer();
        long now = 0;
        var starts = new List<long>();
        for (var frame = 0; frame < 300; frame++)
        {
            starts.Add(now);
            now += frame == 150 ? 500_000 : 3_000;       // 3 ms of work; one frame takes half a second
            var wait = pacer.WaitTicks(now, 75, f);
            // The sleep wakes up to a millisecond late, never early.
            now += wait + (wait > 0 ? frame % 2 * 900 : 0);
        }
        // Before the stall: 75 frames a second on average, although every other sleep overslept.
        var before = (starts[150] - starts[10]) / 140.0;
        Assert.InRange(before, f / 75.0 - 10, f / 75.0 + 10);
        // After it, frames are paced again at once instead of a burst that makes up for the lost ones.
        for (var i = 152; i < 160; i++) Assert.InRange(starts[i + 1] - starts[i], f / 75 - 1000, f / 75 + 1000);
        // An unlimited rate never waits.
        Assert.Equal(0, pacer.WaitTicks(now, 0, f));
    }

    /// <summary>A background cut around the opaque pictures above it: every pixel of it that they leave is
    /// covered by exactly one piece, and none that they hide.</summary>
    [Theory]
    [InlineData("")]                                   // nothing above: drawn whole
    [InlineData("20,10,50,40")]                        // one inside
    [InlineData("-10,-10,30,30")]                      // one over a corner
    [InlineData("0,0,100,60")]                         // one over all of it
    [InlineData("200,0,10,10")]                        // one beside it
    [InlineData("10,5,30,20;45,30,40,25")]             // two apart
    [InlineData("10,5,30,20;30,15,40,30;60,0,10,60")]  // three overlapping
    public void A_background_is_cut_into_pieces_that_cover_just_what_is_left_visible(string occluders)
    {
        var rect = new RectF(0, 0, 100, 60);
        var above = occluders.Length == 0 ? Array.Empty<RectF>() : occluders.Split(';').Select(o =>
        {
            var v = o.Split(',').Select(float.Parse).ToArray();
            return new RectF(v[0], v[1], v[2], v[3]);
        }).ToArray();
        Span<RectF> parts = stackalloc RectF[16];
        var count = RectF.VisibleParts(rect, above, parts);
        var pieces = parts[..count].ToArray();
        for (var y = 0.5f; y < 60; y += 1f)
            for (var x = 0.5f; x < 100; x += 1f)
            {
                var hidden = above.Any(o => x > o.X && x < o.Right && y > o.Y && y < o.Bottom);
                var covering = pieces.Count(p => x > p.X && x < p.Right && y > p.Y && y < p.Bottom);
                Assert.True(covering == (hidden ? 0 : 1), $"({x}, {y}) is covered by {covering} pieces, hidden: {hidden}");
            }
    }

    [Fact]
    public void A_background_cut_past_its_room_for_pieces_draws_what_is_left_whole()
    {
        var rect = new RectF(0, 0, 100, 100);
        var above = Enumerable.Range(0, 8).Select(i => new RectF(5 + i * 12, 40, 6, 6)).ToArray();
        Span<RectF> parts = stackalloc RectF[16];
        var count = RectF.VisibleParts(rect, above, parts);
        Assert.InRange(count, 1, 16);
        // Nothing visible is lost: the pieces still cover every pixel outside the occluders.
        var pieces = parts[..count].ToArray();
        for (var y = 0.5f; y < 100; y += 1f)
            for (var x = 0.5f; x < 100; x += 1f)
                if (!above.Any(o => x > o.X && x < o.Right && y > o.Y && y < o.Bottom))
                    Assert.Contains(pieces, p => x > p.X && x < p.Right && y > p.Y && y < p.Bottom);
    }
}
