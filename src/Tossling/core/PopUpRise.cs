using System.Numerics;
using Tossling.Engine;

namespace Tossling.Core;

/// <summary>Lets a result pop-up's text rise a little and fade out while the pop-up is shown.</summary>
public class PopUpRise : Component
{
    /// <summary>Units the text rises over <see cref="Seconds"/>.</summary>
    public float Rise = 60f;

    /// <summary>Seconds until the text has faded.</summary>
    public float Seconds = ObjectPool.ShowSeconds;

    /// <summary>The spawn point the pop-up was last taken for.</summary>
    public PopUpSpawn? Spawn;

    private GameObject? textObject;
    private Text? text;
    private Color baseColor;
    private float elapsed;

    protected override void Awake()
    {
        textObject = GameObject.Children.Count > 0 ? GameObject.Children[0] : null;
        text = textObject?.GetComponent<Text>();
        if (text is not null)
            baseColor = text.Color;
    }

    /// <summary>Shown and not yet at the top of its rise.</summary>
    public bool IsRising => GameObject.ActiveInHierarchy && elapsed < Seconds;

    /// <summary>Canvas y of the top of the text where it stands now.</summary>
    public float TextTop
    {
        get
        {
            if (textObject is null)
                return GameObject.Position.Y;
            return textObject.Position.Y + textObject.Size.Y * MathF.Abs(textObject.WorldScale.Y) / 2;
        }
    }

    protected override void OnEnable()
    {
        elapsed = 0f;
        Apply();
    }

    protected override void Update()
    {
        elapsed += GameTime.DeltaTime;
        Apply();
    }

    private void Apply()
    {
        if (textObject is null || text is null)
            return;
        float t = Seconds > 0f ? Math.Clamp(elapsed / Seconds, 0f, 1f) : 1f;
        textObject.LocalPosition = new Vector3(0f, Rise * t, 0f);
        text.Color = baseColor.WithAlpha(baseColor.A * (1f - t * t));
    }
}
