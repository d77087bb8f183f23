namespace Hollowgate.Game;

/// <summary>
/// The head-up display of a battle: pause button, gold, experience, boss HP with its buffs, the wave timer and the
/// capture condition. It turns level-ups into skill choices and the end of the battle into the result window.
/// </summary>
public sealed partial class BattleUIPanel : MediatorCtrlBase
{
    public const string Event_GetGoldPosition = "Event_GetGoldPosition";
    public const string WavePath = "UIPanel/BattleUI/wave_container";
    private const float LevelUpDelay = 0.8f;
    private const int LevelUpSound = 5000007;

    public SceneObject? catchCondition;
    public Text? txtCatchCondition;
    public ButtonEvent? Button_Pause;
    public Battle_Exp_Panel? mExpCtrl;
    public BattleBossHP_Panel? mHPCtrl;
    public Battle_Gold_Panel mGoldCtrl = null!;
    public SceneObject? copyitems;
    public SceneObject? copyGold;
    public UiRect? Image_Gold;
    public Transform? challenge_parent;
    public BuffBossUI? mBuffUI;
    public Text? Text_txt_levelName;

    private SceneObjectPool? mObjPool;
    private ActionUpdateCtrl? mActionUpdateCtrl;
    private BattleWaveUIPanel? mLevelWaveCtrl;
    private TweenSequence? seq_levelup;
    private Tween? forceGameOver;
    private int levelupCount;
    private int mShownLevel = 1;
    private float _waitTimeGameOver = 3f;
    private bool mNeedReplayHpAnim;

    /// <summary>Level-ups whose skill choice is still to come.</summary>
    public int PendingLevelUps => levelupCount;

    public float WaitTimeGameOver { get => _waitTimeGameOver; set => _waitTimeGameOver = value; }

    public BattleWaveUIPanel? WaveTimer => mLevelWaveCtrl.OrNull();

    public override void OnLanguageChange() { }

    public override object? OnGetEvent(string eventName) =>
        eventName == Event_GetGoldPosition && Image_Gold.Exists() ? Image_Gold.Position : null;

    public void OnClickPause() => App_Panel.ShowWindow(PanelType.WindowID_Pause);

    /// <summary>Gives a gold fly-in text back to its pool.</summary>
    public void CacheGoldText(SceneObject ctrl) => mObjPool?.EnQueue(GoldTextCache, ctrl);

    /// <summary>Challenge modes show their own counters in place of the gold.</summary>
    public void challenge_init()
    {
        mGoldCtrl.SceneObject.SetActive(false);
        if (challenge_parent is not null)
            GameLogic.Hold.BattleData.Challenge_SetUIParent(challenge_parent);
    }

    private const string GoldTextCache = "MainAddGold_Panel";

    protected override void OnInit()
    {
        if (copyGold is not null)
        {
            mObjPool = SceneObjectPool.Create(SceneObject);
            mObjPool.CreateCache(GoldTextCache, copyGold);
        }

        copyitems?.SetActive(false);
    }

    protected override void OnOpen() => InitUI();

    protected override void OnClose()
    {
        mHPCtrl?.DeInit();
        seq_levelup?.Kill();
        seq_levelup = null;
        forceGameOver?.Kill();
        forceGameOver = null;
        StopCatchCountDown();
        mExpCtrl?.DeInit();
        mBuffUI?.DeInit();
        mObjPool?.Collect(GoldTextCache);
        if (GameLogic.Release.Exists())
            GameLogic.Release.Mode.OnGotoNextRoom -= OnGotoNextRoom;
        mActionUpdateCtrl?.DeInit();
        mActionUpdateCtrl = null;
        GameLogic.SetGameState(GameLogic.EGameState.Over);
        GameLogic.Release.OrNull()?.Release();
        if (mLevelWaveCtrl.Exists())
            Scene.Destroy(mLevelWaveCtrl.SceneObject);
        mLevelWaveCtrl = null;
    }

    private void InitUI()
    {
        // A HUD is reused by later battles of its mode: a choice left pending by the last battle must not block the next.
        levelupCount = 0;
        mShownLevel = HeroLevel();
        mNeedReplayHpAnim = false;
        mGoldCtrl.SceneObject.SetActive(true);
        App_Panel.CloseCurrency();
        if (Button_Pause is not null)
        {
            Button_Pause.SceneObject.SetActive(!RunningGame.NeedsGuide);
            Button_Pause.onClick = OnClickPause;
        }

        GameLogic.Release.Mode.OnGotoNextRoom -= OnGotoNextRoom;
        GameLogic.Release.Mode.OnGotoNextRoom += OnGotoNextRoom;
        GameLogic.Hold.Sound.OrNull()?.PlayBackgroundMusic(SoundManager.BackgroundMusicType.eBattle);
        CameraManager.Instance.OrNull()?.PlayStartAnimate(null);
        mExpCtrl?.Init();
        mHPCtrl?.Init();
        mActionUpdateCtrl = new ActionUpdateCtrl();
        mActionUpdateCtrl.Init();
        UpdateGold(true);
        ShowBossHP(false);
        catchCondition?.SetActive(false);
        if (!Build.IsDev())
            Text_txt_levelName?.SceneObject.SetActive(false);
    }

    private void UpdateGold(bool bInit)
    {
        if (!mGoldCtrl.Exists())
            return;

        // A new battle holds no gold yet and opens on 0. One taken up holds the gold and the rooms that it had passed, so it
        // shows them at once rather than 0 until the next room.
        var gold = bInit && !GameLogic.Hold.BattleData.TakenUp
            ? 0
            : (long)(GameLogic.Hold.BattleData.GetGold() + Cfg_Local_MgrManager.Instance.Stage_Level_stagechapter.GetGoldDrop());
        mGoldCtrl.SetGold(gold);
    }

    private void ShowBossHP(bool show)
    {
        mHPCtrl?.Show(show);
        mExpCtrl?.Show(!show);
    }

    private void init_level_wave()
    {
        if (mLevelWaveCtrl.Exists() || mExpCtrl?.Transform.Parent is not { } parent)
            return;

        if (ResourceManager.Load<SceneObject>(WavePath) is not { } template)
        {
            Diagnostic.Error("BattleUIPanel: no template " + WavePath);
            return;
        }

        var wave = Scene.Instantiate(template, parent);
        wave.SetParentNormal(parent);
        mLevelWaveCtrl = wave.GetComponent<BattleWaveUIPanel>();
        if (mLevelWaveCtrl == null)
        {
            // The copy would stay over the experience bar, one more at every wave.
            Diagnostic.Error("BattleUIPanel: " + WavePath + " has no BattleWaveUIPanel");
            Scene.Destroy(wave);
            return;
        }

        mLevelWaveCtrl.SetActive(false);
    }

    private void OnGotoNextRoom(CreateRoomBase.Room room)
    {
        catchCondition?.SetActive(false);
        StopCatchCountDown();
        var judge = SoldierCatchMgr.Instance;
        if (judge.CheckBossCanCatch() && judge.catchCondType == ECatchCondType.eKillInLimitTime)
            ShowCatchLimit(judge.lastLimitTime);
        Button_Pause?.SceneObject.SetActive(!RunningGame.NeedsGuide);
    }
}
