namespace Mellowpop.Workshop.Playtests;

/// <summary>The chapters of the map, by the level buttons that each holds; the rounds repeat them.</summary>
internal sealed class MapChapters((string Name, int Levels)[] chapters)
{
    /// <summary>The chapters as the map's templates lay them out.</summary>
    public static MapChapters FromMap()
    {
        var map = Template.Get("Map").CreateInactive();
        return new(
        [
            .. map.GetAllInChildren<Chapter>(includeInactive: true)
                .Select(chapter => (chapter.Node.Name,
                    chapter.levelButtonRoot.GetAllInChildren<ILevelButton>(includeInactive: true).Count)),
        ]);
    }

    private int RoundLength => chapters.Sum(chapter => chapter.Levels);

    /// <summary>The chapter's number from 1 along the whole map, and its name.</summary>
    public (int Number, string Name) Of(int level)
    {
        int round = (level - 1) / RoundLength, rest = (level - 1) % RoundLength;
        for (int index = 0; index < chapters.Length; rest -= chapters[index++].Levels)
        {
            if (rest < chapters[index].Levels)
            {
                return (round * chapters.Length + index + 1, chapters[index].Name);
            }
        }

        throw new InvalidOperationException($"Level {level} lies in no chapter.");
    }
}
