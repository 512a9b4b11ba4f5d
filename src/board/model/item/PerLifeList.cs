using System.Collections;

namespace Mellowpop.Board.Model;

/// <summary>Reading and resizing the lists that hold one entry for each life of an item.</summary>
internal static class PerLifeList
{
    /// <summary>The rule of a life. The last entry holds for all higher lives.</summary>
    public static T ForLife<T>(this List<T> rule, int life)
        where T : struct => rule.Count == 0 ? default : rule[Math.Clamp(life, 0, rule.Count - 1)];

    public static T? OrNone<T>(this List<T> list, int index) =>
        index >= 0 && index < list.Count ? list[index] : default;

    /// <summary>Writes out the entries that a short list leaves implied.</summary>
    public static void PadTo(this IList rule, int count)
    {
        while (rule.Count > 0 && rule.Count < count)
        {
            rule.Add(rule[^1]);
        }
    }

    public static void RepeatFirst(this IList rule, int count)
    {
        while (rule.Count > 1)
        {
            rule.RemoveAt(rule.Count - 1);
        }

        rule.PadTo(count);
    }

    /// <summary>Changes the rule of one life and of no other.</summary>
    public static void SetForLife<T>(this List<T> rule, int life, T value)
        where T : struct
    {
        if (rule.Count == 0)
        {
            rule.Add(default);
        }

        rule.PadTo(life + 1);
        rule[life] = value;
    }
}
