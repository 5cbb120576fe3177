namespace Lintavo.Online;

// Stand-in until the cloud start-up lands: the analytics user id is kept, sent nowhere.
public partial class GoogleManager
{
    public static string analyticsUserId = string.Empty;

    public static void SetUserID(string id)
    {
        if (id.Length >= 2)
            analyticsUserId = id;
    }
}
