/*
 * Checks how an emitter creates, ages, limits and draws particles. Make builds an emitter with a
 * burst of 5, a rate of 8 a second, a lifetime of one second and a single two-second cycle, and
 * each test overrides what it needs through the setup callback. The tests then run a known number
 * of 1/64 s frames and compare counts, positions or vertices, so the expected values follow from
 * frame arithmetic.
 */
using System.Numerics;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Core;
using Lintavo.Engine.Hosting;
using Lintavo.Engine.Rendering;

namespace Lintavo.Engine.Tests.Animation;

public sealed class ParticleEmitterTests
{
    // 1/64 s frames and 8 particles a second keep every sum exact.
    private static (HeadlessHost, ParticleEmitter) Make(Action<ParticleEmitter>? setup = null)
    {
        var host = new HeadlessHost { Step = 1.0 / 64 };
        var go = host.NewScene().CreateObject("Fx");
        // The object stays inactive until setup has run, because enabling it starts play;
        // otherwise the emitter could start with settings that are only half applied.
        go.SetActive(false);
        var emitter = go.AddComponent<ParticleEmitter>();
        emitter.RateOverTime = 8;
        emitter.Bursts.Add(new ParticleBurst(0, 5));
        emitter.StartLifetime = 1f;
        emitter.Duration = 2f;
        emitter.Looping = false;
        setup?.Invoke(emitter);
        go.SetActive(true);
        return (host, emitter);
    }

    [Theory]
    [InlineData(32, 9)]    // burst of 5 + one every 8 frames
    [InlineData(64, 13)]
    [InlineData(65, 8)]    // the burst dies at one second of age
    [InlineData(128, 8)]   // the cycle ends at two seconds
    [InlineData(200, 0)]
    public void CountsFollowRateBurstsAndLifetime(int frames, int expected)
    {
        var (host, emitter) = Make();
        host.RunFrames(frames);
        // At 32 frames there are 5 + 32 / 8 = 9 particles. At 128 the rate has made 16, of which
        // the 8 from the last second still live.
        Assert.Equal(expected, emitter.ParticleCount);
        Assert.Equal(frames < 128, emitter.IsEmitting);
        // An emitter counts as alive while it is emitting or still has particles, so at 128 frames
        // it no longer emits but is alive.
        Assert.Equal(expected > 0 || frames < 128, emitter.IsAlive);
    }

    [Fact]
    public void LoopingRestartsTheCycleAndItsBursts()
    {
        var (host, emitter) = Make(e =>
        {
            e.Looping = true;
            e.RateOverTime = 0;
            e.Duration = 0.5f;
            // A lifetime far beyond the run keeps the particles of earlier bursts, so the count is
            // the sum of the bursts: 4 * 5 = 20.
            e.StartLifetime = 10f;
        });
        host.RunFrames(32 * 3);
        // Bursts at 0, 0.5, 1.0 and 1.5 s: the last starts the fourth cycle on the frame it is reached.
        Assert.Equal(20, emitter.ParticleCount);
    }

    [Fact]
    public void SameSeedSameParticlesOtherSeedOthers()
    {
        // Builds a fresh emitter for each call and flattens its positions to x, y pairs, so equal
        // seeds must match float for float. Random speeds and start points give the seed something
        // to change.
        float[] Run(int seed)
        {
            var (host, e) = Make(x =>
            {
                x.Seed = seed;
                x.Shape = ParticleShape.Circle;
                x.Radius = 20;
                x.StartSpeed = new FloatRange(10, 100);
                x.Gravity = new Vector2(0, -50);
            });
            host.RunFrames(40);
            return e.Particles.ToArray().SelectMany(p => new[] { p.Position.X, p.Position.Y }).ToArray();
        }
        Assert.Equal(Run(7), Run(7));
        Assert.NotEqual(Run(7), Run(8));
    }

    [Fact]
    public void EmitRespectsMaxStopKeepsLiveParticlesClearRemovesThem()
    {
        var (host, emitter) = Make(e => e.MaxParticles = 12);
        // Asks for far more than the limit; the surplus is dropped and 12 remain.
        emitter.Emit(50);
        Assert.Equal(12, emitter.ParticleCount);
        emitter.Stop();
        // Ten frames are about 0.16 s, well under the one-second lifetime, so no particle may
        // vanish through age.
        host.RunFrames(10);
        Assert.Equal(12, emitter.ParticleCount);
        emitter.Clear();
        Assert.Equal(0, emitter.ParticleCount);
        host.RunFrames(10);
        Assert.Equal(0, emitter.ParticleCount);
    }

    [Fact]
    public void DrawsOneQuadPerParticleWithLifetimeColour()
    {
        var (host, emitter) = Make(e =>
        {
            e.Bursts.Clear();
            e.RateOverTime = 0;
            // Without speed the particles stay on the emitter, which makes the quad's corner
            // predictable.
            e.StartSpeed = 0;
            e.StartSize = 10;
            e.ColorOverLifetime = Gradient.Between(Color.White, Color.White.WithAlpha(0));
            e.SizeOverLifetime = FloatCurve.Linear(1, 0);
        });
        emitter.Emit(3);
        host.RunFrames(32);
        var list = new DrawList();
        emitter.AppendTo(list, Matrix3x2.CreateTranslation(100, 200));

        Assert.Equal(3 * 6, list.IndexCount);
        var v = list.Vertices[0];
        // Alpha runs from 1 to 0, so after 32 of 64 frames it is 0.5, and 0.5 * 255 = 127.5 rounds
        // up to 128.
        Assert.Equal(128, v.Color.A);
        // Half its life: half its size, centred on the emitter at (100, 200).
        Assert.Equal(new Vector2(97.5f, 202.5f), v.Position);
    }

    [Fact]
    public void PrewarmThenPlayGoesOnWithoutRestarting()
    {
        var (host, emitter) = Make(e => e.PlayOnEnable = false);
        emitter.Simulate(1f);
        // 60 steps of 1/60 s: the burst of 5 and 8 from the rate (the float steps may leave the eighth a hair short).
        Assert.InRange(emitter.ParticleCount, 12, 13);
        var warmed = emitter.ParticleCount;
        emitter.Play();
        host.RunFrames(1);
        // A restart would have burst 5 more.
        Assert.InRange(emitter.ParticleCount, warmed, warmed + 1);

        // Stopped, cleared and played again, it starts over with its burst.
        emitter.Stop(clear: true);
        emitter.Play();
        host.RunFrames(1);
        // One frame adds only 1/8 of a particle from the rate, so the burst alone is counted.
        Assert.Equal(5, emitter.ParticleCount);
    }

    [Theory]
    [InlineData(ParticleSpace.Local, 0f)]
    [InlineData(ParticleSpace.World, -100f)]
    public void WorldParticlesStayBehindWhenTheEmitterMoves(ParticleSpace space, float expectedX)
    {
        var (host, emitter) = Make(e =>
        {
            e.Bursts.Clear();
            e.RateOverTime = 0;
            e.StartSpeed = 0;
            e.StartSize = 2;
            e.SimulationSpace = space;
        });
        emitter.Emit(1);
        emitter.Transform.LocalPosition = new Vector3(100, 0, 0);
        host.RunFrames(1);

        Assert.Equal(2, emitter.BuildMesh(out var vertices, out _));
        var centre = (vertices[0].Position + vertices[2].Position) / 2;
        // The mesh is given relative to the emitter. A world particle left at 0 while the emitter
        // goes to 100 therefore shows at -100; a local one moves along and stays at 0. Corners 0
        // and 2 lie opposite each other, so their mean is the centre.
        Assert.Equal(expectedX, centre.X, 3);
    }
}
