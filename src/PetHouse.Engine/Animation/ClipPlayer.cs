using PetHouse.Engine.Rendering;

namespace PetHouse.Engine.Animation;

/// <summary>The component whose clip players fire events; its serial changes whenever it starts another play.</summary>
internal interface IClipHost
{
    int PlaySerial { get; }
}

/// <summary>
/// One clip played on one object tree: the play time, the objects the clip's paths lead to, sampling
/// and the events crossed by each step. Shared by the animation component and the controller.
/// </summary>
internal sealed class ClipPlayer(AnimationClip clip)
{
    private readonly Transform?[] curveTargets = new Transform?[clip.Curves.Count];
    private readonly Renderer?[] colorTargets = new Renderer?[clip.Curves.Count];
    private readonly SpriteRenderer?[] spriteTargets = new SpriteRenderer?[clip.Sprites.Count];
    private readonly SceneObject?[] activeTargets = new SceneObject?[clip.Actives.Count];
    private bool fresh;
    private bool warnedMissing;

    public AnimationClip Clip { get; } = clip;

    /// <summary>Clip seconds played since the start, across passes.</summary>
    public double Time { get; set; }

    /// <summary>True once a <see cref="WrapMode.Once"/> clip has played to its end.</summary>
    public bool Finished => Clip.WrapMode == WrapMode.Once && Time >= Clip.Length;

    public double NormalizedTime => Clip.Length > 0 ? Time / Clip.Length : double.PositiveInfinity;

    /// <summary>Starts from time 0: the next step finds the clip's objects, samples time 0 and fires the events at 0.</summary>
    public void Begin()
    {
        Time = 0;
        fresh = true;
    }

    /// <summary>
    /// Advances by <paramref name="delta"/> clip seconds (not in the first step after <see cref="Begin"/>),
    /// applies the pose and then fires the crossed events on <paramref name="root"/>. Stops firing when an
    /// event makes the host start another play or destroys the object.
    /// </summary>
    public void Step(SceneObject root, IClipHost host, float delta)
    {
        var from = fresh ? -1e-9 : Time;
        if (fresh) Bind(root);
        else Time += Math.Max(0f, delta);
        fresh = false;
        Sample(SampleTime(Time));
        FireEvents(root, host, from, Time);
    }

    private float SampleTime(double time)
    {
        var length = Clip.Length;
        if (length <= 0) return 0;
        switch (Clip.WrapMode)
        {
            case WrapMode.Loop:
                return (float)(time % length);
            case WrapMode.PingPong:
                var m = time % (2 * length);
                return (float)(m <= length ? m : 2 * length - m);
            default:
                return (float)Math.Min(time, length);
        }
    }

    private void FireEvents(SceneObject root, IClipHost host, double from, double to)
    {
        var events = Clip.Events;
        if (events.Count == 0 || to <= from) return;
        var length = (double)Clip.Length;
        var repeats = Clip.WrapMode is WrapMode.Loop or WrapMode.PingPong && length > 0;
        if (!repeats) to = Math.Min(to, length);
        var firstPass = repeats ? Math.Max(0, (long)Math.Floor(from / length) - 1) : 0;
        var lastPass = repeats ? (long)Math.Floor(to / length) : 0;
        var serial = host.PlaySerial;
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            var backwards = Clip.WrapMode == WrapMode.PingPong && pass % 2 == 1;
            for (var k = 0; k < events.Count; k++)
            {
                var e = events[backwards ? events.Count - 1 - k : k];
                if (Clip.WrapMode == WrapMode.PingPong && IsTurningPoint(e.Time, pass, backwards)) continue;
                var at = pass * length + (backwards ? length - e.Time : e.Time);
                if (at <= from || at > to) continue;
                root.SendMessage(e.Method, e.Argument);
                if (host.PlaySerial != serial || root.IsDestroyed) return;
            }
        }
    }

    /// <summary>A ping-pong pass starts where the previous one turned; an event there fires only once.</summary>
    private bool IsTurningPoint(float eventTime, long pass, bool backwards) =>
        backwards ? eventTime >= Clip.Length : pass > 0 && eventTime <= 0;

    private void Sample(float t)
    {
        var curves = Clip.Curves;
        for (var i = 0; i < curves.Count; i++)
        {
            var value = curves[i].Curve.Evaluate(t);
            if (colorTargets[i] is { } renderer) ApplyColor(renderer, curves[i].Property, value);
            else if (curveTargets[i] is { } transform) ApplyTransform(transform, curves[i].Property, value);
        }
        var sprites = Clip.Sprites;
        for (var i = 0; i < sprites.Count; i++)
            if (spriteTargets[i] is { } renderer) renderer.Sprite = AnimationClip.StepValue(sprites[i].Keys, t);
        var actives = Clip.Actives;
        for (var i = 0; i < actives.Count; i++)
            activeTargets[i]?.SetActive(AnimationClip.StepValue(actives[i].Keys, t));
    }

    private static void ApplyTransform(Transform t, AnimatedProperty property, float v)
    {
        switch (property)
        {
            case AnimatedProperty.PositionX: t.LocalPosition = t.LocalPosition with { X = v }; break;
            case AnimatedProperty.PositionY: t.LocalPosition = t.LocalPosition with { Y = v }; break;
            case AnimatedProperty.PositionZ: t.LocalPosition = t.LocalPosition with { Z = v }; break;
            case AnimatedProperty.RotationX: t.LocalEulerAngles = t.LocalEulerAngles with { X = v }; break;
            case AnimatedProperty.RotationY: t.LocalEulerAngles = t.LocalEulerAngles with { Y = v }; break;
            case AnimatedProperty.RotationZ: t.LocalEulerAngles = t.LocalEulerAngles with { Z = v }; break;
            case AnimatedProperty.ScaleX: t.LocalScale = t.LocalScale with { X = v }; break;
            case AnimatedProperty.ScaleY: t.LocalScale = t.LocalScale with { Y = v }; break;
            case AnimatedProperty.ScaleZ: t.LocalScale = t.LocalScale with { Z = v }; break;
        }
    }

    private static void ApplyColor(Renderer r, AnimatedProperty property, float v)
    {
        r.Color = property switch
        {
            AnimatedProperty.ColorR => r.Color with { R = v },
            AnimatedProperty.ColorG => r.Color with { G = v },
            AnimatedProperty.ColorB => r.Color with { B = v },
            _ => r.Color with { A = v },
        };
    }

    private static bool IsColor(AnimatedProperty p) => p >= AnimatedProperty.ColorR;

    /// <summary>Finds the objects the clip's paths lead to; tracks whose object is missing are skipped.</summary>
    private void Bind(SceneObject root)
    {
        var missing = false;
        var curves = Clip.Curves;
        for (var i = 0; i < curves.Count; i++)
        {
            var t = Resolve(root.Transform, curves[i].Path);
            var color = IsColor(curves[i].Property);
            curveTargets[i] = color ? null : t;
            colorTargets[i] = color ? t?.SceneObject.GetBehaviour<Renderer>() : null;
            missing |= color ? colorTargets[i] is null : t is null;
        }
        for (var i = 0; i < spriteTargets.Length; i++)
        {
            spriteTargets[i] = Resolve(root.Transform, Clip.Sprites[i].Path)?.SceneObject.GetBehaviour<SpriteRenderer>();
            missing |= spriteTargets[i] is null;
        }
        for (var i = 0; i < activeTargets.Length; i++)
        {
            activeTargets[i] = Resolve(root.Transform, Clip.Actives[i].Path)?.SceneObject;
            missing |= activeTargets[i] is null;
        }
        if (!missing || warnedMissing) return;
        warnedMissing = true;
        root.World.Log.Warning($"The clip \"{Clip.Name}\" on \"{root.Name}\" names objects or renderers that are missing; those tracks are skipped.");
    }

    /// <summary>Walks a path of child names without allocating; "" is the root itself.</summary>
    private static Transform? Resolve(Transform root, string path)
    {
        var current = root;
        var rest = path.AsSpan();
        while (rest.Length > 0)
        {
            var slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? [] : rest[(slash + 1)..];
            Transform? next = null;
            for (var i = 0; i < current.ChildCount; i++)
            {
                var child = current.GetChild(i);
                if (part.SequenceEqual(child.SceneObject.Name)) { next = child; break; }
            }
            if (next is null) return null;
            current = next;
        }
        return current;
    }
}
