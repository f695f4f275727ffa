
namespace Tossling.Desktop.Tests;

/// <summary>
/// The few texts the layout checks know not to fit, each with why; a fault of any other text fails. Remove a row
/// when its text fits.
/// </summary>
internal static class KnownOverflows
{
    private readonly record struct Row(string Widget, int? Language, bool? Phone, string Why);

    private static readonly Row[] Rows =
    {
        // The given Russian names need three lines at the text floor: a tree node's face holds two, and the tree has
        // no room for taller or wider nodes.
        new("extraSpecialUpgrade1", Language.Russian, null, "three lines in a node"),
        new("extraSpecialUpgrade2", Language.Russian, null, "three lines in a node"),
        new("extraSpecialUpgrade3", Language.Russian, null, "three lines in a node"),
        new("extraExtraSpecialUpgrade1", Language.Russian, null, "three lines in a node"),
        // Two given Russian achievement labels need three lines at the floor in a cell of the achievements grid.
        new("ach73", Language.Russian, null, "three lines in an achievement cell"),
        new("ach74", Language.Russian, null, "three lines in an achievement cell"),
    };

    /// <summary>Whether a fault of this text widget, in this language and build, is one of the known ones.</summary>
    public static bool Known(string widget, int language, bool phone) =>
        Rows.Any(r => r.Widget == widget && (r.Language is null || r.Language == language) && (r.Phone is null || r.Phone == phone));
}
