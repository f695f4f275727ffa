using System.Numerics;

namespace Tossling.Tests.AutoFlippers;

/// <summary>What an auto flip shows and pays: the five results, the payout of each slot group, the pop-up scale,
/// the even luckier roll.</summary>
[Collection("Game")]
public sealed class AutoFlipOutcomeTests
{
    public enum Counter { Heads, Tails, Lucky }

    [Theory]
    [InlineData(true, 150, "HEADS! +5 Coins", ObjectPool.HeadsTemplateName, Counter.Heads, 5f)]
    [InlineData(true, 50, "TAILS! +0 Coins", ObjectPool.TailsTemplateName, Counter.Tails, 0f)]
    [InlineData(false, 150, "TAILS! +5 Coins", ObjectPool.HeadsTemplateName, Counter.Tails, 5f)]
    [InlineData(false, 50, "HEADS! +0 Coins", ObjectPool.TailsTemplateName, Counter.Heads, 0f)]
    [InlineData(true, 1, "LUCKY COIN! +25 Coins", ObjectPool.LuckyTemplateName, Counter.Lucky, 25f)]
    [InlineData(false, 1, "LUCKY COIN! +25 Coins", ObjectPool.LuckyTemplateName, Counter.Lucky, 25f)]
    public void Each_result_takes_its_look_shows_its_side_counts_and_pays(bool headsChosen, int draw, string text, string look, Counter counter, float credit)
    {
        using var game = Autos.Start();
        GlobalCoinMaker.coinsPerFlipUpgrades = 1;
        MainButtonClick.coinsPerClick = 5f;
        (headsChosen ? ref EnterText.choseHeads : ref EnterText.choseTails) = 1;
        game.Random.Script(1, 202, draw);

        game.FlipOnce(1);
        var popUp = game.PopUp(text);
        Assert.StartsWith(look, popUp.Name);
        Assert.False(popUp.ActiveSelf);
        game.Advance(1.3);

        Assert.True(popUp.ActiveInHierarchy);
        Assert.Same(game.Find(ObjectPool.ParentName), popUp.Parent);
        Assert.Equal(credit, GlobalCoins.CoinCount);
        Assert.Equal(
            (counter == Counter.Heads ? 1f : 0f, counter == Counter.Tails ? 1f : 0f, counter == Counter.Lucky ? 1f : 0f),
            (StatsAll.headsFlippedAmount, StatsAll.tailsFlippedAmount, StatsAll.luckyCoinsAmount));
        int luckySounds = game.PlayedSounds.Count(p => p.Source == AutoFlipperScreen.LuckySoundName + 1 && p.Clip == MainButtonClick.LuckyClip);
        Assert.Equal(counter == Counter.Lucky ? 1 : 0, luckySounds);
    }

    /// <summary>
    /// Slot 1 pays cpc × (C3 + 1 + C3c + F) and five times that for a lucky coin; slots 2 to 21 pay cpc × (F + 1)
    /// and a plain cpc × 5 for a lucky coin. Completed challenge 2 makes slots 1 to 5 never miss, completed
    /// challenge 3 slot 1, which then also earns its reward term.
    /// </summary>
    [Theory]
    //          slot draw  F     C3  done2 done3  text                       credit
    [InlineData(1, 150, 0f, 0f, 0, 0, "HEADS! +2 Coins", 2f)]
    [InlineData(1, 150, 0f, 5f, 0, 0, "HEADS! +12 Coins", 12f)]
    [InlineData(1, 50, 0f, 0f, 0, 1, "HEADS! +12 Coins", 12f)]
    [InlineData(1, 50, 0f, 0f, 1, 0, "HEADS! +2 Coins", 2f)]
    [InlineData(1, 150, 0.5f, 0f, 0, 0, "HEADS! +3 Coins", 3f)]
    [InlineData(1, 1, 0.5f, 0f, 0, 0, "LUCKY COIN! +15 Coins", 15f)]
    [InlineData(1, 150, 0.5f, 5f, 0, 1, "HEADS! +23 Coins", 23f)]
    [InlineData(1, 1, 0.5f, 5f, 0, 1, "LUCKY COIN! +115 Coins", 115f)]
    [InlineData(2, 150, 0.5f, 0f, 0, 0, "HEADS! +3 Coins", 3f)]
    [InlineData(2, 1, 0.5f, 0f, 0, 0, "LUCKY COIN! +10 Coins", 10f)]
    [InlineData(2, 150, 0f, 5f, 0, 1, "HEADS! +2 Coins", 2f)]
    [InlineData(2, 50, 0f, 0f, 0, 1, "TAILS! +0 Coins", 0f)]
    [InlineData(5, 50, 0f, 0f, 1, 0, "HEADS! +2 Coins", 2f)]
    [InlineData(6, 50, 0f, 0f, 1, 0, "TAILS! +0 Coins", 0f)]
    [InlineData(17, 150, 0.5f, 0f, 0, 0, "HEADS! +3 Coins", 3f)]
    [InlineData(21, 1, 0.5f, 5f, 0, 1, "LUCKY COIN! +10 Coins", 10f)]
    public void Payout_by_slot_group(int slot, int draw, float flipAllBonus, float chall3Bonus, int completed2, int completed3, string text, float credit)
    {
        using var game = Autos.Start(extraSlots: 20);
        GlobalCoinMaker.coinsPerFlipUpgrades = 21;
        MainButtonClick.coinsPerClick = 2f;
        ManualClicking.flipAllBonus = flipAllBonus;
        Challenges.chall3Bonus = chall3Bonus;
        Challenges.completedChallenge2 = completed2;
        Challenges.completedChallenge3 = completed3;
        EnterText.choseHeads = 1;
        game.Random.Script(1, 202, draw);

        game.FlipOnce(slot);
        _ = game.PopUp(text);
        game.Advance(1.3);
        Assert.Equal(credit, GlobalCoins.CoinCount);
        Assert.Equal(1f, Autos.ResultsCounted);
    }

    /// <summary>The pop-up keeps the amount of the draw, the credit reads its terms again when the flip ends; the
    /// challenge-3 term is the flip's own, so a tap elsewhere that resets the shared static takes nothing away.</summary>
    [Fact]
    public void The_credit_reads_its_terms_again_but_keeps_the_flips_own_challenge_term()
    {
        using var game = Autos.Start(extraSlots: 1);
        GlobalCoinMaker.coinsPerFlipUpgrades = 2;
        MainButtonClick.coinsPerClick = 2f;
        Challenges.completedChallenge3 = 1;
        EnterText.choseHeads = 1;
        MainButtonClick.chall3CompletedBonus = 0f;

        game.FlipOnce(1);
        Assert.Equal(MainButtonClick.Challenge3Reward, MainButtonClick.chall3CompletedBonus);
        _ = game.PopUp("HEADS! +12 Coins");

        MainButtonClick.coinsPerClick = 3f; // an upgrade bought during the flip
        MainButtonClick.chall3CompletedBonus = 0f; // what a tap on slot 2 does
        game.Advance(1.3);
        Assert.Equal(3f * (1f + 5f), GlobalCoins.CoinCount);
    }

    /// <summary>With the upgrade bought, a roll of 5 or less adds 50 coins per flip at once, 1.26 s before the lucky
    /// coin's own credit, and counts an even luckier coin; without it no number is drawn.</summary>
    [Theory]
    [InlineData(1, 5, true)]
    [InlineData(1, 6, false)]
    [InlineData(0, 1, false)]
    public void The_even_luckier_roll(int bought, int roll, bool hits)
    {
        using var game = Autos.Start(extraSlots: 1);
        GlobalCoinMaker.coinsPerFlipUpgrades = 2;
        MainButtonClick.coinsPerClick = 2f;
        AscendScreen.boughtSpecialLUCKER = bought;
        EnterText.choseHeads = 1;
        game.Random.Script(1, 202, 1);
        game.Random.Script(1, 101, roll);

        game.FlipOnce(2);
        _ = game.PopUp("LUCKY COIN! +10 Coins");
        Assert.Equal(hits ? 100f : 0f, GlobalCoins.CoinCount);
        Assert.Equal(hits ? 1 : 0, AscendScreen.hitEvenLuckerCoin);
        Assert.Equal(bought == 1 ? 0 : 1, game.Random.Pending); // the roll is drawn only when bought

        game.Advance(1.3);
        Assert.Equal((hits ? 100f : 0f) + 10f, GlobalCoins.CoinCount);
    }

    /// <summary>The pop-up scale follows the board's slot count, with its first column only for a screen of exactly
    /// 1920 × 1080.</summary>
    [Theory]
    [InlineData(0, 1920, 1080, 0.75f)]
    [InlineData(0, 1920, 1200, 0.6f)]
    [InlineData(9, 1080, 1920, 0.5f)]
    [InlineData(10, 1920, 1080, 0.55f)]
    [InlineData(10, 1920, 1200, 0.47f)]
    [InlineData(20, 1920, 1080, 0.4f)]
    [InlineData(20, 1920, 1200, 0.41f)]
    public void Pop_up_scale_by_slot_count_and_screen(int extraSlots, int width, int height, float scale)
    {
        using var game = Autos.Start(extraSlots: extraSlots, width: width, height: height);
        GlobalCoinMaker.coinsPerFlipUpgrades = 1;
        EnterText.choseHeads = 1;
        game.Random.Script(1, 202, 150);
        game.FlipOnce(1);
        Assert.Equal(new Vector3(scale), game.PopUp("HEADS! +1 Coins").LocalScale);
    }
}
