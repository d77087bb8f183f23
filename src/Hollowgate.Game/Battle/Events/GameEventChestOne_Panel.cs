/*
 * Runs a wheel of six shuffled slots that the player starts with a button. The panel turns its two
 * arguments into equipment drops and hands them to InitGood, which fills the slots; the button
 * then calls the wheel's Init to spin. OnFrame turns and slows the wheel until CheckResult picks
 * the slot, carries out a hit or a monster event and marks the slot as used. After a short wait
 * TurnEnd gives the result type to the panel, which stores it and closes the window; OnClose
 * passes it to the room.
 */
using System.Globalization;

namespace Hollowgate.Game;

/// <summary>The chest room's wheel arguments: two drop ids, the big and the small equipment slot's.</summary>
public sealed class GameEventChestOne_Module(object? data) : ModuleBase(NAME, data)
{
    public new const string NAME = "GameEventChestOne_Module";
}

public sealed class GameEventChestOne_Control() : MediatorBase("EventChest1UIPanel");

/// <summary>
/// The chest's wheel of six slots: three monster slots, a big and a small equipment slot, and a hit. The wheel slows by
/// itself; the slot that stops nearest the pointer wins at once. No server takes part.
/// </summary>
public sealed class GameEventChestOne_Panel : MediatorCtrlBase
{
    private const string Tag = "EventChest1UICtrl";

    public ButtonEvent? Button_Start;
    public GameEventChestOneTurn_Panel? mTurnCtrl;
    private GameDialType resultType;
    private string[] args = [];

    public GameDialType ResultType => resultType;

    private static void LogError(string message) => Diagnostic.Error("[" + Tag + "] " + message);

    /// <summary>
    /// The result is stored before the window closes, because OnClose hands resultType to the room.
    /// </summary>
    protected override void OnInit() => mTurnCtrl?.TurnEnd = type =>
    {
        resultType = type;
        App_Panel.CloseWindow(PanelType.WindowID_EventChect1);
    };

    protected override void OnOpen()
    {
        // Emptied first, so that a failed check below does not leave the last chest's arguments in
        // use.
        args = [];
        if (Facade.Instance.RetrieveProxy(GameEventChestOne_Module.NAME) is not { } proxy)
            LogError("OnOpen proxy is null.");
        else if (proxy.Data == null)
            LogError("OnOpen proxy.Data is null.");
        else if (proxy.Data is not string[] texts)
            LogError("OnOpen proxy.Data is not string[].");
        else
        {
            // A wrong count is logged but the texts are still kept: InitUI stops at fewer than two
            // and reads the first two of a longer array.
            if (texts.Length != 2)
                LogError("OnOpen proxy.Data.Length != 2.");
            args = texts;
        }

        GameLogic.SetPause(true);
        if (Button_Start != null)
        {
            Button_Start.onClick = () =>
            {
                // Hidden at the press, so that a running spin is not started over; each opening
                // shows the button again.
                Button_Start.SceneObject.SetActive(false);
                mTurnCtrl?.Init();
            };
            Button_Start.SceneObject.SetActive(true);
        }

        InitUI();
    }

    private void InitUI()
    {
        if (args.Length < 2)
            return;

        // The first argument belongs to the small equipment slot and the second to the big one.
        // The equips array below keeps that order, and InitGood relies on it.
        if (!int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var small)
            || !int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var big))
        {
            LogError("OnOpen proxy.Data is not all int.");
            return;
        }

        var drops = Cfg_Local_MgrManager.Instance.Drop_Drop;
        // Only the first entry of each drop list is used; an empty list gives null, and its slot
        // then shows no equipment.
        Cfg_Drop_Mgr.DropData?[] equips = [drops.GetDropList(small).FirstOrDefault(), drops.GetDropList(big).FirstOrDefault()];
        mTurnCtrl?.InitGood(equips);
    }

    public override void OnLanguageChange() { }

    protected override void OnClose()
    {
        // Stops the wheel before the pause is lifted and the room is told.
        mTurnCtrl?.DeInit();
        GameLogic.SetPause(false);
        EventWindows.TellRoom(PanelType.WindowID_EventChect1, resultType);
    }
}

/// <summary>The chest wheel itself. It turns per frame on real time, so it runs while the battle is paused.</summary>
public sealed class GameEventChestOneTurn_Panel : Component
{
    public const int TableCount = 6;
    /// <summary>
    /// Degrees per frame, not per second; negative, so the Z angle falls as the wheel turns.
    /// </summary>
    public const float Speed = -20f;
    /// <summary>
    /// Seconds between a stop and what follows it, be it TurnEnd or another spin.
    /// </summary>
    private const float turnendupdatetime = 0.4f;
    private const int TickSound = 1000005;
    private const float HitShare = 0.3f;

    public Action<GameDialType>? TurnEnd;
    public Transform? child;
    public Transform? arrow;
    public List<GameEventChestOneControl> mList = [];

    private float speed;
    private float speedtime;
    private float starttime;
    private bool bStart;
    /// <summary>
    /// True from a stop until TurnEnd is raised; CheckResult clears it when another spin follows.
    /// </summary>
    private bool bDelayTurnEnd;
    private float turnendstarttime;
    /// <summary>
    /// Size of the shake. It shrinks by the same factor as the speed and so stays about a quarter
    /// of it: 5 at speed 20, 1 at speed 4.
    /// </summary>
    private float offset = 5f;
    /// <summary>
    /// Degrees turned since the last tick sound.
    /// </summary>
    private float rotateangle;
    private GameDialData? resultData;
    private readonly List<GameDialData> list = [];
    /// <summary>
    /// Stops since InitGood, compared with the hero's TurnTableCount.
    /// </summary>
    private int playCount;
    private readonly ActionBasic action = new();
    private Cfg_Drop_Mgr.DropData?[] equips = [];
    private GameDialType resultType;

    public bool Spinning => bStart;

    public int PlayCount => playCount;

    public GameDialData? Result => resultData;

    public void InitGood(Cfg_Drop_Mgr.DropData?[] drops)
    {
        equips = drops;
        if (!GameLogic.Self.Exists())
            return;

        playCount = 0;
        list.Clear();
        action.DeInit();
        // Ignores the time scale, since the next spin has to start while the battle is paused.
        action.Init(IgnoreTimeScale: true);
        list.AddRange([
            new GameDialData { type = GameDialType.Boss },
            new GameDialData { type = GameDialType.Boss },
            new GameDialData { type = GameDialType.Boss },
            new GameDialData { type = GameDialType.BigEquip, value = equips.Length > 1 ? equips[1] : null },
            new GameDialData { type = GameDialType.SmallEquip, value = equips.Length > 0 ? equips[0] : null },
            new GameDialData { type = GameDialType.Hitted },
        ]);
        // Shuffled at each filling, so the order in which the slots are listed above does not
        // matter.
        list.RandomSort();
        for (var i = 0; i < mList.Count && i < list.Count; i++)
            mList[i].Init(list[i]);
    }

    /// <summary>
    /// Called by the start button and again by CheckResult for a further spin. It keeps the slots
    /// and playCount; only the motion starts anew, from rotation zero.
    /// </summary>
    public void Init()
    {
        (bStart, bDelayTurnEnd, starttime, speed) = (true, false, Now, Speed);
        // Seconds at full speed before the wheel begins to slow.
        speedtime = GameLogic.Random(0.9f, 1.1f);
        child?.LocalRotation = Quaternion.Identity;
        (offset, rotateangle) = (5f, 0f);
    }

    /// <summary>
    /// The window closed: a spin or an end still pending stops with it, or the wheel, kept for the next chest, would go on
    /// at that chest's opening and hand its result to a room that never pressed Start.
    /// </summary>
    public void DeInit()
    {
        action.DeInit();
        (bStart, bDelayTurnEnd) = (false, false);
    }

    protected override void OnDestroy() => action.DeInit();

    private static float Now => Updater.unscaleAliveTime;

    /// <summary>
    /// Distance from zero the short way round, for angles within one turn: 350 gives min(350, 710,
    /// 10) = 10.
    /// </summary>
    public static float GetMinAngle(float angle) => Math.Min(Math.Abs(angle), Math.Min(Math.Abs(angle + 360f), Math.Abs(angle - 360f)));

    public Vector3 GetRandomOffset() => GameLogic.Random(0, 4) switch
    {
        0 => new Vector3(-offset, -offset, 0),
        1 => new Vector3(-offset, offset, 0),
        2 => new Vector3(offset, -offset, 0),
        _ => new Vector3(offset, offset, 0),
    };

    protected override void OnFrame()
    {
        if (bStart)
            RotateAction();

        if (bDelayTurnEnd && Now - turnendstarttime > turnendupdatetime)
        {
            // Cleared before the call, so that one stop raises TurnEnd once.
            bDelayTurnEnd = false;
            TurnEnd?.Invoke(resultType);
        }
    }

    private void RotateAction()
    {
        var stopped = false;
        if (Now - starttime >= speedtime)
        {
            // The slower the wheel, the harder the braking. From 20 the speed goes to 19.8 and
            // 19.602, needing about 190 frames to fall below 3, some 90 more to 0.5 and some 30
            // more to the stop below 0.2.
            var f = Math.Abs(speed) < 0.5f ? 0.97f : Math.Abs(speed) < 3f ? 0.98f : 0.99f;
            speed *= f;
            offset *= f;
        }

        Turn(speed);
        // The flags are set before CheckResult, which may clear bDelayTurnEnd again to hold back
        // the end; setting them afterwards would undo that.
        if (Now - starttime >= speedtime && Math.Abs(speed) < 0.2f)
        {
            (bStart, bDelayTurnEnd, turnendstarttime, stopped) = (false, true, Now, true);
            CheckResult();
        }

        // Speed is negative, so this adds. At full speed the sum runs 20, 40, 60, which gives a
        // tick every third frame, one for each of six slots of 60 degrees; the remainder is
        // carried over.
        rotateangle -= speed;
        if (rotateangle >= 60f)
        {
            rotateangle -= 60f;
            GameLogic.Hold.Sound.OrNull()?.PlayUI(TickSound);
        }

        // No new shake in the frame of the stop, so the wheel rests where it was when the slot was
        // chosen.
        if (!stopped)
        {
            child?.LocalPosition = GetRandomOffset();
            arrow?.LocalPosition = GetRandomOffset() * 0.5f;
        }
    }

    private void Turn(float degrees)
    {
        if (child != null)
            child.LocalEulerAngles = child.LocalEulerAngles with { Z = child.LocalEulerAngles.Z + degrees };
    }

    /// <summary>
    /// The winner is the slot whose world Z angle lies nearest zero; on a tie the lower index
    /// stays. Equipment is not given here: its type only travels on through TurnEnd.
    /// </summary>
    private void CheckResult()
    {
        if (mList.Count == 0)
            return;

        var winner = 0;
        for (var i = 1; i < mList.Count; i++)
        {
            if (GetMinAngle(mList[i].Transform.EulerAngles.Z) < GetMinAngle(mList[winner].Transform.EulerAngles.Z))
                winner = i;
        }

        var slot = mList[winner];
        resultData = slot.mData ?? new GameDialData();
        resultType = resultData.type;
        Diagnostic.Log(Kf.Util.Utils.FormatString("result : {0} {1} {2}", winner, resultType, resultData.value?.ToString() ?? ""));
        switch (resultType)
        {
            case GameDialType.Hitted when GameLogic.Self is { } hero:
                // The cast cuts off the fraction: a MaxHP of 1005 gives 301.5 and costs 301.
                hero.ChangeHP(null, -(long)(hero.m_EntityData.MaxHP * HitShare));
                break;
            case GameDialType.Boss:
                GameLogic.Release.OrNull()?.Mode.RoomGenerate?.SendEvent("Event_TurnTable_Boss", null);
                break;
        }

        playCount++;
        // The won slot becomes a Get slot, so a later spin that stops there triggers neither a hit
        // nor a monster event. resultData still holds the data that won.
        slot.Init(new GameDialData { type = GameDialType.Get });
        // TurnTableCount is the number of further spins. With 1, the first stop gives 1 <= 1 and
        // spins again; the second gives 2 <= 1, false, and the wheel ends. Without a hero the
        // count is 0.
        if (playCount <= (GameLogic.Self?.m_EntityData.TurnTableCount ?? 0))
        {
            bDelayTurnEnd = false;
            action.AddActionIgnoreWaitDelegate(turnendupdatetime, Init);
        }
    }
}

/// <summary>One slot of the chest wheel.</summary>
public sealed class GameEventChestOneControl : Component
{
    public const string EquipCellPath = "UIPanel/GameEquip/equip_attri";
    private static readonly Vector2 EquipCellSize = new(100f, 100f);

    public Transform? child;
    public Image? Image_Icon;
    public Text? Text_Value;
    private PropOneEquip? _equipone;
    public GameDialData? mData;

    /// <summary>The equipment cell over the icon, made on first use; null without its template or the icon.</summary>
    public PropOneEquip? equipone
    {
        get
        {
            // OrNull turns a destroyed cell into null. Without the icon no cell is made, as there
            // is nothing to attach it to.
            if (_equipone.Exists() || Image_Icon == null)
                return _equipone.OrNull();

            if (ResourceManager.Load<SceneObject>(EquipCellPath) is not { } template)
            {
                Diagnostic.Error("[GameEventChestOneControl] no template " + EquipCellPath);
                return null;
            }

            var cell = Scene.Instantiate(template);
            cell.SetParentNormal(Image_Icon.Transform);
            if (cell.Transform is UiRect rect)
                rect.SizeDelta = EquipCellSize;
            _equipone = cell.GetComponent<PropOneEquip>();
            if (_equipone == null)
            {
                // The copy would stay over the icon, one more at every equipment slot shown.
                Diagnostic.Error("[GameEventChestOneControl] " + EquipCellPath + " has no PropOneEquip");
                Scene.Destroy(cell);
            }

            return _equipone;
        }
    }

    /// <summary>
    /// Takes back what the slot's former data left behind, then draws the new type. It serves both
    /// the filling of the wheel and the change to Get after a win.
    /// </summary>
    public void Init(GameDialData data)
    {
        mData = data;
        child?.LocalScale = Vector3.One;
        Text_Value?.Value = "";
        Image_Icon?.Enabled = true;
        // A Get slot keeps its equipment cell for now: the cell stays visible through the pop and
        // is hidden at its end.
        if (data.type != GameDialType.Get)
            _equipone.OrNull()?.SceneObject.SetActive(false);
        switch (data.type)
        {
            case GameDialType.BigEquip or GameDialType.SmallEquip:
                // Disables only the image, so the cell, a child of its transform, can still show.
                Image_Icon?.Enabled = false;
                if (data.value is not Cfg_Drop_Mgr.DropData drop)
                    break;

                if (equipone is { } cell)
                {
                    cell.SceneObject.SetActive(true);
                    cell.InitEquip(drop.id, drop.count);
                }

                // The sprite is set although the image is disabled here: the change to Get enables
                // it again, and this sprite remains until the tick replaces it.
                if (Cfg_Local_MgrManager.Instance.Equip_equip.GetBeanById(drop.id) is { } equip && Image_Icon != null)
                    Image_Icon.Sprite = SpriteManager.GetEquip(equip.EquipIcon);
                break;
            case GameDialType.Boss:
                Image_Icon?.Sprite = SpriteManager.GetBattle("GameTurn_Monster");
                break;
            case GameDialType.Hitted:
                Image_Icon?.Sprite = SpriteManager.GetBattle("GameTurn_Hitted");
                break;
            case GameDialType.Get:
                if (child is not { } pop)
                    break;

                // Grows and shrinks in 0.18 + 0.18 = 0.36 seconds, within the 0.4 that the wheel
                // waits after a stop, so the tick appears before the window closes or the next
                // spin starts. Unscaled, because the battle is paused.
                Tweens.Sequence()
                    .Append(Tweens.To(() => pop.LocalScale, scale => pop.LocalScale = scale, Vector3.One * 1.3f, 0.18f))
                    .Append(Tweens.To(() => pop.LocalScale, scale => pop.LocalScale = scale, Vector3.One, 0.18f))
                    .AppendCallback(() =>
                    {
                        _equipone.OrNull()?.SceneObject.SetActive(false);
                        Image_Icon?.Sprite = SpriteManager.GetBattle("GameTurn_Tick");
                    }).Unscaled();
                break;
        }
    }
}
