/*
 * Assembles the clip's scene objects in code and hands the moving parts to the component that runs
 * them. LocalRewardedVideo calls Show when a video is ready and keeps the returned clip as the one
 * playing. Show hangs the picture, texts, bar and close button under one root, then gives the bar,
 * countdown and train to LocalVideoClip, whose Update animates them. That component sits on the
 * root, so closing the clip destroys the object that holds the whole overlay.
 */
using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;

namespace TrainGame.Game.Rewards;

/// <summary>
/// Builds the local provider's clip: a full-screen canvas above everything else, with a small
/// animated picture of a train crossing hills, the headline, a countdown, a progress bar and the
/// close button. The canvas catches every press, so the menu below cannot be used meanwhile.
/// </summary>
static class VideoClipOverlay
{
    static readonly Color Sky = new(0.2f, 0.42f, 0.74f);
    static readonly Color HillNear = new(0.22f, 0.52f, 0.28f);
    static readonly Color HillFar = new(0.36f, 0.62f, 0.4f);
    static readonly Color Engine = new(0.86f, 0.22f, 0.18f);
    static readonly Color Coach = new(0.95f, 0.74f, 0.2f);
    static readonly Color Dark = new(0.08f, 0.08f, 0.1f);

    public static LocalVideoClip Show(World world, LocalRewardedVideo provider, float seconds)
    {
        // Assigned inside the Build callback, so the return below relies on Build having run the
        // callback before it comes back.
        LocalVideoClip clip = null!;
        world.Build(() =>
        {
            var root = world.Create("RewardedVideo");
            root.AddComponent<Canvas>();
            Panel(root, "Screen", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, Color.Black);
            // With anchors stretched over the parent, a negative size is an inset: 40 units at
            // each side and 70 at top and bottom, which the upward shift of 10 turns into 60 above
            // and 80 below.
            var picture = Panel(root, "Picture", Vector2.Zero, Vector2.One, new Vector2(-80, -140), new Vector2(0, 10), Sky).SceneObject;
            Picture(picture);

            var headline = Label(root, "Headline", "ALL ABOARD!", new Vector2(0.5f, 1), new Vector2(900, 70), new Vector2(0, -90), 54, Color.White);
            headline.Bold = true;
            Label(root, "Tagline", "Nine locomotives. Twenty lines. Drive them all.", new Vector2(0.5f, 1), new Vector2(900, 40), new Vector2(0, -140), 26, new Color(0.92f, 0.95f, 1f));
            Label(root, "AdTag", "Sponsored clip", new Vector2(0, 1), new Vector2(240, 30), new Vector2(140, -28), 18, new Color(0.75f, 0.78f, 0.85f));
            var countdown = Label(root, "Countdown", "", new Vector2(1, 1), new Vector2(360, 36), new Vector2(-260, -30), 22, Color.White);

            var bar = Panel(root, "ProgressBack", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(1000, 12), new Vector2(0, 40), new Color(1, 1, 1, 0.2f));
            bar.CornerRadius = 6;
            var fill = Panel(bar.SceneObject, "Progress", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, new Color(1f, 0.78f, 0.2f));
            fill.CornerRadius = 6;
            fill.FillMethod = FillMethod.Horizontal;
            // Starts empty; the clip's Update sets it to Played / Length, so 2.5 s of a 10 s clip
            // fills a quarter.
            fill.FillAmount = 0;

            var close = Panel(root, "CloseVideo", new Vector2(1, 1), new Vector2(1, 1), new Vector2(56, 56), new Vector2(-44, -36), new Color(1, 1, 1, 0.18f));
            close.CornerRadius = 28;
            var closeIcon = Panel(close.SceneObject, "Icon", Vector2.Zero, Vector2.One, new Vector2(-16, -16), Vector2.Zero, Color.White);
            closeIcon.Icon = "close";
            // The icon lies over the button's panel, so it must let presses through to the button.
            closeIcon.RaycastTarget = false;
            var button = close.SceneObject.AddComponent<Button>();

            clip = root.AddComponent<LocalVideoClip>();
            clip.Provider = provider;
            clip.Length = seconds;
            clip.Progress = fill;
            clip.Countdown = countdown;
            // Looked up by the name Picture gives it, so the two must stay the same. If nothing is
            // found the clip still plays, without moving the train.
            clip.Train = picture.Transform.Find("Train")?.SceneObject;
            var shown = clip;
            button.OnClick.AddListener(shown.Close);
        });
        return clip;
    }

    static void Picture(SceneObject picture)
    {
        var sun = Panel(picture, "Sun", new Vector2(0.82f, 0.78f), new Vector2(0.82f, 0.78f), new Vector2(110, 110), Vector2.Zero, new Color(1f, 0.9f, 0.45f));
        sun.CornerRadius = 55;
        Hill(picture, "FarHill", 0.25f, 560, 150, HillFar);
        Hill(picture, "FarHill2", 0.75f, 520, 120, HillFar);
        Panel(picture, "Ground", Vector2.Zero, new Vector2(1, 0), new Vector2(0, 150), new Vector2(0, 75), HillNear);
        Panel(picture, "Rails", Vector2.Zero, new Vector2(1, 0), new Vector2(0, 8), new Vector2(0, 118), Dark);

        // The train has no picture of its own: the clip moves it and its cars follow.
        var train = picture.World.Create("Train", picture.Transform);
        // The start x of -260 matches the offset in LocalVideoClip.Update, which runs x from there
        // towards 1540 on each crossing; change both together.
        train.AddComponent<UIRect>().Place(Vector2.Zero, new Vector2(420, 90), new Vector2(-260, 168));
        Car(train, "Loco", 0, 150, Engine, chimney: true);
        Car(train, "Coach1", 160, 120, Coach, chimney: false);
        Car(train, "Coach2", 290, 120, Coach, chimney: false);
    }

    /// <summary>
    /// Makes a dome from a rounded panel twice as high as the hill, centred at 150, the top of the
    /// ground strip. FarHill, with height 150, spans 0 to 300, and only its upper half rises above
    /// the ground.
    /// </summary>
    static void Hill(SceneObject parent, string name, float x, float width, float height, Color color)
    {
        var hill = Panel(parent, name, new Vector2(x, 0), new Vector2(x, 0), new Vector2(width, height * 2), new Vector2(0, 150), color);
        hill.CornerRadius = height;
    }

    static void Car(SceneObject train, string name, float x, float length, Color color, bool chimney)
    {
        // Panels are positioned by their centre, so half the length is added to make x the car's
        // left edge. The cars cover 0 to 150, 160 to 280 and 290 to 410, leaving gaps of 10 within
        // the train's width of 420.
        var body = Panel(train, name, Vector2.Zero, Vector2.Zero, new Vector2(length, 60), new Vector2(x + length / 2, 45), color);
        body.CornerRadius = 10;
        for (int w = 0; w < 2; w++)
        {
            // Anchored at fractions of the body's width, so the wheels keep their proportions on
            // the longer locomotive and the shorter coaches.
            var wheel = Panel(body.SceneObject, $"Wheel{w}", new Vector2(w == 0 ? 0.22f : 0.78f, 0), new Vector2(w == 0 ? 0.22f : 0.78f, 0), new Vector2(30, 30), new Vector2(0, -4), Dark);
            wheel.CornerRadius = 15;
        }
        var window = Panel(body.SceneObject, "Window", new Vector2(0.5f, 0.62f), new Vector2(0.5f, 0.62f), new Vector2(length * 0.55f, 20), Vector2.Zero, new Color(0.85f, 0.93f, 1f));
        window.CornerRadius = 4;
        if (chimney) Panel(body.SceneObject, "Chimney", new Vector2(0.8f, 1), new Vector2(0.8f, 1), new Vector2(22, 28), new Vector2(0, 12), Dark);
    }

    /// <summary>
    /// Equal anchors pin the panel to one point and make size its real size; differing anchors
    /// stretch it with the parent, and size is then added to the stretched extent, so zero fills
    /// the parent exactly.
    /// </summary>
    static Image Panel(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 size, Vector2 position, Color color)
    {
        var o = parent.World.Create(name, parent.Transform);
        var rect = o.AddComponent<UIRect>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Size = size;
        rect.AnchoredPosition = position;
        var image = o.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>
    /// The anchor is a single point of the parent, with y upwards: a label anchored at y = 1 needs
    /// a negative y position to sit below the top edge.
    /// </summary>
    static Text Label(SceneObject parent, string name, string value, Vector2 anchor, Vector2 size, Vector2 position, float fontSize, Color color)
    {
        var o = parent.World.Create(name, parent.Transform);
        o.AddComponent<UIRect>().Place(anchor, size, position);
        var text = o.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        return text;
    }
}
