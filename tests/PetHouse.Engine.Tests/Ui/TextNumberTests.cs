/*
 * Checks that a label gives the same characters through Shown and through Value, whichever of
 * SetNumber and Value was used last.
 */
using System.Globalization;
using PetHouse.Engine.Ui;

namespace PetHouse.Engine.Tests.Ui;

/// <summary>A label set from a number shows the same characters as the number's invariant text would.</summary>
public class TextNumberTests
{
    /// <summary>
    /// int.MinValue is the hard case: its positive counterpart does not fit in an int, so digits
    /// cannot be made by simply negating it.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(-9, "")]
    [InlineData(3548, "")]
    [InlineData(125, "m")]
    [InlineData(int.MinValue, "m")]
    [InlineData(int.MaxValue, " metres high")]
    public void A_number_shows_as_its_invariant_digits_and_suffix(int number, string suffix)
    {
        var text = new Text { Value = "Score" };
        text.SetNumber(number, suffix);

        var expected = number.ToString(CultureInfo.InvariantCulture) + suffix;
        Assert.Equal(expected, text.Shown.ToString());
        Assert.Equal(expected, text.Value);
        // Shown is read a second time because reading Value in between must not alter it.
        Assert.Equal(expected, text.Shown.ToString());
    }

    [Fact]
    public void The_last_of_a_number_and_a_text_is_shown()
    {
        var text = new Text();
        text.SetNumber(12);
        // Reading Value here would expose a stale string: the 12 it returns must not survive the
        // next SetNumber.
        _ = text.Value;
        text.SetNumber(7);
        Assert.Equal("7", text.Value);

        text.Value = "Oops!";
        Assert.Equal("Oops!", text.Shown.ToString());
        text.SetNumber(-3, "m");
        Assert.Equal("-3m", text.Shown.ToString());
        Assert.Equal("-3m", text.Value);
    }
}
