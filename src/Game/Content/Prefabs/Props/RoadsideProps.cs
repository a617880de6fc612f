using System.Numerics;

namespace TrainGame.Game.Content.Prefabs.Props;

/// <summary>Things by a road or a yard: a billboard, a lamp post and the speed camera.</summary>
public static class RoadsideProps
{
    /// <summary>A billboard 8 wide on two legs, its face towards −z.</summary>
    public static ModelBuilder Billboard()
    {
        var m = new ModelBuilder();
        foreach (float x in (ReadOnlySpan<float>)[-2.6f, 2.6f]) m.Box(new Vector3(0.3f, 4f, 0.3f), new Vector3(x, 2f, 0.1f), Paint.Steel);
        m.Box(new Vector3(8f, 3.6f, 0.2f), new Vector3(0, 5.6f, 0.1f), Paint.SignWhite);
        m.Box(new Vector3(7.6f, 1.4f, 0.05f), new Vector3(0, 6.3f, -0.02f), Paint.Hex("#2F6FB0"));
        m.Box(new Vector3(4.6f, 0.9f, 0.05f), new Vector3(-1.3f, 4.7f, -0.02f), Paint.Hex("#E5892B"));
        return m;
    }

    /// <summary>A lamp post 6 high with its head reaching over −x.</summary>
    public static ModelBuilder Lamp()
    {
        var m = new ModelBuilder();
        m.Cylinder(0.12f, 6f, new Vector3(0, 3f, 0), Paint.DarkSteel);
        m.Box(new Vector3(1.2f, 0.1f, 0.1f), new Vector3(-0.6f, 6f, 0), Paint.DarkSteel);
        m.Box(new Vector3(0.6f, 0.2f, 0.3f), new Vector3(-1.1f, 5.9f, 0), Paint.Headlamp);
        return m;
    }

    /// <summary>Height of the speed camera's lens, in scene units.</summary>
    public const float CameraHeight = 3.4f;

    /// <summary>A roadside speed camera: a grey post carrying a yellow-and-black housing whose lens
    /// and flash look along −z at the oncoming train.</summary>
    public static ModelBuilder SpeedCamera()
    {
        var m = new ModelBuilder();
        m.Cylinder(0.1f, CameraHeight, new Vector3(0, CameraHeight / 2, 0), Paint.Steel);
        m.Box(new Vector3(0.7f, 0.15f, 0.7f), new Vector3(0, 0.07f, 0), Paint.Concrete);
        var yellow = Paint.Hex("#F2C230");
        m.Box(new Vector3(0.6f, 0.7f, 1f), new Vector3(0, CameraHeight + 0.3f, 0), yellow);
        for (int i = 0; i < 3; i++) m.Box(new Vector3(0.62f, 0.1f, 1.02f), new Vector3(0, CameraHeight + 0.05f + i * 0.25f, 0), Paint.SignBlack);
        m.Cylinder(0.17f, 0.2f, new Vector3(0, CameraHeight + 0.4f, -0.56f), Paint.SignBlack, 'z', smooth: true);
        m.Cylinder(0.11f, 0.06f, new Vector3(0, CameraHeight + 0.4f, -0.67f), Paint.Glass, 'z', smooth: true);
        m.Box(new Vector3(0.45f, 0.14f, 0.06f), new Vector3(0, CameraHeight + 0.12f, -0.53f), Paint.Headlamp);
        return m;
    }
}
