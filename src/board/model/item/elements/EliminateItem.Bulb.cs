/*
 * Drives a bulb, whose lamp nodes each carry one sprite per colour and show a colour by the alpha
 * of its sprites. SetBulbTypes must run first, since it fills the lamp and sprite tables and
 * chooses the colour list. After that, StepBulbColour picks the next colour and starts
 * BulbChangeColor, which moves bulbTypeIndex, and with it BulbColour, only at its end. HitBulb
 * puts out the lamp of the life just lost, so lifeIndex and dying must be up to date before it is
 * called.
 */
namespace Mellowpop.Board.Model;

// A bulb has a lamp for each life and takes matches of one colour, which changes with every move.
internal sealed partial class EliminateItem
{
    private const int BulbLampCount = 6;
    private const int BulbCellsAcross = 3;
    private const float BulbFadeSpeed = 2;

    private static readonly string[] LampParticles =
    [
        EliminateConstant.PARTICLE_BULB_RED, EliminateConstant.PARTICLE_BULB_GREEN,
        EliminateConstant.PARTICLE_BULB_BLUE, EliminateConstant.PARTICLE_BULB_YELLOW,
        EliminateConstant.PARTICLE_BULB_PUPPLE, EliminateConstant.PARTICLE_BULB_ORANGE,
    ];

    private List<EliminateItemType> bulbTypes = [];
    private List<Node> bulbLifeGOs = [];
    private Dictionary<EliminateItemType, Sprite[]>? bulbTypeToSprite;
    private int bulbTypeIndex;
    /// <summary>
    /// The colour that a fade leads to. It runs ahead of bulbTypeIndex during a fade, and the two
    /// are equal again once the fade has run to its end.
    /// </summary>
    private int bulbTypeNextIndex;
    private Routine? bulbChangeColorCoroutine;

    /// <summary>The colour that hits now. A bulb without colours stays dark and takes only blasts.</summary>
    public EliminateItemType BulbColour => bulbTypes.OrNone(bulbTypeIndex);

    public void SetBulbTypes(long state, EliminateGrid?[,] grids)
    {
        Node.Position = parentGrid.Node.Position + AreaCentreOffset(BulbCellsAcross, BulbCellsAcross);
        bulbLifeGOs = [.. Enumerable.Range(1, BulbLampCount).Select(lamp => ShowPart($"{lamp}"))];
        bulbLifeGOs.ForEach(lamp => lamp.Active = true);
        // LampSprites reads bulbLifeGOs, so the lamps have to be found before this table is built.
        // Each colour maps to one sprite per lamp, in lamp order.
        bulbTypeToSprite = Enumerable.Range(0, ItemKinds.ColourCount)
            .Select(colour => EliminateItemType.Match1 + colour)
            .ToDictionary(colour => colour, LampSprites);
        var usesSpawner = (state & EliminateConstant.BULB_USE_SPAWN_TAG) != 0;
        bulbTypes = usesSpawner ? SpawnedColours(grids) : TypeStates.BulbColours(state);
        bulbTypeIndex = bulbTypeNextIndex = 0;
        ShowOnlyLamps(BulbColour);
    }

    /// <summary>Fades to the next colour. Hits go by the old colour until the fade has ended.</summary>
    public IEnumerator<Wait> BulbChangeColor()
    {
        // An empty colour list would fail here; StepBulbColour starts the routine only when there
        // is at least one colour.
        var next = bulbTypes[bulbTypeNextIndex];
        foreach (var lamp in bulbTypeToSprite![next])
        {
            lamp.Node.Active = true;
        }

        // Progress only times the fade: a frame of 0.125 gives a step of 0.25, so the loop takes
        // four frames.
        for (var progress = 0f; progress < 1;)
        {
            var step = Time.Delta * BulbFadeSpeed;
            progress += step;
            foreach (var (colour, lamps) in bulbTypeToSprite)
            {
                // Each alpha moves on from its present value, not from progress, so a fade that
                // replaces an unfinished one continues without a jump. With a single colour, next
                // is the shown colour and its alpha stays clamped at 1.
                SetAlpha(lamps, Calc.Clamp01(lamps[0].Color.A + (colour == next ? step : -step)));
            }

            yield return Wait.NextFrame;
        }

        // Sets exact alphas and switches off the sprites that faded out, which the loop leaves
        // active.
        ShowOnlyLamps(next);
        bulbTypeIndex = bulbTypeNextIndex;
    }

    /// <summary>The colours of the first spawner of the highest row whose first spawner makes any.</summary>
    private static List<EliminateItemType> SpawnedColours(EliminateGrid?[,] grids)
    {
        for (var h = EliminateConstant.MAX_GRID_HEIGHT - 1; h >= 0; h--)
        {
            var spawner = Enumerable.Range(0, EliminateConstant.MAX_GRID_WIDTH)
                .Select(w => grids.At(h, w)?.GetSpawner())
                .FirstOrDefault(found => found is not null);
            if (spawner?.SpawnMatchTypes() is { Count: > 0 } colours)
            {
                return colours;
            }
        }

        return [];
    }

    private static void SetAlpha(Sprite[] lamps, float alpha)
    {
        foreach (var lamp in lamps)
        {
            lamp.Color = Color.White.WithAlpha(alpha);
        }
    }

    private Sprite[] LampSprites(EliminateItemType colour) =>
        [.. bulbLifeGOs.Select(lamp => RequirePart(lamp, colour.ToString()).Require<Sprite>())];

    private void ShowOnlyLamps(EliminateItemType shown)
    {
        foreach (var (colour, lamps) in bulbTypeToSprite!)
        {
            SetAlpha(lamps, colour == shown ? 1 : 0);
            foreach (var lamp in lamps)
            {
                lamp.Node.Active = colour == shown;
            }
        }
    }

    private void StepBulbColour()
    {
        // The index advances from the previous target, not from the shown colour. With three
        // colours, a second step during the fade from 0 to 1 leads to 2 while BulbColour is still
        // 0. The running fade is stopped first, so that two routines never write the same alphas.
        if (bulbTypes.Count > 0)
        {
            bulbTypeNextIndex = (bulbTypeNextIndex + 1) % bulbTypes.Count;
            StopRoutine(bulbChangeColorCoroutine);
            bulbChangeColorCoroutine = StartRoutine(BulbChangeColor());
        }
    }

    private void HitBulb()
    {
        manager.FreshTarget(EliminateItemType.Bulb, -1, false);
        if (dying)
        {
            ShowEffect(EliminateConstant.PARTICLE_BULB_PANEL, EliminateSoundType.BulbPanel);
        }

        JumpIfAlive();
        // With six lives, the first hit leaves lifeIndex 4, so DamageStage is 5 and the lamp named
        // 6 goes out; the last hit gives 0 and the lamp named 1. A stage beyond the lamps finds
        // none and ends here.
        if (bulbLifeGOs.OrNone(DamageStage) is not { } lamp)
        {
            return;
        }

        manager.PlaySound(EliminateSoundType.Bulb, lamp.Position, true, 0);
        lamp.Active = false;
        // Without a colour there is no entry in LampParticles to index, so the lamp goes out
        // without sparks.
        if (BulbColour.IsColour())
        {
            ShowParticleAt(LampParticles[BulbColour - EliminateItemType.Match1], lamp.Position);
        }
    }
}
