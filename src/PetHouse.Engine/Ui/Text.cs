using System.Globalization;
using PetHouse.Engine.Rendering;

namespace PetHouse.Engine.Ui;

/// <summary>Text in a user-interface rectangle, in the game's bold sans face.</summary>
public sealed class Text : Graphic
{
    /// <summary>Room for any int with its sign; a longer suffix widens the buffer once.</summary>
    private const int NumberLength = 11;

    private string value = "";
    private char[]? number;
    private int numberLength;

    /// <summary>True while the shown characters are a number in <see cref="number"/> that <see cref="value"/> does not hold yet.</summary>
    private bool showsNumber;

    public Text() => RaycastTarget = false;

    public string Value
    {
        get
        {
            if (!showsNumber) return value;
            value = new string(number!, 0, numberLength);
            showsNumber = false;
            return value;
        }
        set
        {
            this.value = value;
            showsNumber = false;
        }
    }

    /// <summary>
    /// The characters to draw: the same as <see cref="Value"/>, but a number set with <see cref="SetNumber"/>
    /// is read from its buffer, so a score that changes every frame is drawn without a new string.
    /// </summary>
    public ReadOnlySpan<char> Shown => showsNumber ? number.AsSpan(0, numberLength) : value;

    /// <summary>Shows <paramref name="n"/> in invariant digits (a minus sign when negative), then <paramref name="suffix"/>.</summary>
    public void SetNumber(int n, string suffix = "")
    {
        if (number is null || number.Length < NumberLength + suffix.Length) number = new char[NumberLength + suffix.Length];
        n.TryFormat(number, out var written, default, CultureInfo.InvariantCulture);
        suffix.CopyTo(number.AsSpan(written));
        numberLength = written + suffix.Length;
        showsNumber = true;
    }

    /// <summary>The letter height in logical pixels.</summary>
    public int FontSize { get; set; } = 32;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>An outline drawn around the letters; its alpha 0 means none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    public float OutlineWidth { get; set; } = 2f;
}
