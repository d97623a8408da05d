using System.Collections;
using PetHouse.Engine;
using PetHouse.Engine.Ui;

namespace PetHouse.Game.House;

/// <summary>
/// The bedroom's sleep-energy bar: while the pet sleeps in the dark it fills from 0 to 100 in 20
/// seconds, then shows the bonus coin whose animation pays the bonus.
/// </summary>
public sealed class SleepEnergy : Behaviour
{
    /// <summary>The bar gains <see cref="StepEnergy"/> every <see cref="StepTime"/> seconds: full after 20 s.</summary>
    public const float StepTime = 0.1f, StepEnergy = 0.5f;

    /// <summary>The bar's value, from 0 to 100.</summary>
    public float Energy { get; private set; }

    public required SceneObject EnergyHolder { get; init; }

    /// <summary>The bar's fill, drawn from its left end: its width (the x scale) is <see cref="Energy"/> / 100.</summary>
    public required Transform EnergyAmount { get; init; }

    public required SceneObject BonusCoin { get; init; }
    public required SceneObject BonusText { get; init; }
    public required Button CollectButton { get; init; }

    /// <summary>Runs once, before the first frame: this becomes the bedroom's bar.</summary>
    protected override void OnStart() => World.SceneServices.Add(this);

    /// <summary>The light went off: the bar shows and fills from empty.</summary>
    public void ActivateEnergyCharger()
    {
        EnergyHolder.SetActive(true);
        SetEnergy(0f);
        StopSequence(nameof(Charger));
        StartSequence(nameof(Charger));
    }

    /// <summary>The light came on: the bar empties and hides, and nothing is paid.</summary>
    public void DeactivateEnergyCharger()
    {
        SetEnergy(0f);
        StopSequence(nameof(Charger));
        BonusCoin.SetActive(false);
        BonusText.SetActive(false);
        EnergyHolder.SetActive(false);
    }

    /// <summary>
    /// Half a point every 0.1 s; exactly 100 shows the bonus coin. Each step waits for its own moment
    /// counted from the start, so frames that end a little late do not add up over the 200 steps.
    /// </summary>
    private IEnumerator Charger()
    {
        var next = Time.GameSeconds;
        while (Energy < 100f)
        {
            next += StepTime;
            yield return Wait.Seconds((float)(next - Time.GameSeconds));
            SetEnergy(Energy + StepEnergy);
        }
        if (Energy == 100f) BonusCoin.SetActive(true);
    }

    private void SetEnergy(float value)
    {
        Energy = value;
        EnergyAmount.LocalScale = EnergyAmount.LocalScale with { X = value / 100f };
    }

    /// <summary>Runs when the object is destroyed: its scene no longer reaches it.</summary>
    protected override void OnDestroyed() => World.SceneServices.Remove(this);
}
