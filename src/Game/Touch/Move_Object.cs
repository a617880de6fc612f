using System.Numerics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Touch;

/// <summary>
/// A flat object dragged by the point where it was grabbed: the offset between the pointer and
/// the object is taken when it is grabbed and kept while it is dragged. Both steps also run every
/// frame, which holds the object where it is and flattens it onto z = 0.
/// </summary>
public sealed class Move_Object : GameBehaviour
{
    /// <summary>The pointer's last world x and y.</summary>
    public Vector2 MousePosition;
    /// <summary>Pointer minus object in world x and y, taken when grabbed.</summary>
    public float deltaX, deltaY;
    /// <summary>Dragging is off.</summary>
    public bool locked;

    protected override void OnPointerDown() => Grab();

    protected override void OnPointerDrag() => DragAlong();

    protected override void Update()
    {
        Grab();
        DragAlong();
    }

    public void Grab()
    {
        if (locked || PointerWorld() is not { } pointer) return;
        var at = Transform.Position;
        deltaX = pointer.X - at.X;
        deltaY = pointer.Y - at.Y;
    }

    public void DragAlong()
    {
        if (locked || PointerWorld() is not { } pointer) return;
        MousePosition = new Vector2(pointer.X, pointer.Y);
        Transform.Position = new Vector3(pointer.X - deltaX, pointer.Y - deltaY, 0f);
    }

    Vector3? PointerWorld()
    {
        if (Camera.Main(World) is not { } camera || World.GetSystem<InputSystem>() is not { } input) return null;
        var screen = input.PrimaryPointer.Position;
        return camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0f));
    }
}
