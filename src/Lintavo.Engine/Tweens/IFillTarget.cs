namespace Lintavo.Engine.Tweens;

/// <summary>A filled image whose fill amount (0..1) tweens can change: <c>FillTo</c>.</summary>
public interface IFillTarget : ITweenTarget
{
    float FillAmount { get; set; }
}
