/*
 * Draws one LocalSave.EquipOne record into a cell that can be given another record later.
 * Init(record) stores the record and repaints what depends on its kind, quality and icon. The worn
 * tag, up arrow and red node are separate: UpdateWear, UpdateUpShow and UpdateRedShow read the
 * stored record, so they have to run after Init. The last quality and icon id are remembered, and
 * a repeat of either skips the sprite assignment. A tap leaves through OnClickEvent with the cell
 * itself as the argument.
 */
namespace Hollowgate.Game;

/// <summary>
/// A small cell of one record of the local equipment model: a piece with its level or a material with its count, in its
/// quality frame, with the worn tag, the up arrow and the red node.
/// </summary>
public sealed class EquipOneCtrl : Component
{
    /// <summary>The template of a cell of the local equipment model.</summary>
    public const string TemplatePath = "UIPanel/GameEquip/equip_cell";

    public SceneObject?[] typeparent = new SceneObject?[2];
    public Text? Text_Count, Text_Level;
    public SceneObject? levelparent;
    public ButtonEvent? mButton;
    public Text? mButtonText;
    public Image? Image_BG, Image_Icon, Image_Type;
    public Text? Text_ID;
    public CanvasGroup? mCanvasGroup;
    public RedNode_Panel? mRedCtrl;
    public Transform? wearparent, upparent;

    public LocalSave.EquipOne? equipdata;
    public Action<EquipOneCtrl>? OnClickEvent;

    /// <summary>
    /// Starts at -1 so that the first real quality, 0 included, differs and gets drawn; iconid
    /// starts at -1 for the same reason.
    /// </summary>
    private int bgquality = -1;
    private int iconid = -1;
    private bool bInit;
    private EquipWearCtrl? mWearCtrl;

    public int DrawnQuality => bgquality;

    public int DrawnIcon => iconid;

    public void OnInit()
    {
        if (bInit)
            return;

        bInit = true;
        mButton?.onClick = OnClickButton;
    }

    public void Init(LocalSave.EquipOne record)
    {
        equipdata = record;
        Init();
    }

    public void Init()
    {
        OnInit();
        // A reused cell may still show the other kind, so both objects go off before the switch
        // turns on index 0 for a piece or 1 for a material.
        miss_all_type();
        SetBGShow(true);
        if (equipdata is not { } record)
            return;

        if (Image_Type is not null)
        {
            Image_Type.Sprite = record.TypeIcon;
            Image_Type.Enabled = Image_Type.Sprite is not null;
        }

        switch ((EquipType)record.PropType)
        {
            case EquipType.eMaterial:
                type_show(1, true);
                ShowLevel(false);
                SetCountShow(true);
                Text_Count?.Value = Utils.FormatString("x{0}", record.Count);
                break;
            case EquipType.eEquip:
                ShowLevel(true);
                SetCountShow(false);
                type_show(0, true);
                Text_Level?.Value = Utils.FormatString("Lv.{0}", record.Level);
                break;
            default:
                // An unknown type is only logged: both kind objects stay off, count and level keep
                // their earlier visibility, and the steps after the switch still run.
                Diagnostic.Error("EquipOneCtrl: Init Equip[{0}]  PropType[{1}] is not achieve! ", record.EquipID, (EquipType)record.PropType);
                break;
        }

        SetButtonEnable(true);
        SetBGQuality(record.Quality);
        set_icon(record.data?.EquipIcon ?? 0);
        Text_ID?.Value = Utils.FormatString("ID: {0}", record.RowID);
        // Removes the node drawn for the previous record; UpdateRedShow must follow if this record
        // is to show one.
        mRedCtrl?.DestroyChild();
    }

    public void SetCountShow(bool value) => Text_Count?.SceneObject.SetActive(value);

    public void ShowLevel(bool value) => levelparent?.SetActive(value);

    public void SetBGShow(bool value) => Image_BG?.SceneObject.SetActive(value);

    public void type_show(int index, bool value)
    {
        if (index >= 0 && index < typeparent.Length)
            typeparent[index]?.SetActive(value);
    }

    public void miss_all_type()
    {
        for (var i = 0; i < typeparent.Length; i++)
            type_show(i, false);
    }

    public void SetButtonEnable(bool value)
    {
        mButton?.SetEnable(value);
        mButtonText?.SceneObject.SetActive(value);
    }

    public void SetBGQuality(int quality)
    {
        if (quality == bgquality)
            return;

        bgquality = quality;
        Image_BG?.Sprite = SpriteManager.GetCharUI(Utils.FormatString("CharUI_Quality{0}", quality));
    }

    /// <summary>
    /// The id is only the key that detects a change; the sprite itself comes from equipdata, which
    /// must therefore be set first.
    /// </summary>
    public void set_icon(int id)
    {
        if (id == iconid)
            return;

        iconid = id;
        Image_Icon?.Sprite = equipdata?.Icon;
    }

    public void UpdateWear()
    {
        wearparent?.SceneObject.SetActive(false);
        if (equipdata is not { IsWear: true } || wearparent is null)
            return;

        wearparent.SceneObject.SetActive(true);
        mWearCtrl ??= CreatorResourceUI.Instance.Get<EquipWearCtrl>(EquipWearCtrl.TemplatePath, wearparent);
    }

    public void UpdateUpShow() => SetUpShow(equipdata is { IsWear: true, CanLevelUp: true });

    public void SetUpShow(bool value)
    {
        if (upparent is null)
            return;

        upparent.SceneObject.SetActive(value);
        // The child count is the guard against duplicates: repeated true calls create one arrow,
        // and false destroys it.
        if (value && upparent.ChildCount == 0)
            CreatorResourceUI.Instance.GetEquipOne_UP(upparent);
        else if (!value && upparent.ChildCount > 0)
            GameCommonFuns.DestroyChildren(upparent);
    }

    public void UpdateRedShow()
    {
        if (equipdata is not { } record || mRedCtrl is null)
            return;

        var piece = record.PropType == (int)EquipType.eEquip;
        // A material, or a worn piece, that is not new gets a value of 0 and no node. Otherwise an
        // unworn piece shows eRedWear whether new or not, while a new material or a new worn piece
        // shows eRedNew.
        if ((!piece || record.IsWear) && !record.bNew)
        {
            mRedCtrl.SetType(RedNodesType.eRedCount);
            mRedCtrl.Value = 0;
            mRedCtrl.DestroyChild();
            return;
        }

        mRedCtrl.SetType(piece && !record.IsWear ? RedNodesType.eRedWear : RedNodesType.eRedNew);
        mRedCtrl.Value = 1;
        // Reached on each call that shows a node, not only for new records; a record without a
        // UniqueID is skipped.
        if (record.UniqueID is { } uid)
            LocalSave.Instance.mEquip.SetNew(uid);
    }

    public void SetRedNodeType()
    {
        mRedCtrl?.SetType(RedNodesType.eWarning);
        mRedCtrl?.Value = 1;
    }

    public void OnClickButton() => OnClickEvent?.Invoke(this);

    public CanvasGroup? GetCanvasGroup() => mCanvasGroup;

    public void ShowAniEnable(bool value) { }
}
