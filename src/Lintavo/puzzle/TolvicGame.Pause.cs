using Lintavo.Puzzle.Controller;

namespace Lintavo.Puzzle;

// Going to the background and coming back, and the actions that leave the app; see AppAbsence.
public partial class TolvicGame
{
    public const int LongAbsenceSeconds = AppAbsence.LongAbsenceSeconds;
    public const int OfferAbsenceSeconds = AppAbsence.OfferAbsenceSeconds;
    public const int ResaveAbsenceSeconds = AppAbsence.ResaveAbsenceSeconds;
    public const int InterAbsenceSeconds = AppAbsence.InterAbsenceSeconds;
    public const int ResumeInterLevel = AppAbsence.ResumeInterLevel;

    private AppAbsence? _absence;

    public AppAbsence Absence => _absence ??= new AppAbsence(this);

    /// <summary>A pause was recorded and its resume is still to come.</summary>
    public bool blnFirst { get => Absence.blnFirst; set => Absence.blnFirst = value; }

    /// <summary>Daily ad counter and first clear of the day; reset on a new calendar day.</summary>
    public int nextRewardShow { get => Absence.nextRewardShow; set => Absence.nextRewardShow = value; }

    public int firstLevelUpByDay { get => Absence.firstLevelUpByDay; set => Absence.firstLevelUpByDay = value; }

    protected override void OnAppPause(bool pauseStatus) => OnApplicationPause(pauseStatus);

    public void OnApplicationPause(bool pauseStatus) => Absence.OnApplicationPause(pauseStatus);

    public bool ResumeInterAllowed(long t) => Absence.ResumeInterAllowed(t);

    public void GoogleRemoteEvent(string status) => Absence.GoogleRemoteEvent(status);

    public bool OnConnectUS(string strPos) => Absence.OnConnectUS(strPos);

    public static string UserCode(string idfa, string idfv) => AppAbsence.UserCode(idfa, idfv);

    public void SetAskHaveFunRate() => Absence.SetAskHaveFunRate();
}
