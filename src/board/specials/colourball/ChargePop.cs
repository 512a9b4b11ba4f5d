/*
 * Counts up a label whose animation starts on construction and closes with End; End does not
 * release the node, which is left to the owner.
 */
namespace Mellowpop.Board.Specials;

/// <summary>The number that counts up above a colour ball while it charges.</summary>
internal sealed class ChargePop
{
    public const string EffectName = EliminateConstant.PARTICLE_EXCHANGE_POP;

    private readonly WorldText? text;
    /// <summary>
    /// Below zero, so that the constructor's RaiseTo(0) counts as a rise and writes +0.
    /// </summary>
    private int count = -1;

    public ChargePop(Node node)
    {
        Node = node;
        text = node.Find("anima/count")?.Get<WorldText>();
        Play("start");
        RaiseTo(0);
    }

    public Node Node { get; }

    public void AddOne() => RaiseTo(count + 1);

    public void RaiseTo(int charge)
    {
        // The number never goes down.
        if (charge > count)
        {
            count = charge;
            text?.Text = $"+{count}";
        }
    }

    public void End() => Play("end");

    private void Play(string state) => Node.Find("anima")?.Get<Animator>()?.Play(state);
}
