using NWaves.Filters.BiQuad;

namespace PetHouse.Engine.Audio;

/// <summary>
/// What a phone does to its microphone's sound before an app hears it, for a desktop microphone that
/// does none of it: a high-pass filter takes away rumble and mains hum; a noise-floor tracker learns
/// the room's level; a gate lets through only what stands well above that floor, so a steady fan or
/// hiss comes out as near silence; an automatic gain follows the peaks of speech (never of noise) and
/// raises them to the level the game's loudness check was made for, up to a ceiling; a soft limiter
/// keeps every sample under full scale. The control works in blocks of <see cref="BlockSeconds"/>;
/// gain and gate move smoothly from sample to sample. Processing allocates nothing.
/// </summary>
public sealed class CaptureChain
{
    /// <summary>The most the automatic gain raises the sound: speech peaking at -35 dBFS still reaches the target.</summary>
    public const int CeilingDb = 36;

    /// <summary>The least gain: a microphone that already clips is turned down a little, never muted.</summary>
    public const float LowestGainDb = -6f;

    /// <summary>Where the gain puts the sustained peaks of speech: the level a phone held close delivers.</summary>
    public const float TargetPeakDb = -4f;

    /// <summary>How far above the noise floor a block must be to count as speech.</summary>
    public const float SpeechMarginDb = 12f;

    /// <summary>The length of one control block.</summary>
    public const float BlockSeconds = 0.01f;

    /// <summary>Below speech, rumble and mains hum (50 or 60 Hz) are filtered out.</summary>
    private const double HighPassHz = 100;

    /// <summary>The two stages' quality factors of a fourth-order Butterworth high-pass.</summary>
    private const double FirstStageQ = 0.5412, SecondStageQ = 1.3066;

    /// <summary>How fast the speech level rises to a louder syllable.</summary>
    private const float AttackSeconds = 0.03f;

    /// <summary>How fast the speech level sinks while speech goes on more quietly.</summary>
    private const float SpeechDecayDbPerSecond = 20f;

    /// <summary>How long the speech level is held after speech stops, before it sinks towards the ceiling's gain.</summary>
    private const float SilenceHoldSeconds = 0.5f;

    /// <summary>How fast the gain comes back up in silence, so a quieter speaker or the end of a bang is soon met.</summary>
    private const float SilenceDecayDbPerSecond = 20f;

    /// <summary>Blocks whose peaks must all be loud for a peak to count: a clap or a knock shorter than this moves the gain little.</summary>
    private const int SustainBlocks = 3;

    /// <summary>How much a closed gate lowers the sound.</summary>
    private const float ClosedGateDb = -40f;

    /// <summary>How long the gate stays open after the last speech block, so word endings are not cut.</summary>
    private const float GateHoldSeconds = 0.2f;

    /// <summary>
    /// How long after the device opens again the sound is held down and not measured: where the old
    /// capture and the new one join there is a click, and the high-pass rings on it for a few milliseconds.
    /// </summary>
    private const float SettleSeconds = 0.05f;

    private const float GateOpenSeconds = 0.001f, GateCloseSeconds = 0.03f, GainSmoothingSeconds = 0.01f;

    private readonly BiQuadFilter firstStage, secondStage;
    private readonly NoiseFloorTracker floor = new(BlockSeconds);
    private readonly float[] recentPeaks = new float[SustainBlocks];
    private readonly int blockSize;
    private readonly float gateOpenShare, gateCloseShare, gainShare, closedGate;
    private int blockCount, peakAt, settleLeft;
    private bool blockSettling;
    private float blockSquares, blockPeak;
    private float speechDb = TargetPeakDb - CeilingDb;
    private float sinceSpeech = SilenceHoldSeconds, sinceGateOpen = GateHoldSeconds;
    private float gain, gainTarget, gate, gateTarget;
    private long processed;

    public CaptureChain(int rate)
    {
        if (rate < 1) throw new ArgumentOutOfRangeException(nameof(rate));
        Rate = rate;
        firstStage = new HighPassFilter(HighPassHz / rate, FirstStageQ);
        secondStage = new HighPassFilter(HighPassHz / rate, SecondStageQ);
        blockSize = Math.Max(1, (int)(rate * BlockSeconds));
        gateOpenShare = Share(GateOpenSeconds, rate);
        gateCloseShare = Share(GateCloseSeconds, rate);
        gainShare = Share(GainSmoothingSeconds, rate);
        closedGate = DbToGain(ClosedGateDb);
        gate = gateTarget = closedGate;
        gain = gainTarget = DbToGain(TargetPeakDb - speechDb);
        Array.Fill(recentPeaks, float.NegativeInfinity);
    }

    public int Rate { get; }

    /// <summary>Automatic (the default) or a fixed gain.</summary>
    public MicrophoneSensitivity Sensitivity { get; set; }

    /// <summary>The gain in use, in decibels.</summary>
    public float GainDb => GainToDb(gain);

    /// <summary>The room's level as measured, in dB relative to full scale.</summary>
    public float NoiseFloorDb => floor.Db;

    /// <summary>Seconds of sound processed so far.</summary>
    public double ProcessedSeconds => processed / (double)Rate;

    /// <summary>Tells the chain its device was opened again (a new recording): the room and the speaker are the same, the join is not.</summary>
    public void Restart()
    {
        settleLeft = (int)(SettleSeconds * Rate);
        gate = gateTarget = closedGate;
        sinceGateOpen = GateHoldSeconds;
    }

    /// <summary>Processes captured sound in place.</summary>
    public void Process(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var x = secondStage.Process(firstStage.Process(samples[i]));
            if (settleLeft > 0)
            {
                settleLeft--;
                blockSettling = true;
                gate = closedGate;
            }
            blockSquares += x * x;
            blockPeak = MathF.Max(blockPeak, MathF.Abs(x));
            gain += (gainTarget - gain) * gainShare;
            gate += (gateTarget - gate) * (gateTarget > gate ? gateOpenShare : gateCloseShare);
            samples[i] = SoftLimiter.Apply(x * gain * gate);
            if (++blockCount == blockSize) EndBlock();
        }
        processed += samples.Length;
    }

    /// <summary>Measures the block just ended and sets where gain and gate head for the next one.</summary>
    private void EndBlock()
    {
        if (blockSettling)
        {
            // A block with the join in it tells nothing about the room or the speaker.
            blockSettling = false;
            blockCount = 0;
            blockSquares = blockPeak = 0;
            return;
        }
        var levelDb = PowerToDb(blockSquares / blockCount);
        recentPeaks[peakAt] = GainToDb(blockPeak);
        peakAt = (peakAt + 1) % SustainBlocks;
        blockCount = 0;
        blockSquares = blockPeak = 0;
        // The first block of all only tells the room's level.
        var speech = floor.Started && levelDb > floor.Db + SpeechMarginDb;
        floor.Update(levelDb);
        FollowSpeech(speech);
        OpenOrCloseGate(speech);
        gainTarget = DbToGain(Sensitivity.FixedGainDb ?? Math.Clamp(TargetPeakDb - speechDb, LowestGainDb, CeilingDb));
    }

    private void FollowSpeech(bool speech)
    {
        if (!speech)
        {
            sinceSpeech += BlockSeconds;
            if (sinceSpeech > SilenceHoldSeconds) speechDb -= SilenceDecayDbPerSecond * BlockSeconds;
            speechDb = MathF.Max(speechDb, TargetPeakDb - CeilingDb);
            return;
        }
        sinceSpeech = 0;
        var sustained = float.PositiveInfinity;
        foreach (var p in recentPeaks) sustained = MathF.Min(sustained, p);
        if (sustained > speechDb) speechDb += (sustained - speechDb) * MathF.Min(1f, BlockSeconds / AttackSeconds);
        else speechDb = MathF.Max(sustained, speechDb - SpeechDecayDbPerSecond * BlockSeconds);
        speechDb = MathF.Max(speechDb, TargetPeakDb - CeilingDb);
    }

    private void OpenOrCloseGate(bool speech)
    {
        sinceGateOpen = speech ? 0 : sinceGateOpen + BlockSeconds;
        gateTarget = sinceGateOpen < GateHoldSeconds ? 1f : closedGate;
    }

    private static float Share(float seconds, int rate) => MathF.Min(1f, 1f / (seconds * rate));

    private static float DbToGain(float db) => MathF.Pow(10f, db / 20f);

    private static float GainToDb(float gain) => 20f * MathF.Log10(MathF.Max(gain, 1e-9f));

    private static float PowerToDb(float power) => 10f * MathF.Log10(MathF.Max(power, 1e-18f));
}
