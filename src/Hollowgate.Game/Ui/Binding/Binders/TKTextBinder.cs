namespace Hollowgate.Game.FramePlugins;

/// <summary>
/// Shows a value of the model it finds itself in a text, and may bind the text's colour and font. It subscribes only
/// when a model is assigned to it, not when it is made.
/// </summary>
public class TKTextBinder : TKModelBinder
{
    protected Text? Label;

    protected Font _RawFont;

    public BindingInfo LabelBinding = new("Label");

    public BindingInfo ColorBinding = new("Color");

    public BindingInfo FontBinding = new("Font") { Filters = BindingFilter.Properties };

    public string FormatString = "";

    protected bool IsInit;

    /// <summary>Only the colour and font slots that the template binds get an action.</summary>
    public override void Init()
    {
        if (!IsInit)
        {
            IsInit = true;
            TextBinding.Prepare(this, UpdateLabel, UpdateColor, UpdateFont, extrasOnlyWhenBound: true,
                (LabelBinding, ColorBinding, FontBinding), out Label, out _RawFont);
        }
    }

    protected override void RegisterBindingInfos()
    {
        bindingLst.Clear();
        bindingLst.AddRange(LabelBinding, ColorBinding, FontBinding);
        _infoCache = [.. bindingLst];
    }

    protected override void OnCreate() => Init();

    private void UpdateLabel(object? value) => TextBinding.ShowLabel(Label, FormatString, value);

    private void UpdateColor(object? value) => TextBinding.ShowColor(Label, value);

    private void UpdateFont(object? value) => TextBinding.ShowFont(Label, _RawFont, value);
}
