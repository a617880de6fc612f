namespace TrainGame.Game.Content.Prefabs.Locomotives;

/// <summary>The nine locomotives by index, as the garage and the level scenes number them.</summary>
public static class Locomotives
{
    static readonly LocomotiveModel[] All =
    [
        new MeadowSteam(), new CoastlineDiesel(), new SkylineElectric(), new TimberBull(), new SilverArrow(),
        new IronHorse(), new CoalPony(), new CrimsonStar(), new MetroLine(),
    ];

    public static int Count => All.Length;

    public static IReadOnlyList<LocomotiveModel> Models => All;

    /// <summary>Locomotive <paramref name="index"/>, or the first one for an index out of range.</summary>
    public static LocomotiveModel Get(int index) => index >= 0 && index < All.Length ? All[index] : All[0];
}
