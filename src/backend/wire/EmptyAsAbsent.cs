/*
 * Turns an empty collection into null, so that a caller can chain a fallback with ??. The
 * collection itself must not be null.
 */
using System.Collections;

namespace Mellowpop.Backend.Wire;

internal static class EmptyAsAbsent
{
    public static T? OrNull<T>(this T items)
        where T : class, ICollection => items.Count > 0 ? items : null;
}
