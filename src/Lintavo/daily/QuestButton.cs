/*
 * Keeps two counts, new quests and collectable rewards, and shows their sum as the badge of the
 * quest button. The methods that change a count hand over to UpdateTips, which picks the face, the
 * badge and the particles. Quest rows, gift slots and the points cup add a collectable on entering
 * CanCollect and take it off when collected, so the two calls must stay paired.
 */
using Lintavo.Engine.Animation;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.UI;

namespace Lintavo.Daily;

/// <summary>The quest button: locked until level 41, a badge of new quests and collectable rewards, the cup's ring.</summary>
public class QuestButton : Component
{
    public const string LockedText = "Clear <color=#ea1039>level 40</color> to unlock quests!";

    public bool isLock = true;
    public Image? mainBg;
    /// <summary>
    /// Indexed by Face: 0 plain, 1 something to collect, 2 locked.
    /// </summary>
    public Sprite?[] tipsSprites = new Sprite?[3];
    public GameObject? tipsObj;
    public Label? tipsNums;
    public ParticleEmitter? particle;
    public GameObject? jinduObj;
    public Image? fillImage;
    public int newQuestTips;
    public int canCollectTips;
    public int tipsAll;

    public bool IsLock
    {
        get => isLock;
        set
        {
            // The field has to change before ChangeState runs, because UpdateTips draws nothing
            // while isLock is true.
            isLock = value;
            ChangeState(value);
        }
    }

    public bool CanCollect => canCollectTips > 0;

    public void ChangeState(bool locked)
    {
        Face(locked ? 2 : 0);
        jinduObj?.SetActive(!locked);
        if (!locked)
            UpdateTips();
    }

    public void AddNewQuestTips()
    {
        newQuestTips++;
        UpdateTips();
    }

    public void ResetNewQuestTips()
    {
        newQuestTips = 0;
        UpdateTips();
    }

    public void ChangeCollectTips(bool flag)
    {
        // Held at 0, so a surplus removal cannot hide new quests from the sum.
        canCollectTips = Math.Max(0, canCollectTips + (flag ? 1 : -1));
        UpdateTips();
    }

    public void UpdateTips()
    {
        // Counting goes on while locked and only the drawing waits. With 2 new quests and 1
        // collectable, unlocking shows 3 at once.
        tipsAll = newQuestTips + canCollectTips;
        if (isLock)
            return;
        if (tipsAll <= 0)
        {
            tipsObj?.SetActive(false);
            Face(0);
            particle?.Stop();
            return;
        }
        tipsObj?.SetActive(true);
        if (tipsNums != null)
            tipsNums.Text = VZClass.Utils.ToText(tipsAll);
        if (canCollectTips > 0)
        {
            Face(1);
            particle?.Play();
        }
        else
        {
            Face(0);
            particle?.Stop();
        }
    }

    public void InitFill(float value)
    {
        if (fillImage != null)
            fillImage.FillAmount = value;
    }

    public void OnClick()
    {
        if (!isLock)
        {
            QuestManager.ins?.uiQuest?.SetOpen(null);
            return;
        }
        SoundManager.Play(SoundName.EFFECT_MAGICWOODLOCK);
        PromptBox.SetBoxReadyGo(LockedText, 1f);
    }

    private void Face(int i)
    {
        // A missing sprite leaves the current face in place.
        if (mainBg != null && i < tipsSprites.Length && tipsSprites[i] is { } s)
            mainBg.Sprite = s;
    }
}
