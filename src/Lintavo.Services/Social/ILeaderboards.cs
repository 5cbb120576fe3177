/*
 * Defines the leaderboard contract and an implementation that keeps scores and achievement
 * progress in two dictionaries mirrored to a JSON file. The constructor loads the file, and
 * reports later change the dictionaries and write the file back whole. Authenticate, the reports
 * and LoadScores do their work inside the scheduler, so they answer through a callback, whereas
 * Player, Progress and the Show methods act at once. A successful Authenticate has to finish
 * before reports, score loads or screens have any effect. One lock covers the player and both
 * dictionaries, because scheduled work and callers can run on different threads.
 */
using System.Text.Json;

namespace Lintavo.Services.Social;

/// <summary>The player signed in to the leaderboards; <see cref="Name"/> is personal data.</summary>
public sealed record BoardPlayer(string Id, string Name, bool Underage);

public sealed record BoardScore(string PlayerId, long Value);

/// <summary>
/// The platform's leaderboards and achievements: sign-in of the local player, scores, achievement progress and the
/// platform's own screens. Completions may arrive on a worker thread.
/// </summary>
public interface ILeaderboards
{
    /// <summary>The platform has the service; elsewhere every call does nothing.</summary>
    bool Available { get; }

    BoardPlayer? Player { get; }

    void Authenticate(Action<bool> done);
    void ReportScore(string board, long score, Action<bool> done);
    void ReportProgress(string achievement, double progress, Action<bool> done);
    void LoadScores(string board, Action<IReadOnlyList<BoardScore>?> done);
    void ShowBoards();
    void ShowAchievements();
}

/// <summary>
/// Leaderboards kept on this machine in "leaderboards.json" of the data folder: the best score per player and board
/// and the highest progress per achievement. The desktop has no such platform service, so they run only with
/// "services.leaderboards.enabled".
/// </summary>
public sealed class LocalLeaderboards : ILeaderboards
{
    private readonly object _gate = new();
    private readonly ServiceSettings _settings;
    private readonly IServiceScheduler _scheduler;
    private readonly string _path;
    /// <summary>
    /// Board name to player id to best score; serialized as it stands, so this nesting is also the
    /// file's layout.
    /// </summary>
    private readonly Dictionary<string, Dictionary<string, long>> _boards = new(StringComparer.Ordinal);
    private readonly Dictionary<string, double> _achievements = new(StringComparer.Ordinal);
    private BoardPlayer? _player;

    public LocalLeaderboards(ServiceSettings settings, IServiceScheduler scheduler)
    {
        _settings = settings;
        _scheduler = scheduler;
        _path = Path.Combine(settings.DataDir, "leaderboards.json");
        // Read once here, so a change to the setting takes effect only with a new instance.
        Available = settings.GetBool("services.leaderboards.enabled");
        Read();
    }

    public bool Available { get; }

    public int ScreensShown { get; private set; }

    public BoardPlayer? Player
    {
        get
        {
            lock (_gate)
                return _player;
        }
    }

    /// <summary>
    /// Gives 0 for an achievement that was never reported.
    /// </summary>
    public double Progress(string achievement)
    {
        lock (_gate)
            return _achievements.GetValueOrDefault(achievement);
    }

    public void Authenticate(Action<bool> done) => _scheduler.Run(0.3, () =>
    {
        if (!Available)
        {
            done(false);
            return;
        }
        lock (_gate)
            _player = new BoardPlayer("G:" + _settings.GetString("services.leaderboards.player", "local"),
                _settings.GetString("services.leaderboards.name", "Lintavo Player"), false);
        // Called after the lock is released, so a slow callback does not hold up other threads.
        done(true);
    });

    public void ReportScore(string board, long score, Action<bool> done) => _scheduler.Run(0.2, () =>
    {
        // Taken once, so the null check and the id used below belong to the same player.
        var player = Player;
        if (!Available || player == null || board.Length == 0)
        {
            done(false);
            return;
        }
        lock (_gate)
        {
            if (!_boards.TryGetValue(board, out var scores))
                _boards[board] = scores = new Dictionary<string, long>(StringComparer.Ordinal);
            // Keeps the higher score: with 500 stored, a report of 300 leaves 500. The fallback is
            // long.MinValue rather than 0, so a first score of -5 is stored as -5.
            scores[player.Id] = Math.Max(scores.GetValueOrDefault(player.Id, long.MinValue), score);
        }
        done(Write());
    });

    public void ReportProgress(string achievement, double progress, Action<bool> done) => _scheduler.Run(0.2, () =>
    {
        // NaN must stop here: it passes through Math.Clamp and Math.Max unchanged, and the JSON
        // serializer cannot write it.
        if (!Available || Player == null || double.IsNaN(progress))
        {
            done(false);
            return;
        }
        // Progress is a percentage that never goes down: a report of 140 is stored as 100, and a
        // later 40 leaves it at 100.
        lock (_gate)
            _achievements[achievement] = Math.Max(_achievements.GetValueOrDefault(achievement), Math.Clamp(progress, 0, 100));
        done(Write());
    });

    /// <summary>
    /// Answers null when the service is off or nobody is signed in, and an empty list for a board
    /// without scores, so callers can tell the two apart. The list is a new one, highest score
    /// first.
    /// </summary>
    public void LoadScores(string board, Action<IReadOnlyList<BoardScore>?> done) => _scheduler.Run(0.2, () =>
    {
        if (!Available || Player == null)
        {
            done(null);
            return;
        }
        List<BoardScore> list;
        lock (_gate)
            list = _boards.TryGetValue(board, out var scores)
                ? [.. scores.Select(s => new BoardScore(s.Key, s.Value)).OrderByDescending(s => s.Value)]
                : [];
        done(list);
    });

    public void ShowBoards()
    {
        if (Available && Player != null)
            ScreensShown++;
    }

    /// <summary>
    /// Counts on the same ScreensShown counter as the boards.
    /// </summary>
    public void ShowAchievements() => ShowBoards();

    /// <summary>
    /// Runs in the constructor, before another thread can hold the instance, so it takes no lock.
    /// The Take limits bound how much of an oversized file is loaded.
    /// </summary>
    private void Read()
    {
        try
        {
            if (!File.Exists(_path))
                return;
            using var doc = JsonDocument.Parse(File.ReadAllText(_path));
            foreach (var board in doc.RootElement.GetProperty("boards").EnumerateObject().Take(100))
            {
                var scores = _boards[board.Name] = new Dictionary<string, long>(StringComparer.Ordinal);
                foreach (var s in board.Value.EnumerateObject().Take(10_000))
                    if (s.Value.TryGetInt64(out var v))
                        scores[s.Name] = v;
            }
            foreach (var a in doc.RootElement.GetProperty("achievements").EnumerateObject().Take(1000))
                if (a.Value.TryGetDouble(out var p) && !double.IsNaN(p))
                    _achievements[a.Name] = Math.Clamp(p, 0, 100);
        }
        catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException or InvalidOperationException)
        {
            // A damaged file starts the boards afresh; the next report writes a good one.
            _boards.Clear();
            _achievements.Clear();
        }
    }

    private bool Write()
    {
        try
        {
            string json;
            // Serializing walks both dictionaries, so a report must not change them meanwhile; the
            // disk write happens outside the lock.
            lock (_gate)
                json = JsonSerializer.Serialize(new { boards = _boards, achievements = _achievements });
            File.WriteAllText(_path, json);
            return true;
        }
        catch (IOException)
        {
            // The new value stays in memory, so the next successful write includes it.
            return false;
        }
    }
}
