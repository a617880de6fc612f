using System.Numerics;
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Storage;
using TrainGame.Engine.UI;
using TrainGame.Game.Driving;
using TrainGame.Game.Tests.Fixtures;

namespace TrainGame.Game.Tests.Lineside;

/// <summary>A real level of the game, built from its shipped plan and driven by the autopilot, in
/// 1/60 s frames. The profile starts with some experience, so penalties show, and with the
/// tutorial done.</summary>
sealed class LinesideDrive : IDisposable
{
    public const float Frame = 1f / 60f;
    public const float StartXp = 0.5f;

    readonly TempDataDir data = new();

    public LinesideDrive(int level)
    {
        World = GameSetup.CreateWorld(new GameSetupOptions(new DataFolder(data.Path), new Log()) { Autopilot = true });
        World.Scenes.LoadImmediately($"Level{level}");
        Prefs.SetFloat("XP", StartXp);
        // A returning player: the first run's hints would slow the drive these tests time.
        Prefs.SetInt("TutorialDone", 1);
    }

    public World World { get; }
    public PreferenceStore Prefs => World.RequireSystem<PreferenceStore>();
    public TrainManager Train => TrainManager.instance!;
    public TrainController Hud => TrainController.instance!;
    public float Xp => Prefs.GetFloat("XP");
    public string XpPopUp => Hud.Xp_text!.GetComponent<Text>()!.Value;

    /// <summary>Runs frames until <paramref name="done"/> holds, at most <paramref name="seconds"/>; true if it held.</summary>
    public bool RunUntil(Func<bool> done, float seconds)
    {
        for (int i = 0; i < seconds / Frame; i++)
        {
            if (done()) return true;
            World.Frame(Frame);
        }
        return done();
    }

    public void Run(float seconds) => RunUntil(() => false, seconds);

    /// <summary>Drives off from the platform until the train has come <paramref name="units"/> from its start.</summary>
    public void DriveOff(float units) =>
        Assert.True(RunUntil(() => TrainManager.instance is { } t && t.dist > units && Hud.GameUI!.ActiveInHierarchy, 90f), "the train never got going");

    /// <summary>Puts <paramref name="o"/> on the track <paramref name="ahead"/> units in front of the locomotive.</summary>
    public void PutAhead(SceneObject o, float ahead)
    {
        var t = Train.Transform;
        o.Transform.Position = t.Position + t.Forward * ahead;
    }

    public void Dispose()
    {
        GameStatics.Reset();
        data.Dispose();
    }
}
