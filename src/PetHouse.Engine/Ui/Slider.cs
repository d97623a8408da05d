using System.Numerics;

namespace PetHouse.Engine.Ui;

/// <summary>A value between a minimum and a maximum, shown as a fill and set by dragging across it.</summary>
public sealed class Slider : Selectable
{
    private float value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool WholeNumbers { get; set; }

    /// <summary>The fill drawn from the left up to the value.</summary>
    public Image? Fill { get; set; }

    public event Action<float>? ValueChanged;

    public float Value
    {
        get => value;
        set
        {
            var v = Math.Clamp(value, MinValue, MaxValue);
            if (WholeNumbers) v = MathF.Round(v);
            if (v == this.value) return;
            this.value = v;
            if (Fill is not null) Fill.FillAmount = NormalizedValue;
            ValueChanged?.Invoke(v);
        }
    }

    public float NormalizedValue => MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0f;

    internal override void Press(Vector2 pointer) => Drag(pointer);

    internal override void Drag(Vector2 pointer)
    {
        if (!Interactable) return;
        var rect = ScreenRect;
        if (rect.Width <= 0) return;
        Value = MinValue + Math.Clamp((pointer.X - rect.X) / rect.Width, 0f, 1f) * (MaxValue - MinValue);
    }
}
