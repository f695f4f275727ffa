namespace Tossling;

public class Challenges
{
    public static int isChallenge1Active;
    public static int isChallenge2Active;
    public static int isChallenge4Active;
    public static int completedChallenge4;
}
