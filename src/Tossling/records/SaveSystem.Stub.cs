using Tossling.Engine;

namespace Tossling;

// STUB, to be deleted when the save cycle lands: it stands in for the full save that the menus call. The real
// SaveSystem (records) writes the periodic set of keys; this one writes nothing and only flushes the store.
public partial class SaveSystem : Component
{
    /// <summary>Stand-in for the full save: flushes the settings store, writes no key.</summary>
    public void SaveEverything() => SaveStore.Save();
}
