namespace Lintavo.Content.Art;

/// <summary>A child object a motion asset's clips drive, by path under the animated object, and the sprite it shows
/// ("" for a group or a text: it only fades or moves).</summary>
internal sealed record MotionChild(string Path, string Sprite = "");

/// <summary>A clip of a motion asset: its name, whether it loops, and the events it raises, in time order.</summary>
internal sealed record MotionClipName(string Name, bool Loop, params string[] Events);

/// <summary>One move of an animator: set <paramref name="Type"/> into the int "Type" (when not -1), fire the trigger,
/// and the animator enters the state of that name, whose clip has the same name.</summary>
internal sealed record MotionStep(string Trigger, string State, int Type = -1);

/// <summary>
/// A motion asset: "Assets/AssetBundles/Anims/{Name}.json" with its clips and, for an animator, its state machine in
/// "{Name}.controller.json" with the triggers (and the int "Type") the steps use.
/// </summary>
internal sealed record MotionAsset(string Name, MotionChild[] Children, MotionClipName[] Clips, MotionStep[] Steps)
{
    public bool IsAnimator => Steps.Length > 0;

    public IEnumerable<string> Triggers => Steps.Select(s => s.Trigger).Distinct();

    public MotionClipName Clip(string name) => Clips.Single(c => c.Name == name);
}

/// <summary>
/// Every animation the game plays by name: the skeletal-style graphics (played by a SkeletonPlayer) and the
/// animators (an Animator over a state machine), with the clip, event and trigger names the game code uses.
/// The tests check the bundle against this table and play every clip over the children listed here.
/// </summary>
internal static class MotionNames
{
    public const string Folder = ArtPaths.Base + "Anims/";

    public static string ClipsPath(string asset) => Folder + asset + ".json";

    public static string ControllerPath(string asset) => Folder + asset + ".controller.json";

    /// <summary>The popup directions, in the order of the int "Type".</summary>
    public const int PopupTypes = 5;

    public const int GiftBoxes = 5;

    public const string GiftBoxOpenEvent = "open";

    private static MotionChild[] Kids(params (string Path, string Sprite)[] kids) => kids.Select(k => new MotionChild(k.Path, k.Sprite)).ToArray();

    private static MotionClipName Once(string name, params string[] events) => new(name, false, events);

    private static MotionClipName Loop(string name) => new(name, true);

    public static readonly MotionAsset[] All =
    [
        new("Spinner", Kids(("Glow", "glow"), ("Ring", "spinner")), [Loop("animation")], []),
        new("CutScene", Kids(("Left", "cutscene_cover"), ("Right", "cutscene_cover"), ("Logo", "cutscene_logo")),
            [Once("cutscenes_anim", "sound1", "start", "sound2", "sound3")], []),
        new("PopupFrame", [],
            [
                .. Enumerable.Range(0, PopupTypes).Select(t => Once("In" + t, "Over")),
                .. Enumerable.Range(0, PopupTypes).Select(t => Once("Out" + t, "Over")),
            ],
            [.. Enumerable.Range(0, PopupTypes).SelectMany(t => new[] { new MotionStep("MoveIn", "In" + t, t), new MotionStep("MoveOut", "Out" + t, t) })]),
        new("Boom", Kids(("Flash", "glow"), ("Ring", "light"), ("Spark", "sparkle")),
            [Once("Play", "OverAnim"), Once("Stay")], [new("Play", "Play"), new("Stay", "Stay")]),
        new("GoldIcon", [], [Once("Idle"), Once("Play")], [new("Play", "Play")]),
        new("HintCue", Kids(("Ring", "glow"), ("Hand", "hand")), [Once("Rest"), Once("Idle"), Once("Start")],
            [new("Idle", "Idle"), new("Start", "Start")]),
        new("SettingMenu", Kids(("Shade", "cover"), ("Fan", "glow")),
            [Once("MoveIn", "MoveInOver"), Once("MoveOut", "MoveOutOver")], []),
        new("JarFull", Kids(("Rays", "light"), ("Glow", "glow"), ("Spark0", "sparkle"), ("Spark1", "sparkle"), ("Spark2", "sparkle"), ("Spark3", "sparkle")),
            [Once("extraword_anim")], []),
        new("CellLight", Kids(("Flash", "glow"), ("Spark", "sparkle")), [Once("correct")], []),
        new("MapCup", Kids(("Glow", "glow"), ("Cup", "icon_cup")), [Loop("animation")], []),
        new("MapFinished", Kids(("Spark", "sparkle"), ("Mark", "map_finished")), [Once("level_anim")], []),
        new("WinBanner", Kids(("Rays", "win_lights"), ("Ribbon", "win_banner"), ("Title", "win_title"), ("Spark0", "sparkle"), ("Spark1", "sparkle"), ("Spark2", "sparkle")),
            [Once("win_anim_1", "boom", "end"), Once("win_anim_6", "boom", "end"), Loop("win_anim_1_stand"), Loop("win_anim_2_stand")], []),
        new("GiftBox", Kids(("Glow", "glow"), ("Box", "box_1"), ("Open", "box_open_1")),
            [
                .. Enumerable.Range(1, GiftBoxes).Select(n => Loop("box_anim_stand" + n)),
                .. Enumerable.Range(1, GiftBoxes).Select(n => Once("box_anim" + n, GiftBoxOpenEvent)),
            ], []),
        new("RankUp", Kids(("Burst", "light"), ("Panel", "")),
            [Once("Hidden"), Once("Show", "PlayEffect", "OnParBoomOpen", "OpenOver"), Once("Close", "CloseOver")],
            [new("Show", "Show"), new("Close", "Close")]),
        new("SkinUnlockLight", Kids(("Glow", "glow"), ("Rays", "light")), [Once("scene_unlock_light_anim")], []),
        new("SkinUnlockStar", Kids(("Star", "icon_star"), ("Star0", "icon_star"), ("Star1", "icon_star"), ("Star2", "icon_star"), ("Star3", "icon_star"), ("Star4", "icon_star")),
            [Once("scene_unlock_star_anim")], []),
        new("MenuLogo", Kids(("Logo", "logo"), ("Spark0", "sparkle"), ("Spark1", "sparkle")), [Once("logo_anim", "sound1", "sound2")], []),
        new("MenuFlower", Kids(("Petals", "menu_flower"), ("Spark", "sparkle")), [Once("animation")], []),
        new("QuestShine", Kids(("Shine", "quest_shine")), [Once("LiuguangNotLoop", "OnAnimEvent")], []),
        new("DailyItem", Kids(("Light", "glow"), ("Check", "icon_check")), [Once("Normal"), Loop("Now"), Once("Get")],
            [new("Now", "Now"), new("Get", "Get")]),
        new("DailyBox", [], [Loop("BoxIdle")], []),
        new("ChallengeOver", Kids(("Panel", "cgame_over_panel"), ("Panel/Wish", "Arrays/gameOverWors_0"), ("Panel/Cup", ""), ("Panel/AlreadyText", "")),
            [Once("Hidden"), Once("CIn", "PlaySoundBegin", "OnParBoomOpen", "PlayCupSmellAnim", "AddStepsBegin", "PlayOver"), Once("COut", "MoveOutOver")],
            [new("CIn", "CIn"), new("COut", "COut")]),
        new("ChallengeExtra", Kids(("Panel", "")), [Once("Hidden"), Once("In", "AnimInOver"), Once("Out", "AnimOutOver")],
            [new("In", "In"), new("Out", "Out")]),
    ];
}
