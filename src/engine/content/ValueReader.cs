using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Mellowpop.Engine.Content;

/// <summary>How to make a value for one instance of a template, given that instance's nodes.</summary>
/// <remarks>
/// A class, as are the assignments: the library's generic code for classes is compiled ahead of time once for all of
/// them, while for each structure it is compiled anew in every process.
/// </remarks>
internal sealed record ValuePlan(Func<Node[], object?> Make, bool UsesNodes = false)
{
    public static ValuePlan Shared(object? value) => new(_ => value);
}

/// <summary>A member that a template sets, and how to make its value.</summary>
internal sealed record Assignment(ContentMember Member, ValuePlan Value);

/// <summary>
/// Turns content into values, finding every mistake while it plans. Lists, arrays, dictionaries and plain classes are
/// made anew for each instance; read-only collections, assets and content values are shared.
/// </summary>
internal sealed class ValueReader(Blueprint? owner)
{
    // Asked for nearly every value that content sets, and a type gives its interfaces as a new array each time.
    private static readonly ConcurrentDictionary<(Type Type, Type Definition), bool> Implemented = [];

    // Made once for each type: through reflection, every call found and instantiated the method again.
    private static readonly ConcurrentDictionary<(string Method, Type Type), Func<ContentNode, object?>> Readers = [];

    public static bool IsGeneric(Type type, Type definition) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == definition;

    /// <summary>A class that content describes member by member.</summary>
    public static bool IsPlainClass(Type type) =>
        type.IsClass
        && !type.IsAssignableTo(typeof(Component))
        && !type.IsAssignableTo(typeof(IEnumerable))
        && !type.IsAssignableTo(typeof(IDisposable))
        && !Implements(type, typeof(IAsset<>))
        && !Implements(type, typeof(IContentValue<>))
        && type.GetConstructor([]) is not null;

    public ValuePlan Read(ContentNode content, Type declared)
    {
        var type = Nullable.GetUnderlyingType(declared) ?? declared;
        return content switch
        {
            ContentNothing when declared.IsValueType && type == declared => throw content.Error("a value is missing"),
            ContentNothing => ValuePlan.Shared(null),
            ContentText text when ContentMerger.HasVariable(text.Text) =>
                throw content.Error($"nothing fills the variable in '{text.Text}'"),
            _ when type == typeof(ContentNode) => ValuePlan.Shared(content),
            _ when type == typeof(string) || type.IsPrimitive || type.IsEnum || type == typeof(decimal) =>
                ValuePlan.Shared(ReadScalar(content, type)),
            _ when type == typeof(Vector2) => ValuePlan.Shared(ReadVector(content)),
            _ when type == typeof(Vector4) => ValuePlan.Shared(new Vector4(content.AsFloats(4))),
            _ when Implements(type, typeof(IContentValue<>)) => CallGeneric(nameof(ReadOwnForm), type, content),
            _ when Implements(type, typeof(IAsset<>)) => CallGeneric(nameof(ReadAsset), type, content),
            _ when type == typeof(Node) || type.IsInterface && !type.IsGenericType => ReadReference(content, type),
            _ when type.IsAssignableTo(typeof(Component)) => ReadReference(content, type),
            _ when type.IsAssignableTo(typeof(IEnumerable)) => ReadCollection(content, type),
            _ => ReadObject(content, type),
        };
    }

    /// <summary>Plans the assignments that a map describes, in the order written.</summary>
    public Assignment[] ReadMembers(ContentMap map, Type type)
    {
        List<Assignment> assignments = new(map.Entries.Count);
        foreach (var (key, value) in map.Entries)
        {
            var member = ContentMember.Require(type, key, value);
            assignments.Add(new Assignment(member, Read(value, member.Type)));
        }

        return [.. assignments];
    }

    private static bool Implements(Type type, Type definition) => Implemented.GetOrAdd(
        (type, definition),
        static key => key.Type.GetInterfaces()
            .Any(face => IsGeneric(face, key.Definition) && face.GenericTypeArguments[0] == key.Type));

    private static object ReadScalar(ContentNode content, Type type)
    {
        string text = content.AsText();
        try
        {
            return type.IsEnum
                ? Enum.Parse(type, text, ignoreCase: !Enum.IsDefined(type, text))
                : Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or ArgumentException)
        {
            throw content.Error($"'{text}' is not a value of {type.Name}");
        }
    }

    private static Vector2 ReadVector(ContentNode content) =>
        content is ContentText ? new Vector2(content.AsFloat()) : new Vector2(content.AsFloats(2));

    private static ValuePlan CallGeneric(string method, Type type, ContentNode content) => ValuePlan.Shared(
        Readers.GetOrAdd(
            (method, type),
            static key => typeof(ValueReader).GetMethod(key.Method, BindingFlags.Static | BindingFlags.NonPublic)!
                .MakeGenericMethod(key.Type)
                .CreateDelegate<Func<ContentNode, object?>>())(content));

    private static object? ReadOwnForm<T>(ContentNode content)
        where T : IContentValue<T> => T.Read(content);

    private static object? ReadAsset<T>(ContentNode content)
        where T : class, IAsset<T> =>
        Assets.Find<T>(content.AsText()) ?? throw content.Error($"unknown {typeof(T).Name} '{content.AsText()}'");

    private ValuePlan ReadReference(ContentNode content, Type type)
    {
        string path = content.AsText();
        var target = owner?.Resolve(path) ?? throw content.Error($"unknown child '{path}'");
        int node = target.Index;
        if (type == typeof(Node))
        {
            return new ValuePlan(nodes => nodes[node], UsesNodes: true);
        }

        // Layouts leave a rectangle out when it has nothing to set.
        if (type == typeof(UiRect))
        {
            return new ValuePlan(nodes => UiRect.Of(nodes[node]), UsesNodes: true);
        }

        int slot = target.IndexOfComponent(type);
        return slot >= 0
            ? new ValuePlan(nodes => nodes[node].Components[slot], UsesNodes: true)
            : throw content.Error($"'{path}' has no {type.Name}");
    }

    private ValuePlan ReadCollection(ContentNode content, Type type)
    {
        var plan = type.GenericTypeArguments is [var key, var value]
            ? ReadDictionary(content.AsMap(), key, value)
            : ReadList(content is ContentList list ? list.Items : [content], type);
        bool isReadOnly = IsGeneric(type, typeof(IReadOnlyList<>)) || IsGeneric(type, typeof(IReadOnlyDictionary<,>));
        return isReadOnly && !plan.UsesNodes ? ValuePlan.Shared(plan.Make([])) : plan;
    }

    private ValuePlan ReadList(IReadOnlyList<ContentNode> contents, Type type)
    {
        var itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        var items = contents.Select(item => Read(item, itemType)).ToArray();
        bool usesNodes = Array.Exists(items, item => item.UsesNodes);
        if (type.IsInstanceOfType(Array.CreateInstance(itemType, 0)))
        {
            return new ValuePlan(MakeArray, usesNodes);
        }

        // A list is made empty and filled: given the array, the constructor was looked for among all of the type's
        // on every instance, the most of what setting a template's members took.
        return type.IsAssignableTo(typeof(IList)) && type.GetConstructor([]) is not null
            ? new ValuePlan(MakeList, usesNodes)
            : new ValuePlan(nodes => Activator.CreateInstance(type, [MakeArray(nodes)])!, usesNodes);

        Array MakeArray(Node[] nodes)
        {
            var array = Array.CreateInstance(itemType, items.Length);
            for (int i = 0; i < items.Length; i++)
            {
                array.SetValue(items[i].Make(nodes), i);
            }

            return array;
        }

        IList MakeList(Node[] nodes)
        {
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var item in items)
            {
                list.Add(item.Make(nodes));
            }

            return list;
        }
    }

    private ValuePlan ReadDictionary(ContentMap map, Type keyType, Type valueType)
    {
        var type = typeof(Dictionary<,>).MakeGenericType(keyType, valueType);
        List<object> keys = [];
        List<ValuePlan> values = [];
        foreach (var (key, value) in map.Entries)
        {
            if (value is not ContentNothing)
            {
                keys.Add(new ContentText(value.File, value.Line, key).As(keyType)!);
                values.Add(Read(value, valueType));
            }
        }

        return new ValuePlan(Make, values.Exists(value => value.UsesNodes));

        object Make(Node[] nodes)
        {
            var dictionary = (IDictionary)Activator.CreateInstance(type)!;
            for (int i = 0; i < keys.Count; i++)
            {
                dictionary[keys[i]] = values[i].Make(nodes);
            }

            return dictionary;
        }
    }

    private ValuePlan ReadObject(ContentNode content, Type type)
    {
        if (!type.IsValueType && type.GetConstructor([]) is null)
        {
            throw content.Error($"content can't describe a {type.Name}");
        }

        var members = ReadMembers(content.AsMap(), type);
        return new ValuePlan(Make, Array.Exists(members, member => member.Value.UsesNodes));

        object Make(Node[] nodes)
        {
            object instance = Activator.CreateInstance(type)!;
            foreach (var (member, value) in members)
            {
                member.Set(instance, value.Make(nodes));
            }

            return instance;
        }
    }
}
