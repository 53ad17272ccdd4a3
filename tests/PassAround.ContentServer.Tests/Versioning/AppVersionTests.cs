/*
 * Pins down which version texts AppVersion.TryParse accepts and how the parsed values are ordered.
 */
using PassAround.ContentServer.Versioning;

namespace PassAround.ContentServer.Tests.Versioning;

public sealed class AppVersionTests
{
    /// <summary>
    /// 1.10 ranks above 1.9 because parts are numbers, not text, and missing parts count as zero.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", "1.2.3", 0)]
    [InlineData("1.2", "1.2.0.0", 0)]
    [InlineData("1.2.3", "1.2.4", -1)]
    [InlineData("1.10", "1.9", 1)]
    [InlineData("2", "1.99.99", 1)]
    [InlineData(" 1.4.0 ", "1.4", 0)]
    [InlineData("1.4.0-rc1", "1.4.0", 0)]
    [InlineData("1.4.0+build.7", "1.4.0", 0)]
    [InlineData("1.4.0 (45)", "1.4.0", 0)]
    [InlineData("007.1", "7.1", 0)]
    public void Versions_compare_part_by_part_as_numbers(string left, string right, int expected)
    {
        Assert.True(AppVersion.TryParse(left, out var a));
        Assert.True(AppVersion.TryParse(right, out var b));

        // Only the sign of CompareTo is compared, since its size carries no meaning.
        Assert.Equal(expected, Math.Sign(a.Value.CompareTo(b.Value)));
    }

    /// <summary>
    /// 99999999999 does not fit a 32-bit integer, and the last row uses Arabic-Indic digits, which
    /// are Unicode digits but not ASCII.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("garbage")]
    [InlineData("v1.2")]
    [InlineData("1..2")]
    [InlineData("1.2.")]
    [InlineData(".1")]
    [InlineData("1.x")]
    [InlineData("1.2.3.4.5.6.7")]
    [InlineData("99999999999.1")]
    [InlineData("١.٢")]
    public void Anything_but_dotted_numbers_is_unreadable(string? text)
    {
        Assert.False(AppVersion.TryParse(text, out _));
    }
}
