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
    public Sprite? fadeTexture;
    public float fadeInFact = 0.2f;
    public float initalScale = 5f;
    public int columns = 12;
    public int rows = 12;
    public float offset = 2f;
    public readonly List<SceneObject> cubeList = [];
    public float xPos;
    public float yPos;
    public Vector3 ScreenSize;

    /// <summary>Runs once before the first frame: measures the view, builds the grid and sets the defaults.</summary>
    protected override void OnStart()
    {
        var camera = World.MainCamera;
        ScreenSize = camera?.ScreenToWorldPoint(new Vector3(Screen.Width, Screen.Height, 0)) ?? Vector3.Zero;
        initalScale = FadeType == FADE_TYPE.FADE_OUT ? 0 : 5;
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
        initalScale = ShapeScale.Next(initalScale, remaining, fadeInFact, Time.DeltaTime, (int)FadeType);
        var scale = new Vector3(initalScale, initalScale, 1);
        for (var i = 0; i < cubeList.Count; i++) cubeList[i].Transform.LocalScale = scale;
    }

    private void BuildGrid()
    {
        var material = new Material(fadeTexture);
        xPos = -ScreenSize.X;
        yPos = -ScreenSize.Y;
        for (var line = 0; line < columns; line++)
        {
            for (var i = 0; i < rows; i++)
            {
                var cube = CreateObject("Cube", Transform);
                cube.AddBehaviour<MeshRenderer>().Material = material;
                cube.Transform.LocalScale = new Vector3(initalScale, initalScale, 1);
                cube.Transform.Position = new Vector3(xPos, yPos, 0);
                cubeList.Add(cube);
                xPos += offset;
            }
            xPos = -ScreenSize.X;
            yPos += offset;
        }
    }
}
