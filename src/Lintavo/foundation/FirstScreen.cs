using System.Globalization;
using System.Numerics;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;

namespace Lintavo.Foundation;

/// <summary>
/// The loading screen: on its first frame it starts the remote-configuration fallback, reports the screen "Load",
/// loads the game scene in the background and turns the wait icon once a second until the game scene replaces it.
/// </summary>
public sealed class FirstScreen : Component
{
    public const string StayScreenName = "Load";

    /// <summary>
    /// Reports a screen to analytics (screen name, entering). The online services set it when they are built, as they
    /// stand above this folder; until then a report goes nowhere. Tests listen here.
    /// </summary>
    public static Action<string, bool> setStayScreen = (_, _) => { };

    public string nextSceneName = string.Empty;
    public RectTransform? waitRect;

    /// <summary>Optional: a filled image that shows the load's progress.</summary>
    public Image? progressBar;

    private string userIDFA = string.Empty;
    private SceneLoadOperation? _load;
    private double _loadStarted;
    private float _turn;

    /// <summary>The advertising id over the saved "userIDFA"; cached once read.</summary>
    public string UserIDFA
    {
        get
        {
            if (userIDFA.Length == 0)
                userIDFA = SaveManager.GetString(SaveManager.USER_IDFA_KEY, string.Empty);
            return userIDFA;
        }
        set
        {
            userIDFA = value ?? string.Empty;
            SaveManager.SetString(SaveManager.USER_IDFA_KEY, userIDFA);
        }
    }

    public SceneLoadOperation? LoadOperation => _load;

    protected override void OnStart()
    {
        RemoteFallback.Begin(Scene!);
        if (!string.IsNullOrEmpty(nextSceneName))
        {
            setStayScreen(StayScreenName, true);
            if (Runtime.Scenes.Has(nextSceneName))
            {
                _load = Runtime.Scenes.LoadAsync(nextSceneName);
                _loadStarted = Time.RealtimeSinceStartup;
            }
            else
            {
                Log.Error($"no scene named '{nextSceneName}' to load; the loading screen stays");
            }
        }
        if (waitRect != null)
            waitRect.LocalEulerAngles = Vector3.Zero;
    }

    protected override void OnUpdate()
    {
        if (waitRect != null)
        {
            // One turn a second, each turn starting over from the same angle.
            _turn = (_turn + Time.DeltaTime) % 1f;
            waitRect.LocalEulerAngles = new Vector3(0, 0, _turn * 360f);
        }
        if (_load == null || _load.IsDone)
            return;
        if (progressBar != null)
            progressBar.FillAmount = _load.Progress;
        Log.Info(_load.Progress.ToString(CultureInfo.InvariantCulture));
        Log.Info("Load TolvicSceneTime:===============> " +
                 (Time.RealtimeSinceStartup - _loadStarted).ToString("0.###", CultureInfo.InvariantCulture));
    }
}
