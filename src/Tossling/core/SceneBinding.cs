using Tossling.Engine;

namespace Tossling.Core;

/// <summary>
/// Scene wiring, done once when a screen is built: the board's per-slot objects for the screens built after it
/// (name + slot number) and the binding of a button to its handler.
/// </summary>
public static class SceneBinding
{
    /// <summary>Scene objects <paramref name="prefix"/>1 .. <paramref name="prefix"/>21 of a scene being built,
    /// indexed by slot (element 0 unused, null). Throws, naming the object, when one is missing.</summary>
    public static GameObject[] PerSlot(Scene scene, string prefix)
    {
        var objects = new GameObject[SlotLayout.SlotCount + 1];
        for (int slot = 1; slot <= SlotLayout.SlotCount; slot++)
            objects[slot] = scene.Find(prefix + slot);
        return objects;
    }

    /// <summary>The <typeparamref name="T"/> on each of the per-slot objects <paramref name="prefix"/>1..21 of a scene being built.</summary>
    public static T[] PerSlot<T>(Scene scene, string prefix) where T : class
    {
        var objects = PerSlot(scene, prefix);
        var found = new T[objects.Length];
        for (int slot = 1; slot < objects.Length; slot++)
            found[slot] = objects[slot].RequireComponent<T>();
        return found;
    }

    /// <summary>Binds the click of <paramref name="button"/> (an object with a <see cref="Button"/>) to
    /// <paramref name="handler"/>.</summary>
    public static void BindClick(GameObject button, Action handler) =>
        button.RequireComponent<Button>().OnClick.AddListener(handler);
}
