/*
 * Checks how the effect and music volumes pass between the sliders, the save store and the audio
 * sources, and how one mute flag governs both. StartGame runs a first frame so that stored or
 * default values have reached the sources before a test reads them. Effects and Music split the
 * scene's sources by object name, so the two volumes can be checked apart. Passing the same
 * MemorySaveStore to two games stands for closing the game and opening it again.
 */
using Tossling.Engine;
using Tossling.Testing;

namespace Tossling.Tests.Menus;

/// <summary>The effect and music volumes, their stored defaults and the shared mute.</summary>
[Collection("Game")]
public sealed class VolumeTests
{
    private static GameHarness StartGame(MemorySaveStore? store = null)
    {
        var game = GameHarness.Start(new HarnessOptions { Store = store });
        game.Frame();
        return game;
    }

    /// <summary>
    /// An effect is whatever source is not on the music object, so a sound added to the scene later
    /// is held to the effect volume by these tests without further work.
    /// </summary>
    private static AudioSource[] Effects(GameHarness game) =>
        game.Scene.FindComponents<AudioSource>().Where(s => s.GameObject.Name != MenuScreen.MusicName).ToArray();

    private static AudioSource Music(GameHarness game) => game.Component<AudioSource>(MenuScreen.MusicName);

    [Fact]
    public void An_empty_store_gets_the_default_volumes_and_sound_on()
    {
        // No store is passed, so the values below come from the game's own defaults, which it must
        // also write back.
        using var game = StartGame();
        Assert.Equal(0.7f, game.Store.GetFloat("audioVolumeSlider"));
        Assert.Equal(0.5f, game.Store.GetFloat("musicVolume"));
        Assert.Equal(0, game.Store.GetInt("MutedAudio"));
        Assert.All(Effects(game), s => Assert.Equal(0.7f, s.Volume));
        Assert.Equal(0.5f, Music(game).Volume);
        Assert.True(game.Music().IsPlaying);
        Assert.True(game.IsShown(MenuScreen.MuteButtonName));
        Assert.False(game.IsShown(MenuScreen.UnmuteButtonName));
    }

    [Fact]
    public void Stored_volumes_are_read_into_the_sliders_and_applied()
    {
        var store = new MemorySaveStore();
        store.SetFloat("audioVolumeSlider", 0.3f);
        store.SetFloat("musicVolume", 0.9f);
        using var game = StartGame(store);
        Assert.Equal(0.3f, game.Component<Slider>(MenuScreen.AudioSliderName).Value);
        Assert.All(Effects(game), s => Assert.Equal(0.3f, s.Volume));
        Assert.Equal(0.9f, Music(game).Volume);
    }

    /// <summary>
    /// Effects and music have separate pairs of buttons over a single flag, so pressing either pair
    /// must switch the visible buttons of both.
    /// </summary>
    [Theory]
    [InlineData(MenuScreen.MuteButtonName, MenuScreen.UnmuteButtonName)]
    [InlineData(MenuScreen.MusicMuteButtonName, MenuScreen.MusicUnmuteButtonName)]
    public void Either_mute_button_silences_effects_and_music_and_either_unmute_brings_them_back(string mute, string unmute)
    {
        using var game = StartGame();
        game.Press(mute);
        game.Frame();
        Assert.Equal(1, MuteAudio.muteAudio);
        Assert.Equal(1, game.Store.GetInt("MutedAudio"));
        Assert.All(Effects(game), s => Assert.Equal(0f, s.Volume));
        Assert.Equal(0f, Music(game).Volume);
        Assert.True(game.Find(MenuScreen.UnmuteButtonName).ActiveSelf);
        Assert.False(game.Find(MenuScreen.MuteButtonName).ActiveSelf);
        Assert.True(game.Find(MenuScreen.MusicUnmuteButtonName).ActiveSelf);
        Assert.False(game.Find(MenuScreen.MusicMuteButtonName).ActiveSelf);

        game.Press(unmute);
        game.Frame();
        Assert.Equal(0, game.Store.GetInt("MutedAudio"));
        // Unmuting stores a 0 under the key instead of deleting it.
        Assert.True(game.Store.HasKey("MutedAudio"));
        // The volumes come back from the sliders, which still stand at the defaults of 0.7 and
        // 0.5.
        Assert.All(Effects(game), s => Assert.Equal(0.7f, s.Volume));
        Assert.Equal(0.5f, Music(game).Volume);
        Assert.True(game.Find(MenuScreen.MusicMuteButtonName).ActiveSelf);
    }

    [Fact]
    public void A_muted_game_starts_muted_the_next_time()
    {
        var store = new MemorySaveStore();
        // The first game is disposed at the end of this statement, before the second one starts on
        // the same store. No frame runs after the press, so the flag must not depend on a later
        // frame to be saved.
        using (var game = StartGame(store))
            game.Press(MenuScreen.MuteButtonName);
        using var again = StartGame(store);
        Assert.All(Effects(again), s => Assert.Equal(0f, s.Volume));
        Assert.Equal(0f, Music(again).Volume);
        Assert.True(again.Find(MenuScreen.UnmuteButtonName).ActiveSelf);
        Assert.True(again.Find(MenuScreen.MusicUnmuteButtonName).ActiveSelf);
    }

    [Fact]
    public void A_slider_moved_while_muted_stores_nothing_and_unmuting_applies_its_position()
    {
        using var game = StartGame();
        game.Press(MenuScreen.MuteButtonName);
        game.Frame();
        // While muted, the sliders move but neither reaches a source or the store: the sources
        // stay at 0 and the store keeps 0.7 and 0.5.
        game.Component<Slider>(MenuScreen.AudioSliderName).Value = 0.2f;
        game.Component<Slider>(MenuScreen.MusicSliderName).Value = 0.1f;
        game.Frame();
        Assert.All(Effects(game), s => Assert.Equal(0f, s.Volume));
        Assert.Equal(0f, Music(game).Volume);
        Assert.Equal(0.7f, game.Store.GetFloat("audioVolumeSlider"));
        Assert.Equal(0.5f, game.Store.GetFloat("musicVolume"));

        game.Press(MenuScreen.UnmuteButtonName);
        game.Frame();
        Assert.All(Effects(game), s => Assert.Equal(0.2f, s.Volume));
        Assert.Equal(0.1f, Music(game).Volume);
        // Unmuting applies the new position without saving it, so the store still holds 0.7 while
        // the effects play at 0.2. Only a slider move with the sound on writes the value.
        Assert.Equal(0.7f, game.Store.GetFloat("audioVolumeSlider"));
    }

    [Fact]
    public void With_sound_on_the_sliders_change_and_store_the_volumes_at_once()
    {
        using var game = StartGame();
        game.Press(MenuScreen.OpenMenuButtonName);
        // No frame follows the two assignments, so the handlers themselves must both apply and
        // store the values.
        game.Component<Slider>(MenuScreen.AudioSliderName).Value = 0.35f;
        game.Component<Slider>(MenuScreen.MusicSliderName).Value = 0.6f;
        Assert.All(Effects(game), s => Assert.Equal(0.35f, s.Volume));
        Assert.Equal(0.6f, Music(game).Volume);
        Assert.Equal(0.35f, game.Store.GetFloat("audioVolumeSlider"));
        Assert.Equal(0.6f, game.Store.GetFloat("musicVolume"));
    }
}

internal static class MusicExtensions
{
    /// <summary>
    /// Lets a test write game.Music(). Inside VolumeTests the plain call Music(game) binds to that
    /// class's private method instead; both return the same source.
    /// </summary>
    public static AudioSource Music(this GameHarness game) => game.Component<AudioSource>(MenuScreen.MusicName);
}
