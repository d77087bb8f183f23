/*
 * Fades a graphic's tint over time. CrossFadeTint records the fade and puts the graphic in the
 * shared Fading list, and StepFades advances the listed graphics by a clock delta. The Tint setter
 * takes a graphic off the list when its fade finishes or another value is set.
 */
namespace Hollowgate.Engine.Ui;

public abstract partial class Graphic
{
    private static readonly List<Graphic> Fading = [];

    private Color tint = Color.White;
    private (Color From, Color To, float Elapsed, float Seconds, bool Unscaled) fade;

    /// <summary>Multiplies the finished mesh, so changing it rebuilds nothing. Setting it ends a cross-fade.</summary>
    public Color Tint
    {
        get => tint;
        set
        {
            tint = value;
            if (fade.Seconds > 0)
            {
                fade = default;
                Fading.Remove(this);
            }
        }
    }

    public void CrossFadeTint(Color to, float seconds, bool unscaled = true)
    {
        bool gradual = seconds > 0 && IsLive && to != tint;
        // Goes through the setter even when gradual, so that a running fade leaves the list before
        // the graphic is added again.
        Tint = gradual ? tint : to;
        if (gradual)
        {
            fade = (tint, to, 0, seconds, unscaled);
            Fading.Add(this);
        }
    }

    public void CrossFadeAlpha(float alpha, float seconds, bool unscaled = true) =>
        CrossFadeTint(tint with { A = alpha }, seconds, unscaled);

    internal static void StepFades()
    {
        // Backwards, because a fade that ends removes its graphic from the list during the loop.
        for (int i = Fading.Count - 1; i >= 0; i--)
        {
            Fading[i].StepFade();
        }
    }

    internal static void ResetFades() => Fading.Clear();

    private void StepFade()
    {
        fade.Elapsed += fade.Unscaled ? Clock.UnscaledDelta : Clock.Delta;
        if (fade.Elapsed < fade.Seconds && IsLive)
        {
            // Writes the field, since the setter would end the fade.
            tint = Color.Lerp(fade.From, fade.To, fade.Elapsed / fade.Seconds);
        }
        else
        {
            Tint = fade.To;
        }
    }
}
