using System.Numerics;
using TrainGame.Engine.Input;

namespace TrainGame.Game.Touch;

/// <summary>Slides its object over the ground with the pointer's movement: sideways with "Mouse X",
/// along z with "Mouse Y". It moves only in frames where the pointer moved sideways.</summary>
// The scenes know the component by this lower-case name.
#pragma warning disable CS8981
public sealed class mousedrag : GameBehaviour
#pragma warning restore CS8981
{
    /// <summary>Scene units per second per unit of axis.</summary>
    public float speed = 80f;

    protected override void Update()
    {
        if (World.GetSystem<InputSystem>() is not { } input || input.GetAxis("Mouse X") == 0f) return;
        float step = Time.DeltaTime * speed;
        Transform.Position += new Vector3(input.GetAxisRaw("Mouse X") * step, 0f, input.GetAxisRaw("Mouse Y") * step);
    }
}
