namespace PetHouse.Engine.Animation;

/// <summary>What a clip does when its play time passes its length.</summary>
public enum WrapMode
{
    /// <summary>Plays to the end, applies the end pose and stops.</summary>
    Once,

    /// <summary>Starts again from the beginning.</summary>
    Loop,

    /// <summary>Plays backwards to the beginning, then forwards again.</summary>
    PingPong,

    /// <summary>Holds the end pose and keeps playing.</summary>
    ClampForever,
}
