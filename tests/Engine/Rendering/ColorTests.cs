/*
 * Pins how float colour components become bytes, with ties, out-of-range values, infinities and
 * NaN, and checks that colours multiply component by component.
 */
namespace Pralinovia.Tests.Engine.Rendering;

public sealed class ColorTests
{
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 255)]
    [InlineData(0.5f, 128)]
    // 0.5 / 255 lands on a tie, which goes to the even step.
    [InlineData(0.5f / 255f, 0)]
    [InlineData(1.5f / 255f, 2)]
    [InlineData(-0.2f, 0)]
    [InlineData(3f, 255)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 255)]
    [InlineData(float.NegativeInfinity, 0)]
    public void Components_round_to_the_nearest_byte_and_stay_in_range(float value, int expected)
    {
        // For 0.5 the scaled value is 127.5, a tie that goes to the even 128.
        var c = new Color(value, value, value, value).ToColor32();
        Assert.Equal(new Color32((byte)expected, (byte)expected, (byte)expected, (byte)expected), c);
    }

    [Fact]
    public void A_product_multiplies_each_component_with_its_own()
    {
        // The nonzero factors are powers of two, so the products are exact.
        Assert.Equal(new Color(0.5f, 0.25f, 0f, 0.125f), new Color(1f, 0.5f, 0.25f, 0.5f) * new Color(0.5f, 0.5f, 0f, 0.25f));
    }
}
