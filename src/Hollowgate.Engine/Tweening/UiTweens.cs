/*
 * Builds tweens for interface components and sprites from a getter, a setter and a goal, which
 * Tweens.To lists for the tween step. The start value is read when the tween first shows itself,
 * not when it is made. Tweens.KillOf compares targets by reference, so it needs the very component
 * that was passed in here.
 */
using Hollowgate.Engine.Rendering;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Engine.Tweening;

/// <summary>Tweens of rectangles, colours and bars. Each is tied to the component that it changes.</summary>
public static class UiTweens
{
    /// <summary>Moves the anchored position.</summary>
    public static Tween SlideTo(this UiRect target, Vector2 goal, float seconds) =>
        Tweens.To(() => target.AnchoredPosition, value => target.AnchoredPosition = value, goal, seconds).TiedTo(target);

    public static Tween SlideXTo(this UiRect target, float goal, float seconds) => SlideAxis(target, 0, goal, seconds);

    public static Tween SlideYTo(this UiRect target, float goal, float seconds) => SlideAxis(target, 1, goal, seconds);

    /// <summary>Changes the size delta.</summary>
    public static Tween ResizeTo(this UiRect target, Vector2 goal, float seconds) =>
        Tweens.To(() => target.SizeDelta, value => target.SizeDelta = value, goal, seconds).TiedTo(target);

    public static Tween FadeTo(this CanvasGroup target, float alpha, float seconds) =>
        Tweens.To(() => target.Alpha, value => target.Alpha = value, alpha, seconds).TiedTo(target);

    /// <summary>
    /// Only the alpha is replaced, in a colour read afresh in each step, so red, green and blue may
    /// change meanwhile. ColorTo writes alpha too, so beside it the tween stepped later decides.
    /// </summary>
    public static Tween FadeTo(this Graphic target, float alpha, float seconds) =>
        Tweens.To(() => target.Color.A, value => target.Color = target.Color with { A = value }, alpha, seconds).TiedTo(target);

    public static Tween FadeTo(this SpriteRenderer target, float alpha, float seconds) =>
        Tweens.To(() => target.Color.A, value => target.Color = target.Color with { A = value }, alpha, seconds).TiedTo(target);

    public static Tween ColorTo(this Graphic target, Color goal, float seconds) =>
        Tweens.To(() => target.Color, value => target.Color = value, goal, seconds).TiedTo(target);

    /// <summary>
    /// Nothing here clamps the amount: with OutBack, a fill from 0 to 1 hands the setter values up
    /// to about 1.1 before it settles.
    /// </summary>
    public static Tween FillTo(this Image target, float amount, float seconds) =>
        Tweens.To(() => target.FillAmount, value => target.FillAmount = value, amount, seconds).TiedTo(target);

    public static Tween ValueTo(this Slider target, float goal, float seconds) =>
        Tweens.To(() => target.Value, value => target.Value = value, goal, seconds).TiedTo(target);

    /// <summary>
    /// Keeps the other coordinate as it is at that moment, so an X and a Y slide can run together.
    /// With the default OutQuad, X from 10 to 100 stands at 77.5 after half the time.
    /// </summary>
    private static Tween SlideAxis(UiRect target, int axis, float goal, float seconds) => Tweens.To(
        () => target.AnchoredPosition[axis],
        value => target.AnchoredPosition = target.AnchoredPosition.WithElement(axis, value), goal, seconds).TiedTo(target);
}
