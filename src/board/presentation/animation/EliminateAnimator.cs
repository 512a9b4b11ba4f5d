namespace Mellowpop.Board.Presentation;

/// <summary>
/// Turns the events of an item's life into the states, triggers and parameters of its animator. A resting piece
/// has its animator switched off, and whatever moves it switches it on again.
/// </summary>
internal sealed class EliminateAnimator
{
    public const string animaStateIdleName = "idle";
    public const string animaClipIdleName = "item_idle";
    public const string animaLightningShakeStateName = "lightningShake";

    private const string animaDestroyName = "destroy";
    private const string animaBornName = "born";
    private const string animaFallName = "fall";
    private const string animaFallFinishName = "fallFinish";
    private const string animaFallDirection = "direction";
    private const string animaSyntheticMoveName = "synthetic";
    private const string animaLifeName = "life";
    private const string animaSpawnName = "spawn";
    private const string animaSyntheticDestroyName = "syntheticdestroy";
    private const string animaPropBornName = "propborn";
    private const string animaShineShakeName = "shineShake";
    private const string animaClickName = "click";

    private static readonly string[] Triggers =
    [
        animaDestroyName, animaBornName, animaFallName, animaFallFinishName, animaSyntheticMoveName,
        animaSyntheticDestroyName, animaPropBornName,
    ];

    // By EliminateDirection.
    private static readonly string[] SwitchFailStates = ["switchUp", "switchDown", "switchLeft", "switchRight"];

    public Animator? animator { get; private set; }

    /// <summary>Switches an animator on and plays a state. Does nothing if it has no such state.</summary>
    public static void Play(Animator? animator, string stateName, float normalizedTime = 0)
    {
        if (animator is not null && animator.HasState(stateName))
        {
            animator.Enabled = true;
            animator.Play(stateName, normalizedTime);
        }
    }

    /// <summary>Plays a state that must still show when a page that was built hidden comes into view.</summary>
    public static void Hold(Animator? animator, string stateName)
    {
        if (animator is not null && animator.HasState(stateName))
        {
            animator.Start = stateName;
            Play(animator, stateName);
        }
    }

    /// <summary>Whether an animator plays no other clip than this one, which also holds when it plays none.</summary>
    public static bool IsPlayClip(Animator? animator, string clipName) =>
        animator is not null && (animator.CurrentClip?.Name ?? clipName) == clipName;

    public static bool IsPlayState(Animator? animator, string stateName) => animator?.CurrentState == stateName;

    /// <summary>Binds the animator and wipes what the item's last life left in it.</summary>
    public void InitialAnimator(Animator animator)
    {
        this.animator = animator;
        animator.Enabled = true;
        animator.Speed = 1;
        animator.SetBool(animaSpawnName, false);
        animator.SetBool(animaShineShakeName, false);
        foreach (var trigger in Triggers)
        {
            animator.ResetTrigger(trigger);
        }
    }

    public void SetEnable(bool enable) => animator?.Enabled = enable;

    public void SetSpeed(float speed) => animator?.Speed = speed;

    public void SetLife(int life) => animator?.SetInt(animaLifeName, life);

    public void Born(bool isPropBorn, bool isBonusTime) =>
        PlayAndWake(isBonusTime ? "bonus_time_prop_show" : isPropBorn ? "propshow" : "itemshow");

    public void SyntheticDestroy() => Fire(animaSyntheticDestroyName);

    public void NormalDestroy() => Fire(animaDestroyName);

    public IEnumerator<Wait> DelayNormalDestroy(float delay)
    {
        yield return Wait.Seconds(delay);
        NormalDestroy();
        yield return Wait.NextFrame;
    }

    public void StartFall(bool isSpawnFall)
    {
        animator?.SetBool(animaSpawnName, isSpawnFall);
        Fire(animaFallName);
    }

    public void FinishFall(EliminateDirection direction)
    {
        animator?.SetInt(animaFallDirection, (int)direction);
        ForgetFall();
        Fire(animaFallFinishName);
    }

    /// <param name="falling">Whether the piece is already falling again, and so needs its triggers.</param>
    public void OnFallFinishAnimaDone(bool falling)
    {
        SetSpeed(1);
        if (!falling)
        {
            ForgetFall();
            animator?.ResetTrigger(animaFallFinishName);
        }
    }

    public void ShineShake()
    {
        animator?.SetBool(animaShineShakeName, true);
        SetEnable(true);
    }

    public void BubbleChangeShow() => PlayAndWake("bubble_show");

    public void BubbleChangeHide() => PlayAndWake("bubble_hide");

    public void Jump() => PlayAndWake("jump");

    public void LightningShake() => PlayAndWake(animaLightningShakeStateName);

    public void PlayDefaultIdle() => Play(animator, animaStateIdleName);

    public void PlayClick() => PlayIfResting(animaClickName);

    public void PlaySwitchFail(EliminateDirection direction) =>
        PlayIfResting(SwitchFailStates.ElementAtOrDefault((int)direction) ?? "");

    public void ReleaseAnimator() => animator = null;

    private void ForgetFall()
    {
        animator?.SetBool(animaSpawnName, false);
        animator?.ResetTrigger(animaFallName);
    }

    private void Fire(string trigger)
    {
        animator?.SetTrigger(trigger);
        SetEnable(true);
    }

    private void PlayAndWake(string state)
    {
        Play(animator, state);
        SetEnable(true);
    }

    private void PlayIfResting(string state)
    {
        if (IsPlayClip(animator, animaClipIdleName))
        {
            PlayAndWake(state);
        }
    }
}
