using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;

using TrainGame.Game.Settings.Controls;

namespace TrainGame.Game.Content.Hud;

/// <summary>
/// The HUD's building blocks: panels, labels, icon buttons and toggles placed in reference pixels
/// (1280×720, +y up) by an anchor on the parent and an offset from it. Every element is an
/// ordinary scene object, so the game shows, hides, tweens and reorders them like anything else.
/// </summary>
public sealed class UiKit(World world)
{
    public World World { get; } = world;

    public static readonly Color PanelColor = new(0.05f, 0.07f, 0.1f, 0.62f);
    public static readonly Color PanelEdge = new(1f, 1f, 1f, 0.12f);
    public static readonly Color Accent = Prefabs.Paint.Hex("#FFC94A");
    public static readonly Color Danger = Prefabs.Paint.Hex("#E04A3F");
    public static readonly Color Go = Prefabs.Paint.Hex("#3FBF7F");
    public static readonly Color Cool = Prefabs.Paint.Hex("#3D8BFF");
    public static readonly Color Muted = new(1f, 1f, 1f, 0.7f);

    /// <summary>The dark plate under a caption laid over the 3D view: dark enough that white and
    /// muted text read on it over a bright sky, snow or sand as over a night sky.</summary>
    public static readonly Color PlateColor = new(0.04f, 0.05f, 0.08f, 0.82f);

    /// <summary>Puts <paramref name="caption"/> on a plate of <see cref="PlateColor"/> sized to its
    /// lines, which shows only while the caption shows something. The caption keeps at least
    /// <see cref="PlateFontFloor"/> px at a smaller UI size, so it still reads there.</summary>
    public static Text OnPlate(Text caption)
    {
        caption.Backing = CaptionPlate;
        caption.MinimumFontSize = MathF.Min(caption.FontSize, PlateFontFloor);
        return caption;
    }

    const float PlateFontFloor = 11f;

    static readonly TextBacking CaptionPlate = new(PlateColor, new Vector2(8, 3), 7);

    /// <summary>Anchors on the parent: corners, edges and centre.</summary>
    public static readonly Vector2 BottomLeft = new(0, 0), BottomCentre = new(0.5f, 0), BottomRight = new(1, 0),
        Left = new(0, 0.5f), Centre = new(0.5f, 0.5f), Right = new(1, 0.5f),
        TopLeft = new(0, 1), TopCentre = new(0.5f, 1), TopRight = new(1, 1);

    /// <summary>An empty element of <paramref name="size"/> at <paramref name="position"/> from <paramref name="anchor"/>.</summary>
    public SceneObject Element(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = World.Create(name, parent.Transform);
        o.AddComponent<UIRect>().Place(anchor, size, position);
        return o;
    }

    /// <summary>An element that fills its parent.</summary>
    public SceneObject Fill(SceneObject parent, string name, float inset = 0)
    {
        var o = World.Create(name, parent.Transform);
        o.AddComponent<UIRect>().Stretch(inset);
        return o;
    }

    /// <summary>A rounded panel of <paramref name="color"/>.</summary>
    public Image Panel(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null, float radius = 14)
    {
        var o = Element(parent, name, anchor, position, size);
        return Paint(o, color ?? PanelColor, radius);
    }

    public static Image Paint(SceneObject o, Color color, float radius = 0, string? icon = null)
    {
        var image = o.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        image.Icon = icon;
        return image;
    }

    /// <summary>An icon drawn by the backend, tinted <paramref name="color"/>; it lets the pointer through.</summary>
    public Image Icon(SceneObject parent, string name, string icon, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        var image = Paint(Element(parent, name, anchor, position, size), color ?? Color.White, icon: icon);
        image.RaycastTarget = false;
        return image;
    }

    public Text Label(SceneObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize = 22, Color? color = null, TextAlign align = TextAlign.Center, bool bold = false)
    {
        var label = Element(parent, name, anchor, position, size).AddComponent<Text>();
        label.Value = text;
        label.FontSize = fontSize;
        label.Color = color ?? Color.White;
        label.Align = align;
        label.Bold = bold;
        return label;
    }

    /// <summary>A label that fills its parent.</summary>
    public Text Caption(SceneObject parent, string name, string text, float fontSize = 20, Color? color = null, bool bold = false)
    {
        var label = Fill(parent, name).AddComponent<Text>();
        label.Value = text;
        label.FontSize = fontSize;
        label.Color = color ?? Color.White;
        label.Bold = bold;
        return label;
    }

    /// <summary>A round-cornered button with an icon and, optionally, a caption under the icon.</summary>
    public Button IconButton(SceneObject parent, string name, string icon, Vector2 anchor, Vector2 position, Vector2 size,
        Color background, string? caption = null)
    {
        var o = Element(parent, name, anchor, position, size);
        Paint(o, background, Math.Min(size.X, size.Y) * 0.28f);
        var button = o.AddComponent<Button>();
        float iconSize = Math.Min(size.X, size.Y) * (caption is null ? 0.62f : 0.5f);
        Icon(o, "Icon", icon, Centre, new Vector2(0, caption is null ? 0 : 8), new Vector2(iconSize));
        if (caption is not null)
        {
            var label = Label(o, "Caption", caption, BottomCentre, new Vector2(0, 13), new Vector2(size.X, 20), 14, Muted, bold: true);
            if (caption.Contains('{')) PromptText.On(label);
        }
        return button;
    }

    /// <summary>A button with a text on it.</summary>
    public Button TextButton(SceneObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        Color background, string? icon = null, float fontSize = 24)
    {
        var o = Element(parent, name, anchor, position, size);
        Paint(o, background, size.Y * 0.3f);
        var button = o.AddComponent<Button>();
        if (icon is not null)
        {
            Icon(o, "Icon", icon, Left, new Vector2(size.Y * 0.55f, 0), new Vector2(size.Y * 0.55f));
            Label(o, "Label", text, Centre, new Vector2(size.Y * 0.3f, 0), new Vector2(size.X - size.Y, size.Y), fontSize, bold: true);
        }
        else Label(o, "Label", text, Centre, Vector2.Zero, size, fontSize, bold: true);
        return button;
    }
}
