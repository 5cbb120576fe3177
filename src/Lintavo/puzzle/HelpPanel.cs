using Lintavo.Engine.Assets;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.UI;

namespace Lintavo.Puzzle;

/// <summary>
/// A help panel of picture pages: the pictures are loaded from the asset cache while it is open and released when
/// its close animation ends, so the large art does not stay in memory.
/// </summary>
public abstract class HelpPanel : Component
{
    public DialogFrame? dialogFrame;
    public UICustomPageView? helpView;
    public Image?[] helpContentImage = [];

    /// <summary>The page the panel opens on (without a paged view).</summary>
    public int moveZero;

    private readonly List<Sprite?> _loaded = new();

    public bool Active
    {
        get => GameObject.ActiveSelf;
        set => GameObject.SetActive(value);
    }

    /// <summary>The asset-cache name of page <paramref name="i"/>.</summary>
    public abstract string PageName(int i);

    protected override void OnStart()
    {
        if (dialogFrame != null)
            dialogFrame.close += ReleasePictures;
    }

    public void SetOpen(int page)
    {
        ReleasePictures();
        for (var i = 0; i < helpContentImage.Length; i++)
        {
            var sprite = ABResManager.LoadAssetSprite(PageName(i));
            _loaded.Add(sprite);
            if (helpContentImage[i] is { } image)
                image.Sprite = sprite;
        }
        moveZero = page;
        if (helpView != null)
        {
            helpView.moveZeroOnEnble = true;
            helpView.moveZero = page;
        }
        else
        {
            ShowPage(page);
        }
        GameObject.SetActive(true);
        dialogFrame?.Open();
    }

    /// <summary>Without a paged view: shows page <paramref name="page"/> and hides the others.</summary>
    public void ShowPage(int page)
    {
        for (var i = 0; i < helpContentImage.Length; i++)
            helpContentImage[i]?.GameObject.SetActive(i == page);
    }

    public void OnClose()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        if (dialogFrame != null)
            dialogFrame.Close();
        else
        {
            GameObject.SetActive(false);
            ReleasePictures();
        }
    }

    /// <summary>One release per load, and the images cleared.</summary>
    public void ReleasePictures()
    {
        foreach (var sprite in _loaded)
            ABResManager.UnloadResources(sprite);
        _loaded.Clear();
        foreach (var image in helpContentImage)
        {
            if (image != null)
                image.Sprite = null;
        }
    }
}
