using Lintavo.Engine.Animation;
using Lintavo.Engine.Scene;
using Lintavo.Foundation;

namespace Lintavo.UI;

/// <summary>Receiver of animation events set up with the art: the input blocker, animator parameters, hide, destroy, sound.</summary>
public sealed class AnimHelpers : Component
{
    public Animator? anim;

    protected override void OnCreate() => anim = GetComponent<Animator>();

    /// <summary>1 raises the input blocker, anything else lowers it.</summary>
    public void AnimationBegin(int bln) => Cuting.SetRaycast(bln == 1);

    public void AnimationEnd(int bln) => Cuting.SetRaycast(bln == 1);

    public void SetTrigger(string trigger) => anim?.SetTrigger(trigger);

    public void SetInt(string name, int value) => anim?.SetInteger(name, value);

    public void SetBool(string name, bool value) => anim?.SetBool(name, value);

    public void SetFloat(string name, float value) => anim?.SetFloat(name, value);

    public void AnimationEndDestory() => GameObject.Destroy(GameObject);

    public void AnimationEndActive(int bln) => GameObject.SetActive(bln == 1);

    public void AnimationPlaySound(string name) => SoundManager.Play(name);

    public void TriggerBegin(string type)
    {
    }
}
