/*
 * Moves and fades one note. The constructor draws its range, pace, start height and direction, so
 * notes with the same settings drift apart. The owner sets Wanted and calls Advance once a frame,
 * which does the bobbing and moves the alpha towards that wish.
 */
namespace Mellowpop.Board.Elements;

/// <summary>One note over a phonograph's line: it bobs at a pace of its own and fades in or out as wanted.</summary>
internal sealed class FloatingNote
{
    private const float RangeSpread = 0.3f;
    private const float SpeedSpread = 0.2f;

    private readonly Node node;
    private readonly Sprite sprite;
    private readonly float range;
    private readonly float speed;
    private int direction;

    public FloatingNote(Node node, float waveRange, float waveSpeed)
    {
        this.node = node;
        sprite = node.Require<Sprite>();
        // A draw of 0.5 turns a range of 0.12 into 0.12 * 1.15 = 0.138.
        range = waveRange * (1 + (RangeSpread * Chance.Looks.Value));
        speed = waveSpeed * (1 + (SpeedSpread * Chance.Looks.Value));
        node.LocalPosition = new Vector2(0, Chance.Looks.Range(-range, range));
        direction = Chance.Looks.Range(-1f, 1f) < 0 ? -1 : 1;
    }

    public bool Wanted { get; set; }

    public void Hide()
    {
        Wanted = false;
        SetAlpha(0);
    }

    public void Advance(float alphaPerSecond)
    {
        var y = node.LocalPosition.Y + (speed * direction * Time.Delta);
        node.LocalPosition = new Vector2(0, y);
        // The sign matters: a note beyond its limit but already heading back gives a negative
        // product and is not turned round again.
        if (y * direction > range)
        {
            direction = -direction;
        }

        SetAlpha(Calc.MoveTowards(sprite.Color.A, Wanted ? 1 : 0, alphaPerSecond * Time.Delta));
    }

    private void SetAlpha(float alpha)
    {
        sprite.Color = Color.White.WithAlpha(alpha);
        // A fully faded note is switched off; Advance is called from outside the node, so it can
        // switch it on again.
        node.Active = alpha > 0;
    }
}
