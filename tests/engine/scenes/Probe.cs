namespace Mellowpop.Engine.Tests.Scenes;

/// <summary>Notes what the engine does to it, and has a member of each kind that content can set.</summary>
internal sealed class Probe : Component
{
    public int number = 0;
    public Node? target = null;
    public List<Stage> stages = [];

    public List<string> Calls { get; } = [];

    public Action? Updating { get; set; }

    public Action? Destroying { get; set; }

    protected override void OnCreated() => Calls.Add("created");

    protected override void OnEnabled() => Calls.Add("enabled");

    protected override void OnStart() => Calls.Add("start");

    protected override void OnUpdate()
    {
        Calls.Add("update");
        Updating?.Invoke();
    }

    protected override void OnLateUpdate() => Calls.Add("late");

    protected override void OnDisabled() => Calls.Add("disabled");

    protected override void OnDestroyed()
    {
        Calls.Add("destroyed");
        Destroying?.Invoke();
    }

    // Clip events call it by its name.
    private void Note(string text) => Calls.Add(text);

    internal sealed class Stage
    {
        public Ease ease = Ease.Linear;
        public Probe? probe = null;
    }
}
