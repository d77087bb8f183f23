namespace Hollowgate.Game;

/// <summary>
/// The awards just received, as a grid of mail award cells with a title, the description of the selected cell and an OK
/// button. Cells are kept and reused by place from one fill to the next.
/// </summary>
public sealed class CommonAwardPanel : Component
{
    private const int TitleText = 1700146, DescriptionHeading = 1700145;

    /// <summary>Run when OK is pressed; the panel then hides.</summary>
    public Action? OnAwardBtnClickHandler;

    private readonly List<TItemInfo> mItemInfoList = [];
    private readonly AwardCells mTaskAwardItemList = new(nameof(CommonAwardPanel));

    private Transform? award_all_bar;
    private ButtonEvent? award_btn;
    private Text? award_title_text;
    private Text? txt_awardItemInfo_title;
    private Transform? award_mid_content_bar;

    public MailAwardItem? Selected => mTaskAwardItemList.Selected.OrNull();

    public void InitAwardInfo(List<TItemInfo> itemList, Action? okBtnCallBack)
    {
        InitUI();
        mItemInfoList.Clear();
        mItemInfoList.AddRange(itemList);
        OnAwardBtnClickHandler = okBtnCallBack;
        award_all_bar?.SceneObject.SetActive(true);
        txt_awardItemInfo_title?.Transform.Parent?.SceneObject.SetActive(mItemInfoList.Count > 0);

        // Each fill selects its last award afresh, so that the description never speaks of an award of an earlier fill.
        mTaskAwardItemList.Deselect();
        for (var i = 0; i < mItemInfoList.Count; i++)
        {
            if (mTaskAwardItemList.At(i) is not { } cell)
                break;

            cell.SceneObject.SetActive(true);
            cell.InitMailItemInfo(mItemInfoList[i], ShowAwardItemInfo);
            if (i == mItemInfoList.Count - 1)
                ShowAwardItemInfo(cell);
        }

        mTaskAwardItemList.HideFrom(mItemInfoList.Count);
    }

    public void ShowAwardItemInfo(MailAwardItem awardItem) => mTaskAwardItemList.Select(awardItem);

    public void OnAwardBtnCallBack()
    {
        OnAwardBtnClickHandler?.Invoke();
        SceneObject.SetActive(false);
    }

    private void InitUI()
    {
        var template = mTaskAwardItemList.Template = Child("mail_down_award_item")?.SceneObject.GetComponent<MailAwardItem>();
        award_all_bar = Child("award_all_bar");
        mTaskAwardItemList.Parent = Child("award_all_grid");
        award_btn = Child("award_btn")?.SceneObject.GetComponent<ButtonEvent>();
        award_title_text = Child("award_title_text")?.SceneObject.GetComponent<Text>();
        txt_awardItemInfo_title = Child("txt_awardItemInfo_title")?.SceneObject.GetComponent<Text>();
        mTaskAwardItemList.Description = Child("txt_awardItemInfo_des")?.SceneObject.GetComponent<Text>();
        award_mid_content_bar = Child("award_mid_content_bar");
        award_title_text?.Value = DataTableMgr.Instance.GetCommonTextById(TitleText);
        txt_awardItemInfo_title?.Value = DataTableMgr.Instance.GetCommonTextById(DescriptionHeading);
        award_btn?.onClick = OnAwardBtnCallBack;
        template?.SceneObject.SetActive(false);
    }

    private Transform? Child(string name) => CommonFindChild.FindRequiredChild(Transform, name);
}
