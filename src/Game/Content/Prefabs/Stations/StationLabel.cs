using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;

namespace TrainGame.Game.Content.Prefabs.Stations;

/// <summary>
/// The town's name shown on a station's name board: a UI label pinned to the board that shows
/// only while the camera is near enough to read it and shrinks with distance, so far stations do
/// not shout their names across the map.
/// </summary>
public sealed class StationLabel : Component
{
    /// <summary>Farthest distance from the camera at which the name shows, in scene units.</summary>
    public const float ReadableWithin = 170f;

    SceneObject face = null!;

    /// <summary>A label reading <paramref name="title"/> pinned to <paramref name="worldPoint"/>, under <paramref name="canvas"/>.</summary>
    public static StationLabel Create(SceneObject canvas, string title, Vector3 worldPoint)
    {
        var world = canvas.World;
        var pin = world.Create($"Label_{title}", canvas.Transform);
        pin.AddComponent<UIRect>().Place(Vector2.Zero, new Vector2(10, 10));
        pin.AddComponent<WorldAnchor>().Offset = worldPoint;
        var face = world.Create("Board", pin.Transform);
        face.AddComponent<UIRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(Math.Max(150, title.Length * 17 + 40), 44));
        var plate = face.AddComponent<Image>();
        plate.Color = Paint.Hex("#1F4E8C").WithAlpha(0.9f);
        plate.CornerRadius = 8;
        plate.RaycastTarget = false;
        var text = world.Create("Name", face.Transform);
        text.AddComponent<UIRect>().Stretch();
        var label = text.AddComponent<Text>();
        label.Value = title;
        label.FontSize = 26;
        label.Bold = true;
        var component = pin.AddComponent<StationLabel>();
        component.face = face;
        return component;
    }

    protected override void LateUpdate()
    {
        var camera = Camera.Main(World);
        if (camera is null) return;
        float distance = Vector3.Distance(camera.Transform.Position, GetComponent<WorldAnchor>()!.WorldPoint);
        bool readable = distance <= ReadableWithin;
        if (face.ActiveSelf != readable) face.SetActive(readable);
        if (readable) face.Transform.LocalScale = new Vector3(Math.Clamp(45f / MathF.Max(distance, 1f), 0.4f, 1.1f));
    }
}
