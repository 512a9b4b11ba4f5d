namespace Mellowpop.Board.Presentation;

/// <summary>The visual side of the praise for long combos. The game only speaks it, so this shows nothing.</summary>
internal sealed class EliminatePop : Component
{
    public void InitialPop(EliminateManager manager) { }

    public void SetLanguage(EliminateLanguage language) { }

    public void WOW() { }

    public void GOOD() { }

    public void SUPER() { }

    public void OnRelease() { }
}
