namespace PetHouse.Engine.Ui;

/// <summary>An element the pointer can press: a button, a toggle or a slider.</summary>
public abstract class Selectable : Behaviour
{
    public bool Interactable { get; set; } = true;

    /// <summary>True while the pointer that pressed this element is down.</summary>
    public bool IsPressed { get; internal set; }

    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.8f, 0.8f, 0.8f);
    public Color DisabledColor { get; set; } = new(0.75f, 0.75f, 0.75f, 0.6f);

    /// <summary>The tint the host multiplies into the element's graphic for its current state.</summary>
    public Color StateTint => !Interactable ? DisabledColor : IsPressed ? PressedColor : NormalColor;

    public ScreenRect ScreenRect => GetBehaviour<UiRect>()?.ScreenRect ?? default;

    /// <summary>Runs when the pointer goes down on the element.</summary>
    internal virtual void Press(System.Numerics.Vector2 pointer) { }

    /// <summary>Runs every frame while the pointer that pressed the element stays down.</summary>
    internal virtual void Drag(System.Numerics.Vector2 pointer) { }

    /// <summary>Runs when that pointer is released; <paramref name="inside"/> tells whether over the element.</summary>
    internal virtual void Release(bool inside) { }
}
