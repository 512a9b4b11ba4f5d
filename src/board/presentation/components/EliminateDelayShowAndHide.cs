namespace Mellowpop.Board.Presentation;

/// <summary>Shows some nodes and hides others at set times after it is shown.</summary>
internal sealed class EliminateDelayShowAndHide : Component
{
    // A delay below this never fires, which also marks those that have.
    private const float Never = -100;

    public ElimianteShowHideNode[] nodes = [];

    private float[] delays = [];

    protected override void OnEnabled()
    {
        delays = Array.ConvertAll(nodes, node => node.delay);
        Array.ForEach(nodes, node => node.Apply(hasFired: false));
    }

    protected override void OnUpdate()
    {
        for (var i = 0; i < delays.Length; i++)
        {
            if (!Time.IsPast(delays[i]))
            {
                delays[i] -= Time.Delta;
            }
            else if (delays[i] >= Never)
            {
                delays[i] = float.NegativeInfinity;
                nodes[i].Apply(hasFired: true);
            }
        }
    }

    public sealed class ElimianteShowHideNode
    {
        /// <summary>Seconds; -1 fires in the first frame.</summary>
        public float delay = -1;

        public Node[] show = [];
        public Node[] hide = [];

        public void Apply(bool hasFired)
        {
            show.SetActive(hasFired);
            hide.SetActive(!hasFired);
        }
    }
}
