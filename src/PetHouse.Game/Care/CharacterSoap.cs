using PetHouse.Engine;
using PetHouse.Engine.Rendering;

namespace PetHouse.Game.Care;

/// <summary>
/// The bathroom's list of every foam blob on the pet, in the order they were set up. The sponge shows
/// blobs, the shower hides them again and asks whether any is left.
/// </summary>
public sealed class CharacterSoap : Behaviour
{
    public List<SpriteRenderer> Blobs { get; } = [];

    /// <summary>Runs when the behaviour is created, before any start: it becomes its bathroom's list.</summary>
    protected override void OnCreated() => World.SceneServices.Add(this);

    /// <summary>True when some blob on the pet shows its foam.</summary>
    public bool AnyFoamShown()
    {
        for (var i = 0; i < Blobs.Count; i++)
            if (Blobs[i].Enabled) return true;
        return false;
    }

    /// <summary>Shows a blob's foam, with every foam sprite below it.</summary>
    public static void Show(SpriteRenderer blob) => SetShown(blob, true);

    /// <summary>Hides a blob's foam, with every foam sprite below it.</summary>
    public static void Hide(SpriteRenderer blob) => SetShown(blob, false);

    private static void SetShown(SpriteRenderer blob, bool shown)
    {
        blob.Enabled = shown;
        var t = blob.Transform;
        for (var i = 0; i < t.ChildCount; i++)
            SetBelow(t.GetChild(i), shown);
    }

    private static void SetBelow(Transform t, bool shown)
    {
        var list = t.SceneObject.Behaviours;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is SpriteRenderer r) r.Enabled = shown;
        for (var i = 0; i < t.ChildCount; i++)
            SetBelow(t.GetChild(i), shown);
    }

    /// <summary>Runs when the object is destroyed: its scene no longer reaches it.</summary>
    protected override void OnDestroyed() => World.SceneServices.Remove(this);
}
