using System.Numerics;

namespace TrainGame.Game.Content.Prefabs.Props;

/// <summary>Railway buildings beside the line: a water tower, a signal box and a platelayers' hut.</summary>
public static class RailwayProps
{
    /// <summary>A round tank on a brick base, 9 high, with its swinging spout towards the line (−x).</summary>
    public static ModelBuilder WaterTower()
    {
        var m = new ModelBuilder();
        m.Cylinder(1.7f, 4.5f, new Vector3(0, 2.25f, 0), Paint.Brick, smooth: true);
        m.Cylinder(2.4f, 0.3f, new Vector3(0, 4.6f, 0), Paint.DarkSteel, smooth: true);
        m.Cylinder(2.3f, 3.2f, new Vector3(0, 6.3f, 0), Paint.Hex("#3E5C4A"), smooth: true);
        m.Cone(2.5f, 1.1f, new Vector3(0, 8.45f, 0), Paint.Slate);
        for (int i = 0; i < 3; i++) m.Cylinder(2.33f, 0.08f, new Vector3(0, 5.2f + i * 1.1f, 0), Paint.DarkSteel, smooth: true);
        m.Cylinder(0.18f, 2.6f, new Vector3(-3.3f, 5.8f, 0), Paint.DarkSteel, 'x');
        m.Cylinder(0.16f, 1.2f, new Vector3(-4.5f, 5.2f, 0), Paint.DarkSteel);
        m.Box(new Vector3(0.9f, 2f, 0.08f), new Vector3(0, 1f, -1.68f), Paint.DarkWood);
        return m;
    }

    /// <summary>A two-storey signal box: brick below, a glazed timber cab above with a stair on its end.</summary>
    public static ModelBuilder SignalBox()
    {
        var m = new ModelBuilder();
        m.Box(new Vector3(7f, 3f, 3.6f), new Vector3(0, 1.5f, 0), Paint.Brick);
        m.Box(new Vector3(7.2f, 2.6f, 3.8f), new Vector3(0, 4.3f, 0), Paint.Cream);
        // Windows all round the cab, the long side towards the line (−x in the box's own space is its end).
        m.Box(new Vector3(6.6f, 1.4f, 3.84f), new Vector3(0, 4.5f, 0), Paint.Glass);
        for (float x = -3f; x <= 3f; x += 1.2f) m.Box(new Vector3(0.12f, 1.4f, 3.88f), new Vector3(x, 4.5f, 0), Paint.Cream);
        m.Box(new Vector3(7.8f, 0.25f, 4.4f), new Vector3(0, 5.75f, 0), Paint.DarkWood);
        m.Box(new Vector3(7.6f, 1f, 4.2f), new Vector3(0, 6.3f, 0), Paint.RoofTile, new Vector3(0, 0, 0));
        m.Box(new Vector3(3.4f, 0.2f, 1f), new Vector3(5.1f, 1.6f, 1.2f), Paint.DarkWood, new Vector3(0, 0, -38));
        m.Box(new Vector3(2.4f, 5.4f, 0.1f), new Vector3(0, 6.3f, -2.15f), Paint.Cream);
        m.Box(new Vector3(2.2f, 0.5f, 0.12f), new Vector3(0, 6.3f, -2.2f), Paint.SignBlack);
        return m;
    }

    /// <summary>A small timber hut with a pitched roof and a door towards the line.</summary>
    public static ModelBuilder Hut()
    {
        var m = new ModelBuilder();
        m.Box(new Vector3(2.6f, 2.2f, 2.2f), new Vector3(0, 1.1f, 0), Paint.Wood);
        m.Box(new Vector3(1.7f, 0.15f, 2.6f), new Vector3(-0.7f, 2.55f, 0), Paint.RoofTile, new Vector3(0, 0, 28));
        m.Box(new Vector3(1.7f, 0.15f, 2.6f), new Vector3(0.7f, 2.55f, 0), Paint.RoofTile, new Vector3(0, 0, -28));
        m.Box(new Vector3(0.8f, 1.7f, 0.06f), new Vector3(0, 0.85f, -1.12f), Paint.DarkWood);
        return m;
    }
}
