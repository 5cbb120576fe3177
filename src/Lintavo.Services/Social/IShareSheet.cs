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

/// <summary>
/// The desktop's share: the picture and its text are written into the folder "share" of the data folder (each
/// share overwrites the last) and the folder is opened with the desktop opener ("services.share.opener", default
/// "xdg-open"; "services.share.open" false skips it), the folder passed as one argument. The share is done once
/// both files are written and the opener started; "services.share.answer" "cancel" or a test's line-up makes the
/// player back out instead.
/// </summary>
public sealed class LocalShareSheet : IShareSheet
{
    public const string Folder = "share";
    private readonly ServiceSettings _settings;
    private readonly IServiceScheduler _scheduler;
    private readonly ServiceBehaviour _behaviour;

    public LocalShareSheet(ServiceSettings settings, IServiceScheduler scheduler)
    {
        _settings = settings;
        _scheduler = scheduler;
        _behaviour = settings.Behaviour("services.share", 0.3);
    }

    /// <summary>The player's answers to the next sheets, taken before the setting.</summary>
    public Script<ShareOutcome> Answers { get; } = new();

    public string FolderPath => Path.Combine(_settings.DataDir, Folder);

    /// <summary>The opener's argument lists, in order, for checks.</summary>
    public List<IReadOnlyList<string>> Opened { get; } = [];

    public void Share(string text, byte[] picture, string fileExtension, Action<ShareOutcome> done)
    {
        if (!Answers.TryTake(out var answer))
            answer = _settings.GetString("services.share.answer", "done") == "cancel" ? ShareOutcome.Cancelled : ShareOutcome.Done;
        var extension = fileExtension is "png" or "jpg" ? fileExtension : "png";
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
            done(Open() ? ShareOutcome.Done : ShareOutcome.Failed);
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
