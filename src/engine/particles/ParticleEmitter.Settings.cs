namespace Mellowpop.Engine.Particles;

// Lengths are in the node's units, angles in degrees anticlockwise from the right, times in seconds.
public sealed partial class ParticleEmitter
{
    public bool PlayOnEnable { get; set; } = true;

    public float Delay { get; set; }

    /// <summary>A cycle of emitting. Unless given: a second for a stream, or up to the last burst.</summary>
    public float Duration
    {
        get => field > 0 ? field : Loop || Rate > 0 || PerUnit > 0 ? 1 : Bursts.Length > 0 ? Bursts[^1].X : 0;
        set;
    }

    public bool Loop { get; set; }

    /// <summary>Starts as if it had been playing for a particle's lifetime.</summary>
    public bool Prewarm { get; set; }

    public float TimeScale { get; set; } = 1;

    /// <summary>Whether every showing draws a seed of its own instead of using <see cref="Seed"/>.</summary>
    public bool AutoSeed { get; set; } = true;

    public int Seed { get; set; }

    /// <summary>Particles at the start of each cycle.</summary>
    public int Count { get; set; }

    /// <summary>Further bursts within the cycle, each a time and a count.</summary>
    public Vector2[] Bursts { get; set; } = [];

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles for each unit that the node moves.</summary>
    public float PerUnit { get; set; }

    public int MaxParticles { get; set; } = 300;

    /// <summary>Whether particles stay behind when the node moves on.</summary>
    public bool WorldSpace { get; set; }

    /// <summary>Particles start somewhere in a box of this size...</summary>
    public Vector2 Box { get; set; }

    /// <summary>...and this far from there along their direction, which makes discs and rings.</summary>
    public Spread Radius { get; set; }

    public Spread Direction { get; set; } = new(0, 360);

    /// <summary>Whether a burst shares out the directions evenly rather than by chance.</summary>
    public bool Even { get; set; }

    public Spread Life { get; set; } = new(0.6f, 0.6f);

    /// <summary>Units a second; a negative speed draws particles in from their radius.</summary>
    public Spread Speed { get; set; }

    /// <summary>Downward acceleration, however the node is turned.</summary>
    public float Gravity { get; set; }

    /// <summary>The rate at which speed dies away, per second.</summary>
    public float Drag { get; set; }

    /// <summary>Degrees a second about the emitter.</summary>
    public Spread Orbit { get; set; }

    /// <summary>A sway from side to side: its reach, and how many times a second.</summary>
    public Vector2 Sway { get; set; }

    /// <summary>Each particle takes one of these by chance.</summary>
    public Picture[] Pictures { get; set; } = [];

    /// <summary>The picture, for an emitter that has only one.</summary>
    public Picture? Picture { get; set; }

    /// <summary>Whether a particle runs through <see cref="Pictures"/> over its life instead.</summary>
    public bool Flipbook { get; set; }

    /// <summary>The width of a particle; its height follows the picture's shape.</summary>
    public Spread Size { get; set; } = new(0.2f, 0.2f);

    public Curve? SizeOverLife { get; set; }

    /// <summary>Multiplies width and height.</summary>
    public Vector2 Stretch { get; set; } = Vector2.One;

    public Spread Rotation { get; set; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; set; }

    /// <summary>Whether the picture's right side points the way it flies.</summary>
    public bool Align { get; set; }

    /// <summary>Each particle takes one of these tints by chance.</summary>
    public Color[] Colors { get; set; } = [];

    public Gradient? ColorOverLife { get; set; }

    /// <summary>The share of its life over which a particle fades in.</summary>
    public float FadeIn { get; set; }

    /// <summary>The share of its life over which a particle fades out.</summary>
    public float FadeOut { get; set; } = 0.3f;
}
