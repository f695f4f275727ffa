/*
 * Pins down how a scene comes to life and how its object tree behaves: callback order, inherited
 * visibility, world transforms, lookup by name and cloning. A test builds its scene in the
 * callback handed to Start, then drives the returned harness and checks the objects it finds
 * there. Recorder components write their callbacks to the static Log, so a test clears it after
 * startup when only later events matter. That shared list is also why these tests must stay in the
 * "Game" collection, which does not run in parallel.
 */
using System.Numerics;
using Tossling.Engine;
using static Tossling.Tests.Engine.TestScenes;

namespace Tossling.Tests.Engine;

[Collection("Game")]
public sealed class SceneLifecycleTests
{
    [Fact]
    public void Loaders_are_created_and_started_first_then_scene_order_then_frames()
    {
        using var game = Start(s =>
        {
            var a = s.CreateObject("a");
            a.AddComponent<Recorder>().Label = "a";
            var hidden = s.CreateObject("hidden", a);
            hidden.SetActive(false);
            hidden.AddComponent<Recorder>().Label = "hidden";
            var loader = s.CreateObject("loader");
            var l = loader.AddComponent<Recorder>();
            l.Label = "loader";
            // Created last, the loader still comes first in the awake, enable and start phases
            // because its order is below the default 0. Update ignores this value.
            l.Order = -100;
        });
        // A phase finishes for the whole scene before the next begins. The inactive object is
        // still awakened and started, but gets no enable.
        Assert.Equal(new[]
        {
            "awake loader", "awake a", "awake hidden",
            "enable loader", "enable a",
            "start loader", "start a", "start hidden",
        }, Log);
        Log.Clear();
        game.Frame();
        // Updates run in scene order, and only for active objects.
        Assert.Equal(new[] { "update a", "update loader" }, Log);
    }

    [Fact]
    public void Active_in_hierarchy_follows_every_parent()
    {
        using var game = Start(s =>
        {
            var root = s.CreateObject("root");
            var mid = s.CreateObject("mid", root);
            s.CreateObject("leaf", mid).AddComponent<Recorder>().Label = "leaf";
        });
        Log.Clear();
        game.Find("root").SetActive(false);
        Assert.False(game.IsShown("leaf"));
        Assert.True(game.Find("leaf").ActiveSelf);
        Assert.Equal(new[] { "disable leaf" }, Log);
        // Hiding mid under a hidden root changes nothing for the leaf, so no second disable is
        // logged. Showing root is not enough either, as mid still blocks it; the single enable
        // comes when mid is shown.
        game.Find("mid").SetActive(false);
        game.Find("root").SetActive(true);
        Assert.False(game.IsShown("leaf"));
        game.Find("mid").SetActive(true);
        Assert.True(game.IsShown("leaf"));
        Assert.Equal(new[] { "disable leaf", "enable leaf" }, Log);
    }

    [Fact]
    public void World_position_scale_and_reparenting()
    {
        using var game = Start(s =>
        {
            var board = s.CreateObject("board");
            board.LocalPosition = new Vector3(100, 50, 0);
            board.LocalScale = new Vector3(2, 2, 1);
            var coin = s.CreateObject("coin", board);
            coin.LocalPosition = new Vector3(10, -5, 0);
            s.CreateObject("other").LocalPosition = new Vector3(-300, 0, 0);
        });
        var coin = game.Find("coin");
        // The parent's scale applies to the offset before its position is added: 100 + 2 × 10 =
        // 120 and 50 + 2 × -5 = 40.
        Assert.Equal(new Vector3(120, 40, 0), coin.Position);
        coin.SetParent(game.Find("other"), worldPositionStays: true);
        Assert.Equal(new Vector3(120, 40, 0), coin.Position);
        // Keeping the world position means solving for a new local one: 120 - (-300) = 420. The
        // old parent's scale of 2 moves into the coin's own scale, so its size holds too.
        Assert.Equal(new Vector3(420, 40, 0), coin.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 1), coin.LocalScale);
        coin.SetParent(game.Find("board"), worldPositionStays: false);
        // With worldPositionStays false the local numbers are kept and the world position moves
        // instead.
        Assert.Equal(new Vector3(420, 40, 0), coin.LocalPosition);
        Assert.Same(coin, game.Find("board/coin"));
    }

    [Fact]
    public void Lookups_fail_clearly_when_missing_or_ambiguous()
    {
        using var game = Start(s =>
        {
            s.CreateObject("twin", s.CreateObject("p1"));
            s.CreateObject("twin", s.CreateObject("p2"));
        });
        Assert.Contains("no object named 'ghost'", Assert.Throws<KeyNotFoundException>(() => game.Find("ghost")).Message);
        Assert.Contains("2 objects named 'twin'", Assert.Throws<InvalidOperationException>(() => game.Find("twin")).Message);
        Assert.Equal("p2/twin", game.Find("p2/twin").Path);
    }

    /// <summary>
    /// Holds two references into the template and one out of it, so a clone shows which are
    /// remapped and which are kept.
    /// </summary>
    public sealed class Holder : Component
    {
        public GameObject? Label;
        public Text? LabelText;
        public GameObject? Outside;
    }

    [Fact]
    public void Instantiate_copies_children_and_components_and_remaps_inner_references()
    {
        using var game = Start(s =>
        {
            var outside = s.CreateObject("outside");
            var template = s.CreateObject("popup");
            var label = s.CreateObject("label", template);
            var text = label.AddComponent<Text>();
            text.Content = "HEADS!";
            var h = template.AddComponent<Holder>();
            h.Label = label;
            h.LabelText = text;
            h.Outside = outside;
            template.AddComponent<Button>().OnClick.AddListener(() => Log.Add("clicked"));
            s.CreateObject("pool");
        });
        // Looked up before cloning, because the copy is also named "popup" and the bare name would
        // then be ambiguous.
        var template = game.Find("popup");
        var copy = GameObject.Instantiate(template, game.Find("pool"));
        var holder = copy.RequireComponent<Holder>();
        Assert.Same(copy.FindChild("label"), holder.Label);
        Assert.Same(copy.FindChild("label")!.GetComponent<Text>(), holder.LabelText);
        Assert.Same(game.Find("outside"), holder.Outside);
        holder.LabelText!.Content = "TAILS!";
        Assert.Equal("HEADS!", template.FindChild("label")!.RequireComponent<Text>().Content);
        Assert.Equal("pool/popup/label", holder.Label!.Path);
        copy.RequireComponent<Button>().OnClick.Invoke();
        Assert.Contains("clicked", Log);
    }
}
