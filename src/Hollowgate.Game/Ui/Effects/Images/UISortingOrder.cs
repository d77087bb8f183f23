/*
 * Looks up the object's name, plus an optional tail, in a fixed list and uses the position found
 * as its sorting order. An object without a renderer of its own is given an overriding canvas; one
 * with a renderer loses its canvas instead. Either way the renderers beneath it take the same
 * order. This runs on the first frame, and ResetSortingOrder has to be called again after the
 * name, tail or Interactable changes.
 */
namespace Hollowgate.Game;

/// <summary>
/// Gives its object a drawing order among the interface from one fixed registry of names, later entries above
/// earlier ones: an interface piece gets a canvas of its own, effects the interface's sorting layer.
/// </summary>
public sealed class UISortingOrder : Component
{
    /// <summary>
    /// The index is the order itself: "UIRoot" is 0, "Pipelines" 1, "pipe" 2. Inserting an entry
    /// raises everything after it by one, and new names belong where they should be drawn.
    /// </summary>
    public static readonly IReadOnlyList<string> s_listUIOrder =
    [
        "UIRoot", "Pipelines", "pipe", "pipeHead", "pipeTail", "21_Plane", "pipeEnd", "BubbleMove_Across",
        "Particle System_BubbleAcross", "BubbleMove_short", "BubbleMove_Long", "TurnRight", "TurnUp", "Working",
        "Particle System", "PipeBackground", "SoldierJail(Clone)", "SoldierProgressSlider", "SoldierProgressBackground",
        "SoldierProgressBox", "ProductionDetails", "RedPoint_Jail", "equip_dress_item(Clone)", "Fighting_Up_Eff",
        "Tip_ReliqueDesc", "Desc_Relique", "stageparent", "ImageBox_StageAward", "TabbarDown", "addparent_wear",
        "Mask_chooseWear", "Shield_chooseWear", "RedPoint", "ReliquesPanel_Shopping_Relique", "Panel1",
        "SoldierCageUIPanel(Clone)", "CagePipe", "Working_SoldierCageUIPanel", "Panel2",
        "MeltConfirmUI_equip_dress_item(Clone)", "Panel3", "PanelEvent", "accountOption(Clone)",
        "equip_dress_attri(Clone)", "PanelTips", "PanelMask", "PanelNetwork", "PanelTop", "WalletGuide_Control(Clone)",
        "Resource/OperationUI/tips_up",
    ];

    /// <summary>
    /// Tells objects of the same name apart: "RedPoint" with the tail "Jail" is looked up as
    /// "RedPoint_Jail".
    /// </summary>
    public string goNameTail = "";
    public bool Interactable;

    public void ResetSortingOrder()
    {
        string tail = goNameTail.Length == 0 ? "" : "_" + goNameTail;
        int order = IndexOf(Name + tail);
        if (order < 0)
        {
            // An unregistered name is reported with the key to add, and the object's canvas and
            // renderers stay untouched.
            Diagnostic.Error("【ui层级】" + Transform.Path + "挂载了UISortingOrder脚本却未在UISortingOrder中注册层级，请使用[" + Name + tail + "]注册，重名时需要设置后缀！");
            return;
        }

        if (GetComponent<Renderer>() is null)
        {
            var canvas = GetComponent<Canvas>() ?? SceneObject.AddComponent<Canvas>();
            (canvas.OverrideSorting, canvas.SortingLayer, canvas.SortingOrder) = (true, SortingLayer.UI, order);
            // The raycaster follows the flag both ways, so a repeated call can add or remove it.
            if (!Interactable)
                Scene.DestroyNow(GetComponent<GraphicRaycaster>());
            else if (GetComponent<GraphicRaycaster>() is null)
                SceneObject.AddComponent<GraphicRaycaster>();
        }
        else
        {
            Scene.DestroyNow(GetComponent<Canvas>());
        }

        // Inactive children are included so that effects switched on later already have their
        // order. This also overwrites renderers under a nested UISortingOrder; whichever runs last
        // wins.
        foreach (var renderer in GetComponentsInChildren<Renderer>(includeInactive: true))
            (renderer.SortingLayer, renderer.SortingOrder) = (SortingLayer.UI, order);
    }

    protected override void OnFirstFrame() => ResetSortingOrder();

    private static int IndexOf(string key)
    {
        // The match is exact, including case and suffixes such as "(Clone)".
        for (int i = 0; i < s_listUIOrder.Count; i++)
        {
            if (s_listUIOrder[i] == key)
                return i;
        }

        return -1;
    }
}
