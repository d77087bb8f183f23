namespace Hollowgate.Game;

/// <summary>
/// Makes particles twinkle. The second decimal of a particle's start size holds its state: 4 brightening, 5 fading, any
/// other resting; so the state costs at most 0.01 of size.
/// </summary>
public sealed class ControlParShow : Component
{
    private const int Brightening = 4, Fading = 5;

    public int maxParticlesNum = 500;
    public ParticleSystem[] mParticleSystemArray = [];
    public float rangeMin = 0.005f;
    public float rangeMax = 0.01f;

    /// <summary>A resting particle starts to fade when a draw from 0 to 499 is at most this.</summary>
    public int centerVlue = 450;

    private readonly Dictionary<ParticleSystem, Particle[]> particleChildDic = [];

    /// <summary>One particle's step; <paramref name="draw"/> is the draw made for it.</summary>
    public void Twinkle(ref Particle particle, int draw)
    {
        float size = particle.StartSize;
        int digit = (int)((size + 0.005f) * 100f) % 10;
        float bottom = (int)(size * 10f) * 10;
        var colour = particle.StartColor;
        float alpha = colour.A / 255f;
        bool changed = false;
        switch (digit)
        {
            case Brightening when alpha > 0.955f:
                particle.StartSize = (bottom + Fading) / 100f;
                break;
            case Brightening:
                alpha += Rng.Range(rangeMin, rangeMax);
                changed = true;
                break;
            case Fading when alpha < 0.155f:
                particle.StartSize = (bottom + Brightening) / 100f;
                break;
            case Fading:
                alpha -= Rng.Range(rangeMin, rangeMax);
                changed = true;
                break;
            default:
                if (draw <= centerVlue)
                    particle.StartSize = (bottom + Fading) / 100f;
                break;
        }

        if (changed)
            particle.StartColor = colour with { A = (byte)Math.Clamp(MathF.Round(alpha * 255f), 0f, 255f) };
    }

    protected override void OnFirstFrame()
    {
        foreach (var system in mParticleSystemArray)
        {
            if (!particleChildDic.TryGetValue(system, out var buffer))
                particleChildDic[system] = buffer = new Particle[maxParticlesNum];

            system.MaxParticles = maxParticlesNum;
            system.SetParticles(buffer.AsSpan(0, system.GetParticles(buffer)));
        }
    }

    protected override void OnFrame()
    {
        foreach (var (system, buffer) in particleChildDic)
        {
            int count = system.GetParticles(buffer);
            for (int i = 0; i < maxParticlesNum; i++)
            {
                // Every particle visited takes a draw from the battle's random source, used or not.
                int draw = Rng.Range(0, 500);
                if (i >= count || buffer[i].StartColor == default)
                    break;

                Twinkle(ref buffer[i], draw);
            }

            system.SetParticles(buffer.AsSpan(0, count));
        }
    }
}
