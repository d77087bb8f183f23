using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// The stage-discount offer: its rewards in one row with a plus between neighbours, on a background and light that
/// the offer's product number picks. Its button sells nothing.
/// </summary>
public sealed class StoreCellStageDiscount : StoreNormalBase
{
    public const float Width = 180;

    private const string ItemCache = "itemone", AddCache = "itemadd";

    private static readonly Color[] mLightColors =
    [
        new(1f, 228 / 255f, 49 / 255f, 180 / 255f), new(185 / 255f, 1f, 110 / 255f, 180 / 255f),
        new(220 / 255f, 127 / 255f, 1f, 180 / 255f),
    ];

    public Text? Text_Title;
    public Text? Text_New;
    public Text? Text_Content;
    public Text? Text_Price;
    public Text? Text_Value;
    public Transform? RewardParent;
    public ButtonEvent? Button_Click;
    public SceneObject? itemone;
    public SceneObject? itemadd;
    public Image? Image_BG;
    public Image? Image_Light;

    private SceneObjectPool? mPool;
    private readonly List<StoreCellStageDiscountCtrl> mList = [];
    private readonly List<SceneObject> mAdds = [];
    private List<Cfg_Drop_Mgr.DropData> rewards = [];
    private string mID = "";

    /// <summary>The reward items in order, for the tests and the preview.</summary>
    public IReadOnlyList<StoreCellStageDiscountCtrl> Items => mList;

    public IReadOnlyList<SceneObject> Connectors => mAdds;

    public static bool IsValid() => IsUnlock() && LocalSave.Instance.StageDiscount_IsValid();

    /// <summary>
    /// Open only under a condition of type 1 whose chapter is below the highest reached; a missing row or any other
    /// condition keeps it shut.
    /// </summary>
    public static bool IsUnlock()
    {
        var id = LocalSave.Instance.StageDiscount_GetCurrentID();
        if (Cfg_Local_MgrManager.Instance.Box_Activity.GetBeanById(id) is not { ShowCond: [var kind, var chapter] })
            return false;

        return Number(kind) == 1 && Number(chapter) is >= 0 and var n && n < LocalSave.Instance.Stage_GetStage();
    }

    /// <summary>0 to 2: the product number's last three digits from 101 on, in turn; 0 for anything else.</summary>
    public static int LookIndex(string? productId)
    {
        var number = productId is { Length: >= 4 } ? Number(productId[^3..]) : -1;
        return number >= 101 ? (number - 101) % mLightColors.Length : 0;
    }

    public override void OnLanguageChange()
    {
        var k = LookIndex(mID);
        Image_BG?.Sprite = SpriteManager.GetMain("ShopUI_Discount_BG" + k.ToString(CultureInfo.InvariantCulture));
        Image_Light?.Color = mLightColors[k];
        for (var i = 0; i < mList.Count && i < rewards.Count; i++)
            mList[i].Init(rewards[i].id, rewards[i].count);
    }

    protected override void OnAwake()
    {
        if (itemone is null || itemadd is null)
            return;

        mPool = SceneObjectPool.Create(SceneObject);
        mPool.CreateCache(ItemCache, itemone);
        mPool.CreateCache(AddCache, itemadd);
        itemone.SetActive(false);
        itemadd.SetActive(false);
        Button_Click?.onClick = static () => { };
    }

    protected override void OnInit()
    {
        mPool?.Collect(ItemCache);
        mPool?.Collect(AddCache);
        mList.Clear();
        mAdds.Clear();
        mID = LocalSave.Instance.StageDiscount_GetProductID();
        rewards = LocalSave.Instance.StageDiscount_GetList() ?? [];
        if (mPool is not null)
            Place(mPool);

        OnLanguageChange();
    }

    private void Place(SceneObjectPool pool)
    {
        var left = (rewards.Count - 1) * -Width / 2;
        for (var i = 0; i < rewards.Count; i++)
        {
            var item = pool.DeQueue<StoreCellStageDiscountCtrl>(ItemCache);
            item.Transform.SetParentNormal(RewardParent);
            ((UiRect)item.Transform).AnchoredPosition = new Vector2(left + (i * Width), 0);
            item.Init(rewards[i].id, rewards[i].count);
            mList.Add(item);
            if (i == 0)
                continue;

            var add = pool.DeQueue<UiRect>(AddCache);
            add.SetParentNormal(RewardParent);
            add.AnchoredPosition = new Vector2(left + ((i - 0.5f) * Width), 0);
            mAdds.Add(add.SceneObject);
        }
    }

    private static int Number(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : -1;
}
