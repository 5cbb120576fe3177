namespace Lintavo.Shop;

/// <summary>
/// The social login as the settings and the menu ask it: whether the player is signed in, whether the first-login
/// reward was given, and the login and logout requests, answered "Success" or "Failed" on the main thread.
/// </summary>
public interface ILoginDesk
{
    bool CheckLogin { get; }
    bool IsFirstLogin { get; }
    void OnLogin(Action<string> callback);
    void OnLogout(Action<string> callback);

    /// <summary>Merges the cloud save after a login and pays the first-login reward from <paramref name="loginType"/>'s place.</summary>
    void UpdateUserSave(bool silent, int loginType);
}

/// <summary>No social network in this build: nobody is signed in, and a login request fails (logged).</summary>
public sealed class NoLoginDesk : ILoginDesk
{
    public bool CheckLogin => false;
    public bool IsFirstLogin => Foundation.SaveManager.GetBool("IsFirstLogin", false);

    public void OnLogin(Action<string> callback)
    {
        Engine.Diagnostics.Log.Warning("login: no social network in this build");
        callback(ConstManager.CB_CODE_FAILED);
    }

    public void OnLogout(Action<string> callback) => callback(ConstManager.CB_CODE_SUCCESS);

    public void UpdateUserSave(bool silent, int loginType)
    {
    }
}
