/*
 * Checks input without a window: a stick's position read as one named direction, the list of key
 * names, and window pixels turned into world points. The stick cases pass in the direction already
 * held, since the answer depends on it.
 */
using Microsoft.Xna.Framework.Input;
using Vobli.Desktop;

namespace Vobli.Tests;

public sealed class DeviceTests
{
    [Theory]
    [InlineData(0.45f, 0, null, null)] // not far enough to press
    [InlineData(0.45f, 0, "StickRight", "StickRight")] // but far enough to hold
    [InlineData(0.3f, 0, "StickRight", null)]
    [InlineData(0.65f, -0.75f, null, "StickDown")]
    [InlineData(0.65f, -0.75f, "StickRight", "StickRight")] // a wobble on the diagonal changes nothing
    [InlineData(0.55f, -0.8f, "StickRight", "StickDown")]
    [InlineData(-1, 0, "StickRight", "StickLeft")]
    public void A_stick_is_one_steady_direction(float x, float y, string? held, string? expected) =>
        Assert.Equal(expected, Stick.Read(new Vector2(x, y), held));

    [Fact]
    public void The_bindings_know_every_key_that_the_window_reports_and_no_other() =>
        Assert.Equal(Enum.GetNames<Keys>().Where(key => key != nameof(Keys.None)).Order(), KeyNames.All.Order());

    /// <summary>
    /// The picture keeps 16 to 9. A window of 1920 by 720 shows 1280 by 720 with bars of 320 at the
    /// sides; one of 640 by 1000 shows 640 by 360 with bars of 320 above and below. The picture's
    /// corner is (-640, 360) in both.
    /// </summary>
    [Theory]
    [InlineData(1920, 720, 320, 0)]
    [InlineData(640, 1000, 0, 320)]
    public void The_pointer_allows_for_the_bars(int width, int height, int left, int top)
    {
        Letterbox letterbox = Letterbox.In(width, height);
        Assert.Equal(new Vector2(-640, 360), letterbox.ToWorld(left, top));
        Assert.Equal(Vector2.Zero, letterbox.ToWorld(width / 2, height / 2));
    }
}
