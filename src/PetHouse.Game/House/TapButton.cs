using PetHouse.Engine;
using PetHouse.Engine.Ui;

namespace PetHouse.Game.House;

/// <summary>
/// Makes a prop of the room work as a button: a tap on its collider clicks the prop's own button,
/// which answers only while it is pressable (the bedroom's bonus coin is collected this way).
/// </summary>
public sealed class TapButton : Behaviour
{
    /// <summary>Runs in the frame a tap lands on this prop's collider.</summary>
    protected override void OnPointerDown()
    {
        if (HouseFlags.Of(World).PanelOpen) return;
        GetBehaviour<Button>()?.Click();
    }
}
