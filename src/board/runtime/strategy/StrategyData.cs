namespace Mellowpop.Board.Runtime;

/// <summary>Carries the built-in strategy in a template.</summary>
internal sealed class StrategyData : Component
{
    public EliminateDynamicStrategy strategy = new();
}
