namespace PetHouse.Game.Sound.Synthesis;

/// <summary>A resonance of the filter bank: centre frequency, sharpness and level.</summary>
public readonly record struct Formant(double Hz, double Q, double Gain);
