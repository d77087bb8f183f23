using Hollowgate.Engine.Rendering;

namespace Hollowgate.Engine.Particles;

public sealed partial class ParticleSystem
{
    // What a template sets, kept apart from what the system does with it: a clone takes its original's settings as they
    // are, and the two read the same ones until either changes one, which first gives it a copy of its own. A busy room
    // copies its effects again and again, and their settings are more than half of each system.
    private Settings settings = Settings.Defaults;

    /// <summary>The settings whole, for a clone to share; once read so, they are copied before any change.</summary>
    [Stored]
    private Settings SharedSettings
    {
        get
        {
            settings.IsShared = true;
            return settings;
        }

        set => settings = value;
    }

    /// <summary>The seconds of one pass of emitting.</summary>
    [Stored(Cloned = false)]
    public float Duration
    {
        get => settings.Duration;
        set => Own().Duration = value;
    }

    [Stored(Cloned = false)]
    public bool Loop
    {
        get => settings.Loop;
        set => Own().Loop = value;
    }

    [Stored(Cloned = false)]
    public bool PlayOnEnable
    {
        get => settings.PlayOnEnable;
        set => Own().PlayOnEnable = value;
    }

    /// <summary>Seconds before the first pass.</summary>
    [Stored(Cloned = false)]
    public float Delay
    {
        get => settings.Delay;
        set => Own().Delay = value;
    }

    /// <summary>Runs on while the game is paused, as effects in windows must.</summary>
    [Stored(Cloned = false)]
    public bool Unscaled
    {
        get => settings.Unscaled;
        set => Own().Unscaled = value;
    }

    /// <summary>Particles stay where they were left instead of moving with the object.</summary>
    [Stored(Cloned = false)]
    public bool WorldSpace
    {
        get => settings.WorldSpace;
        set => Own().WorldSpace = value;
    }

    [Stored(Cloned = false)]
    public int MaxParticles
    {
        get => settings.MaxParticles;
        set => Own().MaxParticles = value;
    }

    /// <summary>Particles per second.</summary>
    [Stored(Cloned = false)]
    public float Rate
    {
        get => settings.Rate;
        set => Own().Rate = value;
    }

    /// <summary>Particles per world unit that the object moves.</summary>
    [Stored(Cloned = false)]
    public float RateOverDistance
    {
        get => settings.RateOverDistance;
        set => Own().RateOverDistance = value;
    }

    [Stored(Cloned = false)]
    public Burst[] Bursts
    {
        get => Own().Bursts;
        set => Own().Bursts = value;
    }

    [Stored(Cloned = false)]
    public EmitterShape Shape
    {
        get => settings.Shape;
        set => Own().Shape = value;
    }

    [Stored(Cloned = false)]
    public float Radius
    {
        get => settings.Radius;
        set => Own().Radius = value;
    }

    /// <summary>Starts particles at the radius instead of anywhere within it.</summary>
    [Stored(Cloned = false)]
    public bool Hollow
    {
        get => settings.Hollow;
        set => Own().Hollow = value;
    }

    /// <summary>The axis of the shape, in the object's own space.</summary>
    [Stored(Cloned = false)]
    public Vector3 Direction
    {
        get => settings.Direction;
        set => Own().Direction = value;
    }

    /// <summary>In degrees, to either side of the direction.</summary>
    [Stored(Cloned = false)]
    public float Spread
    {
        get => settings.Spread;
        set => Own().Spread = value;
    }

    /// <summary>The edge lengths of the box shape.</summary>
    [Stored(Cloned = false)]
    public Vector3 Area
    {
        get => settings.Area;
        set => Own().Area = value;
    }

    [Stored(Cloned = false)]
    public Mesh? Mesh
    {
        get => settings.Mesh;
        set => Own().Mesh = value;
    }

    /// <summary>In seconds.</summary>
    [Stored(Cloned = false)]
    public FloatRange Life
    {
        get => settings.Life;
        set => Own().Life = value;
    }

    [Stored(Cloned = false)]
    public FloatRange Speed
    {
        get => settings.Speed;
        set => Own().Speed = value;
    }

    /// <summary>The width of a particle; its height follows from its picture.</summary>
    [Stored(Cloned = false)]
    public FloatRange Size
    {
        get => settings.Size;
        set => Own().Size = value;
    }

    /// <summary>In degrees, clockwise.</summary>
    [Stored(Cloned = false)]
    public FloatRange Rotation
    {
        get => settings.Rotation;
        set => Own().Rotation = value;
    }

    /// <summary>In degrees per second.</summary>
    [Stored(Cloned = false)]
    public FloatRange Spin
    {
        get => settings.Spin;
        set => Own().Spin = value;
    }

    /// <summary>Each particle takes a colour from somewhere along these. White without any.</summary>
    [Stored(Cloned = false)]
    public Color[] Colors
    {
        get => Own().Colors;
        set => Own().Colors = value;
    }

    /// <summary>Factors of the size, spread evenly from birth to death.</summary>
    [Stored(Cloned = false)]
    public float[] SizeOverLife
    {
        get => Own().SizeOverLife;
        set => Own().SizeOverLife = value;
    }

    /// <summary>Factors of the colour, spread evenly from birth to death.</summary>
    [Stored(Cloned = false)]
    public Color[] ColorOverLife
    {
        get => Own().ColorOverLife;
        set => Own().ColorOverLife = value;
    }

    /// <summary>Factors of the opacity, spread evenly from birth to death.</summary>
    [Stored(Cloned = false)]
    public float[] AlphaOverLife
    {
        get => Own().AlphaOverLife;
        set => Own().AlphaOverLife = value;
    }

    /// <summary>Downwards, in units per second squared; negative to rise.</summary>
    [Stored(Cloned = false)]
    public float Gravity
    {
        get => settings.Gravity;
        set => Own().Gravity = value;
    }

    /// <summary>How fast particles lose speed: about two thirds of it in 1 / drag seconds.</summary>
    [Stored(Cloned = false)]
    public float Drag
    {
        get => settings.Drag;
        set => Own().Drag = value;
    }

    [Stored(Cloned = false)]
    public ParticleStance Stance
    {
        get => settings.Stance;
        set => Own().Stance = value;
    }

    /// <summary>A stretched particle is longer by the way it flies in so many seconds.</summary>
    [Stored(Cloned = false)]
    public float Stretch
    {
        get => settings.Stretch;
        set => Own().Stretch = value;
    }

    [Stored(Cloned = false)]
    public Sprite? Sprite
    {
        get => settings.Sprite;
        set => Own().Sprite = value;
    }

    /// <summary>Shown one after another over a particle's life, in place of the sprite.</summary>
    [Stored(Cloned = false)]
    public Sprite[] Flipbook
    {
        get => Own().Flipbook;
        set => Own().Flipbook = value;
    }

    /// <summary>Adds light instead of covering what is behind. A material of its own takes precedence.</summary>
    [Stored(Cloned = false)]
    public bool Additive
    {
        get => settings.Additive;
        set => Own().Additive = value;
    }

    // An array read through its property is the system's own too, to change in place.
    private Settings Own() => settings.IsShared ? settings = settings.Copy() : settings;

    private sealed class Settings
    {
        public static readonly Settings Defaults = new() { IsShared = true };

        // Read whole by a clone: the systems that hold it change a copy of their own instead.
        public bool IsShared;

        public float Duration = 1;
        public bool Loop;
        public bool PlayOnEnable = true;
        public float Delay;
        public bool Unscaled;
        public bool WorldSpace;
        public int MaxParticles = 200;
        public float Rate;
        public float RateOverDistance;
        public Burst[] Bursts = [];
        public EmitterShape Shape;
        public float Radius;
        public bool Hollow;
        public Vector3 Direction = Vector3.UnitY;
        public float Spread;
        public Vector3 Area = Vector3.One;
        public Mesh? Mesh;
        public FloatRange Life = 1;
        public FloatRange Speed;
        public FloatRange Size = 1;
        public FloatRange Rotation;
        public FloatRange Spin;
        public Color[] Colors = [];
        public float[] SizeOverLife = [];
        public Color[] ColorOverLife = [];
        public float[] AlphaOverLife = [];
        public float Gravity;
        public float Drag;
        public ParticleStance Stance;
        public float Stretch = 0.05f;
        public Sprite? Sprite;
        public Sprite[] Flipbook = [];
        public bool Additive;

        public Settings Copy()
        {
            var copy = (Settings)MemberwiseClone();
            copy.IsShared = false;
            copy.Bursts = Bursts.Length == 0 ? Bursts : [.. Bursts];
            copy.Colors = Colors.Length == 0 ? Colors : [.. Colors];
            copy.SizeOverLife = SizeOverLife.Length == 0 ? SizeOverLife : [.. SizeOverLife];
            copy.ColorOverLife = ColorOverLife.Length == 0 ? ColorOverLife : [.. ColorOverLife];
            copy.AlphaOverLife = AlphaOverLife.Length == 0 ? AlphaOverLife : [.. AlphaOverLife];
            copy.Flipbook = Flipbook.Length == 0 ? Flipbook : [.. Flipbook];
            return copy;
        }
    }
}
