namespace PetHouse.Game.Sound.Synthesis;

/// <summary>
/// A turntable scratch: a recorded sound read back and forth by a moving hand. The read speed
/// sets both the pitch and (through a tracking low pass) the brightness; a still record is silent.
/// </summary>
public static class Scratch
{
    /// <param name="record">the sound on the record</param>
    /// <param name="strokes">number of forward-and-back strokes</param>
    /// <param name="seconds">time for all strokes</param>
    /// <param name="reach">how far each stroke moves the record, in seconds of the sound</param>
    public static float[] Render(float[] record, int strokes, double seconds, double reach, double offset = 0.05)
    {
        int frames = SoundBuffer.FrameAt(seconds);
        var output = new float[frames];
        var tone = new OnePole(3000);
        double previous = offset * Osc.SampleRate;
        for (int i = 0; i < frames; i++)
        {
            double t = (double)i / frames;
            double stroke = 0.5 - 0.5 * Math.Cos(2 * Math.PI * strokes * t);
            double position = (offset + reach * stroke) * Osc.SampleRate;
            double speed = Math.Abs(position - previous);
            previous = position;
            tone.SetCutoff(200 + 4000 * Math.Min(1.5, speed));
            output[i] = tone.LowPass(Read(record, position)) * (float)Math.Min(1, speed * 1.5);
        }
        return Drums.Ends(output);
    }

    static float Read(float[] record, double position)
    {
        int i = (int)Math.Floor(position);
        if (i < 0 || i + 1 >= record.Length) return 0;
        float k = (float)(position - i);
        return record[i] + (record[i + 1] - record[i]) * k;
    }
}
