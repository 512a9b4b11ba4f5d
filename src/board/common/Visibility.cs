using System.Diagnostics.CodeAnalysis;

namespace Mellowpop.Board.Common;

/// <summary>Pooled objects are hidden, not destroyed, when they go: a routine has to ask for both.</summary>
internal static class Visibility
{
    public static bool IsShown([NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false, Active: true };

    public static bool IsShown([NotNullWhen(true)] this EliminateItem? item) => item is not null && item.Node.IsShown();

    /// <summary>Shown and not on its way out.</summary>
    public static bool IsInPlay([NotNullWhen(true)] this EliminateItem? item) => item.IsShown() && !item.dying;
}
