using System.Numerics;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Game.Content.Hud;
using TrainGame.Game.Content.Plans.Events;
using TrainGame.Game.LevelEnd;
using static TrainGame.Game.Content.Hud.UiKit;

namespace TrainGame.Game.Content.Levels.Extras;

/// <summary>
/// The HUD pieces the line's triggers show: the delayed prompts and the passenger view's buttons.
/// The events are built before the HUD, so these wait under a holder of their own that
/// <see cref="MoveUnder"/> hangs on the driving HUD once it exists; they hide with it at the end.
/// </summary>
public static class LinePrompts
{
    public const string HolderName = "LinePrompts";

    /// <summary>A "DelayedText" trigger volume whose prompt, <paramref name="plan"/>'s text, shows
    /// 6 s after the engine enters and goes again after 9 s.</summary>
    public static SceneObject DelayedText(LevelContext c, SceneObject root, DelayedTextEvent plan)
    {
        var trigger = TriggerVolumes.Lay(c, root, plan.ObjectName, null, plan.Route, plan.At, 6f);
        c.Name(plan.ObjectName, trigger);
        var ui = new UiKit(c.World);
        var prompt = ui.Panel(Holder(c.World), $"{plan.ObjectName}Prompt", TopCentre, new Vector2(0, -210), new Vector2(640, 58), PanelColor, 16).SceneObject;
        ui.Caption(prompt, "Label", plan.Text, 22, Accent, bold: true);
        prompt.AddComponent<PromptTimeout>();
        prompt.SetActive(false);
        trigger.AddComponent<DelayedText>().TextToShow = prompt;
        return trigger;
    }

    /// <summary>The holder the line's HUD pieces wait under, made the first time.</summary>
    public static SceneObject Holder(World world)
    {
        if (world.Find(HolderName) is { } holder) return holder;
        holder = world.Create(HolderName);
        holder.AddComponent<UIRect>().Stretch(0);
        return holder;
    }

    /// <summary>Hangs the waiting pieces on <paramref name="gameUi"/>, drawn over the rest of it.</summary>
    public static void MoveUnder(World world, SceneObject gameUi)
    {
        if (world.Find(HolderName) is not { } holder) return;
        holder.Transform.SetParent(gameUi.Transform, keepWorldPose: false);
        holder.Transform.SetAsLastSibling();
    }
}
