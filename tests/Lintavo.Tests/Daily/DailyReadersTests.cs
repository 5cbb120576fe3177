/*
 * Feeds four text readers 3000 damaged copies each of a valid input; a test fails only when a
 * reader throws. Readers names the cases, the switch picks the seed text and parse call for a
 * name, and Mutate damages a fresh copy each round. The random seed is fixed, so a failure comes
 * back on the next run.
 */
using System.Text;
using Lintavo.Daily;
using Lintavo.Engine.Diagnostics;

namespace Lintavo.Tests.Daily;

/// <summary>The daily readers fed damaged copies of real inputs: each refuses by logging, none throws.</summary>
public sealed class DailyReadersTests
{
    private static string Shipped(string name) =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "StreamingAssets", "Other", name));

    public static TheoryData<string> Readers() => ["quests", "tiers", "feedback", "cup"];

    [Theory]
    [MemberData(nameof(Readers))]
    public void Damaged_inputs_are_read_without_an_escape(string reader)
    {
        // The cup reader is the default arm, so a new name in Readers needs its own arm or it
        // tests the cup again.
        var (seed, read) = reader switch
        {
            "quests" => (Shipped("QuestData.txt"), (Action<string>)(t => QuestTable.Parse(t))),
            "tiers" => (Shipped("AchieveExpData.txt"), t => AchieveTiers.Parse(t)),
            "feedback" => ("3_ME_10_0_5_1_OTHER_20_1_6_2_ME_30_1_7_3", t => FeedbackGift.Find(t, "ME", 0)),
            _ => ("500,600,4,4", (Action<string>)(t => CupTarget.Parse(t))),
        };
        using var _ = new LogCapture();
        var rng = new Random(2024);
        for (var i = 0; i < 3000; i++)
            read(Mutate(seed, rng));
    }

    // One of: a flipped character, a cut, a doubled slice, a number grown past 32 bits, a separator dropped or added.
    private static string Mutate(string s, Random rng)
    {
        var b = new StringBuilder(s);
        // Makes one to three edits, stopping early when a cut at 0 empties the text, since no
        // index is left to edit.
        for (var n = rng.Next(1, 4); n > 0 && b.Length > 0; n--)
        {
            var at = rng.Next(b.Length);
            switch (rng.Next(6))
            {
                case 0: b[at] = (char)rng.Next(1, 0x3000); break;
                case 1: b.Length = at; break;
                case 2: b.Insert(at, b.ToString(at, Math.Min(40, b.Length - at))); break;
                case 3: b.Insert(at, "99999999999999999999"); break;
                case 4: b.Insert(at, rng.Next(3) switch { 0 => ",", 1 => "\n", _ => "_" }); break;
                default: b.Remove(at, 1); break;
            }
        }
        return b.ToString();
    }
}
