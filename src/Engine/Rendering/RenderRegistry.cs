using System.Runtime.CompilerServices;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Rendering;

/// <summary>The enabled renderers, lights and particle systems of one world, and the version of
/// its static set. Held beside the world rather than in it, so the scene core knows nothing of
/// drawing.</summary>
internal sealed class RenderRegistry
{
    static readonly ConditionalWeakTable<World, RenderRegistry> ByWorld = new();

    public static RenderRegistry Of(World world) => ByWorld.GetValue(world, _ => new RenderRegistry());

    public readonly EnabledSet<MeshRenderer> Dynamic = new();
    public readonly EnabledSet<MeshRenderer> Static = new();
    public readonly EnabledSet<Light> Lights = new();
    public readonly EnabledSet<ParticleSystem> Particles = new();

    /// <summary>Bumped whenever a static renderer joins, leaves or changes what it draws.</summary>
    public int StaticVersion { get; private set; }

    public void StaticChanged() => StaticVersion++;

    public void AddRenderer(MeshRenderer r)
    {
        if (r.IsStatic) { if (Static.Add(r)) StaticChanged(); }
        else Dynamic.Add(r);
    }

    public void RemoveRenderer(MeshRenderer r)
    {
        if (Static.Remove(r)) StaticChanged();
        Dynamic.Remove(r);
    }
}
