namespace PetHouse.Engine.Animation;

public enum ParameterKind { Trigger, Bool, Float, Int }

/// <summary>A named value of an <see cref="AnimationController"/> that its transitions test.</summary>
public sealed class ControllerParameter
{
    internal ControllerParameter(string name, ParameterKind kind, float defaultValue)
    {
        Name = name;
        Kind = kind;
        Default = defaultValue;
        Value = defaultValue;
    }

    public string Name { get; }
    public ParameterKind Kind { get; }

    /// <summary>The value: 0 or 1 for triggers and bools, whole numbers for ints.</summary>
    public float Value { get; internal set; }

    internal float Default { get; }

    internal bool IsSet => Value != 0;
}
