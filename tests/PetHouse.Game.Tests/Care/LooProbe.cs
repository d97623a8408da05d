using PetHouse.Engine;
using PetHouse.Game.House;

namespace PetHouse.Game.Tests.Care;

/// <summary>
/// Stands beside the pet's controller and answers its "Loo" message as the toilet visit does: it
/// counts the visits and puts the pet on the toilet.
/// </summary>
public sealed class LooProbe : Behaviour
{
    public int Visits { get; private set; }

    public void Loo()
    {
        Visits++;
        AnimationHandler._instance!.isInLoo = true;
    }
}
