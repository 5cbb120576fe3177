using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Lintavo.Engine.Diagnostics;

namespace Lintavo.Foundation;

/// <summary>One value of the cloud record with the full name of its type; its JSON form is {"value":"..","type":".."}.</summary>
public sealed class SaveValue
{
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    [JsonPropertyName("value")]
    public string value = string.Empty;

    [JsonPropertyName("type")]
    public string type = string.Empty;

    public SaveValue()
    {
    }

    public SaveValue(string value, string type)
    {
        this.value = value ?? string.Empty;
        this.type = type ?? string.Empty;
    }

    public SaveValue(object? value) => SetValue(value);

    /// <summary>Takes the value's type name and its invariant text form ("True"/"False" for truth values).</summary>
    public void SetValue(object? value)
    {
        type = value?.GetType().FullName ?? string.Empty;
        this.value = value switch
        {
            null => string.Empty,
            IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
            _ => value.ToString() ?? string.Empty,
        };
    }

    /// <summary>
    /// The value converted back by <see cref="type"/>: Int32, Int64, Single, Boolean; any other type gives the text.
    /// A text that does not fit its type logs once and gives that type's zero.
    /// </summary>
    public object GetValue()
    {
        switch (type)
        {
            case "System.Int32":
                return int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : Bad(0);
            case "System.Int64":
                return long.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var l) ? l : Bad(0L);
            case "System.Single":
                return float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : Bad(0f);
            case "System.Boolean":
                return bool.TryParse(value, out var b) ? b : Bad(false);
            default:
                return value;
        }
    }

    public string ToJson() => JsonSerializer.Serialize(this, Json);

    /// <summary>A record from its JSON form; null (logged) for a text that is not one.</summary>
    public static SaveValue? FromJson(string? json)
    {
        if (string.IsNullOrEmpty(json))
            return null;
        try
        {
            var v = JsonSerializer.Deserialize<SaveValue>(json, Json);
            if (v != null)
            {
                v.value ??= string.Empty;
                v.type ??= string.Empty;
            }
            return v;
        }
        catch (JsonException e)
        {
            Log.Warning($"not a saved value: {json} ({e.Message})");
            return null;
        }
    }

    public override string ToString() => $"{type}:{value}";

    private object Bad(object zero)
    {
        Log.Warning($"saved value \"{value}\" is not a {type}; using {zero}");
        return zero;
    }
}
