using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Tweening;

public static class TweenWorldExtensions
{
    /// <summary>The world's tween system, added on first use.</summary>
    public static TweenSystem Tweens(this World world) => world.GetSystem<TweenSystem>() ?? world.AddSystem(new TweenSystem());
}
