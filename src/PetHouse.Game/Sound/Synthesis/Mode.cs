namespace PetHouse.Game.Sound.Synthesis;

/// <summary>One ringing partial of a struck body: frequency ratio to the note, level and decay time.</summary>
public readonly record struct Mode(double Ratio, double Gain, double Decay);
