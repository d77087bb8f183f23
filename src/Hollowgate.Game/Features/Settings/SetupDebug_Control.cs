/*
 * Binds the sliders to the text preferences that the other half of the class reads. OnRegisterOnce
 * finds the content node, and OnRegisterEvery then places the sliders from the stored values, so
 * the node must be found first. A slider works in shares from 0 to 1: the two setters turn a value
 * into a share and hand Show the function that turns a share back into text.
 */
using System.Globalization;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Game;

/// <summary>
/// The control tuning window: a slider for each of the five tuning values. Moving one stores its value at once and
/// re-sizes the joystick; nothing is written before a slider moves.
/// </summary>
public sealed partial class SetupDebug_Control() : Vqe_Control(NameConst.SettingDebugMediator)
{
    private const string ContentPath = "Scroll View/Viewport/Content";
    private const string LabelPath = "/Slider/Handle Slide Area/Handle/Text";

    public static Transform? ContentParent;

    protected override void OnRegisterOnce()
    {
        if (_MonoView.Transform.Child("Button_Close")?.GetComponent<ButtonEvent>() is { } close)
            close.onClick = () => App_Panel.CloseWindow(PanelType.WindowID_SettingDebug);
        ContentParent = _MonoView.Transform.Child(ContentPath);
    }

    /// <summary>
    /// The key names both the preference and the child of the content node that holds the slider,
    /// so renaming either one breaks the row.
    /// </summary>
    protected override void OnRegisterEvery()
    {
        SetSliderFloat(DoubleClickString, 0.05f, 0.5f, 0.3f);
        SetSliderInt(AbsorbDelayString, 0, 1000, 300);
        SetSliderInt(JoyScaleBGString, 70, 130, 100);
        SetSliderInt(JoyScaleTouchString, 40, 130, 100);
        SetSliderInt(JoyRadiusString, 50, 150, 100);
    }

    protected override void OnHandleNotification(INotification notification) { }

    protected override void OnLanguageChange() { }

    protected override void OnRemoveAfter() { }

    private static void SetSliderInt(string key, int min, int max, int defaultValue)
    {
        // Row gives null when the slider is missing; only this row is then skipped, and the others
        // are still set up.
        if (Row(key) is not var (slider, label))
            return;

        var stored = GetValue(key, defaultValue.ToString(CultureInfo.InvariantCulture));
        var value = int.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out var read) ? read : 0;
        // For 70 to 130, a stored 100 gives the share 30 / 60 = 0.5. Back again, a share of 0.33
        // gives 89.8, which the cast cuts to 89.
        Show(slider, label, stored, (value - min) / (float)(max - min), share =>
            ((int)((share * (max - min)) + min)).ToString(CultureInfo.InvariantCulture), key);
    }

    private static void SetSliderFloat(string key, float min, float max, float defaultValue)
    {
        if (Row(key) is not var (slider, label))
            return;

        var stored = GetValue(key, defaultValue.ToString(CultureInfo.InvariantCulture));
        var value = float.TryParse(stored, NumberStyles.Float, CultureInfo.InvariantCulture, out var read) ? read : 0f;
        Show(slider, label, stored, (value - min) / (max - min), share =>
            Kf.Util.Utils.GetFloat2(min + (share * (max - min))).ToString(CultureInfo.InvariantCulture), key);
    }

    // The handler is set after the position, so that showing the stored value writes nothing.
    private static void Show(Slider slider, Text? label, string stored, float share, Func<float, string> written, string key)
    {
        label?.Value = stored;
        // A handler left from an earlier call must go before the position changes, or it would
        // store the value again.
        slider.ValueChanged = null;
        slider.Value = share;
        // The value is stored before the callback runs, because a listener that reads the tuning
        // properties gets it from the preferences.
        slider.ValueChanged = share =>
        {
            SetValue(key, written(share));
            label?.Value = GetValue(key, "");
            OnValueChange?.Invoke();
        };
    }

    private static (Slider Slider, Text? Label)? Row(string key)
    {
        if (ContentParent.OrNull()?.Find(key + "/Slider")?.GetComponent<Slider>() is not { } slider)
        {
            Diagnostic.Error("SetupDebug_Control: no slider for " + key);
            return null;
        }

        // A missing label gives null, and the slider still works without it.
        return (slider, ContentParent!.Child(key + LabelPath)?.GetComponent<Text>());
    }
}
