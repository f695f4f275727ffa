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
}
