namespace PetHouse.Engine.Animation;

/// <summary>
/// A change from a state (or from any state) to another, taken in the first frame in which every
/// condition holds. The triggers it tests are cleared when it is taken.
/// </summary>
public sealed class ControllerTransition
{
    private enum Test { Set, NotSet, Greater, Less, EqualTo }

    private readonly record struct Condition(ControllerParameter Parameter, Test Test, float Threshold);

    private readonly AnimationController owner;
    private readonly List<Condition> conditions = [];

    internal ControllerTransition(AnimationController owner, ControllerState? from, ControllerState to)
    {
        this.owner = owner;
        From = from;
        To = to;
    }

    /// <summary>The state it leaves, or null for a transition from any state.</summary>
    public ControllerState? From { get; }

    public ControllerState To { get; }

    /// <summary>Normalized time of the state's clip (1 = its end) the state must have reached, or null.</summary>
    public float? ExitTime { get; private set; }

    public ControllerTransition WhenTrigger(string trigger) => Add(trigger, Test.Set, 0, ParameterKind.Trigger);
    public ControllerTransition WhenTrue(string boolean) => Add(boolean, Test.Set, 0, ParameterKind.Bool);
    public ControllerTransition WhenFalse(string boolean) => Add(boolean, Test.NotSet, 0, ParameterKind.Bool);
    public ControllerTransition WhenGreater(string number, float threshold) => Add(number, Test.Greater, threshold, null);
    public ControllerTransition WhenLess(string number, float threshold) => Add(number, Test.Less, threshold, null);
    public ControllerTransition WhenEquals(string integer, int value) => Add(integer, Test.EqualTo, value, ParameterKind.Int);

    /// <summary>Waits until the clip has played to <paramref name="normalizedTime"/> (1: until it has finished).</summary>
    public ControllerTransition AfterExitTime(float normalizedTime = 1f)
    {
        ExitTime = normalizedTime;
        return this;
    }

    internal bool Holds(double normalizedTime)
    {
        if (ExitTime is { } exit && normalizedTime < exit - 1e-6) return false;
        foreach (var c in conditions)
        {
            var v = c.Parameter.Value;
            var ok = c.Test switch
            {
                Test.Set => v != 0,
                Test.NotSet => v == 0,
                Test.Greater => v > c.Threshold,
                Test.Less => v < c.Threshold,
                _ => v == c.Threshold,
            };
            if (!ok) return false;
        }
        return true;
    }

    internal void ConsumeTriggers()
    {
        foreach (var c in conditions)
            if (c.Parameter.Kind == ParameterKind.Trigger) c.Parameter.Value = 0;
    }

    private ControllerTransition Add(string name, Test test, float threshold, ParameterKind? kind)
    {
        var p = owner.FindParameter(name)
            ?? throw new ArgumentException($"The animation controller has no parameter \"{name}\"; add it before the transitions.");
        var fits = kind is { } k ? p.Kind == k : p.Kind is ParameterKind.Float or ParameterKind.Int;
        if (!fits) throw new ArgumentException($"The parameter \"{name}\" is a {p.Kind} and cannot be tested that way.");
        conditions.Add(new Condition(p, test, threshold));
        return this;
    }
}
