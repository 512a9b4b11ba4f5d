using System.Text.RegularExpressions;
using Mellowpop.Board.Runtime;

namespace Mellowpop.Workshop.Levels;

/// <summary>
/// The kinds of element that a level puts before the player: on its cells, in its spawners and in what its bags and
/// boxes give. Colours, specials and the parts of a bigger element are not kinds of their own, and near-copies, such as
/// the lives of a crate or the ways a rocket points, are one kind.
/// </summary>
internal static class LevelKinds
{
    private static readonly string[] Trimmed =
        ["Listener", "Horizon", "Vertical", "Up", "Down", "Left", "Right", "Red", "Green", "Blue", "Yellow", "Pupple",
         "Cyan", "WithFish", "Empty", "Hard", "Soft", "One", "Two", "Three", "Four", "Five", "Battery"];

    /// <summary>Families that the trimming would leave apart, but that a player takes for one thing.</summary>
    private static readonly Dictionary<string, string> SameAs = new()
    {
        ["HardBottles"] = "Bottles",
        ["HardBottle"] = "Bottles",
        ["JigsawBox"] = "Jigsaw",
        ["FishBiscuitBox"] = "FishBiscuit",
        ["DyeOnlyBag"] = "DyeBag",
        ["CoverGrass"] = "Grass",
        ["UnderGrass"] = "Grass",
        ["GrassRoll"] = "Grass",
        ["GrassPack"] = "Grass",
        ["UnderIce"] = "Ice",
        ["CoverIce"] = "Ice",
        ["Train"] = "Train",
        ["TrainTarget"] = "Train",
        ["TargetBear"] = "Bear",
        ["BearGenerator"] = "Bear",
        ["PhonographLeft"] = "Phonograph",
        ["ScallopFold"] = "Scallop",
        ["DoughNut1"] = "DoughNut",
        ["Jam"] = "JamJar",
        ["Popsicle"] = "PopsicleBucket",
        ["Step"] = "MoveBox",
    };

    private static readonly HashSet<EliminateItemType> NotKinds =
    [
        EliminateItemType.None, EliminateItemType.Match1, EliminateItemType.Match2, EliminateItemType.Match3,
        EliminateItemType.Match4, EliminateItemType.Match5, EliminateItemType.Match6, EliminateItemType.Missle,
        EliminateItemType.Vertical, EliminateItemType.Horizon, EliminateItemType.Bomb, EliminateItemType.Exchange,
        EliminateItemType.All, EliminateItemType.Random, EliminateItemType.PlaceHolder,
        EliminateItemType.CollectorPlaceHoder, EliminateItemType.TrainTail, EliminateItemType.TrainPathListener,
        EliminateItemType.Coin,
    ];

    /// <summary>The kinds of every variant of the level.</summary>
    public static SortedSet<string> Of(int level)
    {
        var variants = EliminateLevelCoverData.ToCoverData(LevelFiles.Compile(level))!.subLevels;
        return [.. variants.SelectMany(Placed).Where(IsKind).Select(Family)];
    }

    public static string Family(EliminateItemType kind)
    {
        string name = Regex.Replace(kind.ToString(), "([0-9]+x)?[0-9]+$", "");
        foreach (var word in Trimmed.Where(word => name.Length > word.Length))
        {
            name = name.Replace(word, "", StringComparison.Ordinal);
        }

        return SameAs.GetValueOrDefault(name, name);
    }

    private static bool IsKind(EliminateItemType kind) =>
        !NotKinds.Contains(kind) && !kind.ToString().StartsWith("Combine", StringComparison.Ordinal)
        && !kind.ToString().StartsWith("JigsawMatch", StringComparison.Ordinal)
        && !kind.ToString().EndsWith("Listener", StringComparison.Ordinal);

    private static IEnumerable<EliminateItemType> Placed(EliminateLevelData level)
    {
        foreach (var page in level.pages)
        {
            foreach (var item in page.grids.SelectMany(grid => grid.items).Concat(page.itemControllers))
            {
                yield return item.itemType;
                yield return item.controllerType;
            }

            foreach (var kind in page.grids.SelectMany(grid => grid.spawners).SelectMany(Spawned))
            {
                yield return kind;
            }

            foreach (var kind in page.randomItem.randomTypes)
            {
                yield return kind;
            }
        }

        foreach (var bag in level.generateDatas)
        {
            foreach (var kind in bag.samePlaceTypes.Concat(bag.mustTypes).Concat(bag.mayTypes).Append(bag.destroyType))
            {
                yield return kind;
            }
        }
    }

    private static IEnumerable<EliminateItemType> Spawned(EliminateSpwanData spawner) =>
        spawner.itemTypes.Concat(spawner.centernTypes);
}
