using System.Numerics;
using TrainGame.Engine.Animation;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Menus;
using TrainGame.Game.State;

namespace TrainGame.Game.Content.Menus;

/// <summary>
/// The twenty stations of the level map: a platform with a little station house beside the
/// line (the place the player clicks, through its collider), and for levels 2 to 20 a padlock
/// over it together with the unlock motion that plays where the padlock was: the lock pops, spins
/// and falls away. The unlock models wait under the ground until their animator is enabled.
/// </summary>
static class MapStations
{
    /// <summary>Height of the padlock over the platform.</summary>
    const float LockHeight = 30f;

    const float LockScale = 1.6f;

    /// <summary>How far under its place an unlock model waits.</summary>
    const float Hidden = 90f;

    static readonly Color Gold = new(1f, 0.78f, 0.2f);
    static readonly Color Steel = new(0.62f, 0.64f, 0.7f);

    static readonly Lazy<IReadOnlyList<Mesh>> BakedPlatforms = new(BakePlatforms);
    static readonly Lazy<AnimatorController> UnlockController = new(MakeUnlockController);

    /// <summary>Builds the stations; returns each level's place (element j for level j + 1).</summary>
    public static SceneObject[] Build(World world, MoveOnTrack map)
    {
        ModelBuilder.Show(world, "Platforms", BakedPlatforms.Value, isStatic: true);
        var places = new SceneObject[SceneNames.LevelCount];
        var locks = new List<SceneObject>();
        var unlocks = new List<SceneObject>();
        for (int level = 1; level <= SceneNames.LevelCount; level++)
        {
            var place = world.Create($"Place{level}", MapLayout.PlatformOf(level));
            var collider = place.AddComponent<BoxCollider>();
            collider.Size = new Vector3(50, 24, 50);
            collider.Center = new Vector3(0, 12, 0);
            place.AddComponent<MapPlace>().Choice = "l" + level;
            places[level - 1] = place;
            if (level == 1) continue;
            var above = place.Transform.Position + new Vector3(0, LockHeight, 0);
            locks.Add(Padlock(open: false).Build(world, $"Lock{level}", place.Transform));
            locks[^1].Transform.Position = above;
            locks[^1].Transform.LocalScale = new Vector3(LockScale);
            unlocks.Add(Unlock(world, level, above));
        }
        map.LockedLevelImages = [.. locks];
        map.UnlockedLocImg = [.. unlocks];
        return places;
    }

    static SceneObject Unlock(World world, int level, Vector3 at)
    {
        var holder = world.Create($"Unlock{level}", at);
        var model = Padlock(open: true).Build(world, "Lock", holder.Transform);
        model.Transform.LocalPosition = new Vector3(0, -Hidden, 0);
        model.Transform.LocalScale = new Vector3(LockScale);
        var animator = holder.AddComponent<Animator>();
        animator.Controller = UnlockController.Value;
        animator.Enabled = false;
        return holder;
    }

    static ModelBuilder Padlock(bool open)
    {
        var m = new ModelBuilder();
        m.Box(new Vector3(0, 0, 0), new Vector3(11, 9, 4), Gold);
        m.Box(new Vector3(0, -4.6f, 0), new Vector3(11.2f, 0.8f, 4.2f), new Color(0.85f, 0.6f, 0.1f));
        m.Box(new Vector3(0, 0.6f, -2.05f), new Vector3(1.6f, 2.6f, 0.2f), new Color(0.35f, 0.25f, 0.05f));
        float lift = open ? 2.5f : 0f;
        m.Box(new Vector3(-3.3f, 6 + lift, 0), new Vector3(1.6f, 5, 1.6f), Steel);
        m.Box(new Vector3(3.3f, open ? 5.2f : 6, 0), new Vector3(1.6f, open ? 1.4f : 5, 1.6f), Steel);
        m.Box(new Vector3(0, 8.6f + lift, 0), new Vector3(8.2f, 1.6f, 1.6f), Steel);
        return m;
    }

    /// <summary>One state that plays once when the animator is enabled: up from its hiding place
    /// to where the padlock hung, a pop, then a spin and a fall while it shrinks to nothing.</summary>
    static AnimatorController MakeUnlockController()
    {
        var clip = new AnimationClip("Unlock", 1.3f, ClipWrap.Once)
            .Animate("Lock", AnimatedProperty.LocalPosition, Curve3.Smooth(
                new(0, new Vector3(0, Hidden, 0)), new(0.3f, new Vector3(0, Hidden + 5, 0)), new(0.6f, new Vector3(0, Hidden + 3, 0)), new(1.3f, new Vector3(0, Hidden - 20, 0))))
            .Animate("Lock", AnimatedProperty.LocalEuler, Curve3.Smooth(
                new(0, Vector3.Zero), new(0.35f, Vector3.Zero), new(1.3f, new Vector3(0, 240, 30))))
            .Animate("Lock", AnimatedProperty.LocalScale, Curve3.Smooth(
                new(0, Vector3.One), new(0.3f, new Vector3(1.2f)), new(0.6f, Vector3.One), new(1.3f, Vector3.Zero)));
        var controller = new AnimatorController("Unlock");
        controller.AddState("Unlock", clip);
        return controller;
    }

    static IReadOnlyList<Mesh> BakePlatforms()
    {
        var m = new ModelBuilder();
        for (int level = 1; level <= SceneNames.LevelCount; level++)
        {
            var at = MapLayout.PlatformOf(level);
            var ground = MapTerrain.GroundOf(level);
            m.Cylinder(at + new Vector3(0, 1.2f, 0), 44, 2.4f, ground * 0.8f);
            m.Cylinder(at + new Vector3(0, 2.5f, 0), 40, 0.3f, new Color(0.92f, 0.9f, 0.84f));
            Landscape.House(m, at + new Vector3(0, 2.6f, 8), 12, new Color(0.92f, 0.85f, 0.7f), new Color(0.7f, 0.24f, 0.2f), 0);
            m.Cylinder(at + new Vector3(-14, 9, -8), 0.8f, 13, new Color(0.3f, 0.3f, 0.34f));
            m.Box(at + new Vector3(-10.5f, 14, -8), new Vector3(6, 4, 0.4f), MenuPalette.Accent);
        }
        return m.Bake("Platforms");
    }
}
