using System.Collections.Immutable;
using System.Text.Json.Serialization;
using TrainGame.Game.Content.Plans.Events;

namespace TrainGame.Game.Content.Plans;

/// <summary>
/// Everything one level holds, as read from <c>content/levels/levelNN.json</c>: the clock and the
/// bonus, the start state, the line, its stations, the events and scenery placed along it, and the
/// way the driven route goes at each junction. The level builder turns it into a scene.
/// </summary>
public sealed record LevelPlan
{
    /// <summary>The JSON Schema an editor checks the plan against (<c>level.schema.json</c>); the game ignores it.</summary>
    [JsonPropertyName("$schema")]
    public string? Schema { get; init; }

    /// <summary>Level number, 1 to 20; also the scene's build index.</summary>
    public int Number { get; init; }

    /// <summary>Scene name the game's rules test ("Level1" …); empty means "Level" + <see cref="Number"/>.</summary>
    public string Scene { get; init; } = "";

    /// <summary>Title shown to the player.</summary>
    public string Title { get; init; } = "";

    public LevelTheme Theme { get; init; } = LevelTheme.Countryside;

    /// <summary>Locomotives the level accepts.</summary>
    public TrainKind Train { get; init; } = TrainKind.Passenger;

    /// <summary>Time allowed for the level, in seconds.</summary>
    public int LevelTime { get; init; } = 150;

    /// <summary>Coins paid for completing the level.</summary>
    public int LevelBonus { get; init; } = 500;

    public StartState Start { get; init; } = new();

    public LinePlan Line { get; init; } = new();

    public ImmutableArray<StationPlan> Stations { get; init; } = [];

    public ImmutableArray<PlanEvent> Events { get; init; } = [];

    public ImmutableArray<SceneryGroup> Scenery { get; init; } = [];

    public Palette Palette { get; init; } = new();

    /// <summary>The driven route: for each junction name, whether the route takes the main line or
    /// the branch there. Junctions left out keep to the main line.</summary>
    public ImmutableDictionary<string, RouteChoice> Route { get; init; } = ImmutableDictionary<string, RouteChoice>.Empty;

    /// <summary>The scene name, with the default applied.</summary>
    [JsonIgnore]
    public string SceneName => Scene.Length > 0 ? Scene : $"Level{Number}";
}
