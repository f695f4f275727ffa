namespace Tossling;

/// <summary>The four challenge runs and their rewards.</summary>
public class Challenges
{
    /// <summary>1 once challenge 2 is completed: slots 1 to 5 always succeed.</summary>
    public static int completedChallenge2;

    /// <summary>1 once challenge 3 is completed: slot 1 always succeeds and pays the extra term.</summary>
    public static int completedChallenge3;

    /// <summary>5 while challenge 3 runs, else 0; an additive term of every manual gain.</summary>
    public static float chall3Bonus;

    /// <summary>The second wait of the end of a manual flip; only ever 0.</summary>
    public static float wait5Seconds;
}
