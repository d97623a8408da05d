using PetHouse.Engine;
using PetHouse.Engine.Rendering;

namespace PetHouse.Game.Care;

/// <summary>
/// The bathroom's list of every foam blob on the pet, in the order they were set up. The sponge shows
/// blobs, the shower hides them again and asks whether any is left.
/// </summary>
public sealed class CharacterSoap : Behaviour
{
    public static CharacterSoap? _instance;

    public List<SpriteRenderer> mySoap = [];

    /// <summary>True while the loaded bathroom's list is there (it goes with its scene object).</summary>
    public static bool Exists => _instance is { IsDestroyed: false, SceneObject.IsDestroyed: false };

    /// <summary>Runs when the behaviour is created, before any start: it becomes the bathroom's list.</summary>
    protected override void OnCreated()
    {
        _instance = this;
        mySoap = [];
    }

    /// <summary>True when some blob on the pet shows its foam.</summary>
    public static bool AnyFoamShown()
    {
        if (!Exists) return false;
        var blobs = _instance!.mySoap;
        for (var i = 0; i < blobs.Count; i++)
            if (blobs[i].Enabled) return true;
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

    /// <summary>Runs when the object goes with its scene: the left scene is not kept alive through the instance.</summary>
    protected override void OnDestroyed()
    {
        if (_instance == this) _instance = null;
    }
}
