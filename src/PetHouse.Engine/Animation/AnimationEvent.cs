namespace PetHouse.Engine.Animation;

/// <summary>
/// A method called by name on the behaviours of the animated object when the play time crosses
/// <see cref="Time"/>; <see cref="Argument"/> (a string, int or float, or none) is passed to a method
/// that takes one parameter.
/// </summary>
public sealed record AnimationEvent(float Time, string Method, object? Argument);
