using System.Globalization;

namespace Hollowgate.Game.KfFrame.Item;

/// <summary>A row of pictures, one for each character of <see cref="value"/>: numbers drawn in glyph sprites.</summary>
public class ImageText : Component
{
    /// <summary>The sprite at i draws the character at i of <see cref="pattern"/>.</summary>
    public Sprite[] sprites = [];

    /// <summary>Keeps the glyph images and reuses them, rather than making them anew at each change.</summary>
    public bool useCacheImage;

    public string pattern = "";
    public string value = "";

    /// <summary>Off, the rectangle takes the size of its glyphs after each rebuild.</summary>
    public bool fitSelf;

    public SceneObject[] imageGO = [];
    public bool bRefresh = true;

    private readonly List<Image> images = [];

    public void SetValue(string v)
    {
        if (v == value)
            return;

        value = v;
        bRefresh = true;
    }

    public Sprite? GetSpriteWithChar(char c)
    {
        if (sprites is null || string.IsNullOrEmpty(pattern))
            return null;

        int at = pattern.IndexOf(c);
        return at >= 0 && at < sprites.Length ? sprites[at] : null;
    }

    /// <summary>Orders the glyphs by name, for whoever lays out <see cref="pattern"/> to match.</summary>
    public void sortSprites() => Array.Sort(sprites, (a, b) => string.CompareOrdinal(a.Name, b.Name));

    protected override void OnFrame()
    {
        if (!bRefresh)
            return;

        bRefresh = false;
        if (useCacheImage)
        {
            UpdateCached();
            return;
        }

        foreach (SceneObject glyph in imageGO)
            Scene.DestroyNow(glyph);
        imageGO = [];
        Rebuild();
    }

    private void Rebuild()
    {
        if (string.IsNullOrEmpty(value))
            return;

        var made = new SceneObject[value.Length];
        for (int i = 0; i < value.Length; i++)
        {
            SceneObject glyph = i < Transform.ChildCount ? Transform.GetChild(i).SceneObject : new SceneObject("", Transform);
            glyph.Name = value[i].ToString();
            Place(glyph, i);
            var image = glyph.GetOrAddComponent<Image>();
            image.Sprite = GetSpriteWithChar(value[i]);
            image.SetNativeSize();
            made[i] = glyph;
        }

        for (int i = Transform.ChildCount - 1; i >= value.Length; i--)
            Scene.DestroyNow(Transform.GetChild(i).SceneObject);
        imageGO = made;

        if (!fitSelf)
            FitToGlyphs();
    }

    private void UpdateCached()
    {
        int length = value?.Length ?? 0;
        for (int i = length; i < images.Count; i++)
            images[i].SceneObject.SetActive(false);

        for (int i = 0; i < length; i++)
        {
            if (i >= images.Count)
            {
                SceneObject glyph = images.Count == 0
                    ? new SceneObject("", Transform) { Layer = SceneObject.Layer }
                    : Scene.Instantiate(images[0].SceneObject, Transform);
                glyph.Name = (i + 1).ToString(CultureInfo.InvariantCulture);
                Place(glyph, i);
                images.Add(glyph.GetOrAddComponent<Image>());
            }

            images[i].Sprite = GetSpriteWithChar(value![i]);
            images[i].SceneObject.SetActive(true);
            images[i].Transform.SiblingIndex = i;
        }
    }

    private void Place(SceneObject glyph, int index)
    {
        glyph.Transform.SetParent(Transform, keepWorld: false);
        glyph.Transform.SiblingIndex = index;
        if (glyph.Transform is UiRect rect)
            rect.AnchoredPosition = Vector2.Zero;
        glyph.Transform.LocalPosition = glyph.Transform.LocalPosition with { Z = 0 };
        glyph.Transform.LocalRotation = Quaternion.Identity;
        glyph.Transform.LocalScale = Vector3.One;
    }

    /// <summary>The glyphs side by side in the row's spacing and padding, unless a size fitter already sizes the row.</summary>
    private void FitToGlyphs()
    {
        if (GetComponent<SizeFitter>() is { Enabled: true } || GetComponent<HorizontalLayout>() is not { } row
            || Transform is not UiRect rect || Transform.ChildCount == 0)
        {
            return;
        }

        float width = 0;
        foreach (Transform child in Transform.Children)
            width += (child as UiRect)?.Rect.Width ?? 0;
        width += (row.Spacing * (Transform.ChildCount - 1)) + row.Padding.Horizontal;
        float height = ((Transform.GetChild(Transform.ChildCount - 1) as UiRect)?.Rect.Height ?? 0) + row.Padding.Vertical;
        rect.SizeDelta = new Vector2(width, height);
    }
}
