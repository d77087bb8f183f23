/*
 * Turns link tags into colour tags and keeps, for each link, its place in the shown text and its
 * rectangles on screen. Setting the text runs UpdateContent, which builds the shown string and the
 * link list; each mesh build then measures the links and lays the underlines one frame later.
 * Pointer handlers test against those rectangles and swap between the normal string and one with
 * the pressed link darkened. Both strings have the same length, so the stored offsets hold for
 * either.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Hollowgate.Game;

/// <summary>
/// A text whose links, written as tags, show coloured and underlined, darken while pressed and, released on the link,
/// hand their value to a listener or open a web address. Drags on it go on to a scroll view.
/// </summary>
public class HyperText : Text, IPointerDownListener, IPointerUpListener, IBeginDragListener, IDragListener, IEndDragListener
{
    private const float Pressed = 0.7f;

    public Action<string>? NotifyMsg;
    public Action<string>? NotifyUrl;
    /// <summary>
    /// Read when the text is parsed, for links without a usable colour; a later change shows only
    /// after the text is set again.
    /// </summary>
    public Color Highlight = Color.White;
    public float Border = 10;
    public bool Underline = true;
    public ScrollView? Scroll;

    /// <summary>
    /// Group 1 is the kind, 2 the value, 4 the optional colour and 5 the shown text. The closing
    /// tag must name the same kind, and neither value nor shown text can contain a line feed.
    /// </summary>
    private readonly Regex s_Regex = new(@"<\s*(url|msg)\s*=(.+?)\s*(color=(.+))*>(.*?)<\s*/\1\s*>", RegexOptions.Multiline);
    private readonly List<Image> _imageList = [];
    private readonly List<HyperTextInfo> _infoList = [];
    private readonly List<Vertex> stream = [];
    private string source = "";
    private HyperTextInfo? _pointDown;
    /// <summary>
    /// The shown string with each link in its normal colour; null until UpdateContent has first
    /// run.
    /// </summary>
    private string? _originalText;
    private string? _highlightText;
    private bool _focused;
    private Routine? pendingLines;

    /// <summary>The source text with its link tags; <see cref="Text.Value"/> holds what is shown.</summary>
    [Stored]
    public string text
    {
        get => source;
        set
        {
            source = value ?? "";
            UpdateContent();
        }
    }

    public IReadOnlyList<HyperTextInfo> Links => _infoList;

    public IReadOnlyList<Image> Underlines => _imageList;

    /// <summary>
    /// Gives nine characters for components from 0 to 1, a length that the offsets 16 and 17 used
    /// elsewhere rely on. Fractions are cut off, so 0.5 becomes 127, written 7F.
    /// </summary>
    public static string GetColorStr(Color color) => string.Create(CultureInfo.InvariantCulture,
        $"#{(int)(color.R * 255):X2}{(int)(color.G * 255):X2}{(int)(color.B * 255):X2}{(int)(color.A * 255):X2}");

    public static Color TintColor(Color color, float factor) => new(color.R * factor, color.G * factor, color.B * factor, color.A);

    public Color ParseColorStr(string? colorText)
    {
        string hex = (colorText ?? "").Trim().TrimStart('#');
        // Fewer than six digits cannot hold three pairs. Six or seven give an opaque colour and
        // eight or more add alpha, while a pair that is not hexadecimal counts as 0. So #FF8000
        // gives 1, about 0.502 and 0.
        if (hex.Length <= 5)
            return Highlight;

        var color = new Color(Pair(0), Pair(2), Pair(4), 1);
        return hex.Length > 7 ? color with { A = Pair(6) } : color;

        float Pair(int at) => int.TryParse(hex.AsSpan(at, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int value) ? value / 255f : 0;
    }

    public void SetFocus(bool focused)
    {
        if (focused == _focused)
            return;

        _focused = focused;
        Value = (focused ? _highlightText : _originalText) ?? "";
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        var point = Local(pointer);
        // Undoes the darkening of an earlier press that was not released, before a new link is
        // chosen.
        if (_pointDown is not null && _focused)
            Value = _originalText ?? "";
        (_focused, _pointDown) = (false, null);

        HyperTextInfo? best = null;
        float nearest = float.MaxValue;
        foreach (var info in _infoList)
        {
            float distance = info.Distance(point.X, point.Y, Border);
            // Links out of reach report the largest float and so never win; on a tie the first
            // link stays.
            if (distance < nearest)
                (best, nearest) = (info, distance);
        }

        if (best is null || _originalText is null)
            return;

        _pointDown = best;
        // Swaps just the nine colour characters, which follow the seven of the opening "<color=".
        // For a link at 3 the text is kept up to 10 and goes on from 19.
        _highlightText = _originalText[..(best.startIndex + 7)] + GetColorStr(TintColor(best.color, Pressed)) + _originalText[(best.startIndex + 16)..];
        Value = _highlightText;
        _focused = true;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (_pointDown is not null)
        {
            // Leaving the link brightens it and coming back darkens it again, so a release counts
            // only while the pointer is on it.
            var point = Local(pointer);
            bool on = _pointDown.Distance(point.X, point.Y, Border) < float.MaxValue;
            if (on != _focused)
                SetFocus(on);
        }

        // Passed on even while a link is pressed, so a drag that starts on a link still scrolls.
        Scroll?.OnDrag(pointer);
    }

    public void OnBeginDrag(PointerEvent pointer) => Scroll?.OnBeginDrag(pointer);

    public void OnEndDrag(PointerEvent pointer) => Scroll?.OnEndDrag(pointer);

    public void OnPointerUp(PointerEvent pointer)
    {
        if (_pointDown is { } link && _focused)
        {
            if (link.key == "url")
                OpenAddress(link.value);
            else if (link.key == "msg")
                NotifyMsg?.Invoke(link.value);
            // Comes after the callbacks, so if a listener sets a new text, the new string is shown
            // here.
            Value = _originalText ?? "";
        }

        (_focused, _pointDown) = (false, null);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UpdateContent();
    }

    protected override void BuildMesh(MeshBuilder mesh)
    {
        base.BuildMesh(mesh);
        mesh.GetTriangleStream(stream);
        // Measures here because the rectangles depend on the quads just laid out.
        foreach (var info in _infoList)
            info.Measure(stream);

        if (IsLive)
        {
            // Several builds in one frame leave one pending routine, which works from the latest
            // rectangles.
            pendingLines?.Stop();
            pendingLines = StartRoutine(LinesNextFrame());
        }
    }

    protected override void OnDestroy()
    {
        Clear(0);
        base.OnDestroy();
    }

    // Hands a web address to the listener, or opens it. Only web addresses: anything else is logged and left alone.
    private void OpenAddress(string address)
    {
        if (NotifyUrl is { } listener)
        {
            listener(address);
            return;
        }

        if (UpdateAddress.CanOpen(address))
            App.OpenUrl(address);
        else
            Diagnostic.Warn($"The link \"{address}\" was not opened: it is not a web address.");
    }

    /// <summary>
    /// Rebuilds the links and the shown string from the source. The new links have no rectangles
    /// until the next mesh build, so presses miss them until then.
    /// </summary>
    private void UpdateContent()
    {
        _infoList.Clear();
        string working = source;
        // How much shorter the shown string has become so far; negative when it has grown. It
        // turns a position in the source into one in the shown string.
        int shift = 0;
        foreach (Match match in s_Regex.Matches(source))
        {
            string shown = match.Groups[5].Value;
            var info = new HyperTextInfo
            {
                key = match.Groups[1].Value,
                value = match.Groups[2].Value,
                color = ParseColorStr(match.Groups[4].Value),
                startIndex = match.Index - shift,
            };
            (info.index, info.length) = (info.startIndex + 17, shown.Length);
            _infoList.Add(info);
            working = working.Replace(match.Value, $"<color={GetColorStr(info.color)}>{shown}</color>", StringComparison.Ordinal);
            // The colour tags add 25 characters, 17 before the shown text and 8 after. In "Hi
            // <msg=go>ok</msg>" the match has 16 characters and becomes 27, so shift is -11 and a
            // later link starts 11 further on.
            shift += match.Length - shown.Length - 25;
        }

        Value = working;
        _originalText = working;
    }

    private Vector2 Local(PointerEvent pointer)
    {
        UiRect.ScreenToLocal(pointer.Position, Canvas?.Root.EventCamera, out var local);
        return local;
    }

    private IEnumerator LinesNextFrame()
    {
        yield return null;
        CreateLines();
    }

    private void CreateLines()
    {
        // A frame has passed since the routine was started, so the object may no longer be live.
        if (!IsLive)
            return;
        if (!Underline)
        {
            Clear(0);
            return;
        }

        int used = 0;
        foreach (var info in _infoList)
        {
            foreach (var line in info.rectList)
            {
                if (line.XMax <= line.X)
                    continue;

                // Bars are reused in order and a new one is made only when they run out; the
                // surplus goes at the end.
                if (used == _imageList.Count)
                {
                    var bar = new SceneObject("underline");
                    bar.Transform.SetParent(Transform, keepWorld: false);
                    bar.AddComponent<UiRect>();
                    var image = bar.AddComponent<Image>();
                    image.HitTarget = false;
                    _imageList.Add(image);
                }

                var underline = _imageList[used++];
                // Uses the press state at this moment, so the bars of a held link are darkened
                // like its text.
                underline.Color = info == _pointDown && _focused ? TintColor(info.color, Pressed) : info.color;
                var rect = underline.UiRect;
                (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero);
                // With the pivot at zero this is the bar's lower left corner. A line at X 10 and Y
                // -8, 60 wide, gets a bar from 10 to 70 across and from -11 to -9 in height.
                rect.LocalPosition = new Vector3(line.X, line.Y - 3, 0);
                rect.SizeDelta = new Vector2(line.Width, 2);
            }
        }

        Clear(used);
    }

    private void Clear(int from)
    {
        // Runs backwards, so that removing an entry does not shift those still to be visited.
        for (int i = _imageList.Count - 1; i >= from; i--)
        {
            Scene.Destroy(_imageList[i].OrNull()?.SceneObject);
            _imageList.RemoveAt(i);
        }
    }
}

/// <summary>One link of a <see cref="HyperText"/>: what it says, where it is shown, and the rectangle of each line.</summary>
public sealed class HyperTextInfo
{
    public string key = "";
    public string value = "";
    public Color color;
    /// <summary>
    /// Where the link's opening colour tag starts in the shown string, tags counted.
    /// </summary>
    public int startIndex;
    /// <summary>
    /// The first visible character, 17 after startIndex, past the whole opening tag.
    /// </summary>
    public int index;
    public int length;
    public readonly List<Rect> rectList = [];

    /// <summary>How far a point lies outside the nearest line within the border; the largest float when none is.</summary>
    public float Distance(float x, float y, float border)
    {
        float best = float.MaxValue;
        foreach (var rect in rectList)
        {
            float gapX = x < rect.X ? rect.X - x : x > rect.XMax ? x - rect.XMax : 0;
            float gapY = y < rect.Y ? rect.Y - y : y > rect.YMax ? y - rect.YMax : 0;
            // Both gaps must be below the border. With a border of 10, a point 4 to the right and
            // 3 below is at distance 7, one 12 to the right is out of reach, and a point inside is
            // at 0.
            if (gapX < border && gapY < border)
                best = MathF.Min(best, gapX + gapY);
        }

        return best;
    }

    /// <summary>One rectangle for each line that the link's visible characters take, from the text's quads.</summary>
    internal void Measure(List<Vertex> stream)
    {
        rectList.Clear();
        Rect? running = null;
        float bottom = 0, top = 0;
        // Each character has six vertices, so the quad number equals the character's index. The
        // second limit covers a mesh with fewer quads than the string has characters.
        for (int i = index; i < index + length && i < stream.Count / 6; i++)
        {
            Vector3 bl = stream[(6 * i) + 4].Position, tr = stream[(6 * i) + 1].Position;
            // A quad without height shows nothing and would spoil the line test below.
            if (bl.Y == tr.Y)
                continue;

            // A character stays on the line while its height range touches the line's. After a
            // line from 0 to 20, one from -24 to -4 starts a new rectangle, whereas one from -2 to
            // 18 only extends the line down to -2.
            if (running is { } r && bl.Y <= top && tr.Y >= bottom)
            {
                float x0 = r.X, y0 = r.Y, x1 = r.XMax, y1 = r.YMax;
                if (tr.Y > y1)
                    (y1, top) = (tr.Y, tr.Y);
                if (bl.Y < y0)
                    (y0, bottom) = (bl.Y, bl.Y);
                if (tr.X > x1)
                    x1 = tr.X;
                running = new Rect(x0, y0, x1 - x0, y1 - y0);
            }
            else
            {
                if (running is { } done)
                    rectList.Add(done);
                running = new Rect(bl.X, bl.Y, tr.X - bl.X, tr.Y - bl.Y);
                (bottom, top) = (bl.Y, tr.Y);
            }
        }

        // The loop stores a rectangle only when the next line begins, so the last one is added
        // here.
        if (running is { } last)
            rectList.Add(last);
    }
}
