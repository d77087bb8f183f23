namespace Hollowgate.Game;

/// <summary>
/// Three offers of upgrade material, side by side, under a countdown that starts at a random time each opening and is
/// never reset. Their buttons buy nothing.
/// </summary>
public sealed class StoreEquipExpCell : StoreNormalBase
{
    public const string ItemPath = "UIPanel/ShopUI/ShopItemEquipExpOne";
    public const int Count = 3;

    public Transform? goldparent;
    public Text? Text_Content;

    // The label's two parts; nothing gives them texts.
    public string oncestring = "";
    public string timestring = "";

    private readonly StoreItems<StoreEquipExpItem> mItems = new(ItemPath);
    private float mTime;

    public IReadOnlyList<StoreEquipExpItem> Items => mItems.Shown;

    /// <summary>The countdown's seconds left.</summary>
    public float TimeLeft => mTime;

    public override void OnLanguageChange() => OnInit();

    protected override void OnAwake() => mItems.MakePool(SceneObject, goldparent);

    protected override void OnInit()
    {
        mItems.Place(Count, StoreGoldItem.At, (item, index) =>
        {
            item.Init(index);
            item.OnClickButton = OnClickItem;
        });
        mTime = GameLogic.Random(500, 5000);
        UpdateTime();
    }

    protected override void OnFrame()
    {
        mTime -= Clock.Delta;
        UpdateTime();
    }

    private void UpdateTime() =>
        Text_Content?.Value = Kf.Util.Utils.FormatString("{0}  {1}:{2}", oncestring, timestring, Kf.Util.Utils.GetSecond3String((long)mTime));

    private static void OnClickItem(int index, StoreEquipExpItem item) { }
}
