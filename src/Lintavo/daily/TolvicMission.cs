/*
 * Fills one row of the achievement dialog and plays its claim animation. SetUIByDaily and
 * SetUIByAchieve reduce two kinds of mission data to the same six values for Fill, which shows the
 * row as in progress, claimable or claimed. CompleteDailyMission and CompleteAchieveMission both
 * lead to Claim, which stamps the complete image on the row and ends by running the caller's
 * callback.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.UI;

namespace Lintavo.Daily;

/// <summary>One row of the achievement dialog: a daily mission or an achievement, its progress and its claim.</summary>
public class TolvicMission : Component
{
    public delegate void ClaimAnimOver();

    public ClaimAnimOver? claimAnimOver;
    public Image? backImage;
    public GameObject? completeObj, progressObj, claimObj;
    public Label? contentText, progressText, rewardText;
    public Image? completeImage;
    public RectTransform? animations;

    public void Reset()
    {
        progressObj?.SetActive(false);
        claimObj?.SetActive(false);
        completeObj?.SetActive(false);
        completeImage?.GameObject.SetActive(false);
        rewardText?.GameObject.SetActive(false);
    }

    public void SetUIByDaily(DailyMission m) => Fill(m.blnComplete, m.blnClaim, m.currentNumber, m.targetNumber, 10, MissionTexts.Daily(m));

    public void SetUIByAchieve(AchieveMission a) => Fill(a.blnComplete, a.blnClaim, a.currentCount, a.targetCount, a.giveMoney, MissionTexts.Achieve(a));

    /// <summary>
    /// The look follows the two flags, not a comparison of current with target. Reset hides the
    /// state objects first, so a reused row keeps nothing from its last content and each branch
    /// only switches on what it needs. With complete set and claimed not, the claim object and the
    /// reward show; once claimed, the stamp replaces both.
    /// </summary>
    private void Fill(bool complete, bool claimed, int current, int target, int coins, string text)
    {
        Reset();
        if (contentText != null) contentText.Text = text;
        if (rewardText != null) rewardText.Text = $"Reward {coins} coins";
        if (progressText != null) progressText.Text = $"{current}/{target}";
        if (complete)
        {
            completeObj?.SetActive(true);
            if (claimed)
                completeImage?.GameObject.SetActive(true);
            else
            {
                claimObj?.SetActive(true);
                rewardText?.GameObject.SetActive(true);
            }
        }
        else
        {
            progressObj?.SetActive(true);
            rewardText?.GameObject.SetActive(true);
        }
    }

    public void CompleteDailyMission(ClaimAnimOver? callback) => Claim(false, null, callback);

    public void CompleteAchieveMission(bool moveKind, AchieveMission am, ClaimAnimOver? callback) => Claim(moveKind, am, callback);

    private void Claim(bool slide, AchieveMission? am, ClaimAnimOver? callback)
    {
        claimAnimOver = callback;
        // Switched back in the sequence's last callback, so every step added below has to come
        // before that callback.
        Cuting.SetRaycast(true);
        claimObj?.SetActive(false);
        rewardText?.GameObject.SetActive(false);
        var seq = Tween.Sequence(this);
        if (completeImage != null)
        {
            completeImage.GameObject.SetActive(true);
            completeImage.Transform.LocalScale = new Vector3(5, 5, 5);
            completeImage.Color = new Color(1, 1, 1, 0);
            seq.Append(completeImage.Transform.ScaleTo(1f, 0.5f).Ease(Ease.InCubic))
                .Join(completeImage.ColorTo(Color.White, 0.5f).Ease(Ease.InCubic));
        }
        if (slide && animations != null && am != null)
        {
            // The row's own X is read before the move so that it can return to it. CompleteAchieve
            // runs while the row stands 2000 units to the left, which lets its content change out
            // of place. The slide adds 0.85 s (0.25 + 0.25 + 0.1 + 0.25) to the stamp's 0.5 s.
            var x = animations.AnchoredPosition.X;
            seq.AppendInterval(0.25f)
                .Append(animations.AnchorMoveXTo(x - 2000, 0.25f))
                .AppendCallback(() => TolvicAchievement.ins?.CompleteAchieve(am.kind, 0, false))
                .AppendInterval(0.1f)
                .Append(animations.AnchorMoveXTo(x, 0.25f));
        }
        seq.AppendCallback(() =>
        {
            Cuting.SetRaycast(false);
            // The field is cleared before the call, so a callback that starts another claim on
            // this row does not lose the callback it has just set.
            var cb = claimAnimOver;
            claimAnimOver = null;
            cb?.Invoke();
        });
    }
}
