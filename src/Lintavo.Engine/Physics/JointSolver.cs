/*
 * Holds hinges together by changing body velocities with impulses, leaving the poses alone.
 * Prepare must run once per step, after the bodies have read their poses; it turns each usable
 * joint into a Row whose masses, lever arms, bias and angle stay fixed for that step. Solve then
 * runs repeatedly over the same rows, changing the velocities of both bodies while the impulse
 * totals collect in the row. Those totals start at zero each step because Prepare rebuilds the
 * rows.
 */
using System.Numerics;
using Lintavo.Engine.Core;

namespace Lintavo.Engine.Physics;

/// <summary>
/// The velocity constraints of the hinges for one step: the pin (a 2x2 point constraint with position bias), then the
/// motor, the limits and the spring on the relative angle. Body A is the joint's own body, B the connected one
/// (none = the world).
/// </summary>
internal sealed class JointSolver
{
    private readonly List<Row> _rows = [];

    public void Prepare(List<HingeJoint2D> joints, Scene.Scene scene, float dt, float baumgarte)
    {
        _rows.Clear();
        foreach (var joint in joints)
        {
            if (joint.Scene != scene || !joint.Prepare())
                continue;
            var a = joint.Body!;
            // An inactive connected body counts as none, so A is then pinned to the world with
            // zero inverse mass and inertia for B.
            var b = joint.ConnectedBody != null && joint.ConnectedBody.IsActiveAndEnabled ? joint.ConnectedBody : null;
            var (pa, pb) = joint.WorldAnchors(a);
            var (mA, iA, rA) = PhysicsSystem.Terms(a, pa);
            var (mB, iB, rB) = b == null ? (0f, 0f, Vector2.Zero) : PhysicsSystem.Terms(b, pb);
            // The symmetric matrix K maps an impulse at the pin to the change of relative velocity
            // there. InvK stores its inverse as xx, xy, yy, or zero when neither side can react.
            var k11 = mA + mB + iA * rA.Y * rA.Y + iB * rB.Y * rB.Y;
            var k12 = -iA * rA.X * rA.Y - iB * rB.X * rB.Y;
            var k22 = mA + mB + iA * rA.X * rA.X + iB * rB.X * rB.X;
            var det = k11 * k22 - k12 * k12;
            var angular = iA + iB;
            var row = new Row
            {
                Joint = joint, A = a, B = b, RA = rA, RB = rB, MA = mA, IA = iA, MB = mB, IB = iB,
                InvK = det != 0 ? new Vector3(k22 / det, -k12 / det, k11 / det) : Vector3.Zero,
                PointBias = (pa - pb) * (baumgarte / dt),
                AxialMass = angular > 0 ? 1f / angular : 0,
                Angle = joint.RelativeAngle(a.Angle, b?.Angle ?? 0),
                Dt = dt,
                Baumgarte = baumgarte,
            };
            _rows.Add(row);
        }
    }

    /// <summary>
    /// Pass the same dt as to Prepare: the motor uses this one, the spring and limits the row's
    /// copy.
    /// </summary>
    public void Solve(float dt)
    {
        var rows = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_rows);
        for (var i = 0; i < rows.Length; i++)
        {
            ref var r = ref rows[i];
            var j = r.Joint;
            if (j.UseSpring)
                SolveSpring(ref r, j);
            if (j.UseMotor)
            {
                var cdot = RelativeSpeed(ref r) - j.Motor.Speed * MathUtil.Deg2Rad;
                var max = Math.Max(0, j.Motor.MaxTorque) * dt;
                var old = r.MotorImpulse;
                // The clamp holds the step's total, not this pass: MaxTorque 60 at dt 1/60 keeps
                // it within ±1, and only the difference is applied.
                r.MotorImpulse = Math.Clamp(old - r.AxialMass * cdot, -max, max);
                ApplyAngular(ref r, r.MotorImpulse - old);
            }
            if (j.UseLimits)
            {
                SolveLimit(ref r, r.Angle - j.Limits.Min * MathUtil.Deg2Rad, 1f);
                SolveLimit(ref r, j.Limits.Max * MathUtil.Deg2Rad - r.Angle, -1f);
            }
            SolvePoint(ref r);
        }
    }

    private static void SolvePoint(ref Row r)
    {
        var va = r.A.Velocity + PhysicsMath.Cross(r.A.W, r.RA);
        var vb = r.B == null ? Vector2.Zero : r.B.Velocity + PhysicsMath.Cross(r.B.W, r.RB);
        var cdot = va - vb + r.PointBias;
        var impulse = -new Vector2(r.InvK.X * cdot.X + r.InvK.Y * cdot.Y, r.InvK.Y * cdot.X + r.InvK.Z * cdot.Y);
        // A gets the impulse, B its opposite.
        PhysicsSystem.Apply(r.B, r.A, impulse, r.MB, r.IB, r.RB, r.MA, r.IA, r.RA);
    }

    // Soft constraint toward the target angle (frequency and damping ratio, as in a mass-spring-damper).
    private static void SolveSpring(ref Row r, HingeJoint2D j)
    {
        var s = j.Spring;
        // A positive frequency also keeps a1 above zero for the division below.
        if (s.Frequency <= 0 || r.AxialMass == 0)
            return;
        var omega = MathF.Tau * s.Frequency;
        var a1 = 2f * Math.Max(0, s.DampingRatio) + r.Dt * omega;
        var a2 = r.Dt * omega * a1;
        var a3 = 1f / (1f + a2);
        var c = MathUtil.WrapAngle((r.Angle - s.TargetAngle * MathUtil.Deg2Rad) * MathUtil.Rad2Deg) * MathUtil.Deg2Rad;
        // The stiffness is taken implicitly, which tames stiff springs; the last term feeds back
        // the impulse already given, so repeated passes converge instead of adding up.
        var impulse = -a2 * a3 * r.AxialMass * (RelativeSpeed(ref r) + omega / a1 * c) - a3 * r.SpringImpulse;
        r.SpringImpulse += impulse;
        ApplyAngular(ref r, impulse);
    }

    // One side of the limits: c is how far inside the range it is (negative: past it); the impulse only pushes back.
    private static void SolveLimit(ref Row r, float c, float sign)
    {
        // Inside the range, only a speed that would cross the limit within this step is resisted:
        // c = 0.1 and dt = 0.02 allow 5 rad/s towards it. Past it, c = -0.1 with baumgarte 0.2
        // asks for 1 rad/s back.
        var bias = c > 0 ? c / r.Dt : r.Baumgarte * c / r.Dt;
        var cdot = sign * RelativeSpeed(ref r);
        var lambda = -r.AxialMass * (cdot + bias);
        var old = sign > 0 ? r.LowerImpulse : r.UpperImpulse;
        var now = Math.Max(old + lambda, 0);
        if (sign > 0)
            r.LowerImpulse = now;
        else
            r.UpperImpulse = now;
        ApplyAngular(ref r, sign * (now - old));
    }

    private static float RelativeSpeed(ref Row r) => r.A.W - (r.B?.W ?? 0);

    private static void ApplyAngular(ref Row r, float impulse)
    {
        // The relative speed changes by (IA + IB) times the impulse, which is why AxialMass is the
        // inverse of that sum.
        if (r.A.IsDynamic)
            r.A.W += r.IA * impulse;
        if (r.B != null && r.B.IsDynamic)
            r.B.W -= r.IB * impulse;
    }

    private struct Row
    {
        public HingeJoint2D Joint;
        public Rigidbody2D A;
        public Rigidbody2D? B;
        public Vector2 RA, RB;
        public float MA, IA, MB, IB;
        public Vector3 InvK;
        public Vector2 PointBias;
        public float AxialMass;
        public float Angle;
        public float Dt;
        public float Baumgarte;
        public float LowerImpulse, UpperImpulse, MotorImpulse, SpringImpulse;
    }
}
