/*
 * Drives iterators as cooperative routines, each a stack whose top is the iterator now being
 * stepped. Start and Resume hand a sequence to Advance, which steps it until SetWait records a
 * wait on the sequence itself; Ready later tests that record against GameTime. Stopping sets only
 * IsFinished, and entries leave the shared list only at the end of Resume, so code run from inside
 * a pass can start or stop sequences without shifting indexes. GameTime.BeginFrame has to come
 * before a frame's passes, since waits compare with its counters.
 */
using System.Collections;

namespace PetHouse.Engine;

/// <summary>
/// Runs timed sequences. A new sequence runs at once up to its first wait; afterwards sequences resume
/// after the frame updates (end-of-frame waits at the end of the frame). Deactivating or destroying the
/// owner's object stops its sequences.
/// </summary>
public sealed class TimedSequences
{
    private readonly List<Sequence> running = [];
    private readonly GameTime time;
    private readonly SceneHold hold;

    internal TimedSequences(GameTime time, SceneHold hold)
    {
        this.time = time;
        this.hold = hold;
    }

    public int RunningCount => running.Count;

    /// <summary>
    /// For an inactive or destroyed owner the iterator is never stepped and the result is already
    /// finished, so a sequence that yields it goes straight on.
    /// </summary>
    internal Sequence Start(Behaviour owner, string? name, IEnumerator routine)
    {
        var sequence = new Sequence(owner, name, routine);
        if (!owner.SceneObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            sequence.IsFinished = true;
            return sequence;
        }
        // Listed before its first step, so a StopAll called from within that step finds it.
        running.Add(sequence);
        Advance(sequence);
        return sequence;
    }

    /// <summary>
    /// Steps the sequence without consulting Ready or the hold, so its recorded wait is cut short.
    /// </summary>
    internal void Continue(Sequence sequence)
    {
        if (!sequence.IsFinished) Advance(sequence);
    }

    internal void Stop(Behaviour owner, string name)
    {
        foreach (var s in running)
            if (s.Owner == owner && s.Name == name) s.IsFinished = true;
    }

    internal void Stop(Sequence sequence) => sequence.IsFinished = true;

    internal void StopAll(Behaviour owner)
    {
        foreach (var s in running)
            if (s.Owner == owner) s.IsFinished = true;
    }

    /// <summary>Resumes the sequences whose wait (other than end of frame) is over.</summary>
    internal void ResumeAfterUpdates() => Resume(endOfFrame: false);

    internal void ResumeAtEndOfFrame() => Resume(endOfFrame: true);

    private void Resume(bool endOfFrame)
    {
        // Sequences started during the pass land beyond this count; they have already run to their
        // first wait.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var s = running[i];
            // Held sequences keep their wait, and real-time ones may be overdue once the hold
            // ends.
            if (s.IsFinished || (s.Kind == Sequence.WaitKind.EndOfFrame) != endOfFrame || !hold.Runs(s.Owner)) continue;
            if (Ready(s)) Advance(s);
        }
        // A destroyed owner's sequences go now, not when their waits end: they would keep its left scene alive.
        running.RemoveAll(static s => s.IsFinished || s.Owner.IsDestroyed);
    }

    private bool Ready(Sequence s) => s.Kind switch
    {
        Sequence.WaitKind.Frame => time.FrameCount >= s.ResumeFrame,
        Sequence.WaitKind.GameTime => time.GameSeconds >= s.Until,
        Sequence.WaitKind.RealTime => time.RealSeconds >= s.Until,
        Sequence.WaitKind.EndOfFrame => true,
        Sequence.WaitKind.Condition => s.Condition!.Satisfied,
        _ => s.Awaited is null || s.Awaited.IsFinished,
    };

    private void Advance(Sequence s)
    {
        while (!s.IsFinished)
        {
            // Checked before each step, because the previous step may have deactivated or
            // destroyed the owner.
            if (s.Owner.IsDestroyed || !s.Owner.SceneObject.ActiveInHierarchy) { s.IsFinished = true; return; }
            var top = s.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                s.IsFinished = true;
                s.Owner.Report(e);
                return;
            }
            if (!moved)
            {
                // The outer iterator continues in the same call, so finishing a nested one costs
                // no frame.
                s.Stack.Pop();
                if (s.Stack.Count == 0) s.IsFinished = true;
                continue;
            }
            if (SetWait(s, top.Current)) return;
        }
    }

    /// <summary>Records what the sequence waits for; false when it can go on at once (a nested iterator).</summary>
    private bool SetWait(Sequence s, object? yielded)
    {
        s.Awaited = null;
        s.Condition = null;
        switch (yielded)
        {
            case null or Wait.NextFrameWait:
                s.Kind = Sequence.WaitKind.Frame;
                // A wait yielded in frame 10 resumes in frame 11, even if frame 10's pass is still
                // to come.
                s.ResumeFrame = time.FrameCount + 1;
                return true;
            case Wait.GameSeconds g:
                s.Kind = Sequence.WaitKind.GameTime;
                s.Until = time.GameSeconds + g.Duration;
                return true;
            case Wait.RealSecondsWait r:
                s.Kind = Sequence.WaitKind.RealTime;
                s.Until = time.RealSeconds + r.Duration;
                return true;
            case Wait.EndOfFrameWait:
                s.Kind = Sequence.WaitKind.EndOfFrame;
                return true;
            case Wait.Condition c:
                if (c.Satisfied) return false;
                s.Kind = Sequence.WaitKind.Condition;
                s.Condition = c;
                return true;
            case Sequence other:
                if (other.IsFinished) return false;
                s.Kind = Sequence.WaitKind.Other;
                s.Awaited = other;
                return true;
            case IEnumerator nested:
                s.Stack.Push(nested);
                return false;
            default:
                s.Kind = Sequence.WaitKind.Frame;
                s.ResumeFrame = time.FrameCount + 1;
                return true;
        }
    }
}
