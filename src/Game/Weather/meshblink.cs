/*
 * Turns the mesh renderer on light1 on or off as Show asks, doing nothing if the object or its
 * renderer is absent.
 */
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Weather;

/// <summary>Blinks the mesh of <see cref="Blinker.light1"/>.</summary>
#pragma warning disable CS8981 // the game\'s rules spell this type in lower case
public sealed class meshblink : Blinker
#pragma warning restore CS8981
{
    protected override void Show(bool shown)
    {
        if (light1?.GetComponent<MeshRenderer>() is { } mesh) mesh.Enabled = shown;
    }
}
