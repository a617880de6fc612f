using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;

namespace TrainGame.Game.Content.Menus;

/// <summary>
/// Small builders for the menu screens' UI: elements, panels, labels and icons, in reference
/// pixels of the 1280×720 canvas with +y up (see <see cref="UIRect"/>).
/// </summary>
static partial class UiKit
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f), Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f), Right = new(1f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f), TopRight = new(1f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    public static SceneObject Canvas(World world, string name)
    {
        var o = world.Create(name);
        o.AddComponent<Canvas>();
        o.AddComponent<FocusScope>();
        return o;
    }

    /// <summary>An element of <paramref name="size"/> placed at <paramref name="position"/> from the
    /// <paramref name="anchor"/> point of its parent.</summary>
    public static SceneObject Element(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position = default, Vector2? pivot = null)
    {
        var o = parent.World.Create(name, parent.Transform);
        var rect = o.AddComponent<UIRect>().Place(anchor, size, position);
        if (pivot is { } p) rect.Pivot = p;
        return o;
    }

    /// <summary>An element filling its parent, inset on every side.</summary>
    public static SceneObject Fill(SceneObject parent, string name, float inset = 0)
    {
        var o = parent.World.Create(name, parent.Transform);
        o.AddComponent<UIRect>().Stretch(inset);
        return o;
    }

    public static Image Panel(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position, Color color, float radius = 0)
    {
        var image = Element(parent, name, anchor, size, position).AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    /// <summary>A picture that lets the pointer through to what is under it.</summary>
    public static Image Decor(SceneObject o, Color color, string? icon = null, float radius = 0)
    {
        var image = o.AddComponent<Image>();
        image.Color = color;
        image.Icon = icon;
        image.CornerRadius = radius;
        image.RaycastTarget = false;
        return image;
    }

    public static Image Icon(SceneObject parent, string name, string icon, Vector2 anchor, float side, Vector2 position, Color color) =>
        Decor(Element(parent, name, anchor, new Vector2(side), position), color, icon);

    public static Text Label(SceneObject parent, string name, string value, Vector2 anchor, Vector2 size, Vector2 position,
        float fontSize, Color? color = null, bool bold = false, TextAlign align = TextAlign.Center)
    {
        var text = Element(parent, name, anchor, size, position).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color ?? MenuPalette.Text;
        text.Bold = bold;
        text.Align = align;
        return text;
    }

    /// <summary>A bar of <paramref name="size"/>: a faint track and a fill from the left; returns the fill.</summary>
    public static Image Bar(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position, Color fill, float amount)
    {
        var track = Panel(parent, name + "Track", anchor, size, position, MenuPalette.BarBack, size.Y / 2);
        track.RaycastTarget = false;
        var bar = Decor(Fill(track.SceneObject, name), fill, radius: size.Y / 2);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = amount;
        return bar;
    }

    /// <summary>A full-screen pop-up: a dimmed backdrop that catches every press, and a card in
    /// the middle. Returns the pop-up's root (hidden) and the card.</summary>
    public static (SceneObject Root, SceneObject Card) Popup(SceneObject canvas, string name, Vector2 size, string title)
    {
        var root = Fill(canvas, name);
        Decor(Fill(root, "Dim"), MenuPalette.Dim).RaycastTarget = true;
        var card = Panel(root, "Card", Centre, size, Vector2.Zero, MenuPalette.InkSolid, 22).SceneObject;
        Label(card, "Title", title, Top, new Vector2(size.X - 120, 50), new Vector2(0, -46), 32, bold: true);
        root.SetActive(false);
        return (root, card);
    }
}
