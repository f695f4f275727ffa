namespace Tossling;

/// <summary>Sound effects: the mute flag and the effects volume.</summary>
public class MuteAudio
{
    /// <summary>1 mutes effects and music.</summary>
    public static int muteAudio;

    /// <summary>The effects volume slider's stored value.</summary>
    public static float audioVolumeSlider = 0.7f;
}

/// <summary>The music volume.</summary>
public class MuteMusic
{
    /// <summary>The music volume slider's stored value.</summary>
    public static float musicVolume = 0.5f;
}

/// <summary>The main-menu scene's settings.</summary>
public class MainMenuManager
{
    /// <summary>The volume stored when none is.</summary>
    public static float defaultVolume = 0.8f;

    /// <summary>The main menu's volume slider's stored value.</summary>
    public static float volume = 0.8f;
}

/// <summary>The display settings of the in-game menu.</summary>
public class Tabs
{
    /// <summary>Index of the chosen screen resolution in the desktop list.</summary>
    public static int dropDownValueNumber;

    /// <summary>The desktop window mode.</summary>
    public static int windowedOrFullscreen;
}
