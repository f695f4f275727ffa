using Tossling.Engine;
using Tossling.RunCycle;

namespace Tossling.Records;

/// <summary>The loader of the first version of the save. At creation it takes the build switch; when the scene
/// starts, before every other component, it reads its keys into their statics.</summary>
public class LoadSaves : Component
{
    /// <summary>The build switch: true selects the phone behaviour, false the desktop branches.</summary>
    public static bool isMobileBuild;

    public override int StartOrder => -100;

    protected override void Awake() => isMobileBuild = App.IsPhoneBuild;

    protected override void Start() => LoadAll(SaveKeys.LoadSavesRows);

    internal static void LoadAll(SaveKey[] rows)
    {
        for (int i = 0; i < rows.Length; i++)
            rows[i].Load();
    }
}

/// <summary>The loader of the keys added by later versions of the save; runs with <see cref="LoadSaves"/>,
/// before every other component's scene start.</summary>
public class LoadUpdateSaves : Component
{
    public override int StartOrder => -100;

    protected override void Start()
    {
        LoadSaves.LoadAll(SaveKeys.LoadUpdateSavesRows);
        // The extra-coin chance has no key of its own: it follows from the INFLATION GAMBLE nodes bought.
        AscendCoins.extraAscendCoinsChance = AscendCoins.ExtraChanceOfBoughtNodes();
    }
}
