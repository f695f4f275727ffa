using Tossling.Engine;
using Tossling.Records;

namespace Tossling.Core;

/// <summary>
/// Fires the flip animation of a slot's coin on the phone build: "Flip2" on the auto flipper's coin and
/// "SpecialFlip" on the golden flipper's coin. The desktop build plays video clips instead, so both do
/// nothing there; a slot number outside 1..21 is ignored.
/// </summary>
public class TestingNewAnim : Component
{
    public const string FlipTrigger = "Flip2";
    public const string SpecialFlipTrigger = "SpecialFlip";

    internal Animator[] flipAnim = null!;
    internal Animator[] flipSpecilAnim = null!;

    /// <summary>Starts the flip animation of slot <paramref name="flipper"/>'s auto flipper (phone build only).</summary>
    public void Flip(int flipper)
    {
        if (LoadSaves.isMobileBuild && SlotLayout.IsSlot(flipper))
            flipAnim[flipper].SetTrigger(FlipTrigger);
    }

    /// <summary>Starts the flip animation of slot <paramref name="flipper"/>'s golden flipper (phone build only).</summary>
    public void FlipSpecial(int flipper)
    {
        if (LoadSaves.isMobileBuild && SlotLayout.IsSlot(flipper))
            flipSpecilAnim[flipper].SetTrigger(SpecialFlipTrigger);
    }
}

/// <summary>Plays the video clip player of its own object on request (bound to a button or an animation event).</summary>
public class AnimPlay : Component
{
    private VideoPlayer video = null!;

    protected override void Awake() => video = GameObject.RequireComponent<VideoPlayer>();

    public void PlayVideo() => video.Play();
}

/// <summary>Shows and hides one panel (bound to buttons).</summary>
public class SwitchScreen : Component
{
    /// <summary>The panel it shows and hides, set by the screen that uses it.</summary>
    public GameObject? screen2;

    public void SwitchScreenButton() => screen2?.SetActive(true);

    public void SwitchScreenButtonBack() => screen2?.SetActive(false);
}
