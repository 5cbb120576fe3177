namespace Lintavo.Engine.Animation;

/// <summary>Where an animator is: the state's name, its normalized time (1 = one pass; grows past 1 while looping) and clip length in seconds.</summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool Loop)
{
    public bool IsName(string name) => Name == name;
}
