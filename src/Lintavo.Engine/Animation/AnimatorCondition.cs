namespace Lintavo.Engine.Animation;

/// <summary>One test of a transition on one parameter (int thresholds compare as whole numbers).</summary>
public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0f);
