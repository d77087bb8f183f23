using System.Globalization;

namespace Hollowgate.Game.KfFrame.Extensions.GameDebug;

/// <summary>Makes small debug UI elements by code, and turns counts into short texts for the profiler's rows.</summary>
public static class DebugGUI
{
    private static readonly Color ItemGrey = new(0.8f, 0.8f, 0.8f, 0.5f);
    private static readonly Color MarkBlue = new(0, 0, 0.8f, 0.5f);

    /// <summary>The set-up that a component of exactly that type gets when it is made here.</summary>
    public static readonly Dictionary<Type, Action<Component>> defaultSetting = new()
    {
        [typeof(Text)] = component => setupText((Text)component),
        [typeof(Button)] = component => setupButton((Button)component),
    };

    public static T createUI<T>(Transform? parent, string name, Rect rect)
        where T : Component
    {
        var made = new SceneObject(name);
        var trans = made.AddComponent<UiRect>();
        trans.SetParent(parent, keepWorld: false);
        setUIRect(trans, rect);
        var component = made.AddComponent<T>();
        setupComponent(component);
        return component;
    }

    public static T createUI<T>(Transform? parent, string name, float x, float width)
        where T : Component => createUI<T>(parent, name, new Rect(x, 0, width, 25));

    /// <summary>Places the rectangle from its parent's lower-left corner.</summary>
    public static void setUIRect(UiRect trans, Rect rect)
    {
        trans.AnchorMin = trans.AnchorMax = trans.Pivot = Vector2.Zero;
        trans.AnchoredPosition = new Vector2(rect.X, rect.Y);
        trans.SizeDelta = new Vector2(rect.Width, rect.Height);
    }

    public static void setUIFill(UiRect trans)
    {
        trans.AnchorMin = Vector2.Zero;
        trans.AnchorMax = Vector2.One;
        trans.OffsetMin = trans.OffsetMax = Vector2.Zero;
    }

    /// <summary>Only an exact type that has a default is set up; one derived from it is not.</summary>
    public static void setupComponent(Component comp)
    {
        if (defaultSetting.TryGetValue(comp.GetType(), out var setup))
            setup(comp);
    }

    public static void setupText(Text comp)
    {
        comp.Font = BuiltInFonts.Get(BuiltInFonts.Arial);
        comp.Alignment = Alignment.Center;
        comp.Wrap = false;
    }

    public static void setupButton(Button comp)
    {
        var image = comp.SceneObject.AddComponent<Image>();
        image.Color = ItemGrey;
        comp.Face = image;
    }

    public static Button createItemButton(string name)
    {
        var button = createUI<Button>(null, name, 0, 100);
        var text = createUI<Text>(button.Transform, "txt", 0, 0);
        setUIFill(text.UiRect);
        text.Color = Color.Black;
        text.Value = name;
        return button;
    }

    public static Toggle createItemToggle(string name)
    {
        var toggle = createUI<Toggle>(null, name, 0, 100);
        var face = toggle.SceneObject.AddComponent<Image>();
        face.Color = ItemGrey;
        toggle.Face = face;
        var mark = createUI<Image>(toggle.Transform, "mak", 0, 0);
        setUIFill(mark.UiRect);
        mark.Color = MarkBlue;
        toggle.Mark = mark;
        var text = createUI<Text>(toggle.Transform, "txt", 0, 0);
        setUIFill(text.UiRect);
        text.Color = Color.Black;
        text.Value = name;
        return toggle;
    }

    /// <summary>Up to 9999 as it is; then in K of 1024 up to 10239999, and in M of 1048576 beyond, with three decimals.</summary>
    public static string NumberToString(long number) => number switch
    {
        <= 9999 => number.ToString(CultureInfo.InvariantCulture),
        <= 10239999 => ((float)number / 1024).ToString("N3", CultureInfo.InvariantCulture) + "K",
        _ => ((float)number / 1048576).ToString("N3", CultureInfo.InvariantCulture) + "M",
    };
}
