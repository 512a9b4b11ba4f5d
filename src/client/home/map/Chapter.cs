namespace Mellowpop.Client.Home;

/// <summary>A stretch of the map with its level buttons, which shows the same stretch of any round of levels.</summary>
public sealed class Chapter : Component
{
    /// <summary>Also the chapter's centre.</summary>
    public Node levelButtonRoot = null!;
    public Sprite spriteRenderer = null!;

    private ILevelButton[] levelButtons = [];

    /// <summary>All that it shows besides its ground and its buttons.</summary>
    private Sprite[] sights = [];
    private IDataSource? dataSource;
    private int maxLevelOneRound;

    /// <summary>Its place in the map's chain, kept so that moving along the chain allocates nothing.</summary>
    internal LinkedListNode<Chapter> Link => field ??= new(this);

    public bool IsActive => Node.Active;

    public int LevelCount => levelButtons.Length;

    public float ChapterLength => spriteRenderer.Picture!.WorldSize.Y;

    public Vector2 BottomPosition => levelButtonRoot.Position - Bounds;

    public Vector2 TopPosition => levelButtonRoot.Position + Bounds;

    /// <summary>The index of its first level within a round, from 0.</summary>
    public int StartLevel { get; private set; }

    public int EndLevel { get; private set; }

    /// <summary>The round that it shows. Setting it refills the buttons, also with the same round.</summary>
    [NotCloned]
    public int RoundIndex
    {
        get;
        set
        {
            field = value;
            for (var i = 0; i < levelButtons.Length; i++)
            {
                levelButtons[i].SetData(dataSource?.GetLevelData(maxLevelOneRound * value + StartLevel + i + 1));
            }
        }
    } = -1;

    /// <summary>
    /// Above this height the map covers it, so it leaves out its ground there and whatever lies wholly there.
    /// </summary>
    [NotCloned]
    public float Ceiling
    {
        get;
        set
        {
            field = value;
            LeaveOutAboveCeiling();
        }
    } = float.PositiveInfinity;

    private Vector2 Bounds => new(0, ChapterLength / 2);

    public void SetActive(bool active) => Node.Active = active;

    /// <summary>Whether some of its ground is drawn between the two heights.</summary>
    public bool ShowsGroundBetween(float low, float high) =>
        spriteRenderer.FillAmount > 0 && BottomPosition.Y < high && TopPosition.Y > low;

    public void SetDataSource(IDataSource source) => dataSource = source;

    public void SetLevelRange(int start, int end) => (StartLevel, EndLevel) = (start, end);

    public void SetMaxLevelOneRound(int count) => maxLevelOneRound = count;

    /// <summary>Only the height counts: a chapter stays in the middle of the strip.</summary>
    public void SetPosition(Vector2 position)
    {
        Node.Position = position;
        Node.LocalPosition = Node.LocalPosition with { X = 0 };
        LeaveOutAboveCeiling();
    }

    public ILevelButton GetLevelButton(int buttonIndex) => buttonIndex >= 0 && buttonIndex < LevelCount
        ? levelButtons[buttonIndex]
        : throw new ArgumentException($"获取LevelButton异常，下标异常：{buttonIndex}");

    public void AppendToTop(Chapter? other)
    {
        if (other is not null)
        {
            SetPosition(other.TopPosition + Bounds);
        }
    }

    public void AppendToBottom(Chapter other) => SetPosition(other.BottomPosition - Bounds);

    protected override void OnCreated()
    {
        levelButtons = [.. levelButtonRoot.GetAllInChildren<ILevelButton>(includeInactive: true)];
        sights =
        [
            .. Node.Children.Where(child => child != levelButtonRoot)
                .SelectMany(child => child.GetAllInChildren<Sprite>(includeInactive: true))
                .Where(sprite => sprite != spriteRenderer),
        ];
        (spriteRenderer.Mode, spriteRenderer.Fill) = (SpriteMode.Filled, Fill.FromBottom);
    }

    /// <summary>The lowest that a sprite reaches, however it turns.</summary>
    private static float LowestPoint(Sprite sprite)
    {
        var frame = Picture.Frame(sprite.Picture, sprite.Size);
        var farthest = Vector2.Max(Vector2.Abs(frame.Min), Vector2.Abs(frame.Max));
        var scale = sprite.Node.WorldScale;
        return sprite.Node.Position.Y - farthest.Length() * MathF.Max(Math.Abs(scale.X), Math.Abs(scale.Y));
    }

    private void LeaveOutAboveCeiling()
    {
        spriteRenderer.FillAmount = Math.Clamp((Ceiling - BottomPosition.Y) / ChapterLength, 0, 1);
        foreach (var sprite in sights)
        {
            sprite.Enabled = LowestPoint(sprite) < Ceiling;
        }
    }
}
