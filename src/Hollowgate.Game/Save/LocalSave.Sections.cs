/*
 * Gives the rest of the game direct access to the sections of mSaveData, and small operations that
 * forward to them. Some sections are bound by the Init methods that InitData runs at start-up, the
 * others at their first read. Both ways need mSaveData to be loaded first.
 */
namespace Hollowgate.Game;

// The shortcuts to the document's sections, and the small sections' operations.
public sealed partial class LocalSave
{
    public CardData mCardData = null!;
    public ChallengeData mChallengeData = null!;
    public TimeBoxData mTimeBox = null!;
    public AchieveData mAchieveData = null!;

    /// <summary>Nothing sets it.</summary>
    public ActiveData? mActiveData;

    public BoxDropEquip? mBoxDropEquip;

    /// <summary>Nothing sets it, so the shop sees no offer.</summary>
    public StageDiscountBody? mStageDiscount;

    /// <summary>
    /// Filled at the first read and kept: a section replaced in mSaveData after that would not be
    /// seen through these shortcuts.
    /// </summary>
    private LocalSaveExtra? _saveExtra;
    private FakeStageDrop? _fakestagedrop;
    private FakeCardCost? _fakecardcost;
    private GuideData? _guidedata;
    private HarvestData? _harvest;

    public LocalSaveExtra SaveExtra => _saveExtra ??= mSaveData.mExtra;

    public FakeStageDrop mFakeStageDrop => _fakestagedrop ??= mSaveData.mFakeStage;

    public FakeCardCost mFakeCardCost => _fakecardcost ??= mSaveData.mFakeCardCost;

    public GuideData mGuideData => _guidedata ??= mSaveData.mGuideData;

    public HarvestData mHarvest
    {
        get
        {
            if (_harvest == null)
            {
                // Stored before Init runs, so a read of mHarvest from within Init gets this same
                // object instead of starting Init again.
                _harvest = mSaveData.mHarvest;
                _harvest.Init();
            }

            return _harvest;
        }
    }

    public int Challenge_GetID() => mChallengeData.ChallengeID;

    public bool Challenge_IsFirstIn() => mChallengeData.bFirstIn;

    public void Challenge_SetFirstIn()
    {
        // Changed before Refresh, because a save copies the state at the moment it is asked for.
        mChallengeData.bFirstIn = false;
        mChallengeData.Refresh();
    }

    public AchieveDataOne Achieve_Get(int id) => mAchieveData.Get(id);

    public void Achieve_AddProgress(int id, int count) => mAchieveData.AddProgress(id, count);

    public bool Achieve_Isgot(int id) => mAchieveData.Isgot(id);

    public bool Achieve_IsFinish(int id) => false;

    /// <summary>
    /// An offer without a current purchase gives the same empty id as no offer.
    /// </summary>
    public string StageDiscount_GetProductID() => mStageDiscount?.current_purchase?.product_id ?? "";

    public int StageDiscount_GetCurrentID() => mStageDiscount?.Get_CurrentID() ?? 9999;

    public bool StageDiscount_IsValid() => mStageDiscount?.IsValid ?? false;

    public List<Cfg_Drop_Mgr.DropData>? StageDiscount_GetList() => mStageDiscount?.GetList();

    public bool IsAdFree() => false;

    private void InitBoxDrop() => mBoxDropEquip ??= new BoxDropEquip { stage = -1 };

    private void InitCard() => mCardData = mSaveData.mCardData;

    private void InitChallenge()
    {
        mChallengeData = mSaveData.mChallengeData;
        // Once the flag is set, start-up asks for no save here.
        if (mChallengeData.isinit)
            return;

        mChallengeData.isinit = true;
        mChallengeData.Refresh();
    }

    private void InitTimeBoxTime()
    {
        // Bound before Init, which prepares the timers' section before the box counts are asked
        // for.
        mTimeBox = mSaveData.mTimeBoxData;
        mTimeBox.Init();
    }

    private void InitAchieve() => mAchieveData = mSaveData.mAchieveData;
}
