/*
 * Shows one head of the arena and moves it. SetOtherHead, or the SetMyHead that takes a position,
 * comes first: it sets isMySelf, by which PlayHideAnim picks the images to fade, and restores the
 * colour that an earlier fade took away, so that an entry can be used again. JumpToPosition and
 * PlayHideAnim start tweens and return at once, which leaves the waiting to the caller. The
 * player's own picture may arrive later, through OnHeadLoaded.
 */
namespace Mellowpop.Client.Events;

/// <summary>A head in the daily challenge's arena: the player's own, framed, or one of the made-up players.</summary>
public class CalderaPlayerEntry : Component
{
    private const float JumpSeconds = 0.5f;
    // The arc's control point is two units of the map above the middle of the jump, so the head hops a unit high.
    private const float JumpRise = 2 * HomeMotion.WorldUnit;
    private const int PathPoints = 20;
    private const float FadeSeconds = 0.5f;
    private const float AppearScale = 0.3f;
    private const float AppearOvershoot = 1.1f;
    private const float AppearStepSeconds = 0.2f;
    private const float AppearRise = 15;

    public CircleImage myImage = null!;
    public Image goldNameKuang = null!;
    public Image otherKuang = null!;
    public Image otherImage = null!;
    public Picture? nullSprite;
    public bool isMySelf;

    /// <summary>
    /// The user whose picture was asked for last; OnHeadLoaded compares against it to drop an
    /// answer for someone else.
    /// </summary>
    private string requestedUserId = "";

    public bool Visible { get => Node.Active; set => Node.Active = value; }

    public void SetMyHead(string userId, string headUrl, bool isGoldName)
    {
        // The placeholder and the id are set before the load starts, so the picture is not
        // overwritten and its id matches even if the answer comes at once.
        myImage.Picture = nullSprite;
        requestedUserId = userId;
        if (!string.IsNullOrEmpty(headUrl))
        {
            LoadHeadUtil.Instance.LoadHeadSprite(headUrl, userId, OnHeadLoaded);
        }

        goldNameKuang.Node.Active = isGoldName;
        otherKuang.Node.Active = !isGoldName;
    }

    public void SetMyHead(string userId, string headUrl, bool isGoldName, Vector2 position)
    {
        isMySelf = true;
        myImage.Color = goldNameKuang.Color = otherKuang.Color = Color.White;
        SetMyHead(userId, headUrl, isGoldName);
        Node.Position = position;
    }

    /// <param name="index">The made-up player's picture; below 1 none.</param>
    public void SetOtherHead(int index, Vector2 position)
    {
        isMySelf = false;
        otherImage.Color = Color.White;
        // A picture that is not found falls back to the same placeholder as an index below 1.
        otherImage.Picture = index < 1
            ? nullSprite
            : Assets.Find<Picture>(AssetPaths.ToContentName($"{ZoduzOdivConst.HeadIcon}{index}.png")) ?? nullSprite;
        Node.Position = position;
    }

    /// <summary>Hops along an arc to the world position.</summary>
    public void JumpToPosition(Vector2 target)
    {
        var start = Node.Position;
        var corner = ((start + target) / 2) + new Vector2(0, JumpRise);
        Node.TweenPath(BezierPath(start, corner, target), JumpSeconds, smooth: false);
    }

    public void PlayHideAnim()
    {
        // A head fades just the images of its own kind, the same ones whose colour its setter puts
        // back to white.
        Image[] faded = isMySelf ? [myImage, goldNameKuang, otherKuang] : [otherImage];
        Array.ForEach(faded, image => image.TweenAlpha(0, FadeSeconds));
    }

    public void PlayAppearAnim()
    {
        Visible = true;
        // The resting place is read before the tweens move the node. Each Join runs beside the
        // Append before it: the head grows from 0.3 to 1.1 while rising 15, then settles to 1 back
        // at home, 0.4 seconds in all.
        var home = Node.LocalPosition;
        Node.LocalScale = new Vector2(AppearScale);
        Tween.Sequence()
            .Append(Node.TweenScale(AppearOvershoot, AppearStepSeconds))
            .Join(Node.TweenLocalPosition(home + new Vector2(0, AppearRise), AppearStepSeconds))
            .Append(Node.TweenScale(1, AppearStepSeconds))
            .Join(Node.TweenLocalPosition(home, AppearStepSeconds))
            .SetTarget(Node);
    }

    protected static Vector2[] BezierPath(Vector2 startPosition, Vector2 cornerPosition, Vector2 endPosition)
    {
        var points = new Vector2[PathPoints];
        for (var i = 0; i < PathPoints; i++)
        {
            // The first point is the start itself, and the second is already at t = 0.1; i = 19
            // gives exactly 1, so the path ends on the target.
            float t = i == 0 ? 0 : (i + 1) / (float)PathPoints;
            points[i] = Bezier_2(startPosition, cornerPosition, endPosition, t);
        }

        return points;
    }

    protected static Vector2 Bezier_2(Vector2 p0, Vector2 p1, Vector2 p2, float t)
    {
        var a = (p0 * (1 - t)) + (p1 * t);
        var b = (p1 * (1 - t)) + (p2 * t);
        return (a * (1 - t)) + (b * t);
    }

    private void OnHeadLoaded(Picture? head, object? userId)
    {
        // The load may finish after this head was destroyed or given to another user, so both are
        // checked before the picture is set.
        if (!IsDestroyed && myImage is { IsDestroyed: false } && head is not null
            && Equals(userId, requestedUserId))
        {
            myImage.Picture = head;
        }
    }
}
