using System.Text;
using Lintavo.Challenge;
using Lintavo.Daily;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Audio;
using Lintavo.Engine.Hosting;
using Lintavo.Foundation;
using Lintavo.Shop;

namespace Lintavo.Fuzz;

/// <summary>Reads whose use right after the parse is part of the target, as the game makes that use.</summary>
public static class UseReaders
{
    private static readonly DateTime[] Moments = [new(2026, 3, 10, 12, 0, 0), DateTime.MinValue, DateTime.MaxValue];

    /// <summary>The saved personal offer as the shop takes it at start-up: read, its time left, run out.</summary>
    public static void OfferLadder(byte[] input)
    {
        var ladder = new LocalOfferLadder();
        ladder.Load(Encoding.UTF8.GetString(input));
        foreach (var now in Moments)
        {
            ladder.TimeLeftNegative(50, now);
            ladder.RunningIndex(50, now);
        }
        ladder.Ended();
    }

    /// <summary>A sound the level's clip list plays: its length read at play, the voice run to its end.</summary>
    public static void WavClip(byte[] input)
    {
        var backend = new SilentAudioBackend();
        backend.Play(new AudioClip("fuzz", input, "wav", 0f), 1f, 1f, loop: false);
        backend.Update(0.5f);
    }

    /// <summary>A Challenge level text prepared as the frontier level, then its board laid and its reveals placed.</summary>
    public static void ChallengeLevel(byte[] input) =>
        Prepare(VZClass.Utils.Split(Encoding.UTF8.GetString(input)), new MemoryPrefs());

    private static readonly Lazy<string[]> RealLevel = new(() =>
        VZClass.Utils.Split(Encoding.UTF8.GetString(Seeds.Data("cgamelevels", p => p.EndsWith("level5.txt", StringComparison.Ordinal), 1)[0])));

    /// <summary>The saved progress of a real Challenge level (board, reveals, hinted rows, found extras), one a line.</summary>
    public static void ChallengeProgress(byte[] input)
    {
        var lines = Encoding.UTF8.GetString(input).Split('\n');
        var prefs = new MemoryPrefs();
        string[] keys = [CGameManager.CGameData.KeyNowCharStr, CGameManager.CGameData.KeyHintChar,
            CGameManager.CGameData.KeyHintWord, CGameManager.CGameData.KeyFindExtra, CGameManager.CGameData.KeyExtraWords];
        for (var i = 0; i < Math.Min(lines.Length, keys.Length); i++)
            prefs.SetString(keys[i], lines[i]);
        prefs.SetInt(CGameManager.CGameData.KeySaveLevel, 5);
        Prepare(RealLevel.Value, prefs);
    }

    /// <summary>Progress on the real level as the game saves it: the board moved on, a reveal, a hinted row, a found extra.</summary>
    public static List<byte[]> ChallengeProgressSeeds()
    {
        CGameManager.CGameData.TryParse(RealLevel.Value, out var level, out _);
        var moved = new string(level.Board.Reverse().ToArray());
        var reveal = "1" + new string('0', Math.Max(0, level.Board.Length - 1));
        return [Seeds.Text($"{moved}\n{reveal}\n01\n1\n{string.Join(',', level.Extras.Take(1))}"), Seeds.Text("\n\n\n\n")];
    }

    private static void Prepare(string[] entries, MemoryPrefs prefs)
    {
        using var scope = SaveManager.Use(prefs);
        var data = new CGameManager.CGameData();
        CGameManager.PrepareLevel(data, entries, 5, 5, ConstManager.CGame_Course_3, allOver: false);
        if (data.listRightWords.Count == 0)
            return;
        var board = new ChallengeBoard(data.listRightWords, data.charStr);
        for (var k = 0; k < board.Count; k++)
        {
            if (!data.IsHintChar(k))
                continue;
            var p = board.FindRightCharByPosition(k);
            if (p < 0)
                continue;
            if (p != k)
                board.Swap(k, p);
            board.Reveal(k);
        }
        for (var r = 0; r < board.RowCount; r++)
        {
            data.IsHintWord(r);
            board.RowWord(r);
        }
        for (var e = 0; e < data.listExtraWords.Count; e++)
            data.IsFindExtra(e);
        data.Save();
    }

    private static readonly Lazy<QuestManager> Quests = new(() =>
    {
        var scene = new HeadlessHost().NewScene("fuzz quests");
        var manager = scene.CreateObject("Quests").AddComponent<QuestManager>();
        var table = Encoding.UTF8.GetString(Seeds.File("Other/QuestData.txt"));
        manager.tableSource = () => QuestTable.Parse(table);
        manager.questInfos = manager.tableSource();
        manager.levelLines = () => Enumerable.Repeat("0,ASTRON", 300).ToArray();
        manager.random = new Random(1);
        return manager;
    });

    /// <summary>The saved active quests read back at level 120, a quest drawn beside them, the set saved again.</summary>
    public static void LastQuestId(byte[] input)
    {
        var prefs = new MemoryPrefs();
        prefs.SetString("LastQuestID", Encoding.UTF8.GetString(input));
        prefs.SetInt("GameNowLevelIndex", 120);
        using var scope = SaveManager.Use(prefs);
        var quests = Quests.Value;
        quests.Read();
        quests.GetRandomQuest();
        quests.Save();
    }

    public static List<byte[]> LastQuestIdSeeds() => [Seeds.Text("3,7,12,"), Seeds.Text("0,1,2,3,4,5,")];

    /// <summary>The shine sweep's mask of a picture: the silhouette of its whole texture and of a corner.</summary>
    public static void Silhouette(byte[] png)
    {
        if (!PngHeader.TryReadSize(png, out var width, out var height))
            return;
        var texture = new Texture2D("fuzz", width, height, png);
        Lintavo.UI.SpriteSilhouette.Build(Sprite.Whole(texture, "whole"));
        Lintavo.UI.SpriteSilhouette.Build(new Sprite("corner", texture, new RectI(0, 0, Math.Min(width, 8), Math.Min(height, 8)),
            System.Numerics.Vector4.Zero, System.Numerics.Vector2.Zero));
    }
}
