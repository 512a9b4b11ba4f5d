/*
 * Plays the particles and sounds that follow a lost life, and starts what the loss brings about,
 * such as new ice, bears or a removed linker path. The Hit methods read lifeIndex and dying, so
 * the life must be taken before they are called; DamageStage turns the two into the index of the
 * life just lost. BreakWaferBiscuits differs in that it sets dying and destroys the controller
 * itself. SetBearGenerator belongs to setup and stores the kinds that HitBearGenerator releases at
 * the end.
 */
using static Mellowpop.Board.Model.EliminateConstant;
using Sound = Mellowpop.Board.Presentation.EliminateSoundType;

namespace Mellowpop.Board.Model;

// What each element does after a listener's hit has cost it a life.
internal sealed partial class EliminateItem
{
    private const int LinkerShakeCount = 3;
    private const float IceDelay = 0.01f;
    /// <summary>
    /// Compared with lifeIndex after the hit, so the cover breaks with the hit that takes life 6
    /// and leaves lives 5 to 0.
    /// </summary>
    private const int CokeCoverLife = 5;
    private const int ChickenCrackCount = 4;
    /// <summary>
    /// Numbers the chicks from the top: lifeIndex 13 after a hit gives chick 1, and lifeIndex 4
    /// gives chick 10.
    /// </summary>
    private const int ChickenTargetTopLife = 14;

    // The tables are indexed by DamageStage.
    private static readonly (string Particle, Sound Sound)[] IceGeneratorStages =
    [
        (PARTICLE_ICE_GENERATOR_BODY, Sound.IceGenerator123),
        (PARTICLE_ICE_GENERATOR_COVER1, Sound.IceGenerator123),
        (PARTICLE_ICE_GENERATOR_COVER2, Sound.IceGenerator123),
        (PARTICLE_ICE_GENERATOR_COVER3, Sound.IceGenerator123),
        (PARTICLE_ICE_GENERATOR_COVER4, Sound.IceGenerator45),
    ];

    private static readonly (string Particle, Sound Sound)[] BearGeneratorStages =
    [
        (PARTICLE_BEAR_GENERATOR1, Sound.BearGenerator1),
        (PARTICLE_BEAR_GENERATOR2, Sound.BearGenerator2),
        (PARTICLE_BEAR_GENERATOR3, Sound.BearGenerator345),
        (PARTICLE_BEAR_GENERATOR4, Sound.BearGenerator345),
        (PARTICLE_BEAR_GENERATOR5, Sound.BearGenerator345),
    ];

    private static readonly string[] FishBiscuitBoxStages =
    [
        PARTICLE_FISH_BISCUIT_BOX1, PARTICLE_FISH_BISCUIT_BOX2, PARTICLE_FISH_BISCUIT_BOX3, PARTICLE_FISH_BISCUIT_BOX4,
    ];

    /// <summary>What a bear generator holds in its three slots.</summary>
    public EliminateItemType[] bearGeneratorTypes = [];

    /// <summary>The life that the last hit took: 0 when the item is dying.</summary>
    private int DamageStage => dying ? 0 : lifeIndex + 1;

    /// <summary>The three lowest bits of the type state choose unicorns over bears, the first slot highest.</summary>
    public void SetBearGenerator(EliminateItemData itemData)
    {
        const int Slots = 3;
        bearGeneratorTypes = new EliminateItemType[Slots];
        for (var slot = 1; slot <= Slots; slot++)
        {
            // The shift puts the slot's bit lowest. A state of 4, binary 100, gives 1 for the
            // first slot and 0 for the others: one unicorn, then two bears.
            var isUnicorn = (itemData.typeState >> (Slots - slot) & 1) != 0;
            // The unicorn and bear parts serve as models; their picture is put on the slot's own
            // sprite.
            var model = ShowPart(isUnicorn ? "unicorn" : "bear").Require<Sprite>();
            ShowPart($"common/{slot}").Require<Sprite>().Picture = model.Picture;
            bearGeneratorTypes[slot - 1] = isUnicorn ? EliminateItemType.DoughNut1 : EliminateItemType.DoughNut;
        }
    }

    private void ShowStage((string Particle, Sound Sound)[] stages)
    {
        // Entry 0 is for the final hit and higher entries for earlier ones. A life beyond the
        // table has no effect of its own, and the item only jumps.
        if (DamageStage < stages.Length)
        {
            ShowEffect(stages[DamageStage].Particle, stages[DamageStage].Sound);
        }

        JumpIfAlive();
    }

    private void HitIceGenerator()
    {
        ShowStage(IceGeneratorStages);
        if (dying)
        {
            manager.GenerateIce(parentGrid, IceDelay);
        }
    }

    private void HitBearGenerator()
    {
        ShowStage(BearGeneratorStages);
        if (dying)
        {
            // The bears come after the last stage's effect, and only once, since dying is true for
            // the final hit alone.
            manager.GenerateBears(this, bearGeneratorTypes);
        }
    }

    private void HitLinker()
    {
        if (dying)
        {
            // A dying linker hands its path and listeners to the page and skips the shaking below.
            parentGrid.parentPage.RemoveLinkerPath(this, [.. PresentListeners()]);
            PlaySound(Sound.Linker);
            return;
        }

        // A lifeIndex of 1 means that the cup has one life left above its last; the other cups
        // stay still.
        foreach (var cup in PresentListeners().Where(listener => listener.lifeIndex == 1))
        {
            PlayState(cup.showGO.Find("2")?.Get<Animator>(), $"shake{Chance.Looks.Range(1, LinkerShakeCount + 1)}");
        }
    }

    /// <summary>The page crumbles the listeners one after another, so the controller leaves without them.</summary>
    private void BreakWaferBiscuits(EliminateItem listener)
    {
        // Set first, so that CanDestroy refuses further hits on the controller while the page is
        // at work.
        dying = true;
        // The goal is counted down for the whole element at once, not as each wafer crumbles.
        manager.FreshTarget(EliminateItemType.WaferBiscuits, -itemListeners.Length, false);
        parentGrid.parentPage.DestroyOneWholeWaferBiscuits(this, listener, [.. PresentListeners()]);
        foreach (var wafer in PresentListeners())
        {
            // The lock makes CanDestroy refuse ordinary hits on a wafer that waits for its turn to
            // crumble.
            wafer.LockItem();
        }

        // Emptied only after the page has its own list of the wafers and each is locked;
        // DestroyItem then finds no listeners to take along.
        itemListeners = [];
        DestroyItem(false);
    }

    private void HitCoke()
    {
        // The hit that leaves lifeIndex 5 opens the box and breaks no bottle. Any other hit shows
        // the bottle effect for the life it took, and the final one, at stage 0, adds the bottom
        // of the box.
        if (!dying && lifeIndex == CokeCoverLife)
        {
            ShowEffect(PARTICLE_COKE_COVER, Sound.CokeBoxCover);
        }
        else
        {
            ShowParticle(PARTICLE_COKE, DamageStage);
            PlaySound(Sound.Coke);
        }

        if (dying)
        {
            ShowEffect(PARTICLE_COKE_BOTTOM, Sound.CokeBoxBottom);
        }

        JumpIfAlive();
    }

    private void HitFishBiscuitBox()
    {
        // With four lives, the first hit leaves lifeIndex 2 and so uses stage 3, and the last uses
        // stage 0. The sound gets the same number as the particle. Stages above 3 play neither.
        if (DamageStage < FishBiscuitBoxStages.Length)
        {
            ShowParticle(FishBiscuitBoxStages[DamageStage]);
            PlaySound(Sound.FishBiscuitBox2x2, DamageStage);
        }

        JumpIfAlive();
    }

    private void HitNarrowFishBiscuitBox()
    {
        // There are only two looks: one for the final hit and one shared by all hits before it.
        var (last, earlier) = itemType == EliminateItemType.FishBiscuitBoxHorizon
            ? (PARTICLE_FISH_BISCUIT_BOX_HORIZON1, PARTICLE_FISH_BISCUIT_BOX_HORIZON2)
            : (PARTICLE_FISH_BISCUIT_BOX_VERTICAL1, PARTICLE_FISH_BISCUIT_BOX_VERTICAL2);
        ShowParticle(dying ? last : earlier);
        PlaySound(Sound.FishBiscuitBox1x2, DamageStage);
        JumpIfAlive();
    }

    private void HitMole()
    {
        // The mole gets the life after the hit, and gets it before the effects, also when the item
        // is dying.
        whackAMole?.ChangeLife(lifeIndex, manager);
        if (dying)
        {
            ShowEffect(PARTICLE_WHACK_A_MOLE, Sound.WhackAMoleCheeseBreak);
        }
        else
        {
            animator?.Jump();
            PlaySound(Sound.WhackAMoleMoleHide);
        }
    }

    /// <summary>A penguin freed from its last ice may already stand at an exit.</summary>
    private void HitPenguin()
    {
        if (lifeIndex == 0)
        {
            // The penguin covers several cells, and each is tried as a possible exit.
            foreach (var listener in PresentListeners())
            {
                manager.TryExitMove(listener.parentGrid);
            }
        }

        ShowEffect(PARTICLE_PENGUIN_ICE, Sound.PenguinIceBreak);
    }

    private void HitChickenTarget()
    {
        // The lives fall into three bands: the final hit breaks the panel and counts the goal, a
        // lifeIndex from 3 to 0 cracks the big chicken, and a higher one removes a chick.
        if (dying)
        {
            ShowEffect(PARTICLE_CHICKEN_TARGET_HARD_PANEL, Sound.ChickenTargetHardPanel);
            manager.FreshTarget(EliminateItemType.ChickenTarget, -1, false);
        }
        else if (lifeIndex < ChickenCrackCount)
        {
            var particle = lifeIndex == 0 ? PARTICLE_CHICKEN_TARGET_CHICKEN_BOW : PARTICLE_CHICKEN_TARGET_CHICKEN;
            // The cracks are numbered upwards as lives go down: lifeIndex 3 shows crack 1 and
            // lifeIndex 0 shows crack 4. They are looked up in the object of the life that now
            // begins.
            ShowParticleOnLife(particle, lifeIndex, $"big_chicken/big_chicken_crack{ChickenCrackCount - lifeIndex}");
            PlaySound(Sound.ChickenTargetChicken);
        }
        else
        {
            // The red panel's effect comes on top of the chick's, which follows in any case.
            if (DamageStage == ChickenPanelLife)
            {
                ShowEffect(PARTICLE_CHICKEN_TARGET_RED_PANEL, Sound.ChickenTargetRedPanel);
            }

            var chick = $"chicks/chick_target{ChickenTargetTopLife - lifeIndex}";
            // The chick belongs to the object of the life just lost, hence DamageStage and not
            // lifeIndex: at lifeIndex 13, chick 1 is looked up in the object of life 14.
            ShowParticleOnLife(PARTICLE_CHICKEN_TARGET_CHICK, DamageStage, chick);
            PlaySound(Sound.ChickenTargetChick);
        }
    }

    private void ShowParticleOnLife(string particle, int life, string path) =>
        ShowParticleAt(particle, (lifeShowGOs.OrNone(life)?.Find(path) ?? Node).Position);
}
