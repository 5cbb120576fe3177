/*
 * Tests two colliders for overlap and describes the touch as a normal, depth and point. Find picks
 * the test by the pair's shapes, and the test fills in the geometry; Find then adds the bodies and
 * friction. The box tests work from Frame, which gives a box's centre, unit axes and half size in
 * world space. No state is kept between calls.
 */
using System.Numerics;

namespace Lintavo.Engine.Physics;

/// <summary>Overlap tests between circles and boxes, each giving at most one contact point.</summary>
internal static class ContactFinder
{
    /// <summary>
    /// The normal points from a to b whatever the shapes. A pair not matched below yields no
    /// contact.
    /// </summary>
    public static bool Find(Collider2D a, Collider2D b, out Contact contact)
    {
        contact = default;
        bool hit;
        switch (a, b)
        {
            case (CircleCollider2D ca, CircleCollider2D cb):
                hit = CircleCircle(ca.WorldCenter, ca.WorldRadius, cb.WorldCenter, cb.WorldRadius, ref contact);
                break;
            case (BoxCollider2D ba, CircleCollider2D cb):
                hit = BoxCircle(ba, cb.WorldCenter, cb.WorldRadius, ref contact);
                break;
            case (CircleCollider2D ca, BoxCollider2D bb):
                hit = BoxCircle(bb, ca.WorldCenter, ca.WorldRadius, ref contact);
                // BoxCircle's normal runs from box to circle, but here the circle is a, so it is
                // flipped.
                contact.Normal = -contact.Normal;
                break;
            case (BoxCollider2D ba, BoxCollider2D bb):
                hit = BoxBox(ba, bb, ref contact);
                break;
            default:
                return false;
        }
        if (!hit)
            return false;
        contact.A = a.Body;
        contact.B = b.Body;
        contact.Friction = MathF.Max(a.Friction, b.Friction);
        return true;
    }

    private static bool CircleCircle(Vector2 ca, float ra, Vector2 cb, float rb, ref Contact c)
    {
        var d = cb - ca;
        var dist = d.Length();
        if (dist >= ra + rb)
            return false;
        // Coinciding centres give no direction and would divide by zero, so straight up is used.
        c.Normal = dist > 1e-6f ? d / dist : Vector2.UnitY;
        c.Depth = ra + rb - dist;
        // Midway through the overlap: radii 10 and 10 with centres 16 apart give depth 4 and a
        // point 8 from ca.
        c.Point = ca + c.Normal * (ra - c.Depth * 0.5f);
        return true;
    }

    // Normal from the box to the circle.
    private static bool BoxCircle(BoxCollider2D box, Vector2 center, float radius, ref Contact c)
    {
        var (origin, u, v, h) = Frame(box);
        var rel = center - origin;
        var local = new Vector2(Vector2.Dot(rel, u), Vector2.Dot(rel, v));
        var clamped = Vector2.Clamp(local, -h, h);
        // Clamping changes nothing when the centre is inside or on the edge, where the distance
        // below would be zero and give no normal.
        if (clamped == local)
        {
            // Centre inside: push out along the nearest face.
            var dx = h.X - MathF.Abs(local.X);
            var dy = h.Y - MathF.Abs(local.Y);
            if (dx < dy)
            {
                c.Normal = u * (local.X >= 0 ? 1 : -1);
                // Depth carries the whole circle out: half width 5, local x 3 and radius 2 give 2
                // + 2 = 4, which moves the centre to 7 and its rim to the face at 5.
                c.Depth = dx + radius;
            }
            else
            {
                c.Normal = v * (local.Y >= 0 ? 1 : -1);
                c.Depth = dy + radius;
            }
            c.Point = center;
            return true;
        }
        var closest = origin + u * clamped.X + v * clamped.Y;
        var d = center - closest;
        var dist = d.Length();
        if (dist >= radius)
            return false;
        c.Normal = d / dist;
        c.Depth = radius - dist;
        c.Point = closest;
        return true;
    }

    /// <summary>
    /// Separating axis test: two boxes are apart if their projections on any one of their four face
    /// directions don't overlap. Otherwise the axis of least overlap is the shortest way out and
    /// becomes the normal.
    /// </summary>
    private static bool BoxBox(BoxCollider2D a, BoxCollider2D b, ref Contact c)
    {
        var fa = Frame(a);
        var fb = Frame(b);
        Span<Vector2> axes = [fa.U, fa.V, fb.U, fb.V];
        var best = float.MaxValue;
        var bestAxis = 0;
        var d = fb.Origin - fa.Origin;
        for (var i = 0; i < 4; i++)
        {
            var axis = axes[i];
            // Half extents of 5 and 5 with centres 8 apart along the axis overlap by 2.
            var overlap = Extent(fa, axis) + Extent(fb, axis) - MathF.Abs(Vector2.Dot(d, axis));
            if (overlap <= 0)
                return false;
            if (overlap < best)
            {
                best = overlap;
                bestAxis = i;
            }
        }
        var n = axes[bestAxis];
        // An axis may point either way, so it is turned to run from a to b.
        if (Vector2.Dot(d, n) < 0)
            n = -n;
        c.Normal = n;
        c.Depth = best;
        // The corner reaching deepest into the other box along the normal.
        c.Point = bestAxis < 2 ? Support(fb, -n) : Support(fa, n);
        return true;
    }

    /// <summary>
    /// Half the length of the box's projection on a unit axis; a box with half size 5 by 5 seen at
    /// 45 degrees gives about 7.07.
    /// </summary>
    private static float Extent((Vector2 Origin, Vector2 U, Vector2 V, Vector2 H) f, Vector2 axis) =>
        MathF.Abs(Vector2.Dot(f.U, axis)) * f.H.X + MathF.Abs(Vector2.Dot(f.V, axis)) * f.H.Y;

    /// <summary>
    /// Picks the corner farthest along dir. An edge exactly square to dir has sign 0, which gives
    /// the middle of that edge instead of a corner.
    /// </summary>
    private static Vector2 Support((Vector2 Origin, Vector2 U, Vector2 V, Vector2 H) f, Vector2 dir) =>
        f.Origin + f.U * f.H.X * MathF.Sign(Vector2.Dot(f.U, dir)) + f.V * f.H.Y * MathF.Sign(Vector2.Dot(f.V, dir));

    private static (Vector2 Origin, Vector2 U, Vector2 V, Vector2 H) Frame(BoxCollider2D box)
    {
        var angle = PhysicsMath.Angle(box.Transform);
        var u = PhysicsMath.Rotate(Vector2.UnitX, angle);
        // The second axis is the first turned a quarter counter-clockwise, so both stay unit
        // length and perpendicular, as the projections require.
        return (box.WorldCenter, u, new Vector2(-u.Y, u.X), box.WorldHalfSize);
    }
}
