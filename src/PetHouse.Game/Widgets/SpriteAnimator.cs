using System.Collections;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;

namespace PetHouse.Game.Widgets;

/// <summary>How a frame animation goes on past its last frame, with the values scenes store.</summary>
public enum SpriteWrapMode
{
    /// <summary>Use the animator's <see cref="SpriteAnimator.defaultWrapMode"/>.</summary>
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
        public string animName = "";
        public Sprite[] sprites = [];
        public SpriteWrapMode wrapMode;
        public int fps = 10;
    }

    public SpriteWrapMode defaultWrapMode;
    public bool bPlayOnStart = true;
    public int iPlayOnStartIndex;
    public SpriteAnimation[] animList = [];

    public int iFrame;
    public bool bPlaying;
    public bool bChangingFrame;
    public int iLastAnimation;
    public SpriteRenderer? mainsprite;
    public bool pong;

    private Wait[] frameWaits = [];

    /// <summary>True from a play until a stop or pause, also while a finished animation holds its last frame.</summary>
    public bool isPlaying => bPlaying;

    /// <summary>Runs once, before the first frame: finds the renderer and plays the start animation when asked to.</summary>
    protected override void OnStart()
    {
        mainsprite = SceneObject.GetBehaviourInChildren<SpriteRenderer>(includeInactive: true);
        if (bPlayOnStart) Play(iPlayOnStartIndex);
    }

    public void Play() => Play(0);

    /// <summary>Plays the animation with that index; the one already playing is not restarted.</summary>
    public void Play(int animIndex)
    {
        if (animIndex == iLastAnimation && bPlaying) return;
        StopAllSequences();
        StartSequence(FrameSteps(animIndex));
    }

    public void Play(string anim) => PlayByName(anim);

    /// <summary>Plays the first animation with that name; nothing when none has it.</summary>
    public void PlayByName(string anim)
    {
        for (var i = 0; i < animList.Length; i++)
        {
            if (animList[i].animName != anim) continue;
            Play(i);
            return;
        }
    }

    /// <summary>Stops and rewinds to the first frame.</summary>
    public void Stop()
    {
        StopAllSequences();
        pong = false;
        bChangingFrame = false;
        bPlaying = false;
        iFrame = 0;
    }

    /// <summary>Stops and keeps the frame, so playing the same animation again goes on from it.</summary>
    public void Pause()
    {
        StopAllSequences();
        bPlaying = false;
        bChangingFrame = false;
        pong = false;
    }

    /// <summary>The name of the animation last started.</summary>
    public string Playing() => iLastAnimation >= 0 && iLastAnimation < animList.Length ? animList[iLastAnimation].animName : "";

    public int GetAnimationIndex(string requestedAnimationName)
    {
        for (var i = 0; i < animList.Length; i++)
            if (animList[i].animName == requestedAnimationName) return i;
        Log.Error($"No animation \"{requestedAnimationName}\" found.");
        return -1;
    }

    public string GetAnimationName(int requestedAnimationIndex)
    {
        if (requestedAnimationIndex >= 0 && requestedAnimationIndex < animList.Length) return animList[requestedAnimationIndex].animName;
        Log.Error("Requested index is out of range");
        return "";
    }

    /// <summary>Shows one frame of the animation and moves on by one, ignoring its rate and wrap mode.</summary>
    public void EditorPlay(int animIndex)
    {
        if (animIndex != iLastAnimation)
        {
            iLastAnimation = animIndex;
            iFrame = 0;
        }
        else if (bChangingFrame) return;
        bPlaying = true;
        var sprites = animList[animIndex].sprites;
        if (iFrame >= sprites.Length || iFrame < 0) iFrame = 0;
        Show(sprites[iFrame]);
        iFrame++;
    }

    /// <summary>The frame steps of one animation, one after another, until a clamped end.</summary>
    private IEnumerator FrameSteps(int i)
    {
        var animation = animList[i];
        var mode = animation.wrapMode == SpriteWrapMode.Default ? defaultWrapMode : animation.wrapMode;
        var wait = FrameWait(i);
        while (true)
        {
            if (i != iLastAnimation)
            {
                // A ping-pong left running backwards must not turn the new animation round.
                iLastAnimation = i;
                bChangingFrame = false;
                iFrame = 0;
                pong = false;
            }
            else if (bChangingFrame) yield break;
            bChangingFrame = true;
            bPlaying = true;
            var last = animation.sprites.Length - 1;
            var goOn = true;
            if (!pong && iFrame > last || pong && iFrame < 0)
            {
                switch (mode)
                {
                    case SpriteWrapMode.Loop:
                        iFrame = 0;
                        break;
                    case SpriteWrapMode.PingPong when !pong:
                        iFrame = Math.Max(last - 1, 0);
                        pong = true;
                        break;
                    case SpriteWrapMode.PingPong:
                        iFrame = Math.Min(1, last);
                        pong = false;
                        break;
                    default:
                        iFrame = last;
                        goOn = false;
                        break;
                }
            }
            Show(animation.sprites[iFrame]);
            yield return wait;
            bChangingFrame = false;
            iFrame += pong ? -1 : 1;
            if (!goOn) yield break;
        }
    }

    private Wait FrameWait(int i)
    {
        if (frameWaits.Length != animList.Length) frameWaits = new Wait[animList.Length];
        return frameWaits[i] ??= Wait.Seconds(1f / Math.Max(1, animList[i].fps));
    }

    private void Show(Sprite sprite)
    {
        if (mainsprite is not null) mainsprite.Sprite = sprite;
    }
}
