using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Content.Prefabs.Locomotives;

/// <summary>What its wagons carry: passengers, or the cargo a carrier hauls.</summary>
public enum Cargo { Passengers, Logs, Containers, Coal }

/// <summary>
/// One of the nine locomotives: its body model and the figures the train is assembled from. A
/// model faces +z with its front at z = 0 and its rear at z = −<see cref="Length"/>; y = 0 is the
/// top of the rail and x = 0 the track's centre.
/// </summary>
public abstract class LocomotiveModel
{
    /// <summary>Name shown in the garage.</summary>
    public abstract string Title { get; }

    /// <summary>Length from buffer to buffer, in scene units.</summary>
    public abstract float Length { get; }

    /// <summary>Where the driver's eyes are along the body (negative, behind the front) and above the rail.</summary>
    public abstract float CabZ { get; }

    public virtual float EyeHeight => 3.4f;

    /// <summary>How far the driver's eyes sit to the side of the centre line (a steam driver looks
    /// past the boiler from the cab's side), in scene units.</summary>
    public virtual float EyeX => 0f;

    /// <summary>How far ahead of the driver's eyes the cab's desk stands, in scene units.</summary>
    public virtual float DeskAhead => 1.6f;

    /// <summary>Distances of the four driving axles behind the front, in scene units.</summary>
    public abstract float[] Axles { get; }

    public abstract WheelStyle Wheels { get; }

    /// <summary>The wagons it pulls: passenger carriages, or a carrier's cargo.</summary>
    public virtual Cargo Cargo => Cargo.Passengers;

    public bool IsCarrier => Cargo != Cargo.Passengers;

    /// <summary>Colours of its carriages: body, band and roof.</summary>
    public abstract (Color Body, Color Band, Color Roof) Livery { get; }

    /// <summary>Where smoke leaves the chimney or exhaust, and its colour; none for electrics.</summary>
    public virtual (Vector3 At, Color Color)? Exhaust => null;

    /// <summary>Adds the body (without the spinning wheels) to <paramref name="m"/>.</summary>
    public abstract void BuildBody(ModelBuilder m);
}

/// <summary>The look of a locomotive's wheels: radius, colour, and spokes for steam drivers.</summary>
public sealed record WheelStyle(float Radius, Color Color, bool Spoked);
