using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Physics;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;

namespace PetHouse.Game.House;

/// <summary>
/// The room activities that take the pet over for longer: the gym's treadmill and the playground's
/// trampoline. Every new reaction and every return to idle puts them away, which is what this file
/// holds so far; starting them (walking, running, bouncing, the toilet visit, brushing and the
/// shower view) comes with the activities themselves.
/// </summary>
public sealed partial class AnimationHandler
{
    /// <summary>The treadmill's x when it is out and when it is put away.</summary>
    public const float TreadmillOutX = 0f, TreadmillAwayX = 7f;

    /// <summary>The trampoline's x when it is out and when it is put away.</summary>
    public const float TrampolineOutX = 0.2f, TrampolineAwayX = 8f;

    public SceneObject? treadmill;
    public SceneObject? walkButton, runButton;
    public Sprite? walkOn, walkOff, runOn, runOff;
    public float runSpeed = 1f;
    public SceneObject? trampoline;
    public SceneObject? jumpButton;
    public Sprite? TrampPressed, TrampNormal;
    public SceneObject? animationObject1, animationObject2;
    public Vector3 tempPositionAnimationObject1, tempPositionAnimationObject2;
    public Vector3 characterPosInPlayground;
    public bool trampolineActive;
    public bool isJumping;
    public int countOfJump;

    /// <summary>The pending treadmill step and the pending first bounce, kept so that both can be stopped.</summary>
    public Sequence? treadmillSequence, firstJumpSequence;

    /// <summary>A new reaction ends a walk, a run or a bounce run first.</summary>
    private void EndTreadmillAndTrampoline()
    {
        if (treadmillSequence is not null) StopSequence(treadmillSequence);
        if (firstJumpSequence is not null) StopSequence(firstJumpSequence);
        if (treadmill is not null) RemoveTreadmill();
        if (!trampolineActive) return;
        RemoveTrampoline();
        BringBackCharacterToNormalAfterJump();
    }

    /// <summary>Puts the treadmill away and gives both gym buttons their resting look.</summary>
    public void RemoveTreadmill()
    {
        if (treadmillSequence is not null) StopSequence(treadmillSequence);
        if (treadmill is null) return;
        var at = treadmill.Transform.Position;
        treadmill.Transform.Position = at with { X = TreadmillAwayX };
        SetButtonSprite(walkButton, walkOn);
        SetButtonSprite(runButton, runOn);
    }

    /// <summary>Puts the trampoline away and brings back the ball and the two toys it hid.</summary>
    public void RemoveTrampoline()
    {
        if (trampoline is null) return;
        SetButtonSprite(jumpButton, TrampNormal);
        if (firstJumpSequence is not null) StopSequence(firstJumpSequence);
        var at = trampoline.Transform.Position;
        trampoline.Transform.Position = at with { X = TrampolineAwayX };
        football?.SetActive(true);
        BringBackToy(animationObject1, tempPositionAnimationObject1);
        BringBackToy(animationObject2, tempPositionAnimationObject2);
    }

    private static void BringBackToy(SceneObject? toy, Vector3 position)
    {
        if (toy is null) return;
        var child = toy.Transform.ChildCount > 0 ? toy.Transform.GetChild(0).SceneObject : null;
        if (child is not null) child.Transform.Position = position;
        toy.SetActive(true);
        child?.SendMessage("AnimationEnded");
        child?.SendMessage("StopSpriteAnimation");
    }

    /// <summary>Ends a bounce run: the pet stands still at its playground place, its buttons back, idle.</summary>
    public void BringBackCharacterToNormalAfterJump()
    {
        countOfJump = 0;
        if (myCharacter is not null)
        {
            var colliders = myCharacter.GetBehaviour<MyColliders>();
            if (colliders?.body is not null) colliders.body.Enabled = false;
            var body = myCharacter.GetBehaviour<Rigidbody2D>();
            if (body is not null) body.Constraints = RigidbodyConstraints2D.FreezeAll;
            myCharacter.Transform.Position = characterPosInPlayground;
            myCharacter.Transform.LocalScale = Vector3.One;
        }
        danceButton?.SetActive(true);
        ShowUnnecessaryButtons();
        trampolineActive = false;
        RevertToIdle();
    }

    private static void SetButtonSprite(SceneObject? button, Sprite? sprite)
    {
        var image = button?.GetBehaviour<Image>();
        if (image is not null && sprite is not null) image.OverrideSprite = sprite;
    }
}
