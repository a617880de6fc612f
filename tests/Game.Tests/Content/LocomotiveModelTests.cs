/*
 * Builds locomotive bodies and freight wagons through ModelBuilder and judges them by mesh data:
 * bounds, vertex count and colours. Locomotives are fetched by index from the Locomotives table,
 * and its Count drives both the theory and the comparison of looks. Bounds turns a model into its
 * extents for the gauge test, while the other tests build their meshes themselves.
 */
using System.Numerics;
using TrainGame.Game.Content.Prefabs;
using TrainGame.Game.Content.Prefabs.Locomotives;
using TrainGame.Game.Content.Prefabs.RollingStock;

namespace TrainGame.Game.Tests.Content;

/// <summary>The nine locomotives: each fits the loading gauge, stands on the rails and differs in
/// shape and colour from every other; the carriers' wagons carry cargo.</summary>
public sealed class LocomotiveModelTests
{
    public static TheoryData<int> Indexes => [.. Enumerable.Range(0, Locomotives.Count)];

    [Theory]
    [MemberData(nameof(Indexes))]
    public void A_locomotive_fits_the_gauge_and_its_own_length(int index)
    {
        var model = Locomotives.Get(index);
        var (min, max) = Bounds(model);
        Assert.InRange(min.X, -1.7f, -1.2f);
        Assert.InRange(max.X, 1.2f, 1.7f);
        Assert.InRange(max.Y, 3.8f, 5.4f);
        Assert.InRange(max.Z, -0.2f, 0.6f);
        // The body runs back along negative Z from a front near zero, so a model 12 long must end
        // between -11.4 and -12.2.
        Assert.InRange(-min.Z, model.Length - 0.6f, model.Length + 0.2f);
        // Axles are positive distances, each kept a wheel radius inside both ends; CabZ below is a
        // signed Z, hence its negative range.
        Assert.All(model.Axles, a => Assert.InRange(a, model.Wheels.Radius, model.Length - model.Wheels.Radius));
        Assert.InRange(model.CabZ, -model.Length, 0f);
    }

    [Fact]
    public void No_two_locomotives_look_alike()
    {
        var looks = Enumerable.Range(0, Locomotives.Count).Select(i =>
        {
            var model = Locomotives.Get(i);
            var m = new ModelBuilder();
            model.BuildBody(m);
            var mesh = m.BuildOne("body");
            // Sorting before Take makes the six colours independent of the order in which the
            // body's vertices were added.
            var colours = mesh.Colors!.Distinct().OrderBy(c => c.R).ThenBy(c => c.G).ThenBy(c => c.B).Take(6);
            return $"{mesh.Positions.Length}:{model.Length}:{string.Join(",", colours)}";
        }).ToList();
        Assert.Equal(looks.Count, looks.Distinct().Count());
    }

    [Fact]
    public void The_carriers_are_three_five_and_six_each_with_its_own_cargo()
    {
        Assert.Equal([3, 5, 6], Enumerable.Range(0, Locomotives.Count).Where(i => Locomotives.Get(i).IsCarrier));
        var cargo = new[] { 3, 5, 6 }.Select(i => Locomotives.Get(i).Cargo).ToList();
        Assert.Equal(3, cargo.Distinct().Count());
        foreach (int i in new[] { 3, 5, 6 })
        {
            var model = Locomotives.Get(i);
            var wagon = FreightWagon.Build(model.Cargo, model.Livery, seed: 1).BuildOne("wagon");
            // The load rises above the wagon's floor at 1.65.
            Assert.True(wagon.BoundsMax.Y > 3.2f, $"{model.Title}'s wagon is empty");
        }
    }

    static (Vector3 Min, Vector3 Max) Bounds(LocomotiveModel model)
    {
        var m = new ModelBuilder();
        model.BuildBody(m);
        var mesh = m.BuildOne(model.Title);
        return (mesh.BoundsMin, mesh.BoundsMax);
    }
}
