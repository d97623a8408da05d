namespace PetHouse.Engine.Ui;

/// <summary>A drawn user-interface element: a tint and whether it catches the pointer.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether presses over this element land on it (and not on what lies beneath).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The element's rectangle, from the <see cref="UiRect"/> on the same object.</summary>
    public ScreenRect ScreenRect => GetBehaviour<UiRect>()?.ScreenRect ?? default;
}
