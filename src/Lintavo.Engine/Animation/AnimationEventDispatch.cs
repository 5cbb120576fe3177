/*
 * Turns one animation event into calls on an object's components, by interface and by reflection.
 * Send walks the components, has Resolve find a matching method on first use, and has Arguments
 * build its argument list. The resolved methods and the warnings already given sit in two static
 * dictionaries shared by every caller. Failures are caught per component, so Send itself reports
 * them and goes on.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.Animation;

/// <summary>
/// Delivers an animation event to the components of an object: every <see cref="IAnimationEventReceiver"/>, and every
/// component with a method named as the event that takes nothing, a string, an int, a float, a bool or the event.
/// Methods are resolved once per type and name. A receiver that throws is reported to the runtime; the others still hear the event.
/// </summary>
internal static class AnimationEventDispatch
{
    /// <summary>
    /// A null value is cached too, so a type without a matching method is searched by reflection
    /// only once for each name.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();
    private static readonly ConcurrentDictionary<(Type, string), bool> Warned = new();

    /// <summary>Returns whether anything received it.</summary>
    public static bool Send(GameObject target, AnimationEvent e, Type sender)
    {
        var received = false;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed || c is Transform)
                continue;
            // A component that both implements the interface and has a matching method gets the
            // event twice, interface first. If the interface call throws, its named method is
            // skipped.
            try
            {
                if (c is IAnimationEventReceiver receiver)
                {
                    receiver.OnAnimationEvent(e);
                    received = true;
                }
                var method = Methods.GetOrAdd((c.GetType(), e.Name), static key => Resolve(key.Item1, key.Item2));
                if (method != null)
                {
                    method.Invoke(c, Arguments(method, e));
                    received = true;
                }
            }
            catch (Exception ex)
            {
                // Invoke wraps what the method threw in a TargetInvocationException, so the inner
                // exception is taken to report the real cause.
                var cause = (ex as TargetInvocationException)?.InnerException ?? ex;
                var error = new ComponentException($"animation event '{e.Name}' on {c} failed", cause);
                if (target.Scene?.Runtime is { } runtime)
                    runtime.ReportError(error);
                else
                    Log.Error(error.ToString());
                // A receiver that threw still heard the event, so it must not lead to the "no
                // receiver" warning.
                received = true;
            }
        }
        // TryAdd succeeds once per sender type and event name, which keeps a looping clip from
        // logging on each pass.
        if (!received && Warned.TryAdd((sender, e.Name), true))
            Log.Warning($"animation event '{e.Name}' of clip '{e.Clip?.Name}' on '{target.Name}' has no receiver");
        return received;
    }

    private static object?[]? Arguments(MethodInfo method, AnimationEvent e)
    {
        var parameters = method.GetParameters();
        if (parameters.Length == 0)
            return null;
        var type = parameters[0].ParameterType;
        // A null string arrives as "", and a bool is true for any nonzero int, so 3 gives true.
        // The last branch passes the event itself, so a type added to IsArgument needs its own
        // branch here.
        object? arg = type == typeof(string) ? e.StringParameter ?? ""
            : type == typeof(int) ? e.IntParameter
            : type == typeof(float) ? e.FloatParameter
            : type == typeof(bool) ? e.IntParameter != 0
            : e;
        return [arg];
    }

    private static MethodInfo? Resolve(Type type, string name)
    {
        // Goes from the most derived type upwards, one level at a time, because reflection on a
        // derived type leaves out private methods of its bases. Stopping at Component keeps its
        // own methods from matching.
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.ReturnType != typeof(void) || m.IsGenericMethodDefinition)
                    continue;
                var ps = m.GetParameters();
                if (ps.Length == 0 || (ps.Length == 1 && IsArgument(ps[0].ParameterType)))
                    return m;
            }
        }
        return null;
    }

    private static bool IsArgument(Type type) =>
        type == typeof(string) || type == typeof(int) || type == typeof(float) || type == typeof(bool) ||
        type == typeof(AnimationEvent);
}
