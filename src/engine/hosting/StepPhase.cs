namespace Mellowpop.Engine.Hosting;

/// <summary>The phases of one step, in the order in which they run.</summary>
public enum StepPhase
{
    Input,

    /// <summary>Answers from other threads, and awaited work that resumes.</summary>
    Posted,
    Timers,

    /// <summary>Components enabled since the last step get their start hook.</summary>
    Start,
    Update,
    Routines,
    Tweens,

    /// <summary>Clips and their events, skeletons and particles.</summary>
    Animation,
    LateUpdate,

    /// <summary>The interface settles what the step changed.</summary>
    Layout,
    Destruction,
}
