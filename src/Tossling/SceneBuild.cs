using System.Numerics;
using Tossling.Engine;

namespace Tossling;

/// <summary>
/// The primitives the screen builders of the game scene share: boxes (an object with its place and size under a
/// parent), pictures, labels, sound sources and buttons. Places are local to the parent, sizes before scaling.
/// </summary>
internal static class SceneBuild
{
    // The game's fonts, by asset name.
    public const string TitleFont = "JostHeavyEngAndRuss";
    public const string PriceFont = "priceTextEng";
    public const string BodyFont = "LiberationEnglish";

    public static GameObject Box(Scene scene, string name, GameObject parent, Vector3 position, Vector2 size)
    {
        var obj = scene.CreateObject(name, parent);
        obj.LocalPosition = position;
        obj.Size = size;
        return obj;
    }

    public static GameObject Box(Scene scene, string name, GameObject parent, float x, float y, float width, float height) =>
        Box(scene, name, parent, new Vector3(x, y, 0), new Vector2(width, height));

    public static Image Picture(GameObject obj, string sprite, bool raycast, Color? colour = null)
    {
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = colour ?? Color.White;
        image.RaycastTarget = raycast;
        return image;
    }

    public static Text Label(GameObject obj, string content, float size, string font = TitleFont,
        TextAlign align = TextAlign.MiddleCenter, Color? colour = null)
    {
        var text = obj.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Font = font;
        text.Alignment = align;
        text.Color = colour ?? Color.White;
        return text;
    }

    /// <summary>A text widget on a box of its own.</summary>
    public static Text TextBox(Scene scene, string name, GameObject parent, float x, float y, float width, float height,
        string content, float size, string font = TitleFont, TextAlign align = TextAlign.MiddleCenter, Color? colour = null) =>
        Label(Box(scene, name, parent, x, y, width, height), content, size, font, align, colour);

    /// <summary>A sound source on a point of its own, with the clip it plays when it has one.</summary>
    public static AudioSource Sound(Scene scene, string name, GameObject parent, string? clip = null)
    {
        var source = Box(scene, name, parent, Vector3.Zero, Vector2.Zero).AddComponent<AudioSource>();
        if (clip is not null) source.Clip = clip;
        return source;
    }

    /// <summary>A clickable button with a sprite.</summary>
    public static GameObject ButtonBox(Scene scene, string name, GameObject parent, float x, float y, float width, float height,
        string sprite, Action? onClick = null)
    {
        var obj = Box(scene, name, parent, x, y, width, height);
        Picture(obj, sprite, raycast: true);
        var button = obj.AddComponent<Button>();
        if (onClick is not null) button.OnClick.AddListener(onClick);
        return obj;
    }

    /// <summary>
    /// A buy button and its twin, both filling <paramref name="entry"/>: the real one with <paramref name="sprite"/>
    /// and its click, the twin with the sprite's flat look (<paramref name="sprite"/> + "_fake"), shown instead while
    /// the purchase is out of reach: a look-alike that does nothing, still catching the pointer. The twin starts hidden.
    /// </summary>
    public static (GameObject Real, GameObject Fake) ButtonPair(Scene scene, GameObject entry, string realName, string fakeName,
        float width, float height, string sprite, Action? onClick = null)
    {
        var real = ButtonBox(scene, realName, entry, 0, 0, width, height, sprite, onClick);
        var fake = Box(scene, fakeName, entry, 0, 0, width, height);
        Picture(fake, sprite + "_fake", raycast: true);
        fake.SetActive(false);
        return (real, fake);
    }
}
