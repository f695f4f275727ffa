namespace Tossling;

public class EnterText
{
    public static int choseHeads;

    public static int choseTails;
}
