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
        var left = Process(buffer.Left, buffer.Right, buffer.IsLoop, 0, wet, roomSize, damping);
        var right = Process(buffer.Left, buffer.Right, buffer.IsLoop, Spread, wet, roomSize, damping);
        left.CopyTo(buffer.Left, 0);
        right.CopyTo(buffer.Right, 0);
    }

    static float[] Process(float[] left, float[] right, bool loop, int spread, float wet, float room, float damp)
    {
        int frames = left.Length;
        var combs = CombDelays.Select(d => new Comb(d + spread, room, damp)).ToArray();
        var allPasses = AllPassDelays.Select(d => new AllPass(d + spread)).ToArray();
        var output = new float[frames];
        int passes = loop ? 2 : 1;
        for (int pass = 0; pass < passes; pass++)
        {
            for (int i = 0; i < frames; i++)
            {
                float input = (left[i] + right[i]) * 0.5f * 0.1f;
                float sum = 0;
                foreach (var comb in combs) sum += comb.Tick(input);
                foreach (var allPass in allPasses) sum = allPass.Tick(sum);
                if (pass == passes - 1) output[i] = (spread == 0 ? left[i] : right[i]) + wet * sum;
            }
        }
        return output;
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
