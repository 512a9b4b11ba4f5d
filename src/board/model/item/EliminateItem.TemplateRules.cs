using System.Collections;

namespace Mellowpop.Board.Model;

// Level data, dyeing and opening rings rewrite rules. A pooled item must not carry that into its next use.
internal sealed partial class EliminateItem
{
    private TemplateRules? templateRules;
    private bool isRecycled;

    private IList[] PerLifeRules() =>
    [
        destroyRestrictType, stepAdd, freezeGrassSpread, matchInfluence, propInfluence, stopLineInfluence, targetType,
        flyType, enableDye,
    ];

    private void PrepareRules()
    {
        if (templateRules is null)
        {
            WriteOutRules();
            templateRules = new TemplateRules(this);
        }
        else if (isRecycled)
        {
            templateRules.Restore();
            oneRoundControllerDestroyReactionMap.Clear();
        }

        isRecycled = false;
    }

    private void WriteOutRules()
    {
        foreach (var rule in PerLifeRules())
        {
            rule.PadTo(oneType ? 1 : totalLifeCount);
        }

        enableDye.PadTo(totalLifeCount);
    }

    /// <summary>The values that play can rewrite, as the template gave them.</summary>
    private sealed class TemplateRules
    {
        private readonly EliminateItem item;
        private readonly (int Total, int Current, bool Loops) lives;

        // A collect rocket takes its coloured kind, and a collector its order, from the level.
        private readonly (EliminateItemType Kind, EliminateItemType Collects) kinds;
        private readonly (IList List, object?[] Entries)[] lists;

        public TemplateRules(EliminateItem item)
        {
            this.item = item;
            lives = (item.totalLifeCount, item.lifeIndex, item.enableLifeLoop);
            kinds = (item.itemType, item.collectType);
            IList[] rewritable = [.. item.PerLifeRules(), item.lifeSprites];
            lists = Array.ConvertAll(rewritable, list => (list, list.Cast<object?>().ToArray()));
        }

        public void Restore()
        {
            (item.totalLifeCount, item.lifeIndex, item.enableLifeLoop) = lives;
            (item.itemType, item.collectType) = kinds;
            foreach (var (list, entries) in lists)
            {
                list.Clear();
                foreach (var entry in entries)
                {
                    list.Add(entry);
                }
            }
        }
    }
}
