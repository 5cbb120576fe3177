/*
 * Turns uneven frame time into equal steps, and solves velocities before it moves any body.
 * Components register through the internal add and remove methods, and Step works on those lists,
 * checking the scene as it goes. Its order matters: the collider lists feed the mass computation
 * in SyncIn, whose centres and inverse masses feed the joint rows and contacts. The iterations
 * then change only velocities, from which the new poses are integrated at the end. JointSolver
 * uses Terms and Apply too, so joints and contacts act on the same body state.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.Physics;

/// <summary>
/// Steps the 2D bodies, joints and colliders of the current scene at a fixed rate, in the update phase: the frame's
/// scaled time is accumulated and as many steps of <see cref="FixedDeltaTime"/> run as fit (at most
/// <see cref="MaxStepsPerFrame"/>). Each step: <see cref="BeforeStep"/> handlers (per-step game logic), poses read
/// from the transforms, gravity, forces and drag, joints and contacts solved by sequential impulses, poses written back.
/// </summary>
public sealed class PhysicsSystem : IFrameSystem
{
    /// <summary>
    /// Share of a position error that one step tries to remove, for joints and contacts alike.
    /// </summary>
    private const float Baumgarte = 0.2f;
    private const float Slop = 0.5f;
    private readonly List<Rigidbody2D> _bodies = [];
    private readonly List<Collider2D> _colliders = [];
    private readonly List<HingeJoint2D> _joints = [];
    private readonly List<Contact> _contacts = [];
    private readonly JointSolver _jointSolver = new();
    private double _accumulator;

    public FramePhase Phase => FramePhase.Update;

    /// <summary>Seconds per step.</summary>
    public float FixedDeltaTime { get; set; } = 1f / 60f;

    public int MaxStepsPerFrame { get; set; } = 5;

    /// <summary>World units per second squared (UI worlds are screen pixels: scale it, or each body's GravityScale).</summary>
    public Vector2 Gravity { get; set; } = new(0, -9.81f);

    public int Iterations { get; set; } = 10;

    /// <summary>Steps run since the app started.</summary>
    public long StepCount { get; private set; }

    /// <summary>Raised at the start of every step with its length in seconds.</summary>
    public event Action<float>? BeforeStep;

    public void Run(Scene.Scene scene)
    {
        // With nothing to step, saved time is dropped, so the first body added later does not
        // trigger a burst of catch-up steps.
        if (_bodies.Count == 0 && BeforeStep == null)
        {
            _accumulator = 0;
            return;
        }
        // The floor keeps dt positive, since the solvers divide by it.
        var dt = Math.Max(FixedDeltaTime, 1e-4f);
        _accumulator += scene.Runtime.Clock.DeltaTime;
        var steps = 0;
        // The small tolerance lets a step run when rounding leaves the sum just short of dt; the
        // accumulator may then end slightly below zero.
        while (_accumulator >= dt - 1e-7 && steps < MaxStepsPerFrame)
        {
            _accumulator -= dt;
            steps++;
            Step(scene, dt);
        }
        // Drops backlog after a slow frame: with the defaults, 0.5 s runs five steps (0.083 s) and
        // the remaining 0.417 s is cut to one step.
        if (steps == MaxStepsPerFrame)
            _accumulator = Math.Min(_accumulator, dt);
    }

    /// <summary>Runs one step of <paramref name="dt"/> seconds now.</summary>
    public void Step(Scene.Scene scene, float dt)
    {
        StepCount++;
        // Handlers run before any list is walked, so they can add or remove bodies, and their
        // forces and transform moves count in this same step.
        BeforeStep?.Invoke(dt);
        // Rebuilt every step and before SyncIn, which takes the centre of mass and inertia from
        // these lists.
        foreach (var body in _bodies)
            body.Colliders.Clear();
        foreach (var c in _colliders)
        {
            c.Attach();
            c.Body?.Colliders.Add(c);
        }
        foreach (var body in _bodies)
        {
            if (body.Scene == scene)
                body.SyncIn(dt);
        }
        foreach (var body in _bodies)
        {
            if (body.Scene == scene && body.IsDynamic)
                IntegrateVelocity(body, dt);
        }
        _jointSolver.Prepare(_joints, scene, dt, Baumgarte);
        FindContacts(scene, dt);
        // Each constraint disturbs the others on shared bodies, so the passes repeat to let the
        // impulses settle.
        for (var i = 0; i < Iterations; i++)
        {
            _jointSolver.Solve(dt);
            SolveContacts();
        }
        foreach (var body in _bodies)
        {
            // A body moved by code is already in place; its velocity only tells contacts and
            // joints how fast it went, and integrating it would move it twice.
            if (body.Scene != scene || body.Moved || body.BodyType == RigidbodyType2D.Static)
                continue;
            body.Center += body.Velocity * dt;
            body.Angle += body.W * dt;
            body.SyncOut();
        }
        // Clears forces, so one added between frames acts in the next step only, even if the frame
        // runs several.
        foreach (var body in _bodies)
            body.EndStep();
    }

    internal static PhysicsSystem? Find(Component c) => c.Scene?.Runtime.GetSystem<PhysicsSystem>();

    internal void AddBody(Rigidbody2D b) => AddOnce(_bodies, b);
    internal void RemoveBody(Rigidbody2D b) => _bodies.Remove(b);
    internal void AddCollider(Collider2D c) => AddOnce(_colliders, c);
    internal void RemoveCollider(Collider2D c) => _colliders.Remove(c);
    internal void AddJoint(HingeJoint2D j) => AddOnce(_joints, j);
    internal void RemoveJoint(HingeJoint2D j) => _joints.Remove(j);

    private static void AddOnce<T>(List<T> list, T item)
    {
        // A duplicate would be integrated twice per step, and Remove would take out only one of
        // the two entries.
        if (!list.Contains(item))
            list.Add(item);
    }

    private void IntegrateVelocity(Rigidbody2D b, float dt)
    {
        b.Velocity += dt * (Gravity * b.GravityScale + b.Force * b.InvMass);
        b.W += dt * b.Torque * b.InvInertia;
        // Dividing keeps drag from reversing the motion: dt 0.02 with drag 100 gives a factor of
        // 1/3, where 1 - dt * drag would give -1.
        b.Velocity *= 1f / (1f + dt * Math.Max(0, b.LinearDrag));
        b.W *= 1f / (1f + dt * Math.Max(0, b.AngularDrag));
        if (b.InvInertia == 0)
            b.W = 0;
    }

    private void FindContacts(Scene.Scene scene, float dt)
    {
        _contacts.Clear();
        for (var i = 0; i < _colliders.Count; i++)
        {
            var a = _colliders[i];
            if (a.Scene != scene)
                continue;
            for (var j = i + 1; j < _colliders.Count; j++)
            {
                var b = _colliders[j];
                // Two colliders without a body also compare equal here and are skipped. Without a
                // dynamic body, no impulse could change anything.
                if (b.Scene != scene || a.Body == b.Body || !((a.Body?.IsDynamic ?? false) || (b.Body?.IsDynamic ?? false)))
                    continue;
                if (ContactFinder.Find(a, b, out var contact))
                {
                    Prepare(ref contact, dt);
                    _contacts.Add(contact);
                }
            }
        }
    }

    private static void Prepare(ref Contact c, float dt)
    {
        var (mA, iA, rA) = Terms(c.A, c.Point);
        var (mB, iB, rB) = Terms(c.B, c.Point);
        var rnA = PhysicsMath.Cross(rA, c.Normal);
        var rnB = PhysicsMath.Cross(rB, c.Normal);
        var k = mA + mB + iA * rnA * rnA + iB * rnB * rnB;
        // Inverse of the speed change along the normal per unit of impulse, so one multiplication
        // gives the impulse needed.
        c.NormalMass = k > 0 ? 1f / k : 0;
        var t = new Vector2(-c.Normal.Y, c.Normal.X);
        var rtA = PhysicsMath.Cross(rA, t);
        var rtB = PhysicsMath.Cross(rB, t);
        var kt = mA + mB + iA * rtA * rtA + iB * rtB * rtB;
        c.TangentMass = kt > 0 ? 1f / kt : 0;
        // Overlap up to Slop is tolerated, so resting bodies stay in contact. At dt 1/60 a depth
        // of 2.5 gives 0.2 * 60 * 2 = 24 units per second of separation.
        c.Bias = Baumgarte / dt * Math.Max(c.Depth - Slop, 0);
    }

    private void SolveContacts()
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_contacts);
        for (var i = 0; i < span.Length; i++)
        {
            ref var c = ref span[i];
            // Centres do not move during the iterations, so these terms match the ones behind
            // NormalMass and TangentMass.
            var (mA, iA, rA) = Terms(c.A, c.Point);
            var (mB, iB, rB) = Terms(c.B, c.Point);
            var rel = VelocityAt(c.B, rB) - VelocityAt(c.A, rA);
            var lambda = c.NormalMass * (-Vector2.Dot(rel, c.Normal) + c.Bias);
            var old = c.NormalImpulse;
            // Clamping the total lets a later pass take back too much push without ever pulling:
            // old 3 and lambda -5 give a total of 0, so -3 is applied.
            c.NormalImpulse = Math.Max(old + lambda, 0);
            Apply(c.A, c.B, c.Normal * (c.NormalImpulse - old), mA, iA, rA, mB, iB, rB);

            var t = new Vector2(-c.Normal.Y, c.Normal.X);
            // Read again, because the normal impulse has just changed the velocities.
            rel = VelocityAt(c.B, rB) - VelocityAt(c.A, rA);
            var lt = c.TangentMass * -Vector2.Dot(rel, t);
            // Friction is bounded by the current normal total: friction 0.5 and normal impulse 4
            // allow ±2.
            var max = c.Friction * c.NormalImpulse;
            var oldT = c.TangentImpulse;
            c.TangentImpulse = Math.Clamp(oldT + lt, -max, max);
            Apply(c.A, c.B, t * (c.TangentImpulse - oldT), mA, iA, rA, mB, iB, rB);
        }
    }

    internal static (float InvMass, float InvInertia, Vector2 R) Terms(Rigidbody2D? b, Vector2 point) =>
        b == null ? (0, 0, Vector2.Zero) : (b.InvMass, b.InvInertia, point - b.Center);

    /// <summary>
    /// A static body counts as still even if its Velocity is set, unless code moved it this step.
    /// </summary>
    internal static Vector2 VelocityAt(Rigidbody2D? b, Vector2 r) =>
        b == null || b.BodyType == RigidbodyType2D.Static && !b.Moved ? Vector2.Zero : b.Velocity + PhysicsMath.Cross(b.W, r);

    // Impulse p goes to B, -p to A.
    internal static void Apply(Rigidbody2D? a, Rigidbody2D? b, Vector2 p, float mA, float iA, Vector2 rA, float mB, float iB, Vector2 rB)
    {
        if (a != null && a.IsDynamic)
        {
            a.Velocity -= p * mA;
            a.W -= iA * PhysicsMath.Cross(rA, p);
        }
        if (b != null && b.IsDynamic)
        {
            b.Velocity += p * mB;
            b.W += iB * PhysicsMath.Cross(rB, p);
        }
    }
}
