/*
 * Fixes which language the game starts in and which number ends up in the save store. Each test
 * prepares an in-memory store, starts a scene on it and then reads the chosen language, the stored
 * number or the texts. A phone goes to English, while a desktop takes a usable stored number and
 * otherwise falls back to English. The last test changes the language with a button while the
 * scene runs.
 */
using Tossling.Engine;
using Tossling.Testing;

namespace Tossling.Tests.Localisation;

/// <summary>The language chosen when the game scene starts, and what choosing one stores.</summary>
[Collection("Game")]
public sealed class StartUpTests
{
    /// <summary>
    /// Null leaves the key absent, which is a different case from a stored 0.
    /// </summary>
    private static MemorySaveStore Stored(int? language)
    {
        var store = new MemorySaveStore();
        if (language is int id) store.SetInt(SaveKeys.ChosenText.Name, id);
        return store;
    }

    [Fact]
    public void A_phone_starts_in_English_whatever_is_stored_and_stores_English()
    {
        var store = Stored(Language.Chinese);
        using var game = CatalogueScene.Start(phone: true, store: store);
        Assert.Equal(Language.English, LocalizationStrings.ChooseText);
        // The Chinese 3 put in beforehand has been overwritten, not just ignored.
        Assert.Equal(1, store.GetInt(SaveKeys.ChosenText.Name));
        Assert.Equal("HEADS! ", LocalizationStrings.heads);
        Assert.Equal("Heads or Tails?", game.TextOf("HeadsOrTails"));
    }

    [Fact]
    public void A_desktop_starts_in_the_stored_language()
    {
        var store = Stored(Language.Chinese);
        using var game = CatalogueScene.Start(store: store);
        Assert.Equal(Language.Chinese, LocalizationStrings.ChooseText);
        Assert.Equal("正面! ", LocalizationStrings.heads);
        Assert.Equal(1, LocalizationStrings.changeFont);
        Assert.Equal(3, store.GetInt(SaveKeys.ChosenText.Name));
        Assert.Equal("notoSansChineseBold", game.Text("HeadsOrTails").Font);
    }

    /// <summary>
    /// The fallback is written back as well: after the start the key holds 1, so a 6 or -3 does not
    /// survive.
    /// </summary>
    [Theory]
    [InlineData(null)] // nothing stored yet
    [InlineData(0)]    // outside 1 to 5: treated as missing rather than leaving every text empty
    [InlineData(6)]
    [InlineData(-3)]
    public void A_desktop_without_a_usable_stored_language_starts_in_English(int? stored)
    {
        var store = Stored(stored);
        using var game = CatalogueScene.Start(store: store);
        Assert.Equal(Language.English, LocalizationStrings.ChooseText);
        Assert.Equal(1, store.GetInt(SaveKeys.ChosenText.Name));
        Assert.Equal("HEADS! ", LocalizationStrings.heads);
        Assert.Equal("Heads or Tails?", game.TextOf("HeadsOrTails"));
    }

    [Fact]
    public void A_stored_language_of_another_type_is_treated_as_missing()
    {
        var store = new MemorySaveStore();
        // Read as a number, this text would mean Chinese; ending in English shows that it is not
        // converted.
        store.SetString(SaveKeys.ChosenText.Name, "3");
        using var game = CatalogueScene.Start(store: store);
        Assert.Equal(Language.English, LocalizationStrings.ChooseText);
    }

    [Fact]
    public void The_real_game_scene_starts_in_the_stored_language_without_its_screens()
    {
        // Goes through the full game harness instead of CatalogueScene, and does not press the
        // start button.
        using var game = GameHarness.Start(new HarnessOptions { Store = Stored(Language.Chinese) });
        Assert.Equal(Language.Chinese, LocalizationStrings.ChooseText);
        Assert.Equal("正面! ", LocalizationStrings.heads);
    }

    [Fact]
    public void A_language_button_applies_its_language_and_stores_it_without_flushing()
    {
        var store = Stored(null);
        using var game = CatalogueScene.Start(store: store);
        // Taken after start-up, so only a flush caused by the button press could change the count.
        var saves = store.FlushCount;
        game.Press("languagesBtn/japaneseBtn");
        Assert.Equal(Language.Japanese, LocalizationStrings.ChooseText);
        Assert.Equal(5, store.GetInt(SaveKeys.ChosenText.Name));
        Assert.Equal(saves, store.FlushCount);
        Assert.Equal("ヘッド! ", LocalizationStrings.heads);
    }
}
