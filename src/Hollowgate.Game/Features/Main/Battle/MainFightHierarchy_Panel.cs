/*
 * Shows which chapter box matters now and animates the box while any can be opened. SetLayer takes
 * the player's progress and refreshes both the text and the animation. The text prefers a box that
 * is ready to take, found in the battle proxy's award states, and falls back to the next box
 * beyond the account's furthest point.
 */
namespace Hollowgate.Game;

/// <summary>The battle page's chapter-box control: where the next box waits, the box button and its red node.</summary>
public sealed class MainFightHierarchy_Panel : Component
{
    public const string BoxAniString = "BoxChestRotating";
    private const float BobHeight = 7f, BobTime = 1.4f;
    private const int ReadyToTake = 1;

    public SceneObject? mExpCtrl;
    public ButtonEvent Button_Layer = null!;
    public UiRect BoxTran = null!;
    public SceneObject RedNode = null!;
    public ClipPlayer? BoxAni;
    public Text Text_StageCount = null!;
    public Action? OnLayerClick;
    public SceneObject AwardEff = null!;
    public bool bEnable;
    public int mMax;

    private static Cfg_Box_Chapter_Mgr Boxes => Cfg_Local_MgrManager.Instance.Box_ChapterBox;

    public void SetLayer(int current, int max)
    {
        mMax = max;
        bEnable = current >= max;
        UpdateStageCount();
        int open = Boxes.GetOpenCount(current, LocalSave.Instance.mStage.BoxLayerID);
        if (BoxAni is null)
            return;

        // Stopping the clip can leave the box in mid-turn, so the branch without open boxes also
        // restores its rotation and scale.
        BoxAni.Enabled = open > 0;
        if (open > 0)
        {
            BoxAni.Play(BoxAniString);
        }
        else
        {
            BoxAni.Transform.LocalRotation = Quaternion.Identity;
            BoxAni.Transform.LocalScale = Vector3.One;
        }
    }

    public void UpdateStageCount()
    {
        GetUnrecievedStageLayer(out _, out int stage, out int layer);
        // Zeros mean that no box is ready to take, so the next one ahead is shown instead.
        if (stage == 0 || layer == 0)
            GetStageLayer(out stage, out layer);
        Text_StageCount.Value = Kf.Util.Utils.FormatString(
            DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_StageCount), stage, layer);
    }

    public void OnLanguageChange() => UpdateStageCount();

    /// <summary>The first box that is ready to take, from the award states in their order.</summary>
    public void GetUnrecievedStageLayer(out int unrecID, out int unrecStage, out int unrecLayer)
    {
        (unrecID, unrecStage, unrecLayer) = (0, 0, 0);
        if (GameBattle_Module.GetProxy()?.GetTransfer()?._awardsState is not { } states)
            return;

        foreach (var (key, state) in states)
        {
            if (state != ReadyToTake)
                continue;

            (unrecStage, unrecLayer) = (key / 1000 % 100, key % 1000);
            // A lambda cannot capture out parameters, hence the copies. Key 101005 gives stage 1
            // and layer 5, which matches the box of chapter 101, layer 5. If the list has no such
            // box, the ID stays 0 while stage and layer are still set.
            int stage = unrecStage, layer = unrecLayer;
            unrecID = Boxes.GetCurrentList().FirstOrDefault(box => box.Chapter == stage + 100 && box.Layer == layer)?.ID ?? 0;
            return;
        }
    }

    /// <summary>The next box beyond the server's furthest chapter and layer; chapter 1, layer 1 when there is none.</summary>
    public static void GetStageLayer(out int stage, out int layer)
    {
        (stage, layer) = (1, 1);
        var account = Login_Module.Account;
        // Without an account both are 0, so the first box whose chapter number is above 0 is
        // chosen.
        int topChapter = account?.GetMaxStage() ?? 0, topLayer = account?.GetMaxLevel() ?? 0;
        foreach (var box in Boxes.GetCurrentList())
        {
            // Chapter 102 becomes 2. With the furthest point at chapter 2, layer 5, a box at 102,
            // layer 10 qualifies, and so does one at 103, layer 1. The first match ends the
            // search, so the result relies on the order of the list.
            int chapter = box.Chapter % 100;
            // By chapter first, so that a box of a later chapter is not skipped for having a lower layer.
            if (chapter > topChapter || (chapter == topChapter && box.Layer > topLayer))
            {
                if (box.ID >= 1)
                    (stage, layer) = (chapter, box.Layer);
                return;
            }
        }
    }

    protected override void OnCreate()
    {
        Button_Layer.SetDepondNet(true);
        // The field is read at click time, so OnLayerClick may be assigned after this component is
        // created.
        Button_Layer.onClick = () => OnLayerClick?.Invoke();
        // Read once before the delay, as the fixed base of the bobbing: the box moves between this
        // height and 7 above it, 1.4 seconds each way.
        float startY = BoxTran.AnchoredPosition.Y;
        Tweens.After(Rng.Looks.Range(0f, 1f), () =>
        {
            // The box may be destroyed during the random wait of up to a second.
            if (BoxTran.Exists())
                BoxTran.SlideYTo(startY + BobHeight, BobTime).Eased(Ease.InOutSine).Endless(LoopStyle.Yoyo);
        }).TiedTo(this);
    }
}
