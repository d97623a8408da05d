namespace PetHouse.Game.Tests.Sound;

/// <summary>Measurements of rendered sound used by the sound tests.</summary>
static class SignalMeasure
{
    public const int Rate = 44100;

    public static double Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float x in samples) sum += x * (double)x;
        return Math.Sqrt(sum / Math.Max(1, samples.Length));
    }

    /// <summary>
    /// Fundamental frequency by autocorrelation: the first lag whose correlation comes close to the
    /// best one (so a strong harmonic is not taken for the note), refined between samples.
    /// </summary>
    public static double Frequency(ReadOnlySpan<float> samples, double lowest = 50, double highest = 2500)
    {
        int minLag = (int)(Rate / highest), maxLag = (int)(Rate / lowest);
        var correlation = new double[maxLag + 2];
        double best = 0;
        for (int lag = minLag; lag <= maxLag + 1; lag++)
        {
            double sum = 0, energy = 0;
            for (int i = 0; i + lag < samples.Length; i++)
            {
                sum += samples[i] * (double)samples[i + lag];
                energy += samples[i] * (double)samples[i] + samples[i + lag] * (double)samples[i + lag];
            }
            correlation[lag] = energy > 0 ? 2 * sum / energy : 0;
            best = Math.Max(best, correlation[lag]);
        }
        for (int lag = minLag + 1; lag <= maxLag; lag++)
        {
            double c = correlation[lag];
            if (c < 0.9 * best || c < correlation[lag - 1] || c < correlation[lag + 1]) continue;
            double a = correlation[lag - 1], b = correlation[lag + 1];
            double shift = 0.5 * (a - b) / (a - 2 * c + b);
            return Rate / (lag + shift);
        }
        return 0;
    }
}
