/*
 * Opens the property that a clip track names as a Channel, which pairs a setter with the value to
 * go back to. ClipTrack.Bind calls Open, which looks in the table of node properties if the track
 * names no component, and otherwise searches the node's components by reflection. The value to go
 * back to is read at the moment of opening, so a channel must be opened before a clip moves its
 * property. Numbers, vectors and colours blend between keys, while other types jump.
 */
using System.Reflection;

namespace Mellowpop.Engine.Animation;

/// <summary>The properties that clips can name.</summary>
internal static class Channels
{
    /// <summary>
    /// The setters of x, y and alpha read the rest of the value anew each time, so tracks for x and
    /// y can run side by side without undoing each other.
    /// </summary>
    private static readonly Dictionary<string, Func<Node, Channel?>> OfNodes = new()
    {
        ["position"] = node => Of(node.LocalPosition, value => node.LocalPosition = value),
        ["x"] = node => Of(node.LocalPosition.X, x => node.LocalPosition = node.LocalPosition with { X = x }),
        ["y"] = node => Of(node.LocalPosition.Y, y => node.LocalPosition = node.LocalPosition with { Y = y }),
        ["rotation"] = node => Of(node.LocalRotation, value => node.LocalRotation = value),
        ["scale"] = node => Of(node.LocalScale, value => node.LocalScale = value),
        ["active"] = node => new Channel<bool>(node.Active, value => node.Active = value),
        ["color"] = node => node.Get<ITintable>() is { } tinted
            ? Of(tinted.Color, value => tinted.Color = value)
            : null,
        ["alpha"] = node => node.Get<ITintable>() is { } tinted
            ? Of(tinted.Color.A, alpha => tinted.Color = tinted.Color.WithAlpha(Calc.Clamp01(alpha)))
            : null,

        // Relative to the pose in the template, so that one clip serves nodes of any place and size.
        ["offset"] = node => Offset(node, node.LocalPosition),
        ["turn"] = node => Turn(node, node.LocalRotation),
        ["zoom"] = node => Zoom(node, node.LocalScale),
    };

    /// <summary>A property of the node, else that member of the given or the first such component.</summary>
    public static Channel? Open(Node node, Type? componentType, string property)
    {
        if (componentType is null && OfNodes.TryGetValue(property, out var open))
        {
            // A name in the table ends the search even when the result is null, as for "color" on
            // a node without an ITintable. A component's member of the same name is reached only
            // by naming the component.
            return open(node);
        }

        foreach (var component in node.Components)
        {
            // Without a component type the comparison is null != false, so any component will do;
            // with one, derived types match too.
            if (componentType?.IsInstanceOfType(component) != false
                && ContentMember.Find(component.GetType(), property) is { CanRead: true } member)
            {
                // The member's type is known only at run time, hence the generic call by
                // reflection. OfMember must stay the only method of its name, or GetMethod finds
                // the match ambiguous.
                return (Channel)typeof(Channels)
                    .GetMethod(nameof(OfMember), BindingFlags.Static | BindingFlags.NonPublic)!
                    .MakeGenericMethod(member.Type)
                    .Invoke(null, [component, member])!;
            }
        }

        // Bind decides what null means: nothing to move for an optional track, an error for any
        // other.
        return null;
    }

    private static Channel<float> Of(float rest, Action<float> set) => new(rest, set, float.Lerp);

    private static Channel<Vector2> Of(Vector2 rest, Action<Vector2> set) => new(rest, set, Vector2.Lerp);

    private static Channel<Color> Of(Color rest, Action<Color> set) => new(rest, set, Color.Lerp);

    // An interface node's moves relative to its pose are shown a pixel at a time: see SteadyChannel.
    private static Channel Offset(Node node, Vector2 rest) => new SteadyChannel<Vector2>(
        node, Vector2.Zero, by => node.LocalPosition = rest + by, Vector2.Lerp, static (from, to, _) =>
            Vector2.Distance(from, to));

    /// <summary>
    /// Keys are degrees added to the template's rotation. The last function gives the arc that a
    /// corner travels: 90 degrees with a corner at (3, 4) and scale 1 is 1.571 * 5, about 7.85.
    /// </summary>
    private static Channel Turn(Node node, float rest) => new SteadyChannel<float>(
        node, 0f, by => node.LocalRotation = rest + by, float.Lerp, (from, to, corner) =>
            float.DegreesToRadians(MathF.Abs(to - from)) * (corner * Vector2.Abs(node.LocalScale)).Length());

    /// <summary>
    /// Keys multiply the template's scale, so one is rest. With a rest of 2, going from 1 to 1.5
    /// moves a corner at (10, 0) by 10 * 2 * 0.5 = 10.
    /// </summary>
    private static Channel Zoom(Node node, Vector2 rest) => new SteadyChannel<Vector2>(
        node, Vector2.One, by => node.LocalScale = rest * by, Vector2.Lerp, (from, to, corner) =>
            (corner * Vector2.Abs(rest * (to - from))).Length());

    private static Channel OfMember<T>(Component component, ContentMember member)
    {
        var rest = (T)member.Get(component)!;
        // A delegate bound to the component spares a property the cost of reflection each time a
        // clip sets it.
        var set = member.Property?.SetMethod!.CreateDelegate<Action<T>>(component)
            ?? (value => member.Set(component, value));
        // Matching the setter along with the value turns the open type T into one that has a
        // blend; a bool or a string falls through to the jumping channel.
        return (rest, set) switch
        {
            (float number, Action<float> setNumber) => Of(number, setNumber),
            (Vector2 vector, Action<Vector2> setVector) => Of(vector, setVector),
            (Color color, Action<Color> setColor) => Of(color, setColor),
            _ => new Channel<T>(rest, set),
        };
    }
}
