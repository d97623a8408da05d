using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Physics;
using PetHouse.Engine.Rendering;
using PetHouse.Game.MiniGames;
using PetHouse.Game.MiniGames.Jumper;

namespace PetHouse.Game.SceneBuilders;

/// <summary>
/// The jumper's pooled tile: a picture, a trigger box on a floating body (gravity scale 0 until the tile
/// falls) and its <see cref="Tile"/>. Built inactive; the pool places it.
/// </summary>
public sealed class JumperTileResource : IResourceBuilder
{
    public string ResourceName => JumperGame.TileResource;

    public SceneObject Build(World world)
    {
        var tile = world.CreateObject("Tile");
        tile.SetActive(false);
        tile.AddBehaviour(new SpriteRenderer { Sprite = JumperArt.Tiles[0], SortingOrder = 10 });
        tile.AddBehaviour(new Rigidbody2D { GravityScale = 0f, Constraints = RigidbodyConstraints2D.FreezeRotation });
        tile.AddBehaviour(new BoxCollider2D { IsTrigger = true, Size = new Vector2(1.36f, 0.36f), Offset = new Vector2(0f, 0.05f) });
        tile.AddBehaviour<Tile>();
        return tile;
    }
}

/// <summary>The jumper's pooled item: a picture, a trigger circle and its <see cref="Powerup"/>.</summary>
public sealed class JumperItemResource : IResourceBuilder
{
    public string ResourceName => JumperGame.ItemResource;

    public SceneObject Build(World world)
    {
        var item = world.CreateObject("Item");
        item.SetActive(false);
        item.AddBehaviour(new SpriteRenderer { Sprite = JumperArt.Items[0], SortingOrder = 12 });
        item.AddBehaviour(new CircleCollider2D { IsTrigger = true, Radius = 0.36f });
        item.AddBehaviour<Powerup>();
        return item;
    }
}

/// <summary>The jumper's pooled enemy: a picture, a trigger circle, a quiet buzz and its <see cref="MiniGame4Enemy"/>.</summary>
public sealed class JumperEnemyResource : IResourceBuilder
{
    public string ResourceName => JumperGame.EnemyResource;

    public SceneObject Build(World world)
    {
        var enemy = world.CreateObject("Enemy");
        enemy.SetActive(false);
        enemy.AddBehaviour(new SpriteRenderer { Sprite = JumperArt.Enemies[0], SortingOrder = 14 });
        enemy.AddBehaviour(new CircleCollider2D { IsTrigger = true, Radius = 0.3f });
        enemy.AddBehaviour(new AudioSource { Clip = MiniGameSounds.Of(world).Jumper.Buzz, Loop = true, PlayOnStart = true, Volume = 0.12f });
        enemy.AddBehaviour<JumperEnemy>();
        return enemy;
    }
}
