namespace Hollowgate.Game;

// The resumable battle. The record is read once a user is known: before login every record would look like another
// user's and be reset.
public sealed partial class LocalSave
{
    private const int MainChapterMode = 1001;

    private BattleInBase? mBattleIn;

    public BattleInBase? BattleIn => mBattleIn;

    public int BattleIn_Mode { get; private set; }

    /// <summary>A battle of this user was pending when last checked.</summary>
    public bool BattleIn_In { get; private set; }

    /// <summary>The logged-in user's id; 0 before the first login answer.</summary>
    public static ulong GetServerUserID() => (ulong)(SignedInAccount?.GetUin() ?? 0);

    // The login module, without creating the facade, which start-up creates later.
    private static ILoginAccount? SignedInAccount => Facade.HasCore(Facade.DEFAULT_KEY) ? SignedIn.Account : null;

    /// <summary>At start-up, and after every login.</summary>
    public void BattleIn_CheckInit()
    {
        if (GetServerUserID() == 0)
            return;

        BattleIn_InitInternal();
        if (mBattleIn != null)
            BattleIn_In = mBattleIn.GetHaveBattle();
    }

    /// <summary>When a mode's room generator starts.</summary>
    public void BattleIn_Init()
    {
        BattleIn_InitInternal();
        BattleIn_InGame();
    }

    public void BattleIn_InGame()
    {
        if (mBattleIn == null)
            return;

        var mode = (int)GameLogic.Hold.BattleData.GetMode();
        if (mode == MainChapterMode)
        {
            mBattleIn.CheckDifferentID();
            mBattleIn.bHaveBattle = true;
            mBattleIn.Refresh();
            mBattleIn.serveruserid = GetServerUserID();
            BattleIn_Mode = mode;
            SaveExtra.battleinmode = mode;
            SaveExtra.Refresh();
        }
        else
        {
            mBattleIn.bHaveBattle = false;
            mBattleIn.Refresh();
        }

        mBattleIn.Refresh();
    }

    /// <summary>The battle is to be taken up: the server has the hero in a battle, and a login asked to regain it.</summary>
    public bool BattleIn_GetIn() =>
        RoleModuleProxy.GetProxy()?.GetTransfer()?.playerState == (int)E_PHASE_STATE.E_PHASE_STATE_BATTLE &&
        GameLogic.Hold.BattleData.RegainBattle;

    /// <summary>The "continue" choice of the in-battle check window.</summary>
    public void BattleIn_Check()
    {
        if (!BattleIn_GetIn())
            return;

        GameLogic.Hold.BattleData.SetMode((GameModeType)BattleIn_Mode, GameBattleType.eWorld);
        GameBattle_Module.GetProxy()?.SendBattleRebornStateReq();
        App_Panel.ShowWindow(PanelType.WindowID_Battle);
        GameLogic.Hold.BattleData.RegainBattleRoom = true;
    }

    public void BattleIn_DeInit()
    {
        mBattleIn?.DeInit();
        BattleIn_In = false;
        ResourceManager.UnloadUnused(false);
    }

    public void BattleIn_AddRebornSkill() => mBattleIn?.AddRebornSkill();

    public void BattleIn_AddRebornUI() => mBattleIn?.AddRebornUI();

    public int BattleIn_GetRebornSkill() => mBattleIn?.reborn_skill_count ?? 0;

    /// <summary>Keeps the list itself, not a copy.</summary>
    public void BattleIn_UpdateLevelUpSkills(int type, List<int> skills)
    {
        if (mBattleIn == null)
            return;

        mBattleIn.leveluptype = type;
        mBattleIn.levelupskills = skills;
        mBattleIn.Refresh();
    }

    public void BattleIn_UpdateLearnSkill(int skillid)
    {
        if (mBattleIn == null)
            return;

        mBattleIn.learnskills.Add(skillid);
        mBattleIn.Refresh();
    }

    public List<int>? BattleIn_GetLevelUpSkills() => mBattleIn?.levelupskills is { Count: > 0 } skills ? skills : null;

    public int BattleIn_GetLevelUpType() => mBattleIn?.leveluptype ?? 0;

    public List<bool> BattleIn_GetFirstShop() => mBattleIn?.firstshopbuy ?? [false, false];

    public void BattleAd_Use()
    {
        GameLogic.Hold.BattleData.Battle_ad_use();
    }

    private void BattleIn_InitInternal()
    {
        if (mBattleIn != null)
            return;

        BattleIn_Mode = SaveExtra.battleinmode;
        if (BattleIn_Mode == MainChapterMode)
        {
            mBattleIn = BattleInBase.Get();
            mBattleIn.LevelInit();
        }
    }
}
