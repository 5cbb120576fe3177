using Lintavo.Engine.Diagnostics;

namespace Lintavo.Online;

/// <summary>
/// The analytics facade. Every event is dropped unless the remote switch <see cref="GoogleManager.CanSendEvent"/>
/// is 1. The analytics back-ends come with the online services; until then an event is one log line.
/// </summary>
public static partial class EventManager
{
    public static void SetAddCoins(int value, string strPos, int preValue) =>
        Send($"AddCoins value={value} pos={strPos} pre={preValue}");

    public static void SpendGold(string content, int cost, int preValue) =>
        Send($"SpendGolds content={content} cost={cost} pre={preValue}");

    public static void SetLevelStart(int level) => Send($"LevelStart level={level}");

    public static void SetRewardShow(string pos) => Send($"RewardShow pos={pos}");

    public static void SetStayScreen(string screenName, bool blnIn) => Send($"StayScreen {screenName}");

    public static void SetCompleteMiniGame(string pos, int modeId, int score, int playTime) =>
        Send($"LittleGame Position={pos} NameID={modeId} Score={score} Time={playTime}");

    public static void SetStoreOpen(string strPos) => Send($"StoreOpen pos={strPos}");

    public static void SetReplayButton() => Send("ReplayButton");

    public static void SetRate(string strPos) => Send($"Rate pos={strPos}");

    public static void SetEmail(string strPos) => Send($"Email pos={strPos}");

    public static void SetFirstRate(string strPos, int kind)
    {
    }

    public static void SetChangeTheme(int id, bool isBuy, int level, int buyOrder)
    {
    }

    public static void SetShowTask(int id, int coins) => Send($"ShowTask id={id} coins={coins}");

    public static void SetCompleteTask(int id, int useTime, int coins) =>
        Send($"CompleteTask id={id} time={useTime} coins={coins}");

    public static void SetDaily(string dailyId, bool isClaim, string name) => Send($"DailyMission id={dailyId} claim={isClaim} name={name}");

    public static void SetAchieve(string achievetId, bool isClaim, string name) => Send($"Achieve id={achievetId} claim={isClaim} name={name}");

    private static void Send(string line)
    {
        if (GoogleManager.CanSendEvent == 1)
            Log.Info("analytics: " + line);
    }
}
