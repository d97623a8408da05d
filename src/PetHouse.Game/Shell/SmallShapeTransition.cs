using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;

namespace PetHouse.Game.Shell;

/// <summary>
/// A start-of-scene transition over a grid of small textured squares that shrink from 5 to 0 (fading in)
/// or grow from 0 (fading out), then vanish with the transition's object.
/// </summary>
public sealed class SmallShapeTransition : Behaviour
{
    public enum FADE_TYPE { FADE_IN = 1, FADE_OUT = -1 }

    public float TimeLimit;
    public FADE_TYPE FadeType;
    public Sprite? FadeTexture;
    public float FadeFactor = 0.2f;
    public float InitialScale = 5f;
    public int Columns = 12;
    public int Rows = 12;
    public float Offset = 2f;
    public readonly List<SceneObject> Cubes = [];
    public float XPosition;
    public float YPosition;
    public Vector3 ScreenSize;

    /// <summary>Runs once before the first frame: measures the view, builds the grid and sets the defaults.</summary>
    protected override void OnStart()
    {
        var camera = World.MainCamera;
        ScreenSize = camera?.ScreenToWorldPoint(new Vector3(Screen.Width, Screen.Height, 0)) ?? Vector3.Zero;
        InitialScale = FadeType == FADE_TYPE.FADE_OUT ? 0 : 5;
        BuildGrid();
        if (TimeLimit == 0) TimeLimit = 10;
        if (FadeType == 0) FadeType = FADE_TYPE.FADE_IN;
    }

    /// <summary>Every frame: every square follows the scale law; when the time is up the object and the squares go.</summary>
    protected override void OnUpdate()
    {
        var remaining = TimeLimit - Time.DeltaTime;
        TimeLimit = remaining;
        if (remaining <= 0)
        {
            Destroy(SceneObject);
            return;
        }
        InitialScale = ShapeScale.Next(InitialScale, remaining, FadeFactor, Time.DeltaTime, (int)FadeType);
        var scale = new Vector3(InitialScale, InitialScale, 1);
        for (var i = 0; i < Cubes.Count; i++) Cubes[i].Transform.LocalScale = scale;
    }

    private void BuildGrid()
    {
        var material = new Material(FadeTexture);
        XPosition = -ScreenSize.X;
        YPosition = -ScreenSize.Y;
        for (var line = 0; line < Columns; line++)
        {
            for (var i = 0; i < Rows; i++)
            {
                var cube = CreateObject("Cube", Transform);
                cube.AddBehaviour<MeshRenderer>().Material = material;
                cube.Transform.LocalScale = new Vector3(InitialScale, InitialScale, 1);
                cube.Transform.Position = new Vector3(XPosition, YPosition, 0);
                Cubes.Add(cube);
                XPosition += Offset;
            }
            XPosition = -ScreenSize.X;
            YPosition += Offset;
        }
    }
}
