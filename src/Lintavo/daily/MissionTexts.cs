/*
 * Turns a mission's kind number into text by switch, with no state of its own. Daily missions and
 * achievements number their kinds separately: 0 is extra words for the first but new levels for
 * the second. Each set has a row text filled with the mission's own target and a fixed name per
 * kind, so a new kind needs an entry in both.
 */
using Lintavo.Puzzle;

namespace Lintavo.Daily;

/// <summary>Row texts, analytics names and target ranges of the daily missions and the achievements.</summary>
public static class MissionTexts
{
    /// <summary>Inclusive target range of each daily-mission kind.</summary>
    public static readonly (int Min, int Max)[] DailyTargets =
    [
        (5, 10), (5, 9), (3, 6), (5, 10), (1, 1), (2, 4), (2, 3), (1, 2), (3, 5), (2, 4), (3, 5), (2, 3), (15, 25),
    ];

    /// <summary>
    /// A kind without a case gives an empty row instead of an exception. Only the "H+" text has a
    /// singular form, chosen when the target is 1; with 2 it reads "Use "H+" hints 2 times".
    /// </summary>
    public static string Daily(DailyMission m) => m.kind switch
    {
        TolvicConst.DAILY_MISSION_EXTRAWORD => $"Collect {m.targetNumber} extra words",
        TolvicConst.DAILY_MISSION_WORDLEN => $"Find {m.targetNumber} words with {m.intNumber} letters",
        TolvicConst.DAILY_MISSION_FIRSTCHAR => $"Find {m.targetNumber} words start with letter '{m.findChar}'",
        TolvicConst.DAILY_MISSION_CONTAINCHAR => $"Find {m.targetNumber} words contain letter '{m.findChar}'",
        TolvicConst.DAILY_MISSION_ASKFRIEND => $"Ask friends for help {m.targetNumber} time",
        TolvicConst.DAILY_MISSION_NOHINT => $"Clear {m.targetNumber} levels without using hints",
        TolvicConst.DAILY_MISSION_HINT1 => $"Use \"H\" hints {m.targetNumber} times",
        TolvicConst.DAILY_MISSION_HINT2 => m.targetNumber == 1 ? "Use \"H+\" hints 1 time" : $"Use \"H+\" hints {m.targetNumber} times",
        TolvicConst.DAILY_MISSION_OVERLEVEL => $"Clear {m.targetNumber} levels",
        TolvicConst.DAILY_MISSION_HINT => $"Use hints {m.targetNumber} times",
        TolvicConst.DAILY_MISSION_NEWSTAR => $"Cellect {m.targetNumber} stars",
        TolvicConst.DAILY_MISSION_PERFECTLEVEL => $"Get all stars in {m.targetNumber} levels",
        TolvicConst.DAILY_MISSION_GETWORDS => $"Find {m.targetNumber} answer words",
        _ => "",
    };

    /// <summary>
    /// Leaves out target, length and letter, so missions of one kind share one name whatever their
    /// numbers: 5 and 10 extra words both give "Collect extra words".
    /// </summary>
    public static string DailyName(int kind) => kind switch
    {
        0 => "Collect extra words", 1 => "Find words with length", 2 => "Find words start with letter",
        3 => "Find words contain letter", 4 => "Ask friends", 5 => "Clear a level without using hints", 6 => "Use \"H\"",
        7 => "Use \"H+\"", 8 => "Clear level", 9 => "Use hints", 10 => "Cellect stars", 11 => "Get all stars in levels",
        12 => "Find answer words", _ => "",
    };

    /// <summary>
    /// Kind 3 with a targetCount of 50 reads "Use "H" hints 50 times"; an unlisted kind gives an
    /// empty string.
    /// </summary>
    public static string Achieve(AchieveMission a) => a.kind switch
    {
        0 => $"Clear {a.targetCount} new levels", 1 => $"Collect {a.targetCount} stars", 2 => $"Get all stars in {a.targetCount} levels",
        3 => $"Use \"H\" hints {a.targetCount} times", 4 => $"Use \"H+\" hints {a.targetCount} times", 5 => $"Find {a.targetCount} extra words",
        6 => $"Find {a.targetCount} answer words", 7 => $"Draw a price {a.targetCount} times",
        8 => $"Swipe your finger {a.targetCount} times in the game", _ => "",
    };

    /// <summary>
    /// Must follow the same kind order as Achieve, since nothing but the number links a name to its
    /// row text.
    /// </summary>
    public static string AchieveName(int kind) => kind switch
    {
        0 => "Clear new levels", 1 => "Collect stars", 2 => "Get all stars in levels", 3 => "Use \"H\"", 4 => "Use \"H+\"",
        5 => "Find extra words", 6 => "Find answer words", 7 => "Lucky Draw", 8 => "Swipe your finger", _ => "",
    };
}
