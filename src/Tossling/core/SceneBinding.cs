using System.Reflection;
using Tossling.Engine;

namespace Tossling;

/// <summary>
/// Scene wiring by name, done once when a screen is built or a component is created: the per-slot objects
/// of the board (name + slot number) and the binding of a button to a component's public handler.
/// </summary>
public static class SceneBinding
{
    /// <summary>Scene objects <paramref name="prefix"/>1 .. <paramref name="prefix"/>21, indexed by slot
    /// (element 0 unused, null). Throws, naming the object, when one is missing.</summary>
    public static GameObject[] PerSlot(Component owner, string prefix)
    {
        var objects = new GameObject[SlotLayout.SlotCount + 1];
        for (int slot = 1; slot <= SlotLayout.SlotCount; slot++)
            objects[slot] = owner.FindObject(prefix + slot);
        return objects;
    }

    /// <summary>The <typeparamref name="T"/> on each of the per-slot objects <paramref name="prefix"/>1..21.</summary>
    public static T[] PerSlot<T>(Component owner, string prefix) where T : class
    {
        var objects = PerSlot(owner, prefix);
        var found = new T[objects.Length];
        for (int slot = 1; slot < objects.Length; slot++)
            found[slot] = objects[slot].RequireComponent<T>();
        return found;
    }

    /// <summary>Binds the click of <paramref name="button"/> to the public parameterless method
    /// <paramref name="handler"/> of <paramref name="target"/>, as a scene binds a button to a handler by name.</summary>
    public static void BindClick(GameObject button, object target, string handler)
    {
        var method = target.GetType().GetMethod(handler, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes)
            ?? throw new InvalidOperationException($"{target.GetType().Name} has no public handler '{handler}' for '{button.Path}'.");
        button.RequireComponent<Button>().OnClick.AddListener(method.CreateDelegate<Action>(target));
    }
}
