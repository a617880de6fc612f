using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Hud;
using TrainGame.Game.LevelEnd;
using static TrainGame.Game.Content.Hud.UiKit;

namespace TrainGame.Game.Content.Levels.Extras;

/// <summary>
/// The passenger view a "PassengerView" trigger offers: a camera at a window of the first carriage
/// looking ahead along the train, and the HUD's offer and way-back buttons. The camera is made
/// with the line's events, before the main camera, so while it is on it is the view (the earliest
/// camera tagged "MainCamera" wins) and when it goes off the main camera is the view again.
/// </summary>
public static class PassengerViewRig
{
    /// <summary>Where the camera sits in its carriage's space: a passenger leaning out of a
    /// right-hand window, far enough out that the locomotive shows ahead on the curves.</summary>
    static readonly Vector3 Seat = new(2.6f, 3.1f, 3f);

    const float LookOut = 7f;

    /// <summary>The offer and the way back share a place in the left column, under the light
    /// button and clear of the turn buttons.</summary>
    static readonly Vector2 ButtonAt = new(135, -62), ButtonSize = new(230, 56);

    public static PassengerView Fit(SceneObject trigger)
    {
        var view = trigger.AddComponent<PassengerView>();
        var world = trigger.World;
        var ride = Carriage(world);
        var cam = world.Create("Passenger_Camera", ride?.Transform);
        cam.Transform.LocalPosition = Seat;
        cam.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, LookOut * MathF.PI / 180f);
        cam.Tag = Camera.MainCameraTag;
        var camera = cam.AddComponent<Camera>();
        camera.Far = 3000f;
        camera.FieldOfView = 65f;
        cam.SetActive(false);
        view.Passenger_Camera = cam;

        var ui = new UiKit(world);
        var holder = LinePrompts.Holder(world);
        var offer = ui.TextButton(holder, "AccessPassengerView", "PASSENGER VIEW", Left, ButtonAt, ButtonSize, Cool, "camera", 18);
        offer.OnClick.AddListener(MethodBinding.Call(view, nameof(PassengerView.AccessPass), world.Log));
        offer.SceneObject.SetActive(false);
        view.AccessPassengerView = offer.SceneObject;
        var back = ui.TextButton(holder, "ExitPassengerView", "BACK TO TRAIN", Left, ButtonAt, ButtonSize, PanelColor, "camera", 18);
        back.OnClick.AddListener(MethodBinding.Call(view, nameof(PassengerView.OFFVIEW), world.Log));
        back.SceneObject.SetActive(false);
        var follow = holder.AddComponent<ShowWhileActive>();
        (follow.Watched, follow.Shown) = (cam, back.SceneObject);
        return view;
    }

    /// <summary>The player's first carriage ("Bogi…" under the engine), else the engine itself.</summary>
    static SceneObject? Carriage(World world)
    {
        if (world.FindWithTag("Engine") is not { } engine) return null;
        for (int i = 0; i < engine.Transform.ChildCount; i++)
        {
            var child = engine.Transform.GetChild(i).SceneObject;
            if (child.Name.Contains("Bogi", StringComparison.Ordinal)) return child;
        }
        return engine;
    }
}
