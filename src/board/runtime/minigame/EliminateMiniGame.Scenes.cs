/*
 * Maps each kind of gift to its effects, landing point and scene, and plays those scenes on the
 * baby. Deliver looks up the Gift, flies it, then calls Scene and holds the board for Seconds.
 * Scenes return at once: they change the skin, start clips and sounds, and leave later steps to
 * After. Clips share one track, so a new scene replaces the clip that is running.
 */
using static Mellowpop.Board.Model.EliminateConstant;
using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Runtime;

partial class EliminateMiniGame
{
    private const int Track = 0;
    private const float FirstSipDelay = 0.7f;
    private const float BubbleBurstSpeed = 5;

    /// <summary>
    /// Toys given so far, across all pages, as nothing here resets it. Only the first one gets the
    /// clap.
    /// </summary>
    private int toyCount;

    /// <summary>
    /// What a kind gathers as, what flies, where it lands and the scene that it sets off. The board's table of flights
    /// has none for these kinds, so the mini game names its own.
    /// </summary>
    private sealed record Gift(
        string Effect, string Flight, Node Landing, Action Scene, float Seconds, bool IsWorn = false,
        string LandingState = "hide");

    /// <summary>
    /// Builds a new Gift on each call from the current field values. Soap is the fallback, so a new
    /// kind without its own arm would wash the baby.
    /// </summary>
    private Gift GiftOf(EliminateItemType kind) => kind switch
    {
        MiniGameTowel => new(
            SYNTHETIC_MINIGAME_TOWEL, FLY_MINIGAME_TOWEL, babyBodyPositoin, Dry, towelTime, LandingState: "wipe"),
        MiniGameCloth => new(
            SYNTHETIC_MINIGAME_CLOTH, FLY_MINIGAME_CLOTH, clothFlyTargetPosition, Dress, clothTime, IsWorn: true),
        MiniGameUnicorn => new(
            SYNTHETIC_MINIGAME_UNICORN, FLY_MINIGAME_UNICORN, unicornFlyTargetPosition, GiveUnicorn, unicornTime),
        MiniGameDiaper => new(
            SYNTHETIC_MINIGAME_DIAPER, FLY_MINIGAME_DIAPER, diaperFlyTargetPosition, ChangeDiaper, diaperTime,
            IsWorn: true),
        MiniGameBottle => new(
            SYNTHETIC_MINIGAME_BOTTLE, FLY_MINIGAME_BOTTLE, bottleFlyTargetPosition, Feed, drinkMilkTime),
        MiniGameClothBearHat => new(
            SYNTHETIC_MINIGAME_CLOTH_BEAR_HAT, FLY_MINIGAME_CLOTH_BEAR_HAT, bearHatFlyTargetPosition, PutOnHat,
            bearHatTime, IsWorn: true),
        MiniGameClothBearBody => new(
            SYNTHETIC_MINIGAME_CLOTH_BEAR_BODY, FLY_MINIGAME_CLOTH_BEAR_BODY, bearClothFlyTargetPosition, PutOnSuit,
            bearClothTime, IsWorn: true),
        MiniGameClothBearSocks => new(
            SYNTHETIC_MINIGAME_CLOTH_BEAR_SOCKS, FLY_MINIGAME_CLOTH_BEAR_SOCKS, bearSocksFlyTargetPosition,
            PutOnSocks, bearSocksTime, IsWorn: true),
        MiniGameToyBear => Toy(SYNTHETIC_MINIGAME_TOY_BEAR, FLY_MINIGAME_TOY_BEAR, toyBearAnimaGO),
        MiniGameToyPanda => Toy(SYNTHETIC_MINIGAME_TOY_PANDA, FLY_MINIGAME_TOY_PANDA, toyPandaAnimaGO),
        MiniGameToyCar => Toy(SYNTHETIC_MINIGAME_TOY_CAR, FLY_MINIGAME_TOY_CAR, toyCarAnimaGO),
        MiniGameToyDoughnut => Toy(SYNTHETIC_MINIGAME_TOY_DOUGHNUT, FLY_MINIGAME_TOY_DOUGHNUT, toyDoughnutAnimaGO),
        MiniGameToyRabbit => Toy(SYNTHETIC_MINIGAME_TOY_RABBIT, FLY_MINIGAME_TOY_RABBIT, toyRabbitAnimaGO),
        MiniGameToyGiftBox => Toy(SYNTHETIC_MINIGAME_TOY_GIFT_BOX, FLY_MINIGAME_TOY_GIFT_BOX, toyGiftBoxAnimaGO),
        _ => new(SYNTHETIC_MINIGAME_SOAP, FLY_MINIGAME_SOAP, babyBodyPositoin, Wash, soapTime, LandingState: "wipe"),
    };

    /// <summary>
    /// All toys share one scene and one hold time. The lambda captures the node, so GiveToy shows
    /// the same toy that the flight landed on.
    /// </summary>
    private Gift Toy(string effect, string flight, Node toy) => new(effect, flight, toy, () => GiveToy(toy), toyTime);

    private void Wash()
    {
        Reveal(soapBubbleEffectGO, audioSoapBubble);
        // The dirty skin stays under the foam until this delay is over; only then do the clean
        // skin and the calm loop appear.
        After(soapChangeCleanSkinTime, () =>
        {
            ChangeSkin(babySkinOnlyDiaper);
            StopAudio(audioBabyNervous);
            Loop(babyAnimaNormal);
        });
    }

    private void Dry()
    {
        PlayAudio(audioTowelWipe);
        // Lets the foam from Wash run out instead of cutting it off. With no looping and no room
        // for new particles, those left age at five times the speed: one with a second to live is
        // gone in 0.2 seconds.
        foreach (var bubbles in soapBubbleEffectGO.GetAllInChildren<ParticleEmitter>(includeInactive: true))
        {
            bubbles.Loop = false;
            bubbles.MaxParticles = 0;
            bubbles.TimeScale = BubbleBurstSpeed;
        }

        // The joy waits until the wiping has been seen, and its clip then replaces the one
        // running.
        After(towelBabyHappyTime, () => Beam(towelDoneEffectGO, audioShine));
    }

    private void Dress()
    {
        ChangeSkin(babySkinClothNighty);
        Beam(clothStartEffectGO, audioShine);
    }

    private void GiveUnicorn()
    {
        // The only scene that ends in a loop other than the normal one.
        Act(babyAnimaHappyUnicorn, babyAnimaHappyUnicornTime, babyAnimaNormalUnicorn);
        Reveal(unicornDoneEffectGO, audioBabyHappy, audioShine);
    }

    private void ChangeDiaper()
    {
        ChangeSkin(babySkinOnlyDiaper);
        diaperDoneEffectGO.Active = true;
        diaperGasEffectGO.Active = false;
        Clap();
    }

    private void Feed()
    {
        // Replaces the crying loop that StartPage began; the looping cry sound needs its own stop
        // below.
        Act(babyAnimaDrink, babyAnimaDrinkTime);
        // The hint leaves through its animator, so its node stays active, while the tears vanish
        // at once.
        bottlePopHintGO.Require<Animator>().SetBool("hide", true);
        wantToDrinkMilkTearsGO.Active = false;
        StopAudio(audioBabyCry);
        PlayAudio(audioBottleDrop);
        After(FirstSipDelay, () => PlayAudio(audioBabyA));
    }

    private void PutOnHat()
    {
        ChangeSkin(babySkinClothBearHat);
        Act(babyAnimaHappyHandFoot, babyAnimaHappyHandFootTime);
        Reveal(bearHatDoneEffectGO, audioBabyHappy);
    }

    private void PutOnSuit()
    {
        ChangeSkin(babySkinClothBearCloth);
        Act(babyAnimaSurprise, babyAnimaSurpriceTime);
        Reveal(bearClothDoneEffectGO, audioBabySurprice);
    }

    private void PutOnSocks()
    {
        ChangeSkin(babySkinClothBearSocks);
        Act(babyAnimaBlink, babyAnimaBlinkTime);
        Reveal(bearSocksDoneEffectGO, audioOneDrop, audioBabyHeHe);
    }

    /// <summary>
    /// The first toy gets a clap. A later one gets the happy clip, unless that clip is still
    /// running: a third toy landing 1 second after the second is just shown, without restarting
    /// clip or sounds.
    /// </summary>
    private void GiveToy(Node toy)
    {
        toy.Active = true;
        if (++toyCount == 1)
        {
            PlayAudio(audioOneShine);
            Clap();
        }
        else if (babySkeleton.Current(Track)?.Clip.Name != babyAnimaHappy)
        {
            // With no clip on the track the name compares as null, which also leads here.
            Beam(toy, audioMuchShine);
        }
    }

    private void Beam(Node shown, AudioSource shine)
    {
        Act(babyAnimaHappy, babyAnimaHappyTime);
        Reveal(shown, audioBabyHappy, shine);
    }

    private void Clap()
    {
        Act(babyAnimaHappyClap, babyAnimaHappyClapTime);
        PlayAudio(audioBabyClap);
        PlayAudio(audioBabyHiHiHi);
        // The clapping sound is cut when the clip's length is over, so it does not outlast the
        // hands.
        After(babyAnimaHappyClapTime, () => StopAudio(audioBabyClap));
    }

    private void Loop(string animation) => babySkeleton.SetClip(Track, animation, loop: true);

    /// <summary>
    /// Plays a clip once, then falls back to a loop. The loop is queued on the same track with the
    /// clip's length as delay: the clap hands over after 2.067 seconds. Without it the baby would
    /// have no idle motion to return to.
    /// </summary>
    private void Act(string animation, float seconds, string? thenLoop = null)
    {
        babySkeleton.SetClip(Track, animation, loop: false);
        babySkeleton.AddClip(Track, thenLoop ?? babyAnimaNormal, loop: true, seconds);
    }

    /// <summary>
    /// Sounds already playing are not restarted, because PlayAudio skips them.
    /// </summary>
    private static void Reveal(Node shown, params ReadOnlySpan<AudioSource> sounds)
    {
        shown.Active = true;
        foreach (var sound in sounds)
        {
            PlayAudio(sound);
        }
    }

    /// <summary>
    /// Runs the action later on this component without raising the busy flag. A delay longer than
    /// the gift's Seconds therefore ends after the board has been released.
    /// </summary>
    private void After(float seconds, Action action)
    {
        StartRoutine(Later());

        IEnumerator<Wait> Later()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }
}
