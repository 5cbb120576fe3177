using System.Text;
using Lintavo.Engine.Diagnostics;
using Lintavo.Foundation;
using Lintavo.Services;
using Lintavo.Services.Cloud;

namespace Lintavo.Online;

// File uploads to the cloud storage, under the signed-in user's folder or the device's vendor id. Texts go up as
// UTF-8. Every upload reports once; one the cloud refuses is a failure.
public partial class GoogleManager
{
    /// <summary>The storage folder of editor and test uploads.</summary>
    public const string TestUserFolder = "EditorTestUser";

    public IFileStorage? storage_home;

    public void InitStorage() => storage_home = _cloud?.Storage;

    /// <summary>
    /// The storage path of a file: the test folder, the signed-in user's or the vendor id's; null when the folder's
    /// id is empty. The user's folder is the saved id as it stood before the sign-in check rewrites it, so that a
    /// signed-in player whose id was lost gets a failure rather than a file under the device's folder.
    /// </summary>
    public string? StoragePath(string fileName, bool blnTest)
    {
        if (blnTest)
            return "EditorTest/" + TestUserFolder + "/" + fileName;
        var saved = SaveManager.GetString("GameUserID", "");
        var folder = IsLogin() ? "Users/" + saved : "UsersIDFV/" + Puzzle.TolvicGame.UserIDFV;
        return folder.EndsWith('/') ? null : folder + "/" + fileName;
    }

    public void UploadData(string fileName, byte[] byteArr, OnGoogleCBEvent? callback, bool blnTest)
    {
        if (storage_home == null)
        {
            Answer(callback, Failed, "Storage not init!");
            return;
        }
        if (StoragePath(fileName, blnTest) is not { } path)
        {
            Log.Warning("cloud: an upload has no folder: the user or vendor id is empty");
            Answer(callback, Failed, "UserID is null!!");
            return;
        }
        Upload(path, byteArr, callback, "UploadData");
    }

    public void UploadString(string fileName, string jsonData, OnGoogleCBEvent? callback, bool blnTest) =>
        UploadData(fileName, Encoding.UTF8.GetBytes(jsonData ?? ""), callback, blnTest);

    /// <summary>Uploads the attribution result under the device's vendor id.</summary>
    public void UploadKochavaJson(string jsonData, OnGoogleCBEvent? callback)
    {
        if (storage_home == null)
        {
            Answer(callback, Failed, "Storage not init!");
            return;
        }
        var idfv = Puzzle.TolvicGame.UserIDFV;
        if (idfv.Length == 0)
        {
            Answer(callback, Failed, "UserID is null!!");
            return;
        }
        Upload("KochavaJson/" + idfv + ".json", Encoding.UTF8.GetBytes(jsonData ?? ""), callback, "UploadKochavaJson");
    }

    private void Upload(string path, byte[] bytes, OnGoogleCBEvent? callback, string operation) =>
        storage_home!.Upload(path, bytes, r => Post(() =>
        {
            if (r.IsCompleted)
            {
                Log.Info(operation + " - Finished uploading...  " + r.Value);
                Answer(callback, Success, r.Value ?? "");
            }
            else
            {
                var error = r.Outcome == CallOutcome.Cancelled ? "cancelled" : r.Error;
                Log.Warning(operation + " - Failed: " + error);
                Answer(callback, Failed, error);
            }
        }));

    private static void Answer(OnGoogleCBEvent? callback, string code, string msg)
    {
        try
        {
            callback?.Invoke(Status.UploadData, code, msg);
        }
        catch (Exception e)
        {
            Log.Error("cloud: an upload callback failed", e);
        }
    }
}
