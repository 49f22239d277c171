/*
 * Pins two numeric rules: the tolerance of colour matching and the two-decimal rounding of the
 * aspect value.
 */
namespace Twinglow.Tests.Engine;

public class ColorTests
{
    /// <summary>
    /// An offset of 7e-6 squares to 4.9e-11, under the 1e-10 limit; 1.1e-5 squares to 1.21e-10,
    /// just over it.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(7e-6f, true)]
    [InlineData(1.1e-5f, false)]
    [InlineData(0.01f, false)]
    public void Colours_match_when_the_squared_distance_is_below_one_ten_billionth(float offset, bool equal)
    {
        var a = new Color(0.5f, 0.5f, 0.5f, 1f);
        Assert.Equal(equal, a.Matches(new Color(0.5f + offset, 0.5f, 0.5f, 1f)));
    }

    /// <summary>
    /// 89/200 is 0.445 and goes down to 0.44, where rounding halves up would give 0.45; 103/200 is
    /// 0.515 and goes up to 0.52.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0.56f)]
    [InlineData(1080, 2160, 0.5f)]
    [InlineData(1080, 2340, 0.46f)]
    [InlineData(1080, 2400, 0.45f)]
    [InlineData(103, 200, 0.52f)]
    [InlineData(91, 200, 0.46f)]
    [InlineData(89, 200, 0.44f)]
    public void Aspect_value_rounds_halves_to_even(int w, int h, float expected)
    {
        Assert.Equal(expected, Mathf.AspectValue(w, h));
    }
}
