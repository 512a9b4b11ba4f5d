namespace Mellowpop.Board.Runtime;

partial class EliminateManager
{
    private const string PopEffect = EliminateConstant.PARTICLE_MATCH_PROP_POP;

    /// <summary>An empty object at the world's origin.</summary>
    public Node NewSceneObject(string name, Node parent) => new(name, parent) { Position = Vector2.Zero };

    /// <summary>An active instance of a template, pooled or fresh; null when there is no such template.</summary>
    public Node? GetInstance(string name, bool shouldCache)
    {
        if (resources.GetResource<Template>(name, "") is not { } template)
        {
            return null;
        }

        var instance = shouldCache ? pool.GetInstance(template) : template.Create();
        instance.Active = true;
        return instance;
    }

    /// <summary>A fresh copy, at its parent's origin, of a template that the board cannot do without.</summary>
    public Node CreateObject(string name, Node? parent)
    {
        var instance = GetInstance(name, shouldCache: false) ?? throw MissingTemplate(name);
        instance.SetParent(parent);
        instance.LocalPosition = Vector2.Zero;
        return instance;
    }

    public T Create<T>(string name, Node? parent) where T : Component => CreateObject(name, parent).Require<T>();

    public void ReleaseInstance(Node go, bool hangOnPollRoot = false)
    {
        if (hangOnPollRoot)
        {
            go.SetParent(poolRoot);
        }

        go.Active = false;
        pool.ReleaseInstance(go);
    }

    public string ItemAssetName(EliminateItemType itemType) =>
        EliminateConstant.GetItemAssetName(itemType, IsBabyItemType(itemType));

    /// <summary>A pooled item of a kind, counted on the current page and not yet in a cell.</summary>
    public EliminateItem TakeItem(EliminateItemType itemType)
    {
        string name = ItemAssetName(itemType);
        return (GetItemInstance(name, itemType) ?? throw MissingTemplate(name)).Require<EliminateItem>();
    }

    /// <summary>For kinds that are made later in a level, so that a mistake in it shows as it is built.</summary>
    public void RequireTemplates(IEnumerable<EliminateItemType> itemTypes)
    {
        foreach (string name in itemTypes.Where(type => type != EliminateItemType.None).Select(ItemAssetName))
        {
            _ = resources.GetResource(name) ?? throw MissingTemplate(name);
        }
    }

    public Node? GetItemInstance(string itemName, EliminateItemType itemType)
    {
        AddItemCount(itemType);
        return GetInstance(itemName, shouldCache: true);
    }

    public void ReleaseItemInstance(Node itemGO, EliminateItem? item, EliminateItemType itemType)
    {
        MinusItemCount(itemType);
        itemGO.Active = false;
        if (item is not null)
        {
            if (!item.itemType.IsSpecial() && !item.isPoped && EnableSyntheticPop(item.itemType))
            {
                ShowSyntheticPop(item);
            }

            item.OnRelease();
            syntheticCounter.AddItemDestroyCount(item.itemType, 1);
        }

        pool.ReleaseInstance(itemGO);
    }

    public void AddItemCount(EliminateItemType itemType) => currentPage?.AddItemCount(itemType);

    public void MinusItemCount(EliminateItemType itemType) => currentPage?.MinusItemCount(itemType);

    public EliminateParticle? ShowBaseParticle(
        string effectResName, Vector2 pos, Node? hook = null, float distance = -1, float oppositeDistance = -1,
        int syntheticCount = -1, EliminateItemType syntheticType = EliminateItemType.None, bool rightNowPlay = false,
        bool showAdditional = false, int lifeIndex = 0) =>
        reactions.ShowBaseParticle(
            effectResName, pos, hook, distance, oppositeDistance, syntheticCount, syntheticType, rightNowPlay,
            showAdditional, lifeIndex);

    /// <summary>A pooled effect under the effect root; null when it is missing or there is no board.</summary>
    public Node? GetEffect(string effectName, bool shouldActive = true)
    {
        if (effectRoot is null || GetInstance(effectName, shouldCache: true) is not { } effect)
        {
            return null;
        }

        effect.SetParent(effectRoot);
        effect.Get<EliminateParticle>()?.ResetRandomSeed();
        effect.Active = shouldActive;
        return effect;
    }

    public void ReleaseEffect(Node effect) => ReleaseInstance(effect);

    public Node GetEffectRoot() => effectRoot;

    private void ShowSyntheticPop(EliminateItem item) =>
        ShowBaseParticle(PopEffect, item.parentGrid.Node.Position, syntheticCount: 1, syntheticType: item.itemType);

    private static InvalidOperationException MissingTemplate(string name) =>
        new($"The board needs the template '{name}', which its resources do not hold.");
}
