namespace Hollowgate.Game;

/// <summary>The picture of one chapter, loaded by its number, with its name and the best progress.</summary>
public sealed class MainPanelLvItem : Component
{
    public const string PathFormat = "UIPanel/MainPanel/StageList/stage_item_{0:D2}";
    private const string Tag = "MainUILevelitem";
    private const string IslandHero = "Island/Hero/Stand";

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
        ShowHero(stageitem);
    }

    /// <summary>Puts the hero chosen now on the picture's island, in place of the one that the picture was drawn with.</summary>
    public void ShowHero()
    {
        if (stageitem is not null)
            ShowHero(stageitem);
    }

    /// <summary>
    /// The figure standing on a chapter's island is the hero chosen now. The model keeps the figure's turn; a picture
    /// without an island hero is left as it is.
    /// </summary>
    public static void ShowHero(SceneObject picture)
    {
        if (picture.Transform.OptionalChild(IslandHero) is not { } stand || RoleModuleProxy.CurRole()?.Bean is not { } row
            || stand.ChildCount == 0 || stand.GetChild(0).SceneObject.Name == row.ModelID)
            return;

        var path = EntityBase.GetBodyString(row.ModelID);
        if (ResourceManager.Load<SceneObject>(path) is not { } template)
        {
            TableLog.Error(Tag, "hero model missing path:[{0}]", path);
            return;
        }

        var drawn = stand.GetChild(0);
        var turn = drawn.LocalRotation;
        Scene.DestroyNow(drawn.SceneObject);
        var hero = Scene.Instantiate(template, stand);
        hero.Name = row.ModelID;
        hero.Transform.LocalPosition = Vector3.Zero;
        hero.Transform.LocalRotation = turn;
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
