namespace Hollowgate.Game;

/// <summary>
/// The newbie guide: the tutorial battle, which lays a tip into each of its rooms, and the two guides of the main
/// screen's pages. One exists for the whole run, in <see cref="HoldManager.Guide"/>.
/// </summary>
public sealed partial class GuideManager
{
    private const int HeroHpCost = 200;
    private const int FinishedStep = 3;
    private const string GuideObjPath = "Resource/Map/guide_prefab/guide_{0}";

    /// <summary>One more at each room set-up while the guide is needed.</summary>
    public int guideStep;

    /// <summary>The tip placed last.</summary>
    public SceneObject? currentobj;

    /// <summary>Set when the login starts the tutorial battle; the first door's reply clears it.</summary>
    public bool isInGuide;

    public void Init()
    {
        Card_Init();
        Equip_Init();
    }

    /// <summary>
    /// True while the server's enter-game reply says the tutorial is not finished: no finished step yet, or the first
    /// one at most 2. Before the first login nothing is guided.
    /// </summary>
    public bool GetNeedGuide() => Login_Module.Account?._enterGameRsp is { } rsp
        && (rsp.reptNewbieFinishedStep is not [var first, ..] || first < FinishedStep);

    /// <summary>
    /// The login starts the tutorial battle. Each account's tutorial counts its rooms from the first, so a second new
    /// account in the same run sees the tips too.
    /// </summary>
    public void StartGuideBattle()
    {
        RemoveLastGuide();
        guideStep = 0;
        isInGuide = true;
    }

    /// <summary>At each room set-up: the tips of the first three rooms, and the report at the fifth.</summary>
    public void GuideBattleNext()
    {
        if (!GetNeedGuide())
            return;

        RemoveLastGuide();
        var old = guideStep++;
        switch (old)
        {
            case 0:
                GameLogic.Self?.ChangeHP(null, -HeroHpCost);
                Place(1);
                break;
            case 1:
                Place(2);
                break;
            case 2:
                Place(3);
                break;
            case 4:
                PlayerModuleProxy.GetProxy()?.SendGuideStepReq(FinishedStep);
                break;
        }
    }

    public void RemoveLastGuide()
    {
        if (currentobj.Exists())
            Scene.Destroy(currentobj);
        currentobj = null;
    }

    /// <summary>The tip of a step, made from its template; null when the template is missing.</summary>
    public SceneObject? GetGuideObj(int index)
    {
        var path = Kf.Util.Utils.FormatString(GuideObjPath, index);
        if (ResourceManager.Load<SceneObject>(path) is not { } template)
        {
            Diagnostic.Error("GuideManager.GetGuideObj: " + path + " is missing");
            return null;
        }

        var made = Scene.Instantiate(template);
        // The tip lies on the floor under everything; the arrow above it keeps the layer it was drawn for.
        foreach (var renderer in made.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            if (renderer is MeshRenderer or WorldText)
                renderer.SortingLayer = SortingLayer.MapBG;
        }

        if (made.Transform.Child("text_content")?.SceneObject.GetComponent<WorldText>() is { } text)
            text.Value = Login_Panel.Unescape(DataTableMgr.Instance.GetCommonTextById(TipOf(index)));
        return made;
    }

    public void DeInit()
    {
        RemoveLastGuide();
        mCard?.DeInit();
        mEquip?.DeInit();
    }

    private static ECommonText TipOf(int index) => index switch
    {
        1 => ECommonText.eText_Guide_Tips_1,
        2 => ECommonText.eText_Guide_Tips_2,
        _ => ECommonText.eText_Guide_Tips_3,
    };

    private void Place(int index)
    {
        currentobj = GetGuideObj(index);
        if (currentobj.Exists() && GameLogic.Release.Exists() && GameLogic.Release.HasMode)
            GameLogic.Release.Mode.RoomGenerate?.AddGuildToMap(currentobj);
    }
}
