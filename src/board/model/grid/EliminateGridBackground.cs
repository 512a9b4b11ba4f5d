namespace Mellowpop.Board.Model;

/// <summary>
/// The tile behind a cell. The page shows the edges and corners that suit the cell's neighbours, and the tile flashes
/// when something in its cell is destroyed.
/// </summary>
internal sealed class EliminateGridBackground : Component
{
    public Node? background;
    public Node? fillDark;
    public Node? fillBright;

    // Corner variants of the base.
    public Node? backgroundLeftTop, backgroundRightTop, backgroundLeftBottom, backgroundRightBottom;
    public Node? backgroundLeftTopSmall, backgroundRightTopSmall, backgroundLeftBottomSmall, backgroundRightBottomSmall;

    /// <summary>The parent of the edge and corner pieces.</summary>
    public Node? edgeRoot;

    public Node? leftUp, leftDown, rightUp, rightDown, topLeft, topRight, bottomLeft, bottomRight;
    public Node? inTopLeft, inTopRight, inBottomLeft, inBottomRight;
    public Node? outTopLeft, outTopRight, outBottomLeft, outBottomRight;

    /// <summary>The sprite that flashes.</summary>
    public Node? effect;

    /// <summary>Flashes per second.</summary>
    public float effectSpeed = 1;

    /// <summary>The colour over the course of a flash. Without a gradient it is white that fades out.</summary>
    public Gradient? effectColors;

    private Sprite? effectRenderer;
    private Routine? bgEffectCoroutine;

    public void InitialGridBackground()
    {
        effectRenderer = effect?.Get<Sprite>();
        effectRenderer?.Enabled = false;
    }

    public void HideGridStaticPieces() => SetStaticPiecesShown(false);

    public void ShowGridStaticPieces() => SetStaticPiecesShown(true);

    /// <summary>Hides everything but the corner variants of the base.</summary>
    public void HideAllPieces()
    {
        Node?[] pieces =
        [
            background, fillDark, fillBright, effect, edgeRoot,
            leftUp, leftDown, rightUp, rightDown, topLeft, topRight, bottomLeft, bottomRight,
            inTopLeft, inTopRight, inBottomLeft, inBottomRight,
            outTopLeft, outTopRight, outBottomLeft, outBottomRight,
        ];
        Array.ForEach(pieces, HideOnePieces);
    }

    public void HideOnePieces(Node? piece) => piece?.Active = false;

    /// <summary>Starts the flash from its beginning.</summary>
    public void ShowGridEffect()
    {
        StopRoutine(bgEffectCoroutine);
        bgEffectCoroutine = StartRoutine(ShowBackgroundEffect());
    }

    public IEnumerator<Wait> ShowBackgroundEffect()
    {
        if (effectRenderer is not { } flash)
        {
            yield break;
        }

        flash.Enabled = true;
        for (var rate = 0f; rate < 1; rate += Time.Delta * effectSpeed)
        {
            flash.Color = FlashColour(rate);
            yield return Wait.NextFrame;
        }

        flash.Color = FlashColour(1);
        flash.Enabled = false;
    }

    private Color FlashColour(float rate) => effectColors?.Evaluate(rate) ?? Color.White.WithAlpha(1 - rate);

    private void SetStaticPiecesShown(bool isShown)
    {
        edgeRoot?.Active = isShown;
        fillDark?.Get<Sprite>()?.Enabled = isShown;
        fillBright?.Get<Sprite>()?.Enabled = isShown;
        background?.Get<Sprite>()?.Enabled = isShown;
    }
}
