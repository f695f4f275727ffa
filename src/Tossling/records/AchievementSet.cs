using System.Collections;
using Tossling.Engine;

namespace Tossling.Records;

/// <summary>
/// The shared logic of the two achievement components: each frame it tests, in its class's order, only the
/// achievements still locked, and unlocks one in the first frame its condition holds (icon shown, on desktop the
/// scene's unlock button pressed, flag set, key stored). A frame with nothing to unlock allocates and formats nothing.
/// </summary>
public abstract class AchievementSet : Component
{
    private readonly int[] _order;
    // Which conditions hold, by number, as of the last test run (made again after every unlock).
    private readonly bool[] _holdsNow = new bool[AchievementTable.Count + 1];
    private readonly int _first, _last;
    private readonly bool _iconFirst;

    // Icon object of each achievement by number (shared icons appear twice).
    private readonly GameObject?[] _icons = new GameObject?[AchievementTable.Count + 1];
    private Button _button = null!;

    private protected AchievementSet(int first, int last, int[] order, bool iconFirst)
    {
        _first = first;
        _last = last;
        _order = order;
        _iconFirst = iconFirst;
    }

    /// <summary>Set by the achievements' builder: the button pressed on desktop at each unlock and the icon of
    /// each achievement by number; an achievement of this class without its icon stops the build with its name.</summary>
    internal void Bind(Button unlockButton, IReadOnlyList<GameObject?> iconByNumber)
    {
        for (int n = _first; n <= _last; n++)
            _icons[n] = iconByNumber[n]
                ?? throw new InvalidOperationException($"The achievements panel has no icon '{AchievementTable.Rows[n].IconObject}'.");
        _button = unlockButton;
    }

    protected override void Start() => StartRoutine(SetAch());

    protected override void Update()
    {
        var flags = AchievementTable.Flags;
        var order = _order;
        var holds = _holdsNow;
        // The tests only read the game's state, so all taken at once answer as each taken at its turn would, up
        // to an unlock, which may change that state: after one they are taken again for the rest of the order.
        // Only this class's own are taken: the other class tests its own at its own turn in the frame.
        Evaluate(holds);
        for (int i = 0; i < order.Length; i++)
        {
            int n = order[i];
            if (flags[n] == 0 && holds[n])
            {
                Unlock(n);
                Evaluate(holds);
            }
        }
    }

    private void Evaluate(Span<bool> holds)
    {
        if (_first < AchievementTable.SecondClassFirst) AchievementTable.EvaluateFirstClass(holds);
        else AchievementTable.EvaluateSecondClass(holds);
    }

    private void Unlock(int n)
    {
        if (_iconFirst) _icons[n]!.SetActive(true);
        if (!LoadSaves.isMobileBuild) _button.OnClick.Invoke();
        AchievementTable.Flags[n] = 1;
        SaveKeys.ACH[n].Save();
        if (!_iconFirst) _icons[n]!.SetActive(true);
    }

    /// <summary>One second after the scene starts, shows the icon of every stored unlock of this class.</summary>
    public IEnumerator SetAch()
    {
        yield return new WaitForSeconds(1f);
        for (int n = _first; n <= _last; n++)
            if (AchievementTable.Flags[n] == 1) _icons[n]!.SetActive(true);
    }

    /// <summary>Hides every icon of this class; flags and keys stay as they are.</summary>
    public void ResetAch()
    {
        for (int n = _first; n <= _last; n++) _icons[n]!.SetActive(false);
    }
}

/// <summary>Achievements 1 to 62.</summary>
public sealed class Achievements() : AchievementSet(1, AchievementTable.SecondClassFirst - 1, AchievementTable.FirstOrder,
    iconFirst: true)
{
    private static ref int F(int n) => ref AchievementTable.Flags[n];

    public static int ACH1IsUnlocked { get => F(1); set => F(1) = value; }
    public static int ACH2IsUnlocked { get => F(2); set => F(2) = value; }
    public static int ACH3IsUnlocked { get => F(3); set => F(3) = value; }
    public static int ACH4IsUnlocked { get => F(4); set => F(4) = value; }
    public static int ACH5IsUnlocked { get => F(5); set => F(5) = value; }
    public static int ACH6IsUnlocked { get => F(6); set => F(6) = value; }
    public static int ACH7IsUnlocked { get => F(7); set => F(7) = value; }
    public static int ACH8IsUnlocked { get => F(8); set => F(8) = value; }
    public static int ACH9IsUnlocked { get => F(9); set => F(9) = value; }
    public static int ACH10IsUnlocked { get => F(10); set => F(10) = value; }
    public static int ACH11IsUnlocked { get => F(11); set => F(11) = value; }
    public static int ACH12IsUnlocked { get => F(12); set => F(12) = value; }
    public static int ACH13IsUnlocked { get => F(13); set => F(13) = value; }
    public static int ACH14IsUnlocked { get => F(14); set => F(14) = value; }
    public static int ACH15IsUnlocked { get => F(15); set => F(15) = value; }
    public static int ACH16IsUnlocked { get => F(16); set => F(16) = value; }
    public static int ACH17IsUnlocked { get => F(17); set => F(17) = value; }
    public static int ACH18IsUnlocked { get => F(18); set => F(18) = value; }
    public static int ACH19IsUnlocked { get => F(19); set => F(19) = value; }
    public static int ACH20IsUnlocked { get => F(20); set => F(20) = value; }
    public static int ACH21IsUnlocked { get => F(21); set => F(21) = value; }
    public static int ACH22IsUnlocked { get => F(22); set => F(22) = value; }
    public static int ACH23IsUnlocked { get => F(23); set => F(23) = value; }
    public static int ACH24IsUnlocked { get => F(24); set => F(24) = value; }
    public static int ACH25IsUnlocked { get => F(25); set => F(25) = value; }
    public static int ACH26IsUnlocked { get => F(26); set => F(26) = value; }
    public static int ACH27IsUnlocked { get => F(27); set => F(27) = value; }
    public static int ACH28IsUnlocked { get => F(28); set => F(28) = value; }
    public static int ACH29IsUnlocked { get => F(29); set => F(29) = value; }
    public static int ACH30IsUnlocked { get => F(30); set => F(30) = value; }
    public static int ACH31IsUnlocked { get => F(31); set => F(31) = value; }
    public static int ACH32IsUnlocked { get => F(32); set => F(32) = value; }
    public static int ACH33IsUnlocked { get => F(33); set => F(33) = value; }
    public static int ACH34IsUnlocked { get => F(34); set => F(34) = value; }
    public static int ACH35IsUnlocked { get => F(35); set => F(35) = value; }
    public static int ACH36IsUnlocked { get => F(36); set => F(36) = value; }
    public static int ACH37IsUnlocked { get => F(37); set => F(37) = value; }
    public static int ACH38IsUnlocked { get => F(38); set => F(38) = value; }
    public static int ACH39IsUnlocked { get => F(39); set => F(39) = value; }
    public static int ACH40IsUnlocked { get => F(40); set => F(40) = value; }
    public static int ACH41IsUnlocked { get => F(41); set => F(41) = value; }
    public static int ACH42IsUnlocked { get => F(42); set => F(42) = value; }
    public static int ACH43IsUnlocked { get => F(43); set => F(43) = value; }
    public static int ACH44IsUnlocked { get => F(44); set => F(44) = value; }
    public static int ACH45IsUnlocked { get => F(45); set => F(45) = value; }
    public static int ACH46IsUnlocked { get => F(46); set => F(46) = value; }
    public static int ACH47IsUnlocked { get => F(47); set => F(47) = value; }
    public static int ACH48IsUnlocked { get => F(48); set => F(48) = value; }
    public static int ACH49IsUnlocked { get => F(49); set => F(49) = value; }
    public static int ACH50IsUnlocked { get => F(50); set => F(50) = value; }
    public static int ACH51IsUnlocked { get => F(51); set => F(51) = value; }
    public static int ACH52IsUnlocked { get => F(52); set => F(52) = value; }
    public static int ACH53IsUnlocked { get => F(53); set => F(53) = value; }
    public static int ACH54IsUnlocked { get => F(54); set => F(54) = value; }
    public static int ACH55IsUnlocked { get => F(55); set => F(55) = value; }
    public static int ACH56IsUnlocked { get => F(56); set => F(56) = value; }
    public static int ACH57IsUnlocked { get => F(57); set => F(57) = value; }
    public static int ACH58IsUnlocked { get => F(58); set => F(58) = value; }
    public static int ACH59IsUnlocked { get => F(59); set => F(59) = value; }
    public static int ACH60IsUnlocked { get => F(60); set => F(60) = value; }
    public static int ACH61IsUnlocked { get => F(61); set => F(61) = value; }
    public static int ACH62IsUnlocked { get => F(62); set => F(62) = value; }
}

/// <summary>Achievements 63 to 95; flag K of this class is achievement 62 + K.</summary>
public sealed class AchievementsUpdate() : AchievementSet(AchievementTable.SecondClassFirst, AchievementTable.Count,
    AchievementTable.SecondOrder, iconFirst: false)
{
    private static ref int F(int k) => ref AchievementTable.Flags[AchievementTable.SecondClassFirst - 1 + k];

    public static int ACH1IsUnlocked { get => F(1); set => F(1) = value; }
    public static int ACH2IsUnlocked { get => F(2); set => F(2) = value; }
    public static int ACH3IsUnlocked { get => F(3); set => F(3) = value; }
    public static int ACH4IsUnlocked { get => F(4); set => F(4) = value; }
    public static int ACH5IsUnlocked { get => F(5); set => F(5) = value; }
    public static int ACH6IsUnlocked { get => F(6); set => F(6) = value; }
    public static int ACH7IsUnlocked { get => F(7); set => F(7) = value; }
    public static int ACH8IsUnlocked { get => F(8); set => F(8) = value; }
    public static int ACH9IsUnlocked { get => F(9); set => F(9) = value; }
    public static int ACH10IsUnlocked { get => F(10); set => F(10) = value; }
    public static int ACH11IsUnlocked { get => F(11); set => F(11) = value; }
    public static int ACH12IsUnlocked { get => F(12); set => F(12) = value; }
    public static int ACH13IsUnlocked { get => F(13); set => F(13) = value; }
    public static int ACH14IsUnlocked { get => F(14); set => F(14) = value; }
    public static int ACH15IsUnlocked { get => F(15); set => F(15) = value; }
    public static int ACH16IsUnlocked { get => F(16); set => F(16) = value; }
    public static int ACH17IsUnlocked { get => F(17); set => F(17) = value; }
    public static int ACH18IsUnlocked { get => F(18); set => F(18) = value; }
    public static int ACH19IsUnlocked { get => F(19); set => F(19) = value; }
    public static int ACH20IsUnlocked { get => F(20); set => F(20) = value; }
    public static int ACH21IsUnlocked { get => F(21); set => F(21) = value; }
    public static int ACH22IsUnlocked { get => F(22); set => F(22) = value; }
    public static int ACH23IsUnlocked { get => F(23); set => F(23) = value; }
    public static int ACH24IsUnlocked { get => F(24); set => F(24) = value; }
    public static int ACH25IsUnlocked { get => F(25); set => F(25) = value; }
    public static int ACH26IsUnlocked { get => F(26); set => F(26) = value; }
    public static int ACH27IsUnlocked { get => F(27); set => F(27) = value; }
    public static int ACH28IsUnlocked { get => F(28); set => F(28) = value; }
    public static int ACH29IsUnlocked { get => F(29); set => F(29) = value; }
    public static int ACH30IsUnlocked { get => F(30); set => F(30) = value; }
    public static int ACH31IsUnlocked { get => F(31); set => F(31) = value; }
    public static int ACH32IsUnlocked { get => F(32); set => F(32) = value; }
    public static int ACH33IsUnlocked { get => F(33); set => F(33) = value; }
}
