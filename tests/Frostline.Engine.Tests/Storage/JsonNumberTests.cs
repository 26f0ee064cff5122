/*
 * Checks that JsonRecord writes float and double values as text that reads back to the same bits,
 * and that it accepts the number forms JSON allows. The round-trip tests put values in a FloatBox,
 * serialize it, read the text back and compare bit patterns, since plain equality would let -0
 * pass for 0. NaN is only checked for still being NaN. The remaining tests pin one direction at a
 * time, either the exact text written or the value read from given text.
 */
namespace Frostline.Engine.Tests.Storage;

public class JsonNumberTests
{
    [Theory]
    [InlineData(0x3DCCCCCD)] // 0.1
    [InlineData(0x3EAAAAAB)] // 1/3
    [InlineData(0x80000000)] // -0
    [InlineData(0x00000001)] // smallest subnormal
    [InlineData(0x007FFFFF)] // largest subnormal
    [InlineData(0x7F7FFFFF)] // max
    [InlineData(0xFF7FFFFF)] // min
    [InlineData(0x4B800001)] // 16777218, beyond exact integers
    [InlineData(0x7F800000)] // +infinity
    [InlineData(0xFF800000)] // -infinity
    public void FloatsRoundTripBitForBit(uint bits)
    {
        float value = BitConverter.UInt32BitsToSingle(bits);
        // Widening is exact, but the double needs more digits than the float: 0.1f is written as
        // 0.1, the same number as a double as 0.10000000149011612.
        double wide = value;

        var back = JsonRecord.Deserialize<FloatBox>(JsonRecord.Serialize(new FloatBox { F = value, D = wide }));

        Assert.Equal(bits, BitConverter.SingleToUInt32Bits(back.F));
        Assert.Equal(BitConverter.DoubleToInt64Bits(wide), BitConverter.DoubleToInt64Bits(back.D));
    }

    [Fact]
    public void NaNComesBackAsNaN()
    {
        var back = JsonRecord.Deserialize<FloatBox>(JsonRecord.Serialize(new FloatBox { F = float.NaN, D = double.NaN }));

        Assert.True(float.IsNaN(back.F));
        Assert.True(double.IsNaN(back.D));
    }

    [Fact]
    public void RandomBitPatternsRoundTrip()
    {
        // The fixed seed gives the same sequence on each run, so a failure can be repeated.
        var random = new Random(20240611);
        for (int i = 0; i < 20000; i++)
        {
            // The upper bound is exclusive, which loses nothing: the one pattern left out is
            // itself a NaN and would be skipped below.
            float f = BitConverter.Int32BitsToSingle(random.Next(int.MinValue, int.MaxValue));
            double d = BitConverter.Int64BitsToDouble(random.NextInt64(long.MinValue, long.MaxValue));
            if (float.IsNaN(f) || double.IsNaN(d)) continue; // NaN payloads are not kept

            var back = JsonRecord.Deserialize<FloatBox>(JsonRecord.Serialize(new FloatBox { F = f, D = d }));

            Assert.Equal(BitConverter.SingleToInt32Bits(f), BitConverter.SingleToInt32Bits(back.F));
            Assert.Equal(BitConverter.DoubleToInt64Bits(d), BitConverter.DoubleToInt64Bits(back.D));
        }
    }

    /// <summary>
    /// JSON has no number literal for NaN or the infinities, so they are expected as quoted
    /// strings.
    /// </summary>
    [Theory]
    [InlineData(0.1f, "0.1")]
    [InlineData(1f, "1")]
    [InlineData(-0f, "-0")]
    [InlineData(3.4028235e38f, "3.4028235E+38")]
    [InlineData(float.NaN, "\"NaN\"")]
    [InlineData(float.NegativeInfinity, "\"-Infinity\"")]
    public void FloatsUseTheShortestExactText(float value, string expected)
    {
        Assert.Equal(expected, JsonRecord.Serialize(value));
    }

    /// <summary>
    /// 1e-50 is far below the smallest float, so it must round to 0 instead of failing. -0.5e1 is
    /// -5.
    /// </summary>
    [Theory]
    [InlineData("{\"F\":1,\"D\":2}", 1f, 2d)]
    [InlineData("{\"F\":-0.5e1,\"D\":1E-3}", -5f, 0.001)]
    [InlineData("{\"F\":1e-50,\"D\":0.0}", 0f, 0d)]
    [InlineData("{\"F\":\"Infinity\",\"D\":\"-Infinity\"}", float.PositiveInfinity, double.NegativeInfinity)]
    public void ReadsAnyJsonNumberForm(string json, float f, double d)
    {
        var box = JsonRecord.Deserialize<FloatBox>(json);

        Assert.Equal(f, box.F);
        Assert.Equal(d, box.D);
    }

    /// <summary>
    /// The digits of long.MinValue without the sign are one more than long.MaxValue, so a reader
    /// that parses the digits first and negates afterwards would overflow.
    /// </summary>
    [Theory]
    [InlineData("{\"I\":-2147483648,\"L\":-9223372036854775808}", int.MinValue, long.MinValue)]
    [InlineData("{\"I\":2147483647,\"L\":9223372036854775807}", int.MaxValue, long.MaxValue)]
    [InlineData("{\"I\":-0,\"L\":0}", 0, 0L)]
    public void WholeNumbersReadAtTheirLimits(string json, int i, long l)
    {
        var record = JsonRecord.Deserialize<EveryKind>(json);

        Assert.Equal(i, record.I);
        Assert.Equal(l, record.L);
    }
}
