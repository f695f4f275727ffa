using Tossling.Engine;

namespace Tossling;

/// <summary>The loader of the first version of the save. At creation it takes the build switch; when the scene
/// starts, before every other component, it reads its rows of the key table into their statics.</summary>
public class LoadSaves : Component
{
    /// <summary>The build switch: true selects the phone behaviour, false the desktop branches.</summary>
    public static bool isMobileBuild;

    public override int StartOrder => -100;

    protected override void Awake() => isMobileBuild = App.IsPhoneBuild;

    protected override void Start()
    {
        foreach (var row in SaveKeys.ReadBy(KeyRole.LoadSaves)) row.Load();
    }
}
