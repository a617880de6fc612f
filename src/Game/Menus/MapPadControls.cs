using System.Numerics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.UI;
using TrainGame.Game.State;

namespace TrainGame.Game.Menus;

/// <summary>
/// The level map by pad: either stick pans the camera over the map (within its bounds), and the
/// bumpers step the chosen level to the previous or next station, as a click on that station
/// would. While the map is open the left stick pans instead of moving the focus; the D-pad still
/// moves it between the buttons.
/// </summary>
public sealed class MapPadControls : GameBehaviour
{
    /// <summary>Pan speed at full deflection, in scene units per real second.</summary>
    public float PanSpeed = 700f;

    /// <summary>The camera to move; the main camera when left empty.</summary>
    public Camera? Camera;

    protected override void Start()
    {
        Camera ??= Camera.Main(World);
        if (World.GetSystem<UiEventSystem>() is { } events) events.Focus.MovesWithStick = false;
    }

    protected override void OnDestroy()
    {
        if (World.GetSystem<UiEventSystem>() is { } events) events.Focus.MovesWithStick = true;
    }

    protected override void Update()
    {
        if (World.GetSystem<InputSystem>() is not { } input) return;
        Pan(input.LeftStick + input.RightStick);
        int step = (input.GetGamepadButtonDown(GamepadButtons.RightBumper) ? 1 : 0) - (input.GetGamepadButtonDown(GamepadButtons.LeftBumper) ? 1 : 0);
        if (step != 0 && ShowDetails.instance is { } cards)
        {
            int from = cards.TempLevel > 0 ? cards.TempLevel : GameEnums.iCurrentLevel;
            cards.SelectLevel("l" + Math.Clamp(from + step, 1, SceneNames.LevelCount));
        }
    }

    void Pan(Vector2 stick)
    {
        if (Camera is null || stick.Length() < 0.2f) return;
        stick = stick.Length() > 1 ? Vector2.Normalize(stick) : stick;
        var moved = Camera.Transform;
        // The map camera looks along +z with x to the right: pushing up moves the view ahead.
        moved.LocalPosition = MapCameraPlaces.Clamp(moved.LocalPosition + new Vector3(stick.X, 0, stick.Y) * PanSpeed * Time.UnscaledDeltaTime);
    }
}
