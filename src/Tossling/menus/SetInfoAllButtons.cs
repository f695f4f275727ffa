namespace Tossling;

/// <summary>Where and how large the hover tooltips are drawn on the phone build.</summary>
public class SetInfoAllButtons
{
    public static float xpos;
    public static float ypos;
    public static float scale;
}
