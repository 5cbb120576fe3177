using System.Collections;
using Lintavo.Engine.Diagnostics;

namespace Lintavo.Foundation;

public static partial class SaveManager
{
    /// <summary>Entries written per frame by <see cref="UpdateSave"/>.</summary>
    public const int UpdateSaveBatch = 49;

    /// <summary>
    /// A step-wise routine that writes a whole record into the store in the map's order, pausing a frame after every
    /// 49th entry. Entries of another type than Int32, String, Single, Boolean and Int64 are skipped (and counted);
    /// a value that does not fit its type is skipped with a warning.
    /// </summary>
    public static IEnumerator UpdateSave(IEnumerable<KeyValuePair<string, SaveValue>> values)
    {
        var handled = 0;
        foreach (var (key, saved) in values)
        {
            handled++;
            if (saved != null)
                WriteSaved(key, saved);
            if (handled % UpdateSaveBatch == 0)
                yield return null;
        }
    }

    private static void WriteSaved(string key, SaveValue saved)
    {
        var value = saved.value;
        switch (saved.type)
        {
            case "System.String":
                SetString(key, value);
                return;
            case "System.Int32" when VZClass.Utils.TryGetInt(value, out var i):
                SetInt(key, i);
                return;
            case "System.Single" when VZClass.Utils.TryGetFloat(value, out var f):
                SetFloat(key, f);
                return;
            case "System.Boolean" when bool.TryParse(value, out var b):
                SetBool(key, b);
                return;
            case "System.Int64" when VZClass.Utils.TryGetLong(value, out var l):
                SetLong(key, l);
                return;
            case "System.Int32" or "System.Single" or "System.Boolean" or "System.Int64":
                // A broken entry must not overwrite what is stored.
                Log.Warning($"'{key}' skipped: \"{value}\" is not a {saved.type}");
                return;
        }
    }
}
