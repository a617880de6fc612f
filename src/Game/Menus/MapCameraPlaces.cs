using System.Numerics;

namespace TrainGame.Game.Menus;

/// <summary>
/// Where the level map's camera stands to show each level's place (its local position), and the
/// box it may be panned within. Level 20 has no place of its own: the camera stays where it is.
/// </summary>
public static class MapCameraPlaces
{
    /// <summary>Height of the camera above the map for every level, in scene units.</summary>
    public const float Height = 328f;

    /// <summary>Panning bounds of the camera's local x and z, in scene units.</summary>
    public const float MinX = -1000f, MaxX = 2633f, MinZ = -400f, MaxZ = 1440f;

    /// <summary>Levels with a camera place: 1 to 19.</summary>
    public const int PlacedLevels = 19;

    static readonly Vector2[] XZ =
    [
        new(-855, -131), new(-647, -35.9f), new(-478, -131), new(-236, -131), new(29, -131),
        new(247, -131), new(361, -210), new(525, 22.5f), new(750, 136), new(933, 393),
        new(1238, 363), new(1128, 631), new(1377, 631), new(1558, 828), new(1675, 662),
        new(1858, 850), new(2042, 747), new(2300, 747), new(2493, 632),
    ];

    /// <summary>The camera's local position for <paramref name="level"/>; false for level 20 and
    /// numbers outside 1 to 19.</summary>
    public static bool TryGet(int level, out Vector3 place)
    {
        place = default;
        if (level < 1 || level > PlacedLevels) return false;
        var p = XZ[level - 1];
        place = new Vector3(p.X, Height, p.Y);
        return true;
    }

    /// <summary><paramref name="local"/> with x and z brought inside the panning bounds; y kept.</summary>
    public static Vector3 Clamp(Vector3 local) =>
        new(Math.Clamp(local.X, MinX, MaxX), local.Y, Math.Clamp(local.Z, MinZ, MaxZ));
}
