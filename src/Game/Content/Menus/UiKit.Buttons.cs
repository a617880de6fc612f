using System.Numerics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Game.Menus;

namespace TrainGame.Game.Content.Menus;

static partial class UiKit
{
    /// <summary>A rounded button with a caption and an optional icon before it. The button object
    /// carries <paramref name="name"/>, which the menus' dispatchers compare.</summary>
    public static Button Button(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position,
        Color color, string caption, string? icon = null, float fontSize = 26)
    {
        var o = Element(parent, name, anchor, size, position);
        var face = o.AddComponent<Image>();
        face.Color = color;
        face.CornerRadius = MathF.Min(size.Y / 2, 18);
        Decor(Element(o, "Gloss", Top, new Vector2(size.X - 16, size.Y * 0.42f), new Vector2(0, -size.Y * 0.25f)), MenuPalette.Gloss, radius: MathF.Min(size.Y / 4, 12));
        float iconSide = icon is null ? 0 : MathF.Min(size.Y * 0.56f, 40);
        if (icon is not null)
        {
            float iconX = caption.Length == 0 ? 0 : -size.X / 2 + iconSide / 2 + 18;
            Icon(o, "Icon", icon, Centre, iconSide, new Vector2(iconX, 0), MenuPalette.Text);
        }
        if (caption.Length > 0)
        {
            float shift = icon is null ? 0 : iconSide / 2 + 6;
            Label(o, "Caption", caption, Centre, new Vector2(size.X - 20 - shift * 2, size.Y), new Vector2(shift, 0), fontSize, bold: true);
        }
        return o.AddComponent<Button>();
    }

    /// <summary>A round button showing only an icon, with an optional caption under it.</summary>
    public static Button RoundButton(SceneObject parent, string name, string icon, Vector2 anchor, float diameter, Vector2 position,
        Color color, string? caption = null)
    {
        var o = Element(parent, name, anchor, new Vector2(diameter), position);
        var face = o.AddComponent<Image>();
        face.Color = color;
        face.CornerRadius = diameter / 2;
        Decor(Element(o, "Gloss", Top, new Vector2(diameter * 0.6f, diameter * 0.3f), new Vector2(0, -diameter * 0.2f)), MenuPalette.Gloss, radius: diameter * 0.15f);
        Icon(o, "Icon", icon, Centre, diameter * 0.56f, Vector2.Zero, MenuPalette.Text);
        if (caption is not null) Label(o, "Caption", caption, Bottom, new Vector2(diameter + 60, 24), new Vector2(0, -16), 17, MenuPalette.TextMuted);
        return o.AddComponent<Button>();
    }

    /// <summary>Keys that click the button while it is shown and uncovered.</summary>
    public static Button WithKeys(this Button button, params Key[] keys)
    {
        button.SceneObject.AddComponent<KeyShortcut>().Keys = keys;
        return button;
    }

    /// <summary>Pad buttons that click the button while it is shown and uncovered.</summary>
    public static Button WithPad(this Button button, GamepadButtons pad)
    {
        (button.GetComponent<KeyShortcut>() ?? button.SceneObject.AddComponent<KeyShortcut>()).Pad |= pad;
        return button;
    }

    /// <summary>The button takes the pad's focus first when its screen or pop-up shows.</summary>
    public static Button FocusedFirst(this Button button)
    {
        button.FocusFirst = true;
        return button;
    }

    /// <summary>Binds the button to <paramref name="action"/>.</summary>
    public static Button OnClick(this Button button, Action action)
    {
        button.OnClick.AddListener(action);
        return button;
    }
}
