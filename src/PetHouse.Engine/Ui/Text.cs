using PetHouse.Engine.Rendering;

namespace PetHouse.Engine.Ui;

/// <summary>Text in a user-interface rectangle, in the game's bold sans face.</summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Value { get; set; } = "";

    /// <summary>The letter height in logical pixels.</summary>
    public int FontSize { get; set; } = 32;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>An outline drawn around the letters; its alpha 0 means none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    public float OutlineWidth { get; set; } = 2f;
}
