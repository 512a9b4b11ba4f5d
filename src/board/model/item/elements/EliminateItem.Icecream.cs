/*
 * Keeps an ice cream's scoops and their colours in two lists that share an index. SetIcereamTypes
 * fills both from a packed state, FindScoop picks the scoop for a hit, and EatScoop switches it
 * off and returns its colour for the report to the manager. A scoop's Active flag is the only
 * record here of whether it was eaten.
 */
using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Model;

// An ice cream has a scoop for each life, and a match eats only a scoop of its own colour.
internal sealed partial class EliminateItem
{
    private static readonly string[] ScoopParticles =
    [
        EliminateConstant.PARTICLE_ICECREAM1, EliminateConstant.PARTICLE_ICECREAM2,
        EliminateConstant.PARTICLE_ICECREAM3, EliminateConstant.PARTICLE_ICECREAM4,
        EliminateConstant.PARTICLE_ICECREAM5,
    ];

    /// <summary>The colour of each scoop.</summary>
    public List<EliminateItemType> icereamTypes = [Match1, Match3, Match4, Match1, Match3, Match4];

    public List<Node?> icecreamShowGOs = [];

    public void SetIcereamTypes(long typeState)
    {
        TakeOverScoops();
        for (var i = 0; i < icecreamShowGOs.Count; i++)
        {
            var scoop = icecreamShowGOs[i];
            scoop?.Active = true;
            foreach (var flavour in TypeStates.ScoopFlavours(typeState, i))
            {
                // The colours come lowest first, so the highest one set wins: Match1 and Match3
                // leave Match3. With none set, the scoop keeps the colour it had.
                icereamTypes[i] = flavour;
            }

            for (var flavour = Match1; flavour <= Match5; flavour++)
            {
                scoop?.Find($"{(int)flavour}")?.Active = flavour == icereamTypes.OrNone(i);
            }
        }
    }

    /// <summary>Templates list the scoops as life objects, but they must not switch with the life.</summary>
    private void TakeOverScoops()
    {
        if (icecreamShowGOs.Count == 0)
        {
            (icecreamShowGOs, lifeShowGOs) = (lifeShowGOs, []);
        }
    }

    /// <summary>The first scoop that the hit can eat, or -1.</summary>
    private int FindScoop(EliminateItemType hit)
    {
        for (var i = 0; i < icecreamShowGOs.Count; i++)
        {
            // The range check keeps a hit of None from matching a scoop without a colour. With the
            // default colours, Match3 finds scoop 1, then scoop 4, then nothing.
            var fits = hit.IsSpecial() || (hit is >= Match1 and <= Match5 && hit == icereamTypes.OrNone(i));
            if (fits && icecreamShowGOs[i] is { Active: true })
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Needs an index from FindScoop that is not -1, and must run before the life is taken, as
    /// lifeIndex 0 marks the last scoop.
    /// </summary>
    private EliminateItemType EatScoop(int index)
    {
        var scoop = icecreamShowGOs[index]!;
        var flavour = icereamTypes.OrNone(index);
        scoop.Active = false;
        if (flavour is >= Match1 and <= Match5)
        {
            ShowParticleAt(ScoopParticles[flavour - Match1], scoop.Position);
        }

        PlaySound(EliminateSoundType.Icecream);
        if (lifeIndex == 0)
        {
            ShowEffect(EliminateConstant.PARTICLE_ICECREAM, EliminateSoundType.icecreamTable);
        }

        return flavour;
    }

    /// <summary>
    /// Scoops of one colour are eaten in list order, so the last inactive one is the latest eaten;
    /// null if there is none.
    /// </summary>
    private Node? LastEatenScoop(EliminateItemType flavour) =>
        icecreamShowGOs.Where((scoop, i) => scoop is { Active: false } && icereamTypes.OrNone(i) == flavour)
            .LastOrDefault();
}
