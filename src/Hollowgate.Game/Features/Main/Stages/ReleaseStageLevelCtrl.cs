namespace Hollowgate.Game;

/// <summary>The picture of the chapter that the stage-unlock window celebrates, with the hero chosen now on its island.</summary>
public sealed class ReleaseStageLevelCtrl : Component
{
    public const string PathFormat = "UIPanel/MainUI/Stage/Stage{0:D2}";
    private const string Tag = "ReleaseStageLevelCtrl";

    public Transform stageparent = null!;
    public SceneObject? stageitem;

    public void Init(int stage)
    {
        if (stageitem.Exists())
            Scene.Destroy(stageitem!);
        stageitem = null;

        var path = Kf.Util.Utils.FormatString(PathFormat, stage);
        if (ResourceManager.Load<SceneObject>(path) is not { } template)
        {
            TableLog.Error(Tag, "stage picture missing path:[{0}]", path);
            return;
        }

        stageitem = Scene.Instantiate(template, stageparent);
        stageitem.SetParentNormal(stageparent);
        foreach (var image in stageitem.GetComponentsInChildren<Image>(true))
            image.Material = null;

        // The chapter's island carries the hero chosen now, as on the battle page.
        MainPanelLvItem.ShowHero(stageitem);
    }
}
