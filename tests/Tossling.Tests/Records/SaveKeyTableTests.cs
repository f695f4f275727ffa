/*
 * Checks SaveKeys.All, the list that ties each stored name to a static field, without going into
 * what any row means. Two tests inspect the list alone; the other two start a game and push values
 * through Assign, Save, Load and Current for each row. The private Distinct makes a value for a
 * row's type and index, so the rows that come after are covered as soon as they join the list.
 */
using Tossling.Engine;
using Tossling.Testing;

namespace Tossling.Tests.Records;

/// <summary>The key table as a whole: one row per stored name, and every row carries its static through the store.</summary>
[Collection("Game")]
public class SaveKeyTableTests
{
    [Fact]
    public void Every_stored_name_stands_on_exactly_one_row()
    {
        var repeated = SaveKeys.All.GroupBy(k => k.Name).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(repeated);
        Assert.All(SaveKeys.All, k => Assert.False(string.IsNullOrEmpty(k.Name)));
    }

    [Fact]
    public void The_table_lists_every_row_and_family_of_the_class_once()
    {
        // Collects the rows by reflection from the public static fields, both single keys and
        // arrays of them, with null array slots dropped. A row declared but left out of All
        // therefore fails the test.
        var declared = typeof(SaveKeys).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .SelectMany(field => field.GetValue(null) switch
            {
                SaveKey key => new[] { key },
                SaveKey?[] family => family.OfType<SaveKey>(),
                _ => Enumerable.Empty<SaveKey>(),
            })
            .ToList();
        // The count catches a row listed twice, which the set comparison below would hide.
        Assert.Equal(declared.Count, SaveKeys.All.Count);
        Assert.Equal(declared.ToHashSet(), SaveKeys.All.ToHashSet());
    }

    [Fact]
    public void Each_row_saves_its_static_and_loads_it_back_bit_for_bit()
    {
        using var game = GameHarness.Start(new HarnessOptions());
        var rows = SaveKeys.All;
        // Each step runs over all the rows before the next begins. If two rows shared a static or
        // a name, the later one would overwrite the earlier and the final check would show it.
        for (int i = 0; i < rows.Count; i++)
            rows[i].Assign(Distinct(rows[i], i));
        foreach (var row in rows) row.Save();
        // Replaces the saved values in the statics, so that a Load that does nothing is not
        // mistaken for a working one.
        foreach (var row in rows) row.Assign(Distinct(row, -1));
        foreach (var row in rows) row.Load();

        for (int i = 0; i < rows.Count; i++)
            Assert.True(Distinct(rows[i], i).Equals(rows[i].Current()), $"{rows[i].Name} came back as {rows[i].Current()}");
    }

    [Fact]
    public void A_missing_key_loads_the_value_its_row_gives()
    {
        using var game = GameHarness.Start(new HarnessOptions());
        // Emptied after the start, so that nothing the start wrote can answer for a missing key.
        game.Store.DeleteAll();
        foreach (var row in SaveKeys.All)
        {
            // Gives the static another value first; the row's missing value must then come from
            // Load and not be left over.
            row.Assign(Distinct(row, 7));
            row.Load();
            Assert.Equal(row.Missing.Boxed(), row.Current());
        }
    }

    // A value of the row's type for case i, within the row's range for the clamped counts and indices.
    private static object Distinct(SaveKey row, int i) => row.Type switch
    {
        StoredType.Int when row.Max != int.MaxValue => row.Min + Math.Abs(i) % (row.Max - row.Min + 1),
        StoredType.Int => 1000 + i,
        StoredType.Float => 0.5f + i * 1.25f,
        _ => "value " + i,
    };
}
