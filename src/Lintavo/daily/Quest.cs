using Lintavo.Engine.Diagnostics;
using Lintavo.Foundation;
using Lintavo.Online;

namespace Lintavo.Daily;

/// <summary>
/// One line of the quest table, reused each time the line is drawn. Counts the reports of its kind while it is
/// active and hooked, saves its count at every event and its letters once drawn, and turns its row collectable at
/// the target. Saved under "Quest_{id}_…".
/// </summary>
public sealed class Quest
{
    public int id;
    public QuestSmallType smallType;
    public QuestBigType bigType = QuestBigType.Daily;
    public int tarNum;
    public int curNum;
    public int rewardGold;
    public int rewardExe;
    public int mustLength;
    public int afterLevel;
    public string includeCharA = "";
    public string includeCharB = "";
    public string title = "";
    public bool isComplete;
    public bool hasSendEvent;
    public int preNum;
    public bool showTips;
    public QuestItem? questItem;

    private bool _isNew = true;
    private int _useTime;
    private QuestManager? _manager;

    /// <summary>Not yet shown to the player; saved when set.</summary>
    public bool IsNew
    {
        get => _isNew;
        set
        {
            _isNew = value;
            SaveManager.SetBool(Key("_IsNew"), value);
        }
    }

    /// <summary>Seconds of level play while in progress; saved when it changes.</summary>
    public int UseTime
    {
        get => _useTime;
        set
        {
            if (_useTime == value)
                return;
            _useTime = value;
            SaveManager.SetInt(Key("_UseTime"), value);
        }
    }

    public string Key(string suffix) => "Quest_" + VZClass.Utils.ToText(id) + suffix;

    /// <summary>Reads a table line; none, with the reason, when it is short or a field does not read.</summary>
    public static Quest? TryRead(string line, out string why)
    {
        var f = VZClass.Utils.Split(line);
        why = "";
        if (f.Length < 7)
        {
            why = $"{f.Length} fields, 7 needed";
            return null;
        }
        if (!Enum.TryParse<QuestSmallType>(f[1].Trim(), ignoreCase: false, out var kind) || !Enum.IsDefined(kind)
            || int.TryParse(f[1].Trim(), out _))
        {
            why = $"unknown kind '{f[1]}'";
            return null;
        }
        var n = new int[7];
        for (var i = 0; i < 7; i++)
        {
            if (i == 1)
                continue;
            if (!VZClass.Utils.TryGetInt(f[i].Trim(), out n[i]))
            {
                why = $"field {i} '{f[i]}' is not a number";
                return null;
            }
        }
        if (n[2] <= 0 || n[3] < 0 || n[4] < 0)
        {
            why = "target must be above 0 and rewards not below 0";
            return null;
        }
        var q = new Quest
        {
            id = n[0], smallType = kind, tarNum = n[2], rewardGold = n[3], rewardExe = n[4], mustLength = n[5],
            afterLevel = n[6],
        };
        q.InitTitle(true);
        return q;
    }

    /// <summary>
    /// The row and banner text, with its colour tags. True sets the kinds whose text is known from the table line;
    /// false the kinds that name a length or letters, once the quest starts on a row.
    /// </summary>
    public void InitTitle(bool flag)
    {
        const string Y = "<color=#ffe400>", E = "</color>";
        if (flag)
        {
            title = smallType switch
            {
                QuestSmallType.ClearLevel => $"Complete {Y}{tarNum}{E} levels",
                QuestSmallType.CollectWord => $"Spell {Y}{tarNum}{E} words",
                QuestSmallType.CollectExtraWord => $"Collect {Y}{tarNum}{E} bonus words",
                _ => title,
            };
            return;
        }
        title = smallType switch
        {
            QuestSmallType.WordLength => $"Spell {Y}{tarNum}{E} words with {Y}{mustLength}{E} letters",
            QuestSmallType.InCludeChar => $"Spell {Y}{tarNum}{E} words\ncontaining '{Y}{includeCharA}{E}'",
            QuestSmallType.InCludeTwoChar => $"Spell {Y}{tarNum}{E} words containing\n'{Y}{includeCharA}{E}' or '{Y}{includeCharB}{E}'",
            _ => title,
        };
    }

    /// <summary>Starts the quest on a row: hooks it, restores it and draws its letters. False: it cannot start.</summary>
    public bool InitQuestItem(QuestManager manager, QuestItem? item)
    {
        _manager = manager;
        questItem = item;
        AddTypeCallBack();
        Read();
        if (ReadChar())
        {
            InitTitle(false);
            return true;
        }
        RemoveTypeCallBack();
        ResetQuest();
        return false;
    }

    public void AddTypeCallBack() => _manager?.Hook(this, true);

    public void RemoveTypeCallBack() => _manager?.Hook(this, false);

    public void Read()
    {
        _isNew = SaveManager.GetBool(Key("_IsNew"), true);
        _useTime = Math.Max(0, SaveManager.GetInt(Key("_UseTime"), 0));
        curNum = Math.Clamp(SaveManager.GetInt(Key("_curNum"), 0), 0, tarNum);
        isComplete = false;
        if (curNum >= tarNum)
            CompleteQuest();
    }

    /// <summary>Counts an event of the kind without a word (levels, words, bonus words).</summary>
    public void UpdateCurNum() => Count();

    /// <summary>Counts a word when it passes the kind's test; a word that fails only refreshes the row.</summary>
    public void UpdateCurNum(string word)
    {
        if (!Matches(word))
        {
            questItem?.UpdateJD();
            return;
        }
        Count();
    }

    public bool Matches(string? word)
    {
        if (string.IsNullOrEmpty(word))
            return false;
        return smallType switch
        {
            QuestSmallType.WordLength => word.Length == mustLength,
            QuestSmallType.InCludeChar => includeCharA.Length > 0 && word.Contains(includeCharA, StringComparison.Ordinal),
            QuestSmallType.InCludeTwoChar => (includeCharA.Length > 0 && word.Contains(includeCharA, StringComparison.Ordinal))
                || (includeCharB.Length > 0 && word.Contains(includeCharB, StringComparison.Ordinal)),
            _ => true,
        };
    }

    private void Count()
    {
        if (isComplete)
            return;
        if (!showTips)
        {
            preNum = curNum;
            showTips = true;
        }
        curNum++;
        if (curNum >= tarNum)
            CompleteQuest();
        SaveManager.SetInt(Key("_curNum"), curNum);
        questItem?.UpdateJD();
    }

    public void CompleteQuest()
    {
        hasSendEvent = SaveManager.GetBool(Key("_hasSendEvent"), false);
        if (!hasSendEvent)
        {
            EventManager.SetCompleteTask(id, UseTime, rewardGold);
            hasSendEvent = true;
            SaveManager.SetBool(Key("_hasSendEvent"), true);
        }
        isComplete = true;
        questItem?.ChangeState(QuestState.CanCollect);
        RemoveTypeCallBack();
    }

    public void ResetQuest()
    {
        hasSendEvent = false;
        SaveManager.SetBool(Key("_hasSendEvent"), false);
        IsNew = true;
        UseTime = 0;
        curNum = 0;
        preNum = 0;
        showTips = false;
        isComplete = false;
        SaveManager.SetInt(Key("_curNum"), 0);
        if (smallType is QuestSmallType.InCludeChar or QuestSmallType.InCludeTwoChar)
        {
            includeCharA = "";
            if (smallType == QuestSmallType.InCludeTwoChar)
                includeCharB = "";
            SaveChar();
        }
        InitTitle(true);
    }

    private bool ReadChar()
    {
        if (smallType == QuestSmallType.InCludeChar)
        {
            includeCharA = SaveManager.GetString(Key("_includeCharA"), "");
            if (includeCharA.Length > 0)
                return true;
            if (_manager == null || !_manager.GetRandomChar(tarNum, out includeCharA))
            {
                includeCharA = "";
                return false;
            }
            SaveChar();
            return true;
        }
        if (smallType == QuestSmallType.InCludeTwoChar)
        {
            includeCharA = SaveManager.GetString(Key("_includeCharA"), "");
            includeCharB = SaveManager.GetString(Key("_includeCharB"), "");
            if (includeCharA.Length > 0 && includeCharB.Length > 0)
                return true;
            if (_manager == null || !_manager.GetRandomChar(tarNum, out includeCharA, out includeCharB))
            {
                includeCharA = includeCharB = "";
                return false;
            }
            SaveChar();
            return true;
        }
        return true;
    }

    private void SaveChar()
    {
        SaveManager.SetString(Key("_includeCharA"), includeCharA);
        SaveManager.SetString(Key("_includeCharB"), includeCharB);
        Log.Info($"quest {id} letters '{includeCharA}' '{includeCharB}'");
    }
}
