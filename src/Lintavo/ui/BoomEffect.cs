using System.Numerics;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Scene;

namespace Lintavo.UI;

/// <summary>A pooled burst: particles plus an animator; active from <see cref="SetAnim"/> until its clip calls <see cref="OverAnim"/>.</summary>
public sealed class BoomEffect : Component
{
    public ParticleEmitter? ps;
    public Animator? animator;

    public bool IsActive
    {
        get => GameObject.ActiveSelf;
        set => GameObject.SetActive(value);
    }

    protected override void OnCreate() => animator = GetComponent<Animator>();

    /// <summary>Places and replays the burst; kind 0 also plays the animator's "Play".</summary>
    public void SetAnim(Vector3 pos, Vector3 scale, int kind)
    {
        Transform.LocalPosition = pos;
        Transform.LocalScale = scale;
        if (ps != null)
        {
            ps.Transform.LocalScale = scale;
            ps.Stop(true);
            ps.Clear(true);
            ps.Play(true);
        }
        if (kind == 0)
            animator?.SetTrigger("Play");
    }

    /// <summary>The clip's last event: back to the pool.</summary>
    public void OverAnim()
    {
        animator?.SetTrigger("Stay");
        GameObject.SetActive(false);
    }
}
