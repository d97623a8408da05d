using System.Collections;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;

namespace PetHouse.Game.Widgets;

/// <summary>How a frame animation goes on past its last frame, with the values scenes store.</summary>
public enum SpriteWrapMode
{
    /// <summary>Use the animator's <see cref="SpriteAnimator.DefaultWrapMode"/>.</summary>
    Default = 0,

    /// <summary>Stop on the last frame (also called clamp).</summary>
    Once = 1,
    Loop = 2,

    /// <summary>Forwards, then backwards, without showing the end frames twice in a row.</summary>
    PingPong = 4,

    /// <summary>Stop on the last frame.</summary>
    ClampForever = 8,
}

/// <summary>
/// Plays frame-by-frame sprite animations on the first sprite renderer of its object or children. One
/// frame step runs at a time as a timed sequence: it shows a frame, waits 1 / fps of game time and
/// moves on, until a clamped end leaves the last frame on screen.
/// </summary>
public sealed class SpriteAnimator : Behaviour
{
    /// <summary>One named animation: its frames, their rate and what happens after the last one.</summary>
    public sealed class SpriteAnimation
    {
        public string Name = "";
        public Sprite[] Sprites = [];
        public SpriteWrapMode WrapMode;
        public int Fps = 10;
    }

    public SpriteWrapMode DefaultWrapMode;
    public bool PlayOnStart = true;
    public int PlayOnStartIndex;
    public SpriteAnimation[] Animations = [];

    public int Frame;
    public bool Running;
    public bool ChangingFrame;
    public int LastAnimation;
    public SpriteRenderer? MainSprite;
    public bool Pong;

    private Wait[] frameWaits = [];

    /// <summary>True from a play until a stop or pause, also while a finished animation holds its last frame.</summary>
    public bool IsPlaying => Running;

    /// <summary>Runs once, before the first frame: finds the renderer and plays the start animation when asked to.</summary>
    protected override void OnStart()
    {
        MainSprite = SceneObject.GetBehaviourInChildren<SpriteRenderer>(includeInactive: true);
        if (PlayOnStart) Play(PlayOnStartIndex);
    }

    public void Play() => Play(0);

    /// <summary>Plays the animation with that index; the one already playing is not restarted.</summary>
    public void Play(int animIndex)
    {
        if (animIndex == LastAnimation && Running) return;
        StopAllSequences();
        StartSequence(FrameSteps(animIndex));
    }

    public void Play(string anim) => PlayByName(anim);

    /// <summary>Plays the first animation with that name; nothing when none has it.</summary>
    public void PlayByName(string anim)
    {
        for (var i = 0; i < Animations.Length; i++)
        {
            if (Animations[i].Name != anim) continue;
            Play(i);
            return;
        }
    }

    /// <summary>Stops and rewinds to the first frame.</summary>
    public void Stop()
    {
        StopAllSequences();
        Pong = false;
        ChangingFrame = false;
        Running = false;
        Frame = 0;
    }

    /// <summary>Stops and keeps the frame, so playing the same animation again goes on from it.</summary>
    public void Pause()
    {
        StopAllSequences();
        Running = false;
        ChangingFrame = false;
        Pong = false;
    }

    /// <summary>The name of the animation last started.</summary>
    public string Playing() => LastAnimation >= 0 && LastAnimation < Animations.Length ? Animations[LastAnimation].Name : "";

    public int GetAnimationIndex(string requestedAnimationName)
    {
        for (var i = 0; i < Animations.Length; i++)
            if (Animations[i].Name == requestedAnimationName) return i;
        Log.Error($"No animation \"{requestedAnimationName}\" found.");
        return -1;
    }

    public string GetAnimationName(int requestedAnimationIndex)
    {
        if (requestedAnimationIndex >= 0 && requestedAnimationIndex < Animations.Length) return Animations[requestedAnimationIndex].Name;
        Log.Error("Requested index is out of range");
        return "";
    }

    /// <summary>Shows one frame of the animation and moves on by one, ignoring its rate and wrap mode.</summary>
    public void EditorPlay(int animIndex)
    {
        if (animIndex != LastAnimation)
        {
            LastAnimation = animIndex;
            Frame = 0;
        }
        else if (ChangingFrame) return;
        Running = true;
        var sprites = Animations[animIndex].Sprites;
        if (Frame >= sprites.Length || Frame < 0) Frame = 0;
        Show(sprites[Frame]);
        Frame++;
    }

    /// <summary>The frame steps of one animation, one after another, until a clamped end.</summary>
    private IEnumerator FrameSteps(int i)
    {
        var animation = Animations[i];
        var mode = animation.WrapMode == SpriteWrapMode.Default ? DefaultWrapMode : animation.WrapMode;
        var wait = FrameWait(i);
        while (true)
        {
            if (i != LastAnimation)
            {
                // A ping-pong left running backwards must not turn the new animation round.
                LastAnimation = i;
                ChangingFrame = false;
                Frame = 0;
                Pong = false;
            }
            else if (ChangingFrame) yield break;
            ChangingFrame = true;
            Running = true;
            var last = animation.Sprites.Length - 1;
            var goOn = true;
            if (!Pong && Frame > last || Pong && Frame < 0)
            {
                switch (mode)
                {
                    case SpriteWrapMode.Loop:
                        Frame = 0;
                        break;
                    case SpriteWrapMode.PingPong when !Pong:
                        Frame = Math.Max(last - 1, 0);
                        Pong = true;
                        break;
                    case SpriteWrapMode.PingPong:
                        Frame = Math.Min(1, last);
                        Pong = false;
                        break;
                    default:
                        Frame = last;
                        goOn = false;
                        break;
                }
            }
            Show(animation.Sprites[Frame]);
            yield return wait;
            ChangingFrame = false;
            Frame += Pong ? -1 : 1;
            if (!goOn) yield break;
        }
    }

    private Wait FrameWait(int i)
    {
        if (frameWaits.Length != Animations.Length) frameWaits = new Wait[Animations.Length];
        return frameWaits[i] ??= Wait.Seconds(1f / Math.Max(1, Animations[i].Fps));
    }

    private void Show(Sprite sprite)
    {
        if (MainSprite is not null) MainSprite.Sprite = sprite;
    }
}
