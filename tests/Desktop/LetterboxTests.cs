/*
 * Checks how a 720 by 1280 portrait area is fitted into a window and how window points map back
 * into it. The scale is the smaller of the two side ratios, and the space left over is split
 * evenly on both sides.
 */
using System.Numerics;
using Brimwell.Desktop;
using Xunit;

namespace Brimwell.Tests.Desktop;

public sealed class LetterboxTests
{
    /// <summary>
    /// For 1920 by 1080 the scale is 1080 / 1280 = 0.84375, so the width is 607.5, rounded to 608,
    /// and x is (1920 - 608) / 2 = 656.
    /// </summary>
    [Theory]
    // window w, h -> game area x, y, w, h
    [InlineData(720, 1280, 0, 0, 720, 1280)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(1280, 1024, 352, 0, 576, 1024)]
    [InlineData(720, 1600, 0, 160, 720, 1280)]
    [InlineData(360, 640, 0, 0, 360, 640)]
    public void The_portrait_area_is_scaled_to_fit_and_centred(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        var box = Letterbox.Fit(windowWidth, windowHeight, 720, 1280);

        Assert.Equal((x, y, width, height), (box.X, box.Y, box.Width, box.Height));
    }

    /// <summary>
    /// Points in the side bars are not clamped: window x 100 gives (100 - 656) * 720 / 608 =
    /// -658.42, left of the area.
    /// </summary>
    [Theory]
    [InlineData(656f, 0f, 0f, 0f)]
    [InlineData(1264f, 1080f, 720f, 1280f)]
    [InlineData(960f, 540f, 360f, 640f)]
    [InlineData(100f, 540f, -658.42f, 640f)]
    public void Window_points_map_into_game_area_pixels(float windowX, float windowY, float areaX, float areaY)
    {
        var box = Letterbox.Fit(1920, 1080, 720, 1280);

        var area = box.ToArea(new Vector2(windowX, windowY));

        Assert.Equal(areaX, area.X, 0.05f);
        Assert.Equal(areaY, area.Y, 0.05f);
    }

    [Fact]
    public void A_window_shrunk_to_nothing_still_has_an_area_to_draw()
    {
        var box = Letterbox.Fit(0, 0, 720, 1280);

        Assert.True(box.Width >= 1 && box.Height >= 1);
    }
}
