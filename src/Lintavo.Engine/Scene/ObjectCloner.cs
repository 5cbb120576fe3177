using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Lintavo.Engine.Assets;

namespace Lintavo.Engine.Scene;

/// <summary>
/// Copies an object tree from a template, as pools and lists are built. Every component is created afresh (field
/// initialisers run) and then gets the template's values for fields of copyable kinds: numbers, text, enums, structs,
/// assets, delegates are not copied, and references to objects or components. References that point inside the
/// template tree are redirected to the matching copy; arrays and lists of copyable kinds are copied, not shared.
/// </summary>
public static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    /// <summary>Copies <paramref name="template"/> under <paramref name="parent"/> (a root when null), keeping local values.</summary>
    public static GameObject Instantiate(GameObject template, Transform? parent = null)
    {
        var scene = parent?.GameObject.Scene ?? template.Scene
            ?? throw new InvalidOperationException("the template is not in a scene");
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(template, parent, scene, map);
        foreach (var (from, to) in map)
        {
            if (from is Component source && to is Component target && from is not Transform)
                CopyFields(source, target, map);
        }
        if (copy.ActiveInHierarchy && scene.IsActivated)
            copy.Activate();
        return copy;
    }

    public static T Instantiate<T>(T template, Transform? parent = null) where T : Component
    {
        var copy = Instantiate(template.GameObject, parent);
        var index = template.GameObject.Components.ToList().IndexOf(template);
        return (T)copy.Components[index];
    }

    private static GameObject CopyTree(GameObject source, Transform? parent, Scene scene, Dictionary<object, object> map)
    {
        var copy = scene.CreateObject(source.Name, null, source.Transform is RectTransform);
        // Build inactive so no lifecycle runs before every field is in place.
        copy.SetActive(false);
        if (parent != null)
            copy.Transform.SetParent(parent, worldPositionStays: false);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        CopyTransform(source.Transform, copy.Transform);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var c in source.Components)
        {
            if (c is Transform || c.IsDestroyed)
                continue;
            var fresh = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            fresh.SetEnabledFlag(c.Enabled);
            AttachInactive(copy, fresh);
            map[c] = fresh;
        }
        foreach (var child in source.Transform.Children)
            CopyTree(child.GameObject, copy.Transform, scene, map);
        SetActiveSilently(copy, source.ActiveSelf);
        return copy;
    }

    private static void AttachInactive(GameObject go, Component c) => go.AddComponent(c);

    private static void SetActiveSilently(GameObject go, bool active)
    {
        // The copy is still unparented-or-inactive at the top, so this triggers nothing below the root;
        // Instantiate activates the whole tree once fields are copied.
        if (go.Transform.Parent == null || !go.Transform.Parent.GameObject.ActiveInHierarchy || !active)
            go.SetActive(active);
        else
            go.SetActiveFlagOnly(active);
    }

    private static void CopyTransform(Transform from, Transform to)
    {
        if (from is RectTransform rf && to is RectTransform rt)
        {
            rt.AnchorMin = rf.AnchorMin;
            rt.AnchorMax = rf.AnchorMax;
            rt.Pivot = rf.Pivot;
            rt.SizeDelta = rf.SizeDelta;
            rt.AnchoredPosition = rf.AnchoredPosition;
        }
        else
        {
            to.LocalPosition = from.LocalPosition;
        }
        to.LocalRotation = from.LocalRotation;
        to.LocalScale = from.LocalScale;
    }

    private static void CopyFields(Component source, Component target, Dictionary<object, object> map)
    {
        foreach (var field in Fields(source.GetType()))
            field.SetValue(target, CopyValue(field.GetValue(source), field.FieldType, map));
    }

    private static object? CopyValue(object? value, Type declared, Dictionary<object, object> map)
    {
        if (value == null)
            return null;
        if (value is GameObject or Component)
            return map.TryGetValue(value, out var mapped) ? mapped : value;
        if (value is Array array)
        {
            var element = array.GetType().GetElementType()!;
            var copy = Array.CreateInstance(element, array.Length);
            for (var i = 0; i < array.Length; i++)
                copy.SetValue(CopyValue(array.GetValue(i), element, map), i);
            return copy;
        }
        if (value is IList list && value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>))
        {
            var element = value.GetType().GetGenericArguments()[0];
            var copy = (IList)Activator.CreateInstance(value.GetType())!;
            foreach (var item in list)
                copy.Add(CopyValue(item, element, map));
            return copy;
        }
        return value;
    }

    private static FieldInfo[] Fields(Type type) => FieldCache.GetOrAdd(type, t =>
    {
        var fields = new List<FieldInfo>();
        for (var k = t; k != null && k != typeof(Component); k = k.BaseType)
        {
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.IsDefined(typeof(NotCopiedAttribute)) || !IsCopyable(f.FieldType))
                    continue;
                fields.Add(f);
            }
        }
        return fields.ToArray();
    });

    private static bool IsCopyable(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal))
            return true;
        if (typeof(GameObject).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type) || typeof(Asset).IsAssignableFrom(type))
            return true;
        if (type.IsArray)
            return IsCopyable(type.GetElementType()!);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return IsCopyable(type.GetGenericArguments()[0]);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Nullable<>))
            return IsCopyable(type.GetGenericArguments()[0]);
        // Plain structs (vectors, colours, rects); not ones holding references to shared state.
        return type.IsValueType && type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .All(f => f.FieldType.IsValueType || f.FieldType == typeof(string));
    }
}
