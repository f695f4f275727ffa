namespace Tossling.Engine;

/// <summary>A choice among options; a click opens the list (drawn by the host) and the next click picks one.</summary>
public sealed class Dropdown : Component, IPointerClickHandler
{
    private int _value;

    public List<string> Options { get; private set; } = new();
    public ValueEvent<int> OnValueChanged { get; private set; } = new();
    public bool IsOpen { get; set; }

    /// <summary>The font asset of the shown text and the options (none: the host's default).</summary>
    public string? Font { get; set; }

    /// <summary>Text shown in the closed dropdown; refreshed by <see cref="RefreshShownValue"/>.</summary>
    public string ShownText { get; private set; } = "";

    public int Value
    {
        get => _value;
        set
        {
            var v = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
            if (v == _value) { RefreshShownValue(); return; }
            _value = v;
            RefreshShownValue();
            OnValueChanged.Invoke(v);
        }
    }

    public void SetValueWithoutNotify(int value)
    {
        _value = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        RefreshShownValue();
    }

    public void RefreshShownValue() => ShownText = _value >= 0 && _value < Options.Count ? Options[_value] : "";

    public void OnPointerClick() => IsOpen = !IsOpen;

    protected override void OnCopied()
    {
        Options = new List<string>(Options);
        OnValueChanged = OnValueChanged.Copy();
    }
}
