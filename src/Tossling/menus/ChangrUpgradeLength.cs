using System.Numerics;
using Tossling.Engine;
using Tossling.Records;

namespace Tossling.Menus;

/// <summary>
/// On phones, gives a shop button or cover its phone size and place when the scene starts, decided by its tag and
/// then its name; on desktop it does nothing.
/// </summary>
public class ChangrUpgradeLength : Component
{
    public const string CoverUpTag = "CoverUp", SpecialTag = "Special";

    /// <summary>x and y of a "Special" object's place, and its size (the y and the size are scene values).</summary>
    public float xpos;
    public float ypos;
    public float rectWith;
    public float rectHeight;

    protected override void Start()
    {
        if (!LoadSaves.isMobileBuild) return;
        var obj = GameObject;
        switch (obj.Tag)
        {
            case CoverUpTag:
                obj.Size = new Vector2(354f, 80f);
                obj.LocalPosition = obj.Name == "CoverUp1" ? new Vector3(-101f, 50f, 0f) : new Vector3(-52.5f, 0f, 0f);
                break;
            case SpecialTag:
                if (obj.Name == "FlipAllButton")
                {
                    obj.Size = new Vector2(124f, 30f);
                    xpos = -14.6f;
                    ypos = -4.3f;
                }
                else
                {
                    obj.Size = new Vector2(rectWith, rectHeight);
                    xpos = obj.Name is "SpecialCoinsUpgrade" or "FakeSpecialCoinsUpgrade" ? -30.9f : -41f;
                }
                obj.LocalPosition = new Vector3(xpos, ypos, 0f);
                break;
            default:
                obj.Size = new Vector2(410f, 94.79f);
                obj.LocalPosition = obj.Name is "GreaterCoins" or "fakeGreaterCoins" ? new Vector3(-98.7f, 50.66f, 0f) : new Vector3(-50f, 0f, 0f);
                break;
        }
    }
}

/// <summary>The inflation-tree upgrade frame's size and place: fixed on desktop, enlarged in the middle on phones,
/// each time the frame opens.</summary>
public class SetInflationUpgradeSize : Component
{
    public const string InnerFrameName = "inFrame";

    // The frame's face, its child "inFrame".
    internal GameObject _face = null!;

    protected override void Start()
    {
        if (!LoadSaves.isMobileBuild) return;
        _face.Size = new Vector2(342.32f, 206.59f);
    }

    protected override void OnEnable()
    {
        var obj = GameObject;
        if (!LoadSaves.isMobileBuild)
        {
            obj.Size = new Vector2(316.05f, 155f);
            return;
        }
        obj.LocalPosition = new Vector3(0f, -22f, 0f);
        obj.LocalScale = new Vector3(4.2f, 4.2f, 0f);
        obj.Size = new Vector2(316.05f, 183f);
    }
}
