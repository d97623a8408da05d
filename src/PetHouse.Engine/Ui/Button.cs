using PetHouse.Engine.Rendering;

namespace PetHouse.Engine.Ui;

/// <summary>A pressable element: a press released over it clicks it, calling its listeners in order.</summary>
public sealed class Button : Selectable
{
    private readonly List<Action> listeners = [];

    /// <summary>Shown on the button's image while pressed, if set.</summary>
    public Sprite? PressedSprite { get; set; }

    public void AddListener(Action listener) => listeners.Add(listener);
    public void RemoveAllListeners() => listeners.Clear();
    public int ListenerCount => listeners.Count;

    /// <summary>Calls every listener, as a click does.</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        for (var i = 0; i < listeners.Count; i++)
        {
            try { listeners[i](); }
            catch (Exception e) { Report(e); }
        }
    }

    internal override void Release(bool inside)
    {
        if (inside) Click();
    }
}
