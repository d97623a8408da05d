using System.Numerics;
using PetHouse.Engine;

namespace PetHouse.Game.MiniGames.Shooter.Sprites;

/// <summary>
/// The shooter's sprite layer on the engine: copies of named templates, an object pool that keeps
/// destroyed copies for reuse once switched on, touches in world coordinates and the out-of-view test.
/// It is ready from its first frame on, once the scene has a main camera.
/// </summary>
public sealed class SpriteWorld : Behaviour
{
    private readonly Dictionary<string, GameSprite> prototypes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Stack<GameSprite>> pools = new(StringComparer.Ordinal);
    private readonly List<SceneObject> tagged = [];
    private bool started;

    public bool IsReady => started && World.MainCamera is not null;

    public bool PoolingEnabled { get; private set; }

    /// <summary>Copies kept for reuse, over all templates.</summary>
    public int PooledCount
    {
        get
        {
            var count = 0;
            foreach (var pool in pools.Values) count += pool.Count;
            return count;
        }
    }

    /// <summary>True in the frame a finger went down on the field (not on a button or panel).</summary>
    public bool TouchBegan => Input.PointerDown && !World.Ui.PressLandedOnUi;

    /// <summary>Where the pointer is, in world units.</summary>
    public Vector2 TouchWorldPosition
    {
        get
        {
            var camera = World.MainCamera;
            if (camera is null) return Vector2.Zero;
            var p = camera.ScreenToWorldPoint(new Vector3(Input.PointerPosition, 0));
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>Runs when the layer is made: it becomes the scene's sprite layer, found by the sprites and handlers.</summary>
    protected override void OnCreated() => World.SceneServices.Add(this);

    /// <summary>Runs before the layer's first frame: from now on it is ready.</summary>
    protected override void OnStart() => started = true;

    /// <summary>Runs when the scene goes: a later scene must not reach this one's layer.</summary>
    protected override void OnDestroyed() => World.SceneServices.Remove(this);

    public void EnablePooling() => PoolingEnabled = true;

    /// <summary>Makes a template reachable by its object's name.</summary>
    public void AddPrototype(GameSprite prototype) => prototypes[prototype.SceneObject.Name] = prototype;

    /// <summary>A copy of the template of that name, carrying the template's turn and scale.</summary>
    public GameSprite CreateSprite(string prototypeName) =>
        Copy(prototypes[prototypeName].SceneObject).GetBehaviour<GameSprite>()!;

    /// <summary>
    /// A copy of a template object, named "Name(Clone)": taken from the pool when one is kept, else built
    /// afresh. It starts at the template's place, turn and scale.
    /// </summary>
    public SceneObject Copy(SceneObject template)
    {
        var source = template.GetBehaviour<GameSprite>()
            ?? throw new InvalidOperationException($"\"{template.Name}\" is not a sprite template.");
        var sprite = TakeFromPool(template.Name);
        var copy = sprite?.SceneObject ?? Build(source, template);
        copy.Transform.LocalPosition = template.Transform.LocalPosition;
        copy.Transform.LocalEulerAngles = template.Transform.LocalEulerAngles;
        copy.Transform.LocalScale = template.Transform.LocalScale;
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Destroys an object: with pooling on, a copy is switched off and kept for the next copy.</summary>
    public void Destroy(SceneObject target)
    {
        if (target.IsDestroyed || !target.ActiveSelf) return;
        var sprite = target.GetBehaviour<GameSprite>();
        if (!PoolingEnabled || sprite is null || sprite.PoolKey.Length == 0)
        {
            World.Destroy(target);
            return;
        }
        target.SetActive(false);
        if (!pools.TryGetValue(sprite.PoolKey, out var pool)) pools[sprite.PoolKey] = pool = new Stack<GameSprite>();
        pool.Push(sprite);
    }

    /// <summary>Destroys every active object with the tag.</summary>
    public void DestroyAllWithTag(string tag)
    {
        tagged.Clear();
        World.FindAllWithTag(tag, tagged);
        for (var i = 0; i < tagged.Count; i++) Destroy(tagged[i]);
        tagged.Clear();
    }

    /// <summary>Whether the sprite lies wholly outside the main camera's view.</summary>
    public bool IsOutOfView(GameSprite sprite)
    {
        var camera = World.MainCamera;
        if (camera is null) return false;
        var (left, bottom, width, height) = camera.WorldView;
        var p = sprite.WorldPosition;
        var half = sprite.Size / 2f;
        return p.X + half.X < left || p.X - half.X > left + width || p.Y + half.Y < bottom || p.Y - half.Y > bottom + height;
    }

    private GameSprite? TakeFromPool(string key)
    {
        if (!pools.TryGetValue(key, out var pool)) return null;
        while (pool.Count > 0)
        {
            var sprite = pool.Pop();
            if (!sprite.IsDestroyed) return sprite;
        }
        return null;
    }

    private SceneObject Build(GameSprite source, SceneObject template)
    {
        if (source.Build is null) throw new InvalidOperationException($"The template \"{template.Name}\" cannot be copied.");
        var copy = source.Build(World);
        copy.Name = template.Name + "(Clone)";
        copy.Tag = template.Tag;
        copy.GetBehaviour<GameSprite>()!.PoolKey = template.Name;
        return copy;
    }
}
