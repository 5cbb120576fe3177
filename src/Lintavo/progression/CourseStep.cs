/*
 * Maps a lesson kind and step to the bubble that shows it, through one switch in For. Arms are
 * tried from top to bottom, and a pair with no arm gets the shared Default, whose null text leaves
 * the previous words up. Kinds 2 and 3 ignore the step, and kind 4 gives steps 0 to 2 the same
 * bubble, so a mistyped or new step falls through to Default without any error. The listed arms
 * build a new record on each call, with colours and needChar already inserted, so callers receive
 * finished text.
 */
namespace Lintavo.Progression;

/// <summary>One tutorial step's bubble: text (null keeps the previous one), size, position and its buttons.</summary>
public sealed record CourseStep(string? Text, float W, float H, float X, float Y, bool GotIt, bool Next = false)
{
    /// <summary>
    /// Goes straight after the equals sign of the colour tags in For, so it must keep its leading
    /// #: the word "hint", for instance, is opened by color=#ea1039. Being a const, it is copied at
    /// build time into any assembly that uses it, and those need rebuilding after a change.
    /// </summary>
    public const string Red = "#ea1039";

    /// <summary>The default bubble of a step no table lists.</summary>
    public static readonly CourseStep Default = new(null, 1018, 400, 0, 0, true);

    /// <summary>The bubble of <paramref name="kind"/> at <paramref name="step"/>; {0} in kind 6 step 0 is the need letter.</summary>
    public static CourseStep For(int kind, int step, char needChar = ' ') => (kind, step) switch
    {
        (0, 0) => new("Howdy, let me show you how to make a nice cup of pelbin!", 1018, 400, 0, 0, false, true),
        (0, 1) => new($"Spell <color={Red}>'SAW'</color> or <color={Red}>'WAS'</color> .", 1018, 400, 0, -55, false),
        (0, 2) => new($"Swipe all three letters to spell the word <color={Red}>'TOP'</color>.", 1018, 350, 0, 30, false),
        (0, 3) => new("Great job! Keep it up!", 1018, 350, 0, 80, true),
        (0, 4) => new($"If you get stuck, try tapping the <color={Red}>hint</color> or <color={Red}>shuffle</color> button.", 934, 600, -86, -476, true),
        (0, 5) => new("Tap this button to reveal a letter.", 1018, 350, 0, 400, false),
        (0, 6) => new($"Some levels have a <color={Red}>golden word</color> to find!", 945, 609, 0, 410, true),
        (0, 7) => new($"<color={Red}>Magic wand</color> reveals <color={Red}>5</color> letters at a time!", 839, 582, 92, -423.7f, true),
        (0, 8) => new("Tap this button to pick a letter you want to reveal! ", 1018, 450, 0, -300, false),
        (1, 0) => new($"Valid words not in the answers are <color={Red}>bonus words</color>.", 900, 595, 60, -445, true),
        (1, 1) => new("When you find an extra word, you will get coins as a reward. Click here and check extra words you've found.", 1018, 650, 0, 320, true),
        (2, _) => new($"This is <color={Red}>Time Mode.</color> Within the time frame, if you find the word marked by clock,you get bonus coins.\nTick tock...", 1018, 650, 0, -320, true),
        (3, _) => new($"This is <color={Red}>Daily Challenge.</color> You will be rewarded for each word you find! Be aware, it can be REALLY challenging!", 1018, 650, 0, -320, true),
        (4, >= 0 and <= 2) => new($"Swap two <color={Red}>cups</color> to switch \ntheir <color={Red}>positions</color>!", 1018, 350, 0, 720, false),
        (4, 3) => new("Tap this to reveal a word!", 1018, 300, 0, 0, false),
        (5, 0) => new($"Great job! Keep Finding words to explore the <color={Red}>Lintavo!</color>", 1018, 350, 0, -300, false),
        (6, 0) => new($"In this special level, all words must include '<color={Red}>{needChar}</color>'!", 1018, 471, 0, 51, false, true),
        (6, 1) => new("Tap this to skip. You can play it again later!", 1018, 500, 0, 100, true),
        (7, 0) => new($"New <color={Red}>game scene</color> unlock,\ncheck it out!", 830, 598, 0, 211, true),
        (8, 0) => new("Bonus game is ready! New mode and different fun!", 1018, 420, 0, 0, false),
        _ => Default,
    };
}
