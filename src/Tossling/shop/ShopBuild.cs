using System.Numerics;
using Tossling.Engine;

namespace Tossling;

/// <summary>Primitives of the shop's scene builder: boxes, images, texts and buttons.</summary>
internal static class ShopBuild
{
    public const string TitleFont = "JostHeavyEngAndRuss";
    public const string PriceFont = "priceTextEng";
    public const string BodyFont = "LiberationEnglish";

    public static readonly Color Panel = Color.FromHex("#1B4E5CE6");
    public static readonly Color PanelDark = Color.FromHex("#0F2F38F2");
    public static readonly Color Cover = Color.FromHex("#0A1E24D9");
    public static readonly Color Highlight = Color.FromHex("#FFD54A80");
    public static readonly Color Dim = Color.FromHex("#000000A6");

    public static GameObject Box(Scene scene, string name, GameObject parent, float x, float y, float width, float height)
    {
        var obj = scene.CreateObject(name, parent);
        obj.LocalPosition = new Vector3(x, y, 0);
        obj.Size = new Vector2(width, height);
        return obj;
    }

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

    /// <summary>A look-alike that does nothing: flat and greyed, still catching the pointer.</summary>
    public static GameObject FakeBox(Scene scene, string name, GameObject parent, float x, float y, float width, float height, string sprite)
    {
        var obj = Box(scene, name, parent, x, y, width, height);
        Picture(obj, sprite, raycast: true);
        return obj;
    }

    /// <summary>Binds pointer enter and exit of an object (desktop hover of a scene-only tooltip).</summary>
    public static void HoverShows(GameObject entry, GameObject tooltip, GameObject anchor)
    {
        var events = entry.AddComponent<PointerEvents>();
        events.Enter.AddListener(() =>
        {
            if (LoadSaves.isMobileBuild) return;
            tooltip.SetActive(true);
            ShopTooltips.Place(tooltip, anchor);
        });
        events.Exit.AddListener(() =>
        {
            if (!LoadSaves.isMobileBuild) tooltip.SetActive(false);
        });
    }
}
