using PetHouse.Engine;
using PetHouse.Engine.Physics;
using PetHouse.Engine.Rendering;

namespace PetHouse.Game.Care;

/// <summary>
/// The group of foam blobs on the pet. In the bathroom it hands every blob to the soap list, hidden,
/// each ready for the sponge; anywhere else the pet needs no foam and the group removes itself.
/// </summary>
public sealed class FoamBlobs : Behaviour
{
    public SpriteRenderer[] Blobs = [];

    /// <summary>Runs once, before the first frame: the blobs are found, registered and hidden.</summary>
    protected override void OnStart()
    {
        if (Scenes.ActiveSceneName != Shell.SceneNames.BathRoom)
        {
            Destroy(SceneObject);
            return;
        }
        var found = new List<SpriteRenderer>();
        SceneObject.GetBehavioursInChildren(found, includeInactive: true);
        Blobs = [.. found];
        var registry = World.SceneServices.Get<CharacterSoap>().Blobs;
        foreach (var blob in Blobs)
        {
            registry.Add(blob);
            blob.SceneObject.AddBehaviour(new Paste { PasteCollider = blob.GetBehaviour<BoxCollider2D>() });
            if (blob.Enabled) CharacterSoap.Hide(blob);
        }
    }
}
