/*
 * Checks how ViewLayout fits a 540 by 960 view into a window of another shape and maps points
 * between the two. Fit yields one scale and two offsets, which ToScreen and ToWindow then use in
 * opposite directions.
 */
using System.Numerics;
using PetHouse.Desktop.Hosting;

namespace PetHouse.Desktop.Tests.Hosting;

public class ViewLayoutTests
{
    [Theory]
    [InlineData(1080, 960, 1f, 270f, 0f)]
    [InlineData(540, 1200, 1f, 0f, 120f)]
    [InlineData(1920, 1080, 1.125f, 656.25f, 0f)]
    public void The_portrait_view_is_scaled_to_fit_and_centred_between_bars(int width, int height, float scale, float offsetX, float offsetY)
    {
        // The smaller ratio wins: for 1920 by 1080 that is 1080/960 = 1.125, not 1920/540, leaving
        // (1920 - 540 * 1.125) / 2 = 656.25 on each side.
        var layout = ViewLayout.Fit(540, 960, width, height);
        Assert.Equal(scale, layout.Scale, 4);
        Assert.Equal(offsetX, layout.OffsetX, 2);
        Assert.Equal(offsetY, layout.OffsetY, 2);
    }

    [Fact]
    public void Window_pixels_map_to_screen_points_with_y_up_and_back()
    {
        var layout = ViewLayout.Fit(540, 960, 1080, 960);
        Assert.Equal(new Vector2(0, 960), layout.ToScreen(new Vector2(270, 0)));
        Assert.Equal(new Vector2(540, 0), layout.ToScreen(new Vector2(810, 960)));
        var point = new Vector2(123, 456);
        var back = layout.ToScreen(layout.ToWindow(point));
        Assert.Equal(point.X, back.X, 3);
        Assert.Equal(point.Y, back.Y, 3);
        // Points on the bars are not clamped to the view's edge: x 100 lies 170 left of the offset
        // 270.
        Assert.True(layout.ToScreen(new Vector2(100, 500)).X < 0, "a point on the left bar is left of the view");
    }
}
