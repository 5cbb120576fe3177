/*
 * Forwards calls and property access from the controller to four game objects: WrongWord,
 * WordCard, SugarCup and SpellWord. The controller keeps no second copy of their state here, so a
 * read asks the game object and a write goes to it at once. The digit in a member name fixes which
 * game it reaches, whatever selectGameIdx says. Steps that must follow the open game go through
 * Current instead, as GetNowPlayData and GoNextGame do. A change of behaviour therefore belongs in
 * the game class, and a rename here must keep its callers in step.
 */
using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;

namespace Lintavo.SideGames;

// The games' own members under the controller's names, which the scene's buttons, the items and the tests use.
public sealed partial class LGameManager
{
    // Game 0: find the wrong word.
    public MiniGameData<LGameItem0> gameData0 => WrongWord.gameData0;
    /// <summary>
    /// Without a setter, code holding the controller cannot replace the list object through this
    /// name.
    /// </summary>
    public List<LGameItem0> listItem0 => WrongWord.listItem0;
    public List<LGameItem0> listItemAnim0 => WrongWord.listItemAnim0;
    /// <summary>
    /// The setter writes through to the game, so there is no controller value that could drift from
    /// the one the game uses.
    /// </summary>
    public float radius_w { get => WrongWord.radius_w; set => WrongWord.radius_w = value; }
    public float radius_h { get => WrongWord.radius_h; set => WrongWord.radius_h = value; }
    public LGameItem0? GetItem0() => WrongWord.GetItem0();
    public Vector3 Ellipse(float angle) => WrongWord.Ellipse(angle);
    /// <summary>
    /// Addresses game 0 directly, even while another game is open. The shared load path uses
    /// GetNowPlayData, which picks the game through Current.
    /// </summary>
    public void GetNextData0() => WrongWord.GetNextData();
    public void GoNextGame0() => WrongWord.GoNext();
    public List<Vector3> InPath0(LGameItem0 tile) => WrongWord.InPath0(tile);
    public List<Vector3> OutPath0(LGameItem0 tile, int k, int count) => WrongWord.OutPath0(tile, k, count);
    public void OnClickItem0(LGameItem0 item) => WrongWord.OnClickItem0(item);

    // Game 1: judge the word cards.
    public const int CardCount = WordCardGame.CardCount;
    public MiniGameData<LGameItem1> gameData1 => WordCard.gameData1;
    public List<LGameItem1> listItem1 => WordCard.listItem1;
    public List<LGameItem1> listItemAnim1 => WordCard.listItemAnim1;
    /// <summary>
    /// These scene references may be null, so callers must check them before use.
    /// </summary>
    public RectTransform? rigthBtnRect { get => WordCard.rigthBtnRect; set => WordCard.rigthBtnRect = value; }
    public RectTransform? wrongBtnRect { get => WordCard.wrongBtnRect; set => WordCard.wrongBtnRect = value; }
    public RectTransform? rightArrow { get => WordCard.rightArrow; set => WordCard.rightArrow = value; }
    public RectTransform? wrongArrow { get => WordCard.wrongArrow; set => WordCard.wrongArrow = value; }
    public Vector3 rightBtnOldPos { get => WordCard.rightBtnOldPos; set => WordCard.rightBtnOldPos = value; }
    public Vector3 wrongBtnOldPos { get => WordCard.wrongBtnOldPos; set => WordCard.wrongBtnOldPos = value; }
    public LGameItem1? GetItem1() => WordCard.GetItem1();
    /// <summary>
    /// Static like the method it calls, so a column's point can be had without a controller
    /// instance. Ellipse and CupX need one because they go through a game object.
    /// </summary>
    public static Vector3 ColumnPoint(int c) => WordCardGame.ColumnPoint(c);
    public void GetNextData1() => WordCard.GetNextData();
    public void OnSelectRight() => WordCard.OnSelectRight();
    public void OnSelectWrong() => WordCard.OnSelectWrong();
    public void GoNextGame1() => WordCard.GoNext();

    // Game 2: drop the sugar into the right cup.
    public const int CupCount = SugarCupGame.CupCount;
    public MiniGameData<LGameItem2> gameData2 => SugarCup.gameData2;
    public List<LGameItem2> listItem2 => SugarCup.listItem2;
    public List<LGameItem2> listTempItemStatic2 => SugarCup.listTempItemStatic2;
    public float cupFrameDis { get => SugarCup.cupFrameDis; set => SugarCup.cupFrameDis = value; }
    public LGameHand? gameHand2 { get => SugarCup.gameHand2; set => SugarCup.gameHand2 = value; }
    public LGameItem2? handSelectItem { get => SugarCup.handSelectItem; set => SugarCup.handSelectItem = value; }
    public LGameItem2? GetItem2() => SugarCup.GetItem2();
    public float CupX(int i) => SugarCup.CupX(i);
    /// <summary>
    /// The round loading in LoadGame reaches the same GetNextData through Current, so a change to
    /// that method affects both ways in.
    /// </summary>
    public void GetNextData2() => SugarCup.GetNextData();
    public void OnClickItem2() => SugarCup.OnClickItem2();
    public void GoNextGame2() => SugarCup.GoNext();
    /// <summary>
    /// HideContent does not come through here: it calls OnHide on each entry of _games, whichever
    /// game was open.
    /// </summary>
    public void OnHideGame2() => SugarCup.OnHideGame2();

    // Game 3: spell the top word.
    public const float LetterPitch = SpellWordGame.LetterPitch;
    public MiniGameData<LGameItem3> gameData3 => SpellWord.gameData3;
    public List<LGameItem3> listItem3 => SpellWord.listItem3;
    public RectTransform? rectDialog3 { get => SpellWord.rectDialog3; set => SpellWord.rectDialog3 = value; }
    public Label? targetText3 { get => SpellWord.targetText3; set => SpellWord.targetText3 = value; }
    public Image? errorTips { get => SpellWord.errorTips; set => SpellWord.errorTips = value; }
    public Image? cupFace3 { get => SpellWord.cupFace3; set => SpellWord.cupFace3 = value; }
    public string nowSelChar { get => SpellWord.nowSelChar; set => SpellWord.nowSelChar = value; }
    public LGameItem3? GetItem3() => SpellWord.GetItem3();
    /// <summary>
    /// Read-only here; the value is worked out or held by the game, and callers cannot assign it
    /// through the controller.
    /// </summary>
    public string TargetWord3 => SpellWord.TargetWord3;
    public void GetNextData3() => SpellWord.GetNextData();
    public void AnimIn3Over() => SpellWord.AnimIn3Over();
    public void OnClickItem3(LGameItem3 item) => SpellWord.OnClickItem3(item);
    public bool UpdateTargetWord3() => SpellWord.UpdateTargetWord3();
    public void DelayReset3() => SpellWord.DelayReset3();
    /// <summary>
    /// HideContent calls this on closing whichever game was played, after the games' OnHide and
    /// KillItemMoves, so it has to cope with no reset being pending.
    /// </summary>
    public void StopDelayReset3() => SpellWord.StopDelayReset3();
    public void AnimLittleOut3() => SpellWord.AnimLittleOut3();
    public void AnimLittleOutOver3() => SpellWord.AnimLittleOutOver3();
    public void SetTimeOverAnim3() => SpellWord.SetTimeOverAnim3();
    public void ContinueGame3() => SpellWord.ContinueGame3();
    public void AnimOutOver3() => SpellWord.AnimOutOver3();
    /// <summary>
    /// GoNextGame reaches the same GoNext through Current, but only while game 3 is the open one.
    /// </summary>
    public void GoNextGame3() => SpellWord.GoNext();
    public void OnHideGame3() => SpellWord.OnHideGame3();
}
