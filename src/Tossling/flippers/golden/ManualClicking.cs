namespace Tossling;

/// <summary>The auto-flips switch: manual mode and its Flip All bonus.</summary>
public class ManualClicking
{
    /// <summary>1 in manual mode, 0 in auto mode.</summary>
    public static int isSwitchOff;

    /// <summary>Extra gain of every automatic success while in manual mode (0 in auto mode).</summary>
    public static float flipAllBonus;
}
