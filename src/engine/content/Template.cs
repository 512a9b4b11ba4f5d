namespace Mellowpop.Engine.Content;

/// <summary>A tree of nodes and components, written in YAML below "templates" or "windows".</summary>
public sealed class Template : IAsset<Template>
{
    /// <summary>Where it was written, which a mistake found after planning names.</summary>
    private readonly (string File, int Line) source;

    /// <summary>What its file says, until it is planned: then only the plan is kept.</summary>
    private ContentMap? content;

    private Template(string name, ContentMap content)
    {
        Name = name;
        this.content = content;
        source = (content.File, content.Line);
    }

    /// <summary>Every template that can be made; those marked <c>abstract: true</c> are only bases.</summary>
    public static IEnumerable<string> Names => NamesWhere(static _ => true);

    public string Name { get; }

    internal static Catalog Catalog => Catalog.Of("templates", "windows");

    // Planned at first use: templates refer to each other, also in circles. Once, as the content goes then, also where
    // hosts on two threads share the template.
    private List<Blueprint> Blueprints
    {
        get
        {
            if (Volatile.Read(ref field) is { } planned)
            {
                return planned;
            }

            lock (this)
            {
                return field ??= Plan();
            }
        }
    }

    public static Template? Find(string name) => Assets.Find<Template>(name);

    /// <summary>The templates that can be made among the names that pass; only their files are read.</summary>
    public static IEnumerable<string> NamesWhere(Func<string, bool> wanted) =>
        Catalog.Names.Where(wanted).Where(name => !Catalog.IsAbstract(name));

    public static Template Get(string name) => Assets.Get<Template>(name);

    /// <summary>A template from text; it may inherit from and include the named ones.</summary>
    public static Template Parse(string yaml, string name = "template") =>
        Of(ContentParser.Parse(yaml, name).AsMap(), name);

    /// <summary>A template from a definition as written, whose bases are merged in.</summary>
    internal static Template Of(ContentMap written, string name) => new(name, Catalog.Expand(written));

    static Template? IAsset<Template>.Load(string name) =>
        Catalog.Find(name) is { } content ? new Template(name, content) : null;

    public Node Create(Node? parent = null)
    {
        var root = CreateInactive(parent);
        root.Active = Blueprints[0].Active;
        return root;
    }

    /// <summary>An instance on which no hook has run yet.</summary>
    public Node CreateInactive(Node? parent = null)
    {
        var nodes = new Node[Blueprints.Count];
        var root = Blueprints[0].CreateNodes(parent, nodes);
        foreach (var blueprint in Blueprints)
        {
            blueprint.SetMembers(nodes);
        }

        return root;
    }

    /// <summary>Throws a <see cref="ContentException"/> for the first thing that doesn't resolve.</summary>
    public void Verify()
    {
        // Planning names the very line; what is found later can only name the template's.
        Prepare();
        Node? instance = null;
        try
        {
            instance = CreateInactive();
            instance.GetAllInChildren<IVerifiable>(includeInactive: true).ForEach(component => component.Verify());
        }
        catch (ContentException exception)
        {
            throw new ContentException($"{source.File}:{source.Line}: in '{Name}': {exception.Message}", exception);
        }
        finally
        {
            instance?.DestroyNow();
        }
    }

    public override string ToString() => Name;

    internal void Prepare() => _ = Blueprints;

    private List<Blueprint> Plan()
    {
        List<Blueprint> all = [];
        _ = new Blueprint(Name, content ?? throw new InvalidOperationException($"'{Name}' is planned already."),
            parent: null, all);
        all.ForEach(blueprint => blueprint.PlanMembers());

        // Each template that a sitting meets keeps its plan, in which its content lives on as values; kept as well,
        // the content took about as much again.
        content = null;
        return all;
    }
}
