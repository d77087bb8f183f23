using Hollowgate.Engine.Rendering;

namespace Hollowgate.Engine.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>The seconds of one pass of emitting.</summary>
    [Stored]
    public float Duration { get; set; } = 1;

    [Stored]
    public bool Loop { get; set; }

    [Stored]
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Seconds before the first pass.</summary>
    [Stored]
    public float Delay { get; set; }

    /// <summary>Runs on while the game is paused, as effects in windows must.</summary>
    [Stored]
    public bool Unscaled { get; set; }

    /// <summary>Particles stay where they were left instead of moving with the object.</summary>
    [Stored]
    public bool WorldSpace { get; set; }

    [Stored]
    public int MaxParticles { get; set; } = 200;

    /// <summary>Particles per second.</summary>
    [Stored]
    public float Rate { get; set; }

    /// <summary>Particles per world unit that the object moves.</summary>
    [Stored]
    public float RateOverDistance { get; set; }

    [Stored]
    public Burst[] Bursts { get; set; } = [];

    [Stored]
    public EmitterShape Shape { get; set; }

    [Stored]
    public float Radius { get; set; }

    /// <summary>Starts particles at the radius instead of anywhere within it.</summary>
    [Stored]
    public bool Hollow { get; set; }

    /// <summary>The axis of the shape, in the object's own space.</summary>
    [Stored]
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>In degrees, to either side of the direction.</summary>
    [Stored]
    public float Spread { get; set; }

    /// <summary>The edge lengths of the box shape.</summary>
    [Stored]
    public Vector3 Area { get; set; } = Vector3.One;

    [Stored]
    public Mesh? Mesh { get; set; }

    /// <summary>In seconds.</summary>
    [Stored]
    public FloatRange Life { get; set; } = 1;

    [Stored]
    public FloatRange Speed { get; set; }

    /// <summary>The width of a particle; its height follows from its picture.</summary>
    [Stored]
    public FloatRange Size { get; set; } = 1;

    /// <summary>In degrees, clockwise.</summary>
    [Stored]
    public FloatRange Rotation { get; set; }

    /// <summary>In degrees per second.</summary>
    [Stored]
    public FloatRange Spin { get; set; }

    /// <summary>Each particle takes a colour from somewhere along these. White without any.</summary>
    [Stored]
    public Color[] Colors { get; set; } = [];

    /// <summary>Factors of the size, spread evenly from birth to death.</summary>
    [Stored]
    public float[] SizeOverLife { get; set; } = [];

    /// <summary>Factors of the colour, spread evenly from birth to death.</summary>
    [Stored]
    public Color[] ColorOverLife { get; set; } = [];

    /// <summary>Factors of the opacity, spread evenly from birth to death.</summary>
    [Stored]
    public float[] AlphaOverLife { get; set; } = [];

    /// <summary>Downwards, in units per second squared; negative to rise.</summary>
    [Stored]
    public float Gravity { get; set; }

    /// <summary>How fast particles lose speed: about two thirds of it in 1 / drag seconds.</summary>
    [Stored]
    public float Drag { get; set; }

    [Stored]
    public ParticleStance Stance { get; set; }

    /// <summary>A stretched particle is longer by the way it flies in so many seconds.</summary>
    [Stored]
    public float Stretch { get; set; } = 0.05f;

    [Stored]
    public Sprite? Sprite { get; set; }

    /// <summary>Shown one after another over a particle's life, in place of the sprite.</summary>
    [Stored]
    public Sprite[] Flipbook { get; set; } = [];

    /// <summary>Adds light instead of covering what is behind. A material of its own takes precedence.</summary>
    [Stored]
    public bool Additive { get; set; }
}
