namespace Hollowgate.Game;

/// <summary>A title line: a text centred between two rules that fill the rest of the width of its parent rectangle.</summary>
public class GameUILineOne_Control : Component
{
    public UiRect? mParent;
    public Text? text;
    public UiRect? Image_Left;
    public UiRect? Image_Right;

    /// <summary>The gap between the text and each rule.</summary>
    public float interval = 15;

    /// <summary>The gap between each rule and the outer edge.</summary>
    public float outinterval;

    private UiRect? rectTransform;
    private string mValue = "";

    public void SetText(string value)
    {
        mValue = value;
        text?.Value = value;
        RefreshUI();
    }

    public void SetFontSize(int size)
    {
        text?.FontSize = size;
        RefreshUI();
    }

    public void SetInterval(float value)
    {
        interval = value;
        SetText(mValue);
    }

    public void SetOutInterval(float value)
    {
        outinterval = value;
        SetText(mValue);
    }

    public void SetColor(Color colour) => text?.Color = colour;

    public void SetY(float y) => rectTransform?.AnchoredPosition = new Vector2(0, y);

    protected override void OnCreate()
    {
        rectTransform = Transform as UiRect;
        mValue = text?.Value ?? "";
    }

    protected override void OnFirstFrame() => RefreshUI();

    /// <summary>A text wider than the line leaves the rules a negative width.</summary>
    private void RefreshUI()
    {
        if (mParent is null || text is null || Image_Left is null || Image_Right is null)
            return;

        float a = mParent.Rect.Width, w = text.PreferredWidth;
        float rule = (a - w - 2 * interval - 2 * outinterval) * 0.5f;
        Image_Left.SetSize(Axis.Horizontal, rule);
        Image_Right.SetSize(Axis.Horizontal, rule);
        Image_Left.AnchoredPosition = new Vector2(-a * 0.5f + rule * 0.5f + outinterval, 0);
        Image_Right.AnchoredPosition = new Vector2(w * 0.5f + rule * 0.5f + interval, 0);
    }
}
