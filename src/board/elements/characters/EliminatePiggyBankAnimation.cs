namespace Mellowpop.Board.Elements;

/// <summary>Plays the piggy bank's idle clip every few seconds.</summary>
internal sealed class EliminatePiggyBankAnimation : Component
{
    public int idleIndex;
    public float idleThreshold = 10;
    public float idleCD = 10;

    private EliminateSkeleton? skeleton;

    public void RefreshCD() => idleCD = idleThreshold;

    public void PlayIdle()
    {
        RefreshCD();
        if (skeleton is not null && !skeleton.IsSkeletonPlaying())
        {
            // This form reports the end of the clip; otherwise the skeleton would count as playing for ever.
            skeleton.Play(idleIndex);
            skeleton.ActiveAnimator(true);
        }
    }

    protected override void OnStart() => skeleton = Node.Get<EliminateSkeleton>();

    protected override void OnUpdate()
    {
        idleCD -= Time.Delta;
        if (Time.IsPast(idleCD))
        {
            PlayIdle();
        }
    }
}
