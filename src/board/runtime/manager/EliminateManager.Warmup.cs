namespace Mellowpop.Board.Runtime;

partial class EliminateManager
{
    /// <summary>About the most hit effects of one colour that a cascade shows at once in the play tests.</summary>
    private const int HitEffectsWarmed = 12;

    /// <summary>Makes the hit effects of the colours that the level deals before it begins, not in play.</summary>
    private void WarmPools()
    {
        var dealt = currentLevelData.pages.SelectMany(page => page.randomItem.randomTypes).Distinct();
        foreach (var type in dealt.Where(EliminateConstant.IsMatchItemType))
        {
            var name = EliminateConstant.GetParticleName(type, isDying: true, lifeCount: 0);
            if (resources.GetResource<Template>(name) is { } template)
            {
                pool.Warm(template, HitEffectsWarmed);
            }
        }
    }
}
