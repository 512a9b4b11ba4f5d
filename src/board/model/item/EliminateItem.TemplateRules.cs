using System.Collections;

namespace Mellowpop.Board.Model;

// Level data, dyeing, opening rings and closing generators rewrite rules.
// A pooled item must not carry that into its next use.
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

        // A generator that has made enough shows this, and then refuses every hit.
        private readonly (Node? Look, bool IsShown) closedLook;

        public TemplateRules(EliminateItem item)
        {
            this.item = item;
            lives = (item.totalLifeCount, item.lifeIndex, item.enableLifeLoop);
            kinds = (item.itemType, item.collectType);
            IList[] rewritable = [.. item.PerLifeRules(), item.lifeSprites];
            lists = Array.ConvertAll(rewritable, list => (list, Entries(list)));
            var look = item.Node.Find($"wave/show/{GeneratorClosedName}");
            closedLook = (look, look?.Active ?? false);
        }

        public void Restore()
        {
            (item.totalLifeCount, item.lifeIndex, item.enableLifeLoop) = lives;
            (item.itemType, item.collectType) = kinds;
            closedLook.Look?.Active = closedLook.IsShown;
            foreach (var (list, entries) in lists)
            {
                list.Clear();
                foreach (var entry in entries)
                {
                    list.Add(entry);
                }
            }
        }

        // Every item made copies its lists, so they are copied as they are, boxed, without the library's casting.
        private static object?[] Entries(IList list)
        {
            var entries = new object?[list.Count];
            list.CopyTo(entries, 0);
            return entries;
        }
    }
}
