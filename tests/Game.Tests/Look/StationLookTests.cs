using TrainGame.Game.Content.Levels;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.Content.Plans.Events;
using TrainGame.Game.Content.Plans.Validation;
using TrainGame.Game.Content.Prefabs.Stations;
using WeatherKind = TrainGame.Game.Content.Plans.Weather;

namespace TrainGame.Game.Tests.Look;

/// <summary>Stations take their look from the level: the house by theme and train, names the board
/// can spell, lamps that shine when the train meets the station in the dark.</summary>
public class StationLookTests
{
    [Theory]
    [InlineData(LevelTheme.Countryside, TrainKind.Passenger, WeatherKind.Clear, StationHouse.BrickHalt, false)]
    [InlineData(LevelTheme.Desert, TrainKind.Passenger, WeatherKind.Clear, StationHouse.Adobe, false)]
    [InlineData(LevelTheme.Savanna, TrainKind.Passenger, WeatherKind.Clear, StationHouse.Adobe, false)]
    [InlineData(LevelTheme.Mountain, TrainKind.Passenger, WeatherKind.Clear, StationHouse.Chalet, false)]
    [InlineData(LevelTheme.Snow, TrainKind.Passenger, WeatherKind.Clear, StationHouse.Chalet, true)]
    [InlineData(LevelTheme.Jungle, TrainKind.Passenger, WeatherKind.Clear, StationHouse.StiltHut, false)]
    [InlineData(LevelTheme.Coast, TrainKind.Passenger, WeatherKind.Clear, StationHouse.FreightTerminal, false)]
    [InlineData(LevelTheme.Grand, TrainKind.Passenger, WeatherKind.Clear, StationHouse.CityTerminus, false)]
    // Freight lines stop at goods terminals whatever their country; snowfall puts snow on any roof.
    [InlineData(LevelTheme.Mountain, TrainKind.Carrier, WeatherKind.Clear, StationHouse.FreightTerminal, false)]
    [InlineData(LevelTheme.Farmland, TrainKind.Passenger, WeatherKind.Snow, StationHouse.BrickHalt, true)]
    public void The_house_follows_the_theme_and_the_train(LevelTheme theme, TrainKind train, WeatherKind weather, StationHouse house, bool snow)
    {
        var style = StationStyle.For(theme, train, weather);
        Assert.Equal(house, style.House);
        Assert.Equal(snow, style.SnowOnRoofs);
    }

    [Fact]
    public void Every_shipped_station_name_can_be_spelt_on_its_board()
    {
        var plans = Enumerable.Range(1, 20).Select(n => LevelPlanLoader.Load(Path.Combine(LevelPlanChecker.DefaultFolder, $"level{n:00}.json")));
        var missing = plans.SelectMany(p => p.Stations).SelectMany(s => s.Title.ToUpperInvariant())
            .Where(ch => ch != ' ' && !BoardLettering.CanSpell(ch)).Distinct().ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void A_name_on_a_board_is_raised_letters_as_wide_as_the_name()
    {
        var board = new TrainGame.Game.Content.Prefabs.ModelBuilder();
        BoardLettering.Add(board, "AB", System.Numerics.Vector3.Zero, 1f, 0.1f, Engine.Rendering.Color.White);
        var mesh = board.BuildOne("Board");
        float width = mesh.Positions.Max(p => p.Z) - mesh.Positions.Min(p => p.Z);
        Assert.Equal(BoardLettering.WidthInCells("AB") * 0.1f, width, 3);
    }

    static readonly StationPlan Start = new() { Role = StationRole.Start, At = 60 };
    static readonly StationPlan End = new() { Role = StationRole.End, At = 2000 };

    public static TheoryData<string, LevelPlan, StationPlan, bool> Lamps => new()
    {
        { "by day", new LevelPlan(), End, false },
        { "at night", new LevelPlan { Start = new StartState { TimeOfDay = TimeOfDay.Night } }, Start, true },
        { "in fog", new LevelPlan { Start = new StartState { Fog = new FogSettings { Enabled = true } } }, End, true },
        { "after a sunset", new LevelPlan { Events = [new DaylightEvent { Change = DaylightChange.Sunset, At = 1000 }] }, End, true },
        { "before the sunset", new LevelPlan { Events = [new DaylightEvent { Change = DaylightChange.Sunset, At = 1000 }] }, Start, false },
        { "after a sunrise", new LevelPlan { Start = new StartState { TimeOfDay = TimeOfDay.Night }, Events = [new DaylightEvent { Change = DaylightChange.Sunrise }] }, End, false },
        { "in a dark stretch", new LevelPlan { Events = [new DarkStretchEvent { At = 1900, Length = 300 }] }, End, true },
        { "past a dark stretch", new LevelPlan { Events = [new DarkStretchEvent { At = 200, Length = 300 }] }, End, false },
    };

    [Theory]
    [MemberData(nameof(Lamps))]
    public void Platform_lamps_shine_when_the_train_meets_the_station_in_the_dark(string when, LevelPlan level, StationPlan station, bool lit)
    {
        Assert.True(StationLamps.ShouldLight(level, station) == lit, when);
    }
}
