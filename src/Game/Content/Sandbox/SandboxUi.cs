using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;

namespace TrainGame.Game.Content.Sandbox;

/// <summary>Builders for the sandbox HUD's elements. Positions are reference pixels from an
/// anchor of the parent (0..1, +y up); the pivot is the same corner, so (16, −16) from the top
/// left anchor is 16 pixels in from that corner.</summary>
static class SandboxUi
{
    public static readonly Color PanelColor = new(0.05f, 0.08f, 0.12f, 0.62f);
    public static readonly Color ButtonColor = new(0.12f, 0.17f, 0.24f, 0.88f);
    public static readonly Color Accent = new(1f, 0.78f, 0.26f);

    public static SceneObject Element(World world, Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var o = world.Create(name, parent);
        var rect = o.AddComponent<UIRect>();
        rect.Pivot = anchor;
        rect.Place(anchor, size, position);
        return o;
    }

    public static Image Panel(World world, Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position, Color? color = null, float radius = 14f)
    {
        var image = Element(world, parent, name, anchor, size, position).AddComponent<Image>();
        image.Color = color ?? PanelColor;
        image.CornerRadius = radius;
        return image;
    }

    /// <summary>A label filling its parent, inset by <paramref name="inset"/> pixels.</summary>
    public static Text Label(World world, Transform parent, string name, string value, float size, TextAlign align = TextAlign.Center, float inset = 0)
    {
        var o = world.Create(name, parent);
        o.AddComponent<UIRect>().Stretch(inset);
        var text = o.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Align = align;
        return text;
    }

    /// <summary>A square button with an icon over a small caption.</summary>
    public static Button IconButton(World world, Transform parent, string name, string icon, string caption, Vector2 anchor, Vector2 position, float side = 92f)
    {
        var panel = Panel(world, parent, name, anchor, new Vector2(side), position, ButtonColor, 18f);
        var button = panel.SceneObject.AddComponent<Button>();
        var iconImage = Element(world, panel.Transform, "Icon", new Vector2(0.5f, 1f), new Vector2(side * 0.5f), new Vector2(0, -side * 0.12f)).AddComponent<Image>();
        iconImage.Icon = icon;
        iconImage.RaycastTarget = false;
        var captionBox = Element(world, panel.Transform, "Caption", new Vector2(0.5f, 0f), new Vector2(side, side * 0.3f), new Vector2(0, side * 0.05f));
        Label(world, captionBox.Transform, "Label", caption, 15f);
        return button;
    }

    /// <summary>A wide button with a text caption.</summary>
    public static Button TextButton(World world, Transform parent, string name, string caption, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var panel = Panel(world, parent, name, anchor, size, position, ButtonColor, 12f);
        var button = panel.SceneObject.AddComponent<Button>();
        Label(world, panel.Transform, "Label", caption, 19f);
        return button;
    }

    /// <summary>The caption of a button built here.</summary>
    public static Text CaptionOf(Button button) => button.SceneObject.GetComponentInChildren<Text>()!;
}
