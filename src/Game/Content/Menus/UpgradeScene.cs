using TrainGame.Engine.Scenes;
using TrainGame.Game.Menus;

namespace TrainGame.Game.Content.Menus;

/// <summary>
/// Builds the scene "Upgrade", the train garage: the nine locomotives standing on one track in
/// a lit shed, the row gliding to bring each in front of the camera, and the panel with the
/// name, the price, the three rating bars, buy, play and back, driven by <see cref="UpgradeTweening"/>.
/// </summary>
public static class UpgradeScene
{
    /// <summary>Coins asked for each locomotive; the first is owned from the start, and the second
    /// costs the first-start balance, so a new player can buy one at once.</summary>
    public static readonly int[] Prices = [0, 1000, 2500, 4000, 5500, 7000, 9000, 11000, 14000];

    /// <summary>Makes the model of locomotive i (0 to 8), its front towards +z and its origin on
    /// the rail line; the composition sets it to the content's prefabs. Unset, the menus use
    /// their own simple models.</summary>
    public static Func<int, World, SceneObject>? LocomotiveModel { get; set; }

    public static void Build(World world)
    {
        var garage = world.Create("Garage").AddComponent<UpgradeTweening>();
        garage.TrainCost = [.. Prices];
        garage.Train = [GarageStage.Build(world)];
        GarageHud.Build(UiKit.Canvas(world, "GarageCanvas"), garage);
    }
}
