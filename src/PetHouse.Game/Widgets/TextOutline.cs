using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;

namespace PetHouse.Game.Widgets;

/// <summary>
/// Outlines a 3D text with eight coloured copies of it, one pixel width away in each of the eight
/// directions, kept in step with the text every frame. The copies draw just below the text.
/// </summary>
public sealed class TextOutline : Behaviour
{
    public const string OutlineName = "outline";
    private const int Copies = 8;

    public float PixelSize = 1f;
    public Color OutlineColor = Color.Black;
    public bool ResolutionDependent;
    public int DoubleResolution = 1024;

    public TextMesh? SourceText;

    /// <summary>The text's own renderer; in this engine the 3D text draws itself, so it is the same component.</summary>
    public TextMesh? TextRenderer;

    /// <summary>Runs once, before the first frame: makes the eight outline copies.</summary>
    protected override void OnStart()
    {
        SourceText = GetBehaviour<TextMesh>();
        TextRenderer = SourceText;
        if (SourceText is null) return;
        for (var i = 0; i < Copies; i++)
        {
            var copy = CreateObject(OutlineName, Transform);
            copy.Transform.LocalScale = Vector3.One;
            var text = copy.AddBehaviour<TextMesh>();
            text.SortingLayer = SourceText.SortingLayer;
            text.SortingOrder = SourceText.SortingOrder - 1;
        }
    }

    /// <summary>Runs every frame after the updates: copies the text and places the outlines around it.</summary>
    protected override void OnAfterFrame()
    {
        if (SourceText is null || World.MainCamera is not { } camera) return;
        var screen = camera.WorldToScreenPoint(Transform.Position);
        var colour = OutlineColor with { A = SourceText.Color.A * SourceText.Color.A };
        OutlineColor = colour;
        var width = PixelWidth();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (child.SceneObject.GetBehaviour<TextMesh>() is not { } copy) continue;
            copy.Color = colour;
            copy.Text = SourceText.Text;
            copy.Anchor = SourceText.Anchor;
            copy.CharacterSize = SourceText.CharacterSize;
            copy.Bold = SourceText.Bold;
            copy.SortingLayer = SourceText.SortingLayer;
            child.Position = camera.ScreenToWorldPoint(screen + GetOffset(i) * width);
        }
    }

    /// <summary>The outline's width in screen pixels: doubled on a large screen when asked.</summary>
    public float PixelWidth() =>
        ResolutionDependent && (Screen.PixelWidth > DoubleResolution || Screen.PixelHeight > DoubleResolution) ? PixelSize * 2 : PixelSize;

    /// <summary>The direction of outline copy i: the eight neighbours clockwise from straight up; none for a negative i.</summary>
    public static Vector3 GetOffset(int i) => i < 0 ? Vector3.Zero : (i % Copies) switch
    {
        0 => new Vector3(0, 1, 0),
        1 => new Vector3(1, 1, 0),
        2 => new Vector3(1, 0, 0),
        3 => new Vector3(1, -1, 0),
        4 => new Vector3(0, -1, 0),
        5 => new Vector3(-1, -1, 0),
        6 => new Vector3(-1, 0, 0),
        _ => new Vector3(-1, 1, 0),
    };
}
