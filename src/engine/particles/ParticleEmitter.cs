namespace Mellowpop.Engine.Particles;

/// <summary>
/// Throws small pictures. A particle is only its time of birth and a seed, from which its whole flight follows
/// when it is drawn; so an emitter that is not drawn costs next to nothing and still ends on the same frame.
/// </summary>
public sealed partial class ParticleEmitter : Renderer
{
    private readonly List<Particle> particles = [];
    private ParticleEmitter[]? family;
    private bool emitting;
    private float clock;
    private float cycleStart;
    private float emittedUpTo;
    private float owed;
    private float lastDeath;
    private uint nextSeed;
    private Vector2 lastPosition;

    /// <summary>Whether it, or an emitter below it that does not loop, is emitting or has particles left.</summary>
    public bool IsPlaying
    {
        get
        {
            foreach (var member in Family)
            {
                if (member.IsBusy && (member == this || !member.Loop))
                {
                    return true;
                }
            }

            return false;
        }
    }

    public int ParticleCount
    {
        get
        {
            RemoveDead();
            return particles.Count;
        }
    }

    private bool IsBusy => (emitting || clock < lastDeath) && IsRunning;

    private ParticleEmitter[] Family => family ??= [.. Node.GetAllInChildren<ParticleEmitter>(includeInactive: true)];

    /// <summary>Starts emitting anew, here and below; particles in flight stay. A running loop goes on.</summary>
    public void Play()
    {
        foreach (var member in Family)
        {
            if (!member.emitting || !member.Loop)
            {
                member.Begin();
            }
        }
    }

    /// <summary>Stops emitting, here and below; particles in flight live out their time.</summary>
    public void Stop()
    {
        foreach (var member in Family)
        {
            member.emitting = false;
        }
    }

    /// <summary>Removes the particles in flight, here and below.</summary>
    public void Clear()
    {
        foreach (var member in Family)
        {
            member.RemoveAll();
        }
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
        {
            Begin();
        }
    }

    protected override void OnDisabled()
    {
        emitting = false;
        RemoveAll();
    }

    // Late, so that particles start from where this frame's movement has put the node.
    protected override void OnLateUpdate()
    {
        if (!emitting && clock >= lastDeath)
        {
            return;
        }

        // Its particles move with the clock as they are drawn.
        clock += Time.Delta * TimeScale;
        Looks.Changed();
        if (emitting)
        {
            EmitUpToNow();
        }
    }

    private void Begin()
    {
        if (clock >= lastDeath)
        {
            RemoveAll();
        }

        emitting = true;
        nextSeed = Particle.Scramble((uint)(AutoSeed ? Chance.Looks.Range(0, int.MaxValue) : Seed));
        cycleStart = clock + Delay - (Prewarm ? Life.Max : 0);
        (emittedUpTo, owed) = (0, 0);
        lastPosition = new(float.NaN);
    }

    private void RemoveAll()
    {
        Looks.Changed();
        particles.Clear();
        cycleStart -= clock;
        (clock, lastDeath) = (0, 0);
    }

    private void EmitUpToNow()
    {
        var position = WorldSpace || PerUnit > 0 ? Node.Position : default;
        if (float.IsNaN(lastPosition.X))
        {
            lastPosition = position;
        }

        if (PerUnit > 0 && clock > cycleStart)
        {
            owed += PerUnit * Vector2.Distance(position, lastPosition) / MathF.Max(MathF.Abs(Node.WorldScale.X), 1e-4f);
        }

        while (emitting && clock > cycleStart)
        {
            EmitUpTo(MathF.Min(clock - cycleStart, Duration), position);
            if (clock - cycleStart < Duration)
            {
                break;
            }

            emitting = Loop;
            cycleStart += Duration;
            emittedUpTo = 0;
        }

        lastPosition = position;
    }

    /// <param name="time">Seconds into the current cycle.</param>
    private void EmitUpTo(float time, Vector2 position)
    {
        if (emittedUpTo == 0)
        {
            Burst(Count, 0, position);
        }

        foreach (var burst in Bursts)
        {
            if (burst.X >= emittedUpTo && (burst.X < time || burst.X == time && time == Duration))
            {
                Burst((int)burst.Y, burst.X, position);
            }
        }

        owed += Rate * (time - emittedUpTo);
        var due = (int)owed;
        owed -= due;
        for (var i = 1f; i <= due; i++)
        {
            Add(float.Lerp(emittedUpTo, time, i / due), Vector2.Lerp(lastPosition, position, i / due), float.NaN);
        }

        emittedUpTo = time;
    }

    private void Burst(int count, float time, Vector2 position)
    {
        for (var i = 0; i < count; i++)
        {
            Add(time, position, Even ? (i + 0.5f) / count : float.NaN);
        }
    }

    private void Add(float time, Vector2 position, float slot)
    {
        if (particles.Count >= Math.Min(MaxParticles, particles.Capacity))
        {
            RemoveDead();
        }

        if (particles.Count >= MaxParticles)
        {
            return;
        }

        var particle = new Particle(cycleStart + time, 0, nextSeed++, position, slot);
        particle = particle with { Life = Life.At(particle.Roll(Trait.Life)) };
        particles.Add(particle);
        lastDeath = MathF.Max(lastDeath, particle.Birth + particle.Life);
    }

    private void RemoveDead()
    {
        var kept = 0;
        for (var i = 0; i < particles.Count; i++)
        {
            if (particles[i].Birth + particles[i].Life > clock)
            {
                particles[kept++] = particles[i];
            }
        }

        particles.RemoveRange(kept, particles.Count - kept);
    }
}
