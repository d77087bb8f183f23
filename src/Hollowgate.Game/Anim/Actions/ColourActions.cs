/*
 * Animates opacity, colour and visibility. Most of these actions write to a node through
 * INdRGBAProtocol and leave a node without it unchanged; blinking switches Visible instead, and
 * the sprite alpha action writes to a renderer. Where the result depends on the node's earlier
 * state, Begin stores that state and Apply computes from it, so that rounding does not build up
 * from step to step.
 */
namespace Hollowgate.Game.KfAction;

public sealed class NdFadeIn(float duration) : NodeAction(duration)
{
    public override NdActionInterval Reverse() => new NdFadeOut(Duration);

    /// <summary>
    /// Runs from 0 whatever opacity the node had before.
    /// </summary>
    protected override void Apply(NdNode node, float t) => (node as INdRGBAProtocol)?.Opacity = Channel.LowByte(t * 255);
}

public sealed class NdFadeOut(float duration) : NodeAction(duration)
{
    public override NdActionInterval Reverse() => new NdFadeIn(Duration);

    protected override void Apply(NdNode node, float t) => (node as INdRGBAProtocol)?.Opacity = Channel.LowByte((1 - t) * 255);
}

public sealed class NdFadeTo(float duration, byte opacity) : NodeAction(duration)
{
    private byte m_fromOpacity;

    protected override void Begin(NdNode node) => m_fromOpacity = (node as INdRGBAProtocol)?.Opacity ?? 0;

    protected override void Apply(NdNode node, float t) => (node as INdRGBAProtocol)?.Opacity = Channel.Lerp(m_fromOpacity, opacity, t);
}

public sealed class NdTintBy(float duration, short red, short green, short blue) : NodeAction(duration)
{
    private NdColor3B from;

    public override NdActionInterval Reverse() => new NdTintBy(Duration, (short)-red, (short)-green, (short)-blue);

    protected override void Begin(NdNode node) => from = (node as INdRGBAProtocol)?.Color ?? default;

    /// <summary>
    /// The deltas are signed and scaled from the stored colour: red 200 with a delta of -100 is 150
    /// at t 0.5.
    /// </summary>
    protected override void Apply(NdNode node, float t) => (node as INdRGBAProtocol)?.Color = new NdColor3B(
        Channel.LowByte(from.R + (red * t)), Channel.LowByte(from.G + (green * t)), Channel.LowByte(from.B + (blue * t)));
}

public sealed class NdTintTo(float duration, byte red, byte green, byte blue) : NodeAction(duration)
{
    private NdColor3B m_from;

    protected override void Begin(NdNode node) => m_from = (node as INdRGBAProtocol)?.Color ?? default;

    protected override void Apply(NdNode node, float t) =>
        (node as INdRGBAProtocol)?.Color = NdColor4B.Lerp(m_from, new NdColor4B(red, green, blue), t);
}

/// <summary>Starts hidden, and leaves the node as it found it.</summary>
public sealed class NdBlink(float duration, uint blinks) : NodeAction(duration)
{
    private bool m_bOriginalState;

    public override void Stop()
    {
        // Must come before the base call, which clears Target.
        Target?.Visible = m_bOriginalState;
        base.Stop();
    }

    public override NdActionInterval Reverse() => new NdBlink(Duration, blinks);

    protected override void Begin(NdNode node) => m_bOriginalState = node.Visible;

    protected override void Apply(NdNode node, float t)
    {
        // Once the time is up the node is left alone, and Stop gives it back its first visibility.
        if (!IsDone)
        {
            float slice = 1f / blinks;
            // Each slice is hidden in its first half and visible in its second. With 2 blinks a
            // slice is 0.5, so the node is hidden up to 0.25 and visible from there to 0.5.
            node.Visible = t % slice > slice / 2;
        }
    }
}

public sealed class NdActionSpriteAlpha(float duration, float from, float to, SpriteRenderer? renderer) : NodeAction(duration)
{
    /// <summary>
    /// The node plays no part; only the alpha of the renderer changes, and its other channels are
    /// kept.
    /// </summary>
    protected override void Apply(NdNode node, float t) =>
        renderer.OrNull()?.Color = renderer!.Color with { A = Maths.Lerp(from, to, t) };
}
