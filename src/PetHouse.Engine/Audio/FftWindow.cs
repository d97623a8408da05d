namespace PetHouse.Engine.Audio;

/// <summary>The window a spectrum is weighted with before its transform.</summary>
public enum FftWindow
{
    Rectangular,
    Triangle,
    Hamming,
    Hanning,
    Blackman,
    BlackmanHarris,
}
