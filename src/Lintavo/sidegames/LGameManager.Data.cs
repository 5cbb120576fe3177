using System.Collections;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scheduling;

namespace Lintavo.SideGames;

// The word lists: plain files of the streaming-assets folder, read off the main thread and parsed in slices.
public sealed partial class LGameManager
{
    public const string BaseDataFile = "LittleGameInfo.txt";
    public const string BaseData3File = "LGameData3.txt";

    private bool _baseDataRead;

    /// <summary>
    /// Reads the list of games 0 to 2 (once: a second run keeps what the first read), takes the time bar's rectangle
    /// and reads the best scores. A game can be opened once it has ended.
    /// </summary>
    public IEnumerator InitData()
    {
        if (!_baseDataRead)
        {
            _baseDataRead = true;
            string? text = null;
            yield return ReadFile(BaseDataFile, t => text = t);
            foreach (var _ in MiniGameWordReader.ReadBaseData(text, listBaseData, BaseDataFile))
                yield return null;
        }
        clockRect = timeSlider?.RectTransform;
        Read();
    }

    /// <summary>The letter sets of game 3, read the first time the game opens; a failed read leaves the list empty.</summary>
    public IEnumerator LoadBaseData3()
    {
        if (listBaseData3 != null)
            yield break;
        listBaseData3 = new List<MiniGameBaseData3>();
        string? text = null;
        yield return ReadFile(BaseData3File, t => text = t);
        foreach (var _ in MiniGameWordReader.ReadBaseData3(text, listBaseData3, BaseData3File))
            yield return null;
    }

    private IEnumerator ReadFile(string file, Action<string> done)
    {
        var path = VZClass.Utils.GetStreamingAssetsPath(Runtime, file);
        var read = Task.Run(() => File.ReadAllTextAsync(path));
        yield return Wait.Until(() => read.IsCompleted);
        if (read.IsCompletedSuccessfully)
        {
            done(read.Result);
            yield break;
        }
        var error = read.Exception?.GetBaseException().Message ?? "cancelled";
        Log.Info("www error: " + path + " error: " + error);
        done(string.Empty);
    }
}
