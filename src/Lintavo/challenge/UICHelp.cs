/*
 * Drives a paged help popup in which one video player draws into one texture that the page images
 * share. SetHelpOpen makes the texture and hooks on the first open, then SetPageIndexLoad swaps in
 * the clip of pageIndex. When the player reports that clip ready, OnPrepareCompleted hides the
 * previous page's image and DelayShowImage fades in the current one. Page turns arrive through the
 * two pageView events set in Init, and the device tier picks which of them loads the next clip.
 * Closing schedules OnDelayFree and opening cancels it, so isInit tells whether the texture and
 * hooks are still in place.
 */
using System.Collections;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Scheduling;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.UI;

namespace Lintavo.Challenge;

/// <summary>
/// The Challenge help: pages the player swipes through, each playing its short clip into one shared texture. The
/// player, texture and clip stay while the dialog is used and are given back 30 seconds after it closed.
/// </summary>
public sealed class UICHelp : Component
{
    public const int TextureWidth = 864, TextureHeight = 640;
    public const float FreeDelay = 30f;

    public VideoPlayer? videoPlayer;
    public RawImage?[] arrShowImage = [];
    public UICustomPageView? pageView;
    public DialogFrame? dialogs;
    public RectTransform?[] arrLoadRect = [];

    public Texture2D? showTexture;
    public TweenHandle?[] loadTween = [];
    public bool isInit;
    public int pageIndex;
    /// <summary>
    /// The page whose image the next prepared clip has to hide; -1 when there is none, as just
    /// after opening.
    /// </summary>
    public int lastPageIndex = -1;
    private RoutineHandle? _show;

    /// <summary>The device tier; fixed per device, read once (tests may set it).</summary>
    public int platLevel = -1;

    private int Tier => platLevel >= 0 ? platLevel : platLevel = VZClass.Utils.PlatLevel;

    /// <summary>The dialog's own object; the component stays on a holder that is always active, so the release runs.</summary>
    public GameObject? popup;

    private GameObject Popup => popup ?? GameObject;

    public bool Active
    {
        get => Popup.ActiveSelf;
        set
        {
            // Hiding only starts the delay. SetHelpOpen cancels it, so a reopen within 30 seconds
            // reuses the texture and hooks.
            Popup.SetActive(value);
            if (!value)
                Invoke(nameof(OnDelayFree), FreeDelay);
        }
    }

    public void Init()
    {
        if (pageView != null)
        {
            pageView.changePageEvent = OnChangePage;
            pageView.moveEndEvent = OnPageMoveEnd;
        }
        if (dialogs != null)
            dialogs.close = CloseOver;
        OverPauseMenus();
    }

    /// <summary>
    /// The help opens from the pause menus, so it stands just above the main puzzle's help, over them, both on screen
    /// and for the back key.
    /// </summary>
    private void OverPauseMenus()
    {
        if (Puzzle.TolvicGame.ins is not { } game || game.ui.nHelp is not { } nHelp || popup?.RectTransform is not { } mine)
            return;
        Transform.SetSiblingIndex(nHelp.Transform.SiblingIndex + 1);
        // The popup's own entry is taken out first, so running Init again moves it instead of
        // listing it twice.
        var list = game.arrDailogUI.Where(r => r != mine).ToList();
        var at = list.IndexOf(nHelp.RectTransform);
        // With [A, nHelp, B] the result is [A, nHelp, mine, B]; if nHelp is not listed, the popup
        // goes to the end.
        list.Insert(at < 0 ? list.Count : at + 1, mine);
        game.arrDailogUI = [.. list];
    }

    public void SetHelpOpen()
    {
        Popup.SetActive(true);
        pageIndex = 0;
        lastPageIndex = -1;
        if (pageView != null)
            pageView.SetStartIndex(0);
        CancelInvoke(nameof(OnDelayFree));
        if (!isInit)
        {
            // Four bytes a pixel, 864 * 640 * 4 = 2,211,840 zero bytes, so the texture starts
            // fully transparent.
            showTexture = Texture2D.FromRgba("CHelpVideo", TextureWidth, TextureHeight, new byte[TextureWidth * TextureHeight * 4]);
            if (videoPlayer != null)
            {
                videoPlayer.TargetTexture = showTexture;
                videoPlayer.Enabled = true;
                videoPlayer.PrepareCompleted += OnPrepareCompleted;
            }
            // Tiers 0 and 1 load a clip only after the swipe has ended, so they show spinners
            // meanwhile; higher tiers hide them.
            var slow = Tier < 2;
            loadTween = new TweenHandle?[slow ? arrShowImage.Length : 0];
            for (var i = 0; i < arrShowImage.Length; i++)
            {
                if (arrShowImage[i] is { } image)
                {
                    image.Texture = showTexture;
                    image.Enabled = false;
                }
                // The spinner array may be shorter than the image array; pages without a spinner
                // are passed over.
                var spinner = i < arrLoadRect.Length ? arrLoadRect[i] : null;
                spinner?.GameObject.SetActive(slow);
                // One relative turn each second, restarted without end, so the tween runs until
                // KillLoadTween stops it.
                if (slow && spinner != null)
                    loadTween[i] = spinner.RotateTo(-360f, 1f).Relative().Loops(-1, LoopKind.Restart);
            }
            isInit = true;
        }
        SetPageIndexLoad();
        if (dialogs != null)
            dialogs.Open();
    }

    public void SetPageIndexLoad()
    {
        if (videoPlayer == null)
            return;
        // The old clip is taken off the player before it is unloaded, so the player never holds a
        // released asset.
        if (videoPlayer.Clip is { } old)
        {
            videoPlayer.Clip = null;
            ABResManager.UnloadResources(old);
        }
        videoPlayer.IsLooping = true;
        // The file name follows the zero-based page: pageIndex 2 loads Movies/helpMovie2.mov.
        videoPlayer.Clip = ABResManager.LoadAssetVideo("Movies/helpMovie" + pageIndex + ".mov");
        videoPlayer.Prepare();
    }

    public void OnPrepareCompleted(VideoPlayer player)
    {
        // The old image goes only now that the new clip is ready. Both images show the same
        // texture, so left on, it would play the new page's clip too.
        if (lastPageIndex >= 0 && lastPageIndex < arrShowImage.Length && arrShowImage[lastPageIndex] is { } last)
            last.Enabled = false;
        player.Play();
        // A show still waiting from an earlier page is stopped, so only the latest one runs.
        if (_show != null)
            StopRoutine(_show);
        _show = StartRoutine(DelayShowImage());
    }

    private IEnumerator DelayShowImage()
    {
        yield return null;
        // Read after the one-frame wait, so the image shown belongs to the page current at that
        // moment; an index outside the array shows nothing.
        if (pageIndex < 0 || pageIndex >= arrShowImage.Length || arrShowImage[pageIndex] is not { } image)
            yield break;
        image.Enabled = true;
        // Alpha is set to 0 before the fade, since a page seen earlier would otherwise start at
        // full opacity.
        image.Color = Color.White with { A = 0 };
        image.FadeTo(1, 0.3f);
    }

    public void OnChangePage()
    {
        if (Tier >= 2)
            FollowPage();
    }

    public void OnPageMoveEnd()
    {
        if (Tier < 2)
            FollowPage();
    }

    private void FollowPage()
    {
        // A swipe that springs back leaves the index unchanged, so the running clip is not
        // reloaded. Without a page view the index equals itself and nothing happens.
        var now = pageView?.pageIndex ?? pageIndex;
        if (now == pageIndex)
            return;
        lastPageIndex = pageIndex;
        pageIndex = now;
        SetPageIndexLoad();
    }

    public void OnClose()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        // With a dialog frame, CloseOver runs through the close callback set in Init; without one
        // it is called directly.
        if (dialogs != null)
            dialogs.Close();
        else
            CloseOver();
    }

    public void CloseOver() => Active = false;

    public void KillLoadTween()
    {
        foreach (var t in loadTween)
            t?.Kill();
        loadTween = [];
    }

    public void OnDelayFree()
    {
        KillLoadTween();
        if (videoPlayer != null)
        {
            videoPlayer.TargetTexture = null;
            videoPlayer.Stop();
            videoPlayer.Enabled = false;
            // Unhooked here because the next SetHelpOpen adds the handler again; left on, it would
            // run twice for each clip.
            videoPlayer.PrepareCompleted -= OnPrepareCompleted;
        }
        foreach (var image in arrShowImage)
            if (image != null)
                image.Texture = null;
        showTexture = null;
        isInit = false;
    }
}
