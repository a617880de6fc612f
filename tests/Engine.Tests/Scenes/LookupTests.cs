/*
 * Checks how a World finds objects by name, tag and component type, and how Instantiate copies a
 * template. Lookups must follow the current state, so tests deactivate and rename objects between
 * calls. The copy test uses Marker, whose fields refer to objects inside and outside the template.
 */
using System.Numerics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Tests.Scenes;

public class LookupTests
{
    sealed class Marker : Component
    {
        /// <summary>
        /// The fields cover three kinds of reference that a copy must handle: a single object, an
        /// array of transforms, and the component itself.
        /// </summary>
        public SceneObject? Other;
        public Transform[] Parts = [];
        public Marker? Self;
    }

    [Fact]
    public void Find_and_find_with_tag_give_the_first_active_match_including_survivors()
    {
        var world = TestWorld.Create();
        var survivor = world.Create("Profile");
        survivor.Tag = "Player";
        world.DontDestroyOnLoad(survivor);
        var later = world.Create("Profile");
        later.Tag = "Player";

        Assert.Same(survivor, world.Find("Profile"));
        Assert.Same(survivor, world.FindWithTag("Player"));

        // Inactive objects are passed over, so the second object of the same name and tag becomes
        // the match.
        survivor.SetActive(false);
        Assert.Same(later, world.Find("Profile"));
        // A new name counts at once: the old one must stop matching and the new one must match
        // without a frame in between.
        later.Name = "Renamed";
        Assert.Null(world.Find("Profile"));
        Assert.Same(later, world.Find("Renamed"));
        Assert.Null(world.FindWithTag("Nobody"));
    }

    [Fact]
    public void Copies_of_a_template_redirect_internal_references_and_share_outside_ones()
    {
        var world = TestWorld.Create();
        var outside = world.Create("Outside");
        var template = world.Create("Carriage", new Vector3(1, 2, 3));
        var wheel = world.Create("Wheel", template.Transform);
        var marker = template.AddComponent<Marker>();
        marker.Other = outside;
        marker.Parts = [wheel.Transform];
        marker.Self = marker;

        var copy = world.Instantiate(template, new Vector3(10, 0, 0), Quaternion.Identity);
        var copied = copy.GetComponent<Marker>()!;

        Assert.Equal("Carriage(Clone)", copy.Name);
        Assert.Equal(new Vector3(10, 0, 0), copy.Transform.Position);
        Assert.Same(outside, copied.Other);
        // Wheel belongs to the template, so the copy must point at its own wheel. The array must
        // be new too, or redirecting its element would alter the template's.
        Assert.Same(copy.Transform.GetChild(0), copied.Parts[0]);
        Assert.NotSame(marker.Parts, copied.Parts);
        Assert.Same(copied, copied.Self);
        Assert.Same(wheel.Transform, marker.Parts[0]);
    }

    [Fact]
    public void First_component_of_a_type_is_found_in_hierarchy_order()
    {
        var world = TestWorld.Create();
        var a = world.Create("A");
        // Deep is a child of the first root, so only a walk that goes down before going on to B
        // meets it first.
        var deep = world.Create("Deep", a.Transform).AddComponent<Marker>();
        world.Create("B").AddComponent<Marker>();
        Assert.Same(deep, world.FindFirst<Marker>());
        Assert.Equal(2, world.FindAll<Marker>().Count);
    }
}
