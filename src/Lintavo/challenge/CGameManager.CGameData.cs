/*
 * Turns the entries of a level text into words, board letters and extra words, and keeps the
 * player's progress as strings of "0" and "1" flags. InitData has TryParse check everything first
 * and copies the result only when all of it holds. Read then lays stored progress over the level,
 * so levelIndex and isRepeat must be set before it. The flag setters and AddNowPoints change
 * memory and then call Save, which writes the whole progress together with its level index.
 * InitData leaves flags, points and time alone; Read or ClearProgress has to settle those.
 */
using System.Globalization;
using System.Text;
using Lintavo.Engine.Diagnostics;
using Lintavo.Foundation;

namespace Lintavo.Challenge;

public partial class CGameManager
{
    /// <summary>
    /// One Challenge level as read from its text, with the player's progress on it. The controller owns one for its
    /// whole life and refills it for every level it loads. Only the frontier level's progress is stored; a replay
    /// reads and writes nothing.
    /// </summary>
    public sealed class CGameData
    {
        /// <summary>
        /// These strings are the names the values are stored under. Changing one orphans whatever
        /// players already have saved there.
        /// </summary>
        public const string KeyExtraWords = "CGame_ExtraWord";
        public const string KeyFindExtra = "CGameFindExtra";
        public const string KeyHintChar = "CGameHintChar";
        public const string KeyNowCharStr = "CGameNowCharStr";
        public const string KeyNowAddPoints = "CGameNowAddPoints";
        public const string KeyPlayTime = "CGamePlayTime";
        public const string KeyHintWord = "CGameHintWord";

        /// <summary>The level index the stored progress belongs to, so that a board is never laid on another level.</summary>
        public const string KeySaveLevel = "CGameSaveLevel";

        /// <summary>The most rows and the longest word a board can lay out.</summary>
        public const int MaxRows = 6;
        public const int MaxWordLength = 12;

        public readonly List<string> listRightWords = [];
        public readonly List<string> listBaseWords = [];
        public string charStr = string.Empty;
        public string firstHint = string.Empty;
        /// <summary>
        /// Where each row's word begins when all the words are joined in order: words of 3, 4 and 5
        /// letters start at 0, 3 and 7.
        /// </summary>
        public readonly List<int> listRightStart = [];
        public readonly List<string> listExtraWords = [];
        /// <summary>
        /// The extra words held with the progress, unlike listExtraWords, which come from the level
        /// text. ClearProgress and ResetSave leave this list alone.
        /// </summary>
        public readonly List<string> extraWordList = [];
        /// <summary>
        /// A flag string with one character per index, "1" for set. It may be shorter than what it
        /// describes, since IsSet reads a missing character as not set. The other flag strings work
        /// the same way.
        /// </summary>
        public string isFindExtra = string.Empty;
        public string isHintChar = string.Empty;
        public string nowCharStr = string.Empty;
        public string isHintWord = string.Empty;
        public int maxLen;
        public int nowAddPoints;
        public float playTime;
        public string levelTips = string.Empty;
        public string levelTipsCN = string.Empty;
        public bool isRepeat;

        /// <summary>The level whose progress <see cref="Read"/> and <see cref="Save"/> handle; -1 for none.</summary>
        public int levelIndex = -1;

        /// <summary>
        /// Judged by the title alone: a level text without a title line gives false.
        /// </summary>
        public bool IsNewLevel => levelTips.Length > 0;

        /// <summary>
        /// Empties what InitData refills, and the extra words that Read loads again. Hint flags,
        /// placed letters, points and play time survive it.
        /// </summary>
        public void Reset()
        {
            listRightWords.Clear();
            listBaseWords.Clear();
            listExtraWords.Clear();
            listRightStart.Clear();
            extraWordList.Clear();
            charStr = string.Empty;
        }

        /// <summary>
        /// Parses a level's entries. A text that does not make a whole board (bad counts, missing entries, letters
        /// that are not the targets' letters) is refused with a log line and leaves every field as it was.
        /// </summary>
        public bool InitData(string[] arrStr)
        {
            // Parsing goes into a separate record, so a refused text cannot leave the fields half
            // filled.
            if (!TryParse(arrStr, out var level, out var error))
            {
                Log.Error("Challenge level text refused: " + error);
                return false;
            }
            Reset();
            levelTips = string.Empty;
            levelTipsCN = string.Empty;
            maxLen = 0;
            var start = 0;
            foreach (var word in level.Targets)
            {
                listRightWords.Add(word);
                listBaseWords.Add(word);
                listRightStart.Add(start);
                start += word.Length;
                maxLen = Math.Max(maxLen, word.Length);
            }
            charStr = level.Board;
            firstHint = level.FirstHint;
            listExtraWords.AddRange(level.Extras);
            levelTips = level.Title;
            levelTipsCN = level.Title2;
            return true;
        }

        /// <summary>The parsed content of a level text; see <see cref="TryParse"/>.</summary>
        public sealed record Parsed(string[] Targets, string Board, string FirstHint, string[] Extras, string Title, string Title2);

        /// <summary>
        /// Reads the entries by position: the row count, that many words, the board, the hint mask,
        /// the number of extra words, those words, then up to two optional titles. With 2 rows the
        /// board is entry 3, the mask 4, the extra count 5 and the first extra word 6. It returns
        /// false with a reason at the first rule broken.
        /// </summary>
        public static bool TryParse(string[]? entries, out Parsed level, out string error)
        {
            // Set before any check, so a refused text gives the caller an empty level and not
            // null.
            level = new Parsed([], string.Empty, string.Empty, [], string.Empty, string.Empty);
            error = string.Empty;
            if (entries == null || entries.Length == 0)
                return Fail("empty text", out error);
            if (!int.TryParse(entries[0].Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var rows)
                || rows < 1 || rows > MaxRows)
                return Fail($"row count '{Cut(entries[0])}' is not 1 to {MaxRows}", out error);
            // Rows, board, mask and the extra-word count must all be there.
            if (entries.Length < rows + 4)
                return Fail($"{entries.Length} entries, {rows + 4} needed for {rows} rows", out error);
            var targets = new string[rows];
            for (var i = 0; i < rows; i++)
            {
                var w = entries[1 + i].Trim().ToUpperInvariant();
                // Only A to Z pass. Spellable counts letters in 26 slots and relies on that
                // alphabet.
                if (w.Length == 0 || w.Length > MaxWordLength || !w.All(char.IsAsciiLetterUpper))
                    return Fail($"target {i} '{Cut(w)}' is not a word of 1 to {MaxWordLength} letters", out error);
                targets[i] = w;
            }
            var board = entries[rows + 1].Trim().ToUpperInvariant();
            var joined = string.Concat(targets);
            if (!VZClass.Utils.CheckSime(board, joined, true))
                return Fail($"board '{Cut(board)}' is not the letters of {string.Join("+", targets)}", out error);
            var mask = entries[rows + 2].Trim();
            if (mask.Any(c => c is not ('0' or '1')))
                return Fail($"hint mask '{Cut(mask)}' holds more than 0s and 1s", out error);
            // A mask longer than the board is cut to fit. A shorter or empty one is accepted as it
            // stands.
            if (mask.Length > board.Length)
                mask = mask[..board.Length];
            if (!int.TryParse(entries[rows + 3].Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var extras)
                || extras < 0)
                return Fail($"extra-word count '{Cut(entries[rows + 3])}' is not a count", out error);
            // Subtracting instead of adding keeps a huge announced count from overflowing, and the
            // check comes before an array of that size is made.
            if (extras > entries.Length - (rows + 4))
                return Fail($"{extras} extra words announced, {entries.Length - (rows + 4)} present", out error);
            var list = new string[extras];
            for (var i = 0; i < extras; i++)
            {
                // A count one too high would read the title line as a word: an extra is spelled from the board.
                list[i] = entries[rows + 4 + i].Trim().ToUpperInvariant();
                if (list[i].Length == 0 || list[i].Length > MaxWordLength || !Spellable(list[i], board))
                    return Fail($"extra word {i} '{Cut(list[i])}' is no word of 1 to {MaxWordLength} of the board's letters", out error);
            }
            // The first entry after the extra words: with 2 rows and 1 extra word it is 7. Titles
            // missing there become empty strings.
            var next = rows + 4 + extras;
            var title = next < entries.Length ? entries[next].Trim() : string.Empty;
            var title2 = next + 1 < entries.Length ? entries[next + 1].Trim() : string.Empty;
            level = new Parsed(targets, board, mask, list, title, title2);
            return true;
        }

        // Each board letter used once at most.
        private static bool Spellable(string word, string board)
        {
            Span<int> left = stackalloc int[26];
            foreach (var c in board)
            {
                // Other characters are skipped, so the index stays within 0 to 25.
                if (char.IsAsciiLetterUpper(c))
                    left[c - 'A']++;
            }
            foreach (var c in word)
            {
                // The letter test comes first to keep the index in range. On the board TEAT the
                // word TATT fails: it has two Ts to use, and the third brings the count to -1.
                if (!char.IsAsciiLetterUpper(c) || --left[c - 'A'] < 0)
                    return false;
            }
            return true;
        }

        /// <summary>
        /// Returns false so that a check can set the reason and leave in one statement.
        /// </summary>
        private static bool Fail(string why, out string error)
        {
            error = why;
            return false;
        }

        /// <summary>
        /// Keeps a long or broken entry from flooding the log: at most 24 characters and three
        /// dots.
        /// </summary>
        private static string Cut(string s) => s.Length > 24 ? s[..24] + "..." : s;

        public void Read()
        {
            if (isRepeat)
                return;
            // Loaded before the level check below, so the extra words carry over even when the
            // rest of the progress belongs to another level.
            extraWordList.Clear();
            extraWordList.AddRange(StringArrayPrefs.GetStringArray(KeyExtraWords).Select(w => w.ToUpperInvariant()));
            // Progress kept for another level (the frontier moved by a cloud merge, say) is not this level's.
            var savedFor = SaveManager.GetInt(KeySaveLevel, -1);
            // Progress saved for level 12 is dropped when level 13 is loaded. A missing index
            // reads as -1 and the progress is accepted. Only memory is cleared here; the stored
            // values stay until the next Save.
            if (savedFor >= 0 && savedFor != levelIndex)
            {
                ClearProgress();
                return;
            }
            isFindExtra = SaveManager.GetString(KeyFindExtra, "");
            isHintChar = SaveManager.GetString(KeyHintChar, "");
            nowCharStr = SaveManager.GetString(KeyNowCharStr, "");
            nowAddPoints = Math.Max(0, SaveManager.GetInt(KeyNowAddPoints, 0));
            var t = SaveManager.GetFloat(KeyPlayTime, 0);
            // A stored NaN would stay NaN however much is added, so anything not finite and
            // positive becomes 0.
            playTime = float.IsFinite(t) && t > 0 ? t : 0;
            isHintWord = SaveManager.GetString(KeyHintWord, "");
        }

        /// <summary>
        /// Writes all values in one go, with the level index beside them, so that Read can tell
        /// whose they are.
        /// </summary>
        public void Save()
        {
            if (isRepeat)
                return;
            StringArrayPrefs.SetStringArray(KeyExtraWords, [.. extraWordList]);
            SaveManager.SetString(KeyFindExtra, isFindExtra);
            SaveManager.SetString(KeyHintChar, isHintChar);
            SaveManager.SetString(KeyNowCharStr, nowCharStr);
            SaveManager.SetInt(KeyNowAddPoints, nowAddPoints);
            SaveManager.SetFloat(KeyPlayTime, playTime);
            SaveManager.SetString(KeyHintWord, isHintWord);
            SaveManager.SetInt(KeySaveLevel, levelIndex);
        }

        /// <summary>Empties the in-memory progress (a replay starts from its own letters and mask).</summary>
        public void ClearProgress()
        {
            isHintChar = string.Empty;
            nowCharStr = string.Empty;
            isHintWord = string.Empty;
            isFindExtra = string.Empty;
            nowAddPoints = 0;
            playTime = 0;
        }

        /// <summary>
        /// Starts the progress afresh and stores that. With allOver the found extra words stay
        /// marked. On a replay only memory changes, because Save returns at once.
        /// </summary>
        public void ResetSave(bool allOver)
        {
            isHintChar = string.Empty;
            nowCharStr = string.Empty;
            isHintWord = string.Empty;
            nowAddPoints = 0;
            playTime = 0;
            if (!allOver)
                isFindExtra = string.Empty;
            Save();
        }

        /// <summary>
        /// Deletes stored values only, on a replay too. The fields keep theirs, so a later Save
        /// writes them back. The extra words and the level index are not deleted.
        /// </summary>
        public void ClearSave()
        {
            foreach (var key in new[] { KeyFindExtra, KeyHintChar, KeyNowCharStr, KeyNowAddPoints, KeyPlayTime, KeyHintWord })
                SaveManager.DeleteKey(key);
        }

        public bool IsHintChar(int idx) => IsSet(isHintChar, idx);
        public bool IsHintWord(int idx) => IsSet(isHintWord, idx);
        public bool IsFindExtra(int idx) => IsSet(isFindExtra, idx);

        public void SetHintChar(int idx)
        {
            isHintChar = SetFlag(isHintChar, idx, true);
            Save();
        }

        public void SetFindExtra(int idx)
        {
            isFindExtra = SetFlag(isFindExtra, idx, true);
            Save();
        }

        public void SetHintWord(int idx, bool blnHint)
        {
            isHintWord = SetFlag(isHintWord, idx, blnHint);
            Save();
        }

        public int GetFindExtraCount() => isFindExtra.Count(c => c == '1');

        public void AddNowPoints(int count)
        {
            // Zero and negative amounts are ignored, so the points never go down through here.
            if (count <= 0)
                return;
            nowAddPoints += count;
            Save();
        }

        /// <summary>
        /// An index outside the string is simply not set, so callers need no range check.
        /// </summary>
        private static bool IsSet(string mask, int idx) => idx >= 0 && idx < mask.Length && mask[idx] == '1';

        /// <summary>Sets one flag of a "0"/"1" mask, padding it with "0" up to the index.</summary>
        public static string SetFlag(string mask, int idx, bool on)
        {
            // An index outside 0 to 4096 leaves the mask unchanged, so a bad index cannot blow up
            // the stored string.
            if (idx < 0 || idx > 4096)
                return mask;
            var flag = on ? '1' : '0';
            // Replaces one character and keeps the length: "0100" with index 2 switched on becomes
            // "0110".
            if (idx < mask.Length)
                return string.Concat(mask.AsSpan(0, idx), flag.ToString(), mask.AsSpan(idx + 1));
            var sb = new StringBuilder(mask, idx + 1);
            // Fills the gap before the new flag: "01" with index 4 switched on gets two zeros and
            // a 1, giving "01001".
            sb.Append('0', idx - mask.Length);
            sb.Append(flag);
            return sb.ToString();
        }
    }
}
