namespace Hollowgate.Game;

/// <summary>
/// The particles of a flame line, scaled to its length: the bursts of <see cref="effect01"/> and the rates of the two
/// steady emitters grow with it, and every renderer draws among the actors, lines nearer the bottom of the screen on top.
/// </summary>
public sealed class BulletBombDodge_effect : Component
{
    public ParticleSystem? effect01;
    public ParticleSystem? effect02;

    /// <summary>Named by the template; nothing drives it.</summary>
    public ParticleSystem? effect03;

    public ParticleSystem? effect04;

    public Renderer[] renderers = [];
    public ushort[] counts01 = [];

    private float rate02Template;
    private float rate02;
    private float rate04Template;
    private float rate04;

    public void SetScale(float value)
    {
        var order = (int)-Transform.Position.Z;
        foreach (var renderer in renderers)
            (renderer.SortingLayer, renderer.SortingOrder) = (SortingLayer.Player, order);

        if (effect01 != null)
        {
            var bursts = effect01.Bursts;
            for (var i = 0; i < bursts.Length && i < counts01.Length; i++)
            {
                var max = (ushort)(counts01[i] * value);
                bursts[i] = bursts[i] with { Count = new FloatRange(MathF.Min(bursts[i].Count.Min, max), max) };
            }
        }

        if (effect02 != null)
            effect02.Rate = rate02 = rate02Template * value;

        if (effect04 != null)
            effect04.Rate = rate04 = rate04Template * value;
    }

    protected override void OnCreate()
    {
        if (effect01 != null)
        {
            // This object's own copy, so that scaling it leaves the template alone.
            effect01.Bursts = [.. effect01.Bursts];
            counts01 = [.. effect01.Bursts.Select(burst => (ushort)burst.Count.Max)];
        }

        rate02Template = rate02 = effect02?.Rate ?? 0f;
        rate04Template = rate04 = effect04?.Rate ?? 0f;
        renderers = [.. SceneObject.GetComponentsInChildren<Renderer>(true)];
    }
}
