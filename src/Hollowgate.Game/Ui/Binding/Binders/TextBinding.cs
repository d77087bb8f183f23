using System.Globalization;

namespace Hollowgate.Game.FramePlugins;

/// <summary>What the two text binders do with a value: show it in the label, through the format if there is one.</summary>
internal static class TextBinding
{
    /// <summary>
    /// Finds the label and gives the slots their actions; false, and inert slots, without a label. The first text on the
    /// object or its active descendants wins; on an inactive object, the object's own.
    /// </summary>
    public static bool Prepare(
        Component binder, Action<object?> label, Action<object?> color, Action<object?> font, bool extrasOnlyWhenBound,
        (BindingSlot Label, BindingSlot Color, BindingSlot Font) slots, out Text? found, out Font rawFont)
    {
        found = binder.GetComponentInChildren<Text>() ?? binder.GetComponent<Text>();
        rawFont = found?.Font ?? default;
        if (found is null)
        {
            Log.Info("Text Not Found");
            return false;
        }

        (slots.Label.Action, slots.Label.Filters) = (label, BindingFilter.Properties);
        if (!extrasOnlyWhenBound || !string.IsNullOrEmpty(slots.Color.MemberName))
            (slots.Color.Action, slots.Color.Filters, slots.Color.FilterTypes) = (color, BindingFilter.Properties, [typeof(Color)]);

        if (!extrasOnlyWhenBound || !string.IsNullOrEmpty(slots.Font.MemberName))
            (slots.Font.Action, slots.Font.Filters, slots.Font.FilterTypes) = (font, BindingFilter.Properties, [typeof(Font)]);

        return true;
    }

    public static void ShowLabel(Text? label, string format, object? value)
    {
        if (!label.Exists())
            return;

        label.Value = string.IsNullOrEmpty(format)
            ? Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""
            : string.Format(CultureInfo.InvariantCulture, format, value);
    }

    public static void ShowColor(Text? label, object? value)
    {
        if (label.Exists())
            label.Color = (Color)value!;
    }

    /// <summary>Anything but a font gives the label back the font it had when the binder was prepared.</summary>
    public static void ShowFont(Text? label, Font rawFont, object? value)
    {
        if (label.Exists())
            label.Font = value is Font font ? font : rawFont;
    }
}
