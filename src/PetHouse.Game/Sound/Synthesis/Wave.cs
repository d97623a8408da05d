/*
 * Selects the oscillator shape; Shape falls back to Saw, Tone.Render to Sine.
 */
namespace PetHouse.Game.Sound.Synthesis;

public enum Wave { Sine, Triangle, Saw, Square, Pulse }
