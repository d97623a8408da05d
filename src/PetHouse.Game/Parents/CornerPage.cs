namespace PetHouse.Game.Parents;

/// <summary>The pages of the parents' corner, in the order of its tabs.</summary>
public enum CornerPage { Sound, Play, Privacy, Credits, Help }
