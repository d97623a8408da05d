namespace PetHouse.Engine.Ui;

/// <summary>An on/off switch; a click flips it and shows or hides its check graphic.</summary>
public sealed class Toggle : Selectable
{
    private bool isOn;

    public event Action<bool>? ValueChanged;

    /// <summary>The graphic shown while on (a tick or a lit lamp).</summary>
    public Graphic? CheckGraphic { get; set; }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            isOn = value;
            if (CheckGraphic is not null) CheckGraphic.SceneObject.SetActive(value);
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>Sets the state without calling the listeners.</summary>
    public void SetWithoutNotify(bool value)
    {
        isOn = value;
        if (CheckGraphic is not null) CheckGraphic.SceneObject.SetActive(value);
    }

    internal override void Release(bool inside)
    {
        if (inside && Interactable) IsOn = !IsOn;
    }
}
