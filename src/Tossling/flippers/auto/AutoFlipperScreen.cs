using System.Globalization;
using System.Numerics;
using Tossling.Engine;
using static Tossling.SceneBuild;
using Tossling.Core;
using Tossling.Shop;

namespace Tossling.Flippers.Auto;

/// <summary>
/// Puts an auto flipper on every slot of the board, bought or not: under slot K's object <c>empty</c>K an object
/// carrying the slot's flipper class, its two flip-sound sources, its lucky-sound source and the spawn point of
/// its result pop-ups, just above the coin. A slot hidden by the layout takes its flipper with it. The owned flippers are
/// switched on at scene start by the shop register (<see cref="PurchaseLog.StartFlippers"/>).
/// </summary>
public static class AutoFlipperScreen
{
    // Scene names; slot K's objects end in the number K.
    public const string HostName = "autoFlipper";
    public const string FlipSoundName = "autoCoinFlipSound";
    public const string FlipSound2Name = "autoCoinFlipSoundB";
    public const string LuckySoundName = "luckyCoinEffect";
    public const string SpawnPointName = "transformPopUp";

    private static readonly SlotFlipper.FlipperObjects Names =
        new(FlipSoundName, FlipSound2Name, LuckySoundName, BoardScreen.SlotCoinName, SpawnPointName);

    /// <summary>Adds the 21 auto flippers to the board's slots; call it after the board is built.</summary>
    public static void Build(Scene scene)
    {
        for (int slot = 1; slot <= SlotLayout.SlotCount; slot++)
        {
            string number = slot.ToString(CultureInfo.InvariantCulture);
            var host = Box(scene, HostName + number, scene.Find(BoardScreen.SlotName(slot)), Vector3.Zero, Vector2.Zero);
            SlotFlipper.BuildInto(scene, host, slot, Names, BoardScreen.PopUpSpawnOffset, AutoCoins.AddTo);
        }
    }
}
