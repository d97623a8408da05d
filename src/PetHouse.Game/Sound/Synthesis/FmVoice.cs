namespace PetHouse.Game.Sound.Synthesis;

/// <summary>
/// Two-operator FM: a modulator at a ratio of the note bends the phase of a carrier. A decaying
/// index with a non-integer ratio makes bells; a fast-decaying index at ratio 4 makes soft mallets.
/// </summary>
public sealed class FmVoice : IVoice
{
    public double CarrierRatio { get; init; } = 1;
    public double ModulatorRatio { get; init; } = 1.4;
    public double Index { get; init; } = 4;
    /// <summary>Time constant of the index's fall, in seconds.</summary>
    public double IndexDecay { get; init; } = 0.4;
    public double SustainIndex { get; init; }
    public Adsr Amp { get; init; } = new(0.002, 1.2, 0, 0.2);

    public float[] Render(double hz, double gate, float velocity)
    {
        int frames = SoundBuffer.FrameAt(Amp.Length(gate));
        var output = new float[frames];
        double carrierStep = hz * CarrierRatio / Osc.SampleRate;
        double modulatorStep = hz * ModulatorRatio / Osc.SampleRate;
        for (int i = 0; i < frames; i++)
        {
            double t = (double)i / Osc.SampleRate;
            double index = SustainIndex + (Index * velocity - SustainIndex) * Math.Exp(-t / IndexDecay);
            double modulation = index * Math.Sin(2 * Math.PI * modulatorStep * i);
            output[i] = (float)Math.Sin(2 * Math.PI * carrierStep * i + modulation) * Amp.At(t, gate) * velocity;
        }
        return output;
    }
}
