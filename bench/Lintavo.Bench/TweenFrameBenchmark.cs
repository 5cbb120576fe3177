/*
 * Measures a steady load of looping tweens on one headless host. Setup builds items under one
 * canvas, gives them a repeating mix of five tween set-ups and runs 120 frames before anything is
 * measured. StepTweens then calls the tween system directly on that scene, while HeadlessFrame
 * runs a whole frame of the host. Both work on the same endless tweens, which carry on from one
 * call to the next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Lintavo.Engine.Hosting;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;

namespace Lintavo.Bench;

/// <summary>
/// 500 running tweens (moves, scales, rotations, value tweens, a few sequences and punches, all looping forever)
/// stepped once per frame: the tween system alone, and a whole headless frame around it. Allocated bytes per frame
/// must be zero in steady state.
/// </summary>
[MemoryDiagnoser]
public class TweenFrameBenchmark
{
    private const int Tweens = 500;
    private HeadlessHost _host = null!;
    private Scene _scene = null!;
    private TweenSystem _system = null!;
    /// <summary>
    /// Shared by the value tweens and the sequence callbacks, which all write to it; no result
    /// depends on it.
    /// </summary>
    private float _value;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _scene = _host.NewScene("Bench");
        _system = _host.Runtime.GetSystem<TweenSystem>()!;
        _system.SetCapacity(Tweens, 50);
        var canvas = _scene.CreateUIObject("Canvas");
        var made = 0;
        // Counts tweens, not items: five items add 1 + 2 + 1 + 3 + 1 = 8, so 62 rounds give 496
        // and three more items reach exactly 500, at 313 items.
        for (var i = 0; made < Tweens; i++)
        {
            var rect = _scene.CreateUIObject($"Item{i}", canvas.Transform).RectTransform!;
            switch (i % 5)
            {
                case 0:
                    rect.AnchorMoveTo(new Vector2(i, 300), 1f + i % 7 * 0.1f).Ease(Ease.InOutSine).Loops(-1, LoopKind.Yoyo);
                    made++;
                    break;
                case 1:
                    rect.ScaleTo(1.2f, 0.8f).Ease(Ease.OutBack).Loops(-1, LoopKind.Yoyo);
                    rect.RotateTo(30f, 1.3f).Loops(-1, LoopKind.Yoyo);
                    made += 2;
                    break;
                case 2:
                    Tween.To(rect, () => _value, v => _value = v, 1f, 0.6f).Loops(-1, LoopKind.Restart);
                    made++;
                    break;
                case 3:
                    Tween.Sequence(rect)
                        .Append(rect.LocalMoveYTo(40, 0.4f))
                        .Join(rect.ScaleTo(0.9f, 0.4f))
                        .AppendInterval(0.2f)
                        .AppendCallback(() => _value += 0.001f)
                        .Loops(-1, LoopKind.Yoyo);
                    // The sequence itself counts along with its move and its scale.
                    made += 3;
                    break;
                default:
                    rect.PunchScale(new Vector3(0.1f), 0.7f).Loops(-1);
                    made++;
                    break;
            }
        }
        _host.RunFrames(120);
    }

    [Benchmark]
    public void StepTweens() => _system.Run(_scene);

    [Benchmark]
    public void HeadlessFrame() => _host.RunFrames(1);
}
