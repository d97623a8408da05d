using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Tweening;

namespace PetHouse.Game.MiniGames.Tiles;

/// <summary>
/// A tile's look follows its colour: a lit tile pops up a bobbing note; when a lit tile turns dark
/// (it was tapped) the note goes, the tile squashes and a puff of stars flies off.
/// </summary>
public sealed class TileFace : Behaviour
{
    private const float PopSeconds = 0.3f;
    private const float SquashSeconds = 0.22f;
    private const float Squash = 0.14f;

    public SpriteRenderer? Body;
    public SpriteRenderer? Note;
    public ParticleEmitter? Sparkles;

    /// <summary>The note's size in world units, kept round on a stretched tile.</summary>
    public float NoteSize = 1f;

    private Vector3 baseScale;
    private bool lit;
    private float popAge = PopSeconds;
    private float squashAge = SquashSeconds;

    /// <summary>Runs once before the first frame, after the board has sized the tile.</summary>
    protected override void OnStart()
    {
        Body ??= GetBehaviour<SpriteRenderer>();
        baseScale = Transform.LocalScale;
        if (Note is not null) Note.Enabled = false;
    }

    /// <summary>Runs every frame: notices lighting and tapping, and eases the pop and the squash.</summary>
    protected override void OnUpdate()
    {
        if (Body is null) return;
        var nowLit = Body.Color.R > 0.7f;
        if (nowLit != lit) Switch(nowLit);
        var dt = Time.DeltaTime;
        popAge += dt;
        squashAge += dt;
        var squash = 1f - Squash * (1f - Easing.Evaluate(Ease.OutQuad, squashAge / SquashSeconds));
        Transform.LocalScale = new Vector3(baseScale.X * squash, baseScale.Y * squash, baseScale.Z);
        if (Note is null || !lit) return;
        var pop = Easing.Evaluate(Ease.OutBack, popAge / PopSeconds);
        var bob = 1f + 0.05f * MathF.Sin((float)Time.GameSeconds * MathF.PI * 3f);
        var size = NoteSize * pop * bob;
        Note.Transform.LocalScale = new Vector3(size / baseScale.X, size / baseScale.Y, 1f);
    }

    private void Switch(bool nowLit)
    {
        lit = nowLit;
        if (Note is not null) Note.Enabled = lit;
        if (lit)
        {
            popAge = 0f;
            return;
        }
        squashAge = 0f;
        Sparkles?.Play();
    }
}
