/*
 * Plays the tester's swipes and clicks as fake pointer input and holds them back while effects
 * run. A gesture routine writes type and clickPosition over time, with isSwitching marking it as
 * under way, and MyInteractInfo hands these values to whoever asks for input. ParticleSet turns an
 * effect's name into a waiting time, during which MyInteractInfo passes nothing on.
 */
using static Mellowpop.Board.Runtime.EliminateInteraction;
using static Mellowpop.Tools.Tester.Combination;

namespace Mellowpop.Tools.Tester;

internal sealed partial class AIMatching
{
    private const int GestureSteps = 10;
    /// <summary>
    /// Ten steps of 10 units move the pointer at most 100, the same distance that GetTowardPos
    /// sets. A target farther away is approached but not reached.
    /// </summary>
    private const float SwipeStepUnits = 10;
    private const float ColorTimeSeconds = 3;

    public bool showOtherLog = false;

    /// <summary>
    /// Shared by both gesture routines, so start a gesture only once isSwitching is false again;
    /// two at once would overwrite each other's values.
    /// </summary>
    private InteractType type;
    private Vector2 clickPosition;
    private bool isSwitching;
    private bool isColorTime;
    private float boosterDelayTime;
    private Routine? waitToEndTime;

    public enum MoveToward { UP, DOWN, LEFT, RIGHT, DOUBLE }

    /// <summary>Whether the tester is waiting after an effect. Setting it starts the wait afresh.</summary>
    public bool IsBoosterCombaAndSwitchTime
    {
        get => waitToEndTime is { IsRunning: true };
        set
        {
            // The old wait ends here, so the latest effect decides: 0.3 seconds set during a wait
            // of 3 replaces what was left of it.
            StopRoutine(waitToEndTime);
            waitToEndTime = value ? StartRoutine(WaitToEndTime()) : null;
        }
    }

    /// <summary>Setting it holds the fake input back for three seconds.</summary>
    public bool IsColorTime
    {
        get => isColorTime;
        set
        {
            isColorTime = value;
            if (value)
            {
                Timers.After(ColorTimeSeconds, () => isColorTime = false);
            }
        }
    }

    /// <summary>
    /// DOUBLE falls to the default and gives the starting point itself, so a swipe that way stays
    /// in place.
    /// </summary>
    public static Vector2 GetTowardPos(Vector2 from, MoveToward direction) => from + (100 * direction switch
    {
        MoveToward.UP => Vector2.UnitY,
        MoveToward.DOWN => -Vector2.UnitY,
        MoveToward.LEFT => -Vector2.UnitX,
        MoveToward.RIGHT => Vector2.UnitX,
        _ => Vector2.Zero,
    });

    /// <summary>
    /// Leaves the caller's values untouched unless a gesture is under way and nothing holds it
    /// back.
    /// </summary>
    public void MyInteractInfo(ref InteractType interType, ref Vector2 position)
    {
        if (isSwitching && !isColorTime && !IsBoosterCombaAndSwitchTime && !isTestStopping)
        {
            Manager.enableLog = showOtherLog;
            (interType, position) = (type, clickPosition);
        }
    }

    public void WaitToMove(Vector2 from, Vector2 to) => StartRoutine(Swipe(ToScreen(from), ToScreen(to), hold: 0.2f));

    public void WaitToMove(Vector2 from, MoveToward direction) =>
        StartRoutine(Swipe(ToScreen(from), GetTowardPos(ToScreen(from), direction), hold: 0.15f));

    public void WaitToClick(Vector2 at) => StartRoutine(DoubleClick(ToScreen(at)));

    /// <summary>
    /// Maps the double exchange effect to the plain one, which would otherwise fall to the general
    /// "effect" case and wait 0.3 seconds instead of 3.
    /// </summary>
    public void ParticleSet(Node effect) =>
        ParticleSet(effect.Name == "effect_exchange_two" ? "effect_exchange" : effect.Name);

    public void ParticleSet(string name) => SetDelayTime(name switch
    {
        "effect_bomb" or "effect_line_horizon" or "effect_line_vertical" or "effect_missle" => CombinationType.MISSILE,
        "effect_exchange" => CombinationType.COLOR,
        _ => name.Contains("effect") ? CombinationType.MATCH : CombinationType.NONE,
    });

    private static Vector2 ToScreen(Vector2 world) => Manager.baseCamera.WorldToScreen(world);

    private IEnumerator<Wait> WaitToEndTime()
    {
        yield return Wait.Seconds(boosterDelayTime);
    }

    private void SetDelayTime(CombinationType cause)
    {
        if (cause != CombinationType.NONE)
        {
            // Must be set before the property below, whose new routine takes its length from this
            // field.
            boosterDelayTime = cause switch
            {
                CombinationType.COLOR => 3,
                CombinationType.MISSILE => 1.5f,
                CombinationType.BOOSTERANDBOOSTER => 0.4f,
                _ => 0.3f,
            };
            IsBoosterCombaAndSwitchTime = true;
        }
    }

    // The board never sees the end of a swipe: the swap happens as soon as the pointer leaves its cell.
    private IEnumerator<Wait> Swipe(Vector2 from, Vector2 to, float hold)
    {
        (isSwitching, type, clickPosition) = (true, InteractType.begin, from);
        // Ten waits of 0.05 seconds make half a second of movement; the hold then keeps the
        // pointer at its last position.
        for (int step = 0; step < GestureSteps; step++)
        {
            yield return Wait.Seconds(0.05f);
            (type, clickPosition) = (InteractType.move, Calc.MoveTowards(clickPosition, to, SwipeStepUnits));
        }

        yield return Wait.Seconds(hold);
        (type, isSwitching) = (InteractType.end, false);
    }

    /// <summary>
    /// Keeps begin for about 0.52 seconds (10 times 0.03, then 0.22) without moving the pointer.
    /// </summary>
    private IEnumerator<Wait> DoubleClick(Vector2 at)
    {
        (isSwitching, type, clickPosition) = (true, InteractType.begin, at);
        for (int step = 0; step < GestureSteps; step++)
        {
            yield return Wait.Seconds(0.03f);
        }

        yield return Wait.Seconds(0.22f);
        type = InteractType.end;
        // Unlike a swipe, the click keeps isSwitching true a little longer, so that MyInteractInfo
        // can still pass on the end.
        yield return Wait.Seconds(0.04f);
        isSwitching = false;
    }
}
