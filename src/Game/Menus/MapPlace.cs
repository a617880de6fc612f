using System.Numerics;
using TrainGame.Engine.Input;

namespace TrainGame.Game.Menus;

/// <summary>
/// A level's place on the map, tapped through its collider: a press released without dragging
/// the map passes the place's choice ("l1" to "l20") to the cards.
/// </summary>
public sealed class MapPlace : GameBehaviour
{
    /// <summary>How far the pointer may move between press and release for a tap, in pixels.</summary>
    public const float TapSlop = 12f;

    /// <summary>The text passed to <see cref="ShowDetails.SelectLevel"/>.</summary>
    public string Choice = "";

    Vector2 pressedAt;

    protected override void OnPointerDown() => pressedAt = Pointer;

    protected override void OnPointerUp()
    {
        if (Vector2.Distance(Pointer, pressedAt) <= TapSlop) ShowDetails.instance?.SelectLevel(Choice);
    }

    Vector2 Pointer => World.GetSystem<InputSystem>()?.PrimaryPointer.Position ?? Vector2.Zero;
}
