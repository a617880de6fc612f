using System.Numerics;
using TrainGame.Engine.Input;

namespace TrainGame.Engine.UI;

// The keyboard's side of the focus: Tab takes it and walks it in reading order, Enter or Space
// press what it holds, Left and Right move a slider. Until Tab is pressed the keys keep their
// shortcuts, and the mouse gives them back again, as it hides the pad's ring.
public sealed partial class UiFocus
{
    /// <summary>Centres closer than this in height, in screen pixels, stand in one row for Tab.</summary>
    const float RowTolerance = 12f;

    /// <summary>Tab has taken the focus and neither the mouse nor the pad has been used since.</summary>
    bool keyboardHolds;

    /// <summary>The candidates in reading order, for Tab: row, then left to right.</summary>
    readonly List<(int Row, float X, int Index)> readingOrder = [];

    /// <summary>Follows Tab and Shift+Tab; true when this frame's Tab only brought the ring up.
    /// <paramref name="current"/> is the candidate holding the focus (−1 for none).</summary>
    bool Tabbed(InputSystem input, bool pad, ref int current)
    {
        if (pad || input.PointerUsed) keyboardHolds = false;
        if (pad || candidates.Count == 0 || !input.GetKeyDown(Key.Tab)) return false;
        input.Consume(Key.Tab);
        if (!keyboardHolds || current < 0)
        {
            keyboardHolds = true;
            if (current < 0) current = Default();
            Focused = candidates[current].Selectable.SceneObject;
            return true;
        }
        bool back = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        current = NextInReadingOrder(current, back ? -1 : 1);
        Focused = candidates[current].Selectable.SceneObject;
        return false;
    }

    /// <summary>The candidate <paramref name="step"/> places from <paramref name="from"/> in reading
    /// order, round at the ends. Rows are runs of centres, taken from the top, each within
    /// <see cref="RowTolerance"/> of its first one.</summary>
    int NextInReadingOrder(int from, int step)
    {
        readingOrder.Clear();
        // First by height (held in the X slot for this sort), to cut the rows.
        for (int i = 0; i < candidates.Count; i++) readingOrder.Add((0, candidates[i].Centre.Y, i));
        readingOrder.Sort(ByXThenIndex);
        int row = -1;
        float rowTop = float.NegativeInfinity;
        for (int i = 0; i < readingOrder.Count; i++)
        {
            var (_, y, index) = readingOrder[i];
            if (y - rowTop > RowTolerance) (row, rowTop) = (row + 1, y);
            readingOrder[i] = (row, candidates[index].Centre.X, index);
        }
        readingOrder.Sort(ByRowThenX);
        int at = 0;
        while (readingOrder[at].Index != from) at++;
        return readingOrder[(at + step + readingOrder.Count) % readingOrder.Count].Index;
    }

    // Static comparisons: a sort that captured nothing allocates no closure at each Tab.
    static readonly Comparison<(int Row, float X, int Index)> ByXThenIndex =
        static (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Index.CompareTo(b.Index);
    static readonly Comparison<(int Row, float X, int Index)> ByRowThenX =
        static (a, b) => a.Row != b.Row ? a.Row.CompareTo(b.Row) : ByXThenIndex(a, b);

    /// <summary>Left and Right, held or tapped, while a slider holds the focus; the taps are used up
    /// so a screen's own Left and Right (the garage's browsing) do not also act.</summary>
    static Vector2 SliderKeys(InputSystem input, Selectable focused)
    {
        if (focused is not Scrollbar) return Vector2.Zero;
        foreach (var key in SliderKeyList)
            if (input.GetKeyDown(key)) input.Consume(key);
        bool left = input.GetKey(Key.Left), right = input.GetKey(Key.Right);
        return left == right ? Vector2.Zero : new Vector2(right ? 1 : -1, 0);
    }

    static readonly Key[] SliderKeyList = [Key.Left, Key.Right];

    /// <summary>The key that presses the focused control this frame, if any.</summary>
    static Key? PressKeyDown(InputSystem input)
    {
        foreach (var key in PressKeys)
            if (input.GetKeyDown(key)) return key;
        return null;
    }

    static readonly Key[] PressKeys = [Key.Enter, Key.KeypadEnter, Key.Space];
}
