namespace PetHouse.Game.Sound.Synthesis;

/// <summary>A one-pole smoothing filter; its high pass is the input minus the low pass.</summary>
public struct OnePole
{
    float coefficient;
    float state;

    public OnePole(double cutoff) : this() => SetCutoff(cutoff);

    public void SetCutoff(double cutoff)
    {
        double hz = Math.Clamp(cutoff, 1, Osc.SampleRate * 0.45);
        coefficient = (float)(1 - Math.Exp(-2 * Math.PI * hz / Osc.SampleRate));
    }

    public float LowPass(float x)
    {
        state += coefficient * (x - state);
        return state;
    }

    public float HighPass(float x) => x - LowPass(x);
}
