using System.Collections;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Scheduling;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Puzzle;

namespace Lintavo.Shop;

/// <summary>
/// The one-second clock. Each tick, in order: play time, the hint and pick discounts, the limited offer, the quest
/// timers. Every countdown is a saved start moment and a length, recomputed from the wall clock each tick, so it
/// runs on while the game is closed. The first tick comes one second after the first frame; none runs while paused.
/// </summary>
public partial class TimeManager : Component
{
    public static TimeManager? ins;

    /// <summary>The start assumed for a countdown that never ran: long past, so it is over.</summary>
    public static readonly DateTime defaultTime = new(1111, 1, 1, 11, 11, 11);

    public float saveTime;
    public int nGameTime, nGameAllTime, appTime, appAllTime, tempGameTime;
    public bool hasSendROPGT;

    /// <summary>Ticks so far; tests and the views read it.</summary>
    public long ticks;

    protected override void OnCreate()
    {
        ins = this;
        ReadTime();
    }

    protected override void OnStart()
    {
        if (nGameTime > 0)
        {
            tempGameTime = nGameTime;
            nGameTime = 0;
        }
        StartRoutine(TimeStart());
    }

    protected override void OnDestroy()
    {
        if (ins == this)
            ins = null;
    }

    private IEnumerator TimeStart()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            Tick();
        }
    }

    /// <summary>One second of the clock. Each step stands alone: one that fails is logged and the rest still run.</summary>
    public void Tick()
    {
        ticks++;
        Step("play time", FixGameTime);
        Step("discounts", FixDiscountTime);
        Step("limited offer", FixLimitedTime);
        Step("quest timers", FixQuestTime);
    }

    private static void Step(string what, Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            Log.Error($"clock: the {what} step failed", e);
        }
    }

    public void ReadTime()
    {
        hasSendROPGT = SaveManager.GetBool("hasSendROPGT", false);
        nGameAllTime = SaveManager.GetInt("nGameAllTime", 0);
        appAllTime = SaveManager.GetInt("appAllTime", 0);
        nGameTime = SaveManager.GetInt("nGameTime", 0);
        appTime = SaveManager.GetInt("appTime", 0);
    }

    public void SaveTime()
    {
        SaveManager.SetInt("nGameTime", nGameTime);
        SaveManager.SetInt("nGameAllTime", nGameAllTime);
        SaveManager.SetInt("appTime", appTime);
        SaveManager.SetInt("appAllTime", appAllTime);
    }

    public void SetLastTimeToGoogle()
    {
        if (tempGameTime > 0)
            SaveTime();
    }

    public void FixGameTime()
    {
        if (TolvicGame.ins is { gameStatus: TolvicConst.GAME })
        {
            nGameTime = Inc(nGameTime);
            nGameAllTime = Inc(nGameAllTime);
            if (!hasSendROPGT && (long)nGameAllTime >= (long)GoogleManager.ROPGT * 60)
            {
                EventManager.SetFBNewPlayer();
                hasSendROPGT = true;
                SaveManager.SetBool("hasSendROPGT", true);
            }
        }
        appTime = Inc(appTime);
        appAllTime = Inc(appAllTime);
        saveTime += 1;
        if (saveTime >= 60)
        {
            SaveTime();
            saveTime = 0;
        }
    }

    private static int Inc(int v) => v == int.MaxValue ? v : v + 1;

    private static DateTime Now => VZClass.Utils.now();

    /// <summary>
    /// The saved moment of <paramref name="key"/>; <paramref name="missing"/> when there is none. One that cannot be
    /// read restarts its countdown now (saved again), with a log line.
    /// </summary>
    private static DateTime ReadMoment(string key, DateTime missing)
    {
        var text = SaveManager.GetString(key, string.Empty);
        if (string.IsNullOrEmpty(text))
            return missing;
        if (Moment.TryRead(text, out var at))
            return at;
        var now = Now;
        Log.Warning($"clock: saved moment {key} '{text}' is unreadable; its countdown restarts now");
        SaveManager.SetString(key, Moment.Write(now));
        return now;
    }

    private static void SaveMoment(string key, DateTime at) => SaveManager.SetString(key, Moment.Write(at));
}
