/*
 * Follows a tap on a coin slot from the press to the paid result. The press counts the flip, hides
 * the tap button and draws the random number; the coins, the pop-up and the side statistics follow
 * when the animation time is over. A test starts a board, sets static game values, scripts the
 * draws, presses, and lets FinishFlip run the clock past the due moment. Scripts must be in place
 * before the press, since the draw happens there; TapAndFinish joins these steps for one slot and
 * draw.
 */
using Tossling.Engine;

namespace Tossling.Tests.Core;

[Collection("Game")]
public class ManualFlipTests
{
    /// <summary>
    /// Under the default thresholds 1 is lucky, 2 to 100 misses and 101 to 201 succeeds, so each
    /// constant lies inside its band.
    /// </summary>
    private const int Success = 150, Miss = 50, Lucky = 1;

    [Fact]
    public void A_success_is_shown_and_paid_exactly_when_the_flip_ends_and_the_button_comes_back_a_frame_later()
    {
        using var game = Board.Start();
        EnterText.choseHeads = 1;
        // Script names the range it answers for, upper end excluded, so this value is meant for
        // the flip's draw and not for rolls over other ranges, such as the choice of sound.
        game.Random.Script(1, 202, Success);
        double tappedAt = game.Time;

        game.Press("tossling1");

        Assert.Equal(1, MainButtonClick.activeFlipsAmount);
        Assert.Equal(1f, StatsAll.flippedAmount);
        Assert.False(game.IsShown("tossling1"));
        Assert.True(game.IsShown("muteFlipperHover1"));
        // Nothing of the result may show early: the flip itself is already counted, while coins,
        // pop-ups and the heads count are still empty.
        game.RunUntilJustBeforeResult(tappedAt, () =>
        {
            Assert.Equal(0f, GlobalCoins.CoinCount);
            Assert.Empty(game.ShownPopUps());
            Assert.Equal(0f, StatsAll.headsFlippedAmount);
        });

        game.Frame();
        Assert.True(game.Time >= tappedAt + MainButtonClick.AnimTime - 1e-6);
        Assert.Equal(1f, GlobalCoins.CoinCount);
        Assert.Equal(new[] { "HEADS! +1 Coins" }, game.ShownPopUps());
        Assert.Equal(1f, StatsAll.headsFlippedAmount);
        Assert.Equal("Coins: 1", game.TextOf(GlobalCoins.LabelName));
        Assert.False(game.IsShown("tossling1"));

        game.Frame();
        Assert.True(game.IsShown("tossling1"));
        Assert.False(game.IsShown("muteFlipperHover1"));
    }

    public enum Side { Heads, Tails }

    /// <summary>
    /// The last column names the pool queue, which follows success or miss and not the coin's face:
    /// with tails chosen, a success reads "TAILS!" but comes from the Heads queue.
    /// </summary>
    [Theory]
    [InlineData(Side.Heads, Success, "HEADS! +1 Coins", 1f, CoinFace.Heads, PopUpQueue.Heads)]
    [InlineData(Side.Heads, Miss, "TAILS! +0 Coins", 0f, CoinFace.Tails, PopUpQueue.Tails)]
    [InlineData(Side.Tails, Success, "TAILS! +1 Coins", 1f, CoinFace.Tails, PopUpQueue.Heads)]
    [InlineData(Side.Tails, Miss, "HEADS! +0 Coins", 0f, CoinFace.Heads, PopUpQueue.Tails)]
    [InlineData(Side.Heads, Lucky, "LUCKY COIN! +5 Coins", 5f, CoinFace.Lucky, PopUpQueue.Lucky)]
    [InlineData(Side.Tails, Lucky, "LUCKY COIN! +5 Coins", 5f, CoinFace.Lucky, PopUpQueue.Lucky)]
    public void Each_outcome_takes_its_look_shows_the_face_the_coin_shows_and_counts_it(
        Side side, int draw, string text, float paid, CoinFace counted, PopUpQueue look)
    {
        using var game = Board.Start();
        (side == Side.Heads ? ref EnterText.choseHeads : ref EnterText.choseTails) = 1;
        game.Random.Script(1, 202, draw);
        double tappedAt = game.Time;

        game.Press("tossling4");
        var pool = game.Pool();
        // An untouched queue holds 35 pop-ups, so 34 marks the one this tap has taken. It is read
        // right after the press, while that pop-up is still out.
        Assert.Equal(
            (look == PopUpQueue.Heads ? 34 : 35, look == PopUpQueue.Tails ? 34 : 35, look == PopUpQueue.Lucky ? 34 : 35),
            (pool.HeadsQueued, pool.TailsQueued, pool.LuckyQueued));
        game.FinishFlip(tappedAt);

        Assert.Equal(new[] { text }, game.ShownPopUps());
        Assert.Equal(paid, GlobalCoins.CoinCount);
        Assert.Equal(
            (counted == CoinFace.Heads ? 1f : 0f, counted == CoinFace.Tails ? 1f : 0f, counted == CoinFace.Lucky ? 1f : 0f),
            (StatsAll.headsFlippedAmount, StatsAll.tailsFlippedAmount, StatsAll.luckyCoinsAmount));
    }

    /// <summary>
    /// A success pays perFlip x (1 + gain + bonus), so 10 x (1 + 0.4 + 5) is 64. A lucky coin also
    /// multiplies by 5 + extra: 10 x (5 + 5) x (1 + 0.23 + 5) is 623. Gain and bonus are added to
    /// each other, not multiplied.
    /// </summary>
    [Theory]
    // coins per flip, inflation gain, running challenge-3 bonus, lucky extra, draw, balance after the flip
    [InlineData(10f, 0.4f, 0f, 0, Success, 14f)]
    [InlineData(10f, 0.4f, 5f, 0, Success, 64f)]
    [InlineData(10f, 0f, 0f, 5, Lucky, 100f)]
    [InlineData(10f, 0.23f, 5f, 5, Lucky, 623f)]
    [InlineData(10f, 3f, 0f, 0, Miss, 0f)]
    public void The_credit_applies_the_multipliers(float perFlip, float activeGain, float challengeBonus, int luckyExtra, int draw, float expected)
    {
        using var game = Board.Start();
        EnterText.choseHeads = 1;
        MainButtonClick.coinsPerClick = perFlip;
        AscendScreen.activeFlipperMiltiplier = activeGain;
        Challenges.chall3Bonus = challengeBonus;
        AscendScreen.luckyCoinMiltiplier = luckyExtra;

        game.TapAndFinish(7, draw);

        // Compared to three decimals, because a factor such as 0.23 has no exact float form.
        Assert.Equal(expected, GlobalCoins.CoinCount, 3);
    }

    [Fact]
    public void The_credit_reads_its_terms_when_it_falls_due_while_the_pop_up_keeps_the_tap_amount()
    {
        using var game = Board.Start();
        EnterText.choseHeads = 1;
        game.Random.Script(1, 202, Success);
        double tappedAt = game.Time;

        game.Press("tossling1");
        // Half a second has to end before the flip does; otherwise the new value would come too
        // late for the credit.
        game.Advance(0.5);
        MainButtonClick.coinsPerClick = 100f;
        game.FinishFlip(tappedAt);

        // The text was built at the tap with 1 coin per flip, while the payment reads
        // coinsPerClick at the due time and gets 100.
        Assert.Equal(100f, GlobalCoins.CoinCount);
        Assert.Equal(new[] { "HEADS! +1 Coins" }, game.ShownPopUps());
    }

    [Fact]
    public void With_no_side_chosen_a_tap_counts_and_draws_but_shows_and_pays_nothing()
    {
        using var game = Board.Start();
        double tappedAt = game.Time;

        game.Press("tossling1");
        game.FinishFlip(tappedAt);

        Assert.Equal((1, 1f), (MainButtonClick.activeFlipsAmount, StatsAll.flippedAmount));
        Assert.Contains(game.Random.Calls, c => c.Min == 1 && c.Max == 202);
        Assert.Empty(game.ShownPopUps());
        Assert.Equal(0f, GlobalCoins.CoinCount);
        Assert.True(game.IsShown("tossling1"));
    }

    [Fact]
    public void The_tap_button_of_an_automated_slot_stays_hidden_after_its_flip()
    {
        var store = new MemorySaveStore();
        // Two extra coin flips give three slots, since the first slot is there without a purchase.
        store.SetInt(SaveKeys.SavedNumberOfCoinFlips.Name, 2);
        using var game = Board.Start(store: store);
        EnterText.choseHeads = 1;
        double tappedAt = game.Time;

        game.Press("tossling1");
        game.Press("tossling2");
        game.Press("tossling3");
        // An auto flipper bought for slot 2 while it flips; slot 1 was already automated.
        GlobalCoinMaker.coinsPerFlipUpgrades = 2;
        // SetMuteFlipper refreshes the mute controls in mid-flip. Slot 2 keeps its control until
        // its flip ends, then loses it and does not get its tap button back, because two auto
        // flippers cover slots 1 and 2.
        game.Board_().SetMuteFlipper();
        Assert.True(game.IsShown("muteFlipperHover2"));
        game.FinishFlip(tappedAt);

        Assert.False(game.IsShown("tossling1"));
        Assert.False(game.IsShown("tossling2"));
        Assert.True(game.IsShown("tossling3"));
        Assert.False(game.IsShown("muteFlipperHover1"));
        Assert.False(game.IsShown("muteFlipperHover2"));
    }

    /// <summary>
    /// Challenge 3 covers slot 1 but not slot 5, challenge 2 covers both, and slots 6 and 21 gain
    /// nothing even with the two completed.
    /// </summary>
    [Theory]
    // slot, challenge 2 completed, challenge 3 completed, paid for a draw that would miss
    [InlineData(1, 0, 0, false)]
    [InlineData(1, 1, 0, true)]
    [InlineData(1, 0, 1, true)]
    [InlineData(5, 1, 0, true)]
    [InlineData(5, 0, 1, false)]
    [InlineData(6, 1, 1, false)]
    [InlineData(21, 1, 1, false)]
    public void Challenge_rewards_make_the_first_slots_always_succeed(int slot, int challenge2, int challenge3, bool paid)
    {
        using var game = Board.Start();
        EnterText.choseHeads = 1;
        Challenges.completedChallenge2 = challenge2;
        Challenges.completedChallenge3 = challenge3;

        game.TapAndFinish(slot, Miss);

        // Only the presence of a payment is checked, since the sum varies: slot 1 with challenge 3
        // completed is paid 6, not 1.
        Assert.Equal(paid, GlobalCoins.CoinCount > 0f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_slot_1_challenge_3_term_belongs_to_its_flip_whatever_other_slots_tap(bool otherSlotFirst)
    {
        using var game = Board.Start();
        EnterText.choseHeads = 1;
        Challenges.completedChallenge3 = 1;
        game.Random.Script(1, 202, Success, Success);
        double tappedAt = game.Time;

        if (otherSlotFirst) game.Press("tossling2");
        game.Press("tossling1");
        // The static holds the term of the latest tap: slot 1 writes 5, and a later tap on slot 2
        // writes 0. The credit must therefore use a value kept with its own flip, or slot 1 would
        // be paid 1 instead of 6 when slot 2 taps last.
        Assert.Equal(5f, MainButtonClick.chall3CompletedBonus);
        if (!otherSlotFirst) game.Press("tossling2");
        game.FinishFlip(tappedAt);

        // Slot 1 pays 1 x (1 + 5) and slot 2 pays 1, as their pop-ups said.
        Assert.Equal(7f, GlobalCoins.CoinCount);
        Assert.Equal(new[] { "HEADS! +1 Coins", "HEADS! +6 Coins" }, game.ShownPopUps().Order());
        Assert.Equal(otherSlotFirst ? 5f : 0f, MainButtonClick.chall3CompletedBonus);
    }

    [Theory]
    // phone build, sound gate shown, sound expected
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, true)]
    public void The_flip_sound_plays_on_phones_and_on_desktop_while_the_slot_s_mute_control_shows(bool phone, bool gateShown, bool sound)
    {
        using var game = Board.Start(phone);
        // On desktop this object's shown flag decides whether the slot makes its flip sound; a
        // phone build ignores it.
        game.Find("muteFlipper1").SetActive(gateShown);
        // The range 1 to 3 with its end excluded picks one of two clips; 2 gives flipSound2,
        // played on the source with the same number.
        game.Random.Script(1, 3, 2);

        game.Press("tossling1");

        var played = game.PlayedSounds.Where(p => p.Clip.StartsWith("flipSound", StringComparison.Ordinal)).ToList();
        Assert.Equal(sound ? new[] { "flipSound2 on playCoinFlipSound2" } : [], played.Select(p => p.Clip + " on " + p.Source));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_desktop_tap_plays_the_slot_s_flip_video_and_a_phone_tap_starts_no_animation(bool phone)
    {
        using var game = Board.Start(phone);
        var coin = game.Find(BoardScreen.SlotCoinName + 9);

        game.Press("tossling9");

        Assert.Equal(!phone, coin.RequireComponent<VideoPlayer>().IsPlaying);
        // The speed is set in both builds, so this holds on a phone too, although nothing plays
        // there.
        Assert.Equal(MainButtonClick.fasterAnim, coin.RequireComponent<VideoPlayer>().PlaybackSpeed);
        Assert.Equal(0, coin.RequireComponent<Animator>().TriggerCount);
        Assert.Equal(0, game.Find(BoardScreen.SlotCoinName + 8).RequireComponent<VideoPlayer>().PlayCount);
    }

    /// <summary>
    /// Rolls run from 1 to 100 and those up to 5 feed the piles, which makes one in twenty. The
    /// draw must also be a success: a lucky coin with roll 1 adds nothing.
    /// </summary>
    [Theory]
    // pile upgrade bought, pile roll, draw, piles gain
    [InlineData(1, 5, Success, true)]
    [InlineData(1, 6, Success, false)]
    [InlineData(0, 1, Success, false)]
    [InlineData(1, 1, Lucky, false)]
    public void About_one_success_in_twenty_feeds_all_five_piles_once_the_upgrade_is_bought(int bought, int roll, int draw, bool gain)
    {
        using var game = Board.Start();
        EnterText.choseHeads = 1;
        MainButtonClick.coinsPerClick = 3f;
        AscendScreen.isActivePilePurchased = bought;
        // One pile starts at 10 to show that the gain is added: 10 + 3 gives 13, where an
        // assignment would give 3.
        PileOfCoinsMechanics.PileOfCoinsAmount4 = 10f;
        game.Random.Script(1, 101, roll);
        // Read after the amounts are set but before the flip, so that the lucky case can show that
        // the flip itself rewrote no label.
        var textsBefore = PileTexts(game);

        game.TapAndFinish(1, draw);

        float added = gain ? 3f : 0f;
        Assert.Equal(
            (added, added, added, 10f + added, added),
            (PileOfCoinsMechanics.PileOfCoinsAmount1, PileOfCoinsMechanics.PileOfCoinsAmount2, PileOfCoinsMechanics.PileOfCoinsAmount3,
             PileOfCoinsMechanics.PileOfCoinsAmount4, PileOfCoinsMechanics.PileOfCoinsAmount5));
        // Every success writes the piles' own amount texts, fed or not; a lucky coin leaves them as they were.
        Assert.Equal(
            draw == Lucky ? textsBefore : new[] { added, added, added, 10f + added, added }.Select(CoinFormat.CoinWords),
            PileTexts(game));
    }

    private static List<string> PileTexts(Tossling.Testing.GameHarness game) =>
        Enumerable.Range(1, 5).Select(k => game.TextOf("totalCoinsPile" + k)).ToList();

    [Theory]
    // even luckier coins bought, roll, extra paid at the tap
    [InlineData(1, 5, true)]
    [InlineData(1, 6, false)]
    [InlineData(0, 1, false)]
    public void An_even_luckier_coin_pays_fifty_flips_at_the_tap_and_the_pop_up_shows_only_the_lucky_amount(int bought, int roll, bool extra)
    {
        using var game = Board.Start();
        EnterText.choseTails = 1;
        AscendScreen.boughtSpecialLUCKER = bought;
        game.Random.Script(1, 202, Lucky);
        game.Random.Script(1, 101, roll);
        double tappedAt = game.Time;

        game.Press("tossling1");
        // The extra is 50 times the coins per flip and is paid within the press itself. The
        // ordinary 5 follows at the due time, which makes 55, while the pop-up names just the 5.
        Assert.Equal(extra ? 50f : 0f, GlobalCoins.CoinCount);
        Assert.Equal(extra ? 1 : 0, AscendScreen.hitEvenLuckerCoin);
        // The roll over 1 to 100 is made only after the purchase; without it no such random call
        // may appear.
        Assert.Equal(bought == 1, game.Random.Calls.Any(c => c.Min == 1 && c.Max == 101));
        game.FinishFlip(tappedAt);

        Assert.Equal(extra ? 55f : 5f, GlobalCoins.CoinCount);
        Assert.Equal(new[] { "LUCKY COIN! +5 Coins" }, game.ShownPopUps());
    }

    [Fact]
    public void The_lucky_sound_plays_when_the_lucky_coin_shows_even_on_a_silent_desktop_slot()
    {
        using var game = Board.Start();
        EnterText.choseHeads = 1;
        // With this control hidden the desktop flip sound is silent, so the test shows that the
        // lucky sound does not depend on it.
        game.Find("muteFlipper1").SetActive(false);
        game.Random.Script(1, 202, Lucky);
        double tappedAt = game.Time;

        game.Press("tossling1");
        game.RunUntilJustBeforeResult(tappedAt, () => Assert.DoesNotContain(game.PlayedSounds, p => p.Clip == "luckySound"));
        game.Frame();

        Assert.Single(game.PlayedSounds, p => p.Clip == "luckySound" && p.Source == "luckySound");
    }

    [Fact]
    public void The_start_screen_takes_the_clicks_until_its_button_is_pressed()
    {
        using var game = Board.Start();
        EnterText.choseHeads = 1;

        // Click respects what lies on top of the button, so the start screen swallows it; Press,
        // used by the tests above, reaches the handler even with that screen up.
        game.Click("tossling1");
        Assert.Equal(0, MainButtonClick.activeFlipsAmount);

        game.Click("startGameButton");
        Assert.False(game.IsShown("startScreen"));
        Assert.False(game.IsShown("startGameButton"));
        game.Click("tossling1");
        Assert.Equal(1, MainButtonClick.activeFlipsAmount);
        Assert.False(game.IsShown("tossling1"));
    }
}
