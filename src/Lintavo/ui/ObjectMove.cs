using System.Numerics;
using Lintavo.Engine.Scene;

namespace Lintavo.UI;

/// <summary>
/// Moves an object along a polyline (parent's local units) at a constant speed. Only the distance covered is kept;
/// each frame walks the path from its first point. With looping the object jumps from the last point to the first.
/// </summary>
public sealed class ObjectMove : Component
{
    public List<Vector3> path = [];
    public bool blnMove;
    public bool blnLoop;
    public float moveSpeed;
    public float lastD;
    public RectTransform? rect;

    protected override void OnCreate()
    {
        path = [];
        rect = RectTransform;
    }

    public void SetPath(List<Vector3> newPath) => path = [.. newPath];

    public void SetMove(float speed, bool loop)
    {
        moveSpeed = speed;
        blnLoop = loop;
        blnMove = true;
        lastD = 0;
        if (path.Count > 0)
            Transform.LocalPosition = path[0];
    }

    public void SetStop() => blnMove = false;

    protected override void OnUpdate()
    {
        if (path.Count < 2 || !blnMove)
            return;
        lastD += moveSpeed * Time.DeltaTime;
        var total = 0f;
        for (var k = 0; k + 1 < path.Count; k++)
            total += Vector3.Distance(path[k], path[k + 1]);
        if (total <= 0)
        {
            Transform.LocalPosition = path[0];
            return;
        }
        var a = lastD;
        if (blnLoop && a > total)
        {
            // A whole number of passes ends on the last point, as walking on past it would.
            a %= total;
            if (a == 0)
                a = total;
        }
        else if (a > total)
        {
            Transform.LocalPosition = path[^1];
            blnMove = false;
            return;
        }
        for (var k = 0; k + 1 < path.Count; k++)
        {
            var l = Vector3.Distance(path[k], path[k + 1]);
            if (l > 0 && a <= l)
            {
                Transform.LocalPosition = Vector3.Lerp(path[k], path[k + 1], a / l);
                return;
            }
            a -= l;
        }
        Transform.LocalPosition = path[^1];
    }
}
