using Tossling.Engine;

namespace Tossling;

/// <summary>The four challenge runs and their rewards.</summary>
public class Challenges : Component
{
    /// <summary>1 while challenge 1 ("No Auto Flips") is selected or running.</summary>
    public static int isChallenge1Active;

    /// <summary>1 while challenge 2 ("25% Flip Chance") is selected or running.</summary>
    public static int isChallenge2Active;

    /// <summary>1 while challenge 3 is selected or running.</summary>
    public static int isChallenge3Active;

    /// <summary>1 while challenge 4 ("Always Lucky") is selected or running.</summary>
    public static int isChallenge4Active;

    /// <summary>1 once challenge 1 is completed: the FLIP ALL button is unlocked.</summary>
    public static int completedChallenge1;

    /// <summary>1 once challenge 2 is completed: slots 1 to 5 always succeed.</summary>
    public static int completedChallenge2;

    /// <summary>1 once challenge 3 is completed: slot 1 always succeeds and pays the extra term.</summary>
    public static int completedChallenge3;

    /// <summary>1 once challenge 4 is completed: lucky coins may reach 15 % chance, and the caps of the odds items change.</summary>
    public static int completedChallenge4;

    /// <summary>5 while challenge 3 runs, else 0; an additive term of every manual gain.</summary>
    public static float chall3Bonus;

    /// <summary>The second wait of the end of a manual flip; only ever 0.</summary>
    public static float wait5Seconds;
}
