using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Game.SceneBuilders;

namespace PetHouse.Game.MiniGames.Tiles;

/// <summary>
/// The resource "Tile": one key of the board with its note (shown while lit) and its puff of stars.
/// The board scales it to its cell; the key sprite is one world unit square.
/// </summary>
public sealed class TileResource : IResourceBuilder
{
    public string ResourceName => "Tile";

    public SceneObject Build(World world)
    {
        var root = world.CreateObject("Tile");
        var body = root.AddBehaviour<SpriteRenderer>();
        body.Sprite = TilesArt.Tile;

        var noteObject = world.CreateObject("Note", root.Transform);
        noteObject.Transform.LocalPosition = new Vector3(0, 0, -0.1f);
        var note = noteObject.AddBehaviour<SpriteRenderer>();
        note.Sprite = TilesArt.Note;
        note.SortingOrder = 1;

        var sparkObject = world.CreateObject("Sparkles", root.Transform);
        var sparkles = sparkObject.AddBehaviour<ParticleEmitter>();
        sparkles.Kind = ParticleKind.Stars;
        sparkles.Color = Color.FromHex("#FFE066");
        sparkles.PlayOnStart = false;
        sparkles.Capacity = 10;
        sparkles.Burst = 8;
        sparkles.Rate = 0f;
        sparkles.Duration = 0f;
        sparkles.Lifetime = 0.45f;
        sparkles.Speed = 2.6f;
        sparkles.Gravity = -5f;
        sparkles.Size = 0.28f;

        root.AddBehaviour(new TileFace { Body = body, Note = note, Sparkles = sparkles });
        return root;
    }
}
