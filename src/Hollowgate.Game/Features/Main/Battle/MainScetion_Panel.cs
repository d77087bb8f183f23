/*
 * Shows one picture for each chapter up to the highest in the save and makes the page in view the
 * selected chapter. OnCreate must have built the pool before Init fills the list from it. Arrows
 * and drags both change currentstage and end in update_button, which writes the choice to the
 * battle data through update_current, raises OnStageUpdate and sets the arrows.
 */
namespace Hollowgate.Game;

/// <summary>A paged carousel of the unlocked chapters' pictures, with arrows to the previous and next chapter.</summary>
public sealed class MainScetion_Panel : Component
{
    public MainPanelLvItem copychapter = null!;
    public ScrollRecttransformtBase mScrollRect = null!;
    public ButtonEvent Button_Left = null!;
    public ButtonEvent Button_Right = null!;
    public GridLayout mLayoutGroup = null!;
    public Action? OnStageUpdate;

    /// <summary>
    /// Counts from 1, while pages and mList count from 0; hence the steps of one throughout.
    /// </summary>
    public int currentstage;

    private readonly List<MainPanelLvItem> mList = [];
    private SceneObjectPool mPool = null!;

    public IReadOnlyList<MainPanelLvItem> Items => mList;

    private static int Highest => LocalSave.Instance.Stage_GetStage();

    public void Init()
    {
        currentstage = GameLogic.Hold.BattleData.Level_CurrentStage;
        // The old items go back to the pool before the list forgets them, so a repeated Init
        // reuses them.
        mPool.Collect<MainPanelLvItem>();
        mList.Clear();
        int highest = Highest;
        mScrollRect.SetWhole(mLayoutGroup, highest);
        for (int i = 0; i < highest; i++)
        {
            var item = mPool.DeQueue<MainPanelLvItem>();
            item.OnButtonClick = OnClickItem;
            item.SceneObject.SetParentNormal(mScrollRect.Content);
            if (item.Transform is UiRect rect)
                rect.AnchoredPosition = new Vector2(0, i * rect.Rect.Width);
            item.Init(i + 1);
            mList.Add(item);
        }

        mScrollRect.SetPage(currentstage - 1, false, null);
        update_button();
    }

    public void update_button()
    {
        update_current();
        Button_Left.SceneObject.SetActive(currentstage > 1);
        Button_Right.SceneObject.SetActive(currentstage < Highest);
    }

    public void update_current()
    {
        // Without an item for the chapter nothing is stored and OnStageUpdate stays silent.
        if (currentstage - 1 < 0 || currentstage - 1 >= mList.Count)
            return;

        mList[currentstage - 1].Init(currentstage);
        GameLogic.Hold.BattleData.Level_CurrentStage = currentstage;
        OnStageUpdate?.Invoke();
    }

    public void OnClickItem() => MainFightSection_Penal.Open(PanelType.WindowID_StageList);

    protected override void OnCreate()
    {
        mPool = SceneObjectPool.Create(SceneObject);
        mPool.CreateCache<MainPanelLvItem>(copychapter.SceneObject);
        copychapter.SceneObject.SetActive(false);
        Button_Left.onClick = Previous;
        Button_Right.onClick = Next;
        mScrollRect.ValueChanged = _ => { };
        mScrollRect.EndDragItem = page =>
        {
            currentstage = page + 1;
            update_button();
        };
    }

    private void Previous()
    {
        if (currentstage > 1)
        {
            currentstage--;
            mScrollRect.SetPage(currentstage - 1, true, null);
        }

        update_button();
    }

    private void Next()
    {
        if (currentstage < Highest)
        {
            // The page is set before the step: from chapter 2, page 2 is already chapter 3.
            // Previous steps first and therefore subtracts one.
            mScrollRect.SetPage(currentstage, true, null);
            currentstage++;
        }

        update_button();
    }
}
