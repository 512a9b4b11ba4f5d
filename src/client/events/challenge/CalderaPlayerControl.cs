namespace Mellowpop.Client.Events;

/// <summary>
/// The daily challenge's arena of heads. After each step the survivors jump to a smaller ring and the others jump
/// aside and fade; the heads only suggest the race, their numbers are the arena's own.
/// </summary>
public sealed class CalderaPlayerControl : Component
{
    private const float OwnHeadLead = 0.3f;
    private const float StepSeconds = 0.5f;
    private const int PictureDraws = 3;
    private const int Pictures = 12;

    /// <summary>Heads on show, the player's own among them, after 0 to 7 shown steps.</summary>
    private static readonly int[] PlayerNumbers = [12, 9, 9, 9, 9, 9, 7, 5];

    /// <summary>Heads that leave at steps 1 to 7.</summary>
    private static readonly int[] FailPlayerNumbers = [3, 3, 3, 3, 3, 3, 2];

    /// <summary>One marker a step; marker k belongs to step k + 1.</summary>
    public Image[] pointBg = [];

    /// <summary>By shown steps, where the heads still in the race stand.</summary>
    public PlayerPointInfo[] pointTrans = [];

    /// <summary>By step, where the heads that leave at it go.</summary>
    public PlayerPointInfo[] failPointTrans = [];
    public CalderaPlayerEntry myPlayer = null!;
    public Template otherPlayerItem = null!;

    private readonly List<CalderaPlayerEntry> showItems = [];
    private readonly List<CalderaPlayerEntry> pools = [];
    private int playLevel = -1;
    private float markerSpacing = float.NaN;
    private Routine? jump;

    public bool IsAnimPlaying { get; private set; }

    public void Show(int playLevel, PlayerManager playerManager)
    {
        int previous = this.playLevel;
        (this.playLevel, IsAnimPlaying) = (playLevel, false);
        for (var k = 0; k < pointBg.Length; k++)
        {
            pointBg[k].Node.Active = k >= playLevel;
            pointBg[k].Color = Color.White;
        }

        CentreMarkers(seconds: 0);

        var points = GetPointTransform(playLevel);
        int heads = GetPlayerHeadNumber(playLevel);
        if (playLevel != previous || showItems.Count != heads - 1)
        {
            ReturnShown();
            for (var k = 1; k < heads; k++)
            {
                int picture = Chance.Looks.Range(0, 100) % PictureDraws;
                if (picture >= 1)
                {
                    picture = Chance.Looks.Range(0, Pictures);
                }

                CreateItem(Node).SetOtherHead(picture, RandomPosition(points, points.pointTrans.Length - k));
            }
        }

        myPlayer.Visible = true;
        myPlayer.Node.SiblingIndex = int.MaxValue;
        myPlayer.SetMyHead(
            playerManager.GetUserId(), playerManager.GetPlayerHeadUrl(), playerManager.IsGoldNameTime(),
            RandomPosition(points, 0));
    }

    public void PlayPlayerHeadJumpAnim(int playLevel, bool isFail, Action? onCallback)
    {
        this.playLevel = playLevel;
        int quota = GetFailPlayerHeadNumber(playLevel);
        List<CalderaPlayerEntry> winners = [], losers = [];
        if (isFail)
        {
            losers.Add(myPlayer);
            quota--;
        }
        else
        {
            winners.Add(myPlayer);
        }

        foreach (var head in showItems)
        {
            if (quota > 0 && Chance.Looks.Range(0, 100) % 2 == 0)
            {
                losers.Add(head);
                quota--;
            }
            else
            {
                winners.Add(head);
            }
        }

        StopRoutine(jump);
        jump = StartRoutine(PlayAnim(
            isFail, GetPointTransform(playLevel), winners, GetFailPointTransform(playLevel), losers, onCallback));
    }

    public void Hide()
    {
        StopRoutine(jump);
        (playLevel, IsAnimPlaying) = (-1, false);
        ReturnShown();
    }

    private PlayerPointInfo GetPointTransform(int k) => k >= 0 && k < pointTrans.Length ? pointTrans[k] : pointTrans[0];

    private static int GetPlayerHeadNumber(int k) =>
        k >= 0 && k < PlayerNumbers.Length ? PlayerNumbers[k] : PlayerNumbers[0];

    private PlayerPointInfo GetFailPointTransform(int k) =>
        k >= 1 && k <= failPointTrans.Length ? failPointTrans[k - 1] : failPointTrans[0];

    private static int GetFailPlayerHeadNumber(int k) =>
        k >= 1 && k <= FailPlayerNumbers.Length ? FailPlayerNumbers[k - 1] : FailPlayerNumbers[0];

    private static Vector2 RandomPosition(PlayerPointInfo pointInfos, int index)
    {
        var points = pointInfos.pointTrans;
        return (index >= 0 && index < points.Length ? points[index] : points[0]).Position;
    }

    private CalderaPlayerEntry CreateItem(Node parent)
    {
        CalderaPlayerEntry head;
        if (pools.Count > 0)
        {
            head = pools[0];
            pools.RemoveAt(0);
            head.Node.SetParent(parent);
        }
        else
        {
            head = otherPlayerItem.Create(parent).Require<CalderaPlayerEntry>();
        }

        head.Visible = true;
        showItems.Add(head);
        return head;
    }

    private void ReturnShown()
    {
        foreach (var head in showItems)
        {
            PutAway(head);
            pools.Add(head);
        }

        showItems.Clear();
    }

    private void PutAway(CalderaPlayerEntry head)
    {
        head.Visible = false;
        head.Node.SetParent(Node, keepWorld: true);
    }

    private IEnumerator<Wait> PlayAnim(
        bool isFail, PlayerPointInfo winPointInfos, List<CalderaPlayerEntry> winPlayers,
        PlayerPointInfo failPointInfos, List<CalderaPlayerEntry> failPlayers, Action? onCallback)
    {
        IsAnimPlaying = true;
        var landings = Landings(isFail, winPointInfos, winPlayers, failPlayers);
        var first = 0;
        if (!isFail)
        {
            winPlayers[0].JumpToPosition(landings[0]);
            yield return Wait.Seconds(OwnHeadLead);
            first = 1;
        }

        for (int i = first; i < winPlayers.Count; i++)
        {
            winPlayers[i].JumpToPosition(landings[i]);
        }

        yield return Wait.Seconds(StepSeconds);
        for (var i = 0; i < failPlayers.Count; i++)
        {
            failPlayers[i].Node.SiblingIndex = int.MaxValue;
            failPlayers[i].JumpToPosition(RandomPosition(failPointInfos, i));
        }

        yield return Wait.Seconds(StepSeconds);
        failPlayers.ForEach(head => head.PlayHideAnim());
        var marker = playLevel - 1 >= 0 && playLevel - 1 < pointBg.Length ? pointBg[playLevel - 1] : null;
        marker?.TweenAlpha(0, StepSeconds);
        yield return Wait.Seconds(StepSeconds);
        foreach (var head in failPlayers)
        {
            PutAway(head);
            if (head != myPlayer && showItems.Remove(head))
            {
                pools.Add(head);
            }
        }

        marker?.Node.Active = false;
        CentreMarkers(StepSeconds);
        IsAnimPlaying = false;
        onCallback?.Invoke();
    }

    /// <summary>
    /// Where each survivor lands: the player's own head, when it is among them, in the ring's middle; the others on the
    /// ring's other points, each near its own place and clear of the heads that drop out, which still stand where they
    /// were while the others land, the player's in the middle among them after a loss. A head for which the ring has
    /// no point left drops out with them, as the smaller rings have fewer points than heads that may survive the draw.
    /// </summary>
    private static List<Vector2> Landings(
        bool isFail, PlayerPointInfo ring, List<CalderaPlayerEntry> survivors, List<CalderaPlayerEntry> leaving)
    {
        var own = isFail ? 0 : 1;
        var rivals = survivors.Skip(own).ToList();
        var points = ring.pointTrans.Skip(1).Select(point => point.Position).ToList();
        var standing = leaving.Select(head => (head.Node.Position, Size: Size(head))).ToList();
        var places = CalderaRingPlaces.Assign(
            [.. rivals.Select(head => head.Node.Position)], points,
            point => standing.Sum(head => Covered(point, Size(rivals[0]), head.Position, head.Size)));

        List<Vector2> landings = isFail ? [] : [RandomPosition(ring, 0)];
        for (var k = 0; k < rivals.Count; k++)
        {
            if (places[k] >= 0)
            {
                landings.Add(points[places[k]]);
            }
            else
            {
                survivors.Remove(rivals[k]);
                leaving.Add(rivals[k]);
            }
        }

        return landings;
    }

    private static float Size(CalderaPlayerEntry head) => head.Node.Require<UiRect>().ActualSize.X;

    /// <summary>The share of a head of <paramref name="size"/> at a point that another head covers.</summary>
    private static float Covered(Vector2 point, float size, Vector2 other, float otherSize)
    {
        var overlap = Vector2.Clamp(
            new Vector2((size + otherSize) / 2) - Vector2.Abs(point - other), Vector2.Zero,
            new Vector2(Math.Min(size, otherSize)));
        return overlap.X * overlap.Y / (size * size);
    }

    /// <summary>
    /// Stands the markers of the steps still to come centred in their row, at the spacing of its layout; after a step
    /// the others close up over <paramref name="seconds"/>.
    /// </summary>
    private void CentreMarkers(float seconds)
    {
        if (pointBg.Length < 2)
        {
            return;
        }

        if (float.IsNaN(markerSpacing))
        {
            markerSpacing = pointBg[1].Node.LocalPosition.X - pointBg[0].Node.LocalPosition.X;
        }

        int shown = pointBg.Count(marker => marker.Node.Active);
        float x = -markerSpacing * (shown - 1) / 2;
        foreach (var marker in pointBg.Where(marker => marker.Node.Active))
        {
            var (node, to) = (marker.Node, marker.Node.LocalPosition with { X = x });
            node.KillTweens();
            if (seconds > 0)
            {
                node.TweenLocalPosition(to, seconds);
            }
            else
            {
                node.LocalPosition = to;
            }

            x += markerSpacing;
        }
    }

    /// <summary>A set of places for heads.</summary>
    public sealed class PlayerPointInfo : Component
    {
        public Node[] pointTrans = [];
    }
}
