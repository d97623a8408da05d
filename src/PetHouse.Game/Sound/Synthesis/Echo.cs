namespace PetHouse.Game.Sound.Synthesis;

/// <summary>A ping-pong echo; on a looping buffer the echoes wrap round the seam.</summary>
public static class Echo
{
    public static void Apply(SoundBuffer buffer, double delaySeconds, float feedback = 0.35f, float wet = 0.3f, int repeats = 4)
    {
        var mono = buffer.Mono();
        float gain = wet;
        for (int r = 1; r <= repeats; r++)
        {
            buffer.Mix(mono, delaySeconds * r, gain, r % 2 == 1 ? -0.7f : 0.7f);
            gain *= feedback;
        }
        buffer.Performance.Echo(delaySeconds, feedback, wet, repeats);
    }
}
