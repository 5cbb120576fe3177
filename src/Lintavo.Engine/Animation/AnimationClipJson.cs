/*
 * Converts between animation clips and JSON text. Parse walks the document and has ReadClip gather
 * track headers, events and keys first, because a clip's length is fixed at construction and may
 * depend on the latest of their times. Sprite names met on the way are numbered in a scratch clip
 * and copied to the final one in the same order. Write goes the other way, and what it omits or
 * spells out matches the defaults the reader applies. Small Try-style helpers check the JSON kind
 * before reading a value, so most bad input costs one key, event, track or clip and a log line.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;

namespace Lintavo.Engine.Animation;

/// <summary>
/// Clips as JSON; one file may hold several:
/// <code>
/// {"clips": [{
///   "name": "In", "length": 0.5, "loop": false,
///   "tracks": [{"path": "Body/Lid", "property": "scale", "interpolation": "linear",
///               "keys": [[0, [0, 0, 1]], [0.25, [1.2, 1.2, 1], "ease"], [0.5, [1, 1, 1]]]}],
///   "events": [{"time": 0.25, "name": "boom", "string": "x", "int": 1, "float": 0.5}]
/// }]}
/// </code>
/// "path": the object relative to the animated one, "" (or absent) for itself. "property": "position" (x, y[, z]),
/// "rotation" (z degrees, one number), "scale" (x, y[, z = 1]), "alpha" (one number), "color" ([r, g, b[, a]] 0..1 or
/// "#rrggbb[aa]"), "sprite" (a sprite name, or an integer index into the player's sprite list), "active" (true/false).
/// A key is [time, value] or [time, value, interpolation]; interpolation is "step", "linear" or "ease" (cubic in-out),
/// defaulting to the track's "interpolation", else "linear". "loop", "tracks", "events" and the event arguments are
/// optional; "length" defaults to the last key or event time. Bad parts are logged and skipped; the rest is kept.
/// </summary>
public static class AnimationClipJson
{
    /// <summary>Reads every clip of a document; an unreadable document logs an error and gives none.</summary>
    public static List<AnimationClip> Parse(string json, string source = "clips")
    {
        var clips = new List<AnimationClip>();
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            // A root that is not an object makes TryGetProperty throw InvalidOperationException,
            // which the catch below turns into the same kind of logged error.
            if (!doc.RootElement.TryGetProperty("clips", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                Log.Error($"{source}: no \"clips\" array");
                return clips;
            }
            foreach (var item in list.EnumerateArray())
            {
                var clip = ReadClip(item, source);
                if (clip != null)
                    clips.Add(clip);
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            // Clips added before the exception stay in the list and are still returned.
            Log.Error($"{source}: not a readable clip document ({e.Message})");
        }
        return clips;
    }

    /// <summary>Writes clips in the form <see cref="Parse"/> reads.</summary>
    public static string Write(IEnumerable<AnimationClip> clips)
    {
        using var stream = new MemoryStream();
        // The writer has its own block because it buffers: disposing it flushes the last bytes
        // into the stream before ToArray copies them.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartArray("clips");
            foreach (var clip in clips)
                WriteClip(w, clip);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>
    /// Returns null only when the clip has no usable name; bad tracks, keys and events are dropped
    /// one by one and the clip is still made.
    /// </summary>
    private static AnimationClip? ReadClip(JsonElement item, string source)
    {
        if (item.ValueKind != JsonValueKind.Object || !TryString(item, "name", out var name) || name.Length == 0)
        {
            Log.Error($"{source}: a clip without a name was skipped");
            return null;
        }
        var where = $"{source}/{name}";
        var loop = item.TryGetProperty("loop", out var l) && l.ValueKind == JsonValueKind.True;
        // The tracks in this list only carry path and property; their keys stay JsonElements,
        // which are readable only while Parse holds the document open.
        var parsed = new List<(AnimationTrack Track, JsonElement Keys, Interpolation Default)>();
        var events = new List<AnimationEvent>();
        // Starting at 0 means that negative times cannot give a negative default length.
        var end = 0f;
        // The clip is made once its length is known; collect first.
        var scratch = new AnimationClip(name, 0);
        if (item.TryGetProperty("tracks", out var tracks) && tracks.ValueKind == JsonValueKind.Array)
        {
            foreach (var t in tracks.EnumerateArray())
            {
                var track = ReadTrackHeader(t, where, out var keys, out var interpolation);
                if (track != null)
                    parsed.Add((track, keys, interpolation));
            }
        }
        if (item.TryGetProperty("events", out var evs) && evs.ValueKind == JsonValueKind.Array)
        {
            foreach (var e in evs.EnumerateArray())
            {
                var ev = ReadEvent(e, where);
                if (ev != null)
                {
                    events.Add(ev);
                    end = MathF.Max(end, ev.Time);
                }
            }
        }
        // Keys wait here beside their header track until the final clip exists.
        var keyed = new List<(AnimationTrack, Keyframe)>();
        foreach (var (track, keys, interpolation) in parsed)
        {
            foreach (var k in keys.EnumerateArray())
            {
                if (ReadKey(k, track.Property, interpolation, scratch, where, out var key))
                {
                    keyed.Add((track, key));
                    end = MathF.Max(end, key.Time);
                }
            }
        }
        // Without a "length" the latest time wins: keys up to 0.5 and an event at 0.75 give 0.75.
        var length = end;
        // An explicit 0 is accepted as a one-instant clip, while 0.0005 or a negative number is
        // refused. Number overwrites length even when it fails, so the fallback has to assign it
        // again.
        if (item.TryGetProperty("length", out var len) && (!Number(len, out length) || (length != 0 && length < AnimationClip.MinLength)))
        {
            Log.Warning($"{where}: bad length {len.GetRawText()}, {end} used");
            length = end;
        }
        var clip = new AnimationClip(name, length, loop);
        // The sprite keys already hold indices from the scratch clip. Adding the names in the same
        // order to an empty clip gives each the same index, so this must come before anything else
        // adds names.
        foreach (var spriteName in scratch.SpriteNames)
            clip.SpriteIndex(spriteName);
        // Track looks up by path and property, so two JSON tracks that share both are merged into
        // one here.
        foreach (var (track, key) in keyed)
            clip.Track(track.Path, track.Property).Add(key);
        // AddEvent sorts by time and links each event to this clip, so the JSON may list events in
        // any order.
        foreach (var ev in events)
            clip.AddEvent(ev);
        return clip;
    }

    private static AnimationTrack? ReadTrackHeader(JsonElement t, string where, out JsonElement keys, out Interpolation interpolation)
    {
        keys = default;
        interpolation = Interpolation.Linear;
        if (t.ValueKind != JsonValueKind.Object || !TryString(t, "property", out var prop) || !TryProperty(prop, out var property))
        {
            Log.Error($"{where}: a track with a missing or unknown property was skipped");
            return null;
        }
        if (!t.TryGetProperty("keys", out keys) || keys.ValueKind != JsonValueKind.Array)
        {
            Log.Error($"{where}: track '{prop}' has no keys");
            return null;
        }
        if (TryString(t, "interpolation", out var mode) && !TryInterpolation(mode, out interpolation))
            Log.Warning($"{where}: unknown interpolation '{mode}', linear used");
        // A path that is absent or not a string means the animated object itself.
        var path = TryString(t, "path", out var p) ? p : "";
        return new AnimationTrack(path, property);
    }

    private static bool ReadKey(JsonElement k, AnimatedProperty property, Interpolation fallback, AnimationClip clip,
        string where, out Keyframe key)
    {
        key = default;
        // The order of the tests matters: GetArrayLength throws on anything but an array, and
        // ReadValue comes last so that a key with a bad time does not register its sprite name.
        if (k.ValueKind != JsonValueKind.Array || k.GetArrayLength() < 2 || !Number(k[0], out var time) ||
            !ReadValue(k[1], property, clip, out var value))
        {
            Log.Error($"{where}: bad {property.ToString().ToLowerInvariant()} key {k.GetRawText()} skipped");
            return false;
        }
        var interpolation = fallback;
        if (k.GetArrayLength() > 2 && (k[2].ValueKind != JsonValueKind.String || !TryInterpolation(k[2].GetString()!, out interpolation)))
        {
            Log.Warning($"{where}: unknown interpolation in key {k.GetRawText()}, track default used");
            // A failed TryInterpolation has overwritten the variable with its invalid marker, so
            // the track's default is put back.
            interpolation = fallback;
        }
        key = new Keyframe(time, value, interpolation);
        return true;
    }

    private static bool ReadValue(JsonElement v, AnimatedProperty property, AnimationClip clip, out Vector4 value)
    {
        // Preset for components a short array leaves out: scale [2, 3] becomes (2, 3, 1, 0),
        // colour [1, 0, 0] gets alpha 1, and position [5, 6] gets z 0.
        value = property == AnimatedProperty.Scale || property == AnimatedProperty.Color ? Vector4.One : Vector4.Zero;
        if (property == AnimatedProperty.Scale)
            value.W = 0;
        switch (v.ValueKind)
        {
            case JsonValueKind.True or JsonValueKind.False when property == AnimatedProperty.Active:
                value = new Vector4(v.GetBoolean() ? 1 : 0, 0, 0, 0);
                return true;
            case JsonValueKind.String when property == AnimatedProperty.Sprite:
                // Y = 1 marks X as an index into the clip's sprite names; a plain number leaves Y
                // at 0 and so indexes the player's list.
                value = new Vector4(clip.SpriteIndex(v.GetString()!), 1, 0, 0);
                return true;
            case JsonValueKind.String when property == AnimatedProperty.Color:
                if (!Color.TryParseHex(v.GetString()!, out var c))
                    return false;
                value = new Vector4(c.R, c.G, c.B, c.A);
                return true;
            case JsonValueKind.Number when property != AnimatedProperty.Color:
                if (!Number(v, out value.X))
                    return false;
                // One number scales all three axes: 2 becomes (2, 2, 2, 0). For the other
                // properties it fills X alone.
                if (property == AnimatedProperty.Scale)
                    value = new Vector4(value.X, value.X, value.X, 0);
                return true;
            case JsonValueKind.Array when property is not (AnimatedProperty.Sprite or AnimatedProperty.Active):
                var n = v.GetArrayLength();
                // A Vector4 has four components, and indexing past them would throw.
                if (n == 0 || n > 4)
                    return false;
                for (var i = 0; i < n; i++)
                {
                    if (!Number(v[i], out var component))
                        return false;
                    value[i] = component;
                }
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Returns null when the name or a finite time is missing. Unlike a clip's name, an event's
    /// name may be empty.
    /// </summary>
    private static AnimationEvent? ReadEvent(JsonElement e, string where)
    {
        if (e.ValueKind != JsonValueKind.Object || !TryString(e, "name", out var name) ||
            !e.TryGetProperty("time", out var t) || !Number(t, out var time))
        {
            Log.Error($"{where}: an event without a name or time was skipped");
            return null;
        }
        // Absent parameters become null, 0 and 0; a fractional "int" such as 1.5 also gives 0.
        return new AnimationEvent(time, name)
        {
            StringParameter = TryString(e, "string", out var s) ? s : null,
            IntParameter = e.TryGetProperty("int", out var i) && i.TryGetInt32(out var iv) ? iv : 0,
            FloatParameter = e.TryGetProperty("float", out var f) && Number(f, out var fv) ? fv : 0f,
        };
    }

    private static void WriteClip(Utf8JsonWriter w, AnimationClip clip)
    {
        w.WriteStartObject();
        w.WriteString("name", clip.Name);
        w.WriteNumber("length", clip.Length);
        w.WriteBoolean("loop", clip.Loop);
        w.WriteStartArray("tracks");
        foreach (var track in clip.Tracks)
        {
            w.WriteStartObject();
            w.WriteString("path", track.Path);
            // The enum's own name in lower case; TryProperty reads it back ignoring case, so
            // renaming a member changes the file format.
            w.WriteString("property", track.Property.ToString().ToLowerInvariant());
            w.WriteStartArray("keys");
            foreach (var key in track.Keys)
            {
                w.WriteStartArray();
                w.WriteNumberValue(key.Time);
                WriteValue(w, track.Property, key.Value, clip);
                // The mode is written on every key, so the output needs no track-level
                // "interpolation".
                w.WriteStringValue(key.Interpolation switch
                {
                    Interpolation.Step => "step",
                    Interpolation.EaseInOut => "ease",
                    _ => "linear",
                });
                w.WriteEndArray();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteStartArray("events");
        foreach (var e in clip.Events)
        {
            w.WriteStartObject();
            w.WriteNumber("time", e.Time);
            w.WriteString("name", e.Name);
            // Parameters at their default are left out, since ReadEvent restores the same null or
            // 0.
            if (e.StringParameter != null)
                w.WriteString("string", e.StringParameter);
            if (e.IntParameter != 0)
                w.WriteNumber("int", e.IntParameter);
            if (e.FloatParameter != 0)
                w.WriteNumber("float", e.FloatParameter);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }

    private static void WriteValue(Utf8JsonWriter w, AnimatedProperty property, Vector4 v, AnimationClip clip)
    {
        switch (property)
        {
            case AnimatedProperty.Active:
                w.WriteBooleanValue(v.X >= 0.5f);
                return;
            // Names are written instead of indices, so the reader can number them afresh. The
            // bound keeps the lookup within the name list.
            case AnimatedProperty.Sprite when v.Y >= 0.5f && (int)v.X < clip.SpriteNames.Count:
                w.WriteStringValue(clip.SpriteNames[(int)v.X]);
                return;
            case AnimatedProperty.Sprite or AnimatedProperty.Rotation or AnimatedProperty.Alpha:
                w.WriteNumberValue(v.X);
                return;
        }
        // Only position and scale remain besides colour here; their W is unused and is not
        // written.
        var count = property == AnimatedProperty.Color ? 4 : 3;
        w.WriteStartArray();
        for (var i = 0; i < count; i++)
            w.WriteNumberValue(v[i]);
        w.WriteEndArray();
    }

    // Finite numbers only: a time or value of 1e400 would otherwise arrive as infinity.
    private static bool Number(JsonElement e, out float value)
    {
        value = 0;
        // The kind is tested first because TryGetSingle throws on an element that is not a number.
        return e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out value) && float.IsFinite(value);
    }

    /// <summary>
    /// The element must be an object, as TryGetProperty throws on other kinds; callers check that
    /// first. On failure value is "", never null.
    /// </summary>
    private static bool TryString(JsonElement obj, string name, out string value)
    {
        value = "";
        if (!obj.TryGetProperty(name, out var v) || v.ValueKind != JsonValueKind.String)
            return false;
        value = v.GetString()!;
        return true;
    }

    /// <summary>
    /// Enum.TryParse also accepts numbers: IsDefined rejects "99", and the int test rejects "2",
    /// which would otherwise pass as Scale.
    /// </summary>
    private static bool TryProperty(string text, out AnimatedProperty property) =>
        Enum.TryParse(text, ignoreCase: true, out property) && Enum.IsDefined(property) &&
        !int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);

    private static bool TryInterpolation(string text, out Interpolation interpolation)
    {
        // Matching is case-sensitive, unlike property names. The -1 marks an unknown word and is
        // what the out parameter holds when this returns false.
        interpolation = text switch
        {
            "step" => Interpolation.Step,
            "linear" => Interpolation.Linear,
            "ease" => Interpolation.EaseInOut,
            _ => (Interpolation)(-1),
        };
        return interpolation >= 0;
    }
}
