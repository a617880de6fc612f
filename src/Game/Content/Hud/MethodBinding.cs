using System.Reflection;
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Content.Hud;

/// <summary>
/// Binds a control to a public operation of a game component by the operation's name, as a scene
/// binds its buttons: the method is looked up once, when the scene is built. A name the component
/// does not have binds nothing and is logged, so a renamed operation shows up in the build log
/// instead of as a button that silently does nothing.
/// </summary>
public static class MethodBinding
{
    /// <summary>An action that calls <paramref name="method"/>() on <paramref name="target"/>.</summary>
    public static Action Call(Component target, string method, Log log)
    {
        var info = target.GetType().GetMethod(method, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
        if (info is null) return Missing(target, $"{method}()", log);
        var call = info.CreateDelegate<Action>(target);
        return call;
    }

    /// <summary>An action that calls <paramref name="method"/>(<paramref name="argument"/>) on
    /// <paramref name="target"/>: the pause and pop-up buttons pass their own names this way.</summary>
    public static Action Call(Component target, string method, string argument, Log log)
    {
        var info = target.GetType().GetMethod(method, BindingFlags.Public | BindingFlags.Instance, [typeof(string)]);
        if (info is null) return Missing(target, $"{method}(string)", log);
        var call = info.CreateDelegate<Action<string>>(target);
        return () => call(argument);
    }

    static Action Missing(Component target, string signature, Log log)
    {
        log.Warning($"{target.GetType().Name} on '{target.SceneObject.Path}' has no public {signature}; its control does nothing");
        return static () => { };
    }
}
