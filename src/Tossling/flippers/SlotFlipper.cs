using System.Collections;
using System.Globalization;
using System.Numerics;
using Tossling.Engine;
using Tossling.Core;
using Tossling.Flippers.Auto;
using Tossling.Flippers.Golden;
using Tossling.Localisation;
using Tossling.Records;
using Tossling.RunCycle;

namespace Tossling.Flippers;

/// <summary>
/// The flip cycle shared by the auto flippers (<see cref="AutoFlipper"/>) and the golden flippers
/// (<see cref="GoldenFlipper"/>) of one board slot. While the slot's run flag is 1 it flips again and again: a
/// short pause, the flip animation and sound, one flip draw, and one result per chosen side whose pop-up shows and
/// whose coins are credited <see cref="MainButtonClick.AnimTime"/> later. A family gives its run flags, the
/// order of the pause, the animation, the scene objects and the payouts.
/// </summary>
public abstract class SlotFlipper : Component
{
    private readonly int slot;
    private readonly RunFlags flags;
    private readonly bool secondsFirst;

    /// <summary>Busy: true from the start of a flip cycle until its result has been credited.</summary>
    public bool CreatingCoin;

    // Scene references, handed over by the builder (BuildInto).
    private AudioSource autoCoinFlipSound = null!;
    private AudioSource autoCoinFlipSound2 = null!;
    private AudioSource luckyCoinEffect = null!;
    /// <summary>The slot's desktop flip video.</summary>
    protected VideoPlayer videoPlayer = null!;
    private CoinLanding landing = null!;
    private CoinFace? landsOn;
    /// <summary>The board's flip-animation component (the phone build's triggers).</summary>
    protected TestingNewAnim newFlipScript = null!;
    private GameObject transformPopUp = null!;
    private GameObject parent = null!;

    private readonly string flipSound = MainButtonClick.FlipClip;
    private readonly string flipSound2 = MainButtonClick.FlipClip2;
    private readonly string luckyCoinSound = MainButtonClick.LuckyClip;

    // The pause of the cycle in progress, and the results still waiting to show, so that a slot hidden in
    // the middle of a flip (which stops its routines) can hand its pop-ups back and become idle again.
    private PauseStep? pause;
    private readonly List<ResultStep> pending = new(4);

    // Pauses and results that have ended, started again for the next cycles so that a running slot makes
    // nothing new once warm.
    private readonly Stack<PauseStep> freePauses = new(2);
    private readonly Stack<ResultStep> freeResults = new(4);

    private readonly PopUpTexts texts = new();
    private WaitForSeconds? secondsWait;
    private WaitForSeconds? frameWait;
    private WaitForSeconds? flipWait;

    /// <param name="slot">The board slot, 1..21.</param>
    /// <param name="flags">The family's run-flag table.</param>
    /// <param name="secondsFirst">True when the pause waits its seconds before the frame.</param>
    protected SlotFlipper(int slot, RunFlags flags, bool secondsFirst)
    {
        if (!SlotLayout.IsSlot(slot))
            throw new ArgumentOutOfRangeException(nameof(slot), slot, "Slots run from 1 to 21.");
        this.slot = slot;
        this.flags = flags;
        this.secondsFirst = secondsFirst;
    }

    /// <summary>The names of one flipper family's scene objects, each followed by the slot number: its two
    /// flip-sound sources, its lucky-sound source, its video (the board's) and the spawn point of its pop-ups.</summary>
    internal readonly record struct FlipperObjects(string FlipSound, string FlipSound2, string LuckySound, string Video, string SpawnPoint);

    /// <summary>Builds slot <paramref name="slot"/>'s flipper under <paramref name="host"/>: the spawn point of its
    /// pop-ups, its three sound sources, then the flipper <paramref name="add"/> puts on the host, handed those and
    /// the board's video, flip animation and pop-up parent. Call it after the board is built.</summary>
    internal static T BuildInto<T>(Scene scene, GameObject host, int slot, FlipperObjects names, Vector3 spawnOffset,
        Func<GameObject, int, T> add) where T : SlotFlipper
    {
        string number = slot.ToString(CultureInfo.InvariantCulture);
        var spawn = SceneBuild.Box(scene, names.SpawnPoint + number, host, spawnOffset, Vector2.Zero);
        var flip = SceneBuild.Sound(scene, names.FlipSound + number, host);
        var flip2 = SceneBuild.Sound(scene, names.FlipSound2 + number, host);
        var lucky = SceneBuild.Sound(scene, names.LuckySound + number, host);
        var flipper = add(host, slot);
        (flipper.autoCoinFlipSound, flipper.autoCoinFlipSound2, flipper.luckyCoinEffect) = (flip, flip2, lucky);
        flipper.videoPlayer = scene.Find(names.Video + number).RequireComponent<VideoPlayer>();
        flipper.landing = flipper.videoPlayer.GameObject.RequireComponent<CoinLanding>();
        flipper.newFlipScript = scene.Find(BoardScreen.LogicName).RequireComponent<TestingNewAnim>();
        flipper.transformPopUp = spawn;
        flipper.parent = scene.Find(ObjectPool.ParentName);
        return flipper;
    }

    /// <summary>Plays the flip animation of the slot.</summary>
    protected abstract void PlayAnimation();

    /// <summary>What a success pays with the terms as they stand now; <paramref name="reward"/> is the
    /// challenge-3 term this flip took at its draw.</summary>
    protected abstract float SuccessPay(float reward);

    /// <summary>What a lucky coin pays with the terms as they stand now.</summary>
    protected abstract float LuckyPay(float reward);

    /// <summary>Whether a cycle may start now, beside the run flag.</summary>
    protected virtual bool MayStart() => true;

    /// <summary>The board slot this flipper flips, 1..21.</summary>
    public int Slot => slot;

    /// <summary>Results of this flipper that are waiting to show.</summary>
    public int PendingResults => pending.Count;

    /// <summary>The coin formatter in coin-words mode, as the result pop-ups print amounts.</summary>
    public static string FormatCoins(float amount) => CoinFormat.CoinWords(amount);

    protected override void Update()
    {
        // With no auto flipper owned the busy test is skipped, so a raised flag starts a cycle every frame.
        if (GlobalCoinMaker.coinsPerFlipUpgrades == 0)
            CreatingCoin = false;
        else if (CreatingCoin)
            return;
        if (flags.Get(slot) == 1 && MayStart())
        {
            CreatingCoin = true;
            var step = freePauses.Count > 0 ? freePauses.Pop() : new PauseStep(this);
            pause = step;
            step.Start(this);
        }
    }

    /// <summary>The pause of a cycle: <see cref="AutoCoin.wait"/> seconds and one frame, in the slot's order. The
    /// run flag is not read again: a cycle that has started runs to its end.</summary>
    private sealed class PauseStep(SlotFlipper flipper) : ReusableRoutine
    {
        protected override bool Step(int step, out object? wait)
        {
            var f = flipper;
            switch (step)
            {
                case 0:
                    wait = f.secondsFirst ? Wait(ref f.secondsWait, AutoCoin.wait) : Wait(ref f.frameWait, Challenges.wait5Seconds);
                    return true;
                case 1:
                    wait = f.secondsFirst ? Wait(ref f.frameWait, Challenges.wait5Seconds) : Wait(ref f.secondsWait, AutoCoin.wait);
                    return true;
                default:
                    wait = null;
                    f.pause = null;
                    f.freePauses.Push(this);
                    f.CreateTheCoin();
                    return false;
            }
        }
    }

    /// <summary>
    /// The flip: animation, the flip count, the flip sound, one draw, and for each chosen side one result. With no
    /// side chosen nothing is paid and the slot is free again at once.
    /// </summary>
    public void CreateTheCoin()
    {
        PlayAnimation();
        StatsAll.flippedAmount += 1f;
        PlayFlipSound();
        int draw = FlipDraw.Roll();

        // The challenge-3 term belongs to this flip: later taps on other slots reset the shared static, but
        // this flip's pop-up and credit keep what it had at the draw.
        float reward = 0f;
        if (slot == 1 && Challenges.completedChallenge3 == 1)
        {
            MainButtonClick.chall3CompletedBonus = MainButtonClick.Challenge3Reward;
            reward = MainButtonClick.Challenge3Reward;
        }

        bool anySide = false;
        landsOn = null;
        if (EnterText.choseHeads == 1)
        {
            StartResult(Outcome(draw), headsChosen: true, reward);
            anySide = true;
        }
        if (EnterText.choseTails == 1)
        {
            StartResult(Outcome(draw), headsChosen: false, reward);
            anySide = true;
        }
        // The coin lands on the face of its (first) result; with no side chosen, on either face.
        landing.Land(landsOn ?? CoinLanding.FaceWithoutSide(draw));
        if (!anySide)
            CreatingCoin = false;
    }

    /// <summary>Plays one of the two flip sounds, chosen at random, unless the slot's own mute flag is set (then
    /// nothing is drawn either).</summary>
    public void PlayFlipSound()
    {
        if (!FlipperMute.PlaysFlipSound(slot))
            return;
        if (GameRandom.Range(1, 3) == 1)
            autoCoinFlipSound.PlayOneShot(flipSound);
        else
            autoCoinFlipSound2.PlayOneShot(flipSound2);
    }

    /// <summary>
    /// The one result of a draw: the always-successful draw where the slot's challenge reward applies, else the
    /// three band tests. Where badly set thresholds make bands overlap or leave a gap, a lucky coin comes
    /// first, then a success, and anything else is a miss, so a draw never pays twice or stalls the slot.
    /// </summary>
    private FlipBands Outcome(int draw)
    {
        if (MainButtonClick.UsesSureDraw(slot))
            return FlipDraw.TestSure(draw);
        var bands = FlipDraw.Test(draw);
        if ((bands & FlipBands.Lucky) != 0)
            return FlipBands.Lucky;
        return (bands & FlipBands.Success) != 0 ? FlipBands.Success : FlipBands.Miss;
    }

    /// <summary>
    /// Starts one result. At once: a pop-up from the pool at the spawn point, hidden, its text written with the
    /// amount as the terms stand now, scaled for the board and the screen; a lucky coin also makes the even
    /// luckier roll. The rest follows when the flip ends.
    /// </summary>
    private void StartResult(FlipBands outcome, bool headsChosen, float reward)
    {
        PopUpQueue queue;
        CoinFace face;
        string text;
        switch (outcome)
        {
            case FlipBands.Success:
                queue = PopUpQueue.Heads;
                face = headsChosen ? CoinFace.Heads : CoinFace.Tails;
                text = texts.Paid(face, SuccessPay(reward));
                break;
            case FlipBands.Miss:
                queue = PopUpQueue.Tails;
                face = headsChosen ? CoinFace.Tails : CoinFace.Heads;
                text = texts.Miss(face);
                break;
            default:
                queue = PopUpQueue.Lucky;
                face = CoinFace.Lucky;
                text = texts.Paid(face, LuckyPay(reward));
                break;
        }
        landsOn ??= face;
        var popUp = ResultPopUp.Take(queue, transformPopUp, text, ResultPopUp.Scale(MainButtonClick.numberOfDuplicationUpgrades));
        if (outcome == FlipBands.Lucky)
            EvenLuckierRoll();
        var result = freeResults.Count > 0 ? freeResults.Pop() : new ResultStep(this);
        result.Set(outcome, queue, face, popUp, reward);
        result.Start(this);
        pending.Add(result);
    }

    /// <summary>The end of the flip: the coins credited with the terms read again now, the lucky sound for a
    /// lucky coin, the slot free again, and the pop-up shown, counted and handed back to the pool.</summary>
    private void ShowResult(ResultStep result)
    {
        if (result.Outcome == FlipBands.Success)
            GlobalCoins.Credit(SuccessPay(result.Reward));
        else if (result.Outcome == FlipBands.Lucky)
        {
            GlobalCoins.Credit(LuckyPay(result.Reward));
            luckyCoinEffect.PlayOneShot(luckyCoinSound);
        }
        CreatingCoin = false;
        Forget(result);
        ResultPopUp.Reveal(result.PopUp, result.Queue, result.Face, parent);
    }

    /// <summary>One result of a flip: the flip's length, then <see cref="ShowResult"/>.</summary>
    private sealed class ResultStep(SlotFlipper flipper) : ReusableRoutine
    {
        public FlipBands Outcome { get; private set; }
        public PopUpQueue Queue { get; private set; }
        public CoinFace Face { get; private set; }
        public GameObject PopUp { get; private set; } = null!;
        public float Reward { get; private set; }

        public void Set(FlipBands outcome, PopUpQueue queue, CoinFace face, GameObject popUp, float reward)
        {
            Outcome = outcome;
            Queue = queue;
            Face = face;
            PopUp = popUp;
            Reward = reward;
        }

        protected override bool Step(int step, out object? wait)
        {
            if (step == 0)
            {
                wait = Wait(ref flipper.flipWait, MainButtonClick.AnimTime);
                return true;
            }
            wait = null;
            flipper.ShowResult(this);
            return false;
        }
    }

    /// <summary>Once the upgrade is bought, one lucky coin in twenty adds fifty coins per flip at once.</summary>
    private static void EvenLuckierRoll()
    {
        if (AscendScreen.boughtSpecialLUCKER != 1)
            return;
        if (GameRandom.Range(1, 101) <= 5)
        {
            AscendScreen.hitEvenLuckerCoin += 1;
            GlobalCoins.Credit(MainButtonClick.coinsPerClick * 50f);
        }
    }

    /// <summary>
    /// Hiding the slot stops its routines: the results that will now never show hand their pop-ups back to the
    /// pool (hidden), and a slot with nothing left running is free for its next cycle. A component merely
    /// disabled keeps its routines, and they finish as usual.
    /// </summary>
    protected override void OnDisable()
    {
        for (int i = pending.Count - 1; i >= 0; i--)
        {
            var result = pending[i];
            if (result.IsRunning)
                continue;
            pending.RemoveAt(i);
            freeResults.Push(result);
            GiveBack(result.PopUp, result.Queue);
        }
        if (pending.Count == 0 && (pause is null || !pause.IsRunning))
        {
            if (pause is not null)
                freePauses.Push(pause);
            pause = null;
            CreatingCoin = false;
        }
    }

    /// <summary>Drops a result that is showing now from those waiting, for the next flip to use again.</summary>
    private void Forget(ResultStep result)
    {
        pending.Remove(result);
        freeResults.Push(result);
    }

    private static void GiveBack(GameObject popUp, PopUpQueue queue)
    {
        popUp.SetActive(false);
        var pool = ObjectPool.instance;
        if (pool is null || pool.GameObject.IsDestroyed)
            return;
        pool.ReturnToPool(queue, popUp);
    }

    // A wait object is made again only when its length changes.
    private static WaitForSeconds Wait(ref WaitForSeconds? cached, float seconds)
    {
        if (cached is null || cached.Seconds != seconds)
            cached = new WaitForSeconds(seconds);
        return cached;
    }

    /// <summary>The texts of the result pop-ups, built again only when the amount or a word has changed.</summary>
    private sealed class PopUpTexts
    {
        private readonly Entry[] paid = new Entry[3];
        private readonly Entry[] miss = new Entry[3];

        public string Paid(CoinFace face, float amount)
        {
            ref var e = ref paid[(int)face];
            int bits = BitConverter.SingleToInt32Bits(amount);
            string side = ResultPopUp.SideWord(face);
            string word = CoinFormat.CoinWordOrUnit(CoinFormat.TierOf(amount));
            if (e.Text is null || e.Bits != bits || !ReferenceEquals(e.Side, side) || !ReferenceEquals(e.Word, word))
                e = new Entry(CoinFormat.Compose(side, "+", amount, word), bits, side, word);
            return e.Text!;
        }

        public string Miss(CoinFace face)
        {
            ref var e = ref miss[(int)face];
            string side = ResultPopUp.SideWord(face);
            string word = LocalizationStrings.coins;
            if (e.Text is null || !ReferenceEquals(e.Side, side) || !ReferenceEquals(e.Word, word))
                e = new Entry(ResultPopUp.MissText(face), 0, side, word);
            return e.Text!;
        }

        private record struct Entry(string? Text, int Bits, string? Side, string? Word);
    }
}
