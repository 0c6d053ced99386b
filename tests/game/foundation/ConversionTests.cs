/*
 * Pins how numbers are shortened, shown as time and rounded, and that a shuffle leaves the game's
 * seeded dice alone. The conversions are called directly with fixed inputs; the shuffle runs
 * inside Rules.Run and is judged by the shared Rng.
 */
namespace Valdrenn.Tests;

public class ConversionTests
{
    /// <summary>
    /// 999,999 stays 999.99K because further digits are dropped; negative amounts are not
    /// shortened.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1K")]
    [InlineData(1150, "1.15K")]
    [InlineData(2300, "2.3K")]
    [InlineData(999_999, "999.99K")]
    [InlineData(1_000_000_000_000_000, "1aa")]
    [InlineData(long.MaxValue, "9.22ab")]
    [InlineData(-1500, "-1500")]
    public void AmountsAreCutOffAndNeverRounded(long amount, string shown) => Assert.Equal(shown, ConversionUtils.ToAA(amount));

    /// <summary>
    /// The brief form drops the hours: 3725 seconds is 01:02:05 and shows as 02:05.
    /// </summary>
    [Theory]
    [InlineData(3599, "00:59:59", "59m 59s", "59:59")]
    [InlineData(3725, "01:02:05", "01h 02m", "02:05")]
    [InlineData(90061, "25:01:01", "1d 01h", "01:01")]
    public void TimersShowTheirUnits(int seconds, string full, string twoUnits, string brief) => Assert.Equal(
        (full, twoUnits, brief),
        (ConversionUtils.ToTimer(seconds), ConversionUtils.ToDynamicTimer(seconds), ConversionUtils.ToShortTimer(seconds)));

    [Fact]
    public void AShuffleMixesWithDiceOfItsOwn() => Rules.Run(_ =>
    {
        int[] numbers = [.. Enumerable.Range(0, 40)];
        Rng.Seed(3);
        var untouched = Rng.Value;
        Rng.Seed(3);
        numbers.Shuffle();
        // The same seed must still give the same first value after the shuffle.
        Assert.Equal(untouched, Rng.Value);
        Assert.NotEqual(Enumerable.Range(0, 40), numbers);
        Assert.Equal(Enumerable.Range(0, 40), numbers.Order());
    });

    [Theory]
    [InlineData(7, 5, 5)]
    [InlineData(7.5f, 5, 10)]
    [InlineData(8, 5, 10)]
    [InlineData(-3, 5, -3)]
    [InlineData(12, 0, 12)]
    public void PricesRoundToTheNearestMultipleHalvesUp(float number, float multiple, float rounded)
    {
        // 7.5 / 5 is 1.5, which goes up to 2 and gives 10; a multiple of zero returns the number
        // unchanged.
        Assert.Equal(rounded, ConversionUtils.MRound(number, multiple));
        if (number == MathF.Floor(number))
            Assert.Equal((int)rounded, ConversionUtils.MRound((int)number, (int)multiple));
    }
}
