using System.Collections.Concurrent;
using System.Reflection;

namespace Lintavo.Engine.Scene;

/// <summary>
/// The components that take a per-frame call, in the order they were enabled. Removal leaves a hole that is
/// compacted after the pass, so a component may disable itself or others mid-pass; those added mid-pass wait for the
/// next frame. Only types that override the callback are listed, so plain graphics cost nothing per frame.
/// </summary>
internal sealed class UpdateList
{
    private static readonly ConcurrentDictionary<(Type, string), bool> OverrideCache = new();
    private readonly List<Component?> _items = [];
    private readonly Dictionary<Component, int> _index = new(ReferenceEqualityComparer.Instance);
    private bool _holes;

    public int Count => _index.Count;

    public static bool Overrides(Type type, string method) =>
        OverrideCache.GetOrAdd((type, method), key =>
        {
            var m = key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
            return m != null && m.DeclaringType != typeof(Component);
        });

    public void Add(Component c)
    {
        if (_index.ContainsKey(c))
            return;
        _index[c] = _items.Count;
        _items.Add(c);
    }

    public void Remove(Component c)
    {
        if (!_index.Remove(c, out var at))
            return;
        _items[at] = null;
        _holes = true;
    }

    public void Run(Scene scene, Action<Component> call, string phase)
    {
        var count = _items.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _items[i];
            if (c == null || c.IsDestroyed || !c.IsStarted)
                continue;
            try
            {
                call(c);
            }
            catch (Exception e)
            {
                scene.Runtime.ReportError(new ComponentException($"{phase} of {c} failed", e));
            }
        }
        if (_holes)
            Compact();
    }

    private void Compact()
    {
        _holes = false;
        var write = 0;
        for (var read = 0; read < _items.Count; read++)
        {
            var c = _items[read];
            if (c == null)
                continue;
            _items[write] = c;
            _index[c] = write;
            write++;
        }
        _items.RemoveRange(write, _items.Count - write);
    }
}
