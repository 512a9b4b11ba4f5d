using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Metadata;

namespace Mellowpop.Engine.Content;

/// <summary>Finds the component classes of the program's assemblies by the names that content uses.</summary>
internal static class ComponentTypes
{
    // The names are read from the assemblies' metadata, and only a type that content names is loaded: loading every
    // type of the program to look at its base took most of a new process's first template. Loops over classes, not
    // queries over tuples: the code of those is compiled in each new process, which took longer than the reading.
    private static readonly Lazy<Dictionary<string, List<Definition>>> Names = new(ReadNames);

    private static readonly ConcurrentDictionary<string, Type[]> Found = [];

    public static bool Exists(string name) => Named(name) is not [];

    public static Type Require(string name, ContentNode at) => Named(name) switch
    {
        [var type] => type,
        [] => throw at.Error($"unknown component '{name}'"),
        var types => throw at.Error($"'{name}' could be {string.Join(" or ", types.Select(type => type.FullName))}"),
    };

    private static Type[] Named(string name) => Found.GetOrAdd(name, static name =>
    {
        List<Type> types = [];
        foreach (var candidate in Names.Value.GetValueOrDefault(name) ?? [])
        {
            var type = candidate.Assembly.GetType(candidate.FullName, throwOnError: true)!;
            if (type.IsSubclassOf(typeof(Component)))
            {
                types.Add(type);
            }
        }

        return [.. types];
    });

    private static Dictionary<string, List<Definition>> ReadNames()
    {
        Dictionary<string, List<Definition>> names = [];
        foreach (var assembly in ProgramAssemblies())
        {
            AddClasses(assembly, names);
        }

        return names;
    }

    /// <summary>
    /// The classes that the assembly defines, nested ones too, by their name and the name that finds them. Those that
    /// the compiler made and interfaces are left out, since content can name neither; half the types are the
    /// compiler's.
    /// </summary>
    private static unsafe void AddClasses(Assembly assembly, Dictionary<string, List<Definition>> names)
    {
        // The runtime's own copy, which it keeps as long as the assembly: opening the file again to read it took half
        // of the time.
        if (!assembly.TryGetRawMetadata(out byte* blob, out int length))
        {
            throw new InvalidOperationException($"The metadata of {assembly.GetName().Name} can't be read.");
        }

        var metadata = new MetadataReader(blob, length);
        foreach (var handle in metadata.TypeDefinitions)
        {
            var definition = metadata.GetTypeDefinition(handle);
            if ((definition.Attributes & TypeAttributes.Interface) == 0
                && !metadata.StringComparer.StartsWith(definition.Name, "<"))
            {
                string name = metadata.GetString(definition.Name);
                if (!names.TryGetValue(name, out var alike))
                {
                    names[name] = alike = [];
                }

                alike.Add(new Definition(assembly, FullName(metadata, definition, name)));
            }
        }
    }

    private static string FullName(MetadataReader metadata, TypeDefinition definition, string name)
    {
        var outer = definition.GetDeclaringType();
        if (!outer.IsNil)
        {
            var declaring = metadata.GetTypeDefinition(outer);
            return $"{FullName(metadata, declaring, metadata.GetString(declaring.Name))}+{name}";
        }

        string space = metadata.GetString(definition.Namespace);
        return space.Length == 0 ? name : $"{space}.{name}";
    }

    /// <summary>
    /// The assemblies that the entry assembly references, directly or through others, where that is one of the
    /// program's; under a host of another name, as a test runner, every one of the program's beside it. So a tool that
    /// lies beside the game in the same folder is not loaded into the game, with all the types that it names.
    /// </summary>
    private static List<Assembly> ProgramAssemblies()
    {
        var engine = typeof(Component).Assembly;
        string engineName = engine.GetName().Name!;
        string prefix = engineName.Split('.')[0];
        var entry = Assembly.GetEntryAssembly();
        var candidates = entry?.GetName().Name?.StartsWith(prefix, StringComparison.Ordinal) == true
            ? Referenced(entry, prefix)
            : FilesBeside(prefix);
        return candidates.FindAll(assembly => assembly == engine
            || Array.Exists(assembly.GetReferencedAssemblies(), other => other.Name == engineName));
    }

    // A referenced assembly isn't loaded until code needs it, and content may come first, so each is loaded by name.
    private static List<Assembly> Referenced(Assembly entry, string prefix)
    {
        List<Assembly> found = [entry];
        HashSet<string> seen = [entry.GetName().Name!];
        for (int i = 0; i < found.Count; i++)
        {
            foreach (var name in found[i].GetReferencedAssemblies())
            {
                if (name.Name!.StartsWith(prefix, StringComparison.Ordinal) && seen.Add(name.Name))
                {
                    found.Add(Assembly.Load(name));
                }
            }
        }

        return found;
    }

    private static List<Assembly> FilesBeside(string prefix) =>
        [.. Directory.EnumerateFiles(AppContext.BaseDirectory, prefix + "*.dll").Select(Assembly.LoadFrom)];

    /// <summary>Where a type is defined, and the name that finds it there.</summary>
    private sealed record Definition(Assembly Assembly, string FullName);
}
