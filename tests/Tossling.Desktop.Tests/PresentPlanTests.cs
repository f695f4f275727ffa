using Tossling.Desktop;

namespace Tossling.Desktop.Tests;

/// <summary>
/// What of the kept frame reaches the window: a frame that changed nothing is not shown while the window keeps its
/// picture, a lost picture is shown whole again, and where the driver tells the back buffer's age only what that
/// buffer lacks is copied. A rectangle left out would leave an old picture on the screen.
/// </summary>
public class PresentPlanTests
{
    private static DirtyRegion Region(params PixelRect[] rects)
    {
        var region = new DirtyRegion();
        foreach (var r in rects) region.Add(r);
        return region;
    }

    private static readonly DirtyRegion Nothing = new();

    /// <summary>A plan past its first frame, which is always shown whole.</summary>
    private static PresentPlan Started(bool keepsScreen = true)
    {
        var plan = new PresentPlan();
        plan.Plan(true, Nothing, keepsScreen, null);
        return plan;
    }

    [Theory]
    // keeps the screen, picture lost since the last frame, expected: swapped
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    // A host that never hears of a lost picture shows every frame.
    [InlineData(false, false, true)]
    public void A_frame_that_changed_nothing_is_shown_only_when_the_picture_may_be_lost(bool keepsScreen, bool lost, bool swapped)
    {
        var plan = Started(keepsScreen);
        if (lost) plan.ScreenLost();
        plan.Plan(false, Nothing, keepsScreen, () => 1);
        Assert.Equal(swapped, plan.Swaps);
        if (lost) Assert.True(plan.CopyWhole);
        // And once shown again, the next unchanged frame rests.
        plan.Plan(false, Nothing, keepsScreen, () => 1);
        Assert.Equal(!keepsScreen, plan.Swaps);
    }

    [Fact]
    public void The_first_frame_and_a_frame_drawn_again_whole_are_copied_whole()
    {
        var plan = new PresentPlan();
        plan.Plan(false, Nothing, true, () => 1);
        Assert.True(plan.Swaps && plan.CopyWhole);
        plan.Plan(true, Nothing, true, () => 1);
        Assert.True(plan.Swaps && plan.CopyWhole);
    }

    private static readonly PixelRect A = new(0, 0, 10, 10), B = new(100, 100, 110, 110), C = new(500, 500, 510, 510);

    [Theory]
    // The back buffer's age after frames changing A, then B, then C: what the third copies.
    [InlineData(0, "whole")]
    [InlineData(1, "C")]
    [InlineData(2, "BC")]
    [InlineData(3, "ABC")]
    // Older than the changes kept: everything.
    [InlineData(4, "whole")]
    public void Only_what_the_back_buffer_lacks_is_copied(int age, string expected)
    {
        var plan = Started();
        plan.Plan(false, Region(A), true, () => 1);
        plan.Plan(false, Region(B), true, () => 1);
        plan.Plan(false, Region(C), true, () => age);
        Assert.True(plan.Swaps);
        Assert.Equal(expected == "whole", plan.CopyWhole);
        if (plan.CopyWhole) return;
        var copied = new HashSet<PixelRect>();
        for (var i = 0; i < plan.Copy.Count; i++) copied.Add(plan.Copy[i]);
        var want = new HashSet<PixelRect>();
        foreach (var name in expected) want.Add(name switch { 'A' => A, 'B' => B, _ => C });
        Assert.Equal(want, copied);
    }

    [Fact]
    public void A_back_buffer_older_than_a_whole_copy_or_a_frame_drawn_on_it_gets_everything()
    {
        var plan = Started();
        plan.Plan(false, Region(A), true, () => 1);
        plan.Plan(true, Nothing, true, () => 1);
        plan.Plan(false, Region(B), true, () => 2);
        Assert.True(plan.CopyWhole);
        plan.DrawnOnBackBuffer();
        plan.Plan(false, Region(C), true, () => 2);
        Assert.True(plan.CopyWhole);
    }

    [Fact]
    public void A_frame_read_back_is_copied_whole_when_it_was_to_stay_unshown()
    {
        var plan = Started();
        plan.Plan(false, Region(A), true, () => 1);
        // Shown: the back buffer holds it already.
        Assert.False(plan.CopyWholeNow());
        plan.Plan(false, Nothing, true, () => 1);
        Assert.True(plan.CopyWholeNow());
        Assert.True(plan.Swaps && plan.CopyWhole);
    }

    // Only a GL that draws on the processor shows frames in part; a hardware one keeps its swaps.
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer (swrast)", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Frames_are_shown_in_part_only_on_a_software_GL(string? renderer, bool software) =>
        Assert.Equal(software, PartialShow.IsSoftware(renderer));
}
