/*
 * Plays the clips of up to four moles and their holes. ChangeLife compares the wanted number of
 * moles with the clip each one is playing and makes only the differing ones leave or jump up.
 * OnUpdate counts down two timers a mole, one until the next idle variation and one that blocks
 * variations while another clip plays. Every clip change goes through Play, which sets the
 * blocking timer, so new animations should use it too.
 */
namespace Mellowpop.Board.Elements;

/// <summary>Animates the moles of a whack-a-mole and their holes. Lives and hits are the item's business.</summary>
internal sealed class EliminateWhackAMole : Component
{
    private const int MaxMoles = 4;
    private const int EveryMole = -1;

    public Skeleton[] moles = [];
    public Animator[] holes = [];
    public string showName = "jump";
    public float showPlayTime = 1;
    public string hideName = "leave";
    public float hidePlayTime = 1;
    public string defaultIdleName = "idle";
    public string[] variedIdleNames = [];

    /// <summary>The least and most seconds between idle variations: one range a mole, or one for all.</summary>
    public Vector2[] variedIdleCircle = [new(4, 9)];

    /// <summary>
    /// Both timer arrays are indexed by mole, so moles must not hold more than MaxMoles entries.
    /// </summary>
    private readonly float[] idleCircleTimeLeft = new float[MaxMoles];
    private readonly float[] changeAnimaForbidTimeLeft = new float[MaxMoles];

    private bool EachMoleHasItsOwnRange => variedIdleCircle.Length >= moles.Length;

    /// <summary>Shows moles 0 to <paramref name="life"/>; with a manager the others leave with an effect.</summary>
    public void ChangeLife(int life, EliminateManager? manager)
    {
        // Life is the index of the last mole shown: with four moles and a life of 1, moles 2 and 3
        // leave. A life of -1 or less sends all of them away.
        for (var i = Math.Max(life + 1, 0); i < moles.Length; i++)
        {
            // Moles already leaving are skipped, so a repeated call restarts neither clip nor
            // effect. A mole that has played nothing yet does not count as down, so it plays its
            // leave clip here.
            if (!IsDown(i))
            {
                Play(i, hideName, hidePlayTime, thenIdle: false);
                EliminateAnimator.Play(holes[i], "hide");
                manager?.ShowBaseParticle(EliminateConstant.PARTICLE_WHACK_A_MOLE_HIDE, moles[i].Node.Position);
            }
        }

        for (var i = 0; i <= life && i < moles.Length; i++)
        {
            if (IsDown(i))
            {
                Play(i, showName, showPlayTime, thenIdle: true);
                EliminateAnimator.Play(holes[i], "show");
            }
        }
    }

    protected override void OnStart()
    {
        // Lengths are read from the first mole and used for all of them; the configured times
        // serve only when the clip is not found.
        showPlayTime = LengthOf(showName) ?? showPlayTime;
        hidePlayTime = LengthOf(hideName) ?? hidePlayTime;
        Array.Clear(changeAnimaForbidTimeLeft);
        SetIdleCircleTime(EveryMole);
    }

    protected override void OnUpdate()
    {
        var shouldResetCircle = false;
        for (var i = 0; i < moles.Length; i++)
        {
            idleCircleTimeLeft[i] -= Time.Delta;
            changeAnimaForbidTimeLeft[i] -= Time.Delta;
            if (!Time.IsPast(idleCircleTimeLeft[i]))
            {
                continue;
            }

            TryVaryIdle(i);
            shouldResetCircle = true;
            if (EachMoleHasItsOwnRange)
            {
                SetIdleCircleTime(i);
            }
        }

        // With a shared range, one mole running out draws new times for all of them, after the
        // loop so that every mole is checked first.
        if (shouldResetCircle && !EachMoleHasItsOwnRange)
        {
            SetIdleCircleTime(EveryMole);
        }
    }

    private void SetIdleCircleTime(int index)
    {
        for (var i = 0; i < moles.Length; i++)
        {
            if (index == EveryMole || index == i)
            {
                var range = variedIdleCircle[i < variedIdleCircle.Length ? i : 0];
                // A range whose ends are equal or reversed gives its X as a fixed wait.
                idleCircleTimeLeft[i] = range.X < range.Y ? Chance.Looks.Range(range.X, range.Y) : range.X;
            }
        }
    }

    private void TryVaryIdle(int index)
    {
        // Play puts the single clip on track 0 and the looping idle on track 1, so track 1 is
        // asked first.
        var playing = moles[index].Current(1) ?? moles[index].Current(0);
        var isIdle = playing?.Clip.Name == defaultIdleName;
        if (isIdle && !Time.HasLeft(changeAnimaForbidTimeLeft[index]) && variedIdleNames.Length > 0)
        {
            var variation = variedIdleNames[Chance.Looks.Range(0, variedIdleNames.Length)];
            Play(index, variation, LengthOf(variation) ?? 0, thenIdle: true);
        }
    }

    private void Play(int index, string clip, float seconds, bool thenIdle)
    {
        var mole = moles[index];
        mole.Restart();
        mole.SetClip(0, clip, false);
        if (thenIdle)
        {
            mole.AddClip(1, defaultIdleName, true, seconds);
        }

        changeAnimaForbidTimeLeft[index] = seconds;
    }

    private bool IsDown(int index) => moles[index].Current(0)?.Clip.Name == hideName;

    private float? LengthOf(string clip) => moles.FirstOrDefault()?.FindClip(clip)?.Length;
}
