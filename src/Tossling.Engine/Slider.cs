namespace Tossling.Engine;

/// <summary>A horizontal slider. Setting <see cref="Value"/> clamps it and raises the change event when it changes.
/// A press on its rectangle moves the handle there, and the handle follows the pointer while it is held.</summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler
{
    private float _value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public ValueEvent<float> OnValueChanged { get; private set; } = new();

    public float Value
    {
        get => _value;
        set
        {
            var v = Math.Clamp(value, MinValue, MaxValue);
            if (v == _value) return;
            _value = v;
            OnValueChanged.Invoke(v);
        }
    }

    /// <summary>Sets the value without raising the change event (loading saved settings).</summary>
    public void SetValueWithoutNotify(float value) => _value = Math.Clamp(value, MinValue, MaxValue);

    /// <summary>The normalised position 0..1 of the handle.</summary>
    public float Normalized => MaxValue > MinValue ? (Value - MinValue) / (MaxValue - MinValue) : 0f;

    public void OnPointerDown() => FollowPointer();

    public void OnDrag() => FollowPointer();

    private void FollowPointer()
    {
        if (EngineServices.Engine?.Pointer is { } pointer) SetFromCanvasX(pointer.Position.X);
    }

    /// <summary>Moves the handle to a canvas x inside the slider's rectangle.</summary>
    public void SetFromCanvasX(float x)
    {
        var (c, size) = GameObject.WorldRect;
        if (size.X <= 0) return;
        var t = Math.Clamp((x - (c.X - size.X / 2)) / size.X, 0f, 1f);
        Value = MinValue + t * (MaxValue - MinValue);
    }

    protected override void OnCopied() => OnValueChanged = OnValueChanged.Copy();
}
