using System.ComponentModel;
using System.Diagnostics;

namespace Lintavo.Services.Social;

/// <summary>How a share ended: done means the system says the picture went out.</summary>
public enum ShareOutcome
{
    Done,
    Cancelled,
    Failed,
}

/// <summary>The system's share sheet: a picture (already encoded) and a text. The answer may come on a worker thread.</summary>
public interface IShareSheet
{
    void Share(string text, byte[] picture, string fileExtension, Action<ShareOutcome> done);
}

/// <summary>A share waiting on the sheet drawn in the window for the player's answer.</summary>
public sealed record ShareRequest(long Id, string Text, byte[] Picture);

/// <summary>
/// What a window needs to draw the local share sheet: the share waiting for the player, and the player's answer.
/// </summary>
public interface IShareScreen
{
    /// <summary>A window draws the sheet: shares then wait for <see cref="Answer"/> instead of the setting.</summary>
    bool Drawn { get; set; }

    /// <summary>The share on the sheet now, or null. Safe to read from any thread.</summary>
    ShareRequest? Current { get; }

    /// <summary>The player's answer to the share on the sheet; any other id is ignored.</summary>
    void Answer(long id, ShareOutcome outcome);
}

/// <summary>
/// The desktop's share: the picture and its text are written into the folder "share" of the data folder (each
/// share overwrites the last) and the folder is opened with the desktop opener ("services.share.opener", default
/// "xdg-open"; "services.share.open" false skips it), the folder passed as one argument. The share is done once
/// both files are written and the opener started; "services.share.answer" "cancel" or a test's line-up makes the
/// player back out instead. With a window drawing the sheet (<see cref="IShareScreen.Drawn"/>) the player answers
/// there, and a share done on it needs no opener: the sheet is this machine's share.
/// </summary>
public sealed class LocalShareSheet : IShareSheet, IShareScreen
{
    public const string Folder = "share";
    private readonly ServiceSettings _settings;
    private readonly IServiceScheduler _scheduler;
    private readonly ServiceBehaviour _behaviour;
    private readonly object _gate = new();
    private (ShareRequest Request, string Extension, Action<ShareOutcome> Done)? _waiting;
    private long _nextId;

    public LocalShareSheet(ServiceSettings settings, IServiceScheduler scheduler)
    {
        _settings = settings;
        _scheduler = scheduler;
        _behaviour = settings.Behaviour("services.share");
    }

    /// <summary>The player's answers to the next sheets, taken before the setting.</summary>
    public Script<ShareOutcome> Answers { get; } = new();

    public string FolderPath => Path.Combine(_settings.DataDir, Folder);

    /// <summary>The opener's argument lists, in order, for checks.</summary>
    public List<IReadOnlyList<string>> Opened { get; } = [];

    public bool Drawn { get; set; }

    public ShareRequest? Current
    {
        get
        {
            lock (_gate)
                return _waiting?.Request;
        }
    }

    public void Share(string text, byte[] picture, string fileExtension, Action<ShareOutcome> done)
    {
        var extension = fileExtension is "png" or "jpg" ? fileExtension : "png";
        if (Answers.TryTake(out var answer))
        {
            Finish(answer, text, picture, extension, done, open: true);
            return;
        }
        if (Drawn)
        {
            Action<ShareOutcome>? replaced;
            lock (_gate)
            {
                replaced = _waiting?.Done;
                _waiting = (new ShareRequest(++_nextId, text, picture), extension, done);
            }
            // A newer share takes the sheet; the one it replaces ends as backed out of.
            replaced?.Invoke(ShareOutcome.Cancelled);
            return;
        }
        answer = _settings.GetString("services.share.answer", "done") == "cancel" ? ShareOutcome.Cancelled : ShareOutcome.Done;
        Finish(answer, text, picture, extension, done, open: true);
    }

    public void Answer(long id, ShareOutcome outcome)
    {
        (ShareRequest Request, string Extension, Action<ShareOutcome> Done) waiting;
        lock (_gate)
        {
            if (_waiting is not { } w || w.Request.Id != id)
                return;
            waiting = w;
            _waiting = null;
        }
        Finish(outcome, waiting.Request.Text, waiting.Request.Picture, waiting.Extension, waiting.Done, open: false);
    }

    private void Finish(ShareOutcome answer, string text, byte[] picture, string extension, Action<ShareOutcome> done, bool open)
    {
        _scheduler.Run(_behaviour.Delay, () =>
        {
            if (answer != ShareOutcome.Done)
            {
                done(answer);
                return;
            }
            try
            {
                Directory.CreateDirectory(FolderPath);
                File.WriteAllBytes(Path.Combine(FolderPath, "share." + extension), picture);
                File.WriteAllText(Path.Combine(FolderPath, "share.txt"), text);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                done(ShareOutcome.Failed);
                return;
            }
            done(!open || Open() ? ShareOutcome.Done : ShareOutcome.Failed);
        });
    }

    private bool Open()
    {
        if (!_settings.GetBool("services.share.open", true))
            return true;
        var start = new ProcessStartInfo(_settings.GetString("services.share.opener", "xdg-open")) { UseShellExecute = false };
        start.ArgumentList.Add(FolderPath);
        lock (Opened)
            Opened.Add([start.FileName, .. start.ArgumentList]);
        try
        {
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            return false;
        }
    }
}
