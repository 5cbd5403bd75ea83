/*
 * Pins how NumberLabel.Of shortens numbers: up to 9999 either side of zero they stay whole, beyond
 * that they are cut, not rounded, so 99,999 gives 99.9K, and a zero decimal is dropped.
 */
namespace Quillop.Tests.Game;

public class NumberLabelTests
{
    /// <summary>
    /// The smallest int is included because its negation does not fit in an int.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(9999, "9999")]
    [InlineData(-9999, "-9999")]
    [InlineData(10_000, "10K")]
    [InlineData(12_345, "12.3K")]
    [InlineData(99_999, "99.9K")]
    [InlineData(123_456, "123K")]
    [InlineData(999_999, "999K")]
    [InlineData(1_000_000, "1M")]
    [InlineData(1_050_000, "1M")]
    [InlineData(45_600_000, "45.6M")]
    [InlineData(999_999_999, "999M")]
    [InlineData(int.MaxValue, "2.1B")]
    [InlineData(int.MinValue, "-2.1B")]
    public void LargeNumbersAreCutToThreeFiguresAndAUnit(int n, string shown) => Assert.Equal(shown, NumberLabel.Of(n));
}
