/*
 * Shows the pass's bank and flies coins from its start point to its icon. The properties keep no
 * values of their own but read and write the child nodes directly. PlayCoinFlyAnim builds one
 * curved path with BezierPath, sends coins along it one by one, then hands them to
 * ClearAllCoinFlyItems for reuse. It has to run to its end, or be followed by that clearing, for
 * the coins to return to the pool.
 */
namespace Mellowpop.Client.Events;

/// <summary>
/// The bank of the pass window: its fill, lock and mask, all written by the window, and the ten coins that fly in
/// when new bank steps are shown.
/// </summary>
public sealed class PraloPassBonusBankView : Component
{
    private const int CoinCount = 10;
    private const int PathPoints = 20;
    private const float CoinFlightSeconds = 0.5f;
    private const float CoinStagger = 0.08f;
    /// <summary>
    /// Must outlast the last flight: that coin starts at 0.72 seconds and lands at 1.22, while the
    /// loop ends at 0.8 and this wait at 1.3.
    /// </summary>
    private const float TailSeconds = 0.5f;

    public Label titleText = null!;
    public Label tipText = null!;
    public Node iconTrans = null!;
    public Image fillAmount = null!;
    public Label fillValueText = null!;
    public Node lockGo = null!;
    public Node maskGo = null!;
    public Node coinFlyParentGo = null!;
    public Template coinFlyItemGo = null!;
    public Node coinFlyStartPoint = null!;

    /// <summary>
    /// A coin is in one of these two lists at a time: here while shown, in the pool while inactive.
    /// </summary>
    private readonly List<MainMenuFlyAnimItem> showCoinFlyItemList = [];
    private readonly List<MainMenuFlyAnimItem> coinFlyItemPool = [];

    [NotCloned]
    public string TitleStr { get => titleText.Text; set => titleText.Text = value; }

    [NotCloned]
    public string TipStr { get => tipText.Text; set => tipText.Text = value; }

    [NotCloned]
    public float FillAmount { get => fillAmount.FillAmount; set => fillAmount.FillAmount = value; }

    [NotCloned]
    public string FillValue { get => fillValueText.Text; set => fillValueText.Text = value; }

    [NotCloned]
    public bool MaskGoVisible { get => maskGo.Active; set => maskGo.Active = value; }

    [NotCloned]
    public bool LockGoVisible { get => lockGo.Active; set => lockGo.Active = value; }

    [NotCloned]
    public bool Visible { get => Node.Active; set => Node.Active = value; }

    /// <summary>One point of the quadratic curve through the three points.</summary>
    public static Vector2 Bezier_2(Vector2 p0, Vector2 p1, Vector2 p2, float t)
    {
        float u = 1 - t;
        // Blends the two legs, then the results: at t = 0.5 the weights are 0.25, 0.5 and 0.25.
        return (u * ((u * p0) + (t * p1))) + (t * ((u * p1) + (t * p2)));
    }

    /// <summary>Twenty points of the curve, from the start to the end.</summary>
    public static Vector2[] BezierPath(Vector2 startPosition, Vector2 cornerPosition, Vector2 endPosition)
    {
        var path = new Vector2[PathPoints];
        path[0] = Bezier_2(startPosition, cornerPosition, endPosition, 0);
        for (var i = 1; i < PathPoints; i++)
        {
            // With i + 1 the last point, i = 19, lands exactly on the end at t = 1; the first step
            // runs from 0 to 0.1 and later ones by 0.05.
            path[i] = Bezier_2(startPosition, cornerPosition, endPosition, (i + 1) / (float)PathPoints);
        }

        return path;
    }

    public IEnumerator<Wait> PlayCoinFlyAnim(Picture? iconSprite)
    {
        coinFlyParentGo.Active = true;
        var start = coinFlyStartPoint.Position;
        var end = iconTrans.Position;
        // The corner's X is 0.8 of the sum, not the midpoint: a start of (1, 0) and an end at X 4
        // give (4, 3).
        var path = BezierPath(start, new Vector2(0.8f * (start.X + end.X), start.Y + 3), end);
        for (var i = 0; i < CoinCount; i++)
        {
            var coin = CreateCoinFlyItem();
            // A reused coin still stands where its last flight left it, so it is moved before it
            // is shown.
            coin.Node.Position = start;
            coin.IconSprite = iconSprite;
            coin.Node.Active = true;
            coin.MoveToTarget(path, CoinFlightSeconds, null);
            yield return Wait.Seconds(CoinStagger);
        }

        yield return Wait.Seconds(TailSeconds);
        ClearAllCoinFlyItems();
        coinFlyParentGo.Active = false;
    }

    public MainMenuFlyAnimItem CreateCoinFlyItem()
    {
        MainMenuFlyAnimItem coin;
        if (coinFlyItemPool.Count == 0)
        {
            coin = coinFlyItemGo.CreateInactive(coinFlyParentGo).Require<MainMenuFlyAnimItem>();
        }
        else
        {
            coin = coinFlyItemPool[0];
            coinFlyItemPool.RemoveAt(0);
        }

        coin.Node.SiblingIndex = 0;
        showCoinFlyItemList.Add(coin);
        return coin;
    }

    public void ClearAllCoinFlyItems()
    {
        foreach (var coin in showCoinFlyItemList)
        {
            coin.Node.Active = false;
            coinFlyItemPool.Add(coin);
        }

        // Without this a second call would pool the same coins twice, and one coin could then be
        // handed out for two flights.
        showCoinFlyItemList.Clear();
    }
}
