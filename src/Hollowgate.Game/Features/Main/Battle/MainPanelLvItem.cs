namespace Hollowgate.Game;

/// <summary>The picture of one chapter, loaded by its number, with its name and the best progress.</summary>
public sealed class MainPanelLvItem : Component
{
    public const string PathFormat = "UIPanel/MainPanel/StageList/stage_item_{0:D2}";
    private const string Tag = "MainUILevelitem";

    public ButtonEvent Button_Click = null!;
    public SceneObject stageparent = null!;
    public Action? OnButtonClick;
    public int stageId = 1;
    public SceneObject? stageitem;
    public Cfg_Stage_Layer_stageCpter? beanData;
    public long mCount;

    public static string PathOf(int chapter) => Kf.Util.Utils.FormatString(PathFormat, chapter);

    public void Init(int stageId)
    {
        this.stageId = stageId;
        beanData = Cfg_Local_MgrManager.Instance.Stage_Level_stagechapter.GetBeanByChapter(stageId);
        InitStage();
        OnLanguageChange();
    }

    public void InitStage()
    {
        if (stageitem.Exists() && stageitem!.Transform.Parent != stageparent.Transform)
            Scene.Destroy(stageitem);
        for (int i = stageparent.Transform.ChildCount - 1; i >= 0; i--)
            Scene.Destroy(stageparent.Transform.GetChild(i).SceneObject);
        stageitem = null;

        var path = PathOf(stageId);
        if (ResourceManager.Load<SceneObject>(path) is not { } template)
        {
            TableLog.Error(Tag, "error1 path:[{0}] ResourceManager.Load is null", path);
            return;
        }

        stageitem = Scene.Instantiate(template, stageparent.Transform);
    }

    public void OnLanguageChange()
    {
        if (stageitem is null)
            return;

        stageitem.Transform.Child("Unlocked/Title/Text")?.GetComponent<Text>()?.Value =
            Cfg_Local_MgrManager.Instance.Stage_Level_stagechapter.GetChapterFullName(stageId);
        stageitem.Transform.Child("Unlocked/Title/Layer")?.GetComponent<Text>()?.Value = MainFightSection_Penal.BestProgress();
    }

    protected override void OnCreate() => Button_Click.onClick = () => OnButtonClick?.Invoke();
}
