/*
 * Counts null and destroyed alike as not alive; as extension methods, both accept a null
 * reference.
 */
using System.Diagnostics.CodeAnalysis;

namespace Mellowpop.Engine.Scenes;

public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };
}
