/*
 * Builds animals as a small tree of scene objects. Build takes the species' proportions and
 * colours from Shape, creates the root, hangs "Body" from it at leg height, and hangs the head and
 * four legs from "Body" through Part. Torso, Head and Leg each fill a new ModelBuilder in the
 * local space of their own part, with +z forward. The finished meshes are cached by species, so
 * these builders must depend on nothing but the species and its shape. Several measures, such as
 * the neck's top and the hip's height, are worked out in two methods and must stay equal.
 */
using System.Numerics;
using TrainGame.Engine.Animation;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Plans.Events;

namespace TrainGame.Game.Content.Prefabs.Animals;

/// <summary>
/// Four-legged animals built to <see cref="BodyRig.Quadruped"/>, so the ready-made walk, run,
/// idle and death clips move them: the object itself is what movers place and turn; "Body" (at the
/// torso's underside) carries the torso, "Head" and the four legs, each leg pivoting at the hip.
/// Faces +z, feet at the origin. The meshes are made once per species and scene.
/// </summary>
public static class AnimalModels
{
    static readonly Color Horn = Paint.Hex("#E8DFC8"), DarkHorn = Paint.Hex("#3A332C"), Pink = Paint.Hex("#E9A3A0"), Nose = Paint.Hex("#2A2420");

    /// <summary>
    /// AnimalClips reads the same shapes for its stride, bob and fall, so a change here alters the
    /// motion as well as the model. BabyElephant has no arm of its own and takes the last one, as
    /// would a species added without an arm.
    /// </summary>
    public static AnimalShape Shape(AnimalSpecies species) => species switch
    {
        AnimalSpecies.Sheep => new(1.1f, 0.62f, 0.72f, 0.45f, 0.12f, 0.4f, 0.12f, 0.7f, Paint.Hex("#EDE8DC"), Paint.Hex("#2B2520"), Paint.Hex("#2B2520")),
        AnimalSpecies.Cow => new(2.1f, 0.95f, 0.85f, 0.85f, 0.2f, 0.62f, 0.15f, 1.1f, Paint.Hex("#F2EEE6"), Paint.Hex("#E6E0D6"), Paint.Hex("#F2EEE6")),
        AnimalSpecies.Goat => new(1.0f, 0.5f, 0.42f, 0.55f, 0.1f, 0.36f, 0.35f, 0.7f, Paint.Hex("#A67B52"), Paint.Hex("#7A5638"), Paint.Hex("#D9C6A8")),
        AnimalSpecies.Deer => new(1.3f, 0.55f, 0.45f, 0.9f, 0.09f, 0.4f, 0.6f, 0.9f, Paint.Hex("#A86E3C"), Paint.Hex("#8B5A30"), Paint.Hex("#A86E3C")),
        AnimalSpecies.Dog => new(0.85f, 0.38f, 0.32f, 0.42f, 0.09f, 0.34f, 0.22f, 0.5f, Paint.Hex("#8B5A2B"), Paint.Hex("#7A4E25"), Paint.Hex("#6B4423")),
        AnimalSpecies.Buffalo => new(2.2f, 1.1f, 1.0f, 0.75f, 0.24f, 0.7f, 0.05f, 1.2f, Paint.Hex("#2F2A28"), Paint.Hex("#262220"), Paint.Hex("#3A3430")),
        AnimalSpecies.Camel => new(1.9f, 0.85f, 0.75f, 1.35f, 0.16f, 0.5f, 0.95f, 1.3f, Paint.Hex("#C9A46A"), Paint.Hex("#B8935C"), Paint.Hex("#C9A46A")),
        AnimalSpecies.Elephant => new(3.0f, 1.9f, 1.7f, 1.5f, 0.55f, 1.2f, 0f, 1.6f, Paint.Hex("#7F7C7A"), Paint.Hex("#77736F"), Paint.Hex("#7F7C7A")),
        _ => new(1.5f, 0.95f, 0.85f, 0.75f, 0.3f, 0.66f, 0f, 1.0f, Paint.Hex("#8E8A87"), Paint.Hex("#86827F"), Paint.Hex("#8E8A87")),
    };

    /// <summary>An animal of <paramref name="species"/> with its rig, drawn, nothing else attached.</summary>
    public static SceneObject Build(PrefabKit kit, AnimalSpecies species, string name, Vector3 position, Quaternion rotation, Transform? parent)
    {
        var shape = Shape(species);
        var root = kit.Create(name, position, rotation, parent);
        // The species and the part's suffix together tell the meshes apart; two parts under one
        // key would share a mesh.
        string key = $"animal/{species}";
        // Raising the body by the leg length puts the feet at the root's origin. With LegLength 1
        // and BodyHeight 1 the hip is at 1 + 0.2, and a leg of 1.2 reaches down to 0.
        var body = Part(kit, root, "Body", new Vector3(0, shape.LegLength, 0), kit.Cached($"{key}/body", () => Torso(species, shape).Build($"{key}/body")));
        // This pivot must equal neckTop in Torso, or the neck would end away from the head.
        Part(kit, body, "Head", new Vector3(0, shape.BodyHeight * 0.75f + shape.NeckRise, shape.BodyLength / 2),
            kit.Cached($"{key}/head", () => Head(species, shape).Build($"{key}/head")));
        // One mesh serves all four legs, which works because the leg is centred on x and so looks
        // the same on either side.
        var leg = kit.Cached($"{key}/leg", () => Leg(shape).Build($"{key}/leg"));
        // The legs are drawn in from the torso's edges. The outer face of a leg lies at half its
        // thickness beyond x, which leaves it a tenth of the thickness inside the body's side.
        float x = shape.BodyWidth / 2 - shape.LegThickness * 0.6f, z = shape.BodyLength / 2 - shape.LegThickness * 0.9f;
        float hip = shape.BodyHeight * 0.2f;
        foreach (var (legName, at) in (ReadOnlySpan<(string, Vector3)>)[
            ("LegFrontLeft", new(-x, hip, z)), ("LegFrontRight", new(x, hip, z)), ("LegBackLeft", new(-x, hip, -z)), ("LegBackRight", new(x, hip, -z))])
            Part(kit, body, legName, at, leg);
        return root;
    }

    /// <summary>
    /// The part starts unrotated, so its axes agree with its parent's, and the position is local to
    /// that parent. The returned object lets "Body" be the parent of the other parts.
    /// </summary>
    static SceneObject Part(PrefabKit kit, SceneObject parent, string name, Vector3 at, List<Mesh> meshes)
    {
        var part = kit.Create(name, at, Quaternion.Identity, parent.Transform);
        return kit.Show(part, meshes);
    }

    /// <summary>One leg hanging from its hip down to the ground, with a darker hoof.</summary>
    static ModelBuilder Leg(AnimalShape s)
    {
        // The 0.2 here is the same share of the body's height as the hip in Build; changing only
        // one would sink the feet or lift them off the ground.
        float length = s.LegLength + s.BodyHeight * 0.2f, t = s.LegThickness;
        // The upper box stops half a thickness above the ground and the hoof fills exactly that
        // gap, so the two meet without overlapping in height.
        return new ModelBuilder()
            .Box(new Vector3(t, length - t * 0.5f, t * 1.05f), new Vector3(0, -(length - t * 0.5f) / 2, 0), s.Legs)
            .Box(new Vector3(t * 1.08f, t * 0.5f, t * 1.15f), new Vector3(0, -length + t * 0.25f, t * 0.05f), Paint.Shade(s.Legs, -0.45f));
    }

    /// <summary>
    /// Works in two rounds: the first switch builds the bulk of the body, the second adds what
    /// marks out a species. Height 0 is the underside, so the centre lies at half the body's
    /// height.
    /// </summary>
    static ModelBuilder Torso(AnimalSpecies species, AnimalShape s)
    {
        var m = new ModelBuilder();
        var centre = new Vector3(0, s.BodyHeight / 2, 0);
        var size = new Vector3(s.BodyWidth, s.BodyHeight, s.BodyLength);
        var neckTop = new Vector3(0, s.BodyHeight * 0.75f + s.NeckRise, s.BodyLength / 2);
        switch (species)
        {
            // Sheep get neither Neck nor Tail; the second ball of wool fills the space towards the
            // head instead.
            case AnimalSpecies.Sheep:
                m.Sphere(size * new Vector3(1.05f, 1.1f, 1.08f), centre, s.Coat);
                m.Sphere(new Vector3(0.55f, 0.5f, 0.45f), new Vector3(0, s.BodyHeight * 0.75f, s.BodyLength * 0.38f), s.Coat);
                break;
            case AnimalSpecies.Elephant or AnimalSpecies.BabyElephant:
                m.Sphere(size * new Vector3(1.05f, 1.08f, 1.02f), centre + new Vector3(0, 0.05f * s.BodyHeight, 0), s.Coat);
                Tail(m, s, 0.08f * s.BodyHeight, s.BodyHeight * 0.5f);
                break;
            default:
                // The box is shorter and lower than the full body, and the two spheres, set 0.3 of
                // the length before and behind the centre, round off chest and rump.
                m.Box(size * new Vector3(1f, 0.82f, 0.86f), centre, s.Coat);
                m.Sphere(size * new Vector3(1.02f, 1f, 0.45f), centre + new Vector3(0, 0, s.BodyLength * 0.3f), s.Coat);
                m.Sphere(size * new Vector3(1f, 0.96f, 0.42f), centre + new Vector3(0, 0, -s.BodyLength * 0.3f), s.Coat);
                Neck(m, s, neckTop, species == AnimalSpecies.Camel ? 0.3f : 0.6f * s.HeadSize);
                // A negative drop makes the tail point up. For dogs and goats it ends at 0.8 + 0.5
                // = 1.3 body heights, for the others at 0.8 - 0.6 = 0.2.
                Tail(m, s, species == AnimalSpecies.Dog ? 0.06f : 0.05f * s.BodyLength, species is AnimalSpecies.Dog or AnimalSpecies.Goat ? -s.BodyHeight * 0.5f : s.BodyHeight * 0.6f);
                break;
        }
        // There is no default arm, so species without extra marks keep the torso as it is.
        switch (species)
        {
            case AnimalSpecies.Cow:
                var patch = Paint.Hex("#1E1B19");
                // The patches are 2% wider than the body box, so they show outside its sides
                // instead of lying in the same plane.
                m.Box(new Vector3(s.BodyWidth * 1.02f, s.BodyHeight * 0.45f, s.BodyLength * 0.28f), centre + new Vector3(0, 0.12f, s.BodyLength * 0.12f), patch);
                m.Box(new Vector3(s.BodyWidth * 1.02f, s.BodyHeight * 0.35f, s.BodyLength * 0.2f), centre + new Vector3(0, -0.05f, -s.BodyLength * 0.3f), patch);
                m.Sphere(new Vector3(0.35f, 0.25f, 0.4f), new Vector3(0, 0.02f, -s.BodyLength * 0.22f), Pink);
                break;
            case AnimalSpecies.Camel:
                // The hump's centre is at 0.5 + 0.55 = 1.05 body heights, just above the back
                // line, so its lower part sinks into the torso.
                m.Sphere(new Vector3(s.BodyWidth * 0.8f, s.BodyHeight * 0.9f, s.BodyLength * 0.45f), centre + new Vector3(0, s.BodyHeight * 0.55f, -s.BodyLength * 0.05f), s.Coat);
                break;
            case AnimalSpecies.Buffalo:
                m.Sphere(new Vector3(s.BodyWidth * 0.9f, s.BodyHeight * 0.6f, s.BodyLength * 0.4f), centre + new Vector3(0, s.BodyHeight * 0.4f, s.BodyLength * 0.22f), s.Coat);
                break;
            case AnimalSpecies.Deer:
                // Half the patch's depth of 0.06 is added to the offset, so it begins at the
                // body's rear line and stands out behind it.
                m.Box(new Vector3(s.BodyWidth * 0.5f, s.BodyHeight * 0.4f, 0.06f), centre + new Vector3(0, s.BodyHeight * 0.1f, -s.BodyLength / 2 - 0.03f), Paint.SignWhite);
                break;
        }
        return m;
    }

    static void Neck(ModelBuilder m, AnimalShape s, Vector3 top, float thickness)
    {
        // The neck starts inside the chest and ends a tenth of the head's size below the pivot,
        // within the skull, so neither end shows a gap.
        var from = new Vector3(0, s.BodyHeight * 0.6f, s.BodyLength * 0.36f);
        Scenery.LineSide.Bar(m, from, top + new Vector3(0, -s.HeadSize * 0.1f, 0), thickness, s.Coat);
    }

    static void Tail(ModelBuilder m, AnimalShape s, float thickness, float drop)
    {
        var from = new Vector3(0, s.BodyHeight * 0.8f, -s.BodyLength / 2);
        // The absolute value makes the tail lean backwards whether it hangs or rises: a drop of 1
        // goes 1 down and 0.4 back, a drop of -1 goes 1 up and 0.4 back.
        var to = from + new Vector3(0, -drop, -Math.Abs(drop) * 0.35f - 0.05f);
        Scenery.LineSide.Bar(m, from, to, MathF.Max(thickness, 0.04f), Paint.Shade(s.Coat, -0.2f));
    }

    /// <summary>The head, built forward from its pivot at the top of the neck.</summary>
    static ModelBuilder Head(AnimalSpecies species, AnimalShape s)
    {
        var m = new ModelBuilder();
        float h = s.HeadSize;
        // With a depth of 0.95 the default skull runs from -0.125 to 0.825 head sizes, so its back
        // covers the pivot where the neck arrives.
        var skull = new Vector3(0, 0, h * 0.35f);
        switch (species)
        {
            case AnimalSpecies.Elephant or AnimalSpecies.BabyElephant:
                m.Sphere(new Vector3(h * 0.95f, h * 1.05f, h * 0.9f), new Vector3(0, 0, h * 0.2f), s.Face);
                // The side of -1 or 1 mirrors the place and also flips the turn, so the ears open
                // symmetrically.
                foreach (float side in (ReadOnlySpan<float>)[-1, 1])
                    m.Box(new Vector3(0.08f * h, h * 0.95f, h * 0.8f), new Vector3(side * h * 0.55f, -0.02f * h, 0), Paint.Shade(s.Face, -0.08f), new Vector3(0, side * 25, 0));
                // The trunk hangs in three pieces curling slightly forward at its tip.
                Scenery.LineSide.Bar(m, new Vector3(0, -h * 0.1f, h * 0.55f), new Vector3(0, -h * 0.6f, h * 0.7f), h * 0.26f, s.Face);
                // Each trunk piece starts at the point where the one before ended and is thinner
                // than it (0.26, 0.2, 0.15), so a moved joint must be changed in both calls.
                Scenery.LineSide.Bar(m, new Vector3(0, -h * 0.6f, h * 0.7f), new Vector3(0, -h * 1.05f, h * 0.72f), h * 0.2f, s.Face);
                Scenery.LineSide.Bar(m, new Vector3(0, -h * 1.05f, h * 0.72f), new Vector3(0, -h * 1.3f, h * 0.85f), h * 0.15f, s.Face);
                m.Sphere(new Vector3(h * 0.12f, h * 0.12f, h * 0.12f), new Vector3(-h * 0.28f, h * 0.12f, h * 0.58f), Nose);
                m.Sphere(new Vector3(h * 0.12f, h * 0.12f, h * 0.12f), new Vector3(h * 0.28f, h * 0.12f, h * 0.58f), Nose);
                // Only the adult gets tusks; the rest of the head is shared with BabyElephant.
                if (species == AnimalSpecies.Elephant)
                    foreach (float side in (ReadOnlySpan<float>)[-1, 1])
                        Scenery.LineSide.Bar(m, new Vector3(side * h * 0.22f, -h * 0.4f, h * 0.6f), new Vector3(side * h * 0.26f, -h * 0.75f, h * 1.05f), h * 0.08f, Horn);
                // Returns early because the elephants' eyes are already made above; going on would
                // add the box eyes as well.
                return m;
            case AnimalSpecies.Sheep:
                m.Box(new Vector3(h * 0.55f, h * 0.6f, h), skull, s.Face);
                Ears(m, h, s.Face, droop: 20);
                break;
            case AnimalSpecies.Dog:
                m.Box(new Vector3(h * 0.6f, h * 0.6f, h * 0.6f), new Vector3(0, 0, h * 0.2f), s.Face);
                // The muzzle starts at 0.45 head sizes, just inside the skull that ends at 0.5,
                // and the nose sticks out beyond the muzzle's front at 0.95.
                m.Box(new Vector3(h * 0.38f, h * 0.34f, h * 0.5f), new Vector3(0, -h * 0.1f, h * 0.7f), s.Coat);
                m.Box(new Vector3(h * 0.16f, h * 0.12f, h * 0.1f), new Vector3(0, -h * 0.02f, h * 0.96f), Nose);
                Ears(m, h, Paint.Shade(s.Face, -0.2f), droop: 60);
                break;
            default:
                m.Box(new Vector3(h * 0.5f, h * 0.55f, h * 0.95f), skull, s.Face);
                // The muzzle is slightly wider than the skull and reaches 0.925 head sizes against
                // the skull's 0.825, so its colour shows at the front and sides.
                m.Box(new Vector3(h * 0.52f, h * 0.35f, h * 0.25f), new Vector3(0, -h * 0.08f, h * 0.8f), species == AnimalSpecies.Cow ? Pink : Paint.Shade(s.Face, -0.25f));
                Ears(m, h, s.Face, droop: 10);
                break;
        }
        // Eyes, so the head reads as a head from the cab.
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
            m.Box(new Vector3(0.04f, h * 0.12f, h * 0.12f), new Vector3(side * h * 0.27f, h * 0.1f, h * 0.45f), Nose);
        // Adds horns, antlers and the goat's beard-like box; species not listed, such as the
        // camel, go on to the return unchanged.
        switch (species)
        {
            case AnimalSpecies.Cow:
                foreach (float side in (ReadOnlySpan<float>)[-1, 1])
                    m.Cone(h * 0.07f, h * 0.3f, new Vector3(side * h * 0.32f, h * 0.38f, h * 0.1f), Horn);
                break;
            case AnimalSpecies.Goat:
                foreach (float side in (ReadOnlySpan<float>)[-1, 1])
                    Scenery.LineSide.Bar(m, new Vector3(side * h * 0.12f, h * 0.25f, h * 0.2f), new Vector3(side * h * 0.2f, h * 0.7f, -h * 0.3f), h * 0.1f, DarkHorn);
                m.Box(new Vector3(h * 0.14f, h * 0.35f, h * 0.12f), new Vector3(0, -h * 0.4f, h * 0.7f), Paint.Shade(s.Face, -0.3f));
                break;
            case AnimalSpecies.Deer:
                foreach (float side in (ReadOnlySpan<float>)[-1, 1])
                {
                    var root = new Vector3(side * h * 0.14f, h * 0.28f, h * 0.15f);
                    var tip = root + new Vector3(side * h * 0.45f, h * 1.1f, -h * 0.2f);
                    Scenery.LineSide.Bar(m, root, tip, 0.05f, Paint.Wood);
                    // The tine branches off 45% of the way from root to tip, so it stays on the
                    // antler if either end is moved. The thicknesses are fixed and don't grow with
                    // the head.
                    Scenery.LineSide.Bar(m, root + (tip - root) * 0.45f, root + (tip - root) * 0.45f + new Vector3(0, h * 0.35f, h * 0.3f), 0.04f, Paint.Wood);
                }
                break;
            case AnimalSpecies.Buffalo:
                foreach (float side in (ReadOnlySpan<float>)[-1, 1])
                {
                    var root = new Vector3(side * h * 0.25f, h * 0.25f, h * 0.15f);
                    // Both bars of the horn use this point, the first running mostly sideways to
                    // it and the second mostly upwards from it, which keeps the horn in one piece.
                    var bend = root + new Vector3(side * h * 0.55f, h * 0.05f, -h * 0.1f);
                    Scenery.LineSide.Bar(m, root, bend, h * 0.14f, DarkHorn);
                    Scenery.LineSide.Bar(m, bend, bend + new Vector3(side * h * 0.1f, h * 0.35f, -h * 0.1f), h * 0.1f, DarkHorn);
                }
                break;
        }
        return m;
    }

    /// <summary>
    /// The tilt takes its sign from the side, so the ears are mirror images; the same sign for both
    /// would raise one and lower the other.
    /// </summary>
    static void Ears(ModelBuilder m, float h, Color color, float droop)
    {
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
            m.Box(new Vector3(h * 0.35f, h * 0.08f, h * 0.18f), new Vector3(side * h * 0.38f, h * 0.15f, h * 0.05f), color, new Vector3(0, 0, -side * droop));
    }
}
