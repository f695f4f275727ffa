using System.Collections;
using System.Numerics;
using Tossling.Engine;
using Tossling.Localisation;
using Tossling.Records;

namespace Tossling.Core;

/// <summary>Which queue of the pool a pop-up comes from: its look, chosen by the flip's outcome.</summary>
public enum PopUpQueue
{
    /// <summary>The look of a successful flip, whichever side the coin shows.</summary>
    Heads,

    /// <summary>The look of a miss, whichever side the coin shows.</summary>
    Tails,

    /// <summary>The look of a lucky coin.</summary>
    Lucky,
}

/// <summary>What the coin shows at the end of a flip: the pop-up's first word and the statistic it counts.</summary>
public enum CoinFace
{
    Heads,
    Tails,
    Lucky,
}

/// <summary>
/// The result pop-up of a flip, shared by taps, auto flippers and golden flippers: take one from the pool at
/// the start of the flip, keep it hidden with its text written, then show it, count the result, move it
/// under the pop-ups' parent and hand it back to the pool when the flip ends.
/// </summary>
public static class ResultPopUp
{
    /// <summary>The first word of a pop-up: the side (or lucky coin) the coin shows.</summary>
    public static string SideWord(CoinFace face) => face switch
    {
        CoinFace.Heads => LocalizationStrings.heads,
        CoinFace.Tails => LocalizationStrings.tails,
        _ => LocalizationStrings.luckyCoin,
    };

    /// <summary>Text of a paying result: side word, "+", the amount in coin words ("HEADS! +1.5 Thousand Coins").</summary>
    public static string PaidText(CoinFace face, float amount) =>
        string.Concat(SideWord(face), "+", CoinFormat.CoinWords(amount));

    /// <summary>Text of a miss: side word, "+0" and the coins word ("TAILS! +0 Coins").</summary>
    public static string MissText(CoinFace face) => string.Concat(SideWord(face), "+0", LocalizationStrings.coins);

    /// <summary>Pop-up scale for the slot count n on the current screen.</summary>
    public static float Scale(int extraSlots) => Scale(extraSlots, Display.ScreenWidth, Display.ScreenHeight);

    /// <summary>
    /// Pop-up scale for the slot count n: a screen of exactly 1920 x 1080 pixels takes the first column,
    /// every other size (portrait included) the second.
    /// </summary>
    public static float Scale(int extraSlots, int screenWidth, int screenHeight)
    {
        bool designScreen = screenWidth == 1920 && screenHeight == 1080;
        return extraSlots switch
        {
            <= 2 => designScreen ? 0.75f : 0.6f,
            <= 7 => designScreen ? 0.7f : 0.55f,
            <= 9 => designScreen ? 0.6f : 0.5f,
            10 => designScreen ? 0.55f : 0.47f,
            <= 14 => designScreen ? 0.5f : 0.46f,
            <= 17 => designScreen ? 0.45f : 0.43f,
            _ => designScreen ? 0.4f : 0.41f,
        };
    }

    /// <summary>
    /// Start of a flip: takes a pop-up from <paramref name="queue"/>, places it at the spawn point's world
    /// position, hides it, writes <paramref name="text"/> into its first child's text and scales it.
    /// </summary>
    public static GameObject Take(PopUpQueue queue, GameObject spawn, string text, float scale)
    {
        var pool = Pool;
        var popUp = queue switch
        {
            PopUpQueue.Heads => pool.GetHeadsFromPool(),
            PopUpQueue.Tails => pool.GetTailsFromPool(),
            _ => pool.GetLuckyFromPool(),
        };
        popUp.Position = spawn.Position;
        popUp.SetActive(false);
        popUp.Children[0].RequireComponent<Text>().Content = text;
        popUp.LocalScale = new Vector3(scale);
        if (popUp.GetComponent<PopUpRise>() is { } rise)
            rise.Spawn = PopUpSpawn.Of(spawn);
        return popUp;
    }

    /// <summary>
    /// End of a flip: shows the pop-up, counts what the coin showed, moves it under
    /// <paramref name="parent"/> (keeping where it is on screen; then inside the board, and above a pop-up of the
    /// same spawn point that still rises) and returns it to the queue it came from.
    /// </summary>
    public static void Reveal(GameObject popUp, PopUpQueue queue, CoinFace face, GameObject parent)
    {
        popUp.SetActive(true);
        CountShown(face);
        popUp.SetParent(parent, worldPositionStays: true);
        PopUpPlacement.Settle(popUp, parent);
        Pool.ReturnToPool(queue, popUp);
    }

    /// <summary>
    /// A whole pop-up routine without extras: <see cref="Take"/> at once, wait <paramref name="wait"/>
    /// seconds, then <see cref="Reveal"/>. Start it with the owning component's StartRoutine.
    /// </summary>
    public static IEnumerator Show(PopUpQueue queue, CoinFace face, string text, GameObject spawn, GameObject parent, float scale, float wait)
    {
        var popUp = Take(queue, spawn, text, scale);
        yield return new WaitForSeconds(wait);
        Reveal(popUp, queue, face, parent);
    }

    /// <summary>Adds 1 to the statistic of what the coin showed.</summary>
    public static void CountShown(CoinFace face)
    {
        switch (face)
        {
            case CoinFace.Heads: StatsAll.headsFlippedAmount += 1f; break;
            case CoinFace.Tails: StatsAll.tailsFlippedAmount += 1f; break;
            default: StatsAll.luckyCoinsAmount += 1f; break;
        }
    }

    private static ObjectPool Pool =>
        ObjectPool.instance is { } pool && !pool.GameObject.IsDestroyed
            ? pool
            : throw new InvalidOperationException("The scene has no result pop-up pool (ObjectPool).");
}
