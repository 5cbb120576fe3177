using System.Text.Json.Serialization;

namespace Lintavo.Engine.Assets;

/// <summary>The manifest stored in every bundle: its name, version and the entry paths it holds, sorted.</summary>
public sealed record BundleManifest(
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("version")] int Version,
    [property: JsonPropertyName("assets")] IReadOnlyList<string> Assets);
