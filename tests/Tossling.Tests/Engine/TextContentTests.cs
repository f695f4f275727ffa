using Tossling.Engine;
using static Tossling.Tests.Engine.TestScenes;

namespace Tossling.Tests.Engine;

/// <summary>A label written in place: its characters, the string made of them when asked, the version drawers
/// cache by, and copies that never share the original's characters.</summary>
[Collection("Game")]
public class TextContentTests
{
    [Fact]
    public void Written_in_place_a_label_reads_back_its_characters_and_moves_its_version_only_on_a_change()
    {
        var text = new Text();
        int v0 = text.ContentVersion;
        text.SetContent("Coins: 41");
        Assert.Equal("Coins: 41", text.Content);
        Assert.Equal(v0 + 1, text.ContentVersion);

        text.SetContent("Coins: 41");            // the same characters: no change
        text.Content = new string("Coins: 41");  // the same as a new string: no change either
        Assert.Equal(v0 + 1, text.ContentVersion);

        text.SetContent("Coins: 4");              // shorter, in the same buffer
        Assert.Equal("Coins: 4", text.Chars.ToString());
        text.Content = null!;
        Assert.Equal("", text.Content);
        Assert.Equal(v0 + 3, text.ContentVersion);
    }

    [Fact]
    public void A_copy_of_a_label_written_in_place_keeps_its_text_when_the_original_is_written_again()
    {
        using var game = Start(s =>
        {
            var label = s.CreateObject("label").AddComponent<Text>();
            label.SetContent("HEADS! +7 Coins");
            var copy = GameObject.Instantiate(label.GameObject, null).GetComponent<Text>()!;
            label.SetContent("TAILS! +0 Coins");
            Assert.Equal("HEADS! +7 Coins", copy.Content);
            copy.SetContent("LUCKY");
            Assert.Equal("TAILS! +0 Coins", label.Content);
        });
    }
}
