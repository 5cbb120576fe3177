using System.Collections;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;

namespace Lintavo.Foundation;

/// <summary>
/// The small pictures many screens share: the 26 letter pictures of the bundle "charaz" and fifteen picture arrays
/// set by the scene. Every array getter takes an index: -1 draws one at random, an index at or past the end gives
/// the last picture, and a missing array logs an error and gives none.
/// </summary>
public sealed partial class SpriteManager : Component
{
    public const string CharBundle = "charaz";
    public const int CharBundleVersion = 3;
    public const string LetterPrefix = "A_Z_";

    public static SpriteManager? ins;

    public AssetBundle? charazAsset;
    public Sprite[]? charSprites;
    public Sprite[]? charBacks;
    public Sprite[]? gameOverWors;
    public Sprite[]? gridGoldSprites;
    public Sprite[]? gameOverCupFace;
    public Sprite[]? otherSingles;
    public Sprite[]? miniGameBacks;
    public Sprite[]? miniGame3CupFace;
    public Sprite[]? panCharBack;
    public Sprite[]? currencySprite;
    public Sprite[]? levelCupSprites;
    public Sprite[]? encourageSprites;
    public Sprite[]? flyIconSprites;
    public Sprite[]? shopItemImageIcon;
    public Sprite[]? shopItemImageBigIcon;
    public Sprite[]? shopItemBackImage;

    // Letter n (A = 0) at index n, filled when "charaz" loads, so a look-up costs no text building.
    private readonly Sprite?[] _letters = new Sprite?[26];

    protected override void OnCreate() => ins = this;

    protected override void OnDestroy()
    {
        if (ins == this)
            ins = null;
    }

    /// <summary>Loads "charaz" and keeps every picture in it as the letter pictures; a failed load is logged and left empty.</summary>
    public IEnumerator LoadCharSpriteFromAsset()
    {
        var request = BundleLoad.Request(this, CharBundle, CharBundleVersion);
        yield return request;
        if (request.Bundle == null)
            yield break;
        charazAsset = request.Bundle;
        charSprites = [.. request.Bundle.LoadAll<Sprite>()];
        Array.Clear(_letters);
        foreach (var sprite in charSprites)
        {
            var name = sprite.Name[(sprite.Name.LastIndexOf('/') + 1)..];
            for (var n = 0; n < _letters.Length; n++)
            {
                if (_letters[n] == null && name == LetterPrefix + n)
                    _letters[n] = sprite;
            }
        }
        if (charSprites.Length < _letters.Length)
            Log.Warning($"'{CharBundle}' holds {charSprites.Length} letter pictures, not {_letters.Length}");
    }

    /// <summary>The letter picture "A_Z_" + n of the upper-cased first character (A = 0); none before the letters load.</summary>
    public static Sprite? GetCupCharSprite(string? c)
    {
        if (ins?.charSprites == null || string.IsNullOrEmpty(c))
            return null;
        var n = char.ToUpperInvariant(c[0]) - 'A';
        return n >= 0 && n < ins._letters.Length ? ins._letters[n] : null;
    }

    /// <summary>Frees the letter pictures and the bundle (a scene reload).</summary>
    public static void UnloadAllAsset()
    {
        var m = ins;
        if (m == null)
            return;
        if (m.charSprites != null)
        {
            for (var i = 0; i < m.charSprites.Length; i++)
            {
                m.charSprites[i]?.Unload();
                m.charSprites[i] = null!;
            }
            m.charSprites = null;
        }
        Array.Clear(m._letters);
        m.charazAsset?.Unload(true);
        m.charazAsset = null;
    }
}
