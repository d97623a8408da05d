namespace PetHouse.Game.Sound.Synthesis;

/// <summary>
/// A small room: four damped combs and two all-passes per side, slightly different left and right.
/// A looping buffer is run through twice and the second pass kept, so the room's tail from the end
/// of the loop is already sounding at its start.
/// </summary>
public static class Reverb
{
    static readonly int[] CombDelays = [1116, 1188, 1277, 1356];
    static readonly int[] AllPassDelays = [556, 441];
    const int Spread = 23;

    public static void Apply(SoundBuffer buffer, float wet = 0.2f, float roomSize = 0.75f, float damping = 0.35f)
    {
        buffer.Performance.Reverb = (wet, roomSize, damping);
        var left = new Side(0, roomSize, damping);
        var right = new Side(Spread, roomSize, damping);
        var samples = buffer.Samples;
        int passes = buffer.IsLoop ? 2 : 1;
        for (int pass = 0; pass < passes; pass++)
        {
            bool last = pass == passes - 1;
            // In place: each frame's dry sound is read before the wet one is written over it, and a music
            // loop's copies would be megabytes of garbage.
            for (int i = 0; i < samples.Length; i += 2)
            {
                float input = (samples[i] + samples[i + 1]) * 0.5f * 0.1f;
                float wetLeft = left.Tick(input);
                float wetRight = right.Tick(input);
                if (!last) continue;
                samples[i] += wet * wetLeft;
                samples[i + 1] += wet * wetRight;
            }
        }
    }

    /// <summary>One side's room: its combs summed, then its all-passes in turn.</summary>
    sealed class Side
    {
        readonly Comb[] combs;
        readonly AllPass[] allPasses;

        public Side(int spread, float room, float damp)
        {
            combs = new Comb[CombDelays.Length];
            for (int i = 0; i < combs.Length; i++) combs[i] = new Comb(CombDelays[i] + spread, room, damp);
            allPasses = new AllPass[AllPassDelays.Length];
            for (int i = 0; i < allPasses.Length; i++) allPasses[i] = new AllPass(AllPassDelays[i] + spread);
        }

        public float Tick(float input)
        {
            float sum = 0;
            foreach (var comb in combs) sum += comb.Tick(input);
            foreach (var allPass in allPasses) sum = allPass.Tick(sum);
            return sum;
        }
    }

    sealed class Comb(int delay, float feedback, float damp)
    {
        readonly float[] line = new float[delay];
        int index;
        float store;

        public float Tick(float x)
        {
            float y = line[index];
            store = y * (1 - damp) + store * damp;
            line[index] = x + store * feedback;
            if (++index == line.Length) index = 0;
            return y;
        }
    }

    sealed class AllPass(int delay)
    {
        readonly float[] line = new float[delay];
        int index;

        public float Tick(float x)
        {
            float delayed = line[index];
            line[index] = x + delayed * 0.5f;
            if (++index == line.Length) index = 0;
            return delayed - x;
        }
    }
}
