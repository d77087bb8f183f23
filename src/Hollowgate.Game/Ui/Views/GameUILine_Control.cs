/*
 * Forwards each text and style setter to an inner GameUILineOne_Control, which is created under
 * this object on first use when the layout gives none. SetY moves this holder itself, not the
 * inner line. The inner line takes the holder's size once both exist.
 */
namespace Hollowgate.Game;

/// <summary>Holds a title line of its own size, made from the common template when the layout gives none.</summary>
public class GameUILine_Control : Component
{
    public GameUILineOne_Control? _one;

    private UiRect? rectTransform;

    public GameUILineOne_Control mOne
    {
        get
        {
            if (_one is null)
            {
                _one = CreatorResourceUI.Instance.GetUILineOne(Transform)
                    ?? throw new InvalidOperationException("The title line's template is missing.");
                FitOne();
            }

            return _one;
        }
    }

    public void SetText(string value) => mOne.SetText(value);

    public void SetFontSize(int size) => mOne.SetFontSize(size);

    public void SetInterval(float value) => mOne.SetInterval(value);

    public void SetOutInterval(float value) => mOne.SetOutInterval(value);

    public void SetColor(Color colour) => mOne.SetColor(colour);

    public void SetY(float y) => rectTransform?.AnchoredPosition = new Vector2(0, y);

    protected override void OnCreate()
    {
        rectTransform = Transform as UiRect;
        if (_one is not null)
            FitOne();
    }

    /// <summary>
    /// Both callers are needed: a getter call before OnCreate finds rectTransform null and skips,
    /// and OnCreate then does the fitting.
    /// </summary>
    private void FitOne()
    {
        if (rectTransform is not null && _one?.Transform is UiRect one)
            one.SizeDelta = rectTransform.Rect.Size;
    }
}
