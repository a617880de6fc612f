using System.Numerics;
using TrainGame.Engine.Animation;
using TrainGame.Engine.Platform;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Tweening;

namespace TrainGame.Game.Scenery;

/// <summary>
/// Carries its scene object along the waypoints of a <see cref="PathManager"/>, one segment at a
/// time: it can stop at each waypoint, send messages there, play a walk and an idle clip, and at
/// the path's end stop, start over, run back or go on in a random order. The rest of the game
/// sets <see cref="speed"/>, enables a mover that the scene left disabled with
/// <see cref="onStart"/> set, and calls <see cref="Stop"/>.
/// </summary>
public sealed partial class WaypointMover : GameBehaviour
{
    /// <summary>What the mover does at the end of its path.</summary>
    public enum LoopType { none, loop, pingPong, random }

    /// <summary>Whether <see cref="speed"/> is a speed or the duration of the whole path.</summary>
    public enum TimeValue { time, speed }

    /// <summary>Seconds a clip takes to cross-fade into the next when <see cref="crossfade"/> is set.</summary>
    const float CrossFadeSeconds = 0.2f;

    public PathManager? pathContainer;
    public PathKind pathtype = PathKind.CatmullRom;
    /// <summary>Start moving by itself before the first frame it is enabled.</summary>
    public bool onStart;
    /// <summary>First travel from where the object stands to the start of the path.</summary>
    public bool moveToPath;
    public bool closePath;
    public bool orientToPath;
    /// <summary>Move the local position (in the parent's frame) instead of the world position.</summary>
    public bool local;
    /// <summary>How far ahead the object looks when oriented, as a fraction of the path's length (0 to 1).</summary>
    public float lookAhead;
    /// <summary>Height in scene units added to every waypoint's y.</summary>
    public float sizeToAdd;
    /// <summary>Seconds to stop at each waypoint (0 = no stop); null or short arrays are padded with zeros.</summary>
    public float[]? StopAtPoint;
    /// <summary>Messages per waypoint; sent only while there is one entry per waypoint.</summary>
    public List<MessageOptions> _messages = [];
    public TimeValue timeValue = TimeValue.speed;
    /// <summary>Scene units per second, or the seconds of the whole path when <see cref="timeValue"/> is time.</summary>
    public float speed = 5;
    /// <summary>Easing of a time-based path; a speed-based one always runs at an even pace.</summary>
    public Ease easetype = Ease.Linear;
    public LoopType looptype = LoopType.loop;
    /// <summary>The path's waypoints, taken when the mover starts.</summary>
    public Transform[] waypoints = [];
    /// <summary>Index of the waypoint the mover is at, or last left.</summary>
    public int currentPoint;
    /// <summary>Running the path backwards: the return leg of a ping-pong.</summary>
    public bool repeat;
    /// <summary>Rotation axes that keep their angle while the object is oriented.</summary>
    public Axes lockAxis;
    /// <summary>Position axes that keep their value while the object moves.</summary>
    public Axes lockPosition;
    /// <summary>Plays the clips; if unset, the first one on the object or its children is taken at start.</summary>
    public LegacyAnimation? anim;
    public AnimationClip? walkAnim, idleAnim;
    public bool crossfade;
    /// <summary>The path tween being played, if any.</summary>
    public PathTween? tween;
    /// <summary>Positions handed to the current tween: world positions, or the parent's frame when <see cref="local"/>.</summary>
    public Vector3[] wpPos = [];
    /// <summary>Draws the random order; the world's random stream when unset.</summary>
    public IRandomSource? rand;
    /// <summary>Waypoint index at each position of the shuffled path.</summary>
    public int[] rndArray = [];
    /// <summary>Position within the shuffled path.</summary>
    public int rndIndex;
    /// <summary>Paused by <see cref="Pause"/>.</summary>
    public bool waiting;
    /// <summary>Seconds to stand before travelling to the path when <see cref="moveToPath"/> is set.</summary>
    public float carStartForWait;
    /// <summary><see cref="speed"/> as it was when the mover started; the tween was built with it.</summary>
    public float originSpeed;

    /// <summary>Bumped by <see cref="Stop"/>, so a routine that called out to message receivers
    /// can tell that one of them stopped (or restarted) the mover meanwhile.</summary>
    int generation;

    protected override void Start()
    {
        anim ??= GetComponentInChildren<LegacyAnimation>();
        if (onStart) StartMove();
    }

    /// <summary>Starts the motion along <see cref="pathContainer"/> from <see cref="currentPoint"/>.</summary>
    public void StartMove()
    {
        if (pathContainer is null)
        {
            World.Log.Warning($"{Name} has no path! Please set Path Container.");
            return;
        }
        waypoints = pathContainer.waypoints;
        if (waypoints.Length == 0)
        {
            World.Log.Warning($"{Name} has a path without waypoints.");
            return;
        }
        originSpeed = speed;
        PadStops();
        if (_messages.Count > 0) MatchMessagesToWaypoints(waypoints.Length);
        StartCoroutine(Move());
    }

    /// <summary>Starts the motion unless it started by itself.</summary>
    public void StartPeopleWalk()
    {
        DebugLog("start people Walk");
        if (!onStart) StartMove();
    }

    /// <summary>Halts the object where it is and leaves the mover idle until it is started again.</summary>
    public void Stop()
    {
        generation++;
        StopAllCoroutines();
        Tweens.Kill(SceneObject);
        tween = null;
        PlayClip(idleAnim);
    }

    /// <summary>Stops, takes <paramref name="path"/> and starts along it from its first waypoint.</summary>
    public void SetPath(PathManager? path)
    {
        Stop();
        pathContainer = path;
        waypoints = path?.waypoints ?? [];
        currentPoint = 0;
        StartMove();
    }

    /// <summary>Stops and puts the object back at the first waypoint.</summary>
    public void Reset()
    {
        Stop();
        currentPoint = 0;
        if (pathContainer is { waypoints.Length: > 0 } path) Place(PositionOf(path.waypoints[0]));
    }

    public void Pause()
    {
        waiting = true;
        Tweens.Pause(SceneObject);
        PlayClip(idleAnim);
    }

    public void Resume()
    {
        waiting = false;
        Tweens.Play(SceneObject);
        PlayClip(walkAnim);
    }

    /// <summary>Kills every tween of the object, this mover's and any other.</summary>
    public void Kill() => Tweens.Kill(SceneObject);

    /// <summary>Sets <see cref="speed"/> and scales the running tween to match.</summary>
    public void ChangeSpeed(float value)
    {
        speed = value;
        if (tween is null) return;
        tween.TimeScale = timeValue == TimeValue.speed ? value / originSpeed : originSpeed / value;
    }

    /// <summary>The messages of waypoint <paramref name="waypointID"/>, with room for message
    /// <paramref name="messageID"/>; the message list is first made to hold one entry per waypoint.</summary>
    public MessageOptions GetMessageOption(int waypointID, int messageID)
    {
        MatchMessagesToWaypoints(pathContainer?.waypoints.Length ?? waypoints.Length);
        var options = _messages[waypointID];
        options.GrowTo(messageID + 1);
        return options;
    }

    void PadStops()
    {
        int count = waypoints.Length;
        if (StopAtPoint is null) StopAtPoint = new float[count];
        else if (StopAtPoint.Length < count) Array.Resize(ref StopAtPoint, count);
    }

    void MatchMessagesToWaypoints(int count)
    {
        while (_messages.Count < count) _messages.Add(MessageOptions.OneEmpty());
        if (_messages.Count > count) _messages.RemoveRange(count, _messages.Count - count);
    }

    /// <summary>Plays or cross-fades <paramref name="clip"/> on <see cref="anim"/>; a clip that is
    /// already playing goes on rather than starting over at every waypoint.</summary>
    void PlayClip(AnimationClip? clip)
    {
        if (clip is null || anim is null) return;
        if (crossfade) anim.CrossFade(clip.Name, CrossFadeSeconds);
        else if (!anim.IsPlaying(clip.Name)) anim.Play(clip.Name);
    }
}
