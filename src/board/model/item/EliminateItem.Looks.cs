namespace Mellowpop.Board.Model;

// The item's display parts, its drawing order, and the effects and sounds that it plays.
internal sealed partial class EliminateItem
{
    private const string IdleState = EliminateAnimator.animaStateIdleName;
    private const string LifeChangeState = "life_change";
    private const string DestroyState = "destroy";
    private const string ShakeState = "shake";
    private const string GeneratorClosedName = "close";
    private const string GeneratorLoopName = "2_0";
    private const float EndOfState = 1;
    private const int SwapOrderRise = 10;

    /// <summary>The child "wave", which wobbles and holds <see cref="showGO"/>.</summary>
    public Node waveTransform = null!;

    /// <summary>The child "wave/show": the item's look.</summary>
    public Node showGO = null!;

    public Sprite? spriteRenderer;
    public EliminateAnimator? animator;
    public EliminateSkeleton? skeletonAnimator;

    private Sprite? promptGlowRenderer;
    private Animator? lifeAnimator;
    private Sprite? lifeAnimatorShow;
    private SortingGroup? sortingGroup;
    private EliminateSortingOrder[]? sortingOrders;
    private int? originShowSortingOrder;
    private int switchOriginShowSortingOrder = -1;

    public Node GetWaveTransform() => waveTransform;

    public void ResetWaveTransform() => waveTransform.ResetLocal();

    public void ShowPromptGlow() => promptGlowRenderer?.Node.Active = true;

    public void HidePromptGlow() => promptGlowRenderer?.Node.Active = false;

    public void GetPromptGlowRenderer(out Sprite? renderer) => renderer = promptGlowRenderer;

    public void ChangeLifeShowGO(int lifeIndex, bool isLoopDestroy)
    {
        // A generator that starts over shows its loop look in place of the life's.
        var showsLoop = isLoopDestroy && itemType.IsClosingGenerator();
        for (var life = 0; life < lifeShowGOs.Count; life++)
        {
            lifeShowGOs[life]?.Active = life == lifeIndex && !showsLoop;
        }

        if (itemType.IsClosingGenerator())
        {
            GeneratorLoopLook()?.Active = showsLoop;
        }
    }

    public void SetLifeDestroySprite() => ShowLifeSpriteOn(lifeAnimatorShow);

    /// <summary>Plays the skeleton's clip of a life; false when it has none.</summary>
    public bool ChangeSkeletonAnimator(int index, bool shouldActive, bool isDying)
    {
        if (skeletonAnimator is null || !skeletonAnimator.LifeChanged(oneType ? 0 : index, isDying))
        {
            return false;
        }

        skeletonAnimator.ActiveAnimator(shouldActive);
        return true;
    }

    public void ChangeSkeletonSkin(int index, bool shouldActive)
    {
        skeletonAnimator?.ChangeSkin(index);
        skeletonAnimator?.ActiveAnimator(shouldActive);
    }

    public void LifeChangeShowAnimation(string showStateName)
    {
        if (lifeAnimator is null)
        {
            return;
        }

        lifeAnimator.Enabled = true;
        PlayState(lifeAnimator, showStateName);
        SetLifeDestroySprite();
    }

    /// <summary>By default lower rows draw over higher ones, and right columns over left ones.</summary>
    public void SetSortingOrder(int gridH, int gridW)
    {
        var column = isSortingOrderWAscending ? gridW : EliminateConstant.MAX_GRID_WIDTH - gridW;
        var row = isSortingOrderHAscending ? gridH : EliminateConstant.MAX_GRID_HEIGHT - gridH;
        sortingGroup?.Order = column + EliminateConstant.MAX_GRID_WIDTH * row;
        foreach (var part in sortingOrders ?? [])
        {
            part.SetSortingOrder(gridH, gridW);
        }
    }

    /// <summary>
    /// Shows only what lies inside a cell, while the item passes that cell's spawner or portal. Null shows all again.
    /// </summary>
    public void CutTo(EliminateGrid? cell) => sortingGroup?.CutTo =
        cell is null ? null : Rect.Around(cell.Node.Position, new Vector2(EliminateConstant.GRID_SIDE_SIZE));

    /// <summary>Draws the item over the one that it is swapped into.</summary>
    public void Upper()
    {
        if (showGO.Get<Sprite>() is not { } sprite)
        {
            return;
        }

        if (switchOriginShowSortingOrder < 0)
        {
            switchOriginShowSortingOrder = sprite.Order;
        }

        sprite.Order = switchOriginShowSortingOrder + SwapOrderRise;
    }

    public void ResetSwitchShowSortingOrder()
    {
        if (switchOriginShowSortingOrder > 0)
        {
            showGO.Get<Sprite>()?.Order = switchOriginShowSortingOrder;
        }
    }

    private static void PlayState(Animator? target, string state, float normalizedTime = 0) =>
        EliminateAnimator.Play(target, state, normalizedTime);

    /// <summary>Drops whatever the skeleton was playing and plays the clip once.</summary>
    private static Skeleton? RestartSkeleton(Node? owner, string clip)
    {
        var skeleton = owner?.Get<Skeleton>();
        skeleton?.ClearTracks();
        skeleton?.SetClip(0, clip, false);
        return skeleton;
    }

    private Node? GeneratorLoopLook() => lifeShowGOs.OrNone(0)?.Parent?.Find(GeneratorLoopName);

    private void ShowLifeSpriteOn(Sprite? sprite)
    {
        if (!oneType && GetLifeSprite(lifeIndex) is { } picture)
        {
            sprite?.Picture = picture;
        }
    }

    private Node ShowPart(string path) => RequirePart(showGO, path);

    private Node RequirePart(Node parent, string path) => parent.Find(path)
        ?? throw new InvalidOperationException($"The template '{Node.Name}' needs '{parent.Name}/{path}'.");

    private void ShowParticle(string name, int life = 0) => ShowParticleAt(name, Node.Position, life);

    private void ShowParticleAt(string name, Vector2 position, int life = 0) =>
        manager.ShowBaseParticle(name, position, lifeIndex: life);

    private void PlaySound(EliminateSoundType sound, int index = 0) =>
        manager.PlaySound(sound, Node.Position, true, index);

    private void ShowEffect(string particle, EliminateSoundType sound)
    {
        ShowParticle(particle);
        PlaySound(sound);
    }
}
