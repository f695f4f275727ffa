namespace Tossling.Engine;

public enum Key { LeftControl, RightControl, Escape, Space, Enter, LeftShift, F11 }

/// <summary>Keys held now and keys pressed this frame; the host feeds it.</summary>
public sealed class InputState
{
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _pressed = new();

    public void SetHeld(Key key, bool held)
    {
        if (held) { if (_held.Add(key)) _pressed.Add(key); }
        else _held.Remove(key);
    }

    /// <summary>A press this frame (also for a key released again before the frame ran).</summary>
    public void Pressed(Key key) => _pressed.Add(key);

    public bool IsHeld(Key key) => _held.Contains(key);
    public bool WasPressed(Key key) => _pressed.Contains(key);
    internal void EndFrame() => _pressed.Clear();
}

public static class Input
{
    public static bool GetKey(Key key) => EngineServices.Current?.Input.IsHeld(key) ?? false;
    public static bool GetKeyDown(Key key) => EngineServices.Current?.Input.WasPressed(key) ?? false;
}
