/*
 * Boots the game in one scene, as a desktop or phone build, and uses reflection to look for nulls
 * in the fields of the components on one named object. Collect walks the fields of one object and
 * records a gap, hands an array to Entries, or steps once into a helper object. Both methods
 * append to the same list, so one run reports all the gaps it finds for that object. Nullable
 * annotations on the fields decide which single references and array entries may be null.
 */
using System.Reflection;
using Tossling.Engine;
using Tossling.Testing;

namespace Tossling.Tests.RunCycle;

/// <summary>The board's, the flippers', the run cycle's, the records', the menus', the shop's and the localisation's components get every object they use from the builders: one left unset
/// would only fail on the rare path that first reaches it (a challenge quit, a phone dialog, a phone layout, Play).</summary>
[Collection("Game")]
public sealed class WiringTests
{
    /// <summary>
    /// A row picks the scene, the object and the build. An object is checked only in the builds its
    /// rows name, so wiring that differs on phones needs a row with true as well.
    /// </summary>
    [Theory]
    [InlineData(GameScenes.Game, RunCycleScreens.LogicName, false)]
    [InlineData(GameScenes.Game, RunCycleScreens.LogicName, true)]
    [InlineData(GameScenes.Game, MenuScreen.LogicName, false)]
    [InlineData(GameScenes.Game, MenuScreen.LogicName, true)]
    [InlineData(GameScenes.Game, RunCycleScreens.EmptyFrameName, true)]
    [InlineData(GameScenes.Game, BoardScreen.LogicName, false)]
    [InlineData(GameScenes.Game, BoardScreen.LogicName, true)]
    [InlineData(GameScenes.Game, GoldenScreen.LogicName, false)]
    [InlineData(GameScenes.Game, GoldenScreen.LogicName, true)]
    [InlineData(GameScenes.Game, GoldenScreen.GoldenLogicName, false)]
    [InlineData(GameScenes.Game, GoldenScreen.HostName + "1", false)]
    [InlineData(GameScenes.Game, GoldenScreen.HostName + "21", false)]
    [InlineData(GameScenes.Game, AutoFlipperScreen.HostName + "1", false)]
    [InlineData(GameScenes.Game, AutoFlipperScreen.HostName + "21", true)]
    [InlineData(GameScenes.Game, RecordsScreen.LogicName, false)]
    [InlineData(GameScenes.Game, RecordsScreen.LogicName, true)]
    [InlineData(GameScenes.Game, HiddenCoinsScreen.LogicName, false)]
    [InlineData(GameScenes.Game, StatsScreen.LogicName, false)]
    [InlineData(GameScenes.Game, ShopScreen.LogicName, false)]
    [InlineData(GameScenes.Game, ShopScreen.LogicName, true)]
    [InlineData(GameScenes.Game, "gambleEntry", false)]
    [InlineData(GameScenes.Game, ShopScreen.ColumnName, false)]
    [InlineData(GameScenes.Game, "knowledgeUpgradeButton", false)]
    [InlineData(GameScenes.Game, ShopScreen.BackgroundName, false)]
    [InlineData(GameScenes.Game, "higherChanceEntry", false)]
    [InlineData(GameScenes.Game, "getLuckyEntry", true)]
    [InlineData(GameScenes.Game, ShopScreen.FlipMoreEntryName, false)]
    [InlineData(GameScenes.Game, ShopScreen.AutoFlipsEntryName, true)]
    [InlineData(GameScenes.Game, ShopScreen.GoldenEntryName, false)]
    [InlineData(GameScenes.Game, ShopScreen.TabsName, false)]
    [InlineData(GameScenes.Game, "specialUpgradesContent", false)]
    [InlineData(GameScenes.Game, "TabUpgrades", false)]
    [InlineData(GameScenes.Game, "fakeTabsOnSpecialButtonACHIEVEMENTS", true)]
    [InlineData(GameScenes.Game, "flipAllButtons", false)]
    [InlineData(GameScenes.Game, RunCycleScreens.EndlessEntryName, true)]
    [InlineData(GameScenes.Game, BoardScreen.SlotPrefix + "7", false)]
    [InlineData(GameScenes.Game, BoardScreen.GoldenSlotPrefix + "12", false)]
    [InlineData(GameScenes.Game, LocalisationScreen.ObjectName, false)]
    [InlineData(GameScenes.MainMenu, MainMenuScreen.LogicName, false)]
    [InlineData(GameScenes.MainMenu, MainMenuScreen.BackgroundName, false)]
    [InlineData(GameScenes.MainMenu, MainMenuScreen.FadeName, false)]
    public void The_builders_set_every_object_the_components_use(string scene, string logic, bool phone)
    {
        using var game = GameHarness.Start(new HarnessOptions { Scene = scene, PhoneBuild = phone });
        var unset = new List<string>();
        // Names begin with the component's runtime type, so a failure reads like Type.field or
        // Type.field[3].
        foreach (var component in game.Find(logic).Components)
            Collect(component, component.GetType().Name, unset, depth: 0);
        Assert.Empty(unset);
    }

    /// <summary>
    /// Reflection gives GameObject and GameObject? the same FieldType; this context reads the
    /// annotation that tells them apart.
    /// </summary>
    private static readonly NullabilityInfoContext Nullability = new();

    // Every object or component field, and every entry of such an array from 1 on (the per-number arrays leave
    // entry 0 empty; arrays inside them are checked whole), unless its type says it may be missing; one level into the game's own helpers.
    private static void Collect(object target, string owner, List<string> unset, int depth)
    {
        // GetFields on a derived type leaves out private fields of its bases, so each level is
        // asked for its own. Stopping at Component keeps the engine's base fields out of the
        // check.
        for (var type = target.GetType(); type is not null && type != typeof(Component) && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var info = Nullability.Create(field);
                string name = owner + "." + field.Name;
                object? value = field.GetValue(target);
                // Three cases follow: a single reference, an array that ends in references, and a
                // helper class from the game's assembly. Helpers are entered only at depth 0,
                // which also ends the recursion when two objects point at each other; a null
                // helper is passed over.
                if (IsReference(field.FieldType))
                {
                    // Only an explicit Nullable state excuses a null, so a field compiled without
                    // annotations counts as required.
                    if (value is null && info.ReadState != NullabilityState.Nullable) unset.Add(name);
                }
                else if (field.FieldType.IsArray && IsReference(Innermost(field.FieldType)))
                {
                    // A missing array is reported whatever its annotation says; the annotation of
                    // its entries is applied in Entries.
                    if (value is null) unset.Add(name);
                    else Entries((Array)value, info.ElementType!, name, unset, from: 1);
                }
                else if (depth == 0 && value is not null && field.FieldType.Assembly == typeof(GameScenes).Assembly && field.FieldType.IsClass
                    && !typeof(Delegate).IsAssignableFrom(field.FieldType))
                    Collect(value, name, unset, depth + 1);
            }
        }
    }

    /// <summary>
    /// The nullability info descends in step with the array, so an entry is judged by the
    /// annotation of its own level.
    /// </summary>
    private static void Entries(Array array, NullabilityInfo element, string name, List<string> unset, int from)
    {
        for (int i = from; i < array.Length; i++)
        {
            object? entry = array.GetValue(i);
            // A null inner array is no Array, so it drops to the next branch and is reported as
            // one entry, such as name[3].
            if (entry is Array inner) Entries(inner, element.ElementType!, $"{name}[{i}]", unset, from: 0);
            else if (entry is null && element.ReadState != NullabilityState.Nullable) unset.Add($"{name}[{i}]");
        }
    }

    private static bool IsReference(Type type) => type == typeof(GameObject) || typeof(Component).IsAssignableFrom(type);

    /// <summary>
    /// Unwraps jagged arrays to the last level: GameObject[][] gives GameObject.
    /// </summary>
    private static Type Innermost(Type type) => type.IsArray ? Innermost(type.GetElementType()!) : type;
}
