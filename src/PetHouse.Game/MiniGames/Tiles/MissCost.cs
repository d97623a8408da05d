using PetHouse.Engine;
using PetHouse.Engine.Ui;

namespace PetHouse.Game.MiniGames.Tiles;

/// <summary>
/// In gentle play a wrong tile takes a little time off the clock instead of ending the game: this label
/// under the countdown bar says how much, for a second, so the child sees why the bar dropped.
/// </summary>
public sealed class MissCost : Behaviour
{
    private const float ShowSeconds = 1f;

    public required Text Label { get; init; }

    private double hideAt = double.NegativeInfinity;

    /// <summary>Shows the seconds a wrong tile cost.</summary>
    public void Show(float seconds)
    {
        Label.Value = $"-{seconds:0} s";
        Label.SceneObject.SetActive(true);
        hideAt = Time.GameSeconds + ShowSeconds;
    }

    /// <summary>Every frame: hides the label once its second is up.</summary>
    protected override void OnUpdate()
    {
        if (Label.SceneObject.ActiveSelf && Time.GameSeconds >= hideAt) Label.SceneObject.SetActive(false);
    }
}
