using System.Diagnostics;
using Lintavo.Challenge;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Puzzle;
using Lintavo.Services;
using Lintavo.Shop;
using Lintavo.SideGames;
using Lintavo.UI;

namespace Lintavo.Soak;

/// <summary>What the scripted player does in a run besides the main levels.</summary>
public enum Activity
{
    Levels,
    Purchase,
    LoginMerge,
    Challenge,
    MiniGame,
}

/// <summary>
/// The scripted player's other activities, one step per frame. Each tells the soak on the console when it reaches its
/// critical moment ("paying", "merging", "completing", "result"), so some kills can aim at it, and writes to the
/// journal what the checks need to know of it (the value of a product bought, the target of a merge).
/// </summary>
public sealed class Activities(Player player, Random random)
{
    /// <summary>The first Challenge level the player starts on: past the coached ones.</summary>
    public const int ChallengeStart = CGameManager.course3Level + 1;

    /// <summary>The mini-game the player plays: the one whose cards say right or wrong.</summary>
    public const int MiniGame = 1;

    private int _phase;
    private int _wait;

    // The services answer in real time while the headless frames run as fast as they can: their waits are timed.
    private readonly Stopwatch _since = Stopwatch.StartNew();
    private int _answers;
    private int _levels;
    private bool _completing;

    /// <summary>True while the activity still runs; false once it is over (the player goes back to the levels).</summary>
    public bool Step(Activity activity, TolvicGame game) => activity switch
    {
        Activity.Purchase => Purchase(game),
        Activity.LoginMerge => LoginMerge(game),
        Activity.Challenge => PlayChallenge(game),
        Activity.MiniGame => PlayMiniGame(game),
        _ => false,
    };

    private bool Within(double seconds) => _since.Elapsed.TotalSeconds < seconds;

    private void Next(int phase)
    {
        _phase = phase;
        _wait = 0;
        _since.Restart();
    }

    private static bool AtMenu(TolvicGame game) =>
        game.gameStatus == TolvicConst.MENU && !game.blnAnimationToNext && !Cuting.GetRaycast() && !Waiting.GetWaiting();

    // The cheapest coin pack of the catalogue, bought through the store's sheet by tapping Buy.
    private bool Purchase(TolvicGame game)
    {
        var shop = UIShop.ins;
        switch (_phase)
        {
            case 0:
                if (shop is null || !shop.IsInitialized() || !AtMenu(game))
                    return Within(20);
                var row = shop.listShopData.Where(r => r.type == (int)ShopItemType.Normal && !r.IsRemoveAdsItem && r.coinsValue > 0
                        && !string.IsNullOrEmpty(r.localId))
                    .OrderBy(r => r.priceValue).FirstOrDefault();
                if (row is null)
                    return false;
                player.Journal($"buy|{row.localId}|{row.totalValue}");
                shop.BuyCoinsWithIdx(row);
                Next(1);
                return true;
            case 1:
                if (game.rootRect is { } root && PurchaseSheet.In(root) is { IsAsking: true } sheet
                    && sheet.Transform.Find("Sheet/BtnBuy") is Engine.Scene.RectTransform buy)
                {
                    player.Tap(buy);
                    Console.WriteLine("paying");
                    Next(2);
                    return true;
                }

                return Within(10);
            default:
                // Paid, delivered and confirmed (the spinner goes down), or given up; the dialogs that follow are
                // the idle fallback's.
                return Waiting.GetWaiting() && Within(10);
        }
    }

    // Another device got further on the same account; logging in here merges its record into this save.
    private bool LoginMerge(TolvicGame game)
    {
        var google = GoogleManager.ins;
        var login = LoginManager.ins;
        switch (_phase)
        {
            case 0:
                if (!GoogleManager.blnInitFB || FBManager.ins?.Sdk?.IsInitialized != true || google is null || login is null || !AtMenu(game))
                    return Within(20);
                ((ILoginDesk)login).OnLogin(code => Next(code == GoogleManager.Success ? 2 : 9));
                Next(1);
                return true;
            case 1:
                return Within(20);
            case 2:
            {
                var levels = game.listThemeData.Sum(t => t.allLevels);
                var target = Math.Min(levels, SaveManager.GameNowLevelIndex + random.Next(2, 9));
                var challenge = (CGameManager.ins?.nowPlayLevel ?? 0) + random.Next(1, 4);
                if (target <= SaveManager.GameNowLevelIndex || !LevelProgress.GetPosition(game.listThemeData, target, out var t, out var p, out var l)
                    || !LevelProgress.GetPosition(game.listThemeData, target - 1, out var pt, out var pp, out var pl))
                    return false;
                var record = new Dictionary<string, string>
                {
                    [LoginManager.UploadKey_NormalLevel] = new SaveValue(target).ToJson(),
                    [LoginManager.UploadKey_ChallengeLevel] = new SaveValue(challenge).ToJson(),
                    [LoginManager.UploadKey_CourseIndex] = new SaveValue(TolvicConst.COURSE_LEN).ToJson(),
                    [LoginManager.UploadKey_PlayerPoint] = new SaveValue(game.gamePoints + 10).ToJson(),
                };
                game.Runtime.Services.Get<ServiceHub>()!.Cloud.Database.RunTransaction("users/" + google!.GetUserID(), _ => record, _ => { });
                player.Journal($"merge|{target}|{LevelData.GetLevelID(t, p, l)}|{LevelData.GetLevelID(pt, pp, pl)}|{challenge}");
                Next(3);
                return true;
            }

            case 3:
                if (google!.GetDataBaseSave().TryGetValue(LoginManager.UploadKey_NormalLevel, out var v)
                    && int.TryParse(v.value, out var seen) && seen > SaveManager.GameNowLevelIndex && AtMenu(game))
                {
                    login!.UpdateUserSave(true, 0);
                    Console.WriteLine("merging");
                    Next(4);
                    return true;
                }

                return Within(20);
            default:
                return false;
        }
    }

    // Challenge levels from the first uncoached one on: each wrong tile swapped with one that holds its letter.
    private bool PlayChallenge(TolvicGame game)
    {
        var cg = CGameManager.ins;
        if (cg is null)
            return false;
        var over = game.ui.cgameOver;
        switch (_phase)
        {
            case 0:
                if (!AtMenu(game))
                    return Within(20);
                cg.OnOpenGame(ConstManager.OpenChallenge_CLevel, -1);
                Next(1);
                return true;
            default:
                if (over is { Active: true })
                {
                    _completing = false;
                    if (!Cuting.GetRaycast() && ++_wait > 30)
                    {
                        _wait = 0;
                        if (++_levels >= 4)
                        {
                            over.OnClose();
                            return false;
                        }

                        over.OnPlayNext();
                    }

                    return true;
                }

                if (game.gameStatus != TolvicConst.CHALLENGE || !cg.Active || cg.operateStatus != ConstManager.CGame_Opera_Normal
                    || Cuting.GetRaycast() || cg.listWordUse.Any(w => w.isAnim) || cg.board is not { } board)
                    return Within(20);
                _since.Restart();
                if (board.AllSolved)
                {
                    if (!_completing)
                        Console.WriteLine("completing");
                    _completing = true;
                    return true;
                }

                for (var k = 0; k < board.Count; k++)
                {
                    if (board.LetterAt(k) == board.RightLetter(k) || !board.CanMove(k))
                        continue;
                    for (var j = 0; j < board.Count; j++)
                    {
                        if (j != k && board.CanMove(j) && board.LetterAt(j) == board.RightLetter(k) && board.LetterAt(j) != board.RightLetter(j))
                        {
                            player.Drag(cg.listItemUse[k].Transform, cg.listItemUse[j].Transform);
                            return true;
                        }
                    }
                }

                return true;
        }
    }

    // A few right answers, then wrong ones until the hearts are gone, no continue, and the result is counted.
    private bool PlayMiniGame(TolvicGame game)
    {
        var mini = LGameManager.ins;
        if (mini is null)
            return false;
        switch (_phase)
        {
            case 0:
                if (!AtMenu(game) || !mini.IsReady)
                    return Within(20);
                _answers = random.Next(1, 8);
                mini.OpenGame(MiniGame, ConstManager.OpenMiniGame_MenuList);
                Next(1);
                return true;
            case 1:
                if (mini.rectOver is { GameObject.ActiveSelf: true })
                {
                    Console.WriteLine("result");
                    Next(2);
                    return true;
                }

                if (mini.rectContinue is { GameObject.ActiveSelf: true })
                {
                    if (++_wait > 60)
                        mini.OnNoThanks();
                    return true;
                }

                if (++_wait > 20 && mini.listItemAnim1.Count > 0 && mini.AcceptAnswer())
                {
                    _wait = 0;
                    var right = mini.listItemAnim1[0].isRight;
                    if (_answers-- <= 0)
                        right = !right;
                    if (right)
                        mini.OnSelectRight();
                    else
                        mini.OnSelectWrong();
                }

                return ++_levels < 20_000;
            default:
                if (++_wait < 90)
                    return true;
                mini.OnCloseGame();
                return false;
        }
    }
}
