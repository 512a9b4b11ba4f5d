namespace Mellowpop.Board.Presentation;

/// <summary>Starts a decoration in one of several states, at a random point of it.</summary>
internal sealed class EliminateRandomAnimation : Component
{
    public string[] stateNames = null!;

    protected override void OnStart() =>
        EliminateAnimator.Play(
            Node.Get<Animator>(), stateNames[Chance.Looks.Range(0, stateNames.Length)], Chance.Looks.Value);
}
