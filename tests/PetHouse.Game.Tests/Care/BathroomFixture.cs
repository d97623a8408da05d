using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Game.Care;
using PetHouse.Game.House;
using PetHouse.Game.SceneBuilders;
using PetHouse.Game.Tests.House;

namespace PetHouse.Game.Tests.Care;

/// <summary>
/// The bathroom with the game's own pet (its foam blobs sit on its body parts), and the finger moves
/// the tests make: pressing an object, moving in small steps, letting go. Points are screen points.
/// </summary>
public sealed class BathroomFixture : IDisposable
{
    public BathroomFixture(bool sound = true)
    {
        Room = new RoomFixture(new Character().Build, "BathRoom", sound: sound);
        Host.Step(2);
    }

    public RoomFixture Room { get; }
    public World World => Room.World;
    public PetHouse.Engine.Hosting.HeadlessHost Host => Room.Host;
    public PetController Controller => Room.Controller;

    public T Piece<T>() where T : Behaviour => Room.Piece<T>();
    public HouseFlags Flags => Room.Flags;
    public IReadOnlyList<SpriteRenderer> Blobs => World.SceneServices.Get<CharacterSoap>().Blobs;
    public int FoamShown => Blobs.Count(b => b.Enabled);

    public SceneObject Object(string name) => World.Find(name)!;

    public ObjectMotion Motion(string name) => Object(name).GetBehaviour<ObjectMotion>()!;

    public Vector2 ScreenOf(Vector3 world)
    {
        var p = World.MainCamera!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public Vector2 ScreenOf(string name) => ScreenOf(Object(name).Transform.Position);

    public void Press(Vector2 at)
    {
        Host.Press(at.X, at.Y);
        Host.Step();
    }

    /// <summary>Moves the held finger to each point in turn, a frame apart.</summary>
    public void MoveThrough(IEnumerable<Vector2> points)
    {
        foreach (var p in points)
        {
            Host.MoveTo(p.X, p.Y);
            Host.Step();
        }
    }

    public void MoveTo(Vector2 at) => MoveThrough([at]);

    public void Release()
    {
        Host.Release();
        Host.Step();
    }

    /// <summary>Presses the object, moves it through the points and lets go.</summary>
    public void DragObject(string name, IEnumerable<Vector2> points)
    {
        Press(ScreenOf(name));
        MoveThrough(points);
        Release();
    }

    /// <summary>Rows back and forth over every blob on the pet, in small steps: the sponge's rub.</summary>
    public IEnumerable<Vector2> RubOverPet()
    {
        var left = float.MaxValue; var right = float.MinValue; var bottom = float.MaxValue; var top = float.MinValue;
        foreach (var blob in Blobs)
        {
            var p = ScreenOf(blob.Transform.Position);
            left = MathF.Min(left, p.X); right = MathF.Max(right, p.X);
            bottom = MathF.Min(bottom, p.Y); top = MathF.Max(top, p.Y);
        }
        var row = 0;
        for (var y = bottom - 10; y <= top + 10; y += 25, row++)
            for (var i = 0; i <= 12; i++)
            {
                var t = i / 12f;
                yield return new Vector2(row % 2 == 0 ? left - 20 + t * (right - left + 40) : right + 20 - t * (right - left + 40), y);
            }
    }

    /// <summary>Back and forth across the pet at the given screen height: the shower's passes.</summary>
    public IEnumerable<Vector2> SweepAcrossPet(float y, int passes)
    {
        var centre = ScreenOf(Room.Pet.Transform.Position).X;
        for (var pass = 0; pass < passes; pass++)
            for (var i = 0; i <= 20; i++)
            {
                var t = i / 20f;
                var x = pass % 2 == 0 ? centre - 90 + t * 180 : centre + 90 - t * 180;
                yield return new Vector2(x, y);
            }
    }

    public void Dispose() => Room.Dispose();
}
