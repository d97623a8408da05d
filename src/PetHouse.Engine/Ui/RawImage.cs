using PetHouse.Engine.Rendering;

namespace PetHouse.Engine.Ui;

/// <summary>A texture stretched over a user-interface rectangle (a picture loaded at run time).</summary>
public sealed class RawImage : Graphic
{
    public Sprite? Texture { get; set; }
}
