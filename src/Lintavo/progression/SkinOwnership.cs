namespace Lintavo.Progression;

/// <summary>
/// The rules of the scene-skin save texts, free of the engine: the ownership text (one "1"/"0" per skin, grown on
/// demand), the purchase order ("3_1_") and the one-time conversion of an older ownership text.
/// </summary>
public static class SkinOwnership
{
    /// <summary>The text padded with "0" so that character <paramref name="idx"/> exists.</summary>
    public static string Pad(string text, int idx) => text.Length > idx ? text : text.PadRight(idx + 1, '0');

    public static bool IsSet(string text, int idx) => idx >= 0 && idx < text.Length && text[idx] == '1';

    public static string Grant(string text, int idx)
    {
        var chars = Pad(text, idx).ToCharArray();
        chars[idx] = '1';
        return new string(chars);
    }

    public static int CountOwned(string text)
    {
        var n = 0;
        foreach (var c in text)
        {
            if (c == '1')
                n++;
        }
        return n;
    }

    /// <summary>
    /// The skins an older ownership text held, in skin order, below <paramref name="skinCount"/>. The older text
    /// marks exactly which skins were owned, so those are the ones kept (not merely as many as there were "1"s).
    /// </summary>
    public static List<int> OwnedSkins(string text, int skinCount)
    {
        var list = new List<int>();
        for (var i = 0; i < Math.Min(text.Length, skinCount); i++)
        {
            if (text[i] == '1')
                list.Add(i);
        }
        return list;
    }
}
