namespace Mellowpop.Board.Elements;

/// <summary>A panda that claps when it has been left alone for a while, unless it is covered.</summary>
internal sealed class EliminatePanda : Component
{
    private const string animateNameIdle = "idle";
    private const string animateNameClap = "clap";
    private const float FirstClapSeconds = 5;
    private const float NextClapSeconds = 20;

    public Skeleton? animator;
    public float animateTimeClap = 1.733f;

    private float clapTime = FirstClapSeconds;
    private EliminateItem? item;

    private bool IsUncovered => item?.parentGrid is { } grid && grid.GetTopCoverItem() is null;

    public void Initialize(EliminateItem item)
    {
        this.item = item;
        StateChanged();
    }

    public void StateChanged() => clapTime = FirstClapSeconds;

    public void OnBelongedGridItemMoved()
    {
        if (IsUncovered)
        {
            StateChanged();
        }
    }

    protected override void OnUpdate()
    {
        clapTime -= Time.Delta;
        if (Time.HasLeft(clapTime))
        {
            return;
        }

        clapTime = NextClapSeconds;
        if (animator is not null && IsUncovered)
        {
            // The idle clip of the last clap still loops on the higher track and would hide this one.
            animator.ClearTracks();
            animator.SetClip(0, animateNameClap, false);
            animator.AddClip(1, animateNameIdle, true, animateTimeClap);
        }
    }
}
