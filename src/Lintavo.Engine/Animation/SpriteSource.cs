using Lintavo.Engine.Assets;

namespace Lintavo.Engine.Animation;

/// <summary>
/// Where a player finds the sprites its sprite tracks name: first <see cref="Sprites"/> (by index, or by sprite name),
/// then <see cref="Lookup"/> (an asset cache, say) for names not in the list.
/// </summary>
public sealed class SpriteSource
{
    public List<Sprite> Sprites { get; } = [];

    public Func<string, Sprite?>? Lookup { get; set; }

    public Sprite? ByIndex(int index) => index >= 0 && index < Sprites.Count ? Sprites[index] : null;

    public Sprite? ByName(string name)
    {
        foreach (var sprite in Sprites)
        {
            if (sprite.Name == name)
                return sprite;
        }
        return Lookup?.Invoke(name);
    }
}
