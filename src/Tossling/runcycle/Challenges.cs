using Tossling.Engine;

namespace Tossling;

/// <summary>The challenges.</summary>
public class Challenges : Component
{
    /// <summary>1 once challenge 1 (2, 3, 4) has been completed, else 0.</summary>
    public static int completedChallenge1;
    public static int completedChallenge2;
    public static int completedChallenge3;
    public static int completedChallenge4;
}
