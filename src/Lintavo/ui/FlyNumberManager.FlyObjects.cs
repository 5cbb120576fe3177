/*
 * Launches flying icons on the fly layer from the pool in listFlyPar. The Add methods take an
 * object from GetFlyObj and pass it to SetParMove or SetParUpMove, which turn the world ends into
 * local points of the layer, activate the object and start its tween. The ends are read once at
 * launch, so a target that moves later is not followed.
 */
using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Puzzle;

namespace Lintavo.UI;

public sealed partial class FlyNumberManager
{
    public FlyObject? AddMagicFlyStar(Transform? current, Transform? target, float duration, float firstDelay)
    {
        var fo = GetFlyObj(FlyObjectName);
        if (fo != null)
            SetParMove(fo, current, target, duration, firstDelay);
        return fo;
    }

    public void SetParMove(FlyObject par, Transform? current, Transform? target, float duration, float delay)
    {
        var (c, t) = LocalPoints(current, target);
        par.Active = true;
        par.SetMove(c, t, duration, delay);
    }

    /// <summary>
    /// A gone target falls back to the current point, so the icon then comes down where it started.
    /// </summary>
    public FlyObject? AddExtraFlyPelbin(Transform? current, Transform? target, float duration, float firstDelay, float upDistance, float upMoveTime) =>
        AddExtraFlyPelbin(WorldOf(current), WorldOf(target, current), duration, firstDelay, upDistance, upMoveTime);

    public FlyObject? AddExtraFlyPelbin(Vector3 current, Vector3 target, float duration, float firstDelay, float upDistance, float upMoveTime)
    {
        var fo = GetFlyObj(FlyObjectName);
        if (fo != null)
            SetParUpMove(fo, current, target, duration, firstDelay, upDistance, upMoveTime);
        return fo;
    }

    public void SetParUpMove(FlyObject par, Transform? current, Transform? target, float duration, float delay, float upDistance, float upMoveTime) =>
        SetParUpMove(par, WorldOf(current), WorldOf(target, current), duration, delay, upDistance, upMoveTime);

    public void SetParUpMove(FlyObject par, Vector3 current, Vector3 target, float duration, float delay, float upDistance, float upMoveTime)
    {
        var layer = rect ??= RectTransform!;
        par.Active = true;
        par.SetUpMove(FlyLayer.ToLocal(layer, current), FlyLayer.ToLocal(layer, target), duration, delay, upDistance, upMoveTime);
    }

    /// <summary>A free flying icon whose name contains <paramref name="name"/>, or a new one from the controller's templates.</summary>
    public FlyObject? GetFlyObj(string name)
    {
        // Names match by substring: a request for "FlyObject" also accepts a free object called
        // "FlyObject2".
        foreach (var fo in listFlyPar)
        {
            if (!fo.GameObject.ActiveSelf && fo.Name.Contains(name, StringComparison.Ordinal))
                return fo;
        }
        var layer = rect ??= RectTransform!;
        FlyObject? made = null;
        var go = TolvicGame.ins?.CreateObject(name);
        if (go != null)
        {
            // An instance without a FlyObject component cannot be flown, so it is destroyed and
            // one is built in code instead.
            made = go.GetComponent<FlyObject>();
            if (made == null)
                GameObject.Destroy(go);
        }
        if (made != null)
            made.Transform.SetParent(Transform, worldPositionStays: false);
        else
            made = FlyObject.Build(layer, name, templateArt);
        // Done after parenting; the local points passed to the move setters are only right as
        // anchored positions once the anchors sit on the layer's pivot.
        FlyLayer.Pin(made.RectTransform!, layer);
        // The object is returned still free: until the caller activates it, a second request can
        // get the same one.
        made.Active = false;
        listFlyPar.Add(made);
        return made;
    }

    private (Vector2 Current, Vector2 Target) LocalPoints(Transform? current, Transform? target)
    {
        var layer = rect ??= RectTransform!;
        return (FlyLayer.ToLocal(layer, WorldOf(current)), FlyLayer.ToLocal(layer, WorldOf(target, current)));
    }
}
