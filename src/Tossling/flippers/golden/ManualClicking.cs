namespace Tossling;

public class ManualClicking
{
    /// <summary>1 in manual mode, 0 in auto mode.</summary>
    public static int isSwitchOff;
}
