/*
 * Drives the shop's auto-buyer through game time and checks what it buys, when it refuses, and
 * what its covers and panel show. A typical test starts a game, writes counts, prices and the
 * balance straight into static fields, chooses a kind, then advances just past a 5 second tick and
 * reads the count again. That state is static and shared between tests, so the classes stay in the
 * "Game" collection, which xUnit does not run in parallel with itself. Values are written after
 * the start and before the tick that should see them.
 */
using System.Numerics;

namespace Tossling.Tests.Shop;

/// <summary>The auto-buyer: its 5 s cadence, the tests of its kinds, its block overlays and its panel.</summary>
[Collection("Game")]
public sealed class AutoBuyerTests
{
    [Fact]
    public void A_chosen_kind_is_bought_every_5_seconds_while_the_balance_lasts()
    {
        using var game = ShopGame.Start();
        MoreCoinsButton.greaterCoinsCount = 1;
        KnowledgeUpgrade.knowledgeClickValue = 100f;
        GlobalCoins.CoinCount = 240f;
        game.AutoBuyer().AutoUpgradeKnowledge();
        // The steps straddle the ticks: 4.95 s is just short of the first and 5.05 s just past it;
        // likewise 9.95 s and 10.1 s around the second.
        game.Advance(4.95);
        Assert.Equal(0, KnowledgeUpgrade.knowledgeUpgradeCount);
        game.Advance(0.1);
        Assert.Equal(1, KnowledgeUpgrade.knowledgeUpgradeCount);
        game.Advance(4.9);
        Assert.Equal(1, KnowledgeUpgrade.knowledgeUpgradeCount);
        game.Advance(0.15);
        Assert.Equal(2, KnowledgeUpgrade.knowledgeUpgradeCount);   // 100 then 125: 15 left
        // Runs to 20.2 s, past two more ticks. The 15 coins left cover neither, so the count and
        // the balance must both stand still.
        game.Advance(10.1);
        Assert.Equal(2, KnowledgeUpgrade.knowledgeUpgradeCount);
        Assert.Equal(15f, GlobalCoins.CoinCount);
    }

    [Fact]
    public void Choosing_again_restarts_the_wait_and_choosing_none_stops()
    {
        using var game = ShopGame.Start();
        GlobalCoins.CoinCount = 1e6f;
        var buyer = game.AutoBuyer();
        // Four choices 4 s apart span 16 s, yet no single wait reaches 5 s. If choosing did not
        // restart the wait, purchases would have come at 5, 10 and 15 s.
        for (int i = 0; i < 4; i++)
        {
            buyer.AutoUpgradeArms();
            game.Advance(4);
        }
        Assert.Equal(0, MoreCoinsButton.moreCoinsUpgrades);
        // One second before the pending purchase is due; the 12 s that follow would hold two full
        // periods if the buyer were still running.
        buyer.AutoSetAllNon();
        game.Advance(12);
        Assert.Equal(0, MoreCoinsButton.moreCoinsUpgrades);
        Assert.True(game.Find("xNonIcon").ActiveSelf);
        // Choosing a kind sets its own flag to 1, clears the flag of the kind chosen before, and
        // moves the icon to match.
        buyer.AutoUpgradePileOfCoins();
        Assert.True(game.Find("pileIcon").ActiveSelf);
        Assert.False(game.Find("xNonIcon").ActiveSelf);
        Assert.Equal(1, buyer.autoUpgradePile);
        Assert.Equal(0, buyer.autoUpgradeArms);
    }

    /// <summary>
    /// The values come in pairs around a cap: the last count that still buys, then the first that
    /// does not. Completing challenge 4 moves two caps in opposite directions: higher chance stops
    /// at 34 instead of 44, lucky chance at 29 instead of 9.
    /// </summary>
    public enum Setup { PileAt54, PileAt55, HigherAt43, HigherAt44, HigherAt33AfterChallenge4, HigherAt34AfterChallenge4,
        LuckyAt8, LuckyAt9, LuckyAt28AfterChallenge4, LuckyAt29AfterChallenge4, AutoWithFreeSlot, AutoOnEverySlot }

    [Theory]
    [InlineData(Setup.PileAt54, true)]
    [InlineData(Setup.PileAt55, false)]
    [InlineData(Setup.HigherAt43, true)]
    [InlineData(Setup.HigherAt44, false)]
    [InlineData(Setup.HigherAt33AfterChallenge4, true)]
    [InlineData(Setup.HigherAt34AfterChallenge4, false)]
    [InlineData(Setup.LuckyAt8, true)]
    [InlineData(Setup.LuckyAt9, false)]
    [InlineData(Setup.LuckyAt28AfterChallenge4, true)]
    [InlineData(Setup.LuckyAt29AfterChallenge4, false)]
    [InlineData(Setup.AutoWithFreeSlot, true)]
    [InlineData(Setup.AutoOnEverySlot, false)]
    public void The_caps_of_the_special_kinds(Setup setup, bool buys)
    {
        using var game = ShopGame.Start();
        // Large enough that the price does not decide the outcome, which leaves the cap as the
        // only reason to refuse.
        GlobalCoins.CoinCount = 1e35f;
        var buyer = game.AutoBuyer();
        // A delegate and not a number, because the same static count has to be read before and
        // after the tick.
        Func<int> count;
        switch (setup)
        {
            case Setup.PileAt54 or Setup.PileAt55:
                PurchaseLog.pileOfCoinsCount = setup == Setup.PileAt54 ? 54 : 55;
                count = () => PurchaseLog.pileOfCoinsCount;
                buyer.AutoUpgradePileOfCoins();
                break;
            case Setup.HigherAt43 or Setup.HigherAt44 or Setup.HigherAt33AfterChallenge4 or Setup.HigherAt34AfterChallenge4:
                Challenges.completedChallenge4 = setup is Setup.HigherAt33AfterChallenge4 or Setup.HigherAt34AfterChallenge4 ? 1 : 0;
                PurchaseLog.higherChanceUpgradeCount = setup switch { Setup.HigherAt43 => 43, Setup.HigherAt44 => 44, Setup.HigherAt33AfterChallenge4 => 33, _ => 34 };
                count = () => PurchaseLog.higherChanceUpgradeCount;
                buyer.AutoUpgradeHigherChance();
                break;
            case Setup.LuckyAt8 or Setup.LuckyAt9 or Setup.LuckyAt28AfterChallenge4 or Setup.LuckyAt29AfterChallenge4:
                Challenges.completedChallenge4 = setup is Setup.LuckyAt28AfterChallenge4 or Setup.LuckyAt29AfterChallenge4 ? 1 : 0;
                PurchaseLog.luckyCoinHigherChanceCount = setup switch { Setup.LuckyAt8 => 8, Setup.LuckyAt9 => 9, Setup.LuckyAt28AfterChallenge4 => 28, _ => 29 };
                count = () => PurchaseLog.luckyCoinHigherChanceCount;
                buyer.AutoUpgradeLucky();
                break;
            default:
                // The cap of auto flips moves with the duplication upgrades: with 4 of them, a
                // count of 4 still buys and a count of 5 does not.
                MainButtonClick.numberOfDuplicationUpgrades = 4;
                GlobalCoinMaker.coinsPerFlipUpgrades = setup == Setup.AutoWithFreeSlot ? 4 : 5;
                count = () => GlobalCoinMaker.coinsPerFlipUpgrades;
                buyer.AutoUpgradeAutoFlips();
                break;
        }
        // Read after the switch has preset the count, so the assertion measures only what the
        // single tick at 5 s added.
        int before = count();
        game.Advance(5.1);
        Assert.Equal(before + (buys ? 1 : 0), count());
    }

    [Fact]
    public void A_balance_one_coin_short_buys_nothing_until_it_covers_the_price()
    {
        using var game = ShopGame.Start();
        MoreCoinsButton.moreCoinClickValue = 5f;
        GlobalCoins.CoinCount = 4f;
        game.AutoBuyer().AutoUpgradeArms();
        game.Advance(5.1);
        Assert.Equal(0, MoreCoinsButton.moreCoinsUpgrades);
        // Exactly the price: a balance equal to the cost is enough. The kind is not chosen again,
        // so this also shows that a refused tick leaves the buyer running for the next one.
        GlobalCoins.CoinCount = 5f;
        game.Advance(5.1);
        Assert.Equal(1, MoreCoinsButton.moreCoinsUpgrades);
    }

    [Theory]
    [InlineData("row")]          // a chain row whose row before is not bought in this run
    [InlineData("challenge1")]   // auto flippers while challenge 1 runs
    [InlineData("challenge2")]   // higher chance while challenge 2 runs
    [InlineData("challenge4")]   // lucky chance while challenge 4 runs
    public void The_auto_buyer_buys_only_what_the_player_could_buy_by_hand(string case_)
    {
        // A kind chosen in an earlier run stays chosen; it must not buy past the chain's lock or a challenge's cover.
        using var game = ShopGame.Start();
        GlobalCoins.CoinCount = 1e35f;
        // Leaves free slots for auto flips, so in the challenge 1 case the refusal cannot come
        // from the slot cap.
        MainButtonClick.numberOfDuplicationUpgrades = 20;
        var buyer = game.AutoBuyer();
        Func<int> count;
        switch (case_)
        {
            case "row":
                buyer.AutoUpgradeInjection();
                count = () => HandInecjtion.injectionUpgradeCount;
                break;
            case "challenge1":
                Challenges.isChallenge1Active = 1;
                buyer.AutoUpgradeAutoFlips();
                count = () => GlobalCoinMaker.coinsPerFlipUpgrades;
                break;
            case "challenge2":
                Challenges.isChallenge2Active = 1;
                buyer.AutoUpgradeHigherChance();
                count = () => PurchaseLog.higherChanceUpgradeCount;
                break;
            default:
                Challenges.isChallenge4Active = 1;
                buyer.AutoUpgradeLucky();
                count = () => PurchaseLog.luckyCoinHigherChanceCount;
                break;
        }
        game.Advance(5.1);
        Assert.Equal(0, count());
        // The flags add up to 1, so the refused kind is still chosen: a lock holds back the
        // purchase without dropping the choice.
        Assert.True(buyer.autoUpgradeArms + buyer.autoUpgradeInjection + buyer.autoUpgradeAutoFlipper
            + buyer.autoUpgradeHigerChance + buyer.autoUpgradeLucky == 1);

        // Only the chain row goes on, with the same game and the same choice, to show that the
        // buyer resumes by itself once the lock is gone.
        if (case_ != "row") return;
        StrongerFist.fistUpgradeCount = 1;                // now the row is open: bought whatever Stronger Fist costs
        HandInecjtion.injectionCost = 10f;
        // Above the 1e35 balance on purpose: the row opens because the row before has been bought,
        // not because it could be afforded.
        StrongerFist.fistCost = 1e36f;
        game.Advance(5.1);
        Assert.Equal(1, HandInecjtion.injectionUpgradeCount);
    }

    [Fact]
    public void The_block_check_covers_locked_rows_until_it_runs_again()
    {
        using var game = ShopGame.Start();
        for (int row = 2; row <= 15; row++) Assert.True(game.Find("blockUpgrade" + row).ActiveSelf, "row " + row);
        GlobalCoins.CoinCount = 5f;
        // This purchase meets the condition for row 2, but the cover stays up through the next
        // frame, since only CheckBlockUpgrades lifts it.
        game.Press("realStrongerHands");
        game.Frame();
        Assert.True(game.Find("blockUpgrade2").ActiveSelf);
        game.AutoBuyer().CheckBlockUpgrades();
        Assert.False(game.Find("blockUpgrade2").ActiveSelf);
        // One purchase opens one row: row 3 waits for row 2, which has not been bought.
        Assert.True(game.Find("blockUpgrade3").ActiveSelf);
        Assert.False(game.Find("questionMark3").ActiveSelf);   // desktop leaves the phone marks alone
    }

    [Fact]
    public void On_phones_the_block_check_marks_locked_rows_and_their_info_buttons()
    {
        using var game = ShopGame.Start(phone: true);
        // The check reads the stored count, so writing it directly does the work of a purchase:
        // row 2 opens and row 3 stays locked.
        MoreCoinsButton.moreCoinsUpgrades = 1;
        game.AutoBuyer().CheckBlockUpgrades();
        Assert.False(game.Find("questionMark2").ActiveSelf);
        Assert.True(game.Find("viewText2").ActiveSelf);
        Assert.True(game.Component<global::Tossling.Engine.Button>("upgrade2Info").Interactable);
        Assert.True(game.Find("questionMark3").ActiveSelf);
        Assert.False(game.Find("viewText3").ActiveSelf);
        Assert.False(game.Component<global::Tossling.Engine.Button>("upgrade3Info").Interactable);
    }

    [Fact]
    public void Choosing_in_the_first_second_cancels_the_start_up_block_check()
    {
        // Uses the plain harness because ShopGame.Start returns with the covers already up, which
        // would hide whether the start-up check ran.
        using var game = Testing.GameHarness.Start();
        game.Frame();
        // Choosing none counts as a choice too, and cancels the pending check just as picking a
        // kind would.
        game.AutoBuyer().AutoSetAllNon();
        game.Advance(1.5);
        // Row 2 is still locked here; its cover is down only because the check that raises it did
        // not run within the 1.5 s.
        Assert.False(game.Find("blockUpgrade2").ActiveSelf);
    }

    [Theory]
    [InlineData(1, "blockAuto", "blockUpgraded")]
    [InlineData(2, "blockHigher", "blockLucky")]
    [InlineData(4, "blockHigher", "blockLucky")]
    public void Challenges_cover_their_entries_on_the_panel(int challenge, string first, string second)
    {
        using var game = ShopGame.Start();
        if (challenge == 1) Challenges.isChallenge1Active = 1;
        if (challenge == 2) Challenges.isChallenge2Active = 1;
        if (challenge == 4) Challenges.isChallenge4Active = 1;
        // These covers follow the challenge flags within a frame, unlike the row covers, which
        // wait for CheckBlockUpgrades.
        game.Frame();
        Assert.True(game.Find(first).ActiveSelf);
        Assert.True(game.Find(second).ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_panel_opens_and_closes(bool phone)
    {
        using var game = ShopGame.Start(phone).SpecialTab();
        game.AutoBuyer().chooseAutoOn();
        Assert.True(game.IsShown("chooseWhatToAutoUpgrade"));
        var panel = game.Find("chooseWhatToAutoUpgrade");
        if (phone)
        {
            // On phones the panel hangs under a different parent, and the scale and position below
            // are local to it, so moving transformMobile moves the panel without failing these
            // checks.
            Assert.Equal("transformMobile", panel.Parent!.Name);
            Assert.Equal(new Vector3(2f, 2f, 0f), panel.LocalScale);
            Assert.Equal(new Vector3(-226f, -2.3f, 0f), panel.LocalPosition);
            Assert.True(game.IsShown("closeAutoBtn"));
            Assert.True(game.IsShown("autoUpgradeBlackFrame"));
            game.Press("closeAutoBtn");
            Assert.False(game.IsShown("autoUpgradeBlackFrame"));
        }
        else
        {
            // On desktop the two buttons swap: while the panel is open the On button is hidden,
            // and pressing Off closes the panel and brings On back.
            Assert.False(game.Find("autoUpgradeOn").ActiveSelf);
            Assert.True(game.Find("autoUpgradeOff").ActiveSelf);
            game.Press("autoUpgradeOff");
            Assert.True(game.Find("autoUpgradeOn").ActiveSelf);
        }
        // Both branches have pressed their own close button by now, so this checks the closing for
        // either build.
        Assert.False(game.IsShown("chooseWhatToAutoUpgrade"));
    }
}
