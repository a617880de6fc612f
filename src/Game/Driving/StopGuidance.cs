using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Game.State;

namespace TrainGame.Game.Driving;

/// <summary>
/// Help to stop at the right place: while the train runs up to a station stop, a panel shows the
/// distance to the stopping mark on the platform's edge and a bar that fills as the mark comes
/// near and turns green once the locomotive stands inside the stop's window, where a stop opens
/// the doors. The window shown is the stop trigger's length about its centre (the locomotive's
/// centre inside it always overlaps it, so a stop the bar calls good is one the station accepts).
/// </summary>
public sealed class StopGuidance : GameBehaviour
{
    /// <summary>How far ahead a stop is announced, in scene units.</summary>
    public const float Range = 200f;

    /// <summary>How far past the window the panel still shows, in scene units.</summary>
    public const float Overrun = 30f;

    /// <summary>Metres per scene unit, as the distance readouts count them.</summary>
    public const float MetresPerUnit = 2f;

    public SceneObject Panel = null!;
    public Text Distance = null!;
    public Image Bar = null!;
    public SceneObject? GameUI;

    /// <summary>A word on the guide for new drivers; shown only where <see cref="FirstHint"/> is set.</summary>
    public SceneObject? Hint;

    /// <summary>Shown once, the first time a stop is announced while the first level's hints run
    /// (the level's opening sets it to <see cref="Hint"/>), or null.</summary>
    public SceneObject? FirstHint;

    /// <summary>Seconds the first hint stays up.</summary>
    public float FirstHintSeconds = 6f;

    static readonly Color Approach = new(1f, 0.76f, 0.23f), Inside = new(0.2f, 0.82f, 0.48f), Past = new(1f, 0.4f, 0.35f);

    List<BoxCollider> stops = [];
    bool hinted;

    /// <summary>The signed distance from the locomotive to the mark, along its way (positive ahead),
    /// in scene units, and the window's half length; null while no stop is near.</summary>
    public (float Ahead, float HalfWindow)? Current { get; private set; }

    protected override void Start()
    {
        stops = [];
        foreach (var tag in (ReadOnlySpan<string>)["Station", "Station2", "EndStation"])
            foreach (var o in World.FindAllWithTag(tag))
                if (o.GetComponent<BoxCollider>() is { IsTrigger: true } box) stops.Add(box);
        ToTheMark.Prepare(0, Metres(Range));
        PastTheMark.Prepare(0, Metres(Overrun));
    }

    protected override void Update()
    {
        Current = Nearest();
        bool show = Current is not null && GameUI is { ActiveInHierarchy: true } && GameManager.Instance is not { isGameOver: true };
        if (Panel.ActiveSelf != show) Panel.SetActive(show);
        if (!show) return;
        var (ahead, half) = Current!.Value;
        if (MathF.Abs(ahead) <= half)
        {
            Distance.Value = "STOP HERE  ·  IN THE WINDOW";
            Bar.FillAmount = 1f;
            Bar.Color = Inside;
        }
        else if (ahead > 0)
        {
            Distance.Value = ToTheMark[Metres(ahead - half)];
            Bar.FillAmount = Math.Clamp(1f - (ahead - half) / Range, 0f, 0.95f);
            Bar.Color = Approach;
        }
        else
        {
            Distance.Value = PastTheMark[Metres(-ahead - half)];
            Bar.FillAmount = Math.Clamp(1f - (-ahead - half) / Overrun, 0.05f, 0.95f);
            Bar.Color = Past;
        }
        if (!hinted && FirstHint is not null && World.GetSystem<Engine.Storage.PreferenceStore>()?.GetInt("TutorialDone") == 0) ShowFirstHint();
    }

    static int Metres(float units) => (int)MathF.Ceiling(units * MetresPerUnit);

    // Set every frame near a stop: each distance's text is made once.
    static readonly NumberTexts ToTheMark = new(m => $"STOP MARK IN {m} m"), PastTheMark = new(m => $"PAST THE STOP BY {m} m");

    (float, float)? Nearest()
    {
        if (TrainManager.instance is not { } train || train.SceneObject.IsDestroyed) return null;
        var at = train.Transform.Position;
        var forward = train.Transform.Forward;
        (float, float)? best = null;
        foreach (var stop in stops)
        {
            if (stop.SceneObject.IsDestroyed || !stop.SceneObject.ActiveInHierarchy) continue;
            var centre = stop.Transform.TransformPoint(stop.Center);
            var offset = centre - at;
            // Only stops on the line the train is on: the mark lies along its way, not beside it.
            float ahead = Vector3.Dot(offset, forward);
            float aside = (offset - forward * ahead).Length();
            float half = stop.Size.Z / 2;
            if (aside > 12f || ahead > Range + half || ahead < -half - Overrun) continue;
            if (best is null || MathF.Abs(ahead) < MathF.Abs(best.Value.Item1)) best = (ahead, half);
        }
        return best;
    }

    void ShowFirstHint()
    {
        hinted = true;
        FirstHint!.SetActive(true);
        Invoke(nameof(HideFirstHint), FirstHintSeconds);
    }

    void HideFirstHint() => FirstHint?.SetActive(false);
}
