using System.Collections;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Platform;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Puzzle;
using Lintavo.Services.Social;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Online;

/// <summary>
/// Shares a screenshot with a text through the system's share sheet and pays the share rewards. The capture hides
/// <see cref="cutObjects"/> and the banner for one drawn frame, shrinks the picture and encodes it as a baseline JPEG
/// at quality 80. A reward is paid only when the sheet reports the share done, and once per share.
/// </summary>
public class NativeShare : Component
{
    public const int SHARE_KIND_DAILY = 0;
    public const int SHARE_KIND_ASK = 1;
    public const int SHARE_KIND_SCORE = 2;
    public const int SHARE_KIND_SCORE_GOLD = 3;
    public const int SHARE_KIND_RANK_GOLD = 4;
    public const int SHARE_KIND_DAILY_GOLD = 5;
    public const int SHARE_KIND_RANK = 6;

    public const string DailyText = "Have a cup of freshly brewed Lintavo that blends the fascination of WORD SEARCH and CROSSWORDS together! #lintavo";
    public const string AskText = "Who is brilliant enough to help me solve this puzzle? #lintavo";
    public const string RecordText = "Look, I've got XXXX! Can you do it? #lintavo";
    public const string FailedText = "Sharing didn't work. Please try again later.";

    public static NativeShare? ins;

    public bool blnInitNativeShare;
    public int shareKind;
    public string shareDefaultText = "";
    public readonly List<CanvasGroup> cutObjects = [];

    /// <summary>The picture of the last share, encoded, for checks and the social post.</summary>
    public byte[]? lastPicture;

    public void Init()
    {
        ins = this;
        blnInitNativeShare = true;
    }

    protected override void OnDestroy()
    {
        if (ins == this)
            ins = null;
    }

    public static void RateInApp()
    {
    }

    public static string DefaultText(int kind) => kind switch
    {
        SHARE_KIND_DAILY or SHARE_KIND_DAILY_GOLD => DailyText,
        SHARE_KIND_ASK => AskText,
        _ => RecordText,
    };

    public static string GetSharePos(int kind) => kind switch
    {
        0 or 5 => "SettingFirst",
        1 => "AskFriend",
        2 or 3 => "GameOver",
        4 or 6 => "Upgrade",
        _ => "Unknown",
    };

    public void ShareWithNative(int kind, string defaultText)
    {
        if (!blnInitNativeShare)
            return;
        shareKind = kind;
        shareDefaultText = string.IsNullOrEmpty(defaultText) ? DefaultText(kind) : defaultText;
        StartRoutine(Capture(kind, shareDefaultText));
    }

    private IEnumerator Capture(int kind, string text)
    {
        var capture = Runtime.Services.Get<ScreenCapture>();
        Cuting.SetRaycast(true);
        SetCut(0);
        UIShop.HideAdsBanner();
        capture?.RequestFrame();
        // One frame to draw the screen without the hidden parts, one for the backend to hand it over.
        yield return null;
        yield return null;
        var frame = capture?.CaptureAsTexture();
        SetCut(1);
        TolvicGame.ins?.ShowAdsBanner();
        Cuting.SetRaycast(false);
        var sheet = Runtime.Services.Get<SocialHub>()?.Share;
        if (frame?.Rgba == null || sheet == null)
        {
            OnShareFailed(sheet == null ? "no share sheet in this run" : "the screen could not be captured");
            yield break;
        }
        var picture = Shrink(frame.Width, frame.Height, frame.Rgba, frame.Height < 1200 ? 2 : 4, out var w, out var h);
        lastPicture = EncodeJpeg(w, h, picture);
        Waiting.SetWaiting(true);
        var answered = 0;
        sheet.Share(text, lastPicture, "jpg", outcome => Runtime.MainThread.Post(() =>
        {
            // A sheet that answers twice still pays once.
            if (Interlocked.Exchange(ref answered, 1) != 0)
                return;
            if (outcome == ShareOutcome.Done)
                OnShareDone(kind);
            else if (outcome == ShareOutcome.Failed)
                OnShareFailed("the share sheet could not send it");
            else
                OnShareCancel(outcome.ToString());
        }));
    }

    private void SetCut(float alpha)
    {
        foreach (var g in cutObjects)
            if (g is { IsDestroyed: false })
                g.Alpha = alpha;
    }

    /// <summary>
    /// The RGBA picture shrunk by <paramref name="len"/> (2 below 3): each pixel the plain average of its block,
    /// opaque; the columns and rows past the last whole block are dropped.
    /// </summary>
    public static byte[] Shrink(int width, int height, byte[] rgba, int len, out int w, out int h)
    {
        var n = len < 3 ? 2 : len;
        w = width / n;
        h = height / n;
        var result = new byte[w * h * 4];
        var area = n * n;
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                int r = 0, g = 0, b = 0;
                for (var dy = 0; dy < n; dy++)
                {
                    var row = ((y * n + dy) * width + x * n) * 4;
                    for (var dx = 0; dx < n; dx++)
                    {
                        var i = row + dx * 4;
                        r += rgba[i];
                        g += rgba[i + 1];
                        b += rgba[i + 2];
                    }
                }
                var o = (y * w + x) * 4;
                result[o] = (byte)(r / area);
                result[o + 1] = (byte)(g / area);
                result[o + 2] = (byte)(b / area);
                result[o + 3] = 255;
            }
        }
        return result;
    }

    public const int JpegQuality = 80;

    /// <summary>The RGBA picture as a baseline JFIF JPEG at <see cref="JpegQuality"/>; alpha is dropped.</summary>
    public static byte[] EncodeJpeg(int width, int height, byte[] rgba)
    {
        using var stream = new MemoryStream();
        new StbImageWriteSharp.ImageWriter().WriteJpg(rgba, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream, JpegQuality);
        return stream.ToArray();
    }

    /// <summary>The platform-only success of a share on this device's sheet.</summary>
    public void OnShareSuccess(string platform) => OnShareDone(shareKind);

    public void OnShareCancel(string platform) => Waiting.SetWaiting(false);

    /// <summary>A share that went nowhere: the player is told, rather than left at a spinner that just goes away.</summary>
    private static void OnShareFailed(string why)
    {
        Log.Warning("share: " + why);
        Waiting.SetWaiting(false);
        PromptBox.SetBoxShow(FailedText, 2f);
    }

    private void OnShareDone(int kind)
    {
        var game = TolvicGame.ins;
        if (game?.ui.gameSettingUi is { } menu)
        {
            menu.isShare = 1;
            menu.Save();
            menu.goldShare?.SetActive(false);
        }
        game?.ui.settings?.ShareSuccess();
        Waiting.SetWaiting(false);
        var (coins, type, title, text, dialog) = Reward(kind);
        if (coins > 0)
            game?.AddPlayerGold(coins, "Others");
        Dialogs.SetDialogs(type, title, text, dialog);
    }

    public static (int Coins, Dialogs.Type Type, string Title, string Text, int Dialog) Reward(int kind)
    {
        const string thanks = "APPRECIATION!";
        static string Coins(int n) => "Thank you for your time, you got " + n + " coins!";
        return kind switch
        {
            0 or 6 => (0, Dialogs.Type.BigTips, thanks, "Thank you for your time!", Dialogs.DK_NONE),
            1 => (0, Dialogs.Type.SmallTips, "", "Send success!", Dialogs.DK_NONE),
            2 => (0, Dialogs.Type.SmallTips, "", "Thank you for sharing the record!", Dialogs.DK_NONE),
            3 => (15, Dialogs.Type.ImageTips, thanks, Coins(15), Dialogs.DK_SHARERECORD),
            4 => (50, Dialogs.Type.ImageTips, thanks, Coins(50), Dialogs.DK_SHARE_RANK),
            5 => (25, Dialogs.Type.ImageTips, thanks, Coins(25), Dialogs.DK_DAILYSHARE),
            _ => (0, Dialogs.Type.ImageTips, thanks, "", Dialogs.DK_NONE),
        };
    }
}
