/*
 * Checks the two version comparisons of Utils, whose signs run opposite ways: CompareAppVersion
 * gives -1 when its first argument is newer, CompareVersion when it is older.
 */
using VZClass;

namespace Lintavo.Tests.Foundation;

public class UtilsVersionTests
{
    /// <summary>
    /// Missing and non-numeric pieces count as 0, while empty ones are dropped: "1..5" equals
    /// "1.5". 10 beats 9 because pieces are numbers.
    /// </summary>
    [Theory]
    [InlineData("1.5", "1.5.0", 0)]
    [InlineData("2.0.0", "1.9.9", -1)]
    [InlineData("1.5.1", "1.6", 1)]
    [InlineData("1.10", "1.9", -1)]
    [InlineData("1..5", "1.5", 0)]
    [InlineData("", "0.0", 0)]
    [InlineData("1.x", "1.0", 0)]
    [InlineData("3", "3", 0)]
    public void CompareAppVersion_compares_pieces_as_integers(string ver1, string ver2, int expected) =>
        Assert.Equal(expected, Utils.CompareAppVersion(ver1, ver2));

    /// <summary>
    /// Only the pieces both have are compared, so 10.3.1 equals 10.3.
    /// </summary>
    [Theory]
    [InlineData("10.3.1", "10.3", 0)]
    [InlineData("9.1", "10.0", -1)]
    [InlineData("11", "10.9", 1)]
    public void CompareVersion_compares_over_the_shorter_length(string system, string target, int expected) =>
        Assert.Equal(expected, Utils.CompareVersion(system, target));
}
