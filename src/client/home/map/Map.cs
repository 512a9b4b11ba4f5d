namespace Mellowpop.Client.Home;

/// <summary>A level's place: in which repetition of the chapters, in which chapter, on which button.</summary>
public readonly record struct MapInfo(int roundIndex, int chapterIndex, int buttonIndex);

/// <summary>
/// The levels as a vertical strip under a camera of its own. A few chapters make one round of levels, and are moved
/// and refilled to stay around the camera, so that the map costs the same at every level.
/// </summary>
public sealed partial class Map : Component
{
    private const float ReferenceAspect = 0.5625f;

    /// <summary>How finely the clouds are searched for the part that hides what lies behind it, in pixels.</summary>
    private const int CloudSampling = 4;

    /// <summary>Room for the smoothing of the clouds' edges at any size of the window, in world units.</summary>
    private const float CloudEdge = 0.05f;

    /// <summary>Holds all that is seen, and slides sideways with the home page while the camera stays.</summary>
    public Node strip = null!;
    public Node chapterRoot = null!;
    public Camera mapCamera = null!;
    public Sprite cloudSprite = null!;

    /// <summary>From bottom to top.</summary>
    private readonly LinkedList<Chapter> chapterLinkedList = new();
    private Chapter[] chapters = [];
    private float[] chapterLengthBegin = [];
    private int maxLevel = 300;
    private int levelCountOfOneRound;
    private float lengthOfOneRound;
    private float theBottomY;
    private float theTopY;

    public bool IsInitialized { get; private set; }

    public bool IsActive { get; private set; }

    public int ChapterCount => chapters.Length;

    public Camera MapCamera => mapCamera;

    private float CameraY => mapCamera.Node.Position.Y;

    public void SetMaxLevelNum(int count) => maxLevel = count;

    public void SetDataSource(IDataSource source) => Array.ForEach(chapters, chapter => chapter.SetDataSource(source));

    public void SetActive(bool active)
    {
        mapCamera.Enabled = active;
        SetMapCameraActive(active);
        if (IsInitialized)
        {
            chapterRoot.Active = userIcon.Node.Active = active;
        }

        Interactable = IsActive = active;
    }

    public void SetMapCameraActive(bool active) => mapCamera.Node.Active = active;

    public void SetMapCameraPosition(float x, float y) =>
        mapCamera.Node.Position = new Vector2(x, y < theBottomY ? theBottomY : Math.Min(y, theTopY));

    public void ChangeMapCameraPosition(float x, float y) => SetMapCameraPosition(x, y);

    /// <summary>Levels outside the map count as its first or its last.</summary>
    public MapInfo GetMapInfoByLevel(int level)
    {
        int index = level < 1 ? 0 : Math.Min(level, maxLevel) - 1;
        var (round, rest) = levelCountOfOneRound > 0 ? Math.DivRem(index, levelCountOfOneRound) : (0, index);
        int chapter = Array.FindIndex(chapters, candidate => candidate.EndLevel >= rest);
        return chapter < 0 ? new(round, 0, rest) : new(round, chapter, rest - chapters[chapter].StartLevel);
    }

    public void FlashToLevel(int level) => SetChapters(GetMapInfoByLevel(level));

    /// <summary>Lays the chapters out around a place and puts the camera on it.</summary>
    public void SetChapters(MapInfo mapInfo)
    {
        // Or a fling that is still running would carry the camera off again.
        StopMovement();
        var (round, index, button) = mapInfo;
        var middle = chapters[index];
        middle.SetPosition(new Vector2(0, lengthOfOneRound * round + chapterLengthBegin[index]));
        middle.RoundIndex = round;
        chapterLinkedList.Clear();
        chapterLinkedList.AddFirst(middle.Link);

        int count = chapters.Length;
        for (int above = index + 1; above <= index + count / 2; above++)
        {
            PutOnTop(chapters[above % count], above < count ? round : round + 1);
        }

        for (int below = index - 1; chapterLinkedList.Count < count; below--)
        {
            PutAtBottom(chapters[(below + count) % count], below < 0 ? round - 1 : round);
        }

        var focus = button < middle.LevelCount ? middle.GetLevelButton(button).Position : middle.TopPosition;
        SetMapCameraPosition(0, focus.Y);

        // The grounds in view are the largest pictures of the home screen: their pixels are made on other threads
        // while the rest of the screen is put together.
        foreach (var chapter in chapterLinkedList)
        {
            if (chapter.ShowsGroundBetween(CameraY - mapCamera.Size, CameraY + mapCamera.Size))
            {
                chapter.spriteRenderer.Picture?.RasteriseAhead();
            }
        }
    }

    /// <summary>Once the camera is in a chapter at one end of the chain, brings the one from the other end.</summary>
    public void AdjustChaptersPositionByMapCameraPosition()
    {
        var (bottom, top) = (chapterLinkedList.First!.Value, chapterLinkedList.Last!.Value);
        if (CameraY > top.BottomPosition.Y)
        {
            PutOnTop(bottom, bottom.RoundIndex + 1);
        }
        else if (CameraY < bottom.TopPosition.Y)
        {
            PutAtBottom(top, top.RoundIndex - 1);
        }
    }

    protected override void OnCreated()
    {
        ListenToInput(inputModule);
        chapters = [.. chapterRoot.GetAllInChildren<Chapter>(includeInactive: true)];
        Array.ForEach(chapters, chapter => chapterLinkedList.AddLast(chapter.Link));
    }

    protected override void OnStart()
    {
        StackChapters();
        mapCamera.Size = ZoduzOdivConst.CAMERA_SIZE / (mapCamera.Aspect / ReferenceAspect);
        float ground = chapters[0].BottomPosition.Y;
        theBottomY = ground + mapCamera.Size;
        theTopY = ground + (float)maxLevel / levelCountOfOneRound * lengthOfOneRound;
        cloudSprite.Node.LocalPosition = new Vector2(0, theTopY + cloudSprite.Picture!.WorldSize.Y / 2);
        float ceiling = CloudsHideAbove();
        Array.ForEach(chapters, chapter => chapter.Ceiling = ceiling);
        SetMapCameraPosition(0, theBottomY);
        IsInitialized = true;
    }

    /// <summary>The height from which the clouds hide all that lies behind them.</summary>
    private float CloudsHideAbove()
    {
        var (clouds, size) = (cloudSprite.Picture!, cloudSprite.Size.Y * cloudSprite.Node.WorldScale.Y);
        float top = cloudSprite.Node.Position.Y + (1 - clouds.Pivot.Y) * size;
        return top - clouds.OpaqueShareFromTop(CloudSampling) * size + CloudEdge;
    }

    private void StackChapters()
    {
        chapters[0].SetPosition(Vector2.Zero);
        chapterLengthBegin = new float[chapters.Length];
        foreach (var (index, chapter) in chapters.Index())
        {
            chapter.SetActive(true);
            chapter.AppendToTop(chapters.ElementAtOrDefault(index - 1));
            chapter.SetLevelRange(levelCountOfOneRound, levelCountOfOneRound + chapter.LevelCount - 1);
            chapterLengthBegin[index] = lengthOfOneRound;
            levelCountOfOneRound += chapter.LevelCount;
            lengthOfOneRound += chapter.ChapterLength;
        }

        Array.ForEach(chapters, chapter => chapter.SetMaxLevelOneRound(levelCountOfOneRound));
    }

    private void PutOnTop(Chapter chapter, int round)
    {
        chapter.AppendToTop(chapterLinkedList.Last!.Value);
        chapter.Link.List?.Remove(chapter.Link);
        chapterLinkedList.AddLast(chapter.Link);
        chapter.RoundIndex = round;
    }

    private void PutAtBottom(Chapter chapter, int round)
    {
        chapter.AppendToBottom(chapterLinkedList.First!.Value);
        chapter.Link.List?.Remove(chapter.Link);
        chapterLinkedList.AddFirst(chapter.Link);
        chapter.RoundIndex = round;
    }
}
