using System.Text;

namespace Lintavo.SideGames;

/// <summary>The mini-games' shared rules, free of the screen: timing per game, the answer guard, continues, texts.</summary>
public static class MiniGameRules
{
    public const int GameCount = 4;
    public const int StartHearts = 3;
    /// <summary>What an unlimited continue allowance counts down from.</summary>
    public const int UnlimitedContinues = 99_999_999;

    public static readonly string[] TipsTexts =
    [
        "Find the <color=#ff0000>Wrong</color> Word",
        "Judge the <color=#ff0000>Right</color> Word",
        "Find the <color=#ff0000>Right</color> Word",
        "<color=#ff0000>Spell</color> the Top Word",
    ];

    public static readonly float[] TipsY = [400, 760, 725, 725];

    /// <summary>The starting time per question of a game; game 2 gives a tablet-shaped screen more.</summary>
    public static float UpTime(int game, bool pad) => game switch
    {
        0 => 4f,
        1 => 1f,
        2 => pad ? 7f : 5f,
        3 => 3f,
        _ => 3f,
    };

    /// <summary>The floor of the time per question: 66 % of the start.</summary>
    public static float LowTime(int game, bool pad) => game switch
    {
        0 => 2.64f,
        1 => 0.66f,
        2 => 0.66f * UpTime(2, pad),
        3 => 1.98f,
        _ => 3f,
    };

    /// <summary>The time per question after <paramref name="level"/> correct answers: one per cent less each, down to the floor.</summary>
    public static float PlayTime(float up, float low, int level) => MathF.Max(low, up + up * level * -0.01f);

    /// <summary>The input is taken only outside animations, with time left and a heart left.</summary>
    public static bool AcceptsAnswer(bool isAnim, float staticPlayTime, float playTime, int playHeart) =>
        !isAnim && staticPlayTime - playTime > 0 && playHeart > 0;

    /// <summary>
    /// The continues a session starts with, from the allowance setting: a count, or -1 for no limit. Any other
    /// negative value is not a setting and allows none.
    /// </summary>
    public static int ContinueCount(int setting) => setting switch
    {
        -1 => UnlimitedContinues,
        < 0 => 0,
        _ => setting,
    };

    /// <summary>"m:ss" of a play time, whole seconds; minutes are not wrapped at the hour.</summary>
    public static string FormatPlayTime(float seconds)
    {
        var whole = seconds <= 0 || float.IsNaN(seconds) ? 0L : (long)Math.Min((double)seconds, int.MaxValue);
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}:{1:00}", whole / 60, whole % 60);
    }

    /// <summary>
    /// The spelling bubble: the matched start of <paramref name="word"/> green, the first letter the taps got wrong
    /// red, the rest plain. <paramref name="matched"/> is the matched start; the result tells whether a letter was wrong.
    /// </summary>
    public static bool BubbleText(string word, string taps, out string text, out string matched)
    {
        var sb = new StringBuilder();
        var green = false;
        var mismatch = false;
        var match = 0;
        for (var p = 0; p < word.Length; p++)
        {
            if (!mismatch && p < taps.Length)
            {
                if (taps[p] == word[p])
                {
                    if (!green)
                    {
                        sb.Append("<color=green>");
                        green = true;
                    }
                    sb.Append(word[p]);
                    match = p + 1;
                    continue;
                }
                if (green)
                {
                    sb.Append("</color>");
                    green = false;
                }
                sb.Append("<color=red>").Append(word[p]).Append("</color>");
                mismatch = true;
                continue;
            }
            if (green)
            {
                sb.Append("</color>");
                green = false;
            }
            sb.Append(word[p]);
        }
        if (green)
            sb.Append("</color>");
        text = sb.ToString();
        matched = word[..match];
        return mismatch;
    }

    /// <summary>
    /// The cup the sugar falls into: the first, left to right, whose right edge (centre + half the spacing) lies
    /// strictly right of the hand; the last when none does.
    /// </summary>
    public static int DropCup(IReadOnlyList<float> cupCentres, float spacing, float handX)
    {
        for (var i = 0; i < cupCentres.Count; i++)
        {
            if (cupCentres[i] + spacing / 2 > handX)
                return i;
        }
        return cupCentres.Count - 1;
    }

    /// <summary>Seconds the hand takes to reach a cup: half a second per cup spacing, at least 0.05.</summary>
    public static float ThrowSeconds(float fromX, float toX, float spacing) =>
        spacing <= 0 ? 0.05f : MathF.Max(0.05f, MathF.Abs(toX - fromX) / spacing * 0.5f);

    /// <summary>Shuffles in place: a uniformly chosen element of a copy moves to the end until the copy is empty.</summary>
    public static void RandomArray<T>(List<T> list, Random random)
    {
        var copy = new List<T>(list);
        list.Clear();
        while (copy.Count > 0)
        {
            var i = random.Next(copy.Count);
            list.Add(copy[i]);
            copy.RemoveAt(i);
        }
    }

    /// <summary>Takes <paramref name="count"/> distinct elements of <paramref name="source"/> at random, or all it has.</summary>
    public static void TakeRandom(IReadOnlyList<string> source, int count, Random random, List<string> into, List<string>? also = null)
    {
        var copy = new List<string>(source);
        for (var k = 0; k < count && copy.Count > 0; k++)
        {
            var i = random.Next(copy.Count);
            into.Add(copy[i]);
            also?.Add(copy[i]);
            copy.RemoveAt(i);
        }
    }
}
