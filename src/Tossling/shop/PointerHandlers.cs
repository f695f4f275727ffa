using Tossling.Engine;
using Tossling.Records;

namespace Tossling.Shop;

/// <summary>Sets and resets the hardware cursor image.</summary>
internal static class ShopCursor
{
    public const string Hand = "cursor_hand";

    public static void Set(string? image) => Display.CursorImage = image;
    public static void Reset() => Display.CursorImage = null;
}

/// <summary>Scene objects a pointer handler shows or hides, handed over by the scene builder.</summary>
public abstract class PointerObjectList : Component
{
    internal GameObject[] Objects = null!;

    private protected void SetAll(bool shown)
    {
        foreach (var o in Objects) o.SetActive(shown);
    }
}

/// <summary>On desktop, the hand cursor while the pointer is over the object.</summary>
public abstract class HandCursorHover : Component, IPointerEnterHandler, IPointerExitHandler
{
    public string cursor1 = ShopCursor.Hand;

    public void OnPointerEnter()
    {
        if (!LoadSaves.isMobileBuild) ShopCursor.Set(cursor1);
    }

    public void OnPointerExit()
    {
        if (!LoadSaves.isMobileBuild) ShopCursor.Reset();
    }
}

/// <summary>Over a clickable scene object on desktop: the hand cursor while the pointer is over it.</summary>
public sealed class cursorHover : HandCursorHover { }

/// <summary>Over a scrollable list on desktop: the hand cursor while the pointer is over it.</summary>
public sealed class HoverOverScroll : HandCursorHover { }

/// <summary>Gives back the default cursor whenever its window is closed.</summary>
public sealed class bugCursorFix : Component
{
    // Set by the shop's builder.
    internal GameObject _objectToAdd = null!;

    protected override void Update()
    {
        if (!_objectToAdd.ActiveInHierarchy) ShopCursor.Reset();
    }
}

/// <summary>
/// The background on desktop: reaching it resets the cursor, hides every mute overlay and tooltip, closes the
/// auto-buyer's panel and hides the tooltip holders.
/// </summary>
public sealed class hoverOverBackground : Component, IPointerEnterHandler, IPointerExitHandler
{
    // Set once the golden flippers and the run cycle are built: every slot's mute overlay (the board's, then the
    // golden slots') and the tooltips that open on hover (the shop's, Flip All's and Endless Inflation's).
    internal GameObject[] _muteOverlays = null!, _tooltips = null!;
    internal GameObject[] _holders = Array.Empty<GameObject>();
    // Set by the shop's builder: the auto-buyer's panel and its entry's two buttons.
    internal GameObject _autoList = null!, _autoButton = null!, _autoButton2 = null!;

    public void OnPointerEnter()
    {
        if (LoadSaves.isMobileBuild) return;
        ShopCursor.Reset();
        foreach (var o in _muteOverlays) o.SetActive(false);
        foreach (var o in _tooltips) o.SetActive(false);
        _autoList.SetActive(false);
        _autoButton.SetActive(true);
        _autoButton2.SetActive(false);
        foreach (var o in _holders) o.SetActive(false);
    }

    public void OnPointerExit()
    {
        if (!LoadSaves.isMobileBuild) ShopCursor.Reset();
    }
}

/// <summary>Entering the shop on desktop shows the tooltip holders again.</summary>
public sealed class setHoversBack : PointerObjectList, IPointerEnterHandler
{
    public void OnPointerEnter()
    {
        if (!LoadSaves.isMobileBuild) SetAll(true);
    }
}

/// <summary>Hides the tooltips of the first chain rows when the pointer enters (desktop and phones).</summary>
public sealed class AllHover : PointerObjectList, IPointerEnterHandler
{
    public void OnPointerEnter() => SetAll(false);
}

/// <summary>Hides the tooltips of chain rows 1 and 2 when the pointer enters (desktop and phones).</summary>
public sealed class upgradesHoverBugFix : PointerObjectList, IPointerEnterHandler, IPointerExitHandler
{
    public void OnPointerEnter() => SetAll(false);
    public void OnPointerExit() { }
}

/// <summary>Over a flipper slot on desktop: shows the slot's mute overlay (the background hides it again).</summary>
public sealed class flipperHoveOver : PointerObjectList, IPointerEnterHandler
{
    public void OnPointerEnter()
    {
        if (!LoadSaves.isMobileBuild) SetAll(true);
    }
}

/// <summary>The tooltip of a tab or of a control outside the shop (Flip All, Endless Inflation): opens on hover on
/// desktop, by <see cref="SetFrame"/> (its info button) on phones.</summary>
public sealed class HoverOverTabs : Component, IPointerEnterHandler, IPointerExitHandler
{
    // Set by the builder of the control: the tooltip and the anchor where it stands when it opens.
    internal GameObject _textBar = null!, _transformBar = null!;

    /// <summary>Gives <paramref name="control"/> the tooltip <paramref name="tip"/>, which opens at <paramref name="anchor"/>.</summary>
    internal static HoverOverTabs Add(GameObject control, GameObject tip, GameObject anchor)
    {
        var hover = control.AddComponent<HoverOverTabs>();
        (hover._textBar, hover._transformBar) = (tip, anchor);
        return hover;
    }

    public void OnPointerEnter()
    {
        if (!LoadSaves.isMobileBuild) SetFrame();
    }

    public void OnPointerExit()
    {
        if (!LoadSaves.isMobileBuild) _textBar.SetActive(false);
    }

    // A tab hidden under the pointer (its panel opened, its strip switched) hears no exit: its caption goes with it.
    protected override void OnDisable()
    {
        if (!LoadSaves.isMobileBuild) _textBar.SetActive(false);
    }

    public void SetFrame()
    {
        _textBar.SetActive(true);
        ShopTooltips.Place(_textBar, _transformBar);
    }
}
