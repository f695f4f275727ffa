/*
 * Gives the engine tests their recording components and a short way to start a harness on a scene
 * built in code. Start empties the shared Log, registers the build callback as scene "Test" and
 * starts the harness there, so Log then holds only what happened since. Recorder writes to that
 * Log, while Waiter keeps its own list.
 */
using System.Collections;
using System.Numerics;
using Tossling.Engine;
using Tossling.Testing;

namespace Tossling.Tests.Engine;

/// <summary>Small scenes of test components that exercise the engine on its own.</summary>
internal static class TestScenes
{
    public static readonly List<string> Log = new();

    public sealed class Recorder : Component
    {
        public string Label = "";
        /// <summary>
        /// Set while the scene is being built, since awakening comes after the build and already
        /// follows this order; lower values go first.
        /// </summary>
        public int Order;
        public override int StartOrder => Order;
        protected override void Awake() => Log.Add($"awake {Label}");
        protected override void Start() => Log.Add($"start {Label}");
        protected override void Update() => Log.Add($"update {Label}");
        protected override void OnEnable() => Log.Add($"enable {Label}");
        protected override void OnDisable() => Log.Add($"disable {Label}");
    }

    public sealed class Waiter : Component
    {
        /// <summary>
        /// One wait adds two entries, "begin" and "end", whose times and frame counts differ by the
        /// length of the wait.
        /// </summary>
        public readonly List<(string What, double At, long Frame)> Resumed = new();
        public Routine? Last;

        public void Wait(float seconds) => Last = StartRoutine(WaitRoutine(seconds));

        private IEnumerator WaitRoutine(float seconds)
        {
            Resumed.Add(("begin", GameTime.TimeAsDouble, GameTime.FrameCount));
            yield return new WaitForSeconds(seconds);
            Resumed.Add(("end", GameTime.TimeAsDouble, GameTime.FrameCount));
        }
    }

    public static GameHarness Start(Action<Scene> build, double? step = null)
    {
        Log.Clear();
        return GameHarness.Start(new HarnessOptions
        {
            Scene = "Test",
            ExtraScenes = r => r.Register("Test", build),
            FrameStep = step ?? 1.0 / 75.0,
        });
    }

    public static GameObject Box(Scene s, string name, GameObject? parent, float x, float y, float w, float h)
    {
        var o = s.CreateObject(name, parent);
        o.LocalPosition = new Vector3(x, y, 0);
        o.Size = new Vector2(w, h);
        return o;
    }
}
