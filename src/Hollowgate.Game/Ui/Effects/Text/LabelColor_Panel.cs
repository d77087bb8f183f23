namespace Hollowgate.Game;

/// <summary>
/// The stacked title look made of three texts, for titles too long for one mesh: a gradient top with an outline, an
/// outlined middle a tenth of the font size lower, and a grey shadow a fifth lower.
/// </summary>
public class LabelColor_Panel : Component
{
    public string mText = "";
    public int mFontSize = -1;
    public Color topColor1 = new(242 / 255f, 252 / 255f, 227 / 255f);
    public Color topColor2 = new(163 / 255f, 225 / 255f, 103 / 255f);
    public Color topoutlineColor = Color.Black;

    /// <summary>Kept for the templates; the middle text takes its colour from the template.</summary>
    public Color middleColor = new(86 / 255f, 115 / 255f, 59 / 255f);

    public Color middleoutlineColor = Color.Black;
    public Color shadowColor = new(111 / 255f, 111 / 255f, 111 / 255f);

    private Text? _text_top;
    private Text? _text_middle;
    private Text? _text_shadow;

    public string text
    {
        get => mText;
        set
        {
            mText = value;
            foreach (var label in Texts())
                label?.Value = value;
        }
    }

    public int FontSize
    {
        get => mFontSize >= 0 ? mFontSize : mFontSize = TextTop?.FontSize ?? -1;
        set
        {
            mFontSize = value;
            foreach (var label in Texts())
                label?.FontSize = value;

            TextMiddle?.Transform.LocalPosition = new Vector3(0, -value / 10f, 0);
            TextShadow?.Transform.LocalPosition = new Vector3(0, -value / 5f, 0);
        }
    }

    private Text? TextTop => _text_top ??= Child("Text_Top");

    private Text? TextMiddle => _text_middle ??= Child("Text_Middle");

    private Text? TextShadow => _text_shadow ??= Child("Text_Shadow");

    protected override void OnCreate()
    {
        if (TextTop?.GetComponent<Kf.UI.KfTextColor>() is { } gradient)
            (gradient.topColor, gradient.bottomColor) = (topColor1, topColor2);

        TextTop?.GetComponent<Outline>()?.EffectColor = topoutlineColor;
        TextMiddle?.GetComponent<Outline>()?.EffectColor = middleoutlineColor;
        TextShadow?.Color = shadowColor;
    }

    private Text?[] Texts() => [TextTop, TextMiddle, TextShadow];

    private Text? Child(string name) => Transform.Child(name)?.GetComponent<Text>();
}
