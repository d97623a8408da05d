using System.Numerics;
using PetHouse.Engine;
using PetHouse.Game.Shell;
using PetHouse.Game.SceneBuilders;

namespace PetHouse.Game.Development;

/// <summary>
/// "Gallery", a developers' viewer of the art and animation: the pet in either skin playing any of its
/// clips at the speed the house plays it, every room with its props, and each instrument with the pet.
/// Buttons step through the clips and the pages, switch the skin and poke the props into motion.
/// </summary>
public sealed class GalleryBuilder : ISceneBuilder
{
    public const string Name = "Gallery";

    public string SceneName => Name;

    public void Build(World world)
    {
        var camera = world.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0, 0, -10);
        var lens = camera.AddBehaviour<Camera>();
        lens.OrthographicSize = 4.8f;
        lens.BackgroundColor = Color.FromHex("#FFE7D6");

        var canvas = UiKit.Canvas(world, "GalleryCanvas", 10);
        var viewer = canvas.AddBehaviour<GalleryViewer>();
        viewer.title = UiKit.Label(canvas.Transform, "Title", "", 30, UiKit.Top, new Vector2(0, -44), new Vector2(520, 50));
        viewer.caption = UiKit.Label(canvas.Transform, "Caption", "", 24, UiKit.Top, new Vector2(0, -86), new Vector2(520, 40));
        var row = new Vector2(0, 150);
        UiKit.Button(canvas.Transform, "Button - Previous", ShellArt.Blue, UiKit.Bottom, row + new Vector2(-190, 0), new Vector2(120, 88), ShellArt.IconBack, null, viewer.OnButton_Previous);
        UiKit.Button(canvas.Transform, "Button - Next", ShellArt.Blue, UiKit.Bottom, row + new Vector2(-60, 0), new Vector2(120, 88), ShellArt.IconPlay, null, viewer.OnButton_Next);
        UiKit.Button(canvas.Transform, "Button - Skin", ShellArt.Pink, UiKit.Bottom, row + new Vector2(70, 0), new Vector2(120, 88), ShellArt.IconShirt, null, viewer.OnButton_Skin);
        UiKit.Button(canvas.Transform, "Button - Poke", ShellArt.Orange, UiKit.Bottom, row + new Vector2(200, 0), new Vector2(120, 88), ShellArt.IconHeart, null, viewer.OnButton_Poke);
        UiKit.Button(canvas.Transform, "Button - Page", ShellArt.Green, UiKit.Bottom, new Vector2(-110, 50), new Vector2(200, 80), null, "Page", viewer.OnButton_Page);
        UiKit.Button(canvas.Transform, "Button - Home", ShellArt.Grey, UiKit.Bottom, new Vector2(110, 50), new Vector2(200, 80), ShellArt.IconHome, "Home", viewer.OnButton_Home);
    }
}
