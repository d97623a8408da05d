using PetHouse.Engine;
using PetHouse.Game.House;

namespace PetHouse.Game.Care;

/// <summary>Gives the toothbrush its resting place for the view shown: by the sink, or inside the shower.</summary>
public sealed class ToothBrushFix : Behaviour
{
    public SceneObject? ToothBrush;

    /// <summary>Moves the toothbrush home for the current view; the bathroom's view switch calls it.</summary>
    public void FixToothBrush()
    {
        var motion = ToothBrush?.GetBehaviour<ObjectMotion>();
        if (motion is null) return;
        var home = World.SceneServices.Find<PetController>()?.IsShowerOn == true ? motion.BrushPositionInShower : motion.BrushPositionInBathRoom;
        ToothBrush!.Transform.Position = home;
        motion.OriginalPosition = home;
    }
}
