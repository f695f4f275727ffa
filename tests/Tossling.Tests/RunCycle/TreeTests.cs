/*
 * Buys nodes of the inflation tree through AscendScreen and checks the balance, the flags, the
 * stored keys and the widgets. TreeNodes.Table ties a node's number to its handler, its
 * prerequisite and its widget names, and some tests call the handler by reflection while others go
 * through the buttons. A purchase takes the price from ascensionCoinAmount, sets the node's flag
 * to 1, adds 1 to ascendUpgradeAmount and stores the result. On desktop a click on the node buys
 * it; on phones it opens a frame, whose purchase button buys the node held in upgradeNumber. Tests
 * that look at shown widgets call OpenTree first, because a widget on a closed screen does not
 * count as shown.
 */
using System.Reflection;
using Tossling.Engine;
using Tossling.Testing;

namespace Tossling.Tests.RunCycle;

/// <summary>The inflation tree: its 44 nodes, one purchase path, the refusals, what a purchase stores, and the screen.</summary>
[Collection("Game")]
public sealed class TreeTests
{
    /// <summary>
    /// The names are written out here instead of being read from the table, so a slip in the table
    /// shows up. They follow no strict pattern: node 29 has the handler ascendPercentVI but the
    /// price field ascendGamble4Cost, and node 7 stores boughtRichSUPER under SavedBoughtRich7. The
    /// keys must stay as they are, because a purchase saved under one key is not found under
    /// another.
    /// </summary>
    [Theory]
    // number, handler, price field, price, flag, saved key
    [InlineData(1, "BuyOnePercent", "rich1Cost", 1, "boughtRich1", "SavedBoughtRich1")]
    [InlineData(2, "BuyFivePercent", "rich2Cost", 3, "boughtRich2", "SavedBoughtRich2")]
    [InlineData(3, "BuyTenPercent", "rich3Cost", 9, "boughtRich3", "SavedBoughtRich3")]
    [InlineData(4, "RichIV", "rich4Cost", 10, "boughtRich4", "SavedBoughtRich4")]
    [InlineData(5, "RichV", "rich5Cost", 12, "boughtRich5", "SavedBoughtRich5")]
    [InlineData(6, "RichVI", "rich6Cost", 13, "boughtRich6", "SavedBoughtRich6")]
    [InlineData(7, "OmegaRich", "richSuperCost", 23, "boughtRichSUPER", "SavedBoughtRich7")]
    [InlineData(8, "Rich1250", "rich1250Cost", 99, "boughtRich1250", "BoughtRich1250")]
    [InlineData(9, "SaleI", "sale1Cost", 5, "boughtSale1", "SavedBoughtSale1")]
    [InlineData(10, "SaleII", "sale2Cost", 8, "boughtSale2", "SavedBoughtSale2")]
    [InlineData(11, "SaleIII", "sale3Cost", 9, "boughtSale3", "SavedBoughtSale3")]
    [InlineData(12, "SaleIV", "sale4Cost", 11, "boughtSale4", "SavedBoughtSale4")]
    [InlineData(13, "SaleV", "SteamSaleCost", 21, "boughtSTEAMSALE", "SavedBoughtSTEAMSALE")]
    [InlineData(14, "MoneyBagI", "bag1Cost", 2, "boughtBagOfCoins1", "SavedBoughtBag1")]
    [InlineData(15, "MoneyBagII", "bag2Cost", 4, "boughtBagOfCoins2", "SavedBoughtBag2")]
    [InlineData(16, "MoneyBagIII", "bag3Cost", 7, "boughtBagOfCoins3", "SavedBoughtBag3")]
    [InlineData(17, "MoneyBagIV", "bag4Cost", 10, "boughtBagOfCoins4", "SavedBoughtBag4")]
    [InlineData(18, "MoneyBagV", "bagSUPERCost", 15, "boughtBagOfCoinsSUPER", "SavedBoughtBagSUPER")]
    [InlineData(19, "PileBag", "bagPileCost", 8, "boughtPileBag", "BoughtPileBag")]
    [InlineData(20, "AscendUpgradeI", "ascend1Cost", 3, "boughtGreaterAscension1", "SavedGreaterAscension1")]
    [InlineData(21, "AscendUpgradeII", "ascend2Cost", 8, "boughtGreaterAscension2", "SavedGreaterAscension2")]
    [InlineData(22, "AscendUpgradeIII", "ascend3Cost", 9, "boughtGreaterAscension3", "SavedGreaterAscension3")]
    [InlineData(23, "AscendUpgradeIV", "ascend4Cost", 11, "boughtGreaterAscension4", "SavedGreaterAscension4")]
    [InlineData(24, "AscendUpgradeV", "ascend5Cost", 15, "boughtGreaterAscension5", "SavedGreaterAscension5")]
    [InlineData(25, "AscendUpgradeSUPER", "ascendSuperCost", 33, "boughtGreaterAscensionSUPER", "SavedGreaterAscensionSUPER")]
    [InlineData(26, "ascendPercentI", "ascendGamble1Cost", 5, "boughtGreaterAscensionGamble1", "SavedGreaterAscensionGAMLE1")]
    [InlineData(27, "ascendPercentII", "ascendGamble2Cost", 6, "boughtGreaterAscensionGamble2", "SavedGreaterAscensionGAMLE2")]
    [InlineData(28, "ascendPercentIII", "ascendGamble3Cost", 7, "boughtGreaterAscensionGamble3", "SavedGreaterAscensionGAMLE3")]
    [InlineData(29, "ascendPercentVI", "ascendGamble4Cost", 9, "boughtGreaterAscensionGamble4", "SavedGreaterAscensionGAMLE4")]
    [InlineData(30, "specialUpgradeAscendI", "special1Price", 5, "boughtSpecial1", "SavedboughtSpecial1")]
    [InlineData(31, "specialUpgradeAscendII", "special2Price", 7, "boughtSpecial2", "SavedboughtSpecial2")]
    [InlineData(32, "specialUpgradeAscendIII", "special3Price", 10, "boughtSpecial3", "SavedboughtSpecial3")]
    [InlineData(33, "specialUpgradeAscendVSUPER", "specialSuperPrice", 31, "boughtSpecialSUPER", "SavedboughtSpecialSUPER")]
    [InlineData(34, "specialUpgradeAscendUnieuqII", "specialGamblePrice", 10, "boughtSpecialGAMBLEr", "SavedboughtSpecialGAMBLER")]
    [InlineData(35, "specialUpgradeAscendUnieuqI", "specialPilePrice", 10, "boughtSpecialBIGGERPILE", "SavedboughtSpecialPILE")]
    [InlineData(36, "specialUpgradeAscendUnieuqPile2", "specialPile2Price", 12, "boughtSpecialBIGGERPILE2", "SavedboughtSpecialPILE2")]
    [InlineData(37, "specialUpgradeAscendUnieuqIII", "specialLuckierPrice", 10, "boughtSpecialLUCKER", "SavedboughtSpecialLUCKIER")]
    [InlineData(38, "AutoUpgrade", "autoUpgradeCost", 20, "boughtAuto", "BoughtAuto")]
    [InlineData(39, "ActiveFlipperUpgradeI", "active1Cost", 3, "boughtActiveFlipper1", "SavedBoughtActiveFlipper1")]
    [InlineData(40, "ActiveFlipperUpgradeII", "active2Cost", 6, "boughtActiveFlipper2", "SavedBoughtActiveFlipper2")]
    [InlineData(41, "ActiveFlipperUpgradeIII", "active3Cost", 9, "boughtActiveFlipper3", "SavedBoughtActiveFlipper3")]
    [InlineData(42, "ActiveFlipperUpgradeIV", "active4Cost", 10, "boughtActiveFlipper4", "SavedBoughtActiveFlipper4")]
    [InlineData(43, "ActiveFlipperUpgradeSUPER", "activeSUPERCost", 23, "boughtActiveFlipperSUPER", "SavedBoughtActiveFlipperSUPER")]
    [InlineData(44, "ActiveFlipperPileOfCoinsUpgrade", "activePileCost", 7, "boughtActiveFlipperPILOFCOINS", "SavedBoughtActiveFlipperPILEOFCOINS")]
    public void Each_node_is_bought_by_its_handler_for_its_price_and_stores_its_flag(int number, string handler, string priceField, int price, string flag, string key)
    {
        using var game = RunCycleGame.Start().OpenTree();
        var tree = game.Tree();
        // Prices are properties of the screen object, while the flags are static. A name that does
        // not exist gives null here and fails the test with an exception.
        Assert.Equal(price, (int)typeof(AscendScreen).GetProperty(priceField)!.GetValue(tree)!);
        Assert.Equal(handler, TreeNodes.Table[number].Handler);
        var flagMember = typeof(AscendScreen).GetProperty(flag, BindingFlags.Public | BindingFlags.Static)!;
        // Its prerequisite is bought, so the screen shows it open.
        int parent = TreeNodes.Table[number].Requires;
        // A prerequisite of 0 means the node has none, and row 0 of the table is not a node.
        if (parent > 0) SaveKeys.NodeBought[parent].Assign(1);
        // Exactly the price: a balance equal to it is enough, and it leaves 0.
        AscendCoins.ascensionCoinAmount = price;

        typeof(AscendScreen).GetMethod(handler)!.Invoke(tree, null);

        Assert.Equal(1, (int)flagMember.GetValue(null)!);
        Assert.Equal(0, AscendCoins.ascensionCoinAmount);
        Assert.Equal(1, AscendScreen.ascendUpgradeAmount);
        Assert.Equal(1, game.StoredInt(key));
        // A bought node has two markers, and both have to appear without a frame being run.
        Assert.True(game.IsShown(TreeNodes.Table[number].BoughtMarker) && game.IsShown(TreeNodes.Table[number].BoughtMarker2));
    }

    /// <summary>
    /// 549 is the sum of the 44 prices listed for the single nodes, so ending at 0 also shows that
    /// no node was refused or charged twice.
    /// </summary>
    [Fact]
    public void The_whole_tree_costs_549_and_adds_up_to_its_totals()
    {
        using var game = RunCycleGame.Start();
        var tree = game.Tree();
        AscendCoins.ascensionCoinAmount = 549;
        // The numbers start at 1. Rising order matters, because in a replacing branch the last
        // purchase decides: run backwards, node 1 would have the final word on coinMulitplier
        // instead of node 8.
        for (int n = 1; n <= TreeNodes.Count; n++)
            Invoke(tree, n);

        Assert.Equal(0, AscendCoins.ascensionCoinAmount);
        Assert.Equal(44, AscendScreen.ascendUpgradeAmount);
        // The reduction is a sum of floats and is compared to five decimals. The whole-number
        // total in totalSpecialReduction has to agree with it: 0.2 is 20 percent.
        Assert.Equal(0.2f, AscendScreen.specialUpgradeCheaperPrice, 5);
        Assert.Equal(20, AscendScreen.totalSpecialReduction);
        Assert.Equal(4, AscendScreen.moreGambleChances);
        Assert.Equal(17, AscendScreen.morePileOfCoinsGain);
        Assert.Equal(18, AscendCoins.extraAscendCoinsChance);
        // The last node of each replacing branch holds, and CRAZY INFLATION sets every tier.
        Assert.Equal((12.5f, 0.5f, 100000f, 3.0f), (AscendScreen.coinMulitplier, AscendScreen.cheaperPrice, AscendScreen.startWithCoins, AscendScreen.activeFlipperMiltiplier));
        // There are eleven tiers, numbered from 0, unlike the nodes.
        Assert.All(Enumerable.Range(0, 11), tier => Assert.Equal(6, (int)SaveKeys.TierGet[tier].Current()));
        Assert.Equal((1, 5, 1, 5), (AscendScreen.specialFlipperCoinMultiplier, AscendScreen.specialFlipperCoinLuckyMultiplier, AscendScreen.luckyCoinMiltiplier / 5, AscendScreen.luckyCoinMiltiplier));
        Assert.Equal((1, 1, 1, 1), (PileOfCoinsMechanics.isPile2Unlocked, PileOfCoinsMechanics.isPile3Unlocked, PileOfCoinsMechanics.isPile4Unlocked, PileOfCoinsMechanics.isPile5Unlocked));
    }

    /// <summary>
    /// Rich III sets the multiplier and does not add to it: from 0.2 it goes to 0.5, not 0.7. The
    /// text shows it as a percentage, so 0.5 reads 50%.
    /// </summary>
    [Fact]
    public void Rich_III_replaces_the_earlier_rich_values()
    {
        using var game = RunCycleGame.Start();
        AscendScreen.boughtRich1 = 1;
        AscendScreen.boughtRich2 = 1;
        AscendScreen.coinMulitplier = 0.2f;
        AscendCoins.ascensionCoinAmount = 9;
        game.Tree().BuyTenPercent();
        Assert.Equal(0.5f, AscendScreen.coinMulitplier);
        Assert.Equal(0, AscendCoins.ascensionCoinAmount);
        Assert.Equal("Upgrades give you 50% more coins", game.TextOf(AscendScreen.RichStatsName));
    }

    [Fact]
    public void Special_II_moves_the_gamble_odds_at_once()
    {
        using var game = RunCycleGame.Start();
        // Set by hand, since the new-run reset gives these their start values and no side has been
        // chosen in this test.
        PurchaseLog.gambleChanceEachTimeWIN = 50;
        PurchaseLog.gambleChanceEachTimeLOOSE = 50;
        AscendCoins.ascensionCoinAmount = 7;
        game.Tree().specialUpgradeAscendII();
        // One point moves from losing to winning, so the two still add up to 100. The new-run
        // reset arrives at the same 51 and 49 when the node is already owned.
        Assert.Equal((51, 49), (PurchaseLog.gambleChanceEachTimeWIN, PurchaseLog.gambleChanceEachTimeLOOSE));
        Assert.Equal("51" + LocalizationStrings.gambleWinChance, game.TextOf("gambleChanceToWin"));
    }

    /// <summary>
    /// The node costs 31. The first case is one coin short; the second has the full price but owns
    /// the node already, so the flag alone must refuse it.
    /// </summary>
    [Theory]
    // balance, bought before => balance after
    [InlineData(30, 0, 30)]
    [InlineData(31, 1, 31)]
    public void A_node_it_cannot_pay_or_already_has_is_refused(int balance, int bought, int after)
    {
        using var game = RunCycleGame.Start();
        AscendScreen.boughtSpecialSUPER = bought;
        // 0 when the node is not bought and 0.13 when it is, so a discount applied a second time
        // would show.
        AscendScreen.specialUpgradeCheaperPrice = 0.13f * bought;
        AscendCoins.ascensionCoinAmount = balance;
        game.Writes.Clear();

        game.Tree().specialUpgradeAscendVSUPER();

        Assert.Equal(after, AscendCoins.ascensionCoinAmount);
        Assert.Equal(0.13f * bought, AscendScreen.specialUpgradeCheaperPrice);
        Assert.Equal(bought, AscendScreen.boughtSpecialSUPER);
        // Stays 0 in both cases, because the test set the flag directly and no purchase was
        // counted.
        Assert.Equal(0, AscendScreen.ascendUpgradeAmount);
        Assert.Empty(game.Writes);
        Assert.DoesNotContain(game.PlayedSounds, s => s.Clip.StartsWith("upgradeSound", StringComparison.Ordinal));
    }

    [Fact]
    public void A_purchase_stores_its_flag_with_the_statics_it_changed_and_the_balance()
    {
        using var game = RunCycleGame.Start();
        AscendCoins.ascensionCoinAmount = 20;
        AscendScreen.boughtGreaterAscension1 = 1;
        AscendScreen.boughtGreaterAscension2 = 1;
        AscendScreen.ascendUpgradeAmount = 2;
        game.Writes.Clear();

        game.Tree().AscendUpgradeIII();

        var stored = game.Writes.Select(w => w.Key).ToHashSet();
        Assert.Contains("SavedGreaterAscension3", stored);
        // 20 less the price of 9 is 11, and the count goes from 2 to 3.
        Assert.Equal(11, game.StoredInt("SavedAscensionCoinAmount"));
        Assert.Equal(3, game.StoredInt("SavedAscendUpgradeCount"));
        // The award sizes are stored with the flag, because they are statics of their own: a flag
        // saved without them would leave the node owned but its gain lost on the next load.
        Assert.Equal((2, 3, 3), (game.StoredInt("SavedBillionGet"), game.StoredInt("SavedQuadrillionGet"), game.StoredInt("SavedUndecillion")));
        // This node leaves the Million tier at 1.
        Assert.Equal(1, game.StoredInt("SavedMillionGet"));
    }

    [Fact]
    public void On_desktop_prices_and_blocks_follow_every_change_of_the_balance()
    {
        using var game = RunCycleGame.Start().OpenTree();
        AscendCoins.ascensionCoinAmount = 9;
        game.Frame();
        // 9 coins meet a price of 9, so the price turns green and its block goes; the price of 99
        // stays red and blocked.
        Assert.Equal(Color.Green, game.Component<Text>("rich3Price").Color);
        Assert.False(game.Find("blockRich3").ActiveSelf);
        Assert.Equal(Color.Red, game.Component<Text>("rich1250Price").Color);
        Assert.True(game.Find("blockRich1250").ActiveSelf);

        AscendScreen.boughtRich1 = AscendScreen.boughtRich2 = 1;
        game.Tree().BuyTenPercent();
        // No frame is run in between, so the purchase itself has to refresh the screen. The
        // balance is 0 now and the lowest price is 1, so no node can be paid, bought ones
        // included.
        for (int n = 1; n <= TreeNodes.Count; n++)
        {
            Assert.Equal(Color.Red, game.Component<Text>(TreeNodes.Table[n].PriceText).Color);
            Assert.True(game.Find(TreeNodes.Table[n].Block).ActiveSelf);
        }

        // An award, the debug button or Endless Inflation: whoever changes the balance, the prices follow.
        AscendCoins.ascensionCoinAmount = 99;
        // A direct change of the balance is noticed in the next frame, not at once.
        game.Frame();
        Assert.Equal(Color.Green, game.Component<Text>("rich1250Price").Color);
    }

    [Fact]
    public void A_purchase_lifts_the_locks_it_opens_and_marks_the_node_bought()
    {
        using var game = RunCycleGame.Start().OpenTree();
        // The screen builds its locks a moment after it opens, so the test waits before reading
        // them.
        game.Advance(0.2);
        string[] opened = { "lockedUpgrade1", "lockedUpgrade2", "lockedUpgrade3", "lockedUpgrade4" };
        Assert.All(opened, l => Assert.True(game.IsShown(l)));
        Assert.False(game.IsShown("unlockedOnePercent"));

        AscendCoins.ascensionCoinAmount = 1;
        // Lets the screen see the new coin and lift the block from the node, which would otherwise
        // stop the click.
        game.Frame();
        game.Click("rich1Node");

        Assert.Equal(1, AscendScreen.boughtRich1);
        // One purchase opens four nodes; the lock further on, lockedUpgrade5, stays.
        Assert.All(opened, l => Assert.False(game.IsShown(l)));
        Assert.True(game.IsShown("lockedUpgrade5"));
        Assert.True(game.IsShown("unlockedOnePercent") && game.IsShown("RICHIunlocked"));
        Assert.Equal("Upgrades give you 1% more coins", game.TextOf(AscendScreen.RichStatsName));

        // A locked node and a bought one take no press.
        AscendCoins.ascensionCoinAmount = 50;
        // With 50 coins the price of 9 is no obstacle and its block is gone after this frame, so
        // what stops rich3Node is its lock, and what stops rich1Node is that it is bought.
        game.Frame();
        game.Click("rich3Node");
        game.Click("rich1Node");
        Assert.Equal((0, 50), (AscendScreen.boughtRich3, AscendCoins.ascensionCoinAmount));
    }

    [Fact]
    public void The_rebuild_shows_the_highest_bought_node_of_each_branch()
    {
        using var game = RunCycleGame.Start().OpenTree();
        // The flags are set directly, as loading a save would do, so no purchase has updated the
        // texts and the rebuild has to work from the flags.
        AscendScreen.boughtSale1 = AscendScreen.boughtSale2 = AscendScreen.boughtSale3 = 1;
        AscendScreen.boughtAuto = 1;
        AscendScreen.totalSpecialReduction = 7;
        game.Tree().CheckSetText();
        // At once the auto-buyer is covered again and the node unmarked, until the rebuild reads the flag.
        Assert.True(game.Find(AscendScreen.BlockedAutoName).ActiveSelf);
        Assert.False(game.Find("unlockedAuto").ActiveSelf);
        // The rebuild comes with a delay, so its results are read only after this wait.
        game.Advance(0.15);

        // Sale III alone decides the figure: the branch shows its highest bought node and not a
        // sum of the three.
        Assert.Equal("Upgrades are 14% cheaper", game.TextOf(AscendScreen.SaleStatsName));
        Assert.Equal("Upgrades give you 0% more coins", game.TextOf(AscendScreen.RichStatsName));
        // Special I not bought: the saved reduction does not show.
        Assert.Equal("Special Upgrades cost 0% less", game.TextOf(AscendScreen.SpecialStatsName));
        Assert.False(game.IsShown("lockedUpgrade13"));
        // Only three sales are bought, so the lock with this name stays, while lockedUpgrade13 is
        // lifted.
        Assert.True(game.IsShown("lockedUpgrade14SUPER"));
        Assert.False(game.Find(AscendScreen.BlockedAutoName).ActiveSelf);
        Assert.True(game.IsShown("unlockedAuto"));
    }

    [Fact]
    public void On_phones_a_node_is_bought_only_through_its_open_frame()
    {
        using var game = RunCycleGame.Start(phone: true).OpenTree();
        var tree = game.Tree();
        AscendScreen.boughtRich1 = AscendScreen.boughtRich2 = 1;
        AscendCoins.ascensionCoinAmount = 4;
        game.Frame();

        tree.BuyTenPercent();
        Assert.Equal(0, AscendScreen.boughtRich3);

        // On phones the press on the node opens its frame and buys nothing yet.
        game.Press("rich3Node");
        Assert.True(game.IsShown(TreeNodes.Table[3].FrameName));
        // 4 coins against a price of 9: the frame can be read, but its button is off.
        Assert.False(game.Component<Button>(AscendScreen.PurchaseButtonName).Interactable);
        Assert.Equal(Color.Red, game.Component<Text>("rich3Price").Color);
        // Phones do without the blocks, even for nodes that cannot be paid; the colour of the
        // price and the state of the purchase button tell it instead.
        Assert.All(Enumerable.Range(1, TreeNodes.Count), n => Assert.False(game.Find(TreeNodes.Table[n].Block).ActiveSelf));
        Assert.Equal(AscendScreen.CloseBesidePurchase, game.Find(AscendScreen.CloseButtonName).LocalPosition);

        AscendCoins.ascensionCoinAmount = 9;
        // Pressing the node again brings the button up to date with the new balance, as no frame
        // is run after the change.
        game.Press("rich3Node");
        Assert.True(game.Component<Button>(AscendScreen.PurchaseButtonName).Interactable);
        game.Press(AscendScreen.PurchaseButtonName);
        Assert.Equal(1, AscendScreen.boughtRich3);
        // The purchase also closes the frame and hides the phone buttons, so the next node has to
        // be opened anew.
        Assert.False(tree.isFrameOpened);
        Assert.False(game.IsShown(AscendScreen.MobileButtonsName));
        Assert.False(game.IsShown(TreeNodes.Table[3].FrameName));
    }

    [Fact]
    public void On_desktop_a_node_s_description_shows_while_the_pointer_is_on_it()
    {
        using var game = RunCycleGame.Start().OpenTree();
        // Over a locked node too: its lock overlay passes the pointer on to the node.
        game.PointerEnter("extraSpecialUpgrade1Node");
        Assert.True(game.IsShown(TreeNodes.Table[30].FrameName));
        // The description has several lines, and only the first names the node's effect that is
        // checked here.
        Assert.Equal("GAMBLE has 2 more tries", game.TextOf(TreeNodes.Table[30].DescriptionWidget).Split('\n')[0]);
        game.PointerExit("extraSpecialUpgrade1Node");
        Assert.False(game.IsShown(TreeNodes.Table[30].FrameName));
    }

    /// <summary>
    /// The numbers just outside the valid 1 to 44.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(45)]
    public void On_phones_the_purchase_button_of_no_node_buys_nothing(int number)
    {
        using var game = RunCycleGame.Start(phone: true);
        var tree = game.Tree();
        // More than the dearest node, which costs 99, so the refusal cannot come from the price.
        AscendCoins.ascensionCoinAmount = 100;
        // Opened by hand, so that the number is the only thing left to refuse the purchase.
        tree.isFrameOpened = true;
        tree.upgradeNumber = number;
        tree.PurchaseCurrentUpgrade();
        Assert.Equal((100, 0), (AscendCoins.ascensionCoinAmount, AscendScreen.ascendUpgradeAmount));
    }

    [Fact]
    public void In_view_only_mode_the_frame_has_no_purchase_button()
    {
        using var game = RunCycleGame.Start(phone: true).OpenTree();
        // Has to be set before the frame opens, because opening it decides whether the purchase
        // button shows and where the close button goes.
        Ascend.onlyViewing = true;
        game.Tree().AOpenUpgradeFrame(5);
        Assert.False(game.Find(AscendScreen.PurchaseButtonName).ActiveSelf);
        Assert.Equal(AscendScreen.CloseAlone, game.Find(AscendScreen.CloseButtonName).LocalPosition);
        game.Tree().ResetPrestigeTooltips();
        Assert.False(game.IsShown(TreeNodes.Table[5].FrameName));
    }

    /// <summary>
    /// Runs a node's handler straight from the table, past the locks and the pointer, so the tree
    /// need not be open. The handler must be public and take no arguments, or the lookup or the
    /// call fails.
    /// </summary>
    private static void Invoke(AscendScreen tree, int number) =>
        typeof(AscendScreen).GetMethod(TreeNodes.Table[number].Handler)!.Invoke(tree, null);
}
