/*
 * Builds the trailer holder of each car in the shipped roster and checks its slots without running
 * a scene. Slot 0 stands for no trailer, so it has no children and costs nothing; the slots after
 * it hold the real trailers.
 */
using CargoRoad.Engine.Physics;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Garage;
using CargoRoad.Game.Scenes;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.ContentFiles;
using CargoRoad.Game.Content;

namespace CargoRoad.Game.Tests.Trailers;

public class TrailerHolderTests
{
    public static TheoryData<int> Cars() => [.. Enumerable.Range(0, Roster.Count)];

    private static readonly IReadOnlyList<CarData> Roster = ContentLoader.ParseCars(ShippedContent.Read("cars.json"), "content/cars.json");

    [Theory]
    [MemberData(nameof(Cars))]
    public void Every_car_has_an_empty_slot_then_trailers_that_differ_in_size_and_price(int car)
    {
        var menu = TrailerBuilder.BuildHolder(Roster[car]).Get<TrailerMenu>()!;

        Assert.Equal(car, menu.index);
        // Trailers and prices are parallel arrays matched by slot, so a trailer added without its
        // price would shift or break the pairing.
        Assert.Equal(menu.trailers.Length, menu.Price.Length);
        Assert.Empty(menu.trailers[0].Children);
        Assert.Equal(0, menu.Price[0]);
        var trailers = menu.trailers.Skip(1).ToList();
        Assert.True(trailers.Count >= 2, $"{trailers.Count} trailers");
        // As many distinct values as trailers means that no two share a price; the next check does
        // the same for length, using the roster's data.
        Assert.Equal(trailers.Count, menu.Price.Skip(1).Distinct().Count());
        Assert.Equal(trailers.Count, Roster[car].Trailers.Select(t => t.Length).Distinct().Count());
        Assert.All(trailers, trailer =>
        {
            // Trailers leave the builder inactive, so showing the chosen one is a separate step.
            Assert.False(trailer.ActiveSelf);
            Assert.NotNull(trailer.Get<HingeJoint>());
            Assert.NotNull(trailer.Get<JointTrailer>());
            var load = Assert.Single(trailer.Children, c => c.Tag == Tags.TrailerLoad);
            Assert.NotNull(load.Get<TrailerValue>());
        });
    }
}
