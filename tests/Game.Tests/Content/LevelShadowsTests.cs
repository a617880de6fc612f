/*
 * Loads the level 10 plan into a LevelWorld and checks the shadow role of its mesh renderers,
 * picked out by scene path or name, along with the translucency and cull distance of the blob
 * patches.
 */
using TrainGame.Engine.Rendering;
using TrainGame.Game.Content.Levels;
using TrainGame.Game.Tests.Content.Fixtures;

namespace TrainGame.Game.Tests.Content;

public class LevelShadowsTests
{
    [Fact]
    public void The_train_stations_and_standing_scenery_cast_shadows_and_carry_soft_patches_for_low_detail()
    {
        using var level = new LevelWorld(Path.Combine(LevelScenes.PlanFolder, "level10.json"), "Level10", 10);
        var world = level.World;
        var renderers = world.FindAll<MeshRenderer>().ToList();
        // The added slash stops a sibling such as EngineShed from counting as part of Engine; the
        // equality admits the root object itself.
        bool Under(MeshRenderer r, string root) => r.SceneObject.Path.StartsWith(root + "/", StringComparison.Ordinal) || r.SceneObject.Path == root;

        Assert.All(renderers.Where(r => Under(r, "Engine") && r.Shadow != ShadowRole.Blob), r => Assert.Equal(ShadowRole.Caster, r.Shadow));
        Assert.All(renderers.Where(r => Under(r, "Stations")), r => Assert.Equal(ShadowRole.Caster, r.Shadow));
        var patches = renderers.Where(r => r.Shadow == ShadowRole.Blob).ToList();
        // Assert.All passes on an empty list, so these two Contains checks are what prove that
        // patches exist.
        Assert.Contains(patches, r => Under(r, "Engine"));
        Assert.Contains(patches, r => Under(r, "Scenery"));
        Assert.All(patches, r => Assert.True(r.Material!.Color.A < 1f && r.CullDistance < 1000f, r.SceneObject.Path));
        Assert.All(renderers.Where(r => r.SceneObject.Name.StartsWith("Ground_", StringComparison.Ordinal)), r => Assert.Equal(ShadowRole.None, r.Shadow));
    }
}
