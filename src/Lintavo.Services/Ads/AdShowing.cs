namespace Lintavo.Services.Ads;

/// <summary>A full-screen ad on screen: which unit, what format, and how many seconds it runs before it counts as watched.</summary>
public sealed record AdShowing(long Id, string UnitId, AdFormat Format, double Seconds);

/// <summary>
/// What a window needs to draw the ads of a local service: the ad on screen, if any, and the player's answers to it.
/// </summary>
public interface IAdScreen
{
    /// <summary>The full-screen ad on screen now, or null. Safe to read from any thread.</summary>
    AdShowing? Current { get; }

    /// <summary>The banner unit shown at the bottom, or null.</summary>
    string? VisibleBanner { get; }

    /// <summary>The player closed the ad; <paramref name="watchedToEnd"/> when its countdown had run out.</summary>
    void Close(long showId, bool watchedToEnd);

    /// <summary>The player tapped the ad.</summary>
    void Click(long showId);
}
