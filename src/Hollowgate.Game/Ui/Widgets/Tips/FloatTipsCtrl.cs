namespace Hollowgate.Game;

/// <summary>
/// One float tip: it appears, stays <see cref="tipTime"/> seconds of game time and fades; the end of the fade calls
/// <see cref="OnMiss"/>. It stands above the middle of the screen, or, where a window's title ribbon or the window's
/// cells of items and skills lie there, at the nearest height that leaves them clear.
/// </summary>
public sealed class FloatTipsCtrl : Component
{
    public const string ClipShow = "TipsOne", ClipMiss = "TipsOne_Miss";

    private const int TipSound = 1000007;

    public float tipTime = 2f;

    private Text? text1;
    private Text? text2;
    private ClipPlayer? ani;
    private float time;
    private const float OneLineHeight = 92f; // the title's 56 and its 18 above and below
    private float twoLineHeight;
    private bool bPlayMiss;

    // The panel's place in the template, and how far the fading clip carries it up from there.
    private const float HomeY = 200f, FadeRise = 70f;
    // Kept clear as well: the currency bar along the top and the tab bar along the bottom of the screen.
    private const float TopKept = 100f, BottomKept = 150f, Gap = 12f;
    private UiRect? panel;

    public string? tipValue1 { get; private set; }

    public string? tipValue2 { get; private set; }

    /// <summary>Called once, when the tip begins to fade.</summary>
    public Action? TipCallback { get; set; }

    /// <summary>Fade on the next frame, whatever the time.</summary>
    public bool ForceEndOnce { get; set; }

    public bool IsFading => bPlayMiss;

    public void Init(string? value1, string? value2)
    {
        tipValue1 = value1;
        tipValue2 = value2;
        text1?.Value = value1 ?? "";
        text2?.Value = value2 ?? "";
        FitLines(string.IsNullOrEmpty(value2));
        time = 0f;
        bPlayMiss = false;
        ani?.Play(ClipShow);
        if (SoundManager.Current.Exists())
            SoundManager.Current.PlayUI(TipSound);

        ForceEndOnce = false;
        KeepClearOfTitles();
    }

    // A tip without a second line is a strip as high as its title's margins, not a tall box with a hole in it.
    private void FitLines(bool titleOnly)
    {
        if (text2 is null || text2.Transform.Parent is not UiRect panel)
            return;

        text2.SceneObject.SetActive(!titleOnly);
        panel.SetSize(Axis.Vertical, titleOnly ? OneLineHeight : twoLineHeight);
    }

    /// <summary>Back to the pool at once; the next tip in the queue may come on.</summary>
    public void Destroy()
    {
        ForceEndOnce = false;
        FloatTipsManager.Instance.CanShowNext();
        bPlayMiss = false;
        FloatTipsManager.Instance.Cache(SceneObject);
    }

    /// <summary>The end of the fading clip.</summary>
    public void OnMiss()
    {
        FloatTipsManager.Instance.CanShowNext();
        ForceEndOnce = false;
        bPlayMiss = false;
        tipValue1 = null;
        tipValue2 = null;
        FloatTipsManager.Instance.Cache(SceneObject);
    }

    protected override void OnCreate()
    {
        text1 = Transform.Child("Image_BG/Text1")?.SceneObject.GetComponent<Text>();
        text2 = Transform.Child("Image_BG/Text2")?.SceneObject.GetComponent<Text>();
        panel = Transform.Child("Image_BG") as UiRect;
        if (text2?.Transform.Parent is UiRect textPanel)
            twoLineHeight = textPanel.SizeDelta.Y;
        ani = GetComponent<ClipPlayer>();
    }

    protected override void OnEnable() => ani?.Enabled = true;

    protected override void OnDisable() => ani?.Enabled = false;

    protected override void OnFrame()
    {
        // A window may open, or close, under a tip that is showing.
        KeepClearOfTitles();
        time += Updater.delta;
        if (bPlayMiss || (time < tipTime && !ForceEndOnce))
            return;

        bPlayMiss = true;
        ani?.Play(ClipMiss);
        TipCallback?.Invoke();
        if (ForceEndOnce)
            time = tipTime;
    }

    /// <summary>
    /// Moves the tip, whole, up or down from its home to the nearest height at which it covers no title ribbon on the
    /// screen and none of the cells (the frames of items and skills) that the window in front shows, for all its life,
    /// its fade included. Where no height leaves both clear, it keeps to the titles alone; where none leaves even those,
    /// it stays at home. It runs every frame that the tip shows, so it allocates nothing: the places go into a borrowed
    /// list and the search is plain loops.
    /// </summary>
    internal void KeepClearOfTitles()
    {
        if (Transform is not UiRect root || panel is null || Transform.Parent is null)
            return;

        var screen = root.WorldRect;
        var unit = screen.Height / Math.Max(1f, root.Rect.Height);
        var shift = root.AnchoredPosition.Y * unit;
        // Where the tip stands and drifts when not moved: a column from its home up to where its fade ends.
        var size = panel.SizeDelta * unit;
        var home = new Rect(screen.Center.X - (size.X / 2), screen.Center.Y - shift + (HomeY * unit) - (size.Y / 2), size.X, size.Y + (FadeRise * unit));
        using var images = Scratch<Image>.Take();
        using var kept = Scratch<Rect>.Take();
        var titles = KeptClear(screen, home.X, home.XMax, images.Items, kept.Items);
        float top = screen.YMax - (TopKept * unit), bottom = screen.Y + (BottomKept * unit), gap = Gap * unit;
        var best = Clearing(kept.Items, kept.Items.Count, home, top, bottom, gap) ?? Clearing(kept.Items, titles, home, top, bottom, gap) ?? 0f;
        var at = new Vector2(root.AnchoredPosition.X, best / unit);
        if (root.AnchoredPosition != at)
            root.AnchoredPosition = at;
    }

    // How far to move the column from its home so that it covers none of the first places of the list: 0 when it
    // covers none there, else the smallest move to just above or just below one of them that leaves them all clear
    // between the kept strips; null when there is none.
    private static float? Clearing(List<Rect> places, int count, Rect home, float top, float bottom, float gap)
    {
        if (!AnyOverlaps(places, count, home))
            return 0f;

        float? found = null;
        for (var i = 0; i < count; i++)
        {
            Consider(places[i].YMax + gap - home.Y);
            Consider(places[i].Y - gap - home.YMax);
        }

        return found;

        void Consider(float to)
        {
            var moved = home with { Y = home.Y + to };
            if (moved.YMax <= top && moved.Y >= bottom && !AnyOverlaps(places, count, moved)
                && (found is null || Math.Abs(to) < Math.Abs(found.Value)))
                found = to;
        }
    }

    private static bool AnyOverlaps(List<Rect> places, int count, Rect place)
    {
        for (var i = 0; i < count; i++)
        {
            if (places[i].Overlaps(place))
                return true;
        }

        return false;
    }

    // Fills the list with the title ribbons drawn on the screen by any window, then the cells of the window in front:
    // those drawn after the last shade, the plain dimming colour laid over the whole screen under a window, which
    // leaves what was drawn before it behind. Only what lies across the width of the tip counts. Answers the titles'
    // count.
    private static int KeptClear(Rect screen, float left, float right, List<Image> images, List<Rect> found)
    {
        CommonGameObj.m_Root.SceneObject.GetComponentsInChildren(includeInactive: false, images);
        var titles = 0;
        foreach (var image in images)
        {
            if (!image.SceneObject.ActiveInHierarchy || !image.Enabled || image.Color.A * image.Tint.A < 0.05f)
                continue;

            var at = image.UiRect.WorldRect;
            if (image.Sprite is null)
            {
                if (image.Color.A * image.Tint.A >= 0.5f && at.Width >= screen.Width * 0.99f && at.Height >= screen.Height * 0.99f)
                    found.RemoveRange(titles, found.Count - titles);
                continue;
            }

            if (at.XMax <= left || at.X >= right)
                continue;
            if (image.Sprite.Name.Contains(RibbonSprite, StringComparison.Ordinal))
                found.Insert(titles++, at);
            else if (image.Sprite.Name.Contains(CellSprite, StringComparison.Ordinal))
                found.Add(at);
        }

        return titles;
    }

    private const string RibbonSprite = "ribbon_", CellSprite = "cell_";
}
