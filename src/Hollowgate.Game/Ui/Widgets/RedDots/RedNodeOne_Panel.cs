/*
 * Draws a single badge in the look that SetType chooses, which sets the sprites, the enabled parts
 * and the movement together. Value and SetText then fill the label, but only while the look is a
 * count, so the type has to be set before the number. RedNode_Panel creates the badge and passes
 * both calls on to it.
 */
using System.Globalization;

namespace Hollowgate.Game;

/// <summary>One badge: a dot in red or green, with a count, an icon or the word New. Red badges bob.</summary>
public sealed class RedNodeOne_Panel : Component
{
    private const int TextNew = 1700087;
    private const string RedDot = "UICommon_RedNode", GreenDot = "UICommon_GreenNode";

    public UiRect? child;
    public Text? text_count;
    public Image? image;
    public Image? image_icon;
    public StateMachinePlayer? ani;

    private RedNodesType mType = RedNodesType.eInvalid;

    public int count { get; private set; }

    public RedNodesType Type => mType;

    /// <summary>Only the count looks write it.</summary>
    public int Value
    {
        // The number is stored under every look, while the label changes only under a count look.
        // 12 is written as "12"; 0 or less leaves the label blank.
        set
        {
            count = value;
            SetText(value < 1 ? "" : value.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// Keeps a number from overwriting the word that SetType writes for eRedNew.
    /// </summary>
    internal bool CanSetText => mType is RedNodesType.eRedCount or RedNodesType.eGreenCount;

    public void SetText(string value)
    {
        if (CanSetText)
            text_count?.Value = value;
    }

    /// <summary>The same look again changes nothing, even what was changed by hand since.</summary>
    public void SetType(RedNodesType type)
    {
        if (type == mType)
            return;

        mType = type;
        (bool icon, bool text, bool moves, string dot, string? iconSprite) = type switch
        {
            RedNodesType.eRedCount => (false, true, true, RedDot, null),
            RedNodesType.eRedEmpty => (false, false, true, RedDot, null),
            RedNodesType.eRedWear => (true, false, true, RedDot, "UICommon_RedNode_Wear"),
            RedNodesType.eRedNew => (false, true, true, RedDot, null),
            RedNodesType.eRedUp => (true, false, true, RedDot, "UICommon_RedNode_Up"),
            RedNodesType.eGreenCount => (false, true, false, GreenDot, null),
            RedNodesType.eGreenEmpty => (false, false, false, GreenDot, null),
            RedNodesType.eGreenUp => (true, false, false, GreenDot, "UICommon_RedNode_Up"),
            RedNodesType.eWarning => (true, false, true, RedDot, "UICommon_RedNode_Combine"),
            _ => (false, false, false, "", null),
        };
        // Only the fallback case has an empty dot name. Such a type is recorded in mType, but the
        // images, label and movement stay as they were.
        if (dot.Length == 0)
            return;

        image?.Enabled = true;
        image_icon?.Enabled = icon;
        text_count?.Enabled = text;
        SetAniEnable(moves);
        image?.Sprite = SpriteManager.GetUICommon(dot);
        // Icon looks take a sprite and eRedNew takes its word. A count look writes no text here;
        // its label waits for Value or SetText.
        if (iconSprite != null)
            image_icon?.Sprite = SpriteManager.GetUICommon(iconSprite);
        else if (type == RedNodesType.eRedNew)
            text_count?.Value = DataTableMgr.Instance.GetCommonTextById(TextNew);
    }

    internal void SetAniEnable(bool value)
    {
        // Movement can stop partway through a bob, so the child is put back at its anchor.
        ani?.Enabled = value;
        if (!value)
            child?.AnchoredPosition = Vector2.Zero;
    }
}
