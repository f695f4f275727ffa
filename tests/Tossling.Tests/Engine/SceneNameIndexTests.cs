using Tossling.Engine;
using static Tossling.Tests.Engine.TestScenes;

namespace Tossling.Tests.Engine;

/// <summary>Looking objects up by name while the tree changes under it: screens are built by making objects and
/// finding others in turn, so the index follows every change instead of being made again.</summary>
[Collection("Game")]
public class SceneNameIndexTests
{
    [Fact]
    public void Objects_of_one_name_come_in_scene_order_through_every_kind_of_move()
    {
        using var game = Start(s =>
        {
            var a = s.CreateObject("a");
            var b = s.CreateObject("b");
            s.CreateObject("twin", b);          // made first, but under the later root
            var early = s.CreateObject("twin", a);
            Assert.Equal(new[] { "a/twin", "b/twin" }, s.FindAll("twin").Select(o => o.Path));

            early.SetParent(b);                  // now after b's own twin
            Assert.Equal(new[] { "b/twin", "b/twin" }, s.FindAll("twin").Select(o => o.Path));
            Assert.Same(early, s.FindAll("twin")[1]);

            early.SetSiblingIndex(0);            // and back before it
            Assert.Same(early, s.FindAll("twin")[0]);

            var copy = GameObject.Instantiate(a, null);
            copy.Name = "c";
            s.CreateObject("twin", copy);        // a copy's children join in too
            Assert.Equal(new[] { "b/twin", "b/twin", "c/twin" }, s.FindAll("twin").Select(o => o.Path));
        });
        Assert.Equal(3, game.Scene.FindAll("twin").Count);
    }

    [Fact]
    public void A_renamed_or_destroyed_object_answers_only_to_what_it_is_now_and_handed_out_lists_stay_as_they_were()
    {
        using var game = Start(s =>
        {
            var parent = s.CreateObject("parent");
            s.CreateObject("child", parent);
            var other = s.CreateObject("other");
            var before = s.FindAll("other");

            other.Name = "child";
            Assert.Empty(s.FindAll("other"));
            Assert.Equal(2, s.FindAll("child").Count);
            Assert.Single(before);               // the list handed out before the rename is unchanged

            GameObject.Destroy(parent);
            Assert.Same(other, Assert.Single(s.FindAll("child")));
            Assert.Null(s.TryFind("parent"));
            Assert.Null(s.TryFind("parent/child"));
            Assert.Same(other, s.Find("child"));
        });
    }

    [Fact]
    public void A_missing_name_is_null_or_a_clear_error_and_an_ambiguous_one_always_an_error()
    {
        using var game = Start(s =>
        {
            s.CreateObject("same");
            s.CreateObject("same");
        });
        var scene = game.Scene;
        Assert.Null(scene.TryFind("nothing"));
        Assert.Contains("no object named 'nothing'", Assert.Throws<KeyNotFoundException>(() => scene.Find("nothing")).Message);
        Assert.Throws<InvalidOperationException>(() => scene.TryFind("same"));
        Assert.Throws<InvalidOperationException>(() => scene.Find("same"));
    }
}
