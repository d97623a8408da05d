namespace PetHouse.Engine.Tweening;

/// <summary>How a repeating tween starts its next pass.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start value.</summary>
    Restart,

    /// <summary>Runs back to the start value, then forth again.</summary>
    Yoyo,
}
