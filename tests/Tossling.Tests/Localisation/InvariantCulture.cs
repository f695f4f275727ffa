using System.Globalization;

namespace Tossling.Tests.Localisation;

/// <summary>Numbers follow the device's culture; these tests pin it to the invariant one (a full stop).</summary>
public abstract class InvariantCulture : IDisposable
{
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    protected InvariantCulture() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose() => CultureInfo.CurrentCulture = _culture;
}
