namespace Hollowgate.Game;

/// <summary>
/// One card of the stage list: a chapter's picture, open or locked, with its number, blurb and room count; or, past the
/// last chapter, the promise of more to come.
/// </summary>
public sealed class GameStageOneCtrl : Component
{
    public const int LastChapter = 6;
    private const string Tag = "GameStageOneCtrl";

    public SceneObject commonparent = null!;
    public SceneObject commingparent = null!;
    public Text Text_CommingSoon = null!;
    public Text Text_Content = null!;
    public Text Text_Stage = null!;
    public Text Text_Info = null!;
    public Text Text_Level = null!;
    public Transform stageparent = null!;
    public GameStageSkillsCtrl mSkillsCtrl = null!;
    public SceneObject? stageitem;
    public int stageId;
    public bool bCommingSoon;

    private static Cfg_Stage_Layer_stageCpter_Mgr Chapters => Cfg_Local_MgrManager.Instance.Stage_Level_stagechapter;

    public void Init(int stage, bool unlock)
    {
        mSkillsCtrl.SceneObject.SetActive(false);
        Text_Content.Value = "";
        bCommingSoon = stage > LastChapter;
        commonparent.SetActive(!bCommingSoon);
        commingparent.SetActive(bCommingSoon);
        var texts = DataTableMgr.Instance;
        if (bCommingSoon)
        {
            Text_CommingSoon.Color = Chapters.GetChapterColor(stage);
            Text_CommingSoon.Value = texts.GetCommonTextById(ECommonText.eText_StageComingSoon);
            return;
        }

        stageId = stage;
        Text_Stage.Value = Kf.Util.Utils.FormatString(texts.GetCommonTextById(ECommonText.eText_ChapterIndex_x), stage);
        Text_Info.Value = texts.GetCommonTextById(ChapterBlurb(stage));
        Text_Level.Value = Kf.Util.Utils.FormatString("{0} : {1}",
            texts.GetCommonTextById(ECommonText.eText_stagelist_stagelength), Chapters.GetStageMaxLevel(stage));
        InitStage(unlock);
    }

    /// <summary>
    /// Shows or hides the card's words. The card in the middle is drawn larger and covers part of its neighbours, so only
    /// the middle card shows them; a neighbour shows just its picture.
    /// </summary>
    public void ShowWords(bool show)
    {
        foreach (var text in new[] { Text_Stage, Text_Info, Text_Level, Text_Content, Text_CommingSoon })
            text.SceneObject.SetActive(show);
    }

    /// <summary>The common text that describes a chapter.</summary>
    public static int ChapterBlurb(int stage) => 1100200 + stage;

    public void InitStage(bool unlock)
    {
        if (stageitem.Exists())
            Scene.Destroy(stageitem!);
        stageitem = null;

        var path = MainPanelLvItem.PathOf(stageId);
        if (ResourceManager.Load<SceneObject>(path) is not { } template)
        {
            TableLog.Error(Tag, "stage picture missing path:[{0}]", path);
            return;
        }

        stageitem = Scene.Instantiate(template, stageparent);
        stageitem.SetParentNormal(stageparent);
        stageitem.Transform.Child("Unlocked")?.SceneObject.SetActive(unlock);
        stageitem.Transform.Child("Locked")?.SceneObject.SetActive(!unlock);
        string look = unlock ? "Unlocked" : "Locked";
        stageitem.Transform.Child(look + "/Title/Text")?.GetComponent<Text>()?.Value = Chapters.GetChapterFullName(stageId);
        stageitem.Transform.Child(look + "/Title/Layer")?.SceneObject.SetActive(false);
        foreach (var image in stageitem.GetComponentsInChildren<Image>(true))
            image.Material = null;
        MainPanelLvItem.ShowHero(stageitem);
    }
}
