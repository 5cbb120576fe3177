namespace Lintavo.Content.Art;

/// <summary>Where the art sits inside the bundles.</summary>
internal static class ArtPaths
{
    /// <summary>Prefix of every name the art bundle's cache hands out.</summary>
    public const string Base = "Assets/AssetBundles/";

    /// <summary>Prefix of the shared UI sprites; a scene's image asks for UISprites/ + its sprite name.</summary>
    public const string UiSprites = Base + "UISprites/";

    /// <summary>Atlas textures of the art bundle, one per screen.</summary>
    public const string Atlases = Base + "Atlases/";

    /// <summary>Sprite arrays the sprite registry fills: UISprites/Arrays/ + field + "_" + index.</summary>
    public static string ArraySprite(string field, int index) => UiSprites + "Arrays/" + field + "_" + index;

    public static string Ui(string name) => UiSprites + name;

    /// <summary>Prefix of the "others" bundle's single pictures.</summary>
    public const string Others = "Assets/Tolvics1/Textures/Ohters/";
}
