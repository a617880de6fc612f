/*
 * Checks the draw commands and the list of visible texts that UiCollector makes from a world.
 * Label builds a text element with fixed metrics, and Draw collects one frame and returns its UI
 * commands, so positions and widths can be worked out by hand. The collector is shared by the
 * tests, apart from the bold one, which needs its own measurer. Several tests draw the same world
 * repeatedly, because what is kept from one pass to the next is part of what they check.
 */
using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;

namespace TrainGame.Engine.Tests.UI;

public class UiCollectorTests
{
    // The estimate measures 0.55 × size per character.
    static readonly UiCollector Collector = new(new EstimatedTextMeasurer());

    /// <summary>
    /// A new frame for each call means the list holds the commands of this pass alone. The default
    /// screen is the reference size, where one layout unit is one pixel; 1920×1080 scales by 1.5
    /// and 2560×1440 by 2.
    /// </summary>
    static List<UiDrawCommand> Draw(UiFixture ui, Vector2? screen = null)
    {
        var frame = new RenderFrame();
        Collector.Collect(ui.World, screen ?? new Vector2(1280, 720), frame);
        return frame.Ui;
    }

    static Text Label(UiFixture ui, string name, string value, Vector2 size, SceneObject? parent = null)
    {
        var o = ui.World.Create(name, (parent ?? ui.Canvas.SceneObject).Transform);
        o.AddComponent<UIRect>().Place(new Vector2(0.5f), size);
        var text = o.AddComponent<Text>();
        text.Value = value;
        text.FontSize = 20;
        text.LineSpacing = 1;
        return text;
    }

    // A 200×100 box around the centre spans x 540..740 and y 310..410; "abcd" at 20 is 44 wide.
    [Theory]
    [InlineData(TextAlign.Left, VerticalAlign.Top, 540, 310)]
    [InlineData(TextAlign.Center, VerticalAlign.Middle, 618, 350)]
    [InlineData(TextAlign.Right, VerticalAlign.Bottom, 696, 390)]
    public void Labels_align_in_their_box(TextAlign align, VerticalAlign vertical, float left, float top)
    {
        var ui = new UiFixture();
        var text = Label(ui, "Speed_text", "abcd", new Vector2(200, 100));
        text.Align = align;
        text.VerticalAlign = vertical;
        var line = Assert.Single(Draw(ui));
        Assert.Equal(UiDrawKind.Text, line.Kind);
        // Centred, the line starts at 540 + (200 - 44) / 2 = 618 and 310 + (100 - 20) / 2 = 350.
        // Aligned right and bottom, it starts at 740 - 44 = 696 and 410 - 20 = 390.
        Assert.Equal(new Vector2(left, top), line.Position);
        Assert.Equal(new Vector2(44, 20), line.Size);
    }

    [Fact]
    public void A_label_is_laid_out_again_when_its_text_style_width_or_window_change_and_not_otherwise()
    {
        var ui = new UiFixture();
        var text = Label(ui, "Time_text", "one two three", new Vector2(200, 100));
        static string[] Lines(List<UiDrawCommand> commands) => [.. commands.Select(c => string.Concat(c.Runs!.Select(r => r.Text)))];

        var first = Draw(ui);
        // The same run list coming back shows that the second pass did not lay the label out
        // again.
        Assert.Same(first[0].Runs, Draw(ui)[0].Runs);

        // The first four words are 18 characters, 198 wide, and just fit in 200; a fifth would
        // make it 253.
        text.Value = "one two three four five six seven";
        Assert.Equal(["one two three four", "five six seven"], Lines(Draw(ui)));
        // At 5.5 per character all 33 characters take 181.5 and fit on one line.
        text.FontSize = 10;
        Assert.Equal(["one two three four five six seven"], Lines(Draw(ui)));
        // In 60 the line "three four" takes 55, while "one two three" would need 71.5 and has to
        // break.
        text.SceneObject.GetComponent<UIRect>()!.Size = new Vector2(60, 100);
        Assert.Equal(["one two", "three four", "five six", "seven"], Lines(Draw(ui)));
        // The window is 1.5 times the reference, so font size 10 becomes 15. The next draw goes
        // back to the default window.
        Assert.Equal(15, Draw(ui, new Vector2(1920, 1080))[0].Runs![0].Size);
        text.Bold = true;
        Assert.True(Draw(ui)[0].Runs![0].Bold);
    }

    // One line when it fits (its trailing spaces dropped), at the width of its runs, measured
    // 0.55 × size per character; at the edge or past it, the word by word layout decides.
    [Theory]
    [InlineData("120<size=12> Kmph </size>", 200, "120| Kmph", 66)]
    [InlineData("02:30", 200, "02:30", 55)]
    [InlineData("a  b   ", 200, "a  b", 44)]
    [InlineData("abcd efgh", 99, "abcd efgh", 99)]
    [InlineData("abcd efgh", 98, "abcd/efgh", 44)]
    [InlineData("abcd<size=10> </size>", 200, "abcd", 44)]
    public void A_label_on_one_line_shows_its_runs_without_the_spaces_at_its_end(string value, float boxWidth, string expected, float width)
    {
        var ui = new UiFixture();
        Label(ui, "Speed_text", value, new Vector2(boxWidth, 100));
        var lines = Draw(ui);
        Assert.Equal(expected, string.Join("/", lines.Select(l => string.Join("|", l.Runs!.Select(r => r.Text)))));
        // "120" takes 33 and " Kmph" at size 12 takes 5 × 6.6 = 33, together 66. Nine characters
        // at 11 make 99, so a box of 99 holds them and one of 98 breaks the line. The comparison
        // is to three decimals because the widths are float products.
        Assert.Equal(width, lines[0].Size.X, 3);
    }

    [Fact]
    public void A_readout_whose_number_changes_keeps_its_line_and_the_text_that_stays()
    {
        var ui = new UiFixture();
        var text = Label(ui, "Speed_text", "120<size=12> Kmph </size>", new Vector2(200, 100));
        var before = Assert.Single(Draw(ui)).Runs!;
        // The string is taken now because the list is expected to be updated in place: once the
        // next draw has run, before holds the new runs.
        string unit = before[1].Text;

        text.Value = "121<size=12> Kmph </size>";
        var after = Assert.Single(Draw(ui)).Runs!;
        Assert.Same(before, after);
        Assert.Equal(["121", " Kmph"], after.Select(r => r.Text));
        Assert.Same(unit, after[1].Text);

        // Two runs become one, so the old unit must not linger behind the new text.
        text.Value = "99 km/h";
        Assert.Equal(["99 km/h"], Assert.Single(Draw(ui)).Runs!.Select(r => r.Text));
    }

    [Fact]
    public void A_backed_label_draws_its_plate_first_round_its_lines_and_none_while_empty_or_hidden()
    {
        var ui = new UiFixture();
        var text = Label(ui, "KeyHint", "abcd\nab", new Vector2(200, 100));
        text.Align = TextAlign.Left;
        text.Backing = new TextBacking(new Color(0, 0, 0, 0.8f), new Vector2(4, 2), 5);
        var commands = Draw(ui, new Vector2(2560, 1440));
        Assert.Equal([UiDrawKind.Panel, UiDrawKind.Text, UiDrawKind.Text], commands.Select(c => c.Kind));
        // Twice the reference size: the lines are 88×40 and 44×40 from the box's left edge.
        var plate = commands[0];
        // Padding (4, 2) doubles to (8, 4) and counts on both sides, so the plate is 88 + 16 wide
        // and 80 + 8 high. The wider line sets the width, and the radius 5 becomes 10.
        Assert.Equal((commands[1].Position - new Vector2(8, 4), new Vector2(88 + 16, 80 + 8), 10f), (plate.Position, plate.Size, plate.CornerRadius));
        Assert.Equal(new Color(0, 0, 0, 0.8f), plate.Color);

        text.Value = "ab";
        text.Align = TextAlign.Right;
        // Index 0 is the plate, so the line is at 1. Back at scale 1 the padding is (4, 2), and
        // the plate has to follow the right-aligned line and not the box.
        var line = Draw(ui)[1];
        Assert.Equal((line.Position - new Vector2(4, 2), line.Size + new Vector2(8, 4)), (Draw(ui)[0].Position, Draw(ui)[0].Size));

        text.Value = "";
        Assert.Empty(Draw(ui));
        text.Value = "ab";
        text.Enabled = false;
        Assert.Empty(Draw(ui));
    }

    [Fact]
    public void Bold_runs_are_measured_in_the_bold_face()
    {
        // The estimated measurer is replaced by one where bold visibly changes the width.
        var collector = new UiCollector(new BoldIsWider());
        var ui = new UiFixture();
        var text = Label(ui, "Caption", "ab <b>cd</b>", new Vector2(200, 100));
        var frame = new RenderFrame();
        collector.Collect(ui.World, new Vector2(1280, 720), frame);
        // "ab " has three regular characters of 10 and "cd" two bold ones of 20, making 70. The
        // space counts because bold text follows it on the line.
        Assert.Equal(3 * 10 + 2 * 20, Assert.Single(frame.Ui).Size.X);
    }

    /// <summary>
    /// At font size 20 a bold character is 20 wide and a regular one 10.
    /// </summary>
    sealed class BoldIsWider : ITextMeasurer
    {
        public float Measure(string text, float size, bool bold) => text.Length * (bold ? size : size / 2);
    }

    [Fact]
    public void Long_labels_wrap_between_words_and_runs_keep_their_markup_sizes_scaled_to_the_window()
    {
        var ui = new UiFixture();
        Label(ui, "Whyfailed", "You hit the <size=30>animal</size>\nTry again", new Vector2(130, 200));
        // At scale 1.5 the box is 195 wide. "You hit the" takes 11 × 16.5 = 181.5, so "animal",
        // 148.5 wide at size 45, moves to the next line, and the newline in the text starts the
        // third.
        var lines = Draw(ui, new Vector2(1920, 1080));
        Assert.Equal(["You hit the", "animal", "Try again"], lines.Select(l => string.Concat(l.Runs!.Select(r => r.Text))));
        Assert.All(lines[0].Runs!, r => Assert.Equal(30, r.Size));
        Assert.Equal(45, lines[1].Runs![0].Size);
        Assert.True(lines[1].Position.Y > lines[0].Position.Y && lines[2].Position.Y > lines[1].Position.Y);
    }

    [Fact]
    public void Images_draw_before_their_labels_with_fill_and_button_tint_and_hidden_things_draw_nothing()
    {
        var ui = new UiFixture();
        var bar = ui.Element("ScrollFill", new Vector2(0.5f), new Vector2(200, 20)).GetComponent<Image>()!;
        bar.FillMethod = FillMethod.Horizontal;
        // An amount above 1 is drawn as 1, as the check on Fill below shows.
        bar.FillAmount = 1.5f;
        bar.Color = new Color(0, 1, 0);
        var button = ui.Button("PauseBtn", new Vector2(0, 100));
        button.GetComponent<Image>()!.Icon = "pause";
        Label(ui, "Caption", "Pause", new Vector2(100, 50), button.SceneObject);
        ui.Element("Gone", new Vector2(0.5f), new Vector2(10, 10)).SetActive(false);
        var empty = ui.Element("Empty", new Vector2(0.5f), new Vector2(10, 10)).GetComponent<Image>()!;
        empty.FillMethod = FillMethod.Vertical;
        // A filled image with nothing to fill gives no command, and neither does the inactive
        // element above.
        empty.FillAmount = 0;

        // The button sits 100 above the centre, at screen y 360 - 100 = 260. The press is not
        // released, so the icon is drawn in the pressed colour.
        ui.Press(new Vector2(640, 260));
        var drawn = Draw(ui);

        Assert.Equal([UiDrawKind.Panel, UiDrawKind.Icon, UiDrawKind.Text], drawn.Select(c => c.Kind));
        Assert.Equal(1f, drawn[0].Fill);
        Assert.Equal(FillMethod.Horizontal, drawn[0].FillMethod);
        Assert.Equal("pause", drawn[1].Icon);
        Assert.Equal(button.PressedColor, drawn[1].Color);
    }

    [Fact]
    public void Visible_texts_list_shown_labels_by_path_with_markup_removed()
    {
        // Only the first label should be listed. The other four drop out for different reasons:
        // blank text, an inactive object, a scale of zero and a fully transparent colour.
        var ui = new UiFixture();
        var hud = ui.World.Create("GameUI", ui.Canvas.Transform);
        Label(ui, "Speed_text", "120<size=12> Kmph </size>", new Vector2(200, 50), hud);
        Label(ui, "Blank", "  ", new Vector2(200, 50), hud);
        Label(ui, "Hidden", "secret", new Vector2(200, 50), hud).SceneObject.SetActive(false);
        Label(ui, "Folded", "card", new Vector2(200, 50), hud).Transform.LocalScale = Vector3.Zero;
        Label(ui, "Clear", "ghost", new Vector2(200, 50), hud).Color = Color.Clear;

        var texts = Collector.VisibleTexts(ui.World, new Vector2(1280, 720));

        var only = Assert.Single(texts);
        // The entry holds the path from the root, the text with its markup, and the plain text,
        // whose trailing space is kept.
        Assert.Equal(new VisibleText("Canvas/GameUI/Speed_text", "120<size=12> Kmph </size>", "120 Kmph "), only);
    }
}
