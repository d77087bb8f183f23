/*
 * Tweeners for the alpha or colour of graphics and sprites. In each, ValueAt blends from and to by
 * a factor, and the value property writes to all Targets but reads only the first, falling back to
 * opaque or white when there are none.
 */
namespace Hollowgate.Game.NTween;

public sealed class TweenAlpha : ComponentTweener<TweenAlpha, float, Graphic>
{
    /// <summary>
    /// Fades through one CanvasGroup on the target, leaving the graphics' own colours untouched.
    /// </summary>
    public bool use_canvas_group;

    public TweenAlpha() => from = to = 1;

    public override float value
    {
        get => use_canvas_group ? Group.Alpha : Targets is [var first, ..] ? first.Color.A : 1;
        set
        {
            if (use_canvas_group)
            {
                Group.Alpha = value;
                return;
            }

            foreach (Graphic graphic in Targets)
            {
                // Replaces only the alpha, so the red, green and blue of each graphic survive the
                // fade.
                graphic.Color = graphic.Color with { A = value };
            }
        }
    }

    /// <summary>
    /// Adds the group if it is missing, so even reading value can change the target.
    /// </summary>
    private CanvasGroup Group => target.GetOrAddComponent<CanvasGroup>();

    protected override float ValueAt(float factor) => Maths.Lerp(from, to, factor);
}

public sealed class TweenColor : ComponentTweener<TweenColor, Color, Graphic>
{
    public TweenColor() => from = to = Color.White;

    public override Color value
    {
        get => Targets is [var first, ..] ? first.Color : Color.White;
        set
        {
            foreach (Graphic graphic in Targets)
            {
                // Writes alpha as well, so each graphic loses its own transparency to the tween's.
                graphic.Color = value;
            }
        }
    }

    protected override Color ValueAt(float factor) => Color.Lerp(from, to, factor);
}

public sealed class TweenSpriteColor : ComponentTweener<TweenSpriteColor, Color, SpriteRenderer>
{
    public TweenSpriteColor() => (from, to, include_children) = (Color.White, Color.White, true);

    /// <summary>
    /// Another name for value; the setter needs this.value because a bare value there is the
    /// incoming colour.
    /// </summary>
    public Color color { get => value; set => this.value = value; }

    public override Color value
    {
        get => Targets is [var first, ..] ? first.Color : Color.White;
        set
        {
            foreach (SpriteRenderer sprite in Targets)
            {
                sprite.Color = value;
            }
        }
    }

    protected override Color ValueAt(float factor) => Color.Lerp(from, to, factor);
}
