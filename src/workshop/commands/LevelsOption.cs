/*
 * Parses the option into a first and last level, and Chosen picks the levels of LevelFiles.Numbers
 * from one to the other, both included.
 */
using System.CommandLine.Parsing;

namespace Mellowpop.Workshop.Commands;

/// <summary>Chooses one of the game's levels or a run of them.</summary>
internal sealed class LevelsOption : Option<(int First, int Last)>
{
    public LevelsOption()
        : base("--levels")
    {
        HelpName = "A-B";
        Description = "Only this level, or these; by default all";
        Arity = ArgumentArity.ExactlyOne;
        CustomParser = Parse;
    }

    public List<int> Chosen(ParseResult given)
    {
        // An absent option must be told apart here, since the default of the pair is (0, 0), not
        // the whole range.
        var (first, last) = given.GetResult(this) is null ? (0, int.MaxValue) : given.GetValue(this);
        List<int> chosen = [];
        foreach (int level in LevelFiles.Numbers)
        {
            if (level >= first && level <= last)
            {
                chosen.Add(level);
            }
        }

        return chosen;
    }

    private static (int, int) Parse(ArgumentResult argument)
    {
        var ends = argument.Tokens[0].Value.Split('-');
        // Without a hyphen both indexes name the same part, so "12" gives (12, 12). "-5" fails on
        // its empty first part, while "20-1" parses but chooses no level.
        if (ends.Length <= 2 && int.TryParse(ends[0], out var first) && int.TryParse(ends[^1], out var last))
        {
            return (first, last);
        }

        argument.AddError("Give a level, such as 12, or a run, such as 1-20.");
        return default;
    }
}
