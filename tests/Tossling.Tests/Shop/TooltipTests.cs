/*
 * Checks what the shop's tooltips say, how they are coloured and where they open. A test writes
 * the static fields the tooltips read, runs frames, opens a tooltip by pointer or info button
 * where opening matters, and reads the text, colour or position of the named object. The order
 * counts: a frame recomputes some of those fields, so a value planted too early is overwritten. As
 * the fields are static and shared, the class belongs to the "Game" collection and does not run in
 * parallel with its other tests.
 */
using Tossling.Engine;
using System.Numerics;
using Color = Tossling.Engine.Color;

namespace Tossling.Tests.Shop;

/// <summary>The hover tooltips: bonus lines across tiers, price colours, capped captions, phone placement.</summary>
[Collection("Game")]
public sealed class TooltipTests
{
    /// <summary>
    /// Indexed by row number, so the tooltip "hover3" belongs to the button at index 3. The unused
    /// entry at 0 keeps the rows counting from 1; a new row must go at its own index.
    /// </summary>
    private static readonly string[] RowButtons =
    {
        "", "realStrongerHands", "greaterCoins", "realKnowledge", "realFist", "realInjection", "realBrainPower", "realExplosive",
        "realHydration", "realPotion", "realMasterFlips", "realHandShake", "realUpgrade12", "realMagicUpgrade", "realTreasure", "realRitual",
    };

    /// <summary>
    /// The bonus is divided by the size of its tier word, so 1.38e13 reads 13.8 Trillion. The words
    /// a row can use are its own: row 5 stays at Million even for 1.5e9, giving 1500 Million, while
    /// row 7 moves on to Billion for 2.5e9. A null line means that opening the tooltip writes no
    /// bonus text.
    /// </summary>
    [Theory]
    [InlineData(3, 40f, "+40 Coins on every successful flip!")]
    [InlineData(4, 760f, "+760 Coins on every successful flip!")]
    [InlineData(5, 999f, null)]                                     // below the lower tier: the line is left alone
    [InlineData(6, 2.35e5f, "+235 Thousand Coins on every successful flip!")]
    [InlineData(6, 1.2e6f, "+1.2 Million Coins on every successful flip!")]
    [InlineData(5, 1.5e9f, "+1500 Million Coins on every successful flip!")]
    [InlineData(7, 1.8e7f, "+18 Million Coins on every successful flip!")]
    [InlineData(7, 2.5e9f, "+2.5 Billion Coins on every successful flip!")]
    [InlineData(9, 2.25e10f, "+22.5 Billion Coins on every successful flip!")]
    [InlineData(11, 1.38e13f, "+13.8 Trillion Coins on every successful flip!")]
    [InlineData(11, 2e15f, "+2 Quadrillion Coins on every successful flip!")]
    [InlineData(13, 1.05e18f, "+1.05 Quintillion Coins on every successful flip!")]
    [InlineData(14, 6.5e19f, "+65 Quintillion Coins on every successful flip!")]
    [InlineData(15, 4.5e21f, "+4.5 Sextillion Coins on every successful flip!")]
    [InlineData(15, 2e24f, "+2 Septillion Coins on every successful flip!")]
    public void The_bonus_line_across_tier_words(int row, float bonus, string? line)
    {
        using var game = ShopGame.Start();
        OpenChain(row);
        GlobalCoins.CoinCount = 1e30f;
        // This frame has to come before the bonus is planted, since it recomputes the bonuses; no
        // frame runs between planting and opening, so the tooltip reads the planted value.
        game.Frame();
        UpgradeChainBonus(row, bonus);
        game.PointerEnter(RowButtons[row]);
        Assert.True(game.IsShown("hover" + row));
        Assert.Equal(line ?? "", game.TextOf("pluss" + row));
    }

    /// <summary>
    /// Gives each upgrade from row 1 to row 14 one purchase, which opens the rows after them. The
    /// whole chain is opened whatever row is asked for, so the parameter is only discarded.
    /// </summary>
    private static void OpenChain(int row)
    {
        MoreCoinsButton.moreCoinsUpgrades = 1;
        MoreCoinsButton.greaterCoinsCount = 1;
        KnowledgeUpgrade.knowledgeUpgradeCount = 1;
        StrongerFist.fistUpgradeCount = 1;
        HandInecjtion.injectionUpgradeCount = 1;
        BrainPower.brainPowerUpgradeCount = 1;
        ExplosiveFlips.explosiveUpgradeCount = 1;
        HydrationButton.hydrationUpgradeCount = 1;
        StrangePotion.potionUpgradeCount = 1;
        MasterFlipper.MasterFlipsUpgradeCount = 1;
        HandShake.handShakeUpgradeCount = 1;
        Upgrade12.upgrade12Count = 1;
        MagicFlipsUpgrade.magicUpgradeCount = 1;
        TreasureChest.treasureCount = 1;
        _ = row;
    }

    // The register recomputes the bonuses every frame; set one between frames, as a bonus factor would give it.
    private static void UpgradeChainBonus(int row, float bonus)
    {
        // Rows without a case, such as 8 or 10, are passed over silently: a test row for them
        // would read the bonus computed by the frame, not the one it names.
        switch (row)
        {
            case 3: PurchaseLog.knowledgePlussAmount = bonus; break;
            case 4: PurchaseLog.fistPlussAmount = bonus; break;
            case 5: PurchaseLog.injectionPlussAmount = bonus; break;
            case 6: PurchaseLog.brainPowerPlussAmount = bonus; break;
            case 7: PurchaseLog.explosiveFlipsPlussAmount = bonus; break;
            case 9: PurchaseLog.strangePotiongPlussAmount = bonus; break;
            case 11: PurchaseLog.handShakePlussAmount = bonus; break;
            case 13: PurchaseLog.magicFlipsPluss = bonus; break;
            case 14: PurchaseLog.treasureChestPluss = bonus; break;
            case 15: PurchaseLog.ritualPluss = bonus; break;
        }
    }

    /// <summary>
    /// The text depends on the price alone, 2150 as 2.15 Thousand, and the balance only decides the
    /// colour; one coin less turns it red. The tooltip is never opened here, so the line has to be
    /// kept up to date by the frames.
    /// </summary>
    [Theory]
    [InlineData(2150f, "2.15 Thousand Coins", true)]
    [InlineData(2149f, "2.15 Thousand Coins", false)]
    public void The_price_line_is_green_when_covered_and_red_otherwise(float balance, string text, bool green)
    {
        using var game = ShopGame.Start();
        MoreCoinsButton.greaterCoinsCount = 1;
        KnowledgeUpgrade.knowledgeClickValue = 2150f;
        GlobalCoins.CoinCount = balance;
        game.Frame(2);
        Assert.Equal(text, game.TextOf("hoverCost3"));
        Assert.Equal(green ? Color.Green : Color.Red, game.ColourOf("hoverCost3"));
    }

    [Fact]
    public void The_greater_coin_tooltip_takes_its_price_at_opening()
    {
        using var game = ShopGame.Start();
        MoreCoinsButton.moreCoinsUpgrades = 1;
        GlobalCoins.CoinCount = 50f;     // above Stronger Arms' 5, below Greater Coin's 125
        game.Frame();
        game.PointerEnter("greaterCoins");
        Assert.Equal("125 Coins", game.TextOf("hoverCost2"));
        Assert.Equal(Color.Red, game.ColourOf("hoverCost2"));
        // This now covers the price of 125, but the colour was fixed when the tooltip opened and
        // must stay red through the following frames. Row 3 behaves differently and follows the
        // balance.
        GlobalCoins.CoinCount = 500f;
        game.Frame(2);
        Assert.Equal(Color.Red, game.ColourOf("hoverCost2"));
    }

    /// <summary>
    /// At 21 flippers the price of 350 is still set, but the cap replaces it with "MAXED OUT"; one
    /// flipper fewer and the price is shown again.
    /// </summary>
    [Theory]
    // auto flippers owned => price line, count line, red
    [InlineData(21, "MAXED OUT", "Purchased: 21", true)]
    [InlineData(20, "350 Coins", "Purchased: 20", true)]
    public void The_auto_flipper_tooltip(int owned, string price, string count, bool red)
    {
        using var game = ShopGame.Start().SpecialTab();
        GlobalCoinMaker.coinsPerFlipUpgrades = owned;
        GlobalCoinMaker.coinValue = 350f;
        game.Frame(2);
        Assert.Equal(price, game.TextOf("hoverCost16"));
        Assert.Equal(count, game.TextOf("purchased16"));
        Assert.Equal(red ? Color.Red : Color.Green, game.ColourOf("hoverCost16"));
    }

    /// <summary>
    /// 55 is the cap for piles, so the caption takes the place of the price and is red.
    /// </summary>
    [Fact]
    public void The_pile_tooltip_at_55_is_maxed_out()
    {
        using var game = ShopGame.Start().SpecialTab();
        PurchaseLog.pileOfCoinsCount = 55;
        game.Frame();
        Assert.Equal("MAXED OUT", game.TextOf("hoverCost20"));
        Assert.Equal(Color.Red, game.ColourOf("hoverCost20"));
    }

    /// <summary>
    /// The conditions are tried in order: too few slots first (14 extra make 15, and 21 are
    /// needed), then the cap of 21 golden flippers, and only then the price. The first two stay red
    /// even with a balance of 1e30.
    /// </summary>
    [Theory]
    [InlineData(14, 0, 1e30f, "Needs 21 tosslings!", false)]
    [InlineData(20, 21, 1e30f, "Spend no more", false)]
    [InlineData(20, 3, 1e30f, "2 Thousand Coins", true)]
    [InlineData(20, 3, 1999f, "2 Thousand Coins", false)]
    public void The_golden_flipper_tooltip(int extraSlots, int golden, float balance, string price, bool green)
    {
        using var game = ShopGame.Start().SpecialTab();
        MainButtonClick.numberOfDuplicationUpgrades = extraSlots;
        GoldenFlipsButton.goldenCoinsUpgradeCount = golden;
        GOLDENFLIPS.specialCoinsButtonCost = 2000f;
        // The balance that counts here is GOLDENFLIPS.currentCoins, not GlobalCoins.CoinCount;
        // 1999 is one short of the price of 2000.
        GOLDENFLIPS.currentCoins = balance;
        game.Frame();
        Assert.Equal(price, game.TextOf("hoverCost19"));
        Assert.Equal(green ? Color.Green : Color.Red, game.ColourOf("hoverCost19"));
        Assert.Equal($"Purchased: {golden}", game.TextOf("purchased19"));
    }

    [Fact]
    public void On_phones_hover_does_nothing_and_the_info_buttons_place_the_tooltips()
    {
        using var game = ShopGame.Start(phone: true);
        ExplosiveFlips.explosiveUpgradeCount = 1;
        game.Frame();
        game.PointerEnter("realHydration");
        Assert.False(game.IsShown("hover8"));

        // The phone spot (-2.4, -4.6) and the tooltips' offsets are in world units of 27 canvas units.
        game.Press("upgrade8Info");
        Assert.True(game.IsShown("hover8"));
        // The tooltip has its own offset from the phone spot: -4.6 - 2.07 = -6.67 in height, times
        // 27 gives about -180 canvas units.
        AssertAtOrMovedOnto(new Vector3(-2.4f * 27f, -6.67f * 27f, 0f), game.Find("hover8"));
        Assert.Equal(new Vector3(2.7f, 2.7f, 0f), game.Find("hover8").LocalScale);
        game.PointerExit("realHydration");
        Assert.True(game.IsShown("hover8"));     // stays open on phones

        game.SpecialTab();
        game.Press("specialInfo4");
        // This tooltip is offset on both axes, -2.4 - 0.37 and -4.6 + 0.16, and its scale is 0.08
        // below the usual 2.7. Hence the tolerant comparison below: a float difference need not
        // equal the literal 2.62 exactly.
        AssertAtOrMovedOnto(new Vector3(-2.77f * 27f, -4.44f * 27f, 0f), game.Find("hover19"));
        AssertNear(new Vector3(2.62f, 2.62f, 0f), game.Find("hover19").LocalScale);
    }

    [Fact]
    public void On_desktop_a_tooltip_opens_beside_the_shop()
    {
        using var game = ShopGame.Start();
        game.PointerEnter("realStrongerHands");
        var tip = game.Find("hover1");
        // 220 and 125 are the half width and half height used for the tooltip, so these lines
        // compare its edges, not its centre, with the column's edge at -330 and the canvas's at
        // 540 and -540.
        Assert.True(tip.Position.X - 220f >= -330f);             // right of the shop column
        Assert.True(tip.Position.Y + 125f <= 540f && tip.Position.Y - 125f >= -540f);
    }

    // At the phone spot's column, at that height or moved up as far as it takes to stay whole on the canvas.
    private static void AssertAtOrMovedOnto(Vector3 spot, GameObject tip)
    {
        // The column must match, as only the height may be adjusted. The tooltip may sit above the
        // spot but not below it, apart from a rounding slack of 0.01.
        Assert.Equal(spot.X, tip.Position.X, 2);
        Assert.InRange(tip.Position.Y, spot.Y - 0.01f, 540f);
        // WorldRect is used for the edges because the phone tooltips are enlarged, so their
        // unscaled size would be too small for this check.
        var (centre, size) = tip.WorldRect;
        Assert.True(centre.Y - size.Y / 2 >= -540.01f && centre.Y + size.Y / 2 <= 540.01f, $"{tip.Name} leaves the canvas: {centre}, {size}");
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-2f, $"expected {expected}, was {actual}");
    }
}
