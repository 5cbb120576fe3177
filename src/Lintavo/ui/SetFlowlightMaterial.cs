using System.Collections;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Scheduling;
using Lintavo.Engine.UI;

namespace Lintavo.UI;

/// <summary>
/// Feeds the shine sweep over an image its twelve properties: light colour and strength, the two band widths, their
/// spacing and skew, the speed, a running time, and where the sprite lies in its texture. It runs continuously
/// while enabled; <see cref="OnWaitAnim"/> starts a one-off sweep of a given length instead. The sweep is drawn by a
/// <see cref="FlowlightSweep"/> over the image, made here when the image has none, so each image has its own.
/// </summary>
public sealed class SetFlowlightMaterial : Component
{
    public Color color = new(1, 0.92156863f, 0.015686275f, 1);
    public float power = 0.55f;
    public float speed = 5;
    public float largeWidth = 0.003f;
    public float littleWidth = 0.0003f;
    public float length = 0.1f;
    public float skewRadio = 0.2f;
    public float moveTime;
    public float widthRate = 1;
    public float heightRate = 1;
    public float xOffsetRate;
    public float yOffsetRate;
    public float endMoveTime;
    public Graphic? graphic;
    public Image? image;
    public FlowlightMaterial? imageMat;
    private FlowlightSweep? sweep;
    private RoutineHandle? slowLight;

    protected override void OnCreate()
    {
        graphic = GetComponent<Graphic>();
        image = graphic as Image;
        if (image == null)
            return;
        sweep = GetComponentInChildren<FlowlightSweep>(true) ?? FlowlightSweep.Build(image);
        imageMat = sweep.material;
        ReadSpriteRates();
    }

    protected override void OnStart()
    {
        ReadSpriteRates();
        SetShader();
    }

    // While a one-off sweep runs it keeps its own clock; otherwise the shader sees the game's running time.
    protected override void OnUpdate()
    {
        if (slowLight is { IsDone: false })
            return;
        moveTime = Time.Time;
        SetShader();
    }

    protected override void OnDisable()
    {
        StopRoutine(slowLight);
        slowLight = null;
    }

    /// <summary>Clamps the skew to 0..1 and the spacing to 0..0.5, then writes all twelve properties.</summary>
    public void SetShader()
    {
        skewRadio = Math.Clamp(skewRadio, 0f, 1f);
        length = Math.Clamp(length, 0f, 0.5f);
        if (imageMat == null)
            return;
        imageMat.SetColor("_FlowlightColor", color);
        imageMat.SetFloat("_Power", power);
        imageMat.SetFloat("_MoveSpeed", speed);
        imageMat.SetFloat("_LargeWidth", largeWidth);
        imageMat.SetFloat("_LittleWidth", littleWidth);
        imageMat.SetFloat("_SkewRadio", skewRadio);
        imageMat.SetFloat("_Lengthlitandlar", length);
        imageMat.SetFloat("_MoveTime", moveTime);
        imageMat.SetFloat("_WidthRate", widthRate);
        imageMat.SetFloat("_HeightRate", heightRate);
        imageMat.SetFloat("_XOffset", xOffsetRate);
        imageMat.SetFloat("_YOffset", yOffsetRate);
    }

    /// <summary>Starts a one-off sweep of <paramref name="time"/> seconds, replacing one still running.</summary>
    public void OnWaitAnim(float time)
    {
        StopRoutine(slowLight);
        endMoveTime = time;
        slowLight = StartRoutine(SlowLight());
    }

    private IEnumerator SlowLight()
    {
        if (sweep != null && imageMat != null)
            sweep.material = imageMat;
        moveTime = 0;
        while (moveTime < endMoveTime)
        {
            moveTime += Time.DeltaTime;
            SetShader();
            yield return null;
        }
    }

    // Where the sprite lies in its texture, bottom-up as texture coordinates count.
    private void ReadSpriteRates()
    {
        var sprite = image?.Sprite;
        if (sprite == null || sprite.Texture.Width <= 0 || sprite.Texture.Height <= 0)
            return;
        float tw = sprite.Texture.Width, th = sprite.Texture.Height;
        var r = sprite.Rect;
        widthRate = r.Width / tw;
        heightRate = r.Height / th;
        xOffsetRate = r.X / tw;
        yOffsetRate = (th - r.Y - r.Height) / th;
    }
}
