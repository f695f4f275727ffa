using System.Numerics;
using Tossling.Engine;
using Tossling.Testing;

namespace Tossling.Desktop.Tests;

/// <summary>
/// The screens a player meets, in every language, in a 1920 x 1080 and a 1280 x 720 window and in both builds,
/// with the texts laid out by the real fonts as the window draws them: no two shown texts overlap where nothing
/// drawn between them hides one, no text stands out of its panel or the canvas, none is drawn below the floor,
/// and nothing that takes the pointer lies over a button's centre.
/// </summary>
[Collection("Game")]
public sealed class ScreenCollisionTests
{
    private static readonly string Fonts = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    /// <summary>Canvas units two texts may overlap, or a text stand out of its panel, before it counts.</summary>
    private const float Tolerance = 2f;

    /// <summary>Window pixels kept free between the result pop-ups of neighbouring slots.</summary>
    private const float PopUpGap = 12f;

    private static readonly (int Width, int Height)[] Windows = { (1920, 1080), (1280, 720) };

    /// <summary>A screen state: how the game starts and what the player then does; each yield is a moment to check.</summary>
    public sealed record State(string Name, Action? BeforeStart, Func<GameHarness, IEnumerable<Moment>> Visit, string Scene = GameScenes.Game);

    /// <summary>A moment to check; <paramref name="PopOver"/> holds what the pointer's hover has just shown (a
    /// tooltip), which may cover what lies under it.</summary>
    public sealed record Moment(string Name, IReadOnlySet<GameObject>? PopOver = null)
    {
        public static implicit operator Moment(string name) => new(name);
    }

    private static readonly State[] States =
    {
        new("the side choice", null, g => Once(() => g.Press(BoardScreen.StartButtonName), () => g.Advance(0.5))),
        new("the board with one slot", Chosen, g => Once(() => StartRun(g))),
        new("the board with 21 slots flipping", FullBoard, FlipEverySlot),
        new("the upgrades with each tooltip", Chosen, g => EachTooltip(g, "TabsOnSpecialButtonsUPGRADES")),
        new("the special upgrades with each tooltip", () => { Chosen(); OwnEveryPile(); }, g => EachTooltip(g, "SpecialTabUpgrades")),
        new("the tab captions after the pointer leaves", Chosen, TabCaptionsLeft),
        new("the gamble pressed under its tooltip", () => { Chosen(); GlobalCoins.CoinCount = 1e12f; }, GamblePressed),
        new("the inflate dialog", FullBoard, InflateDialog),
        new("the tree before purchases", FullBoard, g => Once(() => OpenTree(g))),
        new("the tree after purchases", () => { FullBoard(); AscendCoins.ascensionCoinAmount = 100000; }, TreeBought),
        new("the view-only tree", FullBoard, ViewOnlyTree),
        new("challenge 1 running", () => { Chosen(); Challenges.isChallenge1Active = 1; }, ChallengeRunning),
        new("the challenge list", FullBoard, ChallengeList),
        new("the statistics", () => { Chosen(); Ascend.AscendTimesAmount = 1; }, g => Once(() => OpenTab(g, "InfoTab"))),
        new("the achievements", Chosen, g => Once(() => OpenTab(g, "AchevementsTab"))),
        new("the menu's three pages", Chosen, MenuPages),
        new("the update notice", () => { Chosen(); hiddenCoins.update1point2 = 0; }, g => EachTooltip(g, "SpecialTabUpgrades")),
        new("the main menu", null, MainMenu, GameScenes.MainMenu),
    };

    public static TheoryData<string, bool> Cases()
    {
        var data = new TheoryData<string, bool>();
        foreach (var state in States)
            foreach (var phone in new[] { false, true })
                data.Add(state.Name, phone);
        return data;
    }

    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public void Nothing_collides(string stateName, bool phone)
    {
        Skip.IfNot(Directory.Exists(Fonts), $"no font assets at {Fonts}");
        var state = States.Single(s => s.Name == stateName);
        using var fonts = FontLibrary.Load(Fonts, TextWriter.Null);
        var margins = SceneTextFitTests.SpriteMargins();
        var faults = new List<string>();
        foreach (var language in Language.All)
            foreach (var (width, height) in Windows)
            {
                using var game = StartIn(language, width, height, phone, state.BeforeStart, state.Scene);
                var layout = new DrawnLayout(fonts, width, height);
                var seen = new HashSet<string>();
                foreach (var moment in state.Visit(game))
                    foreach (var fault in Faults(game, layout, margins, moment.PopOver))
                        if (!fault.Known(language, phone) && seen.Add(fault.Message))
                            faults.Add($"{Language.FileOf(language)} {width}x{height}{(moment.Name.Length > 0 ? ", " + moment.Name : "")}: {fault.Message}");
            }
        Assert.True(faults.Count == 0, $"{stateName}{(phone ? " (phone)" : "")}: {faults.Count} collisions:\n  " + string.Join("\n  ", faults));
    }

    /// <summary>The game in a language, on a screen of this size, in one build, one frame after its start.</summary>
    private static GameHarness StartIn(int language, int width, int height, bool phone, Action? beforeStart, string scene = GameScenes.Game)
    {
        var store = new MemorySaveStore();
        store.SetInt(SaveKeys.ChosenText.Name, language);
        var game = GameHarness.Start(new HarnessOptions
        {
            Scene = scene, Store = store, PhoneBuild = phone, ScreenWidth = width, ScreenHeight = height, BeforeStart = beforeStart,
        });
        game.Frame();
        return game;
    }

    // ----- the states -----

    private static IEnumerable<Moment> Once(params Action[] steps)
    {
        foreach (var step in steps) step();
        yield return "";
    }

    /// <summary>A run on heads, past the update notice (its own state shows it).</summary>
    private static void Chosen()
    {
        EnterText.choseHeads = 1;
        hiddenCoins.update1point2 = 1;
    }

    private static void FullBoard()
    {
        Chosen();
        MainButtonClick.numberOfDuplicationUpgrades = 20;
    }

    private static void OwnEveryPile()
    {
        PileOfCoinsMechanics.PileOfCounsBoughtFirstTime = 1;
        PileOfCoinsMechanics.isPile1Unlocked = PileOfCoinsMechanics.isPile2Unlocked = PileOfCoinsMechanics.isPile3Unlocked = 1;
        PileOfCoinsMechanics.isPile4Unlocked = PileOfCoinsMechanics.isPile5Unlocked = 1;
    }

    private static void StartRun(GameHarness game)
    {
        game.Press(BoardScreen.StartButtonName);
        game.Advance(1.1);
        game.Find(RunCycleScreens.ChoiceScreenName).SetActive(false);
        game.Frame();
    }

    private static readonly Vector2 Away = new(100000, 100000);

    /// <summary>Moves the pointer onto the object: the moment, with what the hover showed.</summary>
    private static Moment Hover(GameHarness game, GameObject obj)
    {
        var before = game.Scene.DrawOrder.Where(o => o.ActiveInHierarchy).ToHashSet();
        game.Engine.Pointer.MoveTo(obj.WorldRect.Centre);
        game.Frame();
        return new Moment("over " + obj.Name, game.Scene.DrawOrder.Where(o => o.ActiveInHierarchy && !before.Contains(o)).ToHashSet());
    }

    private static IEnumerable<Moment> FlipEverySlot(GameHarness game)
    {
        StartRun(game);
        for (int slot = 1; slot <= SlotLayout.SlotCount; slot++)
            if (game.TryFind("tossling" + slot) is { ActiveInHierarchy: true })
                game.Press("tossling" + slot);
        // Every pop-up shown, at the start of its rise.
        game.Advance(MainButtonClick.AnimTime + 0.05);
        yield return "every slot flipped";
    }

    private static IEnumerable<Moment> EachTooltip(GameHarness game, string tab)
    {
        OpenTab(game, tab);
        yield return "no tooltip";
        var column = game.Find(ShopScreen.ColumnName);
        var entries = game.Scene.DrawOrder.Where(o => o.ActiveInHierarchy && IsUnder(o, column) && o.GetComponent<IPointerEnterHandler>() is not null).ToList();
        foreach (var entry in entries)
        {
            if (!entry.ActiveInHierarchy) continue;
            yield return Hover(game, entry);
            game.Engine.Pointer.MoveTo(Away);
            game.Frame();
        }
    }

    private static IEnumerable<Moment> TabCaptionsLeft(GameHarness game)
    {
        StartRun(game);
        foreach (var (real, _) in MenuScreen.FirstStripTabNames.Concat(MenuScreen.SecondStripTabNames))
        {
            if (game.TryFind(real) is not { ActiveInHierarchy: true } tab) continue;
            game.Engine.Pointer.MoveTo(tab.WorldRect.Centre);
            game.Frame();
            game.Click(real);
            game.Frame();
            game.Engine.Pointer.MoveTo(Away);
            game.Frame();
            yield return "after clicking " + real;
        }
    }

    private static IEnumerable<Moment> GamblePressed(GameHarness game)
    {
        OpenTab(game, "SpecialTabUpgrades");
        game.PointerEnter("gambleButton");
        game.Frame();
        game.Click("gambleButton");
        game.Frame();
        yield return "the gamble's result";
    }

    private static IEnumerable<Moment> InflateDialog(GameHarness game)
    {
        StartRun(game);
        yield return Hover(game, game.Find(RunCycleScreens.InflateButtonName));
        game.Click(RunCycleScreens.InflateButtonName);
        game.Frame();
        yield return "the dialog";
    }

    /// <summary>The tree as an inflation opens it: a full board, INFLATE, YES, and the sequence played out.</summary>
    private static void OpenTree(GameHarness game)
    {
        StartRun(game);
        game.Click(RunCycleScreens.InflateButtonName);
        game.Click("inflateYes");
        game.Advance(7);
        Assert.True(game.IsShown(RunCycleScreens.TreeScreenName), "the inflation did not open the tree");
    }

    private static IEnumerable<Moment> TreeBought(GameHarness game)
    {
        OpenTree(game);
        foreach (var node in TreeNodes.Table.Skip(1).Take(12))
            if (game.TryFind(node.ButtonName) is { ActiveInHierarchy: true })
            {
                game.Click(node.ButtonName);
                game.Frame();
            }
        game.Engine.Pointer.MoveTo(Away);
        game.Frame();
        yield return "";
    }

    private static IEnumerable<Moment> ViewOnlyTree(GameHarness game)
    {
        StartRun(game);
        game.Click(RunCycleScreens.ViewOnlyButtonName);
        game.Frame();
        yield return "";
    }

    private static IEnumerable<Moment> ChallengeRunning(GameHarness game)
    {
        StartRun(game);
        yield return "the board";
        foreach (var tab in new[] { "TabsOnSpecialButtonsUPGRADES", "SpecialTabUpgrades" })
        {
            game.Press(tab);
            game.Frame();
            yield return tab;
        }
    }

    private static IEnumerable<Moment> ChallengeList(GameHarness game)
    {
        OpenTree(game);
        game.Click(RunCycleScreens.ListOpenName);
        game.Frame();
        yield return "";
    }

    /// <summary>A run started with a tab of the shop column pressed.</summary>
    private static void OpenTab(GameHarness game, string tab)
    {
        StartRun(game);
        game.Press(tab);
        game.Frame();
    }

    private static IEnumerable<Moment> MenuPages(GameHarness game)
    {
        StartRun(game);
        game.Press(MenuScreen.OpenMenuButtonName);
        game.Frame();
        for (int tab = 0; tab < 3; tab++)
        {
            game.Press(MenuScreen.SubTabName(tab));
            game.Frame();
            yield return "page " + tab;
        }
    }

    private static IEnumerable<Moment> MainMenu(GameHarness game)
    {
        game.Advance(1);
        yield return "home";
        game.Press(MainMenuScreen.SettingsButtonName);
        game.Advance(1);
        yield return "settings";
    }

    // ----- the checks -----

    private static bool IsUnder(GameObject obj, GameObject ancestor)
    {
        for (var o = obj.Parent; o is not null; o = o.Parent)
            if (ReferenceEquals(o, ancestor)) return true;
        return false;
    }

    /// <summary>A collision: the text or button it concerns (and the other text of an overlap) and what is wrong.</summary>
    private readonly record struct Fault(GameObject Obj, string Message, GameObject? Other = null)
    {
        public bool Known(int language, bool phone) =>
            KnownOverflows.Known(Obj.Name, language, phone) || (Other is not null && KnownOverflows.Known(Other.Name, language, phone));
    }

    /// <summary>A shown image drawn over what comes before it, by the part of its rectangle it paints.</summary>
    private readonly record struct Cover(GameObject Obj, Box Area, int Order);

    private static List<Cover> Covers(Scene scene, Dictionary<string, SceneTextFitTests.Margin> margins)
    {
        var covers = new List<Cover>();
        var order = scene.DrawOrder;
        for (var i = 0; i < order.Length; i++)
        {
            var obj = order[i];
            if (!obj.ActiveInHierarchy) continue;
            if (obj.GetComponent<Image>() is { Enabled: true } image && image.DrawnColor.A * CentreAlpha(image.Sprite) >= 0.9f && image.FillAmount >= 1f)
            {
                var box = Box.Of(obj);
                var m = image.Sprite is { } sprite && margins.TryGetValue(sprite, out var found) ? found.At(new Vector2(box.Width, box.Height)) : default;
                covers.Add(new Cover(obj, box.Inset(m.Left, m.Bottom, m.Right, m.Top), i));
            }
        }
        return covers;
    }

    private static readonly Dictionary<string, float> CentreAlphas = new(StringComparer.Ordinal);

    /// <summary>How opaque a sprite is at its centre (a plain rectangle without a sprite is opaque).</summary>
    private static float CentreAlpha(string? sprite)
    {
        if (string.IsNullOrEmpty(sprite)) return 1f;
        lock (CentreAlphas)
        {
            if (CentreAlphas.TryGetValue(sprite, out var known)) return known;
            var file = Path.Combine(AppContext.BaseDirectory, "assets", "sprites", sprite + ".png");
            float alpha = 1f;
            if (File.Exists(file))
            {
                var image = StbImageSharp.ImageResult.FromMemory(File.ReadAllBytes(file), StbImageSharp.ColorComponents.RedGreenBlueAlpha);
                alpha = image.Data[((image.Height / 2) * image.Width + image.Width / 2) * 4 + 3] / 255f;
            }
            return CentreAlphas[sprite] = alpha;
        }
    }

    private static string Name(DrawnLayout.Drawn t) => $"{t.Obj.Name} \"{DrawnLayout.Shown(t.Text.Content)}\"";

    private static readonly Box Canvas = new(-960, -540, 960, 540);

    private static IEnumerable<Fault> Faults(GameHarness game, DrawnLayout layout, Dictionary<string, SceneTextFitTests.Margin> margins, IReadOnlySet<GameObject>? popOver)
    {
        var scene = game.Scene;
        var covers = Covers(scene, margins);
        // What a screen or a dim drawn over the whole canvas hides is not looked at.
        var layer = scene.DrawOrder.Select((o, i) => (o, i))
            .Where(x => x.o.ActiveInHierarchy && x.o.GetComponent<Image>() is { Enabled: true } img && img.DrawnColor.A >= 0.3f && Box.Of(x.o).Contains(Canvas, 1))
            .Select(x => x.i).DefaultIfEmpty(-1).Max();
        bool HiddenAfter(int order, Box area) => covers.Any(c => c.Order > order && c.Area.Contains(area, 0.5f));
        // A panel opened over the screen (a quarter of the canvas or more) puts what it reaches behind it.
        bool Behind(int order, Box area) => covers.Any(c => c.Order > order && IsScreen(c) && c.Area.Intersect(area) is not null);

        var texts = layout.ShownTexts(scene).Where(t => t.Order > layer && !HiddenAfter(t.Order, t.Ink) && !Behind(t.Order, t.Ink)).ToList();
        foreach (var t in texts)
        {
            if (t.Pixels < layout.FloorPixels)
                yield return new(t.Obj, $"{Name(t)} is drawn at {t.Pixels:0} px, below the floor of {layout.FloorPixels:0}");
            if (t.BrokeWords)
                yield return new(t.Obj, $"{Name(t)} breaks a word to fit its box");
            var (outBy, side) = t.Ink.OutOf(Canvas);
            if (outBy > Tolerance)
                yield return new(t.Obj, $"{Name(t)} stands {outBy:0} out of the canvas's {side}");
            else if (PanelOf(t.Obj) is { } panel)
            {
                var pm = panel.Image.Sprite is { } sprite && margins.TryGetValue(sprite, out var found) ? found.At(new Vector2(panel.Box.Width, panel.Box.Height)) : default;
                var (by, edge) = t.Ink.OutOf(panel.Box.Inset(pm.Left, pm.Bottom, pm.Right, pm.Top));
                if (by > Tolerance) yield return new(t.Obj, $"{Name(t)} stands {by:0} out of the {edge} of {panel.Obj.Name}");
            }
            // Part of the letters under something drawn later: a cover that hides them all is meant; a pop-over the
            // pointer opened is looked at instead.
            var ink = t.Ink.Inset(Tolerance, Tolerance, Tolerance, Tolerance);
            foreach (var c in covers)
                if (c.Order > t.Order && c.Area.Intersect(ink) is not null && !IsPopOver(c.Obj, popOver))
                {
                    yield return new(t.Obj, $"{Name(t)} lies partly under {c.Obj.Name}");
                    break;
                }
        }

        var buttons = scene.FindComponents<Button>()
            .Where(b => b.IsActiveAndEnabled && b.GameObject.ActiveInHierarchy && b.GameObject.GetComponent<Image>() is { Enabled: true } img && img.DrawnColor.A > 0.05f)
            .Select(b => (Obj: b.GameObject, Order: Array.IndexOf(scene.DrawOrder, b.GameObject)))
            .Where(b => b.Order > layer).ToList();
        // A caption laid on a button (its centre on the button's face) keeps its letters on the face.
        foreach (var t in texts)
            foreach (var b in buttons)
            {
                if (b.Order >= t.Order || IsUnder(t.Obj, b.Obj) || !b.Obj.ContainsPoint(t.Obj.WorldRect.Centre)) continue;
                // A panel drawn between them is the text's backdrop instead.
                if (covers.Any(c => c.Order > b.Order && c.Order < t.Order && c.Area.Contains(t.Ink, 0.5f))) continue;
                var image = b.Obj.GetComponent<Image>()!;
                var box = Box.Of(b.Obj);
                var m = image.Sprite is { } sprite && margins.TryGetValue(sprite, out var found) ? found.At(new Vector2(box.Width, box.Height)) : default;
                var (by, edge) = t.Ink.OutOf(box.Inset(m.Left, m.Bottom, m.Right, m.Top));
                if (by > Tolerance) yield return new(t.Obj, $"{Name(t)} stands {by:0} out of the {edge} of button {b.Obj.Name}");
            }

        // A small picture (an icon, a button) stands on the canvas.
        foreach (var c in covers)
        {
            if (c.Order <= layer || IsScreen(c) || c.Area.Width * c.Area.Height >= Canvas.Width * Canvas.Height / 4) continue;
            var (by, side) = c.Area.OutOf(Canvas);
            if (by > Tolerance) yield return new(c.Obj, $"picture {c.Obj.Name} stands {by:0} out of the canvas's {side}");
        }

        // A text drawn over another object's button, where no backdrop of its own lies between them. A caption laid on
        // a button (its centre on the button) has the button for its backdrop.
        foreach (var t in texts)
            foreach (var b in buttons)
            {
                if (b.Order >= t.Order || IsUnder(t.Obj, b.Obj) || b.Obj.ContainsPoint(t.Obj.WorldRect.Centre)) continue;
                if (Box.Of(b.Obj).Intersect(t.Ink.Inset(Tolerance, Tolerance, Tolerance, Tolerance)) is not { } both) continue;
                if (covers.Any(c => c.Order > b.Order && c.Order <= t.Order && c.Area.Contains(both, 0.5f))) continue;
                yield return new(t.Obj, $"{Name(t)} lies over button {b.Obj.Name}");
            }

        for (var i = 0; i < texts.Count; i++)
            for (var j = i + 1; j < texts.Count; j++)
            {
                var a = texts[i].Ink.Inset(Tolerance, Tolerance, Tolerance, Tolerance);
                if (a.Intersect(texts[j].Ink.Inset(Tolerance, Tolerance, Tolerance, Tolerance)) is not { } both) continue;
                if (HiddenAfter(texts[i].Order, both) || Twins(texts[i], texts[j])) continue;
                yield return new(texts[i].Obj, $"{Name(texts[i])} and {Name(texts[j])} overlap", texts[j].Obj);
            }

        foreach (var button in scene.FindComponents<Button>())
        {
            var obj = button.GameObject;
            if (!obj.ActiveInHierarchy || !button.IsActiveAndEnabled) continue;
            var order = Array.IndexOf(scene.DrawOrder, obj);
            if (order < layer || Behind(order, Box.Of(obj))) continue;
            var (centre, size) = obj.WorldRect;
            if (size.X <= 0 || size.Y <= 0 || !Canvas.Contains(Box.Of(obj), -1)) continue;
            var hit = game.Engine.Pointer.HitTest(centre);
            if (hit is null || ReferenceEquals(hit, obj) || IsUnder(hit, obj)) continue;
            if (HandlerOf(hit) is { } handler && ReferenceEquals(handler, button)) continue;
            // Covered whole, by a lock, a look-alike or a panel opened over it, it is held on purpose.
            if (Covering(hit, obj)) continue;
            // A cover over the whole canvas (a dialog's dim) holds the screen on purpose.
            if (Box.Of(hit).Contains(Canvas, 1)) continue;
            yield return new(obj, $"button {obj.Name} is covered at its centre by {hit.Name}");
        }
    }

    /// <summary>A panel of a screen opened over the board and the shop (drawn above the shop's tooltips) that covers
    /// a quarter of the canvas or more.</summary>
    private static bool IsScreen(Cover c)
    {
        if (c.Area.Width * c.Area.Height < Canvas.Width * Canvas.Height / 4) return false;
        var top = c.Obj;
        while (top.Parent?.Parent is not null) top = top.Parent;
        var tooltips = top.Scene.TryFind(ShopScreen.TooltipsName);
        return tooltips is null || top.Parent is null || top.SiblingIndex > tooltips.SiblingIndex;
    }

    private static bool Covering(GameObject hit, GameObject button)
    {
        var whole = Box.Of(button);
        for (var o = hit; o is not null && !IsUnder(button, o); o = o.Parent)
            if (Box.Of(o).Contains(whole, 1)) return true;
        return false;
    }

    /// <summary>A text and its copy laid on it (a greyed caption on a lock over the live one): the same words in
    /// the same place.</summary>
    private static bool Twins(DrawnLayout.Drawn a, DrawnLayout.Drawn b) =>
        a.Text.Content == b.Text.Content && MathF.Abs(a.Ink.Left - b.Ink.Left) <= 4 && MathF.Abs(a.Ink.Top - b.Ink.Top) <= 4;

    private static bool IsPopOver(GameObject obj, IReadOnlySet<GameObject>? popOver)
    {
        if (popOver is null) return false;
        for (var o = obj; o is not null; o = o.Parent)
            if (popOver.Contains(o)) return true;
        return false;
    }

    private static object? HandlerOf(GameObject from)
    {
        for (var o = from; o is not null; o = o.Parent)
            foreach (var c in o.GetComponents<Component>())
                if (c is IPointerClickHandler && c.IsActiveAndEnabled) return c;
        return null;
    }

    private static (GameObject Obj, Image Image, Box Box)? PanelOf(GameObject obj)
    {
        for (var p = obj.Parent; p is not null; p = p.Parent)
            if (p.GetComponent<Image>() is { } image)
                return (p, image, Box.Of(p));
        return null;
    }

    /// <summary>The Info page's three paragraphs are drawn at one size (within a tenth), in every language.</summary>
    [SkippableTheory]
    [MemberData(nameof(SceneTextFitTests.Languages), MemberType = typeof(SceneTextFitTests))]
    public void The_info_page_paragraphs_are_drawn_alike(int language)
    {
        Skip.IfNot(Directory.Exists(Fonts), $"no font assets at {Fonts}");
        using var fonts = FontLibrary.Load(Fonts, TextWriter.Null);
        using var game = StartIn(language, 1920, 1080, phone: false, Chosen);
        _ = MenuPages(game).Take(2).Count();
        var layout = new DrawnLayout(fonts, 1920, 1080);
        var sizes = new[] { "inflationSystemDesc", "pileOfCoinsDesc", "offlineProgressionDesc" }
            .Select(n => game.Find(n)).Select(o => layout.Lay(o, o.RequireComponent<Text>(), 0)!.Value.Pixels).ToArray();
        Assert.True(sizes.Max() <= sizes.Min() * 1.1f, $"{Language.FileOf(language)}: drawn at {string.Join(", ", sizes)} px");
    }

    /// <summary>
    /// With 21 slots flipping, the result pop-ups of neighbouring slots in a row keep their letters apart, whatever
    /// result each shows: every longest result of the language is tried on every pop-up where it was placed.
    /// </summary>
    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Neighbouring_pop_ups_keep_apart(bool phone)
    {
        Skip.IfNot(Directory.Exists(Fonts), $"no font assets at {Fonts}");
        using var fonts = FontLibrary.Load(Fonts, TextWriter.Null);
        var faults = new List<string>();
        foreach (var language in Language.All)
            foreach (var (width, height) in Windows)
            {
                using var game = StartIn(language, width, height, phone, FullBoard);
                _ = FlipEverySlot(game).Count();
                var popUps = game.Find(ObjectPool.ParentName).Children.Where(p => p.ActiveInHierarchy).ToList();
                Assert.True(popUps.Count >= SlotLayout.SlotCount, $"{popUps.Count} pop-ups show");
                var layout = new DrawnLayout(fonts, width, height);
                foreach (var face in new[] { CoinFace.Heads, CoinFace.Lucky })
                    for (int tier = 0; tier <= 12; tier++)
                    {
                        var content = ResultPopUp.PaidText(face, tier < 12 ? 999.99f * MathF.Pow(10, 3 * tier) : float.MaxValue);
                        var inks = new List<Box>();
                        foreach (var popUp in popUps)
                        {
                            var text = popUp.Children[0].RequireComponent<Text>();
                            text.Content = content;
                            if (layout.Lay(text.GameObject, text, 0) is { } drawn) inks.Add(drawn.Ink);
                        }
                        foreach (var a in inks)
                        {
                            // The nearest pop-up to the right in the same row.
                            var right = inks.Where(b => b.Left > a.Left && b.Bottom < a.Top && b.Top > a.Bottom).OrderBy(b => b.Left).Cast<Box?>().FirstOrDefault();
                            if (right is { } b && (b.Left - a.Right) * layout.Scale < PopUpGap)
                                faults.Add($"{Language.FileOf(language)} {width}x{height}: \"{content}\" {(b.Left - a.Right) * layout.Scale:0} px from its neighbour at x {a.Right:0}");
                        }
                    }
            }
        Assert.True(faults.Count == 0, $"{faults.Count} pop-ups too close:\n  " + string.Join("\n  ", faults.Distinct().Take(40)));
    }
}
