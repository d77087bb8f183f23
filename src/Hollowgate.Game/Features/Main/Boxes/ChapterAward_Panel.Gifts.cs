namespace Hollowgate.Game;

// What the window carries besides the strip: the fly-in of rolled rewards and the gift carousel, which the window's
// own roads do not use.
public sealed partial class ChapterAward_Panel
{
    /// <summary>Flies the gains that go to the wallet from their cells, then refreshes once the first has landed.</summary>
    public void PlayRewards(List<Cfg_Drop_Mgr.DropData>? drops)
    {
        mRewardPool.Collect<AwardOne_Panel>();
        Button_Get.SceneObject.SetActive(false);
        Text_Rewards.SceneObject.SetActive(false);
        if (drops is not { Count: > 0 })
        {
            UpdateReward();
            mRewards.Clear();
            return;
        }

        bool refreshed = false, flew = false;
        foreach (var drop in drops)
        {
            if (!drop.can_fly)
                continue;

            var from = mRewards.Find(cell => cell.id == drop.id)?.Transform.Position
                ?? new Vector3(GameLogic.Width / 2f, GameLogic.Height / 2f, 0);
            flew = true;
            WalletEff_Panel.PlayGet((WalletEnum)drop.id, drop.count, from, null, () =>
            {
                if (refreshed)
                    return;

                refreshed = true;
                UpdateReward();
            }, false);
        }

        if (!flew)
            UpdateReward();
        mRewards.Clear();
    }

    public void SendLayer(int id) { }

    public void InitUI() => UpdateReward();

    public void UpdateUI() { }

    public void InitGifts()
    {
        if (mScrollInt is null)
            return;

        mScrollInt.OnUpdateOne = OnGiftUpdateOne;
        mScrollInt.OnScrollEnd = OnGiftScrollEnd;
    }

    private void OnGiftUpdateOne(int index, ChapterAwardOne_Panel? card)
    {
        if (card is null || index < 0 || index >= mDataList.Count)
            return;

        card.Init(mDataList[index]);
        if (index == 0)
            mFirstGift = card;
    }

    private void OnGiftScrollEnd(int index, ChapterAwardOne_Panel? card) => mChoose = card ?? mFirstGift;
}
