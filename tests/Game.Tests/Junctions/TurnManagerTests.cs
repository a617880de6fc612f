using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Game.Driving;
using TrainGame.Game.Driving.Junctions;
using TrainGame.Game.Tests.Junctions.Fixtures;

namespace TrainGame.Game.Tests.Junctions;

public class TurnManagerTests
{
    /// <summary>
    /// A trunk along +z to the points at z = 100, where "Main" runs straight on and "Branch"
    /// curves away. A junction zone covers z 50..90; its points start with both gates open, as a
    /// careless builder might leave them, so the points' own start-up must close the branch
    /// (which joined the network first and would otherwise win). The train runs at 10 units/s
    /// from z = 20, inside the zone from about 2.8 s to 7.2 s, over the points at 8 s.
    /// </summary>
    sealed class Junction
    {
        public Junction(turnmode turn)
        {
            Scene.Build(() =>
            {
                Hud = Scene.Hud();
                var trunk = Scene.Straight("Trunk", Vector3.Zero, new Vector3(0, 0, 100));
                var branch = Scene.Arc("Branch", new Vector3(0, 0, 100), 200f, 60f);
                var main = Scene.Straight("Main", new Vector3(0, 0, 100), new Vector3(0, 0, 300), gated: true);
                Points = Scene.Object("Points").AddComponent<TrackChanger>();
                Points.CurrentTrack = main.GetComponent<TrackCollider>();
                Points.NewTrack = branch.GetComponent<TrackCollider>();
                Zone = Scene.Trigger<TurnManager>("TurnZone", new Vector3(0, 0, 70), length: 40f);
                Zone._turn = turn;
                Zone._trackChanger = Points;
                Train = Scene.Train(trunk, 20f, 10f);
            });
        }

        public LineScene Scene { get; } = new();
        public TrainController Hud { get; private set; } = null!;
        public TrackChanger Points { get; private set; } = null!;
        public TurnManager Zone { get; private set; } = null!;
        public RailTrain Train { get; private set; } = null!;
        public bool Switched => Points.NewTrack!.Enabled && !Points.CurrentTrack!.Enabled;

        /// <summary>Runs on until the train is well past the points; returns the piece it is on.</summary>
        public string RunPastThePoints()
        {
            Scene.RunUntil(() => Train.Vehicle.Transform.Position.Z > 150f || Train.Vehicle.Transform.Position.X > 30f);
            return Train.PieceName;
        }
    }

    [Theory]
    [InlineData(turnmode.LEFT, -1, "Branch")]
    [InlineData(turnmode.LEFT, 1, "Main")]
    [InlineData(turnmode.LEFT, 0, "Main")]
    [InlineData(turnmode.RIGHT, 1, "Branch")]
    [InlineData(turnmode.RIGHT, -1, "Main")]
    [InlineData(turnmode.RIGHT, 0, "Main")]
    [InlineData(turnmode.NONE, 0, "Main")]
    [InlineData(turnmode.NONE, 1, "Main")]
    [InlineData(turnmode.NONE, -1, "Main")]
    public void Only_the_turn_matching_the_junction_held_from_before_the_zone_takes_the_branch(turnmode turn, int turnVal, string expected)
    {
        var junction = new Junction(turn);
        junction.Hud.turnVal = turnVal;

        Assert.True(junction.Scene.RunUntil(() => junction.Zone.isActive));
        bool matches = expected == "Branch";
        Assert.Equal(matches, junction.Switched); // on the first frame inside
        Assert.Equal(matches || (turn == turnmode.NONE && turnVal == 0), junction.Zone.canChangeCollider);

        Assert.Equal(expected, junction.RunPastThePoints());
    }

    [Fact]
    public void A_wrong_turn_held_into_a_left_junction_changes_nothing_until_left_is_chosen_inside()
    {
        var junction = new Junction(turnmode.LEFT);
        junction.Hud.turnVal = 1;
        junction.Scene.RunUntil(() => junction.Zone.isActive);
        junction.Scene.Run(1f);
        Assert.False(junction.Switched);

        junction.Hud.turnVal = 0;
        junction.Scene.Run(0.5f);
        junction.Hud.turnVal = -1;
        junction.Scene.Run(LineScene.Step);
        Assert.True(junction.Switched);

        junction.Hud.turnVal = 0; // released again: the points stay thrown
        Assert.Equal("Branch", junction.RunPastThePoints());
    }

    [Fact]
    public void A_turn_chosen_after_the_locomotive_left_the_zone_is_too_late()
    {
        var junction = new Junction(turnmode.LEFT);
        junction.Scene.RunUntil(() => junction.Zone.isActive);
        Assert.True(junction.Scene.RunUntil(() => !junction.Zone.isActive));

        junction.Hud.turnVal = -1;

        Assert.Equal("Main", junction.RunPastThePoints());
        Assert.False(junction.Zone.canChangeCollider);
    }
}
