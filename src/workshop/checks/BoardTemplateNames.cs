using System.Reflection;
using static Mellowpop.Board.Model.EliminateConstant;

namespace Mellowpop.Workshop.Checks;

/// <summary>The templates that the board's code can ask for by name.</summary>
internal static class BoardTemplateNames
{
    // Not "em_", "ems_" or "eb_": nothing starts the mini game, and nothing flies to the baby.
    private static readonly string[] TemplatePrefixes = ["e_", "ef_", UI_WHOLE];

    /// <summary>Names that are reserved, but that no level can ask for.</summary>
    private static readonly string[] Unasked =
    [
        JAM_MERGE, JAM_PART_SHOW, PLASTICINE_SPREAD_ANIMATION, PROP_COLLECT_POP,
        ITEM_COLLECTOR_DECAL, ITEM_LINKERLISTENER1, ITEM_TRAINTAIL, ITEM_TRAINTARGET,
        PARTICLE_COLLECTOR_PLATE, PARTICLE_COOKIE_BOX2, PARTICLE_COOKIE_BOX3, PARTICLE_EXCHANGE_HIT_END,
        PARTICLE_MYSTERYBAG_RABBIT_DOWN, PARTICLE_SYNTHETIC,
        PARTICLE_SHOOTER_UP, PARTICLE_SHOOTER_DOWN, PARTICLE_SHOOTER_LEFT, PARTICLE_SHOOTER_RIGHT,
    ];

    public static IEnumerable<string> List() => Constants().Except(Unasked).Concat(GoalIcons()).Distinct();

    // Every name that the tables of items, flights and effects give is one of these.
    private static IEnumerable<string> Constants() =>
        from constant in typeof(EliminateConstant).GetFields(BindingFlags.Public | BindingFlags.Static)
        let name = constant.GetValue(null) as string
        where name is not null && TemplatePrefixes.Any(name.StartsWith)
        select name;

    private static IEnumerable<string> GoalIcons() =>
        Enum.GetValues<EliminateItemType>().Select(kind => TargetPath(kind, false)).Where(path => path != "");
}
