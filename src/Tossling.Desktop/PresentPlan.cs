namespace Tossling.Desktop;

/// <summary>
/// Decides, frame by frame, what of the kept frame is copied onto the window's back buffer and whether it is
/// swapped onto the window. A frame that changed nothing is neither copied nor swapped while the window is known
/// to still show the last one (the host hears when its picture is lost: uncovered, shown again, resized).
/// Otherwise only the changed rectangles are copied where the driver says the back buffer still holds an earlier
/// frame (its buffer age: 1 for the frame shown last, 2 for the one before; the changes of the frames shown since
/// then are copied too). Where nothing is known, the whole window is copied.
/// </summary>
internal sealed class PresentPlan
{
    // The changes of the frames shown last (newest first), for a back buffer two or three swaps old.
    private readonly DirtyRegion[] _shown = { new(), new() };
    private int _known;
    private bool _screenLost = true;

    /// <summary>What to copy this frame when not <see cref="CopyWhole"/>.</summary>
    public DirtyRegion Copy { get; } = new();

    /// <summary>Whether this frame copies the whole window (the bars beside the canvas included).</summary>
    public bool CopyWhole { get; private set; }

    /// <summary>Whether this frame is swapped onto the window.</summary>
    public bool Swaps { get; private set; } = true;

    /// <summary>The window's picture was lost or replaced (uncovered, shown again, resized, a new device): the next
    /// frame is copied whole and shown even if nothing changed.</summary>
    public void ScreenLost() => _screenLost = true;

    /// <summary>Plans a frame of the kept texture.</summary>
    /// <param name="redrawnWhole">The kept frame was drawn again whole.</param>
    /// <param name="changed">Otherwise, the rectangles drawn again.</param>
    /// <param name="keepsScreen">The host hears when the window's picture is lost, so an unchanged frame may stay unshown.</param>
    /// <param name="age">The back buffer's age as the driver tells it (0: unknown), asked only when it matters.</param>
    public void Plan(bool redrawnWhole, DirtyRegion changed, bool keepsScreen, Func<int>? age)
    {
        Copy.Clear();
        CopyWhole = false;
        Swaps = redrawnWhole || changed.Count > 0 || !keepsScreen || _screenLost;
        if (!Swaps) return;
        var backAge = redrawnWhole || _screenLost ? 0 : age?.Invoke() ?? 0;
        if (backAge >= 1 && backAge - 1 <= _known)
        {
            Copy.AddRegion(changed);
            for (var k = 0; k < backAge - 1; k++) Copy.AddRegion(_shown[k]);
        }
        else CopyWhole = true;
        // What the back buffer of a later frame may lack: this frame's changes (everything after a whole copy).
        if (CopyWhole) _known = 0;
        else
        {
            _shown[1].CopyFrom(_shown[0]);
            _shown[0].CopyFrom(changed);
            _known = Math.Min(_known + 1, _shown.Length);
        }
        _screenLost = false;
    }

    /// <summary>The frame was drawn whole onto the back buffer itself, to be swapped.</summary>
    public void DrawnOnBackBuffer()
    {
        Copy.Clear();
        CopyWhole = false;
        Swaps = true;
        _known = 0;
        _screenLost = false;
    }

    /// <summary>The frame is to be read back from the back buffer although it was planned to stay unshown: it is
    /// copied whole, and swapped. False when the back buffer holds it already.</summary>
    public bool CopyWholeNow()
    {
        if (Swaps) return false;
        Copy.Clear();
        CopyWhole = true;
        Swaps = true;
        _known = 0;
        return true;
    }
}
