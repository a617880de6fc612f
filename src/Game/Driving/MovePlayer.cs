using System.Numerics;
using TrainGame.Engine.Input;
using TrainGame.Game.State;

namespace TrainGame.Game.Driving;

/// <summary>A keyboard test mover: the arrow keys move the object in its own axes; at start it
/// asks the scene's position saver to restore the saved position.</summary>
public sealed class MovePlayer : GameBehaviour
{
    /// <summary>Speed of the arrow keys, in scene units per second.</summary>
    const float Speed = 4f;

    protected override void Start() => World.FindFirst<GameSaver>()?.Load_game();

    protected override void Update()
    {
        if (World.GetSystem<InputSystem>() is not { } input) return;
        var move = Vector3.Zero;
        if (input.GetKey(Key.Up)) move += Vector3.UnitZ;
        if (input.GetKey(Key.Down)) move -= Vector3.UnitZ;
        if (input.GetKey(Key.Right)) move += Vector3.UnitX;
        if (input.GetKey(Key.Left)) move -= Vector3.UnitX;
        if (move != Vector3.Zero) Transform.Translate(move * (Speed * Time.DeltaTime));
    }
}
