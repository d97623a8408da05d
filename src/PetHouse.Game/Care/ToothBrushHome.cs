using PetHouse.Engine;
using PetHouse.Game.House;

namespace PetHouse.Game.Care;

/// <summary>Gives the toothbrush its resting place for the view shown: by the sink, or inside the shower.</summary>
public sealed class ToothBrushHome(ObjectMotion brush) : Behaviour
{
    /// <summary>Moves the toothbrush home for the current view; the bathroom's view switch calls it.</summary>
    public void MoveHome()
    {
        var inShower = World.SceneServices.Find<PetController>()?.IsShowerOn == true;
        var home = inShower ? brush.BrushPositionInShower : brush.BrushPositionInBathRoom;
        brush.Transform.Position = home;
        brush.OriginalPosition = home;
    }
}
