using System.Globalization;
using System.Numerics;
using Tossling.Engine;
using Tossling.Testing;

namespace Tossling.Tests.Soak;

/// <summary>
/// A restless player: minutes of game time of random clicks through hit-testing, hovers, tab switches, sudden
/// riches, the Control key, pause and focus changes and language switches, with the game's invariants checked after
/// every frame and every action. Once the player stops and the flippers are told to stop, nothing may stay busy,
/// hidden or shown that should not.
/// </summary>
[Collection("Game")]
public sealed class RestlessPlayerTests
{
    private const double PlaySeconds = 180;

    // Build, seed, and whether the player is a veteran of earlier runs (inflation-tree rewards and challenges done).
    public static TheoryData<bool, int, bool> Players => new()
    {
        { false, 6, true }, { false, 21, false }, { false, 29, false },
        { true, 6, false }, { true, 20, false }, { true, 21, true },
    };

    [Theory]
    [MemberData(nameof(Players))]
    public void A_restless_player_breaks_nothing(bool phone, int seed, bool veteran)
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            using var game = GameHarness.Start(new HarnessOptions
            {
                PhoneBuild = phone, Seed = seed, BeforeStart = () =>
                {
                    // The side choice screen is not ours: the run starts with heads chosen.
                    EnterText.choseHeads = 1;
                    if (veteran) Veteran(new Random(seed * 7919));
                },
            });
            var player = new RestlessPlayer(game, new Random(seed));
            game.Frame();
            game.Click("startGameButton");
            player.Play(PlaySeconds);
            player.StopAndSettle();
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>What the inflation tree and the challenges leave a player of later runs, as a save would load it.</summary>
    private static void Veteran(Random rng)
    {
        int Flag() => rng.Next(2);
        Challenges.completedChallenge1 = Flag();
        Challenges.completedChallenge2 = Flag();
        Challenges.completedChallenge3 = Flag();
        Challenges.completedChallenge4 = Flag();
        AscendScreen.boughtSpecialLUCKER = Flag();
        AscendScreen.isActivePilePurchased = Flag();
        AscendScreen.isSpecialUpgrade3Baugh = Flag();
        AscendScreen.boughtPileBag = Flag();
        AscendScreen.isGamblerPurchased = Flag();
        AscendScreen.luckyCoinMiltiplier = rng.Next(4);
        AscendScreen.morePileOfCoinsGain = rng.Next(6);
        AscendScreen.coinMulitplier = rng.Next(7) * 0.25f;
        AscendScreen.activeFlipperMiltiplier = rng.Next(9) * 0.25f;
        EndlessInflation.endlessInflationBonus = rng.Next(5) * 0.1f;
        PileOfCoinsMechanics.isPile2Unlocked = Flag();
        PileOfCoinsMechanics.isPile3Unlocked = Flag();
        PileOfCoinsMechanics.isPile4Unlocked = Flag();
        PileOfCoinsMechanics.isPile5Unlocked = Flag();
    }
}

/// <summary>The random player and the invariants it checks.</summary>
internal sealed class RestlessPlayer
{
    /// <summary>
    /// A queue of the pool holds its 35 and grows only by what is out at once: one result per tap and one per auto
    /// flipper of the 21 slots. More pop-ups than this means a queue grows with play, not with what is in flight.
    /// </summary>
    private const int PopUpBound = 3 * (35 + 2 * 21);

    private readonly GameHarness _game;
    private readonly Random _rng;
    private readonly Queue<string> _recent = new();
    private readonly LocalizationStrings _strings;
    private readonly GameObject _templates;
    private int _step;
    private bool _control;
    private bool _overflowed;

    public RestlessPlayer(GameHarness game, Random rng)
    {
        _game = game;
        _rng = rng;
        _strings = game.Scene.FindComponent<LocalizationStrings>()!;
        _templates = game.Find("popUpTemplates");
    }

    public void Play(double seconds)
    {
        double end = _game.Time + seconds;
        while (_game.Time < end)
        {
            _step++;
            Act();
            CheckNumbers(afterFrame: false);
            int frames = _rng.Next(1, 25);
            for (int i = 0; i < frames; i++)
            {
                // Mostly steady frames; now and then a stall, as the host steps them (at most 0.1 s), or a fast screen.
                int pace = _rng.Next(20);
                _game.Engine.Frame(pace == 0 ? 0.02 + _rng.NextDouble() * 0.08 : pace == 1 ? 1.0 / 144 : 1.0 / 75);
                CheckNumbers(afterFrame: true);
            }
            CheckScene(settled: frames > 1);
        }
    }

    /// <summary>The player lets go of everything; the flippers are stopped as the game's own stops do (run flags
    /// lowered), and a few seconds later every flip has ended and every slot is as its ownership says.</summary>
    public void StopAndSettle()
    {
        _game.ReleaseKey(Key.LeftControl);
        _game.Pause(false);
        _game.Focus(true);
        // Back to auto mode, as a player walking away would leave it: a countdown covers the switch for 3 s, so the
        // player waits for it and then clicks the on button. Every owned flipper restarts within 4 s.
        if (ManualClicking.isSwitchOff == 1)
        {
            // What stands open over the board is closed first, as a player would: the menu, a phone's pile tooltip.
            if (_game.IsShown(MenuScreen.MenuName)) _game.Click(MenuScreen.CloseMenuButtonName);
            if (_game.IsShown(ShopScreen.PileCloseName)) _game.Click(ShopScreen.PileCloseName);
            for (double waited = 0; _game.IsShown(GoldenScreen.HideSwitchName); waited += 0.1)
            {
                Fail(waited > 3, "the switch stays covered after its countdown");
                _game.Advance(0.1);
            }
            _game.Click(GoldenScreen.OnButtonName);
            Fail(ManualClicking.isSwitchOff == 1, "the switch's on button cannot be clicked in manual mode (under "
                + _game.Engine.Pointer.HitTest(_game.Find(GoldenScreen.OnButtonName).WorldRect.Centre)?.Path + ")");
        }
        _game.Engine.Pointer.MoveTo(new Vector2(100000, 100000));
        _game.Advance(4);
        CheckScene();

        int owned = GlobalCoinMaker.coinsPerFlipUpgrades;
        int golden = GoldenFlipsButton.goldenCoinsUpgradeCount;
        int shownSlots = MainButtonClick.numberOfDuplicationUpgrades + 1;
        for (int slot = 1; slot <= Math.Min(owned, shownSlots); slot++)
            Fail((slot <= golden ? RunFlags.Golden : RunFlags.Auto).Get(slot) != 1, $"owned slot {slot} is not flipping");

        for (int slot = 1; slot <= SlotLayout.SlotCount; slot++)
        {
            RunFlags.Auto.Set(slot, 0);
            RunFlags.Golden.Set(slot, 0);
        }
        _game.Advance(3);
        CheckScene();

        // One side chosen and bands that never overlap: every flip started has shown exactly one result.
        float results = StatsAll.headsFlippedAmount + StatsAll.tailsFlippedAmount + StatsAll.luckyCoinsAmount;
        Fail(results != StatsAll.flippedAmount, $"{StatsAll.flippedAmount} flips showed {results} results");
        Fail(Display.CursorImage is not null, $"the cursor stays '{Display.CursorImage}' with the pointer off the canvas");
        if (!LoadSaves.isMobileBuild)
            foreach (var o in _game.Scene.DrawOrder)
                if (o.Name.StartsWith("hover", StringComparison.Ordinal) && o.GetComponent<Image>() is not null)
                    Fail(o.ActiveInHierarchy, $"tooltip '{o.Path}' stays shown with the pointer off the canvas");
        foreach (var flipper in _game.Scene.FindComponents<SlotFlipper>())
        {
            Fail(flipper.CreatingCoin, $"the flipper of slot {flipper.Slot} stays busy after its flag was lowered");
            Fail(flipper.PendingResults != 0, $"the flipper of slot {flipper.Slot} keeps {flipper.PendingResults} results waiting");
        }
        for (int slot = 1; slot <= shownSlots; slot++)
        {
            bool automated = slot <= owned;
            Fail(!_game.IsShown("empty" + slot), $"slot {slot} of {shownSlots} is not on the board");
            Fail(_game.Find("tossling" + slot).ActiveSelf == automated,
                automated ? $"automated slot {slot} can be tapped" : $"the tap button of slot {slot} did not come back");
            if (!automated)
                Fail(_game.Find("muteFlipperHover" + slot).ActiveSelf, $"slot {slot}'s flip overlay stays shown");
        }
        foreach (var o in _game.Scene.DrawOrder)
            if (o.GetComponent<PopUpRise>() is not null && !IsTemplate(o))
                Fail(o.ActiveInHierarchy, $"a result pop-up ('{o.Children[0].RequireComponent<Text>().Content}') stays shown");
        Fail(_game.Find("gambleResultText").ActiveSelf, "the gamble's result line stays shown");
        for (int k = 1; k <= PileOfCoinsMechanics.Piles; k++)
            Fail(_game.Find("pile" + k + "PopUp").ActiveSelf, $"pile {k}'s pop-up stays shown");
        Fail(_game.Find("HigherChanceForCoin").ActiveSelf, "the higher-chance flash stays shown");
    }

    // ---- Actions --------------------------------------------------------------------------------------------

    private void Act()
    {
        int roll = _rng.Next(100);
        if (roll < 35) ClickButton();
        else if (roll < 47) ClickSlot();
        else if (roll < 62) Hover();
        else if (roll < 66) Note("pointer off the canvas", () => _game.Engine.Pointer.MoveTo(new Vector2(100000, 100000)));
        else if (roll < 71) SwitchTab();
        else if (roll < 80) GiveCoins();
        else if (roll < 85) ToggleControl();
        else if (roll < 88) Note("pause", () => _game.Pause(true));
        else if (roll < 90) Note("resume", () => _game.Pause(false));
        else if (roll < 92) Note("focus lost", () => _game.Focus(false));
        else if (roll < 94) Note("focus back", () => _game.Focus(true));
        else if (roll < 96) SwitchLanguage();
        else if (roll < 98) TapAnywhere();
        else Drag();
    }

    private void ClickButton()
    {
        // The way back to the main menu ends the game scene's session, and RESET EVERYTHING starts the game over at
        // the side choice; both have tests of their own.
        var shown = Shown(o => o.GetComponent<Button>() is not null && o.Name != MenuScreen.MainMenuButtonName && o.Name != ResetScreen.YesName);
        if (shown.Count == 0) return;
        // The player goes for buttons in sight: a few tries at one that nothing covers (a dimmed screen leaves only
        // its own buttons), else the last one tried, covered or not.
        var target = shown[_rng.Next(shown.Count)];
        for (int i = 0; i < 6 && !InSight(target); i++) target = shown[_rng.Next(shown.Count)];
        // Buttons get hammered: every third click comes with more before the game draws its next frame.
        ClickOn(target, presses: _rng.Next(3) == 0 ? _rng.Next(2, 4) : 1);
    }

    private bool InSight(GameObject target)
    {
        for (var o = _game.Engine.Pointer.HitTest(target.WorldRect.Centre); o is not null; o = o.Parent)
            if (o == target) return true;
        return false;
    }

    private void ClickSlot()
    {
        var slots = new List<GameObject>();
        for (int slot = 1; slot <= SlotLayout.SlotCount; slot++)
            if (_game.Find("empty" + slot).ActiveInHierarchy) slots.Add(_game.Find("empty" + slot));
        if (slots.Count == 0) return;
        ClickOn(slots[_rng.Next(slots.Count)], presses: _rng.Next(8) == 0 ? 2 : 1);
    }

    private void ClickOn(GameObject target, int presses)
    {
        var (centre, size) = target.WorldRect;
        // Anywhere on the object, not only its centre.
        var point = centre + new Vector2((float)(_rng.NextDouble() - 0.5) * size.X * 0.9f, (float)(_rng.NextDouble() - 0.5) * size.Y * 0.9f);
        if (LeavesTheGame(point)) return;
        Note($"click{(presses > 1 ? $" {presses} times" : "")} {target.Path} at {point}", () =>
        {
            for (int i = 0; i < presses; i++) _game.ClickAt(point);
        });
    }

    private Vector2 AnyPoint() => new((float)(_rng.NextDouble() - 0.5) * 1920f, (float)(_rng.NextDouble() - 0.5) * 1080f);

    private void TapAnywhere()
    {
        var point = AnyPoint();
        if (LeavesTheGame(point)) return;
        Note($"tap at {point}", () => _game.ClickAt(point));
    }

    // A tap that lands on the way back to the main menu or on the reset's YES would end the session (see ClickButton).
    private bool LeavesTheGame(Vector2 point)
    {
        for (var o = _game.Engine.Pointer.HitTest(point); o is not null; o = o.Parent)
            if (o.Name == MenuScreen.MainMenuButtonName || o.Name == ResetScreen.YesName) return true;
        return false;
    }

    /// <summary>Pressed on one spot, released on another.</summary>
    private void Drag()
    {
        var (from, to) = (AnyPoint(), AnyPoint());
        if (LeavesTheGame(from) || LeavesTheGame(to)) return;
        Note($"drag from {from} to {to}", () =>
        {
            _game.Engine.Pointer.Press(from);
            _game.Engine.Pointer.Release(to);
        });
    }

    private void Hover()
    {
        var shown = Shown(o => o.GetComponent<Graphic>() is { RaycastTarget: true });
        if (shown.Count == 0) return;
        var target = shown[_rng.Next(shown.Count)];
        var (centre, _) = target.WorldRect;
        Note($"hover {target.Path}", () => _game.Engine.Pointer.MoveTo(centre));
    }

    private void SwitchTab()
    {
        string tab = _rng.Next(2) == 0 ? "TabsOnSpecialButtonsUPGRADES" : "SpecialTabUpgrades";
        if (_game.IsShown(tab)) Note($"tab {tab}", () => _game.Click(tab));
    }

    private void GiveCoins()
    {
        // Mostly a lucky fortune across the tiers; now and then exactly a price on show, nothing at all, or close
        // to what a float holds.
        float[] prices =
        {
            GlobalCoinMaker.coinValue, DuplicateCoin.duplicatePrice, HigherChance.higherChanceValue, LuckyCoinChance.luckyCoinValue,
            PileOfCoins.pileOfCoinsCost, MoreCoinsButton.moreCoinClickValue, MoreCoinsButton.greaterCoinsCost,
            KnowledgeUpgrade.knowledgeClickValue, StrongerFist.fistCost, BrainPower.brainPowerCost, MagicFlipsUpgrade.magicUpgradeCost,
        };
        int kind = _rng.Next(40);
        float amount = kind switch
        {
            0 => (float)(1e37 * (1 + _rng.NextDouble() * 30)),
            1 => 0f,
            < 8 => prices[_rng.Next(prices.Length)],
            _ => (float)Math.Pow(10, _rng.NextDouble() * 30),
        };
        Note($"coins set to {amount}", () => GlobalCoins.CoinCount = amount);
    }

    private void ToggleControl()
    {
        _control = !_control;
        Note(_control ? "hold left Control" : "release left Control", () =>
        {
            if (_control) _game.HoldKey(Key.LeftControl);
            else _game.ReleaseKey(Key.LeftControl);
        });
    }

    private void SwitchLanguage()
    {
        int language = _rng.Next(1, 6);
        Note($"language {language}", () =>
        {
            switch (language)
            {
                case 1: _strings.English(); break;
                case 2: _strings.Russian(); break;
                case 3: _strings.Chinese(); break;
                case 4: _strings.Korean(); break;
                default: _strings.Japanese(); break;
            }
        });
    }

    private List<GameObject> Shown(Func<GameObject, bool> filter)
    {
        var found = new List<GameObject>();
        foreach (var o in _game.Scene.DrawOrder)
            if (o.ActiveInHierarchy && filter(o)) found.Add(o);
        return found;
    }

    private void Note(string action, Action run)
    {
        _recent.Enqueue($"step {_step} at {_game.Time:0.00}s: {action}");
        if (_recent.Count > 12) _recent.Dequeue();
        run();
    }

    // ---- Invariants -----------------------------------------------------------------------------------------

    private void CheckNumbers(bool afterFrame)
    {
        string when = afterFrame ? "after a frame" : "after the action";
        float coins = GlobalCoins.CoinCount;
        // A balance at the top of what a float holds may overflow by the player's own doing (gamble, purchases
        // against an infinite balance); only then may it become infinite or NaN.
        if (float.IsInfinity(coins) || coins > 1e38f) _overflowed = true;
        Fail(float.IsNaN(coins) && !_overflowed, $"the balance is NaN {when}");
        // A purchase may overdraw for the moment; the register repairs it in its frame.
        Fail(coins < 0f && afterFrame, $"the balance is negative ({coins}) {when}");
        Fail(MainButtonClick.numberOfDuplicationUpgrades is < 0 or > 20, $"slot count {MainButtonClick.numberOfDuplicationUpgrades} {when}");
        Fail(GlobalCoinMaker.coinsPerFlipUpgrades is < 0 or > 21, $"auto flipper count {GlobalCoinMaker.coinsPerFlipUpgrades} {when}");
        Fail(GoldenFlipsButton.goldenCoinsUpgradeCount is < 0 or > 21, $"golden flipper count {GoldenFlipsButton.goldenCoinsUpgradeCount} {when}");
        // The special items' caps: 44 or 34 higher-chance purchases, 9 or 29 lucky ones, 55 piles.
        bool c4 = Challenges.completedChallenge4 == 1;
        Fail(PurchaseLog.higherChanceUpgradeCount > (c4 ? 34 : 44), $"{PurchaseLog.higherChanceUpgradeCount} higher-chance purchases {when}");
        Fail(PurchaseLog.luckyCoinHigherChanceCount > (c4 ? 29 : 9), $"{PurchaseLog.luckyCoinHigherChanceCount} lucky purchases {when}");
        Fail(PurchaseLog.pileOfCoinsCount > 55, $"{PurchaseLog.pileOfCoinsCount} pile purchases {when}");
        for (int slot = 1; slot <= SlotLayout.SlotCount; slot++)
        {
            if (RunFlags.Auto.Get(slot) is not (0 or 1)) Fail(true, $"auto run flag {slot} is {RunFlags.Auto.Get(slot)} {when}");
            if (RunFlags.Golden.Get(slot) is not (0 or 1)) Fail(true, $"golden run flag {slot} is {RunFlags.Golden.Get(slot)} {when}");
        }
    }

    private void CheckScene(bool settled = true)
    {
        int popUps = 0;
        foreach (var o in _game.Scene.DrawOrder)
        {
            if (o.GetComponent<PopUpRise>() is not null && !IsTemplate(o)) popUps++;
            foreach (var c in o.Components)
            {
                if (c is not Text text) continue;
                string content = text.Content;
                Fail(content.Contains('{') && content.Contains('}'), $"'{o.Path}' holds a template: \"{content}\"");
                if (!o.ActiveInHierarchy || !text.Enabled) continue;
                if (o.Name is not ("gambleResultText" or "pileMinus1Second"))
                    Fail(System.Text.RegularExpressions.Regex.IsMatch(content, @"(?<![\w.])-\d"), $"'{o.Path}' shows a negative number: \"{content}\"");
                if (!_overflowed)
                {
                    Fail(content.Contains("NaN", StringComparison.Ordinal), $"'{o.Path}' shows NaN: \"{content}\"");
                    Fail(content.Contains('∞') || content.Contains("Infinity", StringComparison.Ordinal), $"'{o.Path}' shows infinity: \"{content}\"");
                }
                Fail(content.Contains("null", StringComparison.Ordinal), $"'{o.Path}' shows null: \"{content}\"");
            }
        }
        Fail(popUps > PopUpBound, $"{popUps} result pop-ups exist");
        CheckEntries(settled);
        string balance = LocalizationStrings.totalCoins + CoinFormat.ShortWords(GlobalCoins.CoinCount);
        Fail(_game.TextOf(GlobalCoins.LabelName) != balance, $"the balance reads \"{_game.TextOf(GlobalCoins.LabelName)}\", not \"{balance}\"");
    }

    // The buy buttons of the shop with their look-alike twins, and the price each shows (null: not a price now).
    private static readonly (string Real, string Fake, Func<string?> Price)[] Entries =
    {
        ("realStrongerHands", "fakeStrongerHandsButton", () => Short(MoreCoinsButton.moreCoinClickValue)),
        ("greaterCoins", "fakeGreaterCoins", () => Row(MoreCoinsButton.moreCoinsUpgrades, MoreCoinsButton.greaterCoinsCost)),
        ("realKnowledge", "fakeKnowledge", () => Row(MoreCoinsButton.greaterCoinsCount, KnowledgeUpgrade.knowledgeClickValue)),
        ("realFist", "fakeFist", () => Row(KnowledgeUpgrade.knowledgeUpgradeCount, StrongerFist.fistCost)),
        ("realInjection", "fakeInjection", () => Row(StrongerFist.fistUpgradeCount, HandInecjtion.injectionCost)),
        ("realBrainPower", "fakeBrainPower", () => Row(HandInecjtion.injectionUpgradeCount, BrainPower.brainPowerCost)),
        ("realExplosive", "fakeExplosive", () => Row(BrainPower.brainPowerUpgradeCount, ExplosiveFlips.explosiveCost)),
        ("realHydration", "fakeHydration", () => Row(ExplosiveFlips.explosiveUpgradeCount, HydrationButton.hydrationVost)),
        ("realPotion", "fakePotion", () => Row(HydrationButton.hydrationUpgradeCount, StrangePotion.potionCost)),
        ("realMasterFlips", "fakeMasterFlips", () => Row(StrangePotion.potionUpgradeCount, MasterFlipper.MasterFlipsCost)),
        ("realHandShake", "fakeHandShake", () => Row(MasterFlipper.MasterFlipsUpgradeCount, HandShake.handshakeCost)),
        ("realUpgrade12", "fakeUpgrade12", () => Row(HandShake.handShakeUpgradeCount, Upgrade12.upgrade12Cost)),
        ("realMagicUpgrade", "fakeMagicUpgrade", () => Row(Upgrade12.upgrade12Count, MagicFlipsUpgrade.magicUpgradeCost)),
        ("realTreasure", "fakeTresure", () => Row(MagicFlipsUpgrade.magicUpgradeCount, TreasureChest.treasureCost)),
        ("realRitual", "fakeRitual", () => Row(TreasureChest.treasureCount, RitualUpgrade.ritualCost)),
        ("DuplicateCoinFlipps", "duplicateFakeButton", () => MainButtonClick.numberOfDuplicationUpgrades >= 20 ? null
            : CoinFormat.TrailingWord(DuplicateCoin.duplicatePrice, LocalizationStrings.coins)),
        (GlobalCoinMaker.RealButtonName, GlobalCoinMaker.FakeButtonName, () => GlobalCoinMaker.coinsPerFlipUpgrades >= 21 ? null : Short(GlobalCoinMaker.coinValue)),
        ("higherChanceButton", "fakeHigherChanceButton", () => PurchaseLog.higherChanceUpgradeCount >= (Challenges.completedChallenge4 == 1 ? 34 : 44) ? null : Short(HigherChance.higherChanceValue)),
        ("luckyCoinButton", "fakeLuckyCoinButton", () => PurchaseLog.luckyCoinHigherChanceCount >= (Challenges.completedChallenge4 == 1 ? 29 : 9) ? null : Short(LuckyCoinChance.luckyCoinValue)),
        ("realPile", "fakePile", () => PurchaseLog.pileOfCoinsCount >= 55 ? null : Short(PileOfCoins.pileOfCoinsCost)),
        ("speedUpAnim", "fakeSpeedUpAnim", () => null),
        ("gambleButton", "noMoreTriesButton", () => null),
    };

    private static string Short(float price) => CoinFormat.ShortWords(price);
    private static string? Row(int before, float price) => before > 0 ? Short(price) : null;

    /// <summary>Each buy button shows exactly one of its twins, and the shown one the price as it stands.</summary>
    private void CheckEntries(bool settled)
    {
        foreach (var (realName, fakeName, price) in Entries)
        {
            var real = _game.Find(realName);
            var fake = _game.Find(fakeName);
            Fail(real.ActiveSelf == fake.ActiveSelf, $"'{realName}' and its twin are both {(real.ActiveSelf ? "shown" : "hidden")}");
            var shown = real.ActiveSelf ? real : fake;
            // A look held for one frame after a purchase may show its twin's old price: its views write only the
            // price of the twin their affordability test picks.
            if (!settled || !shown.ActiveInHierarchy || price() is not { } expected) continue;
            // The price line is the right-aligned one of the button's two texts.
            string text = shown.GetComponentsInChildren<Text>(includeInactive: true).Last().Content;
            Fail(text != expected, $"'{shown.Name}' shows the price \"{text}\", not \"{expected}\"");
        }
    }

    private bool IsTemplate(GameObject o)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (p == _templates) return true;
        return false;
    }

    private void Fail(bool failed, string what)
    {
        if (!failed) return;
        Assert.Fail($"{what}\nlast actions:\n  {string.Join("\n  ", _recent)}");
    }
}
