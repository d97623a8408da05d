using PetHouse.Engine;
using PetHouse.Engine.Rendering;

namespace PetHouse.Game.Widgets;

/// <summary>Raises its object's renderer to sorting order 4 within its layer.</summary>
public sealed class Sorting : Behaviour
{
    /// <summary>Runs once, before the first frame.</summary>
    protected override void OnStart()
    {
        if (GetBehaviour<Renderer>() is { } renderer) renderer.SortingOrder = 4;
    }
}
