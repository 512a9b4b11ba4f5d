using System.Reflection;

namespace Mellowpop.Engine.Content;

/// <summary>A public field or settable property, which is what content may set.</summary>
internal sealed class ContentMember
{
    private const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;

    private static readonly Dictionary<Type, ContentMember[]> Known = [];

    private ContentMember(FieldInfo field) =>
        (Name, Type, Get, Set, CanRead) = (field.Name, field.FieldType, field.GetValue, field.SetValue, true);

    private ContentMember(PropertyInfo property)
    {
        (Name, Type) = (property.Name, property.PropertyType);

        // Bound at first use, since a class has more properties than its content sets.
        PropertyAccess? access = null;
        Get = target => (access ??= PropertyAccess.Of(property)).Get(target);
        Set = (target, value) => (access ??= PropertyAccess.Of(property)).Set(target, value);

        CanRead = property.CanRead;
        IsCloned = CanRead && !property.IsDefined(typeof(NotClonedAttribute));
        Property = property;
    }

    public string Name { get; }

    public Type Type { get; }

    public bool CanRead { get; }

    public bool IsCloned { get; } = true;

    public Func<object, object?> Get { get; }

    public Action<object, object?> Set { get; }

    public PropertyInfo? Property { get; }

    public static ContentMember[] AllOf(Type type) => Known.TryGetValue(type, out var members)
        ? members
        : Known[type] =
        [
            .. type.GetFields(Public).Where(field => !field.IsInitOnly).Select(field => new ContentMember(field)),
            .. type.GetProperties(Public)
                .Where(property => property.SetMethod is { IsPublic: true } && property.GetIndexParameters() is [])
                .Select(property => new ContentMember(property)),
        ];

    public static ContentMember? Find(Type type, string key) =>
        Array.Find(AllOf(type), member => member.Name == key)
        ?? Array.Find(AllOf(type), member => member.Name.Equals(key, StringComparison.OrdinalIgnoreCase));

    public static ContentMember Require(Type type, string key, ContentNode at) =>
        Find(type, key) ?? throw at.Error($"{type.Name} has no field '{key}'");
}
