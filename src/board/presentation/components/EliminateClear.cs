namespace Mellowpop.Board.Presentation;

/// <summary>Keeps a pooled effect from drawing a streak from where it last was, or showing its last pose.</summary>
internal sealed class EliminateClear : Component
{
    private bool shouldClear;

    protected override void OnEnabled()
    {
        ClearTrail();
        shouldClear = true;
        Node.Get<Skeleton>()?.Restart();
    }

    protected override void OnDisabled() => ClearTrail();

    // Whoever shows the effect may place it only after showing it.
    protected override void OnLateUpdate()
    {
        if (shouldClear)
        {
            shouldClear = false;
            ClearTrail();
        }
    }

    private void ClearTrail() => Node.Get<Trail>()?.Clear();
}
