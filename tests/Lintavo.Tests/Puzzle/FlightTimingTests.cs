/*
 * Pins the flight times of letters and hints, and the easing picked for each hint flight, by
 * calling the timing code directly with no scene.
 */
using Lintavo.Puzzle.Hints;

namespace Lintavo.Tests.Puzzle;

public class FlightTimingTests
{
    /// <summary>
    /// A start delay is added on top of the travel time: 0.5 for a distance of 1400 becomes 0.65
    /// with a delay of 0.15.
    /// </summary>
    [Theory]
    [InlineData(1400, 0, 0.5f)]
    [InlineData(200, 0, 0.2f)]
    [InlineData(1400, 0.15f, 0.65f)]
    [InlineData(200, 0.15f, 0.35f)]
    public void Letter_flights(float d, float delay, float t) => Assert.Equal(t, FlightTiming.LetterTravel(d, delay), 4);

    [Theory]
    [InlineData(4, 1, 0.32f)]
    [InlineData(4, 0, 0.2f)]
    [InlineData(0, 1, 0f)]
    public void The_last_letter_of_a_five_letter_word_takes_longest(int k, int direct, float delay) =>
        Assert.Equal(delay, FlightTiming.LetterDelay(k, direct), 4);

    [Theory]
    [InlineData(1300, 1.2f, 0.7f / 1.5f)]
    [InlineData(1300, 0.8f, 0.7f)]
    [InlineData(650, 0.9f, 0.35f)]     // 0.9 is not above 0.9
    public void Hint_flights(float d, float scale, float t) => Assert.Equal(t, FlightTiming.HintTravel(d, scale), 4);

    [Fact]
    public void Long_hint_flights_alternate_and_short_ones_leave_the_alternation_alone()
    {
        // The sign of the offset is ignored and a quarter of the width, 270 of 1080, already
        // counts as long. The short flight of -100 is Linear, so -400 still gets the OutQuad that
        // follows the first InQuad.
        var e = new HintEaseAlternation();
        Assert.Equal(HintEaseAlternation.Kind.InQuad, e.Next(300, 1080));
        Assert.Equal(HintEaseAlternation.Kind.Linear, e.Next(-100, 1080));
        Assert.Equal(HintEaseAlternation.Kind.OutQuad, e.Next(-400, 1080));
        Assert.Equal(HintEaseAlternation.Kind.InQuad, e.Next(270, 1080));
    }
}
