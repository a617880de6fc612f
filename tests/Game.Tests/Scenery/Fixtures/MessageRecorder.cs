/*
 * Offers one receiver for each kind of argument a waypoint message can carry here, and passes each
 * call to Note, which appends it to Received in order of arrival.
 */
using System.Numerics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Tests.Scenery.Fixtures;

/// <summary>Receives waypoint messages and notes each with its argument, the game time and
/// where its object stood.</summary>
internal sealed class MessageRecorder : GameBehaviour
{
    public sealed record Message(string Name, object? Argument, double Time, Vector3 Position);

    public List<Message> Received { get; } = [];

    void Note(string name, object? argument) => Received.Add(new(name, argument, Time.Time, Transform.Position));

    public void Wave() => Note(nameof(Wave), null);
    public void Mark(float index) => Note(nameof(Mark), index);
    public void Say(string words) => Note(nameof(Say), words);
    public void Count(float amount) => Note(nameof(Count), amount);
    public void Point(Vector2 at) => Note(nameof(Point), at);
    public void Aim(Vector3 at) => Note(nameof(Aim), at);
    /// <summary>
    /// Private, unlike the other receivers, so a sender reaches it only if its lookup includes
    /// non-public methods.
    /// </summary>
    void Greet(SceneObject? other) => Note(nameof(Greet), other);
    /// <summary>
    /// Throws before anything is noted, so a failed call leaves no entry in Received.
    /// </summary>
    public void Fail() => throw new InvalidOperationException("receiver failed");
}
