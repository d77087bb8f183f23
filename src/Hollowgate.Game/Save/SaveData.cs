namespace Hollowgate.Game;

/// <summary>The save document: the sections kept in the one save file. Its member names are the file's keys.</summary>
public sealed class SaveData
{
    public bool bInit;
    public CardData mCardData = new();
    public ChallengeData mChallengeData = new();
    public TimeBoxData mTimeBoxData = new();
    public LocalSave.Stage mStage = new();
    public AchieveData mAchieveData = new();
    public Cfg_Shop_MysticShop_Mgr.MysticShopData mMysticShopData = new();
    public LocalSaveExtra mExtra = new();
    public FakeStageDrop mFakeStage = new();
    public FakeCardCost mFakeCardCost = new();
    public ActiveData mActiveData = new();
    public HarvestData mHarvest = new();
    public LocalSave.GuideData mGuideData = new();
}
