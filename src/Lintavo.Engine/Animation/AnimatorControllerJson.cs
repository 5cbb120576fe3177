/*
 * Converts a controller to and from JSON text. Parse builds it in a fixed order: parameters, then
 * states, then transitions, then the default, because each later step looks up names added by the
 * earlier ones. The Read methods check one element each and log and skip what they can't use,
 * while Text and Array turn missing or wrongly typed properties into null or an empty sequence.
 * Write leaves out values that reading would restore by itself, and its lowercased enum names must
 * stay in step with TryType and TryMode.
 */
using System.Text;
using System.Text.Json;
using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;

namespace Lintavo.Engine.Animation;

/// <summary>
/// An animator's state machine as JSON, its states naming clips read separately (<see cref="AnimationClipJson"/>):
/// <code>
/// {"name": "Popup", "default": "Idle",
///  "parameters": [{"name": "Type", "type": "int", "default": 0}, {"name": "MoveIn", "type": "trigger"}],
///  "states": [{"name": "Idle"},
///             {"name": "In0", "clip": "In0", "speed": 1, "loop": false,
///              "transitions": [{"to": "Idle", "exitTime": 1, "duration": 0.1}]}],
///  "any": [{"to": "In0", "self": true, "conditions": [["MoveIn"], ["Type", "equals", 0]]}]}
/// </code>
/// A parameter "type" is "float", "int", "bool" or "trigger". A condition is [parameter, mode = "if", threshold = 0]
/// with mode "if", "ifnot", "greater", "less", "equals" or "notequal". A state without "clip" plays nothing; "loop"
/// defaults to the clip's own flag. "exitTime" (normalized) makes a transition wait for it; "duration" is the
/// cross-fade in seconds; "self" lets a transition from any state restart its destination. "default" falls back to
/// the first state. A missing clip, an unknown parameter or state, or a malformed part is logged and left out (a
/// transition with a bad condition is dropped whole, so it never fires more readily than written).
/// </summary>
public static class AnimatorControllerJson
{
    /// <summary>Reads a controller over <paramref name="clips"/> (by name); null (logged) when the document is unreadable.</summary>
    public static AnimatorController? Parse(string json, IReadOnlyList<AnimationClip> clips, string source = "controller")
    {
        try
        {
            // The elements read below are views into this document and are valid only until it is
            // disposed, so the controller is given strings and numbers, never elements.
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"{source}: not a controller object");
                return null;
            }
            var controller = new AnimatorController(Text(root, "name") ?? source);
            ReadParameters(root, controller, source);
            var states = Array(root, "states");
            foreach (var s in states)
                ReadState(s, controller, clips, source);
            // Transitions need a second pass because one may lead to a state that stands later in
            // the list. ReadTransition would reject it if that state had not been added yet.
            foreach (var s in states)
            {
                var state = Text(s, "name") is { } n ? controller.FindState(n) : null;
                if (state != null)
                    foreach (var t in Array(s, "transitions"))
                        ReadTransition(t, controller, source, state.AddTransition);
            }
            // The same reader serves both kinds of transition; the method passed in decides which
            // list the new one joins.
            foreach (var t in Array(root, "any"))
                ReadTransition(t, controller, source, controller.AddAnyStateTransition);
            // AddState has already made the first state the default, so a missing or unknown name
            // leaves that choice in place. With no states at all the default stays null and the
            // controller is still returned.
            if (Text(root, "default") is { } first)
            {
                if (controller.FindState(first) != null)
                    controller.DefaultState = first;
                else
                    Log.Error($"{source}: default state '{first}' does not exist; '{controller.DefaultState}' used");
            }
            return controller;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            // Bad parts are mostly skipped where they are read. What lands here, such as broken
            // JSON syntax, gives up the whole document, including anything already read.
            Log.Error($"{source}: not a readable controller ({e.Message})");
            return null;
        }
    }

    /// <summary>Writes a controller in the form <see cref="Parse"/> reads; states name their clips.</summary>
    public static string Write(AnimatorController controller)
    {
        using var stream = new MemoryStream();
        // The writer buffers its output and flushes it when disposed, so this block must close
        // before the stream is read below.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteString("name", controller.Name);
            if (controller.DefaultState != null)
                w.WriteString("default", controller.DefaultState);
            w.WriteStartArray("parameters");
            // Sorting by ordinal name makes the output independent of dictionary order. States and
            // transitions keep their own order instead, since the animator takes the first
            // transition that is ready.
            foreach (var (name, p) in controller.Parameters.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                w.WriteStartObject();
                w.WriteString("name", name);
                w.WriteString("type", p.Type.ToString().ToLowerInvariant());
                if (p.Default != 0)
                    w.WriteNumber("default", p.Default);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteStartArray("states");
            foreach (var s in controller.States)
            {
                w.WriteStartObject();
                w.WriteString("name", s.Name);
                // An empty state's stand-in clip has no tracks, events or length: nothing to name.
                if (s.Clip.Length > 0 || s.Clip.Tracks.Count > 0 || s.Clip.Events.Count > 0)
                    w.WriteString("clip", s.Clip.Name);
                // A speed of 1 is not written; when it is absent, ReadState leaves the new state's
                // initial speed alone.
                if (s.Speed != 1)
                    w.WriteNumber("speed", s.Speed);
                // Written only when the state departs from its clip: a looping state on a clip
                // with Loop false gives "loop": true.
                if (s.Loop != s.Clip.Loop)
                    w.WriteBoolean("loop", s.Loop);
                WriteTransitions(w, "transitions", s.Transitions);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            WriteTransitions(w, "any", controller.AnyStateTransitions);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private static void ReadParameters(JsonElement root, AnimatorController controller, string source)
    {
        // Names are dictionary keys, so when two parameters share a name the later one replaces
        // the earlier.
        foreach (var p in Array(root, "parameters"))
        {
            var name = Text(p, "name");
            if (name == null || !TryType(Text(p, "type"), out var type))
            {
                Log.Error($"{source}: a parameter without a name or a known type was skipped: {p.GetRawText()}");
                continue;
            }
            // Only a JSON number counts as a default; true or "1" gives 0. A bool that starts on
            // is therefore written as 1. The kind is tested first because TryGetSingle throws on
            // an element that is not a number.
            var value = p.TryGetProperty("default", out var d) && d.ValueKind == JsonValueKind.Number && d.TryGetSingle(out var f) ? f : 0f;
            controller.AddParameter(name, type, value);
        }
    }

    private static void ReadState(JsonElement s, AnimatorController controller, IReadOnlyList<AnimationClip> clips, string source)
    {
        var name = Text(s, "name");
        // FindState returns the first match, so a second state of the same name could never be
        // reached by name; the first one is kept.
        if (name == null || controller.FindState(name) != null)
        {
            Log.Error($"{source}: a state without a name, or named twice, was skipped: {s.GetRawText()}");
            return;
        }
        AnimationClip? clip = null;
        if (Text(s, "clip") is { } clipName)
        {
            // The loop does not stop at a match, so the last of several clips with the same name
            // is used. Names are compared case-sensitively.
            foreach (var c in clips)
            {
                if (c.Name == clipName)
                    clip = c;
            }
            if (clip == null)
                Log.Error($"{source}: state '{name}' names the missing clip '{clipName}'; it plays nothing");
        }
        // The state is added even when its clip is missing, so transitions that lead to it still
        // resolve.
        var state = controller.AddState(name, clip);
        if (s.TryGetProperty("speed", out var speed) && speed.ValueKind == JsonValueKind.Number)
            state.Speed = speed.GetSingle();
        if (s.TryGetProperty("loop", out var loop) && loop.ValueKind is JsonValueKind.True or JsonValueKind.False)
            state.Loop = loop.GetBoolean();
    }

    /// <summary>
    /// The finite test turns away numbers too large for a float, such as 1e39, which can parse as
    /// infinity. Callers use the value only when this returns true.
    /// </summary>
    private static bool FiniteNumber(JsonElement e, out float value)
    {
        value = 0;
        return e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out value) && float.IsFinite(value);
    }

    private static void ReadTransition(JsonElement t, AnimatorController controller, string source, Func<string, AnimatorTransition> add)
    {
        var to = Text(t, "to");
        if (to == null || controller.FindState(to) == null)
        {
            Log.Error($"{source}: a transition to a missing state was skipped: {t.GetRawText()}");
            return;
        }
        // Conditions are collected before the transition is created, because add attaches it to
        // the controller or state at once. A bad condition can then return without leaving a
        // half-built transition behind.
        var conditions = new List<AnimatorCondition>();
        foreach (var c in Array(t, "conditions"))
        {
            if (!ReadCondition(c, controller, out var condition))
            {
                Log.Error($"{source}: the transition to '{to}' has a bad condition {c.GetRawText()}; it was skipped");
                return;
            }
            conditions.Add(condition);
        }
        var transition = add(to);
        foreach (var c in conditions)
            transition.When(c.Parameter, c.Mode, c.Threshold);
        // A bad exit time costs only the exit time, not the transition. The animator still holds a
        // transition that has neither conditions nor an exit time until normalized time 1.
        if (t.TryGetProperty("exitTime", out var exit))
        {
            if (FiniteNumber(exit, out var exitTime) && exitTime >= 0)
                transition.AfterExitTime(exitTime);
            else
                Log.Error($"{source}: the transition to '{to}' has a bad exit time {exit.GetRawText()}; it waits for none");
        }

        // The sign is not tested here, unlike for the exit time. The animator fades only for a
        // duration above zero and otherwise switches at once.
        if (t.TryGetProperty("duration", out var duration))
        {
            if (FiniteNumber(duration, out var seconds))
                transition.Over(seconds);
            else
                Log.Error($"{source}: the transition to '{to}' has a bad duration {duration.GetRawText()}; it cuts at once");
        }
        // Only a literal true turns this on; it is assigned in either case, so absence means
        // false. The animator consults it for transitions from any state, not for a state's own.
        transition.CanTransitionToSelf = t.TryGetProperty("self", out var self) && self.ValueKind == JsonValueKind.True;
    }

    private static bool ReadCondition(JsonElement c, AnimatorController controller, out AnimatorCondition condition)
    {
        condition = default;
        // The order of the tests matters: GetArrayLength throws on anything but an array, and c[0]
        // throws on an empty one.
        if (c.ValueKind != JsonValueKind.Array || c.GetArrayLength() is 0 or > 3 || c[0].ValueKind != JsonValueKind.String)
            return false;
        var parameter = c[0].GetString()!;
        if (!controller.Parameters.ContainsKey(parameter))
            return false;
        var mode = AnimatorConditionMode.If;
        // Missing items keep their defaults: ["MoveIn"] gives If with threshold 0, while ["Type",
        // "equals", 2] gives Equals with 2. An item that is present but of the wrong kind fails
        // the whole condition.
        if (c.GetArrayLength() > 1 && (c[1].ValueKind != JsonValueKind.String || !TryMode(c[1].GetString()!, out mode)))
            return false;
        var threshold = 0f;
        if (c.GetArrayLength() > 2 && (c[2].ValueKind != JsonValueKind.Number || !c[2].TryGetSingle(out threshold)))
            return false;
        condition = new AnimatorCondition(parameter, mode, threshold);
        return true;
    }

    private static void WriteTransitions(Utf8JsonWriter w, string property, IReadOnlyList<AnimatorTransition> transitions)
    {
        // An empty list writes no property at all, which Array reads back as an empty sequence.
        if (transitions.Count == 0)
            return;
        w.WriteStartArray(property);
        foreach (var t in transitions)
        {
            w.WriteStartObject();
            w.WriteString("to", t.Destination);
            if (t.Conditions.Count > 0)
            {
                w.WriteStartArray("conditions");
                foreach (var c in t.Conditions)
                {
                    w.WriteStartArray();
                    w.WriteStringValue(c.Parameter);
                    // The mode is written even when it is "if", because items are read by position
                    // and a threshold must stay third. A zero threshold is dropped, so "equals 0"
                    // becomes ["Type", "equals"].
                    w.WriteStringValue(c.Mode.ToString().ToLowerInvariant());
                    if (c.Threshold != 0)
                        w.WriteNumberValue(c.Threshold);
                    w.WriteEndArray();
                }
                w.WriteEndArray();
            }
            if (t.HasExitTime)
                w.WriteNumber("exitTime", t.ExitTime);
            if (t.Duration > 0)
                w.WriteNumber("duration", t.Duration);
            if (t.CanTransitionToSelf)
                w.WriteBoolean("self", true);
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    /// <summary>
    /// Matching is case-sensitive, so "Int" fails. Unknown or null text becomes -1, which lies
    /// outside the enum, and the sign test reports it; this relies on the enum having no negative
    /// members.
    /// </summary>
    private static bool TryType(string? text, out AnimatorParameterType type)
    {
        type = text switch
        {
            "float" => AnimatorParameterType.Float,
            "int" => AnimatorParameterType.Int,
            "bool" => AnimatorParameterType.Bool,
            "trigger" => AnimatorParameterType.Trigger,
            _ => (AnimatorParameterType)(-1),
        };
        return type >= 0;
    }

    /// <summary>
    /// Uses the same -1 marker as TryType. On false the out value is no valid mode, and
    /// ReadCondition drops the condition without using it.
    /// </summary>
    private static bool TryMode(string text, out AnimatorConditionMode mode)
    {
        mode = text switch
        {
            "if" => AnimatorConditionMode.If,
            "ifnot" => AnimatorConditionMode.IfNot,
            "greater" => AnimatorConditionMode.Greater,
            "less" => AnimatorConditionMode.Less,
            "equals" => AnimatorConditionMode.Equals,
            "notequal" => AnimatorConditionMode.NotEqual,
            _ => (AnimatorConditionMode)(-1),
        };
        return mode >= 0;
    }

    /// <summary>
    /// An empty string counts as missing, so "clip": "" reads as a state without a clip. Testing
    /// for an object first lets callers pass any array element, since TryGetProperty throws on
    /// other kinds.
    /// </summary>
    private static string? Text(JsonElement obj, string name) =>
        obj.ValueKind == JsonValueKind.Object && obj.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String && v.GetString()!.Length > 0
            ? v.GetString()
            : null;

    /// <summary>
    /// Elements come back unchecked, so each reader must cope with any JSON kind. The sequence can
    /// be enumerated more than once, as Parse does with the states.
    /// </summary>
    private static IEnumerable<JsonElement> Array(JsonElement obj, string name) =>
        obj.ValueKind == JsonValueKind.Object && obj.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Array
            ? v.EnumerateArray()
            : [];
}
