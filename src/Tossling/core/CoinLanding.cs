using Tossling.Engine;

namespace Tossling.Core;

/// <summary>
/// The flip of one coin on the board (a slot's coin or a golden slot's coin) lands on the face its result shows:
/// heads, tails or the lucky coin. The flip starts as before (the desktop video or the phone's animation trigger);
/// once the draw has decided, the flipper calls <see cref="Land"/> in the same frame, and the turn goes on to end on
/// that face, which stays on the coin until its next flip. Each turn starts from the face the coin rests on.
/// </summary>
public sealed class CoinLanding : Component
{
    /// <summary>Set by the board's builder: the golden coin's frames instead of the silver ones.</summary>
    public bool Golden;

    private VideoPlayer? video;
    private Animator? animator;
    private Image? image;
    private string trigger = TestingNewAnim.FlipTrigger;

    /// <summary>The face the coin shows at rest (and starts its next turn from).</summary>
    public CoinFace Resting { get; private set; } = CoinFace.Heads;

    protected override void Awake()
    {
        video = GameObject.GetComponent<VideoPlayer>();
        animator = GameObject.GetComponent<Animator>();
        image = GameObject.GetComponent<Image>();
        trigger = Golden ? TestingNewAnim.SpecialFlipTrigger : TestingNewAnim.FlipTrigger;
    }

    /// <summary>
    /// Ends the flip that started this frame on <paramref name="face"/>: the video or animation now playing goes on
    /// in the turn from the resting face to it. A coin that is not flipping (a phone's tap plays no animation) shows
    /// that face at once.
    /// </summary>
    public void Land(CoinFace face)
    {
        var turn = CoinFlip.Sequence(Resting, face, Golden);
        bool turning = false;
        if (video is { IsPlaying: true })
        {
            video.Clip = turn;
            turning = true;
        }
        if (animator is { IsPlaying: true })
        {
            animator.AddState(trigger, turn);
            turning = true;
        }
        if (!turning && image is not null)
            image.Sprite = turn.Frames[^1];
        Resting = face;
    }

    /// <summary>The face a coin shows for a flip outcome of the chosen side.</summary>
    public static CoinFace FaceOf(FlipBands outcome, bool headsChosen) =>
        (outcome & FlipBands.Lucky) != 0 ? CoinFace.Lucky
        : (outcome & FlipBands.Success) != 0 ? (headsChosen ? CoinFace.Heads : CoinFace.Tails)
        : headsChosen ? CoinFace.Tails : CoinFace.Heads;

    /// <summary>With no side chosen a flip pays nothing and lands on either face, as its draw falls.</summary>
    public static CoinFace FaceWithoutSide(int draw) => draw % 2 == 0 ? CoinFace.Heads : CoinFace.Tails;
}

/// <summary>
/// The turns of a coin: from the face it rests on to the face it lands on, a coin turning on its vertical axis in
/// half turns of seven frames (the face changes at the edge), three of them when the faces differ and four when they
/// are the same, at one speed: the longest takes the flip's whole time. The last frame is the face at rest.
/// </summary>
public static class CoinFlip
{
    private const int HalfTurn = 7;
    private const int MostHalfTurns = 4;

    private static readonly FrameSequence[] Silver = Build(golden: false);
    private static readonly FrameSequence[] Gold = Build(golden: true);

    /// <summary>The turn from one face to another (built once; the same object every time).</summary>
    public static FrameSequence Sequence(CoinFace from, CoinFace to, bool golden) =>
        (golden ? Gold : Silver)[(int)from * 3 + (int)to];

    /// <summary>The faces the coin shows from one edge to the next, the resting face first and the landing face last.</summary>
    public static CoinFace[] Faces(CoinFace from, CoinFace to)
    {
        for (int halves = from == to ? MostHalfTurns : MostHalfTurns - 1; halves <= MostHalfTurns + 1; halves++)
        {
            // Back from the landing face, heads and tails in turn; the first must differ from the resting face.
            var faces = new CoinFace[halves + 1];
            faces[0] = from;
            faces[halves] = to;
            var next = to == CoinFace.Heads ? CoinFace.Tails : CoinFace.Heads;
            for (int i = halves - 1; i >= 1; i--)
            {
                faces[i] = next;
                next = next == CoinFace.Heads ? CoinFace.Tails : CoinFace.Heads;
            }
            if (faces[1] != from)
                return faces;
        }
        throw new InvalidOperationException("no turn between these faces");
    }

    private static FrameSequence[] Build(bool golden)
    {
        float fps = MostHalfTurns * HalfTurn / MainButtonClick.AnimTime;
        var all = new FrameSequence[9];
        foreach (CoinFace from in Enum.GetValues<CoinFace>())
            foreach (CoinFace to in Enum.GetValues<CoinFace>())
            {
                var faces = Faces(from, to);
                var frames = new List<string>();
                for (int h = 0; h + 1 < faces.Length; h++)
                {
                    for (int phase = 0; phase < HalfTurn; phase++)
                        frames.Add(Frame(phase < 4 ? faces[h] : faces[h + 1], phase, golden));
                }
                frames.Add(Rest(to, golden));
                all[(int)from * 3 + (int)to] = new FrameSequence(frames, fps, holdLast: true);
            }
        return all;
    }

    // A face at one of the seven phases of a half turn: 0 to 3 leaving full width for the edge, 4 to 6 coming back.
    // The turn sprites hold a whole turn of fourteen: one face in frames 0 to 3 and 11 to 13, the other in 4 to 10.
    private static string Frame(CoinFace face, int phase, bool golden)
    {
        string prefix = face == CoinFace.Lucky ? "luckyflip_" : golden ? "goldflip_" : "flip_";
        int index = face == CoinFace.Tails
            ? (phase < 4 ? 7 + phase : phase)
            : (phase < 4 ? phase : 7 + phase);
        return prefix + index.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
    }

    private static string Rest(CoinFace face, bool golden) => face switch
    {
        CoinFace.Lucky => "coin_lucky",
        CoinFace.Tails => golden ? "goldflip_07" : "coin_tails",
        _ => golden ? "goldflip_00" : "coin_heads",
    };
}
