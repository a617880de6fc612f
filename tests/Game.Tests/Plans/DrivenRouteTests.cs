/*
 * Checks the conversion of a level plan into the path the train really drives, and the time
 * estimate built on it. DrivenRoute.Trace turns the line, its junctions and the route choices into
 * legs, each with a span on its own route and the driven distance at which it begins.
 * CarefulRun.Estimate is then compared with the same drive worked out by hand. Driven distance
 * counts from the train's start at 100, not from the beginning of the line.
 */
using System.Collections.Immutable;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.Content.Plans.Geometry;
using TrainGame.Game.Content.Plans.Validation;

namespace TrainGame.Game.Tests.Plans;

public class DrivenRouteTests
{
    static TrackPiece Straight(float length) => new() { Type = PieceType.Straight, Length = length };

    /// <summary>A 2000-unit main line with a loop leaving at 500 and rejoining at 900, and a siding
    /// to a buffer leaving at 1500.</summary>
    static LevelPlan Plan(RouteChoice loop, RouteChoice siding) => new()
    {
        Start = new StartState { TrainAt = 100f },
        Line = new LinePlan
        {
            Main = [Straight(2000f)],
            Junctions =
            [
                new JunctionPlan { Name = "loop", At = 500f, Branch = [Straight(410f)], End = BranchEnd.Rejoin, RejoinAt = 900f },
                new JunctionPlan { Name = "siding", At = 1500f, Branch = [Straight(300f)] },
            ],
        },
        Route = ImmutableDictionary<string, RouteChoice>.Empty.Add("loop", loop).Add("siding", siding),
    };

    [Fact]
    public void The_drive_follows_the_chosen_branches_and_rejoins_the_line()
    {
        var driven = DrivenRoute.Trace(Plan(RouteChoice.Branch, RouteChoice.Branch));

        // The last number of each leg adds up the earlier lengths: 500 - 100 = 400, plus 410 for
        // the loop is 810, plus 1500 - 900 = 600 is 1410. The siding's 300 brings the total to
        // 1710.
        Assert.Equal(
            [new RouteLeg("main", 100f, 500f, 0f), new RouteLeg("loop", 0f, 410f, 400f), new RouteLeg("main", 900f, 1500f, 810f), new RouteLeg("siding", 0f, 300f, 1410f)],
            driven.Legs.ToArray());
        Assert.Equal(1710f, driven.Length);
        Assert.Equal([new DrivenJunction("loop", 400f, RouteChoice.Branch, Turn.Right), new DrivenJunction("siding", 1410f, RouteChoice.Branch, Turn.Right)], driven.Junctions.ToArray());
    }

    [Fact]
    public void Staying_on_the_main_line_passes_the_junctions_without_taking_them()
    {
        var driven = DrivenRoute.Trace(Plan(RouteChoice.Main, RouteChoice.Main));

        Assert.Equal([new RouteLeg("main", 100f, 2000f, 0f)], driven.Legs.ToArray());
        Assert.Equal([RouteChoice.Main, RouteChoice.Main], driven.Junctions.Select(j => j.Take));
    }

    /// <summary>
    /// The loop is taken and the siding isn't. Main at 700 lies in the bypassed stretch and maps to
    /// nothing, main at 950 is 810 + 50 = 860, and 10 into the loop is 400 + 10 = 410.
    /// </summary>
    [Theory]
    [InlineData("main", 700f, null)]
    [InlineData("main", 950f, 860f)]
    [InlineData("loop", 10f, 410f)]
    [InlineData("siding", 10f, null)]
    public void Distances_on_routes_map_into_the_drive(string route, float at, float? expected)
    {
        var driven = DrivenRoute.Trace(Plan(RouteChoice.Branch, RouteChoice.Main));

        Assert.Equal(expected, driven.ToDriven(route, at));
        // Only places on the drive have a way back, so the round trip is skipped for null.
        if (expected is float d) Assert.Equal((route, at), driven.FromDriven(d));
    }

    [Fact]
    public void A_careful_run_accelerates_holds_the_limit_and_brakes_to_the_end_station()
    {
        var plan = Plan(RouteChoice.Main, RouteChoice.Main) with
        {
            Stations = [new StationPlan { Role = StationRole.End, At = 1100f }],
            Events = [new TrainGame.Game.Content.Plans.Events.SpeedZoneEvent { At = 100f, Limit = 65 }],
        };
        float v = CarefulRun.SpeedUnder(65);
        float accelerating = v / CarefulRun.Acceleration, braking = v / CarefulRun.Braking;
        // Speeding up and braking each cover v² / 2a. What remains of the 1000 units between 100
        // and 1100 is driven at steady speed v.
        float cruising = (1000f - v * v / (2f * CarefulRun.Acceleration) - v * v / (2f * CarefulRun.Braking)) / v;

        var run = CarefulRun.Estimate(plan);

        Assert.Equal(1000f, run.Length);
        // The tolerance of 0.3 s leaves room for an estimate that doesn't match the closed formula
        // exactly.
        Assert.Equal(accelerating + cruising + braking, run.DrivingSeconds, 0.3f);
        Assert.Equal(CarefulRun.PlainStartDwell, run.StandingSeconds);
    }
}
