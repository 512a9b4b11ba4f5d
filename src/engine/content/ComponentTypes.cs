using System.Reflection;

namespace Mellowpop.Engine.Content;

/// <summary>Finds the component classes of the program's assemblies by the names that content uses.</summary>
internal static class ComponentTypes
{
    private static readonly ILookup<string, Type> ByName = ProgramAssemblies()
        .SelectMany(assembly => assembly.GetTypes())
        .Where(type => type.IsSubclassOf(typeof(Component)))
        .ToLookup(type => type.Name);

    public static bool Exists(string name) => ByName.Contains(name);

    public static Type Require(string name, ContentNode at) => ByName[name].ToArray() switch
    {
        [var type] => type,
        [] => throw at.Error($"unknown component '{name}'"),
        var types => throw at.Error($"'{name}' could be {string.Join(" or ", types.Select(type => type.FullName))}"),
    };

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
