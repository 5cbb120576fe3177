using System.Globalization;
using Lintavo.Engine.Diagnostics;

namespace Lintavo.Foundation;

/// <summary>
/// The one facade over the local key-value store. Adds truth values (integer 1/0, true only for 1), 64-bit integers
/// and doubles (invariant decimal text), and the person-info, new-user and banner groups. Every Set goes to the
/// store at once. A key that holds another kind, or a text that is no number, reads as the default with one warning.
/// The trailing <c>blnSys</c> flags mark system values and change nothing. Main thread only.
/// </summary>
public static partial class SaveManager
{
    public const string GameUserID = "GameUserID";
    public const string GameCurTheme = "GameCurTheme";
    public const string GameCurPack = "GameCurPack";
    public const string GameCurLevel = "GameCurLevel";
    public const string GameNowPanWord = "GameNowPanWord";
    public const string GamePlayerGold = "GamePlayerGold";
    public const string FirstMyNotifaction = "FirstNorifaction";
    public const string USER_IDFA_KEY = "userIDFA";
    public const string USER_IDFV_KEY = "userIDFV";
    public const string GameIsFirst = "GameIsFirst";
    public const string CGameNowLevel = "CGameNowLevel";

    private static readonly AsyncLocal<IPrefsBackend?> Scoped = new();
    private static IPrefsBackend shared = new EnginePrefs();

    /// <summary>The store in use: the one the app opened, or a test's own (see <see cref="Use"/>).</summary>
    public static IPrefsBackend store => Scoped.Value ?? shared;

    /// <summary>Points the facade at the app's store (once, at start-up).</summary>
    public static void SetStore(IPrefsBackend backend) => shared = backend;

    /// <summary>Uses <paramref name="backend"/> for this flow of calls until disposed, so parallel tests keep apart.</summary>
    public static IDisposable Use(IPrefsBackend backend)
    {
        var previous = Scoped.Value;
        Scoped.Value = backend;
        return new Restore(() => Scoped.Value = previous);
    }

    public static bool HasKey(string key) => store.HasKey(key);

    public static void DeleteKey(string key)
    {
        if (store.HasKey(key))
            store.DeleteKey(key);
    }

    public static void DeleteAll() => store.DeleteAll();

    public static void SetInt(string key, int value, bool blnSys = false) => store.SetInt(key, value);

    public static int GetInt(string key, int defaultValue = 0, bool blnSys = false)
    {
        var s = store;
        var v = s.GetInt(key, defaultValue);
        if (v == defaultValue && s.HasKey(key) && s.GetInt(key, unchecked(defaultValue + 1)) != defaultValue)
            WrongKind(key, "an integer", defaultValue.ToString(CultureInfo.InvariantCulture));
        return v;
    }

    public static void SetFloat(string key, float value, bool blnSys = false) => store.SetFloat(key, value);

    public static float GetFloat(string key, float defaultValue = 0f, bool blnSys = false)
    {
        var s = store;
        var v = s.GetFloat(key, defaultValue);
        if (v.Equals(defaultValue) && s.HasKey(key) && !s.GetFloat(key, defaultValue == 0f ? 1f : 0f).Equals(defaultValue))
            WrongKind(key, "a float", defaultValue.ToString(CultureInfo.InvariantCulture));
        return v;
    }

    public static void SetString(string key, string value, bool blnSys = false) => store.SetString(key, value ?? string.Empty);

    public static string GetString(string key, string defaultValue = "", bool blnSys = false)
    {
        defaultValue ??= string.Empty;
        var s = store;
        var v = s.GetString(key, defaultValue);
        if ((object)v == defaultValue && s.HasKey(key) && (object)s.GetString(key, OtherText) == OtherText)
            WrongKind(key, "a text", $"\"{defaultValue}\"");
        return v;
    }

    public static void SetBool(string key, bool value, bool blnSys = false) => store.SetInt(key, value ? 1 : 0);

    /// <summary>True only when the stored integer is exactly 1; a missing key reads its default.</summary>
    public static bool GetBool(string key, bool defaultValue = false, bool blnSys = false) =>
        GetInt(key, defaultValue ? 1 : 0) == 1;

    public static void SetLong(string key, long value, bool blnSys = false) =>
        store.SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>The stored decimal text as a 64-bit integer; a missing key or a text that is no number gives the default.</summary>
    public static long GetLong(string key, long defaultValue = 0, bool blnSys = false)
    {
        if (!TryGetText(key, out var text))
            return defaultValue;
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v))
            return v;
        NotANumber(key, text, defaultValue.ToString(CultureInfo.InvariantCulture));
        return defaultValue;
    }

    public static void SetDouble(string key, double value, bool blnSys = false) =>
        store.SetString(key, value.ToString("R", CultureInfo.InvariantCulture));

    /// <summary>The stored decimal text as a double; a missing key or a text that is no number gives the default.</summary>
    public static double GetDouble(string key, double defaultValue = 0, bool blnSys = false)
    {
        if (!TryGetText(key, out var text))
            return defaultValue;
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v))
            return v;
        NotANumber(key, text, defaultValue.ToString(CultureInfo.InvariantCulture));
        return defaultValue;
    }

    // False for a missing key and (with a warning) for a key of another kind.
    internal static bool TryGetText(string key, out string text)
    {
        text = GetString(key, OtherText);
        return (object)text != OtherText;
    }

    private static void NotANumber(string key, string text, string fallback) =>
        Log.Warning($"saved '{key}' holds \"{text}\", not a number; using {fallback}");

    // A probe default that no caller passes, to tell "stored the default" from "stored another kind".
    private static readonly string OtherText = new('\u0001', 1);

    private static void WrongKind(string key, string wanted, string fallback) =>
        Log.Warning($"saved '{key}' is not {wanted}; using the default {fallback}");

    private sealed class Restore(Action undo) : IDisposable
    {
        private Action? _undo = undo;

        public void Dispose()
        {
            _undo?.Invoke();
            _undo = null;
        }
    }
}
