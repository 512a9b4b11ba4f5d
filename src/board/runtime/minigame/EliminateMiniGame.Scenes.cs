using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Runtime;

partial class EliminateMiniGame
{
    private const int Track = 0;
    private const float FirstSipDelay = 0.7f;
    private const float BubbleBurstSpeed = 5;

    private int toyCount;

    /// <summary>What a kind gathers as, where it lands, and the scene that it sets off.</summary>
    private sealed record Gift(
        string Name, Node Landing, Action Scene, float Seconds, bool IsWorn = false, string LandingState = "hide")
    {
        public string Effect => $"ems_{Name}";

        // The board's table of flights has none for these kinds.
        public string Flight => $"em_{Name}fly";
    }

    private Gift GiftOf(EliminateItemType kind) => kind switch
    {
        MiniGameTowel => new("towel", babyBodyPositoin, Dry, towelTime, LandingState: "wipe"),
        MiniGameCloth => new("cloth", clothFlyTargetPosition, Dress, clothTime, IsWorn: true),
        MiniGameUnicorn => new("unicorn", unicornFlyTargetPosition, GiveUnicorn, unicornTime),
        MiniGameDiaper => new("diaper", diaperFlyTargetPosition, ChangeDiaper, diaperTime, IsWorn: true),
        MiniGameBottle => new("bottle", bottleFlyTargetPosition, Feed, drinkMilkTime),
        MiniGameClothBearHat => new("cb_hat", bearHatFlyTargetPosition, PutOnHat, bearHatTime, IsWorn: true),
        MiniGameClothBearBody => new("cb_body", bearClothFlyTargetPosition, PutOnSuit, bearClothTime, IsWorn: true),
        MiniGameClothBearSocks =>
            new("cb_socks", bearSocksFlyTargetPosition, PutOnSocks, bearSocksTime, IsWorn: true),
        MiniGameToyBear => Toy("t_bear", toyBearAnimaGO),
        MiniGameToyPanda => Toy("t_panda", toyPandaAnimaGO),
        MiniGameToyCar => Toy("t_car", toyCarAnimaGO),
        MiniGameToyDoughnut => Toy("t_doughnut", toyDoughnutAnimaGO),
        MiniGameToyRabbit => Toy("t_rabbit", toyRabbitAnimaGO),
        MiniGameToyGiftBox => Toy("t_giftbox", toyGiftBoxAnimaGO),
        _ => new("soap", babyBodyPositoin, Wash, soapTime, LandingState: "wipe"),
    };

    private Gift Toy(string name, Node toy) => new(name, toy, () => GiveToy(toy), toyTime);

    private void Wash()
    {
        Reveal(soapBubbleEffectGO, audioSoapBubble);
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
        foreach (var bubbles in soapBubbleEffectGO.GetAllInChildren<ParticleEmitter>(includeInactive: true))
        {
            bubbles.Loop = false;
            bubbles.MaxParticles = 0;
            bubbles.TimeScale = BubbleBurstSpeed;
        }

        After(towelBabyHappyTime, () => Beam(towelDoneEffectGO, audioShine));
    }

    private void Dress()
    {
        ChangeSkin(babySkinClothNighty);
        Beam(clothStartEffectGO, audioShine);
    }

    private void GiveUnicorn()
    {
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
        Act(babyAnimaDrink, babyAnimaDrinkTime);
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
        After(babyAnimaHappyClapTime, () => StopAudio(audioBabyClap));
    }

    private void Loop(string animation) => babySkeleton.SetClip(Track, animation, loop: true);

    private void Act(string animation, float seconds, string? thenLoop = null)
    {
        babySkeleton.SetClip(Track, animation, loop: false);
        babySkeleton.AddClip(Track, thenLoop ?? babyAnimaNormal, loop: true, seconds);
    }

    private static void Reveal(Node shown, params ReadOnlySpan<AudioSource> sounds)
    {
        shown.Active = true;
        foreach (var sound in sounds)
        {
            PlayAudio(sound);
        }
    }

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
