using System.Numerics;
using Tossling.Engine;

namespace Tossling.Core;

/// <summary>
/// Where a result pop-up shows. It appears at its spawn point, moved inwards where its text, all the way up its
/// rise, would leave the panel it is drawn on (the board); a pop-up shown while the last one of the same spawn
/// point is still rising starts above that one instead of on it.
/// </summary>
public static class PopUpPlacement
{
    /// <summary>Canvas units kept free between a pop-up's text and the panel's edge (the panel's shadow).</summary>
    public const float PanelMargin = 14f;

    /// <summary>How far above a still rising pop-up the next one of its spawn point starts, in its text's heights.</summary>
    public const float StackStep = 0.55f;

    /// <summary>The centre nearest to <paramref name="wanted"/> at which a pop-up whose text box is
    /// <paramref name="text"/> (canvas units, scale applied) and which rises <paramref name="rise"/> units keeps all
    /// of its text inside the panel.</summary>
    public static Vector2 Inside(Vector2 wanted, Vector2 text, float rise, Vector2 panelCentre, Vector2 panelSize) =>
        RectFit.Inside(wanted, text, panelCentre, panelSize, PanelMargin, rise);

    /// <summary>
    /// Places a pop-up that is being shown: above the last one of its spawn point while that one still rises (or at
    /// the spawn point again when there is no room above), then inside the panel its parent lies on.
    /// </summary>
    public static void Settle(GameObject popUp, GameObject parent)
    {
        var rise = popUp.GetComponent<PopUpRise>();
        var textObject = popUp.Children.Count > 0 ? popUp.Children[0] : null;
        var panel = RectFit.AreaOf(parent);
        if (rise is null || textObject is null || panel is null)
            return;
        float scale = MathF.Abs(popUp.WorldScale.Y);
        var text = textObject.Size * scale;
        float risen = rise.Rise * scale;
        var (panelCentre, panelSize) = panel.WorldRect;
        var at = new Vector2(popUp.Position.X, popUp.Position.Y);

        if (rise.Spawn is { } spawn)
        {
            if (spawn.Last is { } last && !ReferenceEquals(last, rise) && last.IsRising)
            {
                var above = new Vector2(at.X, last.TextTop - text.Y / 2 + text.Y * StackStep);
                var kept = Inside(above, text, risen, panelCentre, panelSize);
                // No room above: start at the spawn point again, where the older pop-ups have risen away.
                if (kept.Y >= above.Y - 0.5f)
                    at = above;
            }
            spawn.Last = rise;
        }
        var placed = Inside(at, text, risen, panelCentre, panelSize);
        popUp.Position = new Vector3(placed.X, placed.Y, popUp.Position.Z);
    }
}

/// <summary>Remembers the last pop-up shown at a spawn point, so that the next one can start above it.</summary>
public sealed class PopUpSpawn : Component
{
    public PopUpRise? Last;

    /// <summary>The spawn's tracker, added the first time a pop-up is taken for it.</summary>
    public static PopUpSpawn Of(GameObject spawn) => spawn.GetComponent<PopUpSpawn>() ?? spawn.AddComponent<PopUpSpawn>();
}
