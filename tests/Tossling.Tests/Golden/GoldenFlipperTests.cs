/*
 * Checks what a golden flip shows, pays and counts for different sides, slots and bonuses, and how
 * a slot's cycle is timed. A typical test starts a game with golden slots, sets the game's static
 * fields, scripts the draw, flips once and advances the clock past the payout. That order matters:
 * a harness start restores the statics, so they are set afterwards, and the draw must be scripted
 * before the flip asks for it.
 */
using Tossling.Engine;
using Tossling.Tests.AutoFlippers;

namespace Tossling.Tests.Golden;

/// <summary>What a golden flip shows and pays, slot by slot, and how its cycle runs.</summary>
[Collection("Game")]
public sealed class GoldenFlipperTests
{
    /// <summary>
    /// Names the one counter a flip should raise; the test expects the other two to stay at 0.
    /// </summary>
    public enum Counter { Heads, Tails, Lucky }

    /// <summary>
    /// With default chances a draw of 150 wins, 50 misses and 1 is lucky. The text and the counter
    /// follow the side that landed, while the template follows win or miss: with tails chosen, a
    /// win reads TAILS and counts as tails but still uses the heads template.
    /// </summary>
    [Theory]
    [InlineData(true, 150, "HEADS! +2 Coins", ObjectPool.HeadsTemplateName, Counter.Heads, 2f)]
    [InlineData(true, 50, "TAILS! +0 Coins", ObjectPool.TailsTemplateName, Counter.Tails, 0f)]
    [InlineData(true, 1, "LUCKY COIN! +10 Coins", ObjectPool.LuckyTemplateName, Counter.Lucky, 10f)]
    [InlineData(false, 150, "TAILS! +2 Coins", ObjectPool.HeadsTemplateName, Counter.Tails, 2f)]
    [InlineData(false, 50, "HEADS! +0 Coins", ObjectPool.TailsTemplateName, Counter.Heads, 0f)]
    public void Defaults_show_the_result_and_pay_it_after_the_flip(bool headsChosen, int draw, string text, string look, Counter counter, float credit)
    {
        using var game = Goldens.Start(golden: 3);
        EnterText.choseHeads = headsChosen ? 1 : 0;
        EnterText.choseTails = headsChosen ? 0 : 1;
        game.Random.Script(1, 202, draw);

        game.GoldenFlipOnce(3);
        double drawn = game.Time;
        // The pop-up is chosen and worded at the draw, yet stays hidden until the coins are paid.
        var popUp = game.PopUp(text);
        Assert.StartsWith(look, popUp.Name);
        // Brackets the payout: nothing is shown or paid 1.24 seconds after the draw, and both have
        // happened 0.04 seconds later.
        game.FramesUntil(() => game.Time >= drawn + 1.24);
        Assert.False(popUp.ActiveSelf);
        Assert.Equal(0f, GlobalCoins.CoinCount);
        game.Advance(0.04);

        Assert.True(popUp.ActiveInHierarchy);
        Assert.Equal(credit, GlobalCoins.CoinCount);
        Assert.Equal(
            (counter == Counter.Heads ? 1f : 0f, counter == Counter.Tails ? 1f : 0f, counter == Counter.Lucky ? 1f : 0f),
            (StatsAll.headsFlippedAmount, StatsAll.tailsFlippedAmount, StatsAll.luckyCoinsAmount));
        Assert.False(game.Golden(3).CreatingCoin);
        Assert.Equal(0.4f, popUp.LocalScale.X);
    }

    /// <summary>
    /// Slot 1 wins c × (C3 + (S + 2) + C3c + F) and its lucky coin pays c × (C3 + (SL + 1) + C3c) × 10; slots 2 to 21 win
    /// c × (F + (S + 2)) and their lucky coin pays c × (SL + 10). Completed challenge 2 makes slots 1 to 5 never miss,
    /// completed challenge 3 slot 1, which then earns its term of 5.
    /// </summary>
    [Theory]
    //          slot draw  S  SL  F     C3  done2 done3  text                        credit
    [InlineData(1, 150, 0, 0, 0f, 0f, 0, 0, "HEADS! +4 Coins", 4f)]
    [InlineData(1, 150, 1, 5, 0f, 0f, 0, 0, "HEADS! +6 Coins", 6f)]
    [InlineData(1, 1, 1, 5, 0f, 0f, 0, 0, "LUCKY COIN! +120 Coins", 120f)]
    [InlineData(1, 50, 0, 0, 0f, 0f, 0, 1, "HEADS! +14 Coins", 14f)]
    [InlineData(1, 1, 0, 0, 0f, 0f, 0, 1, "LUCKY COIN! +120 Coins", 120f)]
    [InlineData(1, 150, 0, 0, 2f, 5f, 0, 0, "HEADS! +18 Coins", 18f)]
    [InlineData(1, 1, 0, 0, 2f, 5f, 0, 0, "LUCKY COIN! +120 Coins", 120f)]
    [InlineData(1, 50, 0, 0, 0f, 0f, 1, 0, "HEADS! +4 Coins", 4f)]
    [InlineData(2, 150, 1, 5, 0f, 0f, 0, 0, "HEADS! +6 Coins", 6f)]
    [InlineData(2, 1, 1, 5, 0f, 0f, 0, 0, "LUCKY COIN! +30 Coins", 30f)]
    [InlineData(5, 150, 0, 0, 2f, 5f, 0, 1, "HEADS! +8 Coins", 8f)]
    [InlineData(5, 1, 0, 0, 2f, 0f, 0, 0, "LUCKY COIN! +20 Coins", 20f)]
    [InlineData(5, 50, 0, 0, 0f, 0f, 1, 0, "HEADS! +4 Coins", 4f)]
    [InlineData(2, 50, 0, 0, 0f, 0f, 0, 1, "TAILS! +0 Coins", 0f)]
    [InlineData(6, 50, 0, 0, 0f, 0f, 1, 0, "TAILS! +0 Coins", 0f)]
    [InlineData(8, 150, 1, 5, 2f, 0f, 0, 0, "HEADS! +10 Coins", 10f)]
    [InlineData(21, 1, 1, 5, 2f, 5f, 1, 1, "LUCKY COIN! +30 Coins", 30f)]
    public void Payout_by_slot_group(int slot, int draw, int s, int sl, float flipAll, float chall3, int done2, int done3, string text, float credit)
    {
        using var game = Goldens.Start(golden: 21);
        // This is c in the formulas above. With F = 2 and C3 = 5, a slot 1 win is 2 × (5 + 2 + 0 +
        // 2) = 18. Its lucky coin leaves F out: 2 × (5 + 1 + 0) × 10 = 120. For slot 21 with SL =
        // 5 the lucky coin is 2 × (5 + 10) = 30.
        MainButtonClick.coinsPerClick = 2f;
        AscendScreen.specialFlipperCoinMultiplier = s;
        AscendScreen.specialFlipperCoinLuckyMultiplier = sl;
        ManualClicking.flipAllBonus = flipAll;
        Challenges.chall3Bonus = chall3;
        // A draw of 50 normally misses, so those rows mark the limits: challenge 2 saves slots 1
        // and 5 but not 6, and challenge 3 saves slot 1 but not 2.
        Challenges.completedChallenge2 = done2;
        Challenges.completedChallenge3 = done3;
        game.Random.Script(1, 202, draw);

        game.GoldenFlipOnce(slot);
        _ = game.PopUp(text);
        // Long enough to pass the payout, which comes a little over 1.24 seconds after the draw.
        game.Advance(1.3);
        Assert.Equal(credit, GlobalCoins.CoinCount);
    }

    [Fact]
    public void A_cycle_waits_a_frame_and_the_pause_then_flips_the_golden_coin_and_keeps_flipping_while_its_flag_is_up()
    {
        using var game = Goldens.Start(golden: 1);
        RunFlags.Golden.Set(1, 1);
        // The flag is only noticed when a frame runs, so timing starts after this one.
        game.Frame();
        double started = game.Time;
        Assert.True(game.Golden(1).CreatingCoin);
        game.FramesUntil(() => StatsAll.flippedAmount == 1);
        // The pause is 0.17 seconds plus one to three frames of 1/75 second, about 0.183 to 0.21
        // in all. The 1e-6 absorbs rounding in the summed time.
        Assert.InRange(game.Time - started, 0.17 + 1 / 75.0 - 1e-6, 0.17 + 3 / 75.0);
        Assert.True(game.Find(BoardScreen.GoldenCoinName + 1).RequireComponent<VideoPlayer>().IsPlaying);
        game.Advance(2.95);
        // Two more flips fit into the 2.95 seconds and a third does not, so evenly spaced cycles
        // last between about 0.98 and 1.475 seconds.
        Assert.Equal(3f, StatsAll.flippedAmount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Phones_fire_the_golden_flip_trigger_and_desktop_plays_the_golden_video(bool phone)
    {
        using var game = Goldens.Start(golden: 4, phone: phone);
        game.GoldenFlipOnce(4);
        var coin = game.Find(BoardScreen.GoldenCoinName + 4);
        var animator = coin.RequireComponent<Animator>();
        Assert.Equal(phone ? TestingNewAnim.SpecialFlipTrigger : null, animator.LastTrigger);
        Assert.Equal(phone ? 0 : 1, coin.RequireComponent<VideoPlayer>().PlayCount);
        // The slot's ordinary coin has a video player of its own, which must stay still on both
        // platforms.
        Assert.Equal(0, game.Find(BoardScreen.SlotCoinName + 4).RequireComponent<VideoPlayer>().PlayCount);
    }

    [Fact]
    public void A_muted_golden_slot_flips_in_silence_but_its_lucky_coin_still_sounds()
    {
        var store = new MemorySaveStore();
        // Stored before the game starts, so the mute is in place as saved state from the first
        // flip.
        store.SetInt(FlipperMute.KeyOf(6), 1);
        using var game = Goldens.Start(golden: 7, store: store);
        // A draw of 1 forces the lucky coin, the one sound a muted slot should still make.
        game.Random.Script(1, 202, 1);
        game.GoldenFlipOnce(6);
        game.Advance(1.3);
        var sources = game.PlayedSounds.Select(p => p.Source).ToList();
        Assert.DoesNotContain(GoldenScreen.FlipSoundName + 6, sources);
        Assert.DoesNotContain(GoldenScreen.FlipSound2Name + 6, sources);
        Assert.Contains(GoldenScreen.LuckySoundName + 6, sources);

        game.GoldenFlipOnce(7);
        // Slot 7 is not muted and shows that flips do sound in this setup. Either of its two flip
        // sounds may be the one played, so both are accepted.
        Assert.Contains(game.PlayedSounds, p => p.Source == GoldenScreen.FlipSoundName + 7 || p.Source == GoldenScreen.FlipSound2Name + 7);
    }

    [Fact]
    public void Each_draw_gives_one_result_and_a_draw_without_a_side_frees_the_slot_at_once()
    {
        using var game = Goldens.Start(golden: 2);
        // Bands that overlap: every draw would pass the lucky and the success tests.
        MainButtonClick.lowSpecialChance = 201;
        game.Random.Script(1, 202, 150);
        game.GoldenFlipOnce(2);
        game.Advance(1.3);
        // The draw of 150 would be a plain win by default. With the lucky band widened over it, it
        // counts once and as lucky, so the lucky result takes precedence.
        Assert.Equal(1f, Autos.ResultsCounted);
        Assert.Equal(1f, StatsAll.luckyCoinsAmount);

        // Leaves no side chosen. No time passes between the flip and the checks, so the slot must
        // be free within the call itself.
        EnterText.choseHeads = 0;
        game.GoldenFlipOnce(2);
        Assert.False(game.Golden(2).CreatingCoin);
        Assert.Equal(0, game.Golden(2).PendingResults);
    }

    [Fact]
    public void The_slot_cover_is_hidden_at_creation_and_a_hidden_golden_slot_hands_its_pop_up_back()
    {
        using var game = Goldens.Start(golden: 1);
        Assert.False(game.Find(GoldenScreen.CoverName + 1).ActiveSelf);
        game.GoldenFlipOnce(1);
        Assert.Equal(1, game.Golden(1).PendingResults);
        // With the count at 0, SetPosAndScale hides the slot while its result is still pending.
        // The result must be dropped in that call, as no frame runs before the checks.
        GoldenFlipsButton.goldenCoinsUpgradeCount = 0;
        game.Scene.FindComponent<GoldenFlipsButton>()!.SetPosAndScale();
        Assert.Equal(0, game.Golden(1).PendingResults);
        Assert.False(game.Golden(1).CreatingCoin);
    }
}
