using System.ComponentModel;
using System.Diagnostics;
using Lintavo.Engine.Diagnostics;

namespace Lintavo.Engine.Platform;

/// <summary>
/// Opens web pages and e-mail drafts with the desktop's opener ("xdg-open"). The URL is passed as one argument of
/// an argument list, never through a shell, and only http, https and mailto URLs are passed at all. The call
/// returns at once; a launch failure or a non-zero exit of the opener is logged.
/// </summary>
public sealed class ShellOpener
{
    public ShellOpener(string program = "xdg-open") => Program = program;

    public string Program { get; }

    /// <summary>True for an absolute http, https or mailto URL.</summary>
    public static bool IsAllowed(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeMailto);

    /// <summary>The mailto URL of a draft, each part percent-encoded.</summary>
    public static string MailUrl(string to, string subject, string body) =>
        $"mailto:{Uri.EscapeDataString(to).Replace("%40", "@", StringComparison.Ordinal)}"
        + $"?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}";

    /// <summary>Starts the opener on <paramref name="url"/>; false (logged) when refused or the launch failed.</summary>
    public bool OpenUrl(string url)
    {
        if (!IsAllowed(url))
        {
            Log.Error($"refused to open '{url}': only http, https and mailto URLs are opened");
            return false;
        }

        var start = new ProcessStartInfo(Program)
        {
            UseShellExecute = false,
            RedirectStandardInput = false,
            RedirectStandardOutput = false,
            RedirectStandardError = false,
        };
        start.ArgumentList.Add(url);
        try
        {
            var process = new Process { StartInfo = start, EnableRaisingEvents = true };
            process.Exited += (_, _) =>
            {
                if (process.ExitCode != 0)
                    Log.Warning($"{Program} exited with code {process.ExitCode} for '{url}'");
                process.Dispose();
            };
            if (!process.Start())
            {
                Log.Error($"{Program} did not start for '{url}'");
                return false;
            }

            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Error($"cannot run {Program} to open '{url}'", e);
            return false;
        }
    }

    /// <summary>Opens an e-mail draft to <paramref name="to"/> with the subject and body filled in.</summary>
    public bool OpenMail(string to, string subject, string body) => OpenUrl(MailUrl(to, subject, body));
}
