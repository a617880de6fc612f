namespace TrainGame.Game.Content.Plans.Events;

/// <summary>A scenery swap trigger (<c>ChangScene</c>): hides one scenery group and shows another.</summary>
public sealed record ScenerySwapEvent : PlanEvent
{
    /// <summary>Scenery group hidden on entry (<c>Scene1</c>).</summary>
    public string? Hide { get; init; }

    /// <summary>Scenery group shown on entry (<c>Scene2</c>).</summary>
    public string? Show { get; init; }

    /// <summary>Collider span switched on at entry (<c>polySurfaceCollider</c>).</summary>
    public string? Collider { get; init; }

    /// <summary>Object hidden on entry (<c>board65</c>).</summary>
    public string? Board65 { get; init; }

    /// <summary>Object hidden on entry (<c>obstacleTrain</c>).</summary>
    public string? ObstacleTrain { get; init; }

    protected override string DefaultName => "ChangScene";
}
