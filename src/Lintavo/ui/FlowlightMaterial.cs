using Lintavo.Engine.Core;

namespace Lintavo.UI;

/// <summary>
/// The named properties the shine sweep draws from (a stand-in for a shader material): one colour and float values,
/// by name. Unknown names read as 0 (colours as clear).
/// </summary>
public sealed class FlowlightMaterial
{
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);

    public void SetFloat(string name, float value) => floats[name] = value;

    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;

    public void SetColor(string name, Color value) => colors[name] = value;

    public Color GetColor(string name) => colors.TryGetValue(name, out var v) ? v : Color.Clear;

    public bool HasProperty(string name) => floats.ContainsKey(name) || colors.ContainsKey(name);
}
