using Tossling.Engine;
using static Tossling.Tests.Engine.TestScenes;

namespace Tossling.Tests.Engine;

/// <summary>Only enabled components with a per-frame callback on shown objects are visited each frame, in
/// scene order, and the list follows every change: shown, hidden, enabled, disabled, added, moved, destroyed,
/// also when the change is made by an earlier component's Update in the same frame.</summary>
[Collection("Game")]
public sealed class UpdateListTests
{
    /// <summary>Runs an action from its Update once, the first frame it is set.</summary>
    private sealed class Toggler : Component
    {
        public Action? Once;
        protected override void Update()
        {
            Log.Add("update toggler");
            var a = Once;
            Once = null;
            a?.Invoke();
        }
    }

    private sealed class NoUpdate : Component
    {
        protected override void Start() => Log.Add("start quiet");
    }

    private static Recorder Add(Scene s, string name, GameObject? parent = null)
    {
        var r = s.CreateObject(name, parent).AddComponent<Recorder>();
        r.Label = name;
        return r;
    }

    private static string[] Updates() => Log.Where(l => l.StartsWith("update", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void Only_shown_enabled_components_with_an_update_are_visited_and_the_list_follows_changes()
    {
        Recorder a = null!, b = null!, c = null!;
        GameObject group = null!;
        using var game = Start(s =>
        {
            a = Add(s, "a");
            group = s.CreateObject("group");
            b = Add(s, "b", group);
            s.CreateObject("quiet").AddComponent<NoUpdate>();
            c = Add(s, "c");
        });
        Assert.Equal(3, game.Scene.UpdaterCount);

        void Step(params string[] expected)
        {
            Log.Clear();
            game.Frame();
            Assert.Equal(expected, Updates());
        }

        Step("update a", "update b", "update c");
        group.SetActive(false);
        Step("update a", "update c");
        b.Enabled = false;
        group.SetActive(true);
        Step("update a", "update c");
        b.Enabled = true;
        Step("update a", "update b", "update c");
        c.GameObject.SetSiblingIndex(0);           // moved first: the order follows the tree
        Step("update c", "update a", "update b");
        GameObject.Destroy(a.GameObject);
        Step("update c", "update b");
        var d = Add(game.Scene, "d", group);       // added during play: started before the next frame
        Step("update c", "update b", "update d");
        var copy = GameObject.Instantiate(group, null);
        Step("update c", "update b", "update d", "update b", "update d");
        copy.SetActive(false);
        Assert.Equal(3, game.Scene.UpdaterCount);
        Assert.True(d.IsActiveAndEnabled);
    }

    [Fact]
    public void A_change_made_by_an_update_takes_effect_later_in_the_same_frame()
    {
        Toggler t = null!;
        Recorder early = null!, late = null!, later = null!;
        using var game = Start(s =>
        {
            early = Add(s, "early");
            t = s.CreateObject("toggler").AddComponent<Toggler>();
            late = Add(s, "late");
            later = Add(s, "later");
            late.GameObject.SetActive(false);
        });
        void Frame(Action? action, params string[] expected)
        {
            t.Once = action;
            Log.Clear();
            game.Frame();
            Assert.Equal(expected, Updates());
        }

        // Shown by an earlier component: runs this frame. Hidden by an earlier one: skipped this frame.
        Frame(() => late.GameObject.SetActive(true), "update early", "update toggler", "update late", "update later");
        Frame(() => { late.Enabled = false; later.GameObject.SetActive(false); }, "update early", "update toggler");
        // A component shown before the current one waits for the next frame, as does a moved one.
        Frame(() => { early.GameObject.SetActive(false); later.GameObject.SetActive(true); early.GameObject.SetActive(true); },
            "update early", "update toggler", "update later");
        Frame(() => late.Enabled = true, "update early", "update toggler", "update late", "update later");
        Frame(() => { later.GameObject.SetSiblingIndex(0); GameObject.Destroy(t.GameObject); },
            "update early", "update toggler", "update late");
        Frame(null, "update later", "update early", "update late");
    }

    [Fact]
    public void An_animation_at_rest_is_left_out_and_one_started_by_an_earlier_update_plays_from_that_frame()
    {
        Toggler t = null!;
        VideoPlayer player = null!;
        Animator animator = null!;
        Image image = null!;
        var clip = new FrameSequence(new[] { "f0", "f1", "f2", "f3" }, framesPerSecond: 32);
        using var game = Start(s =>
        {
            t = s.CreateObject("starter").AddComponent<Toggler>();
            var coin = s.CreateObject("coin");
            image = coin.AddComponent<Image>();
            image.Sprite = "rest";
            player = coin.AddComponent<VideoPlayer>();
            player.Clip = clip;
            animator = s.CreateObject("other").AddComponent<Animator>();
            animator.AddState("go", clip);
        }, step: 1 / 32.0);
        // The starter alone: both animations rest.
        Assert.Equal(1, game.Scene.UpdaterCount);
        t.Once = player.Play;
        game.Frame();
        // Started by an earlier component's Update, it played this frame's step: one frame in.
        Assert.Equal(2, game.Scene.UpdaterCount);
        Assert.Equal("f1", image.Sprite);
        game.Frame(2);
        Assert.Equal("f3", image.Sprite);
        game.Frame();
        // At its end it shows its rest sprite again and leaves the list.
        Assert.Equal("rest", image.Sprite);
        Assert.False(player.IsPlaying);
        Assert.Equal(1, game.Scene.UpdaterCount);
        animator.SetTrigger("go");
        Assert.Equal(2, game.Scene.UpdaterCount);
        // Disabled while playing and enabled again: at rest, out of the list.
        animator.Enabled = false;
        animator.Enabled = true;
        Assert.False(animator.IsPlaying);
        Assert.Equal(1, game.Scene.UpdaterCount);
        player.Play();
        player.Stop();
        Assert.Equal(1, game.Scene.UpdaterCount);
    }

    /// <summary>Flips one object's visibility and one component's enabled flag every frame, as pop-ups and slots do.</summary>
    private sealed class Blinker : Component
    {
        public GameObject Target = null!;
        public Component Other = null!;
        protected override void Update()
        {
            Target.SetActive(!Target.ActiveSelf);
            Other.Enabled = !Other.Enabled;
        }
    }

    private sealed class Idle : Component
    {
        public int Frames;
        protected override void Update() => Frames++;
    }

    [Fact]
    public void Showing_hiding_and_enabling_every_frame_allocate_nothing_once_warm()
    {
        Idle inner = null!;
        using var game = Start(s =>
        {
            var target = s.CreateObject("target");
            for (var i = 0; i < 20; i++) s.CreateObject("child" + i, target).AddComponent<Idle>();
            inner = target.Children[0].GetComponent<Idle>()!;
            var other = s.CreateObject("other").AddComponent<Idle>();
            var b = s.CreateObject("blinker").AddComponent<Blinker>();
            b.Target = target;
            b.Other = other;
        });
        game.Frame(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Frame(300);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"300 frames allocated {allocated} bytes");
        // Shown every other frame, and updated in the frames it was shown in when the blinker (after it) ran.
        Assert.InRange(inner.Frames, 150, 160);
    }
}
