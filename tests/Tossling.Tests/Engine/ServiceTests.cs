/*
 * Exercises the engine services that surround a scene: random draws, the local clock, static
 * state, opening pages and audio. Most tests start a harness, often on an empty scene, and read
 * the outcome from what it records, such as OpenedPages and PlayedSounds. A harness start puts
 * statics back to their defaults, so a test changes them only after starting.
 */
using Tossling.Engine;
using Tossling.Testing;
using static Tossling.Tests.Engine.TestScenes;

namespace Tossling.Tests.Engine;

[Collection("Game")]
public sealed class ServiceTests
{
    [Fact]
    public void Scripted_ranges_answer_only_their_exact_range_in_order()
    {
        var r = new ScriptedRandom(7);
        r.Script(1, 202, 95, 150);
        // A different range leaves the scripted answers waiting. The upper bound is exclusive, so
        // only 1 or 2 can come back.
        var other = r.Range(1, 3);
        Assert.InRange(other, 1, 2);
        Assert.Equal(95, r.Range(1, 202));
        Assert.Equal(150, r.Range(1, 202));
        // Both scripted answers are used up, so this is an ordinary draw within the range.
        Assert.InRange(r.Range(1, 202), 1, 201);
        // 202 is the exclusive bound and could never be drawn, so scripting it is refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => r.Script(1, 202, 202));
        Assert.Equal(1, new SeededRandom(3).Range(1, 1));
    }

    [Fact]
    public void Local_clock_text_round_trips_and_rejects_garbage()
    {
        using var game = Start(_ => { });
        // The 250 milliseconds matter: the text must keep them for the parsed time to equal the
        // original.
        game.Clock.Now = new DateTime(2026, 12, 24, 18, 30, 15, 250);
        var text = LocalClock.Format(LocalClock.Now);
        Assert.True(LocalClock.TryParse(text, out var back));
        Assert.Equal(game.Clock.Now, back);
        Assert.False(LocalClock.TryParse("", out _));
        Assert.False(LocalClock.TryParse("yesterday-ish", out _));
    }

    public static int Counter = 3;

    [Fact]
    public void Each_start_restores_the_statics_of_the_engine_and_game()
    {
        using (var game = Start(_ => { }))
        {
            AudioListener.Volume = 0.25f;
            game.Services.Display.TargetFrameRate = 30;
        }
        // Each start checks what the previous block changed, then makes changes for the next one
        // to undo.
        using (var game = Start(_ => { }))
        {
            Assert.Equal(1f, AudioListener.Volume);
            Assert.Equal(75, Display.TargetFrameRate);
            MainButtonClick.coinsPerClick = 99;
            RunFlags.Auto.Set(16, 1);
            LocalizationStrings.heads = "changed";
        }
        using (var game = Start(_ => { }))
        {
            Assert.Equal(1f, MainButtonClick.coinsPerClick);
            Assert.Equal(0, AutoCoin16.ascendedAuto17);
            Assert.Equal("", LocalizationStrings.heads);
        }
    }

    [Theory]
    [InlineData("https://example.org/page", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://x.org/a; rm -rf ~", true)] // one argument to the opener, never a shell: harmless
    [InlineData("not a url", false)]
    [InlineData("", false)]
    public void Only_http_and_https_pages_are_opened(string url, bool opened)
    {
        using var game = Start(_ => { });
        Assert.Equal(opened, App.OpenUrl(url));
        // A refused address must open nothing, besides returning false.
        Assert.Equal(opened ? 1 : 0, game.OpenedPages.Count);
    }

    [Fact]
    public void Sources_play_through_the_audio_backend()
    {
        using var game = Start(s =>
        {
            var src = s.CreateObject("speaker").AddComponent<AudioSource>();
            src.Clip = "music";
            src.Loop = true;
            src.PlayOnStart = true;
        });
        var source = game.Component<AudioSource>("speaker");
        source.PlayOneShot("flipSound", 0.5f);
        Assert.True(source.IsPlaying);
        Assert.Equal(new[] { "music", "flipSound" }, game.PlayedSounds.Select(p => p.Clip));
        Assert.Equal(0.5f, game.PlayedSounds[1].Volume);
        // The clip loops and would not end by itself, so hiding the object is what stops it.
        game.Find("speaker").SetActive(false);
        Assert.False(source.IsPlaying);
    }
}
