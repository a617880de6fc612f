namespace TrainGame.Engine.Scenes;

public sealed partial class World
{
    /// <summary>
    /// Runs one frame of <paramref name="realSeconds"/>:
    /// 1. systems begin the frame (input);
    /// 2. start of components that have not started and are enabled;
    /// 3. each fixed step: physics-step callbacks, then the physics systems (moving bodies,
    ///    then trigger and collision callbacks);
    /// 4. systems before update (pointer and UI events);
    /// 5. per-frame callbacks;
    /// 6. delayed calls that are due, then waiting routines;
    /// 7. systems after update (tweens);
    /// 8. after-all-frame callbacks;
    /// 9. end of frame: destruction, then a pending scene load, then systems end the frame
    ///    (the store persists what changed).
    /// A system added during a hook (a component's first tween, started from a collision
    /// callback) takes part from that hook on.
    /// </summary>
    public void Frame(float realSeconds)
    {
        int steps = Clock.BeginFrame(realSeconds);
        for (int s = 0; s < systems.Count; s++) systems[s].BeginFrame();
        RunStarts();
        for (int i = 0; i < steps; i++)
        {
            Clock.InFixedStep = true;
            RunList(fixedList, CallbackKind.FixedUpdate);
            for (int s = 0; s < systems.Count; s++) systems[s].FixedStep(Clock.FixedDeltaTime);
            Clock.InFixedStep = false;
        }
        for (int s = 0; s < systems.Count; s++) systems[s].BeforeUpdate();
        RunList(updateList, CallbackKind.Update);
        DelayedCalls.RunDue(Clock.Time);
        Routines.Advance();
        for (int s = 0; s < systems.Count; s++) systems[s].AfterUpdate();
        RunList(lateList, CallbackKind.LateUpdate);
        EndFrame();
    }

    void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        bool anyStarted = false;
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var c = pendingStart[i];
            if (c.Started || !c.EffectiveEnabled) continue;
            c.Started = true;
            anyStarted = true;
            Callbacks.Run(c, CallbackKind.Start);
        }
        if (anyStarted) pendingStart.RemoveAll(c => c.Started);
    }

    void RunList(List<Component?> list, CallbackKind kind)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var c = list[i];
            if (c is null || !c.EffectiveEnabled || !c.Started) continue;
            Callbacks.Run(c, kind);
        }
    }

    void EndFrame()
    {
        if (pendingDestroy.Count > 0)
        {
            var doomed = pendingDestroy.ToArray();
            pendingDestroy.Clear();
            foreach (var o in doomed) DestroyImmediate(o);
        }
        Scenes.ApplyPending();
        if (listsHaveHoles)
        {
            fixedList.RemoveAll(c => c is null);
            updateList.RemoveAll(c => c is null);
            lateList.RemoveAll(c => c is null);
            listsHaveHoles = false;
        }
        for (int s = 0; s < systems.Count; s++) systems[s].EndFrame();
    }

    /// <summary>Tells every component that the application was paused or resumed.</summary>
    public void ApplicationPause(bool paused)
    {
        foreach (var root in AllRoots.ToArray())
            foreach (var c in root.GetComponentsInChildren<Component>())
                Callbacks.RunPause(c, paused);
    }
}
