/*
 * Follows the full save from its triggers (the periodic cycle, SAVE GAME, pause, focus loss and
 * quit) to the store or the file. Most tests count FlushCount before and after an event, and
 * change a static such as the balance just before it, so that only a save made by that event can
 * hold the new value. Tests that concern the file use a FileSaveStore in a temporary folder and
 * read it back through a second store, which proves the data reached the disk. Timing matters
 * throughout: the first periodic save falls 1 s after the start, and tests advance past it to keep
 * it out of their counts.
 */
using Tossling.Engine;
using Tossling.Testing;

namespace Tossling.Tests.Records;

/// <summary>The full save, its cycle per build, the SAVE GAME button, pause, focus and quit.</summary>
[Collection("Game")]
public class SaveCycleTests
{
    [Fact]
    public void The_full_save_of_an_empty_store_writes_exactly_its_keys()
    {
        using var game = Saves.Start();
        // Writes made during the start are skipped, so only those of SaveEverything are compared.
        int before = game.Writes.Count;
        SaveSystem.SaveEverything();

        var written = game.Writes.Skip(before).Select(w => w.Key).ToList();
        // Checked apart from the key list, to say plainly that no key is written twice in one
        // save.
        Assert.Equal(written.Count, written.Distinct().Count());
        Assert.Equal(Saves.FullSaveKeys.Order(StringComparer.Ordinal), written.Order(StringComparer.Ordinal));
        // Names a few keys outright, so that a mistake in the FullSaveKeys list cannot hide them.
        // The four absent ones must stay out of the full save.
        Assert.Contains("SavedUndecillion", written);
        Assert.DoesNotContain("ACH1", written);
        Assert.DoesNotContain("CompledetChal1", written);
        Assert.DoesNotContain("FlipperMute1", written);
        Assert.DoesNotContain("ChosenText", written);
    }

    [Fact]
    public void Every_loaded_static_survives_a_full_save_and_a_new_start_bit_for_bit()
    {
        var store = new MemorySaveStore();
        // The coin flip count is added by hand because LoadedRows does not contain it. Each row
        // gets a value made from its index, so two rows that swapped keys would come back with
        // each other's value.
        var rows = Saves.LoadedRows.Append(SaveKeys.SavedNumberOfCoinFlips).ToList();
        using (var first = Saves.Start(store))
        {
            for (int i = 0; i < rows.Count; i++) rows[i].Assign(Saves.Distinct(rows[i], i));
            // Event keys are written at once by their features; the full save writes the rest.
            foreach (var row in rows.Where(r => (r.WrittenBy & KeyRole.FullSave) == 0)) row.Save();
            SaveSystem.SaveEverything();
        }

        using var second = Saves.Start(store);
        for (int i = 0; i < rows.Count; i++)
            Assert.True(Saves.SameBits(Saves.Distinct(rows[i], i), rows[i].Current()), $"{rows[i].Name} came back as {rows[i].Current()}");
    }

    /// <summary>
    /// Phones save every 10 s and desktops every 30 s, both counted from the first save at 1 s.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 1.0, 11.0, 21.0 })]
    [InlineData(false, new[] { 1.0, 31.0 })]
    public void The_full_save_comes_1_s_after_the_first_frame_then_every_cycle_with_one_write_to_disk_each(bool phone, double[] saves)
    {
        using var game = Saves.Start(phone: phone);
        var store = game.Store;
        foreach (var at in saves)
        {
            int flushes = store.FlushCount;
            // Stops 0.05 s before the due time and then steps 0.05 s past it. For the save at 11 s
            // that means no flush from 1.05 to 10.95 s and exactly one by 11.05 s.
            game.Advance(at - 0.05 - game.Time);
            Assert.Equal(flushes, store.FlushCount);
            game.Advance(0.1);
            Assert.Equal(flushes + 1, store.FlushCount);
            Assert.True(store.HasKey("LoginOffline"));
        }
    }

    [Fact]
    public void The_periodic_pop_up_shows_for_2_s_from_each_save()
    {
        using var game = Saves.Start(phone: true);
        // The save comes at 1 s, so the pop-up is hidden at 0.95 s, shown at 1.05 and 2.95 s, and
        // gone again at 3.05 s.
        game.Advance(0.95);
        Assert.False(game.IsShown(RecordsScreen.SavedPopUpName));
        game.Advance(0.1);
        Assert.True(game.IsShown(RecordsScreen.SavedPopUpName));
        Assert.Equal("Game Saved", game.TextOf("gameSaved"));
        game.Advance(1.9);
        Assert.True(game.IsShown(RecordsScreen.SavedPopUpName));
        game.Advance(0.1);
        Assert.False(game.IsShown(RecordsScreen.SavedPopUpName));
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter, which C# requires to be at
    /// least as accessible.
    /// </summary>
    public enum Event { Pause, Resume, FocusLost, FocusGained }

    /// <summary>
    /// The times 2 and 4 lie on either side of the 3 s limit. Resuming and gaining focus save
    /// nothing, and on desktop neither a pause nor a focus loss does.
    /// </summary>
    [Theory]
    [InlineData(true, Event.Pause, 2.0, 0)]
    [InlineData(true, Event.Pause, 4.0, 1)]
    [InlineData(true, Event.FocusLost, 2.0, 0)]
    [InlineData(true, Event.FocusLost, 4.0, 1)]
    [InlineData(true, Event.Resume, 4.0, 0)]
    [InlineData(true, Event.FocusGained, 4.0, 0)]
    [InlineData(false, Event.Pause, 4.0, 0)]
    [InlineData(false, Event.FocusLost, 4.0, 0)]
    public void Phones_save_on_pause_and_focus_loss_from_3_s(bool phone, Event what, double at, int saves)
    {
        using var game = Saves.Start(phone: phone);
        game.Advance(at);
        int flushes = game.Store.FlushCount;
        // Set after the periodic save at 1 s, so the store can hold 4321 only if the event itself
        // saved.
        GlobalCoins.CoinCount = 4321f;
        switch (what)
        {
            case Event.Pause: game.Pause(true); break;
            case Event.Resume: game.Pause(false); break;
            case Event.FocusLost: game.Focus(false); break;
            default: game.Focus(true); break;
        }
        Assert.Equal(saves, game.Store.FlushCount - flushes);
        // Works both ways: when no save is expected, the store must not hold the new balance
        // either.
        Assert.Equal(saves == 1, game.Store.GetFloat("SaveGlobalCoins") == 4321f);
    }

    /// <summary>
    /// The two events are not merged: each runs its own save. At 5 s the game is past the 3 s limit
    /// and well before the next periodic save at 11 s, so both flushes belong to the events.
    /// </summary>
    [Fact]
    public void A_pause_then_a_focus_loss_save_twice()
    {
        using var game = Saves.Start(phone: true);
        game.Advance(5);
        int flushes = game.Store.FlushCount;
        game.Pause(true);
        game.Focus(false);
        Assert.Equal(2, game.Store.FlushCount - flushes);
    }

    [Fact]
    public void Save_game_saves_at_once_and_shows_its_pop_up_until_2_s_after_the_first_press()
    {
        using var game = Saves.Start();
        // At 5 s the first periodic save is over and the next desktop one is due at 31 s, so the
        // flush counted below is the button's.
        game.Advance(5);
        GlobalCoins.CoinCount = 77f;
        MoreCoinsButton.moreCoinsUpgrades = 3;
        int flushes = game.Store.FlushCount;

        // The button is on the menu's settings page.
        game.Press(MenuScreen.OpenMenuButtonName);
        game.Press(RecordsScreen.SaveButtonName);
        Assert.Equal(flushes + 1, game.Store.FlushCount);
        Assert.Equal(77f, game.Store.GetFloat("SaveGlobalCoins"));
        Assert.True(game.IsShown(RecordsScreen.SavedPopUp2Name));
        game.Advance(1);
        // A second press one second later must not prolong the pop-up: it is gone 2.05 s after the
        // first press, though only 1.05 s after the second.
        game.Press(RecordsScreen.SaveButtonName);
        game.Advance(1.05);
        Assert.False(game.IsShown(RecordsScreen.SavedPopUp2Name));
        Assert.Equal("Purchased: 3", game.TextOf("purchased1"));
        // Goes past 2 s after the second press as well, to see that nothing left from it brings
        // the pop-up back.
        game.Advance(1);
        Assert.False(game.IsShown(RecordsScreen.SavedPopUp2Name));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Quitting_runs_the_full_save_and_writes_it_to_disk(bool phone)
    {
        var folder = Directory.CreateTempSubdirectory("tossling-quit-").FullName;
        try
        {
            var clock = new DateTime(2026, 3, 4, 5, 6, 7);
            using (var game = Saves.Start(new FileSaveStore(folder, TextWriter.Null), phone, clock))
            {
                // Lets the save at 1 s pass first, so the values set next can reach the file only
                // through the quit.
                game.Advance(1.5);
                // Progress after the last periodic save.
                GlobalCoins.CoinCount = 98765f;
                StrongerFist.fistUpgradeCount = 6;
                // Moves the clock so that the stamp shows which save wrote it: the periodic one
                // carries the start time, the quit three minutes more.
                game.Clock.Now = clock.AddMinutes(3);
                game.Quit();
            }

            // A new store on the same folder reads the file and not the memory of the store just
            // used.
            var reread = new FileSaveStore(folder, TextWriter.Null);
            Assert.Equal(98765f, reread.GetFloat("SaveGlobalCoins"));
            Assert.Equal(6, reread.GetInt("StrongerFistCount"));
            Assert.True(OfflineProgession.TryReadStamp(reread.GetString("LoginOffline"), TimeSpan.Zero, out var stamp));
            Assert.Equal(clock.AddMinutes(3), stamp.DateTime);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>A quit writes the file once, from either scene and by EXIT GAME (which writes before asking to
    /// quit): the backup then holds the save before it, not a copy of the quit's own moment. Progress made after
    /// EXIT GAME's write, in the same frame, is still written.</summary>
    [Theory]
    [InlineData(GameScenes.Game, false, false)]
    [InlineData(GameScenes.MainMenu, false, false)]
    [InlineData(GameScenes.Game, true, false)]
    [InlineData(GameScenes.Game, true, true)]
    public void A_quit_writes_the_file_once_and_the_backup_keeps_the_save_before(string scene, bool exitGame, bool progressAfter)
    {
        var folder = Directory.CreateTempSubdirectory("tossling-quit-").FullName;
        try
        {
            var store = new FileSaveStore(folder, TextWriter.Null);
            using var game = GameHarness.Start(new HarnessOptions { Store = store, Scene = scene, KeepStoreAsGiven = true });
            game.Advance(1.5);
            // The marker tells two states of the file apart. Its first value is saved and the
            // file's bytes are kept; the second is set only in memory and must be written by the
            // quit.
            store.SetString("marker", "before the quit");
            Assert.True(store.Save());
            var before = File.ReadAllBytes(store.MainPath);
            store.SetString("marker", "at the quit");
            int flushes = store.FlushCount;

            if (exitGame) game.Press(MenuScreen.ExitGameButtonName);
            if (progressAfter) GlobalCoins.CoinCount = 4242f;
            // The quit comes a moment after (the offline stamp of a quit then differs from the written one's).
            game.Clock.Now = game.Clock.Now.AddMilliseconds(3);
            game.Quit();
            var reread = new FileSaveStore(folder, TextWriter.Null);
            Assert.Equal("at the quit", reread.GetString("marker"));
            // Progress after EXIT GAME's write needs a further write, so the checks for a single
            // write do not apply and the case ends here.
            if (progressAfter)
            {
                Assert.Equal(4242f, reread.GetFloat("SaveGlobalCoins"));
                return;
            }
            Assert.Equal(flushes + 1, store.FlushCount);
            // A second write would have pushed the first one of the quit into the backup, so
            // identical bytes show that the earlier save is still there.
            Assert.Equal(before, File.ReadAllBytes(store.BackupPath));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void Every_full_save_reaches_the_file_on_desktop_too()
    {
        var folder = Directory.CreateTempSubdirectory("tossling-save-").FullName;
        try
        {
            // The file is read below while this game is still running, so neither a quit nor
            // disposal can have written it.
            using var game = Saves.Start(new FileSaveStore(folder, TextWriter.Null));
            GlobalCoins.CoinCount = 555f;
            game.Advance(1.1);
            // Killed here: nothing more runs, and the file holds the save of 1 s.
            Assert.Equal(555f, new FileSaveStore(folder, TextWriter.Null).GetFloat("SaveGlobalCoins"));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
