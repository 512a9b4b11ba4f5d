using System.Collections.ObjectModel;

namespace Mellowpop.Engine.Animation;

/// <summary>
/// Plays clips on its subtree by named states. What a clip moved goes back to the template's value when another
/// state begins. Switched off, it keeps its state; a deactivated node starts afresh. At rest it costs nothing.
/// </summary>
public sealed class Animator : Component, IVerifiable
{
    private readonly Dictionary<string, float> parameters = [];
    private AnimatorState? state;
    private Playhead playhead;
    private Clip? posed;

    // Counts state changes: an event's receiver may play something else, or the same state again.
    private int entries;

    // Counts changes to the parameters. A transition's answer depends only on the state, the parameters and whether
    // the clip has played once, so the last search holds while those three stay as they were.
    private int parameterChanges;
    private TransitionSearch lastSearch;

    public event Action<ClipEvent>? EventRaised;

    public IReadOnlyDictionary<string, AnimatorState> States { get; set; } =
        ReadOnlyDictionary<string, AnimatorState>.Empty;

    /// <summary>Tried in order, once a step, before the clip advances.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions { get; set; } = [];

    /// <summary>The state that plays when the node is activated, if any.</summary>
    public string? Start { get; set; }

    public float Speed { get; set; } = 1;

    public string? CurrentState { get; private set; }

    public Clip? CurrentClip => state?.Clip;

    /// <summary>Seconds that the current state takes to play once, at the state's own speed.</summary>
    public float StateLength => state is null ? 0 : state.Clip.Length / state.Speed;

    /// <summary>Seconds since the current state began; it stops at the end of a clip that doesn't loop.</summary>
    public float StateTime => state is null ? 0 : (float)(playhead.Seconds / state.Speed);

    public bool IsPlaying => state is not null && (playhead.Loop || playhead.LoopsDone == 0);

    private bool IsStill => !IsPlaying || (playhead.LoopsDone > 0 && state!.Clip is { Tracks: [], Events: [] });

    private Rig Rig => field ??= new Rig(Node);

    private Ticker Ticker => field ??= new Ticker(StepPhase.Animation, Tick);

    public bool HasState(string name) => States.ContainsKey(name);

    /// <summary>Starts a state and shows its first pose at once. An unknown state is ignored.</summary>
    public void Play(string name, float normalizedTime = 0)
    {
        if (!States.TryGetValue(name, out var next))
        {
            return;
        }

        entries++;
        (CurrentState, state) = (name, next);
        playhead = new Playhead(next.Clip, next.Clip.Loop, normalizedTime * next.Clip.Length);
        Wake();
        Pose();
    }

    public void SetTrigger(string name) => SetFloat(name, 1);

    public void ResetTrigger(string name)
    {
        parameters.Remove(name);
        parameterChanges++;
    }

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    public void SetInt(string name, int value) => SetFloat(name, value);

    public void SetFloat(string name, float value)
    {
        parameters[name] = value;
        parameterChanges++;
        Wake();
    }

    public float GetFloat(string name) => parameters.GetValueOrDefault(name);

    public void Verify()
    {
        var named = States.Values.Select(each => each.Next)
            .Concat(Transitions.SelectMany(transition => transition.From.Append(transition.To)))
            .Append(Start);
        if (named.FirstOrDefault(name => name is not null && !HasState(name)) is { } unknown)
        {
            throw new ContentException($"the animator of '{Node.Name}' has no state '{unknown}'");
        }

        foreach (var each in States.Values)
        {
            Rig.Verify(each.Clip);
        }
    }

    protected override void OnEnabled()
    {
        if (state is null && Start is not null)
        {
            Play(Start);
        }
        else
        {
            Wake();
            Pose();
        }
    }

    protected override void OnDisabled() => Ticker.IsAwake = false;

    private protected override void OnNodeDeactivated()
    {
        Forget();
        parameters.Clear();
        parameterChanges++;
    }

    private void Forget()
    {
        entries++;
        (CurrentState, state) = (null, null);
    }

    private void Wake() => Ticker.IsAwake = IsRunning;

    private void Pose()
    {
        var (before, now) = (posed, state?.Clip);
        posed = now;
        if (before is not null && before != now)
        {
            Rig.Rest(before, now);
        }

        if (now is not null)
        {
            Rig.Show(now, playhead.Position);
        }
    }

    private void Tick()
    {
        FollowTransition();
        if (state is null)
        {
            Ticker.IsAwake = false;
            return;
        }

        int entry = entries;
        bool wasPlaying = IsPlaying;
        double seconds = playhead.Seconds + (Time.Delta * Speed * state.Speed);
        playhead.Seconds = Math.Clamp(seconds, 0, playhead.Loop ? double.MaxValue : state.Clip.Length);
        if (wasPlaying)
        {
            Pose();
        }

        RaiseDueEvents(entry);
        if (entry != entries)
        {
            return;
        }

        if (playhead.LoopsDone > 0 && state.Next is { } next && FindTransition() is null)
        {
            Play(next);
        }
        else if (IsStill && FindTransition() is null)
        {
            Ticker.IsAwake = false;
        }
    }

    private void RaiseDueEvents(int entry)
    {
        while (entry == entries && playhead.TakeDueEvent() is { } clipEvent)
        {
            clipEvent.SendTo(Node);
            EventRaised?.Invoke(clipEvent);
        }
    }

    private void FollowTransition()
    {
        if (FindTransition() is not { } transition)
        {
            return;
        }

        if (transition.Trigger is { } trigger)
        {
            ResetTrigger(trigger);
        }

        Play(transition.To);
    }

    private AnimatorTransition? FindTransition()
    {
        var transitions = Transitions;
        if (transitions.Count == 0)
        {
            return null;
        }

        bool hasEnded = state is null || playhead.LoopsDone > 0;
        TransitionSearch search = new(transitions, entries, parameterChanges, hasEnded, null);
        if (lastSearch.IsFor(search))
        {
            return lastSearch.Found;
        }

        for (int i = 0; i < transitions.Count; i++)
        {
            var transition = transitions[i];
            if ((!transition.AtEnd || hasEnded) && transition.Holds(CurrentState, parameters))
            {
                search = search with { Found = transition };
                break;
            }
        }

        lastSearch = search;
        return search.Found;
    }

    private readonly record struct TransitionSearch(
        IReadOnlyList<AnimatorTransition>? Transitions, int Entries, int ParameterChanges, bool HasEnded,
        AnimatorTransition? Found)
    {
        public bool IsFor(TransitionSearch other) =>
            Transitions == other.Transitions && Entries == other.Entries && ParameterChanges == other.ParameterChanges
            && HasEnded == other.HasEnded;
    }
}
