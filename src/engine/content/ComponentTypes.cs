using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Mellowpop.Engine.Content;

/// <summary>Finds the component classes of the program's assemblies by the names that content uses.</summary>
internal static class ComponentTypes
{
    // The names are read from the assemblies' metadata, and only a type that content names is loaded: loading every
    // type of the program to look at its base took most of a new process's first template.
    private static readonly Lazy<ILookup<string, (Assembly Assembly, string FullName)>> Names =
        new(() => ProgramAssemblies().SelectMany(TypeNames).ToLookup(type => type.Name, type => type.At));

    private static readonly ConcurrentDictionary<string, Type[]> Found = [];

    public static bool Exists(string name) => Named(name) is not [];

    public static Type Require(string name, ContentNode at) => Named(name) switch
    {
        [var type] => type,
        [] => throw at.Error($"unknown component '{name}'"),
        var types => throw at.Error($"'{name}' could be {string.Join(" or ", types.Select(type => type.FullName))}"),
    };

    private static Type[] Named(string name) => Found.GetOrAdd(name, static name =>
    [
        .. from candidate in Names.Value[name]
           let type = candidate.Assembly.GetType(candidate.FullName, throwOnError: true)!
           where type.IsSubclassOf(typeof(Component))
           select type,
    ]);

    /// <summary>Every type that the assembly defines, nested ones too, by its name and the name that finds it.</summary>
    private static IEnumerable<(string Name, (Assembly Assembly, string FullName) At)> TypeNames(Assembly assembly)
    {
        using var file = new PEReader(File.OpenRead(assembly.Location));
        var metadata = file.GetMetadataReader();
        List<(string, (Assembly, string))> names = [];
        foreach (var handle in metadata.TypeDefinitions)
        {
            var definition = metadata.GetTypeDefinition(handle);
            string name = metadata.GetString(definition.Name);
            names.Add((name, (assembly, FullName(metadata, definition, name))));
        }

        return names;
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

    // By file, because a referenced assembly isn't loaded until code needs it, and content may come first.
    private static IEnumerable<Assembly> ProgramAssemblies()
    {
        var engine = typeof(Component).Assembly;
        string engineName = engine.GetName().Name!;
        return Directory.EnumerateFiles(AppContext.BaseDirectory, engineName.Split('.')[0] + "*.dll")
            .Select(Assembly.LoadFrom)
            .Where(assembly =>
                assembly == engine || assembly.GetReferencedAssemblies().Any(other => other.Name == engineName));
    }
}
