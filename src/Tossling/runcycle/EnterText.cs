namespace Tossling;

/// <summary>The heads-or-tails choice of a run.</summary>
public class EnterText
{
    /// <summary>1 when heads was chosen for the run, else 0.</summary>
    public static int choseHeads;

    /// <summary>1 when tails was chosen for the run, else 0.</summary>
    public static int choseTails;
}
