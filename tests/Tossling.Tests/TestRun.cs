using System.Globalization;
using System.Runtime.CompilerServices;
using Tossling.Testing;

namespace Tossling.Tests;

/// <summary>What the whole run needs before its first test, in whatever order the runner takes the tests.</summary>
internal static class TestRun
{
    [ModuleInitializer]
    internal static void Prepare()
    {
        // The game prints numbers in the device's culture; the tests check exact texts ("1.5 Thousand Coins"), so
        // the run uses the invariant culture whatever the machine's locale is. A test about another culture sets it.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;

        // Some tests set statics of the game without a harness; the state every harness start puts back is noted
        // before any of them runs, not at the first start, wherever that falls in the order.
        GameHarness.RecordInitialState();
    }
}
