/*
 * Finds its three looks by path each time it is enabled, then hides them all. The Show methods go
 * through ShowOnly, so they have an effect only after OnEnable has run, and a look must be chosen
 * again after each re-enabling.
 */
using System.Globalization;

namespace Hollowgate.Game;

/// <summary>A badge with three looks, of which one shows at a time: New, a hint dot, or a number.</summary>
public sealed class RedPointCtrl : Component
{
    private const int TextNew = 1700087;

    private SceneObject? RedPoint_New;
    private SceneObject? RedPoint_Hint;
    private SceneObject? RedPoint_Num;
    private Text? Text_New;
    private Text? Text_Num;

    public void HideAll()
    {
        RedPoint_New?.SetActive(false);
        RedPoint_Hint?.SetActive(false);
        RedPoint_Num?.SetActive(false);
    }

    public void ShowRedPointNew() => ShowOnly(RedPoint_New);

    public void ShowRedPointHint() => ShowOnly(RedPoint_Hint);

    public void ShowRedPointNum(int num)
    {
        // The number is written as it is, so 0 shows "0" and does not hide the badge.
        ShowOnly(RedPoint_Num);
        Text_Num?.Value = num.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnEnable()
    {
        RedPoint_New = Transform.Child("New/New")?.SceneObject;
        RedPoint_Hint = Transform.Child("New/Hint")?.SceneObject;
        RedPoint_Num = Transform.Child("New/Num")?.SceneObject;
        Text_New = RedPoint_New?.Transform.Child("Text")?.SceneObject.GetComponent<Text>();
        Text_Num = RedPoint_Num?.Transform.Child("Text")?.SceneObject.GetComponent<Text>();
        // With no table text the label keeps what the template gave it.
        if (DataTableMgr.Instance.GetCommonTextById(TextNew) is { Length: > 0 } text)
            Text_New?.Value = text;

        HideAll();
    }

    private void ShowOnly(SceneObject? look)
    {
        // Hiding everything first keeps two looks from showing together; a look that was not found
        // leaves none showing.
        HideAll();
        look?.SetActive(true);
    }
}
