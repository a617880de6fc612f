using System.Numerics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Game.Menus;

namespace TrainGame.Game.Content.Menus;

/// <summary>
/// Builds the scene "LevelSelection": the 3D level map with its twenty stations along a drawn
/// railway, the padlocks of the levels still closed, the little train that runs to the highest
/// unlocked level, the cards pinned over the stations, the camera that flies to the chosen level
/// and can be dragged within the map's bounds, and the pop-ups of the carrier rule.
/// </summary>
public static class LevelSelectionScene
{
    public static void Build(World world)
    {
        Lighting(world);
        var camera = Camera(world);
        MapTerrain.Build(world);
        var ground = world.Create("MapGround");
        ground.AddComponent<ScrollAndPinch>().Camera = camera;
        ground.AddComponent<MapPadControls>().Camera = camera;

        var railway = MapRailway.Build(world);
        var map = railway.Mover;
        map.LevelSelectionCamera = camera.SceneObject;
        var places = MapStations.Build(world, map);

        var selection = world.Create("LevelSelection").AddComponent<Level_Selection>();
        selection.Box1 = railway.Box;
        var cards = world.Create("LevelCards").AddComponent<ShowDetails>();
        var canvas = UiKit.Canvas(world, "MapCanvas");
        MapCards.Build(canvas, places, cards, map, selection);
        MapHud.Build(canvas, selection);
        MoreLinesPage.Build(canvas, selection, world.GetSystem<Levels.PlayerLines>());
        ConnectPointerToColliders(world);
    }

    static void Lighting(World world)
    {
        MenuSky.Daylight(world, new Color(0.3f, 0.52f, 0.86f), new Color(0.8f, 0.87f, 0.95f), new Color(0.5f, 0.52f, 0.6f), 700f, 0.0012f);
        var sun = world.Create("Sun").AddComponent<Light>();
        sun.Intensity = 1f;
        sun.Color = new Color(1f, 0.96f, 0.88f);
        sun.Transform.LocalEulerAngles = new Vector3(55, -30, 0);
    }

    static Camera Camera(World world)
    {
        var eye = world.Create("LevelSelectionCamera", MapLayout.CameraStart);
        eye.Tag = Engine.Rendering.Camera.MainCameraTag;
        eye.Transform.LocalEulerAngles = new Vector3(MapLayout.Pitch, 0, 0);
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 42;
        camera.Far = 3000;
        MenuEars.Attach(eye);
        return camera;
    }

    /// <summary>Clicks on the stations reach their colliders through the physics ray cast; a
    /// world whose UI events have no picker yet gets one here.</summary>
    static void ConnectPointerToColliders(World world)
    {
        if (world.GetSystem<UiEventSystem>() is { Picker: null } events && world.GetSystem<PhysicsWorld>() is { } physics)
            events.Picker = new PhysicsPicker(physics);
    }

    sealed class PhysicsPicker(PhysicsWorld physics) : IPointerPicker
    {
        public SceneObject? Pick(Vector3 origin, Vector3 direction, float maxDistance) => physics.Pick(origin, direction, maxDistance);
    }
}
