using System.Numerics;
using Tossling.Engine;
using Tossling.Records;
using Tossling.Shop;

namespace Tossling.Menus;

/// <summary>
/// The phone layout of the settings buttons, the shop's info buttons, the tooltip backdrop and close bar and the
/// inflation explanation; and where the shop's tooltips open on phones (<see cref="xpos"/>, <see cref="ypos"/>,
/// <see cref="scale"/>), which the tooltips read when they open.
/// </summary>
public class SetInfoAllButtons : Component
{
    /// <summary>Where a phone tooltip opens, in world units (see <see cref="PhoneUnit"/>), and its scale; 0 on desktop.</summary>
    public static float xpos;
    public static float ypos;
    public static float scale;

    /// <summary>
    /// Canvas units per world unit of the phone tooltip placement. The spot (-2.4, -4.6) and the tooltips' own offsets
    /// (down to y - 3.47 for the lower chain rows) are world positions: taken as canvas units every tooltip would open
    /// on the centre, and at 108 units (a view 10 units high) the lower rows' tooltips would open below the screen.
    /// At 27 units (a view 40 units high) every tooltip, at its phone scale, opens whole on the screen under the close
    /// bar, the lower rows' lower down, as the offsets intend.
    /// </summary>
    public const float PhoneUnit = 27f;

    /// <summary>The 24 info buttons: the nine special items' (the shop's specialInfo1..9) then the fifteen chain rows'.</summary>
    public static readonly string[] InfoButtonNames = BuildInfoButtonNames();

    private static string[] BuildInfoButtonNames()
    {
        var names = new List<string>();
        for (int i = 1; i <= 9; i++) names.Add("specialInfo" + i);
        for (int row = 1; row <= UpgradeChain.Rows; row++) names.Add(UpgradeChain.Table[row].InfoButton);
        return names.ToArray();
    }

    /// <summary>The tooltips the close bar hides: hover1..hover24.</summary>
    public const int ClosedTooltips = 24;

    public GameObject exitGameBTN = null!, aviableOnPlayBtn = null!, languagesBtn = null!, resBtn = null!;
    public GameObject setting1 = null!, setting2 = null!, sound = null!;
    public GameObject blackBar = null!, closeBar = null!;
    /// <summary>Declared beside the tooltips; nothing shows or hides it.</summary>
    public GameObject? hover25;
    public GameObject inflationExpl = null!, mobileInfoBar = null!;
    // The button that opens the inflation explanation, a phone control as the info buttons are.
    internal GameObject _explanationButton = null!;

    internal GameObject[] _infoButtons = Array.Empty<GameObject>();
    internal readonly GameObject[] _hovers = new GameObject[ClosedTooltips];

    protected override void Start()
    {
        if (!LoadSaves.isMobileBuild)
        {
            foreach (var info in _infoButtons) info.SetActive(false);
            _explanationButton.SetActive(false);
            return;
        }
        Place(setting1, 878f, 452f, 5.33f);
        Place(setting2, 878f, 452f, 5.33f);
        Place(sound, 694f, 451f, 2.17f);
        exitGameBTN.SetActive(false);
        aviableOnPlayBtn.SetActive(false);
        languagesBtn.SetActive(false);
        resBtn.SetActive(false);
        xpos = -2.4f;
        ypos = -4.6f;
        scale = 2.7f;
        foreach (var info in _infoButtons) info.SetActive(true);
        _explanationButton.SetActive(true);
    }

    private static void Place(GameObject obj, float x, float y, float s)
    {
        obj.LocalPosition = new Vector3(x, y, 0f);
        obj.LocalScale = new Vector3(s, s, 0f);
    }

    /// <summary>An info button's second handler: the backdrop and the close bar behind the opened tooltip.</summary>
    public void SetBlackBar()
    {
        closeBar.SetActive(true);
        blackBar.SetActive(true);
    }

    /// <summary>The close bar: hides itself, the backdrop and the tooltips.</summary>
    public void CloseBTN()
    {
        closeBar.SetActive(false);
        blackBar.SetActive(false);
        foreach (var hover in _hovers) hover.SetActive(false);
    }

    /// <summary>On phones, shows the inflation explanation large in the middle with the phone info bar.</summary>
    public void OpenInflationExplination()
    {
        if (!LoadSaves.isMobileBuild) return;
        inflationExpl.SetActive(true);
        inflationExpl.LocalScale = new Vector3(4f, 4f, 0f);
        inflationExpl.LocalPosition = new Vector3(0f, 81f, 0f);
        mobileInfoBar.SetActive(true);
    }

    /// <summary>Hides the inflation explanation (the phone info bar stays).</summary>
    public void CloseExpl() => inflationExpl.SetActive(false);

    /// <summary>
    /// Places an opened tooltip on phones: scaled by <see cref="scale"/> (plus the tooltip's own step) and centred on
    /// (<see cref="xpos"/>, <see cref="ypos"/>) (plus its own offsets), converted once from world to canvas units.
    /// </summary>
    internal static void PlaceTooltip(GameObject bar, float dx, float dy, float dScale)
    {
        float s = scale + dScale;
        bar.LocalScale = new Vector3(s, s, 0f);
        bar.Position = new Vector3((xpos + dx) * PhoneUnit, (ypos + dy) * PhoneUnit, 0f);
    }
}
