using System.Collections;

namespace PetHouse.Engine;

/// <summary>One run of a timed sequence: an iterator that yields <see cref="Wait"/>s, run on its behaviour.</summary>
public sealed class Sequence
{
    internal enum WaitKind { Frame, GameTime, RealTime, EndOfFrame, Condition, Other }

    internal readonly Stack<IEnumerator> Stack = new();
    internal WaitKind Kind;
    internal double Until;
    internal Wait.Condition? Condition;
    internal Sequence? Awaited;
    internal long ResumeFrame;

    internal Sequence(Behaviour owner, string? name, IEnumerator routine)
    {
        Owner = owner;
        Name = name;
        Stack.Push(routine);
    }

    public Behaviour Owner { get; }

    /// <summary>The method name it was started by, or null when started from an iterator.</summary>
    public string? Name { get; }

    public bool IsFinished { get; internal set; }
}
