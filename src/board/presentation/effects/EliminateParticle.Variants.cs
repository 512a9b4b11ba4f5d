using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Presentation;

partial class EliminateParticle
{
    private static readonly EliminateItemType[] PopKinds =
        [Match1, Match2, Match3, Match4, Match5, Exchange, Bomb, Horizon, Vertical, Missle];

    /// <summary>One for each of <see cref="PopKinds"/>: animated, with the state "pop" and a text "count".</summary>
    public Node[] pops = [];

    /// <summary>Alternatives for an effect that plays at once and for a delayed one.</summary>
    public Node? particleRightNowGO;
    public Node? particleDelayGO;

    /// <summary>Shown only on request.</summary>
    public Node[] additionalGOs = [];

    /// <summary>A look and a main emitter for each life index.</summary>
    public Node[] lifeShowGOs = [];
    public ParticleEmitter[] lifeMainParticles = [];

    /// <summary>The parts of a swap with a bomb, drawn for a swap to the right.</summary>
    public Node? lineBombRotateRoot;
    public Node[] lineBombLeftGOs = [];
    public Node[] lineBombRightGOs = [];
    public Node[] lineBombRotateParticles = [];

    public void SetRightNowOrDelay(bool rightNowPlay)
    {
        if (particleRightNowGO is not null && particleDelayGO is not null)
        {
            (particleRightNowGO.Active, particleDelayGO.Active) = (rightNowPlay, !rightNowPlay);
        }
    }

    public void ShowAdditional(bool shouldShow) => additionalGOs.SetActive(shouldShow);

    /// <summary>Shows the look of a life and plays its emitter. An effect without lives ignores this.</summary>
    public void SetLife(int lifeIndex)
    {
        lifeShowGOs.ShowOnly(lifeIndex);
        if (lifeShowGOs.Length == 0)
        {
            return;
        }

        if (lifeIndex < lifeShowGOs.Length && lifeMainParticles.ElementAtOrDefault(lifeIndex) is { } main)
        {
            particle = main;
            return;
        }

        var missing = lifeIndex < lifeShowGOs.Length ? "main particles" : "look";
        Log.Info($"This life has no {missing}.\n{Node.Name}  lifeIndex={lifeIndex}"
            + $"  lifeShowGOs={lifeShowGOs.Length}  lifeMainParticles={lifeMainParticles.Length}");
    }

    /// <summary>Shows a count beside the picture of a kind, if the effect has one for it.</summary>
    public void SetPop(int count, EliminateItemType popType)
    {
        pops.SetActive(false);
        if (pops.ElementAtOrDefault(Array.IndexOf(PopKinds, popType)) is { } pop)
        {
            pop.Child("count").Require<WorldText>().Text = count.ToText();
            pop.Active = true;
            EliminateAnimator.Play(pop.Get<Animator>(), "pop");
        }
    }

    /// <summary>Turns the effect along a swap, and gives it the pictures of the two swapped pieces.</summary>
    public void LineBombRotate(EliminateGrid fromG, EliminateGrid toG)
    {
        if (lineBombRotateRoot is null)
        {
            return;
        }

        var rows = toG.hIndex - fromG.hIndex;
        var angle = rows != 0 ? 90 * Math.Sign(rows) : toG.wIndex > fromG.wIndex ? 0 : 180;
        lineBombRotateRoot.LocalRotation = angle;
        ShowUpright(lineBombLeftGOs, fromG, -angle);
        ShowUpright(lineBombRightGOs, toG, -angle);
        Array.ForEach(lineBombRotateParticles, particles => particles.LocalRotation = rows == 0 ? 0 : 90);
    }

    private static void ShowUpright(Node[] copies, EliminateGrid grid, float angle)
    {
        foreach (var copy in copies)
        {
            copy.LocalRotation = angle;
            copy.Get<Sprite>()?.Picture = grid.GetMatchItem()?.GetMaxSprite();
        }
    }
}
