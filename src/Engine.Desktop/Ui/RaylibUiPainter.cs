using System.Numerics;
using Raylib_cs;
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Engine.Desktop.Ui;

/// <summary>
/// Paints the frame's UI commands in order, in screen pixels: rounded panels with fill amounts,
/// procedural icons and lines of styled text, each rotated about its centre when asked. Call
/// after the 3D pass, between BeginDrawing and EndDrawing. Back-face culling is off while it
/// paints, so shapes of either winding show.
/// </summary>
public sealed class RaylibUiPainter : IDisposable
{
    /// <summary>Where a line's baseline sits below its top, as a fraction of the text size:
    /// runs of different sizes share the baseline of the largest.</summary>
    const float BaselineFraction = 0.8f;

    readonly UiFonts fonts;

    public RaylibUiPainter(Log log)
    {
        fonts = UiFonts.Load(log);
        Measurer = new RaylibTextMeasurer(fonts);
    }

    /// <summary>The measurer that agrees with this painter, for UI layout.</summary>
    public ITextMeasurer Measurer { get; }

    public bool HasTrueTypeFont => fonts.HasTrueType;

    public void Paint(IReadOnlyList<UiDrawCommand> commands)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        // An index loop: a foreach over the interface would box its enumerator every frame.
        for (int i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            bool rotated = command.Rotation != 0;
            if (rotated)
            {
                var center = command.Position + command.Size * 0.5f;
                Rlgl.PushMatrix();
                Rlgl.Translatef(center.X, center.Y, 0);
                Rlgl.Rotatef(command.Rotation, 0, 0, 1);
                Rlgl.Translatef(-center.X, -center.Y, 0);
            }
            switch (command.Kind)
            {
                case UiDrawKind.Panel: PaintPanel(command); break;
                case UiDrawKind.Icon: PaintIcon(command, rotated); break;
                case UiDrawKind.Text: PaintText(command); break;
            }
            if (rotated) Rlgl.PopMatrix();
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    static void PaintPanel(in UiDrawCommand c)
    {
        if (c.Color.A <= 0 || c.Size.X <= 0 || c.Size.Y <= 0) return;
        var color = c.Color.ToRaylib();
        if (c.Outline > 0)
        {
            RoundedOutline(c.Position, c.Size, c.CornerRadius, c.Outline, color);
            return;
        }
        if (c.FillMethod == FillMethod.None || c.Fill >= 1f)
        {
            RoundedRect(c.Position, c.Size, c.CornerRadius, color);
            return;
        }
        if (c.Fill <= 0f) return;
        if (c.FillMethod == FillMethod.Radial360)
        {
            bool round = c.CornerRadius * 2 >= MathF.Min(c.Size.X, c.Size.Y) - 0.5f;
            var outline = FillGeometry.Radial(c.Position, c.Size, c.FillOrigin, c.Fill, round);
            for (int i = 1; i + 1 < outline.Count; i++) Raylib.DrawTriangle(outline[0], outline[i], outline[i + 1], color);
            return;
        }
        var (position, size) = FillGeometry.Linear(c.Position, c.Size, c.FillMethod, c.FillOrigin, c.Fill);
        RoundedRect(position, size, c.CornerRadius, color);
    }

    internal static void RoundedRect(Vector2 position, Vector2 size, float radius, Raylib_cs.Color color)
    {
        var rect = new Rectangle(position, size);
        float shortSide = MathF.Min(size.X, size.Y);
        if (radius <= 0 || shortSide <= 0) { Raylib.DrawRectangleRec(rect, color); return; }
        float roundness = Math.Min(1f, 2 * radius / shortSide);
        Raylib.DrawRectangleRounded(rect, roundness, Math.Clamp((int)(radius * 0.6f), 4, 24), color);
    }

    static void RoundedOutline(Vector2 position, Vector2 size, float radius, float width, Raylib_cs.Color color)
    {
        // raylib strokes outside the rectangle it is given; shrink it so the ring keeps to the box.
        var rect = new Rectangle(position + new Vector2(width), size - new Vector2(2 * width));
        float shortSide = MathF.Min(rect.Width, rect.Height);
        if (shortSide <= 0) return;
        float inner = MathF.Max(0, radius - width);
        float roundness = Math.Min(1f, 2 * inner / shortSide);
        Raylib.DrawRectangleRoundedLinesEx(rect, roundness, Math.Clamp((int)(inner * 0.6f), 6, 32), width, color);
    }

    /// <summary>Icons clip a linear fill on screen, which only holds while they are not rotated;
    /// a rotated or radially filled icon shows whole once any of it is revealed.</summary>
    static void PaintIcon(in UiDrawCommand c, bool rotated)
    {
        if (c.Color.A <= 0) return;
        var color = c.Color.ToRaylib();
        bool linear = c.FillMethod is FillMethod.Horizontal or FillMethod.Vertical && c.Fill < 1f;
        if (c.FillMethod != FillMethod.None && c.Fill <= 0f) return;
        if (!linear || rotated)
        {
            IconPainter.Paint(c.Icon, c.Position, c.Size, color);
            return;
        }
        var (position, size) = FillGeometry.Linear(c.Position, c.Size, c.FillMethod, c.FillOrigin, c.Fill);
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginScissorMode((int)MathF.Floor(position.X), (int)MathF.Floor(position.Y), (int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
        IconPainter.Paint(c.Icon, c.Position, c.Size, color);
        Raylib.EndScissorMode();
    }

    /// <summary>Runs keep their own colours; the command's alpha fades them all (an unset, fully
    /// transparent command colour leaves them as they are).</summary>
    void PaintText(in UiDrawCommand c)
    {
        if (c.Runs is not { Length: > 0 } runs) return;
        float width = 0, lineSize = 0;
        foreach (var run in runs)
        {
            width += Face(run).Measure(run.Text, run.Size).X;
            lineSize = MathF.Max(lineSize, run.Size);
        }
        float x = c.Align switch
        {
            TextAlign.Center => c.Position.X + (c.Size.X - width) * 0.5f,
            TextAlign.Right => c.Position.X + c.Size.X - width,
            _ => c.Position.X,
        };
        float baseline = c.Position.Y + (c.Size.Y - lineSize) * 0.5f + lineSize * BaselineFraction;
        float alpha = c.Color.A <= 0 ? 1f : c.Color.A;
        foreach (var run in runs)
        {
            var face = Face(run);
            var position = new Vector2(x, baseline - run.Size * BaselineFraction);
            var color = run.Color.ToRaylib(alpha);
            face.Draw(run.Text, position, run.Size, color);
            if (run.Bold && fonts.Bold is null) face.Draw(run.Text, position + new Vector2(MathF.Max(1f, run.Size / 24f), 0), run.Size, color);
            x += face.Measure(run.Text, run.Size).X;
        }
    }

    FontFace Face(in TextRun run) => run.Bold && fonts.Bold is not null ? fonts.Bold : fonts.Regular;

    public void Dispose() => fonts.Dispose();
}
