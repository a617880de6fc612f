using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Plans.Events;
using TrainGame.Game.Traffic;

namespace TrainGame.Game.Content.Levels.Traffic;

/// <summary>The plan's back-and-forth motion of a tractor as a disabled <see cref="FrontBackMove"/>,
/// set to go the first way first and turn back after its first stretch.</summary>
static class TractorShuttle
{
    public static FrontBackMove Fit(SceneObject tractor, FrontBackMotion motion)
    {
        var shuttle = tractor.AddComponent<FrontBackMove>();
        shuttle.speed = motion.Speed;
        shuttle.Ltime = motion.LTime;
        shuttle.Rtime = motion.RTime;
        shuttle.left = true;
        shuttle.case1 = 1;
        shuttle.FrontBack = motion.Axis == MotionAxis.FrontBack;
        shuttle.LeftRight = motion.Axis == MotionAxis.LeftRight;
        shuttle.UpDown = motion.Axis == MotionAxis.UpDown;
        shuttle.Enabled = false;
        return shuttle;
    }
}
