/*
 * Connects three binding slots to one text: Init finds the label through TextBinding.Prepare, and
 * the Update methods then pass each new value to TextBinding with that label.
 */
namespace Hollowgate.Game.FramePlugins;

/// <summary>Shows a bound value in a text, and may bind its colour and font; its context drives it.</summary>
public class TextBinder : BindingBase
{
    protected Text? Label;

    /// <summary>
    /// The label's font at Init, restored when a bound value is not a font.
    /// </summary>
    protected Font _RawFont;

    public BindingInfo LabelBinding = new("Label");

    public BindingInfo ColorBinding = new("Color");

    public BindingInfo FontBinding = new("Font") { Filters = BindingFilter.Properties };

    public string FormatString = "";

    protected bool IsInit;

    public override void Init()
    {
        // Set before the search, so a binder that found no text does not search again.
        if (!IsInit)
        {
            IsInit = true;
            TextBinding.Prepare(this, UpdateLabel, UpdateColor, UpdateFont, extrasOnlyWhenBound: false,
                (LabelBinding, ColorBinding, FontBinding), out Label, out _RawFont);
        }
    }

    private void UpdateLabel(object? value) => TextBinding.ShowLabel(Label, FormatString, value);

    private void UpdateColor(object? value) => TextBinding.ShowColor(Label, value);

    private void UpdateFont(object? value) => TextBinding.ShowFont(Label, _RawFont, value);
}
