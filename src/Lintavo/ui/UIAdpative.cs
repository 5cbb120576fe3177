using System.Globalization;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;

namespace Lintavo.UI;

/// <summary>
/// On its camera's first frame: widens the orthographic view on screens narrower than the design width and
/// enlarges one element (by <see cref="zoomSize"/> squared on narrower screens, once on wider ones).
/// </summary>
public sealed class UIAdpative : Component
{
    public float devHeight = 19.2f;
    public float devWidth = 10.8f;
    public RectTransform? UIElement;
    public float zoomSize = 1.065f;

    protected override void OnStart()
    {
        var camera = GetComponent<OrthoCamera>();
        var screen = Runtime.Screen;
        if (camera == null || screen.Height <= 0)
            return;
        var aspect = (float)screen.Width / screen.Height;
        var c = 2f * camera.orthographicSize * aspect;
        Log.Info("cameraWidth:" + c.ToString(CultureInfo.InvariantCulture));
        if (c < devWidth)
        {
            camera.orthographicSize = devWidth / (2f * aspect);
            Log.Info("orthographicSize:" + camera.orthographicSize.ToString(CultureInfo.InvariantCulture));
            Zoom(zoomSize);
        }
        Zoom(c != devWidth ? zoomSize : 1f);
    }

    private void Zoom(float f)
    {
        if (UIElement != null)
            UIElement.SizeDelta *= f;
    }
}
