using System.Runtime.CompilerServices;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Audio;

/// <summary>The enabled audio sources and listeners of one world, kept by their own callbacks.</summary>
internal sealed class AudioRegistry
{
    static readonly ConditionalWeakTable<World, AudioRegistry> ByWorld = new();

    public static AudioRegistry Of(World world) => ByWorld.GetValue(world, _ => new AudioRegistry());

    public readonly EnabledSet<AudioSource> Sources = new();
    public readonly EnabledSet<AudioListener> Listeners = new();
}
