using System.Numerics;
using Tossling.Engine;
using Tossling.Testing;

namespace Tossling.Tests.AutoFlippers;

/// <summary>The flip cycle of an auto flipper: when it starts, how long it pauses and flips, what it plays and
/// counts, and how owned flippers come back on when the game starts again.</summary>
[Collection("Game")]
public sealed class AutoFlipCycleTests
{
    private const double Step = 1.0 / 75.0;

    [Fact]
    public void One_auto_flip_runs_from_the_pause_to_its_credit()
    {
        using var game = Autos.Start();
        GlobalCoinMaker.coinsPerFlipUpgrades = 1;
        MainButtonClick.coinsPerClick = 5f;
        EnterText.choseHeads = 1;
        game.Random.Script(1, 202, 150);
        var flipper = game.Flipper(1);

        AutoCoin.ascendedAuto1 = 1;
        game.Frame();
        Assert.True(flipper.CreatingCoin);
        double started = game.Time;
        // Lowering the flag during the cycle stops the slot after it, but this cycle still shows and pays.
        AutoCoin.ascendedAuto1 = 0;

        int pauseFrames = game.FramesUntil(() => StatsAll.flippedAmount == 1f);
        double drawn = game.Time;
        Assert.True(drawn - started >= 0.17 - 1e-6, $"flipped after {drawn - started} s");
        Assert.Equal((int)Math.Ceiling(0.17 / Step - 1e-6) + 1, pauseFrames); // 0.17 s, then one more frame

        var popUp = game.PopUp("HEADS! +5 Coins");
        Assert.False(popUp.ActiveSelf);
        Assert.StartsWith(ObjectPool.HeadsTemplateName, popUp.Name);
        Assert.Equal(game.Find(AutoFlipperScreen.SpawnPointName + 1).Position, popUp.Position);
        Assert.Equal(new Vector3(0.75f), popUp.LocalScale);
        Assert.Equal(0f, GlobalCoins.CoinCount);

        game.FramesUntil(() => GlobalCoins.CoinCount > 0f);
        double credited = game.Time - drawn;
        Assert.InRange(credited, MainButtonClick.AnimTime - 1e-6, MainButtonClick.AnimTime + Step);
        Assert.Equal(5f, GlobalCoins.CoinCount);
        Assert.True(popUp.ActiveInHierarchy);
        Assert.Equal(1f, StatsAll.headsFlippedAmount);
        Assert.False(flipper.CreatingCoin);

        game.Advance(3);
        Assert.Equal(1f, StatsAll.flippedAmount);
        Assert.Equal(5f, GlobalCoins.CoinCount);
        Assert.False(popUp.ActiveSelf); // the pool hid it again
    }

    [Fact]
    public void A_raised_flag_keeps_the_slot_flipping_about_every_one_and_a_half_seconds()
    {
        using var game = Autos.Start();
        GlobalCoinMaker.coinsPerFlipUpgrades = 1;
        EnterText.choseHeads = 1;
        AutoCoin.ascendedAuto1 = 1;
        game.Advance(10);
        // 0.17 s and a frame, then 1.26 s; the next cycle starts in the frame of the result: 109 frames of
        // 1/75 s per flip, so 7 flips in 750 frames and the seventh result still to come.
        Assert.Equal(7f, StatsAll.flippedAmount);
        Assert.Equal(6f, Autos.ResultsCounted);
    }

    /// <summary>Slot 1 waits the pause seconds first and then a frame; the other slots a frame first. A long frame
    /// followed by a short one tells the two apart.</summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(5, false)]
    [InlineData(21, false)]
    public void Slot_one_pauses_seconds_then_a_frame_the_others_a_frame_then_seconds(int slot, bool flippedAfterLongFrame)
    {
        using var game = Autos.Start(extraSlots: 20);
        GlobalCoinMaker.coinsPerFlipUpgrades = 21;
        EnterText.choseHeads = 1;
        RunFlags.Auto.Set(slot, 1);
        game.Frame();
        RunFlags.Auto.Set(slot, 0);
        Assert.True(game.Flipper(slot).CreatingCoin);

        game.Engine.Frame(0.2);
        game.Engine.Frame(0.001);
        Assert.Equal(flippedAfterLongFrame ? 1f : 0f, StatsAll.flippedAmount);
        game.Engine.Frame(0.17);
        Assert.Equal(1f, StatsAll.flippedAmount);
    }

    /// <summary>Only a flag of exactly 1 starts a cycle; with no flipper owned the busy test is skipped, so a raised
    /// flag starts one cycle in every frame, and each of them still shows and pays.</summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, 0)]
    [InlineData(-1, 1, 0)]
    [InlineData(1, 0, 3)]
    public void Cycles_started_by_flag_value_and_ownership(int flag, int owned, int expectedCycles)
    {
        using var game = Autos.Start();
        GlobalCoinMaker.coinsPerFlipUpgrades = owned;
        EnterText.choseHeads = 1;
        game.Random.Script(1, 202, 150, 150, 150);
        for (int frame = 0; frame < 3; frame++)
        {
            AutoCoin.ascendedAuto1 = flag; // raised again in case the frame's rules cleared it
            game.Frame();
        }
        AutoCoin.ascendedAuto1 = 0;
        game.Advance(2);
        Assert.Equal(expectedCycles, StatsAll.flippedAmount);
        Assert.Equal(expectedCycles, StatsAll.headsFlippedAmount);
        Assert.Equal(expectedCycles, GlobalCoins.CoinCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Phones_fire_the_flip_trigger_and_desktop_plays_the_slot_video(bool phone)
    {
        using var game = Autos.Start(extraSlots: 3, phone: phone);
        GlobalCoinMaker.coinsPerFlipUpgrades = 4;
        EnterText.choseHeads = 1;
        game.FlipOnce(4);
        var coin = game.Find(BoardScreen.SlotCoinName + 4);
        var animator = coin.RequireComponent<Animator>();
        var video = coin.RequireComponent<VideoPlayer>();
        Assert.Equal(phone ? 1 : 0, animator.TriggerCount);
        Assert.Equal(phone ? TestingNewAnim.FlipTrigger : null, animator.LastTrigger);
        Assert.Equal(phone ? 0 : 1, video.PlayCount);
        Assert.Equal(0, game.Find(BoardScreen.SlotCoinName + 3).RequireComponent<VideoPlayer>().PlayCount);
    }

    /// <summary>Each slot reads its own mute flag, slots 16 to 19 included; a muted slot draws no sound at all
    /// and still flips, shows and pays.</summary>
    [Theory]
    [InlineData(3, 3, false)]
    [InlineData(3, 4, true)]
    [InlineData(16, 16, false)]
    [InlineData(16, 17, true)]
    [InlineData(19, 19, false)]
    [InlineData(19, 18, true)]
    public void A_muted_slot_flips_in_silence(int mutedSlot, int flippingSlot, bool sounds)
    {
        var store = new MemorySaveStore();
        store.SetInt(FlipperMute.KeyOf(mutedSlot), 1);
        using var game = Autos.Start(extraSlots: 20, store: store);
        GlobalCoinMaker.coinsPerFlipUpgrades = 21;
        EnterText.choseHeads = 1;
        game.Random.Script(1, 202, 150);
        int soundDraws = SoundDraws(game);

        game.FlipOnce(flippingSlot);
        game.Advance(1.5);

        var played = game.PlayedSounds.Where(p => p.Source is { } s && s.EndsWith(flippingSlot.ToString(), StringComparison.Ordinal)
            && s.StartsWith("autoCoinFlipSound", StringComparison.Ordinal)).ToList();
        Assert.Equal(sounds ? 1 : 0, played.Count);
        Assert.Equal(sounds ? 1 : 0, SoundDraws(game) - soundDraws);
        if (sounds)
            Assert.Contains(played[0].Clip, new[] { MainButtonClick.FlipClip, MainButtonClick.FlipClip2 });
        Assert.Equal(1f, GlobalCoins.CoinCount);
        Assert.Equal(1f, StatsAll.headsFlippedAmount);
    }

    [Fact]
    public void The_flip_sound_draw_picks_one_of_the_two_sources()
    {
        using var game = Autos.Start();
        GlobalCoinMaker.coinsPerFlipUpgrades = 1;
        EnterText.choseHeads = 1;
        game.Random.Script(1, 3, 1, 2);
        game.FlipOnce(1);
        game.Advance(1.5);
        game.FlipOnce(1);
        var sounds = game.PlayedSounds.Where(p => p.Source?.StartsWith("autoCoinFlipSound", StringComparison.Ordinal) == true).ToList();
        Assert.Equal(new[] { ("autoCoinFlipSound1", MainButtonClick.FlipClip), ("autoCoinFlipSoundB1", MainButtonClick.FlipClip2) },
            sounds.Select(p => (p.Source!, p.Clip)).ToArray());
    }

    private static int SoundDraws(GameHarness game) => game.Random.Calls.Count(c => c.Min == 1 && c.Max == 3);

    /// <summary>When the game starts with flippers owned, each owned slot's tap is hidden at once and its run flag
    /// goes up after a delay drawn from its own bounds (slot 2 never before 1 s, slot 12 always within 0.2 s);
    /// slots not owned stay off.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Owned_flippers_come_back_on_after_their_restart_delays(int seed)
    {
        using var game = GameHarness.Start(new HarnessOptions
        {
            Seed = seed,
            Store = StoreWithSlots(12),
            BeforeStart = () => GlobalCoinMaker.coinsPerFlipUpgrades = 12,
        });
        Assert.False(game.IsShown("tossling1"));
        Assert.False(game.IsShown("tossling12"));
        Assert.True(game.IsShown("tossling13"));

        (double At, int Slot, int Flag)[] expected =
        {
            (0.09, 1, 0), (0.09, 12, 0), (0.21, 12, 1), (0.99, 2, 0), (1.21, 2, 1), (1.86, 1, 1), (1.86, 3, 1), (5, 13, 0),
        };
        foreach (var e in expected)
        {
            game.Advance(e.At - game.Time);
            Assert.Equal(e, (e.At, e.Slot, RunFlags.Auto.Get(e.Slot)));
        }
    }

    private static MemorySaveStore StoreWithSlots(int extraSlots)
    {
        var store = new MemorySaveStore();
        store.SetInt(SaveKeys.SavedNumberOfCoinFlips.Name, extraSlots);
        return store;
    }

    /// <summary>Twenty-one flippers in the middle of their flips cost the frame nothing on the heap.</summary>
    [Fact]
    public void Frames_with_every_flipper_flipping_allocate_nothing()
    {
        using var game = Autos.Start(extraSlots: 20);
        GlobalCoinMaker.coinsPerFlipUpgrades = 21;
        EnterText.choseHeads = 1;
        for (int slot = 1; slot <= 21; slot++)
            RunFlags.Auto.Set(slot, 1);
        game.Advance(0.25); // every slot has drawn and waits for its result
        game.Frame(5);
        // The full save at 1 s writes a fresh time stamp and starts its routines: once a cycle, not a frame's cost.
        game.Find(RecordsScreen.LogicName).SetActive(false);
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Frame(60);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"60 frames allocated {allocated} bytes");
        Assert.Equal(21f, StatsAll.flippedAmount);
    }
}
