using System.Numerics;
using PetHouse.Engine.Rendering;
using PetHouse.Game.Care;
using Xunit;

namespace PetHouse.Game.Tests.Care;

public sealed class WashingTests
{
    [Fact]
    public void Rubbing_the_sponge_over_the_pet_shows_its_foam_and_soaps_it()
    {
        using var bath = new BathroomFixture();
        Assert.NotEmpty(bath.Blobs);
        Assert.Equal(0, bath.FoamShown);
        bath.DragObject("Sponge", bath.RubOverPet());
        Assert.Equal(bath.Blobs.Count, bath.FoamShown);
        Assert.True(bath.Controller.isSoapOnBody);
    }
}
