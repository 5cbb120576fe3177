using Lintavo.Engine.Scene;

namespace Lintavo.Engine.Audio;

/// <summary>
/// Steps the audio backend once per frame (update phase) with the real frame time, and holds every voice while the
/// app is paused.
/// </summary>
public sealed class AudioSystem(Runtime runtime) : IFrameSystem
{
    private bool _suspended;

    public FramePhase Phase => FramePhase.Update;

    /// <summary>The runtime's audio backend; a <see cref="SilentAudioBackend"/> is registered when the host gave none.</summary>
    public static IAudioBackend BackendOf(Runtime runtime)
    {
        var backend = runtime.Services.Get<IAudioBackend>();
        if (backend != null)
            return backend;
        var silent = new SilentAudioBackend();
        runtime.Services.Set<IAudioBackend>(silent);
        return silent;
    }

    public void Run(Scene.Scene scene)
    {
        var backend = BackendOf(runtime);
        if (runtime.IsPaused != _suspended)
        {
            _suspended = runtime.IsPaused;
            backend.SetSuspended(_suspended);
        }
        backend.Update(_suspended ? 0f : runtime.Clock.UnscaledDeltaTime);
    }
}
