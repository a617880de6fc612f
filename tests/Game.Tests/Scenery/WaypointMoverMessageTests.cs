/*
 * Checks the messages a waypoint mover sends to the components of its own object as it reaches
 * waypoints. Options are set in the fixture's Build callback, frames carry the mover along the
 * line, and a recorder keeps each message's name, argument and position. The mover is itself a
 * receiver, so a message can also change or end the movement that sent it.
 */
using System.Numerics;
using TrainGame.Game.Scenery;
using TrainGame.Game.Tests.Scenery.Fixtures;
using Kind = TrainGame.Game.Scenery.MessageOptions.ValueType;

namespace TrainGame.Game.Tests.Scenery;

public class WaypointMoverMessageTests
{
    readonly MoverFixture f = new();

    [Fact]
    public void Messages_reach_every_receiver_at_their_waypoint_with_their_arguments()
    {
        var station = f.World.Create("Station");
        f.Build(f.Path(MoverFixture.Line), m =>
        {
            m.looptype = WaypointMover.LoopType.none;
            m.GetMessageOption(0, 0).Set(0, "Greet", Kind.Object, station).Set(1, "Nobody");
            m.GetMessageOption(1, 1).Set(0, "Say", Kind.Text, "hello").Set(1, "Count", Kind.Numeric, 2.5f);
            m.GetMessageOption(2, 0).Set(0, "Point", Kind.Vector2, new Vector2(1, 2))
                .Set(1, "Aim", Kind.Vector3, new Vector3(3, 4, 5)).Set(2, "Fail").Set(3, "Wave");
        });
        // Added before the first frame runs, so this recorder also gets the messages of waypoint
        // 0.
        var second = f.Walker.AddComponent<MessageRecorder>();
        f.Run(5f);

        var got = f.Messages.Received;
        Assert.Equal(["Greet", "Say", "Count", "Point", "Aim", "Wave"], got.Select(m => m.Name));
        Assert.Equal<object?>([station, "hello", 2.5f, new Vector2(1, 2), new Vector3(3, 4, 5), null], got.Select(m => m.Argument));
        // Entry i is the waypoint where the i-th recorded message is due: Greet at 0, Say and
        // Count at 1, the rest at 2.
        int[] at = [0, 1, 1, 2, 2, 2];
        for (int i = 0; i < got.Count; i++) MoverFixture.Near(MoverFixture.Line[at[i]], got[i].Position);
        Assert.Equal(got.Select(m => m.Name), second.Received.Select(m => m.Name));
        // Exceptions are counted without ending the run: Wave, set after Fail on the same
        // waypoint, still arrives.
        Assert.Equal(2, f.World.Callbacks.ExceptionCount);
    }

    [Fact]
    public void A_message_list_of_the_wrong_length_is_fitted_to_the_waypoints_when_the_mover_starts()
    {
        var mover = f.Build(f.Path(MoverFixture.Line), m =>
        {
            m.looptype = WaypointMover.LoopType.none;
            m._messages = [new MessageOptions().Set(0, "Wave")];
        });
        f.Run(5f);
        // One entry grows to three, and the added ones send nothing the recorder sees, so a single
        // Wave arrives.
        Assert.Equal(3, mover._messages.Count);
        Assert.Single(f.Messages.Received);

        var longer = new MoverFixture();
        var second = longer.Build(longer.Path(MoverFixture.Line), m =>
            m._messages = [.. Enumerable.Range(0, 5).Select(_ => new MessageOptions().Set(0, "Wave"))]);
        longer.Run(0.5f);
        Assert.Equal(3, second._messages.Count);
    }

    [Fact]
    public void A_message_to_the_mover_itself_can_change_its_speed_or_stop_it_at_that_waypoint()
    {
        var mover = f.Build(f.Path(MoverFixture.Line), m =>
            m.GetMessageOption(1, 0).Set(0, "ChangeSpeed", Kind.Numeric, 8f));
        f.RunUntil(() => mover.speed == 8);
        // Four frames here plus the message's own frame cover 2.5 units, so x is 6.5.
        f.Run(0.25f);
        // The frame of the message already runs at the new speed: five frames at 8 units/s.
        MoverFixture.Near(new Vector3(4 + 8 * 5 * MoverFixture.Step, 0, 0), f.Position);

        var stopped = new MoverFixture();
        stopped.Build(stopped.Path(MoverFixture.Line), m => m.GetMessageOption(1, 0).Set(0, "Stop"));
        // The whole line takes only 2 s, so after 5 s a mover that had ignored Stop would be past
        // waypoint 1.
        stopped.Run(5f);
        Assert.Equal(MoverFixture.Line[1], stopped.Position);
        Assert.Null(stopped.Mover.tween);
        Assert.Equal(0, stopped.World.Routines.Count);
        Assert.Equal(0, stopped.World.Callbacks.ExceptionCount);
    }
}
