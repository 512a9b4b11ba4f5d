using System.Reflection;

namespace Mellowpop.Engine.Content;

/// <summary>A public field or settable property, which is what content may set.</summary>
internal sealed class ContentMember
{
    private const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;

    private static readonly Dictionary<Type, Members> Known = [];

    private bool? isCloned;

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
        Property = property;
    }

    public string Name { get; }

    public Type Type { get; }

    public bool CanRead { get; }

    /// <summary>Only copying asks, so the attribute is looked for then.</summary>
    public bool IsCloned => isCloned ??= Property is null || CanRead && !Property.IsDefined(typeof(NotClonedAttribute));

    public Func<object, object?> Get { get; }

    public Action<object, object?> Set { get; }

    public PropertyInfo? Property { get; }

    public static ContentMember[] AllOf(Type type) => Of(type).All;

    /// <summary>The member of that name, else the first whose name differs from it only in case.</summary>
    public static ContentMember? Find(Type type, string key) => Of(type).Find(key);

    public static ContentMember Require(Type type, string key, ContentNode at) =>
        Find(type, key) ?? throw at.Error($"{type.Name} has no field '{key}'");

    private static Members Of(Type type) =>
        Known.TryGetValue(type, out var members) ? members : Known[type] = new Members(type);

    /// <summary>
    /// A class's members, and those found by each name. Animations ask by name whenever a clip starts, and a name
    /// that differs in case, or a component that lacks it, took two searches through all of them each time.
    /// </summary>
    private sealed class Members(Type type)
    {
        private readonly Dictionary<string, ContentMember?> named = [];

        /// <summary>Fields first, then properties, each in the order that reflection gives.</summary>
        /// <remarks>Looking each name up through reflection instead took longer than listing them all.</remarks>
        public ContentMember[] All => field ??=
        [
            .. type.GetFields(Public).Where(each => !each.IsInitOnly).Select(each => new ContentMember(each)),
            .. type.GetProperties(Public)
                .Where(property => property.SetMethod is { IsPublic: true } && property.GetIndexParameters() is [])
                .Select(property => new ContentMember(property)),
        ];

        public ContentMember? Find(string key)
        {
            if (!named.TryGetValue(key, out var found))
            {
                named[key] = found = Array.Find(All, member => member.Name == key)
                    ?? Array.Find(All, member => member.Name.Equals(key, StringComparison.OrdinalIgnoreCase));
            }

            return found;
        }
    }
}
