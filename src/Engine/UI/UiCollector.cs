using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.UI;

/// <summary>
/// Turns the UI of a world into draw commands in screen pixels, in drawing order: for each
/// element its image (tinted by its button, toggle or scrollbar), then its label, one command
/// per line of text. Text is measured with the host's <see cref="ITextMeasurer"/> so alignment
/// and wrapping agree with what the backend draws; each label keeps its lines until its text,
/// style, scale or width changes, so a steady frame lays out nothing. The layout it draws with
/// goes to the world's <see cref="UiEventSystem"/>, which hit-tests the next frame's pointer on it.
/// </summary>
public sealed class UiCollector
{
    readonly ITextMeasurer measurer;
    readonly UiLayout layout = new();
    readonly Dictionary<Image, Color> tints = new(ReferenceEqualityComparer.Instance);

    public UiCollector(ITextMeasurer measurer) => this.measurer = measurer;

    public void Collect(World world, Vector2 screenSize, RenderFrame frame) => Collect(world, screenSize, frame.Ui);

    /// <summary>Appends the UI of <paramref name="world"/> for a window of <paramref name="screenSize"/> pixels.</summary>
    public void Collect(World world, Vector2 screenSize, List<UiDrawCommand> commands)
    {
        LayOut(world, screenSize);
        CollectTints();
        foreach (var node in layout.Nodes)
        {
            if (Shown<Image>(node.Element) is { } image) AddImage(node, image, commands);
            if (Shown<Text>(node.Element) is { } text) AddText(node, text, commands);
        }
        AddFocusRing(world, commands);
    }

    /// <summary>Lays the UI of <paramref name="world"/> out for a window of <paramref name="screenSize"/>
    /// pixels and hands the layout to its <see cref="UiEventSystem"/>, without making anything to
    /// draw: what a host with no picture still owes the next frame's pointer.</summary>
    public void LayOut(World world, Vector2 screenSize)
    {
        layout.Build(world, screenSize);
        world.GetSystem<UiEventSystem>()?.UseDrawnLayout(layout);
    }

    /// <summary>Colour of the pad's focus ring: a warm white that reads on every panel colour.</summary>
    public static readonly Color FocusRingColor = new(1f, 0.93f, 0.55f);

    /// <summary>The ring's width and its gap from the element, in reference pixels.</summary>
    const float RingWidth = 4f, RingGap = 5f;

    /// <summary>A rounded frame around the element holding the pad's focus, drawn over everything.</summary>
    void AddFocusRing(World world, List<UiDrawCommand> commands)
    {
        if (world.GetSystem<UiEventSystem>()?.Focus is not { ShowsRing: true, Focused: { } focused }) return;
        if (layout.Find(focused) is not { } node) return;
        var scale = node.Scale;
        float width = RingWidth * scale.Y, gap = RingGap * scale.Y;
        var size = node.ScreenSize + new Vector2(2 * (gap + width));
        var topLeft = node.ScreenCentre - size * 0.5f;
        float radius = Shown<Image>(node.Element) is { } image ? image.CornerRadius * scale.Y + gap + width : width;
        commands.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.Panel, Position = topLeft, Size = size, Color = FocusRingColor, CornerRadius = radius, Outline = width,
        });
    }

    /// <summary>Every label that shows something (not empty, not squashed to nothing, not fully
    /// transparent), in drawing order.</summary>
    public List<VisibleText> VisibleTexts(World world, Vector2 screenSize)
    {
        layout.Build(world, screenSize);
        var list = new List<VisibleText>();
        foreach (var node in layout.Nodes)
        {
            if (Shown<Text>(node.Element) is not { } text || node.Scale.X <= 0 || node.Scale.Y <= 0) continue;
            var shown = string.Concat(text.Runs().Where(r => r.Color.A > 0).Select(r => r.Text));
            if (shown.Trim().Length > 0) list.Add(new VisibleText(node.Element.Path, text.Value, shown));
        }
        return list;
    }

    static T? Shown<T>(SceneObject o) where T : Component
    {
        foreach (var c in o.Components)
            if (c is T match && match.IsActiveAndEnabled) return match;
        return null;
    }

    void CollectTints()
    {
        tints.Clear();
        foreach (var node in layout.Nodes)
            foreach (var c in node.Element.Components)
                if (c is Selectable { IsActiveAndEnabled: true } s && s.TargetImage is { } target)
                    tints[target] = s.CurrentTint;
    }

    void AddImage(UiNode node, Image image, List<UiDrawCommand> commands)
    {
        var color = image.Color;
        if (tints.TryGetValue(image, out var tint)) color = new Color(color.R * tint.R, color.G * tint.G, color.B * tint.B, color.A * tint.A);
        var size = node.ScreenSize;
        if (color.A <= 0 || size.X <= 0 || size.Y <= 0) return;
        if (image.FillMethod != FillMethod.None && image.FillAmount <= 0) return;
        var scale = node.Scale;
        commands.Add(new UiDrawCommand
        {
            Kind = image.Icon is null ? UiDrawKind.Panel : UiDrawKind.Icon,
            Position = node.ScreenCentre - size * 0.5f,
            Size = size,
            Color = color,
            CornerRadius = image.CornerRadius * MathF.Min(scale.X, scale.Y),
            Icon = image.Icon,
            Fill = image.FillAmount,
            FillMethod = image.FillMethod,
            FillOrigin = image.FillOrigin,
            Rotation = node.ScreenRotation,
        });
    }

    void AddText(UiNode node, Text text, List<UiDrawCommand> commands)
    {
        var scale = node.Scale;
        if (scale.X <= 0 || scale.Y <= 0) return;
        // A caption with a floor keeps its size when the player's UI size would shrink it below.
        float textScale = scale.Y;
        if (text.MinimumFontSize > 0 && text.FontSize > 0 && node.PlayerScale > 0)
            textScale = MathF.Max(textScale, text.MinimumFontSize / text.FontSize * scale.Y / node.PlayerScale);
        float boxWidth = node.RectSize.X * scale.X, boxHeight = node.RectSize.Y * scale.Y;
        text.LaidOut.Update(text, textScale, boxWidth, measurer);
        var lines = text.LaidOut.Lines;
        if (lines.Count == 0) return;
        float total = text.LaidOut.Height;
        float top = text.VerticalAlign switch
        {
            VerticalAlign.Top => 0,
            VerticalAlign.Bottom => boxHeight - total,
            _ => (boxHeight - total) * 0.5f,
        };
        float rotation = node.ScreenRotation;
        if (text.Backing is { } backing) AddBacking(backing, node, text.Align, lines, boxWidth, top, textScale, commands);
        for (int index = 0; index < lines.Count; index++)
        {
            var line = lines[index];
            if (line.Runs.Length > 0)
            {
                var centre = ScreenCentre(node, text.Align, boxWidth, line.Width, top, line.Height);
                var size = new Vector2(line.Width, line.Height);
                commands.Add(new UiDrawCommand
                {
                    Kind = UiDrawKind.Text,
                    Position = centre - size * 0.5f,
                    Size = size,
                    Color = text.Color,
                    Runs = line.Runs,
                    Align = text.Align,
                    Rotation = rotation,
                });
            }
            top += line.Height;
        }
    }

    /// <summary>Where the centre of a block <paramref name="width"/> wide and <paramref name="height"/>
    /// high, <paramref name="top"/> screen pixels below the top of the label's box and aligned in
    /// it, lands on the screen.</summary>
    static Vector2 ScreenCentre(UiNode node, TextAlign align, float boxWidth, float width, float top, float height)
    {
        float left = align switch
        {
            TextAlign.Left => 0,
            TextAlign.Right => boxWidth - width,
            _ => (boxWidth - width) * 0.5f,
        };
        // From the box's top left in screen pixels back in element space, then to the screen.
        var scale = node.Scale;
        var centreLocal = new Vector2(
            node.RectMin.X + (left + width * 0.5f) / scale.X,
            node.RectMin.Y + node.RectSize.Y - (top + height * 0.5f) / scale.Y);
        return Vector2.Transform(centreLocal, node.ToScreen);
    }

    /// <summary>The label's plate round all its lines, drawn before them.</summary>
    static void AddBacking(TextBacking backing, UiNode node, TextAlign align, List<TextLine> lines, float boxWidth, float top, float textScale, List<UiDrawCommand> commands)
    {
        float width = 0, height = 0;
        for (int i = 0; i < lines.Count; i++)
        {
            width = MathF.Max(width, lines[i].Width);
            height += lines[i].Height;
        }
        if (width <= 0 || backing.Color.A <= 0) return;
        var size = new Vector2(width, height) + 2 * backing.Padding * textScale;
        commands.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.Panel,
            Position = ScreenCentre(node, align, boxWidth, width, top, height) - size * 0.5f,
            Size = size,
            Color = backing.Color,
            CornerRadius = backing.Radius * textScale,
            Rotation = node.ScreenRotation,
        });
    }
}
