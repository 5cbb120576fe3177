/*
 * Keeps its toggles exclusive together with Toggle.Set. A toggle registers through its Group
 * property; when it turns on it calls NotifyOn, which turns the others off, and before turning off
 * it may ask IsOnlyOn.
 */
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.UI;

/// <summary>At most one of its toggles is on; with <see cref="AllowSwitchOff"/> false, a click can't turn the last one off.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = [];

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    public bool AnyTogglesOn()
    {
        foreach (var t in _toggles)
        {
            if (t.IsOn)
                return true;
        }
        return false;
    }

    /// <summary>The toggle that is on, or null.</summary>
    public Toggle? ActiveToggle()
    {
        foreach (var t in _toggles)
        {
            if (t.IsOn)
                return t;
        }
        return null;
    }

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        var allow = AllowSwitchOff;
        // Lifted for the loop, since Toggle.Set otherwise refuses to turn off an active group's
        // only toggle that is on.
        AllowSwitchOff = true;
        // Iterates over a copy because callbacks raised by Set may register or unregister toggles.
        foreach (var t in _toggles.ToArray())
            t.Set(false, sendCallback);
        AllowSwitchOff = allow;
    }

    internal void Register(Toggle t)
    {
        if (!_toggles.Contains(t))
            _toggles.Add(t);
    }

    internal void Unregister(Toggle t) => _toggles.Remove(t);

    /// <summary>
    /// True when t itself is on and no other registered toggle is; false if t is off.
    /// </summary>
    internal bool IsOnlyOn(Toggle t)
    {
        foreach (var other in _toggles)
        {
            if (other != t && other.IsOn)
                return false;
        }
        return t.IsOn;
    }

    internal void NotifyOn(Toggle on, bool sendCallback)
    {
        foreach (var t in _toggles.ToArray())
        {
            if (t != on && t.IsOn)
            {
                var allow = AllowSwitchOff;
                AllowSwitchOff = true;
                t.Set(false, sendCallback);
                AllowSwitchOff = allow;
            }
        }
    }
}
