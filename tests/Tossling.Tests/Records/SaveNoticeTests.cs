using System.Text;
using Tossling.Engine;
using Tossling.Testing;
using Tossling.Tests.Engine;

namespace Tossling.Tests.Records;

/// <summary>What the player is told about the save file: a failed save while it lasts, and a load that set the
/// file aside or used the backup, once on the first main menu.</summary>
[Collection("Game")]
public sealed class SaveNoticeTests
{
    private const string Folder = "/saves";
    private static readonly string MainPath = Path.Combine(Folder, FileSaveStore.FileName);

    private static string NoticeText(GameHarness game) => game.TextOf(SaveNotices.ProblemTextName);

    [Fact]
    public void A_failed_save_is_shown_in_the_game_language_until_a_save_succeeds()
    {
        var files = new MemoryStoreFiles();
        var store = new FileSaveStore(Folder, TextWriter.Null, files);
        using var game = GameHarness.Start(new HarnessOptions { Store = store });
        game.Advance(2); // past the first periodic save, which worked
        Assert.False(game.IsShown(SaveNotices.ProblemPanelName));

        // The disk fills up: SAVE GAME fails, says why and confirms nothing.
        files.Capacity = files.Used;
        game.Press(MenuScreen.OpenMenuButtonName);
        game.Press(RecordsScreen.SaveButtonName);
        game.Frame();
        Assert.False(game.IsShown(RecordsScreen.SavedPopUp2Name));
        Assert.True(game.IsShown(SaveNotices.ProblemPanelName));
        Assert.Equal("Could not save: the disk is full", NoticeText(game));

        // It follows the language, and stays through the periodic save that fails too.
        game.Scene.RequireComponent<LocalizationStrings>().Russian();
        game.Advance(30);
        Assert.Equal("Не удалось сохранить: диск заполнен", NoticeText(game));
        Assert.True(game.IsShown(SaveNotices.ProblemPanelName));

        // Room again: the next periodic save works and the notice goes.
        files.Capacity = long.MaxValue;
        game.Advance(30);
        Assert.True(store.LastSaveSucceeded);
        Assert.False(game.IsShown(SaveNotices.ProblemPanelName));
    }

    [Fact]
    public void A_quit_whose_save_fails_says_so_and_ends()
    {
        var files = new MemoryStoreFiles();
        var store = new FileSaveStore(Folder, TextWriter.Null, files);
        using var game = GameHarness.Start(new HarnessOptions { Store = store });
        game.Advance(2);
        GlobalCoins.CoinCount = 1234f; // progress since the last save
        files.Fail = (op, _) => op == "write";
        Assert.False(game.Engine.Quit());
        Assert.Equal(SaveProblemKind.DiskFull, store.LastSaveProblem?.Kind);
    }

    [Theory]
    [InlineData(SaveProblemKind.DiskFull, Language.Japanese, "保存できませんでした：ディスクがいっぱいです")]
    [InlineData(SaveProblemKind.NotAllowed, Language.Korean, "저장할 수 없습니다: 데이터 폴더에 쓸 수 없습니다")]
    [InlineData(SaveProblemKind.KeptUnreadable, Language.Chinese, "无法保存：磁盘上的存档无法读取，不会被覆盖")]
    [InlineData(SaveProblemKind.Other, Language.English, "Could not save: Input/output error")]
    public void The_reason_is_the_game_own_words_or_the_system_words(SaveProblemKind kind, int language, string shown) =>
        Assert.Equal(shown, SaveNotices.ProblemText(TextCatalogue.Get(language), new SaveProblem(kind, "Input/output error")));

    /// <summary>The first main menu after the load tells what it did, in the language of what was loaded.</summary>
    [Theory]
    [InlineData(true, "The last save could not be read; the one before it was loaded.", Language.Japanese)]
    [InlineData(false, "The saved game could not be read, so a new game was started.", Language.English)]
    public void A_save_set_aside_is_told_once_on_the_main_menu(bool withBackup, string english, int language)
    {
        var files = new MemoryStoreFiles();
        var before = new FileSaveStore(Folder, TextWriter.Null, files);
        before.SetInt(SaveKeys.ChosenText.Name, Language.Japanese);
        before.Save();
        before.Save(); // the backup holds the same game
        if (!withBackup) files.Files.Remove(MainPath + ".bak");
        files.Files[MainPath] = Encoding.UTF8.GetBytes("{ damaged");

        var store = new FileSaveStore(Folder, TextWriter.Null, files);
        var kept = Path.GetFileName(Assert.Single(files.Files.Keys, k => k.Contains(".unreadable-", StringComparison.Ordinal)));
        using var game = GameHarness.Start(new HarnessOptions { Scene = GameScenes.MainMenu, Store = store, KeepStoreAsGiven = true });
        Assert.True(game.IsShown(SaveNotices.LoadPanelName));
        var texts = TextCatalogue.Get(language);
        var expected = SaveNotices.LoadText(texts, new StoreLoadNotice(withBackup ? LoadNoticeKind.FromBackup : LoadNoticeKind.SetAside, Folder, kept));
        Assert.Equal(expected, game.TextOf(SaveNotices.LoadTextName));
        Assert.Contains(kept, expected);
        Assert.Contains(Folder, expected);
        if (language == Language.English) Assert.StartsWith(english, expected);
        Assert.Equal(texts.Fonts[0], game.Component<Text>(SaveNotices.LoadTextName).Font);

        game.Press(SaveNotices.LoadOkButtonName);
        Assert.False(game.IsShown(SaveNotices.LoadPanelName));
        Assert.True(game.IsShown(MainMenuScreen.HomePanelName));
        // Once: the next main menu of the session says nothing.
        game.LoadScene(GameScenes.MainMenu);
        Assert.False(game.IsShown(SaveNotices.LoadPanelName));
    }

    [Fact]
    public void A_whole_file_or_a_first_start_tells_nothing_on_the_main_menu()
    {
        var files = new MemoryStoreFiles();
        using (var game = GameHarness.Start(new HarnessOptions { Scene = GameScenes.MainMenu, Store = new FileSaveStore(Folder, TextWriter.Null, files) }))
        {
            Assert.False(game.IsShown(SaveNotices.LoadPanelName));
            game.Quit();
        }
        using var again = GameHarness.Start(new HarnessOptions { Scene = GameScenes.MainMenu, Store = new FileSaveStore(Folder, TextWriter.Null, files) });
        Assert.False(again.IsShown(SaveNotices.LoadPanelName));
        Assert.False(again.IsShown(SaveNotices.ProblemPanelName));
    }
}
