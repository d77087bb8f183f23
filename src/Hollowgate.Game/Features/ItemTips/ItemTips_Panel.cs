using System.Text;

namespace Hollowgate.Game;

/// <summary>
/// A small bubble with the name and description of a skill, an item or an equipment piece, just above its target, with
/// an arrow pointing at it. A touch on its background parks it out of sight; a new request brings it back in place.
/// The touch that asked for it does not count: a hit test later in the frame of its release would else put it away at
/// once.
/// </summary>
public sealed class ItemTips_Panel : MediatorCtrlBase
{
    public static readonly Vector3 POS_UNVISIBLE = new(5000, 5000, 5000);
    public const int ONE_LINE_MAX_NUM = 15;
    private const float DesignWidth = 720f, DesignHeight = 1280f;
    private const float Padding = 60f;

    /// <summary>The room that a tall bubble keeps from the screen's top.</summary>
    private const float TopRoom = 8f;

    public Text? mTxtName;
    public Text? mTxtDesc;
    public UiRect? mItemBg;
    public Transform? mBg;
    public Transform? mTransArrow;

    private ItemTips_Module.Transfer? mData;
    private int mSkillID;
    private Transform? mTarget;
    private Cfg_Skill? mSkillBean;
    private Cfg_Item? mItemBean;
    private Cfg_Equip? mEquipBean;
    private Vector3 mPosTarget;
    private float mOffset;
    private MaskFiltersUI? mMaskFilter;
    private float mStandardFac;
    private float mCurFac;

    /// <summary>The bubble's height as the template gives it, for a short description.</summary>
    private float mLeastHeight;

    // Set while the touch that opened the tip, in the frame given, may still be the one on the screen.
    private bool mOpeningTouch;
    private int mOpenedFrame;

    public Vector3 PosTarget => mPosTarget;

    private Transform? ViewRoot => Transform.Parent;

    protected override void OnInit()
    {
        mData = ItemTips_Module.GetProxy()?.Data as ItemTips_Module.Transfer;
        InitScreenCfg();
        mLeastHeight = mItemBg?.SizeDelta.Y ?? 0f;
        mMaskFilter = mBg?.SceneObject.GetComponent<MaskFiltersUI>();
        mMaskFilter?.CallBack += _ => OnTouchOutside();
    }

    private void InitScreenCfg()
    {
        mStandardFac = DesignWidth / DesignHeight;
        mCurFac = Screen.Size.X / Screen.Size.Y;
    }

    protected override void OnOpen()
    {
        if (mData == null)
            return;

        (mSkillID, mTarget, mOffset) = (mData.mSkillID, mData.mTarget, mData.offset);
        (mOpeningTouch, mOpenedFrame) = (Input.TouchCount > 0, Clock.Frame);
        RefreshUI();
    }

    /// <summary>A touch on the background: a fresh one parks the tip; the one that opened it is let through.</summary>
    private void OnTouchOutside()
    {
        if (mOpeningTouch && (Clock.Frame == mOpenedFrame || !Input.PointerPressed))
            return;

        mOpeningTouch = false;
        ViewRoot?.LocalPosition = POS_UNVISIBLE;
    }

    public override void OnHandleNotification(INotification notification)
    {
        base.OnHandleNotification(notification);
        if (notification.Name != ItemTips_Control.ReOpenUI)
            return;

        ViewRoot?.LocalPosition = Vector3.Zero;
        OnOpen();
    }

    public override void OnLanguageChange() { }

    protected override void OnClose() { }

    private void RefreshUI()
    {
        string name, desc;
        var tables = Cfg_Local_MgrManager.Instance;
        switch (mData!.mType)
        {
            case ItemTipType.Equip:
                mEquipBean = tables.Equip_equip.GetBeanById(mSkillID);
                if (mEquipBean == null)
                {
                    Diagnostic.Error("[ItemTipUICtrl] RefreshUI mEquipBean == null, equipID = " + mSkillID);
                    return;
                }

                (name, desc) = (mEquipBean.Name, mEquipBean.Desc);
                break;
            case ItemTipType.Item:
                mItemBean = tables.Item_item.GetBeanById(mSkillID);
                if (mItemBean == null)
                {
                    Diagnostic.Error("[ItemTipUICtrl] RefreshUI mItemBean == null, skillID = " + mSkillID);
                    return;
                }

                (name, desc) = (mItemBean.Name, mItemBean.Dec);
                break;
            case ItemTipType.Skill:
                mSkillBean = tables.Skill_skill.GetBeanById(mSkillID);
                if (mSkillBean == null)
                {
                    Diagnostic.Error("[ItemTipUICtrl] RefreshUI mSkillBean == null, skillID = " + mSkillID);
                    return;
                }

                (name, desc) = (mSkillBean.SkillName, mSkillBean.SkillDesc);
                break;
            default:
                AdjustPos();
                return;
        }

        mTxtName?.Value = name;
        mTxtDesc?.Value = DescriptionLines(desc);
        AdjustPos();
    }

    /// <summary>
    /// The description in lines of at most <see cref="ONE_LINE_MAX_NUM"/> characters. A text of words keeps its words whole,
    /// cutting only a word longer than a line; a text without blanks is cut every so many characters.
    /// </summary>
    public static string DescriptionLines(string desc)
    {
        if (!desc.Contains(' '))
            return CommonFunction.SplitStrToLines(desc, ONE_LINE_MAX_NUM).ToString();

        var lines = new List<string>();
        var line = new StringBuilder();
        foreach (var word in desc.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > ONE_LINE_MAX_NUM)
            {
                lines.Add(line.ToString());
                line.Clear();
            }

            if (line.Length > 0)
                line.Append(' ');

            line.Append(word);
            while (line.Length > ONE_LINE_MAX_NUM)
            {
                lines.Add(line.ToString(0, ONE_LINE_MAX_NUM));
                line.Remove(0, ONE_LINE_MAX_NUM);
            }
        }

        if (line.Length > 0 || lines.Count == 0)
            lines.Add(line.ToString());

        return string.Join('\n', lines);
    }

    /// <summary>Keeps the bubble whole on screen; the arrow slides by what the bubble was pushed, to keep pointing.</summary>
    private void AdjustPos()
    {
        if (mItemBg?.Parent is not { } parent || mTarget == null)
            return;

        var width = mCurFac > mStandardFac && Transform is UiRect own ? own.Rect.Width : DesignWidth;
        var half = (Math.Max(mTxtName?.PreferredWidth ?? 0f, mTxtDesc?.PreferredWidth ?? 0f) + Padding) * 0.5f;
        var p = parent.InverseTransformPoint(mTarget.Position);
        p.Y += (mTarget as UiRect)?.Rect.Height ?? 0f;
        p.Y += mOffset;
        var (arrowX, bubbleX) = Place(p.X, half, width);
        if (mTransArrow != null)
            mTransArrow.LocalPosition = mTransArrow.LocalPosition with { X = arrowX };
        mPosTarget = new Vector3(bubbleX, p.Y, p.Z);
        // The bubble is as wide as the room that it was given, so that pushing it in keeps all of it on screen, and as
        // tall as its description's lines at that width, under the name, as far as the screen's top leaves room: a
        // description that needs more shrinks to fit.
        mItemBg.SizeDelta = mItemBg.SizeDelta with { X = half * 2f };
        if (mTxtDesc != null)
        {
            var lacking = mTxtDesc.PreferredHeight - mTxtDesc.UiRect.Rect.Height;
            var top = (Transform is UiRect view ? view.Rect.Height : DesignHeight) - TopRoom;
            var height = Math.Min(mItemBg.SizeDelta.Y + lacking, top - p.Y);
            mItemBg.SizeDelta = mItemBg.SizeDelta with { Y = Math.Max(mLeastHeight, height) };
        }
        mItemBg.LocalPosition = mPosTarget;
    }

    /// <summary>The arrow's and the bubble's x for a target at <paramref name="x"/>, in a width running from 0.</summary>
    public static (float Arrow, float Bubble) Place(float x, float half, float width)
    {
        if (x - half < 0)
            return (x - half, half);

        return x + half - width > 0 ? (x + half - width, width - half) : (0f, x);
    }
}
