using System.Text;
using Tossling.Engine;

namespace Tossling.Tests.Engine;

public sealed class FileSaveStoreTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tossling-store-" + Guid.NewGuid().ToString("N"));
    private readonly StringWriter _log = new();

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private FileSaveStore Open() => new(_dir, _log);

    [Fact]
    public void All_three_types_round_trip_with_edge_values()
    {
        var floats = new[] { 0f, -0f, 1.1f, float.Epsilon, float.MaxValue, float.MinValue, float.PositiveInfinity, float.NegativeInfinity, float.NaN, 1e36f };
        var s = Open();
        for (var i = 0; i < floats.Length; i++) s.SetFloat("f" + i, floats[i]);
        s.SetInt("min", int.MinValue);
        s.SetInt("max", int.MaxValue);
        s.SetString("unicode", "正面! Ундециллион 🪙 \"quoted\"\n\\");
        s.SetString("empty", "");
        s.Save();

        var back = Open();
        Assert.Equal("file", back.LoadedFrom);
        for (var i = 0; i < floats.Length; i++)
            Assert.Equal(BitConverter.SingleToUInt32Bits(floats[i]), BitConverter.SingleToUInt32Bits(back.GetFloat("f" + i)));
        Assert.Equal(int.MinValue, back.GetInt("min"));
        Assert.Equal(int.MaxValue, back.GetInt("max"));
        Assert.Equal("正面! Ундециллион 🪙 \"quoted\"\n\\", back.GetString("unicode"));
        Assert.True(back.HasKey("empty"));
        Assert.Equal(0, back.GetInt("missing"));
        Assert.Equal("", back.GetString("missing"));
        Assert.Equal(0, back.GetInt("unicode")); // another type reads as the default
    }

    [Theory]
    [InlineData("temp-written", "old")]
    [InlineData("temp-flushed", "old")]
    [InlineData("backup-made", "old")]
    [InlineData("replaced", "new")]
    public void A_save_cut_short_at_any_step_leaves_the_old_or_new_content(string step, string expected)
    {
        var s = Open();
        s.SetString("v", "old");
        s.Save();
        s.SetString("v", "new");
        s.StepHook = at => { if (at == step) throw new IOException("power cut"); };
        s.Save();

        var back = Open();
        Assert.Equal(expected, back.GetString("v"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"format\":\"other\"}")]
    [InlineData("{\"format\":\"tossling-settings\",\"entries\":{\"a\":[\"int\",\"x\"]}}")]
    [InlineData("")]
    public void A_corrupt_file_is_kept_aside_and_the_backup_is_used(string garbage)
    {
        var s = Open();
        s.SetInt("coins", 1);
        s.Save();
        s.SetInt("coins", 2);
        s.Save(); // the backup now holds 1
        File.WriteAllText(s.MainPath, garbage, Encoding.UTF8);

        var back = Open();
        Assert.Equal("backup", back.LoadedFrom);
        Assert.Equal(1, back.GetInt("coins"));
        var aside = Directory.GetFiles(_dir, "settings.json.unreadable-*");
        Assert.Single(aside);
        Assert.Equal(garbage, File.ReadAllText(aside[0]));
        Assert.Contains("could not be read", _log.ToString());

        // The next save writes a fresh file and keeps the set-aside copy.
        back.Save();
        Assert.Equal(1, Open().GetInt("coins"));
        Assert.Single(Directory.GetFiles(_dir, "settings.json.unreadable-*"));
    }

    [Fact]
    public void Hand_edited_floats_without_bits_are_read()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(Path.Combine(_dir, FileSaveStore.FileName),
            "{\"format\":\"tossling-settings\",\"version\":1,\"entries\":{\"coins\":[\"float\",\"12.5\"],\"n\":[\"float\",3]}}");
        var s = Open();
        Assert.Equal(12.5f, s.GetFloat("coins"));
        Assert.Equal(3f, s.GetFloat("n"));
    }

    [Fact]
    public void Delete_all_empties_the_store_and_the_data_folder_can_be_overridden()
    {
        var s = Open();
        s.SetInt("a", 1);
        s.DeleteAll();
        s.Save();
        Assert.Equal(0, Open().Count);
        var old = Environment.GetEnvironmentVariable(FileSaveStore.DataDirVariable);
        try
        {
            Environment.SetEnvironmentVariable(FileSaveStore.DataDirVariable, _dir);
            Assert.Equal(_dir, FileSaveStore.DefaultFolder());
        }
        finally
        {
            Environment.SetEnvironmentVariable(FileSaveStore.DataDirVariable, old);
        }
    }
}
