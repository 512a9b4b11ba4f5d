/*
 * Sets the baby's starting mood from the level's targets, then delivers each gift as a chain of
 * routines: gather, pause, fly, scene. Initialize must come first, since the rest relies on
 * manager. GenerateAndFly switches input off and starts Deliver, which switches it on as its last
 * step. Meanwhile the routines raise isBusy in every frame they wait or move, and the frame loop
 * reads and clears it through IsBusy.
 */
namespace Mellowpop.Board.Runtime;

/// <summary>
/// The baby beside the board. The first clearing of each of its kinds gathers, flies to it and sets off a little
/// scene, during which the board counts as busy and takes no input.
/// </summary>
internal sealed partial class EliminateMiniGame : Component
{
    /// <summary>
    /// Share of the way per second, so gathering takes about 0.2 seconds.
    /// </summary>
    private const float GatherSpeed = 5;

    // The control point of a flight: this share of the way across, and this high above the start.
    private const float FlightBendShare = 0.3f;
    private const float FlightBendHeight = 1.52f;

    /// <summary>
    /// Kinds already delivered. It is never emptied here, so a kind plays once in the life of this
    /// component, not once per page.
    /// </summary>
    private readonly HashSet<EliminateItemType> generatedItemType = [];
    /// <summary>
    /// Made for the three points of a flight path; the two must change together.
    /// </summary>
    private readonly int[] pascalTriangle = EliminateUtility.CountPascalTriangle(3);
    private EliminateManager manager = null!;
    /// <summary>
    /// A pulse rather than a state: it must be raised again each frame, because every read clears
    /// it.
    /// </summary>
    private bool isBusy;

    public void Initialize(EliminateManager manager)
    {
        this.manager = manager;
        // The first match wins: soap comes before diaper, and diaper before the toy bear. A level
        // with both soap and diaper starts with the fully dirty skin and no gas.
        if (manager.IsTarget(EliminateItemType.MiniGameSoap))
        {
            StartSad(babySkinDirtyWholeBody, babyAnimaNervous);
        }
        else if (manager.IsTarget(EliminateItemType.MiniGameDiaper))
        {
            StartSad(babySkinDirtyOnlyDiaper, babyAnimaUnhappyTear);
            diaperGasEffectGO.Active = true;
        }
        else if (manager.IsTarget(EliminateItemType.MiniGameToyBear))
        {
            StartSad(babySkinClothBearHat, babyAnimaUnhappy);
        }
        else
        {
            // When the bear suit is still to come, the baby already wears the nighty.
            bool isDressed = manager.IsTarget(EliminateItemType.MiniGameClothBearBody);
            ChangeSkin(isDressed ? babySkinClothNighty : babySkinOnlyDiaper);
            Loop(babyAnimaNormal);
        }
    }

    public void StartPage()
    {
        if (!manager.IsCurrentPageTarget(EliminateItemType.MiniGameBottle))
        {
            return;
        }

        bottlePopHintGO.Active = wantToDrinkMilkTearsGO.Active = true;
        Loop(babyAnimaCry);
        // Loops until Feed stops it.
        PlayAudio(audioBabyCry, loop: true);
    }

    /// <summary>Reading clears the flag, so only the frame loop may ask.</summary>
    public bool IsBusy()
    {
        bool wasBusy = isBusy;
        isBusy = false;
        return wasBusy;
    }

    public void GenerateAndFly(
        EliminateItemType itemType, Vector2 position, IReadOnlyList<EliminateGrid> itemGrids, float delay)
    {
        // Add returns false for a kind seen before, so later clearings leave input and the busy
        // flag untouched.
        if (!generatedItemType.Add(itemType))
        {
            return;
        }

        manager.enableInteraction = false;
        StartRoutine(Deliver(itemType, position, itemGrids, delay));
    }

    /// <summary>Whether a touch begins in this frame on the sprite of an object.</summary>
    public bool GetInteractInfo(Node clickGO)
    {
        if (Pointer.Phase != PointerPhase.Began || clickGO.Get<Sprite>()?.Picture is not { } picture)
        {
            return false;
        }

        // Measured in the sprite's own space, so its position, rotation and scale are accounted
        // for. A picture 2 wide and 1 high is hit up to 1 sideways and 0.5 up or down from its
        // centre, edges included.
        var distance = Vector2.Abs(clickGO.ToLocal(manager.baseCamera.ScreenToWorld(Pointer.Position)));
        var reach = picture.WorldSize / 2;
        return distance.X <= reach.X && distance.Y <= reach.Y;
    }

    public void ChangeSkin(string skinName)
    {
        babySkeleton.SetSkin(skinName);
        babySkeleton.Advance(Time.Delta);
    }

    public static void PlayAudio(AudioSource audio, bool loop = false)
    {
        // A source that is already playing is left as it is, so the loop argument has no effect on
        // it.
        if (audio.IsPlaying)
        {
            return;
        }

        // StopAudio leaves the source muted, so without this line it would stay silent the next
        // time.
        audio.Mute = false;
        audio.Loop = loop;
        audio.Play();
    }

    public static void StopAudio(AudioSource audio)
    {
        audio.Mute = true;
        audio.Stop();
    }

    private void StartSad(string skin, string animation)
    {
        ChangeSkin(skin);
        Loop(animation);
        PlayAudio(audioBabySob);
    }

    private IEnumerator<Wait> Deliver(
        EliminateItemType kind, Vector2 position, IReadOnlyList<EliminateGrid> cells, float delay)
    {
        var gift = GiftOf(kind);
        yield return Wait.For(Gather(gift.Effect, cells, position, delay));

        var item = manager.CreateObject(gift.Flight, Node);
        var show = item.Child("show").Require<Animator>();
        item.Position = position;
        PlayAudio(audioMatchSynthetic);
        yield return Wait.For(StayBusy(shakeToFlyTime));

        PlayAudio(gift.IsWorn ? audioItemFly : audioItemFly1);
        show.Play("fly");
        yield return Wait.For(Fly(item, gift.Landing.Position));

        show.Play(gift.LandingState);
        gift.Scene();
        // On the last page the end delay is added, so a unicorn holds the board for 2 + 1 = 3
        // seconds by default.
        yield return Wait.For(StayBusy(gift.Seconds + (manager.IsLastPage() ? endDelayTime : 0)));
        manager.enableInteraction = true;
    }

    private IEnumerator<Wait> Gather(string effectName, IReadOnlyList<EliminateGrid> cells, Vector2 centre, float delay)
    {
        List<(Node Effect, Vector2 Start)> copies = [];
        foreach (var cell in cells)
        {
            // A cell whose effect cannot be had is skipped; the timing stays the same even with no
            // copies at all.
            if (manager.GetEffect(effectName) is not { } effect)
            {
                continue;
            }

            effect.Position = cell.Node.Position;
            copies.Add((effect, effect.Position));
        }

        // The copies already sit on their cells during the delay and start moving only afterwards.
        yield return Wait.For(StayBusy(delay));

        for (float rate = 0; rate < 1; rate += GatherSpeed * Time.Delta)
        {
            isBusy = true;
            foreach (var (effect, start) in copies)
            {
                effect.Position = Vector2.Lerp(start, centre, rate);
            }

            yield return Wait.NextFrame;
        }

        // The effects are borrowed from the manager, so each one is handed back once the gathering
        // ends.
        foreach (var (effect, _) in copies)
        {
            manager.ReleaseEffect(effect);
        }
    }

    private IEnumerator<Wait> Fly(Node item, Vector2 end)
    {
        var start = item.Position;
        // The middle point shapes the arc: from (0, 0) to (10, 4) it is (3, 1.52). Its height
        // counts from the start, not from the landing point.
        Vector2[] path = [start, start + new Vector2(FlightBendShare * (end.X - start.X), FlightBendHeight), end];
        for (float time = 0; time < 1;)
        {
            isBusy = true;
            // Capped at 1 so that the last step evaluates the curve exactly at its end, however
            // long the frame was.
            time = MathF.Min(1, time + Time.Delta * flySpeed);
            item.Position = EliminateUtility.GetBesierPoint(pascalTriangle, path, flyPositionRateCurve.Evaluate(time));
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// Waits while keeping the board busy; a plain Wait.Seconds would let the flag lapse after the
    /// next read.
    /// </summary>
    private IEnumerator<Wait> StayBusy(float seconds)
    {
        for (; Time.HasLeft(seconds); seconds -= Time.Delta)
        {
            isBusy = true;
            yield return Wait.NextFrame;
        }
    }
}
