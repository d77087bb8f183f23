/*
 * Keeps one HUD per game mode and passes the battle window's traffic on to the current one.
 * OnRegisterEvery picks the HUD by the mode in GameLogic.Hold.BattleData, so that mode must be set
 * before the window opens. Notifications, event queries and language changes then go to
 * mCurrentModeCtrl, and OnRemoveAfter closes and hides it but leaves it cached. The cache and the
 * current HUD are static, so they outlast a window instance until the run state is reset.
 */
namespace Hollowgate.Game;

/// <summary>
/// The battle window. Each opening puts the HUD of the game mode into the empty frame and starts the battle driver; the
/// HUD then hears the window's notifications.
/// </summary>
public sealed partial class GameBattle_Control() : Vqe_Control(NAME)
{
    public const string Event_GetGoldPosition = "Event_GetGoldPosition";
    public const string NAME = "GameBattle_Control";
    private const string HudFolder = "UIPanel/BattleUI/";

    // The HUDs outlive battles: the next battle of a mode reuses its HUD.
    private static readonly Dictionary<GameModeType, MediatorCtrlBase> mModeCtrlList = [];
    private static MediatorCtrlBase? mCurrentModeCtrl;

    /// <summary>
    /// Registered once for the type; the reset drops the references only and destroys no HUD
    /// object.
    /// </summary>
    static GameBattle_Control() => RunState.WhenReset(() =>
    {
        mModeCtrlList.Clear();
        mCurrentModeCtrl = null;
    });

    public override List<string> OnListNotificationInterests =>
    [
        "BATTLE_GAMEOVER", "BATTLE_UI_BOSSHP_UPDATE", "BATTLE_UI_BOSSHP_PER_UPDATE", "BATTLE_LEVEL_UP", "BATTLE_EXP_UP",
        "BATTLE_CHOOSESKILL_TO_BATTLE_CLOSE", "BATTLE_ROOM_TYPE", "PUB_UI_UPDATE_CURRENCY", "Mode_Greedy_CurrentWaveOver",
        "Mode_Greedy_UpdateCurrentWave", "CurrentWaveOver", "UpdateCurrentWave", "Mode_Adventure_CurrentWaveOver",
        "Mode_Adventure_UpdateCurrentWave", "Currency_BattleKey", "UpdateWave", "BATTLE_GET_GOLD", "MatchDefenceTime_me_dead",
        "BattleUI_level_wave_update", "Mode_OfflineAward_ShowCatchCondition", "BATTLE_BOSS_BUFF_SHOW", "BATTLE_BOSS_BUFF_HIDE",
        "Mode_Player_ChangeData", "BATTLE_BOSS_HPBAR_SHOW", "BATTLE_BOSS_HPBAR_HIDE",
    ];

    /// <summary>
    /// Null before the first opening, after a reset or once the HUD is destroyed. After the window
    /// closes it still gives the hidden HUD, since OnRemoveAfter does not clear the field.
    /// </summary>
    public static MediatorCtrlBase? CurrentHud => mCurrentModeCtrl.OrNull();

    public override object? GetEvent(string eventName) => mCurrentModeCtrl.OrNull()?.OnGetEvent(eventName);

    protected override void OnRemoveAfter()
    {
        if (!mCurrentModeCtrl.Exists())
            return;

        mCurrentModeCtrl.Close();
        mCurrentModeCtrl.SceneObject.SetActive(false);
    }

    protected override void OnRegisterEvery()
    {
        var key = GameLogic.Hold.BattleData.mMode;
        // OrNull turns a destroyed HUD into null, so it is built anew below and the new one
        // replaces the dead entry under the same key.
        mCurrentModeCtrl = mModeCtrlList.GetValueOrDefault(key).OrNull();
        if (mCurrentModeCtrl == null)
        {
            var name = HudName(key) ?? throw new InvalidOperationException(
                Kf.Util.Utils.FormatString("In {0} the GameNode.{1} is not achieve!", GetType().Name, key));
            if (ResourceManager.Load<SceneObject>(HudFolder + name) is not { } template)
                throw new InvalidOperationException("GameBattle_Control: no HUD template " + HudFolder + name);

            var hud = Scene.Instantiate(template, _MonoView.Transform);
            hud.Transform.LocalPosition = Vector3.Zero;
            hud.Transform.LocalRotation = Quaternion.Identity;
            hud.Transform.LocalScale = Vector3.One;
            // Inactive children are searched too, so a template saved with its controller switched
            // off still works.
            mCurrentModeCtrl = hud.GetComponentInChildren<MediatorCtrlBase>(includeInactive: true);
            if (mCurrentModeCtrl == null)
            {
                // The copy would stay in the frame, one more at every opening.
                Scene.Destroy(hud);
                throw new InvalidOperationException("GameBattle_Control: the HUD template " + HudFolder + name + " has no MediatorCtrlBase");
            }

            // Init runs once per copy, Open at every opening. The HUD is cached only after Init
            // returns, so one that throws there is not reused.
            mCurrentModeCtrl.Init();
            mModeCtrlList[key] = mCurrentModeCtrl;
        }
        else
        {
            mCurrentModeCtrl.SceneObject.SetActive(true);
            mCurrentModeCtrl.Transform.MoveToLastSibling();
        }

        GameLogic.Release.Mode.Init();
        CameraManager.Instance?.ResetCameraSize();
        mCurrentModeCtrl?.Open();
        // Only the current HUD hears language changes, so a reused one may have missed some while
        // hidden.
        mCurrentModeCtrl?.OnLanguageChange();
    }

    protected override void OnHandleNotification(INotification notification) =>
        mCurrentModeCtrl.OrNull()?.OnHandleNotification(notification);

    protected override void OnLanguageChange() => mCurrentModeCtrl.OrNull()?.OnLanguageChange();

    /// <summary>Whether a battle of the mode has a head-up display to show.</summary>
    public static bool CanShow(GameModeType mode) =>
        HudName(mode) is { } name && ResourceManager.Load<SceneObject>(HudFolder + name) is not null;

    /// <summary>
    /// Modes that share a template still get a copy each, as the cache goes by mode: eLevel and
    /// eGold1 make two of battle_layer_panel. For a mode without a name CanShow is false and
    /// opening the window throws.
    /// </summary>
    private static string? HudName(GameModeType mode) => mode switch
    {
        GameModeType.eLevel or GameModeType.eGold1 or GameModeType.eChest1 or GameModeType.eChallenge101
            or GameModeType.eChallenge102 or GameModeType.eChallenge103 or GameModeType.eChallenge104
            or GameModeType.eBomberman or GameModeType.eFlyDodge => "battle_layer_panel",
        GameModeType.eBombDodge => "BattleChallengePanel101",
        GameModeType.eMatchDefenceTime => "BattleMatchDefenceTime",
        _ => null,
    };
}
