using System.Text;

namespace Hollowgate.Game;

/// <summary>
/// The name and description of a tapped reward, with an arrow at the cell, kept inside the screen's edges. A touch anywhere
/// else closes it.
/// </summary>
public sealed class DescriptionPop_Panel : Component
{
    public UiRect? mDesc;
    public SceneObject? mHide;
    public MaskFiltersUI? mMaskFilter;
    public Text? mTitle;
    public Text? mText;
    public UiRect? mArrow;
    public ClipPlayer? mAnim;

    /// <summary>How far above the given point the pop-up stands.</summary>
    public float mOffsetY;

    public float mEdgeX = 10;
    public int mMaxChar = 15;

    private Camera? mUICamera;
    private float mRightX;

    public float RightX => mRightX;

    /// <param name="showAnim">Kept for callers; the pop-up always appears at once.</param>
    public void Show(string title, string text, float x, float y, bool showAnim)
    {
        if (mDesc is null || mHide is null || mUICamera is null)
            return;

        mDesc.SceneObject.SetActive(true);
        mHide.SetActive(true);
        mTitle?.Value = title;
        mText?.Value = BreakLines(text, mMaxChar);
        Layout.RebuildNow(mDesc);

        float half = mDesc.Rect.Width / 2;
        float placed = x - half < 0 ? half + mEdgeX : x + half > mRightX ? mRightX - half - mEdgeX : x;
        mDesc.Position = new Vector3(placed, y + mOffsetY, mDesc.Position.Z);
        mArrow?.Position = mArrow.Position with { X = x };
    }

    public void Hide()
    {
        mHide?.SetActive(false);
        mDesc?.SceneObject.SetActive(false);
    }

    public Vector3 ScreenToWorld(float x, float y, float z) => mUICamera?.ScreenToWorld(new Vector3(x, y, z)) ?? new Vector3(x, y, z);

    public Vector3 WorldToScreen(float x, float y, float z) => mUICamera?.WorldToScreen(new Vector3(x, y, z)) ?? new Vector3(x, y, z);

    /// <summary>
    /// Lines of at most <paramref name="perLine"/> characters, as the pop-up has no room for more. A line ends at its last
    /// space where it has one, so that words written with spaces stay whole; a longer run of letters is cut.
    /// </summary>
    public static string BreakLines(string text, int perLine)
    {
        if (perLine <= 0 || text.Length <= perLine)
            return text;

        var lines = new StringBuilder(text.Length + (text.Length / perLine));
        int start = 0;
        while (text.Length - start > perLine)
        {
            int space = text.LastIndexOf(' ', start + perLine, perLine + 1);
            if (space > start)
            {
                lines.Append(text, start, space - start).Append('\n');
                start = space + 1;
            }
            else
            {
                lines.Append(text, start, perLine).Append('\n');
                start += perLine;
            }
        }

        return lines.Append(text, start, text.Length - start).ToString();
    }

    protected override void OnCreate()
    {
        mMaskFilter ??= mHide?.GetComponent<MaskFiltersUI>();
        mMaskFilter?.CallBack = _ => Hide();
        // A tool's or a test's scene may have no window layers and so no interface camera.
        mUICamera = CommonGameObj.HasWindowLayers ? CommonGameObj.m_UICamera.OrNull() : null;
        mRightX = mUICamera is null ? 0 : mUICamera.ScreenToWorld(new Vector3(Screen.Width, 0, 0)).X;
    }
}
