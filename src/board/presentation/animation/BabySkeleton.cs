/*
 * Dresses an animated baby by swapping the picture and material of a fixed set of sprites below
 * its node, and plays its skeleton's clips. Initialize comes first: it finds the skeleton, makes
 * the one material that the clothes share and records how each part looks undressed. ChangeCloth
 * then dresses the parts and keeps the pictures it was given, so that OnUpdate can dress again if
 * a part still has no undressed picture.
 */
namespace Mellowpop.Board.Presentation;

/// <summary>A baby that can wear clothes. Its skeleton has a node with a sprite for each wear part.</summary>
internal sealed class BabySkeleton : Component
{
    private const string BoardClothMaterial = "board/SkeletonClothWithScreenMask";
    private const string PlainClothMaterial = "board/SkeletonBabyCloth";
    private const string ScreenMaskName = "_MaskTex";
    private const float SecondsBetweenChecks = 5;

    /// <summary>
    /// Each name must belong to a node with a sprite below this one, or Initialize throws. The same
    /// names are matched against the file names of cloth pictures.
    /// </summary>
    private static readonly string[] allWearPartName =
    [
        "Back_01", "Clothing_01", "Clothing_L_01", "Clothing_L_02", "Clothing_R_01", "Clothing_R_02", "Pants_01",
        "Pants_L_01", "Pants_R_01", "Glasses_01", "Hat_01", "Hat_Back_01", "Braces_01", "Overalls_01", "Overalls_L_01",
        "Overalls_R_01", "Sock_L_01", "Sock_L_02", "Sock_R_01", "Sock_R_02", "Skirt_01", "Overalls_00",
        "Clothing_L_00", "Clothing_L_03", "Clothing_R_03", "Skirt_00", "Skirt_03", "Sock_L_01_01", "Sock_L_02_02",
        "Sock_R_01_01", "Sock_R_02_02", "Teat_01", "Wing_L_01", "Wing_R_01",
    ];

    private Skeleton? skeleton;
    private float[] animateDelays = [];
    private WearPart[] parts = [];
    private Material? clothMaterial;
    private Picture?[]? clothSprites;
    /// <summary>
    /// Seconds left before OnUpdate looks at the parts. ChangeCloth sets it back to 5; once it has
    /// run out, the parts are checked each frame.
    /// </summary>
    private float CD;

    public static List<string> GetAllWearPartNames() => [.. allWearPartName];

    /// <param name="sortingOrder">The baby's place in the drawing order, when it is not on the board.</param>
    /// <param name="isEliminateModule">Whether it is on the board, where a screen mask cuts its clothes.</param>
    /// <returns>False when the node has no skeleton with clips.</returns>
    public bool Initialize(int sortingOrder, bool isEliminateModule)
    {
        if (Node.Get<Skeleton>() is not { Clips.Count: > 0 } found)
        {
            return false;
        }

        skeleton = found;
        // A copy, so that the mask set on this baby's clothes does not end up on the loaded asset.
        clothMaterial = Assets.Get<Material>(isEliminateModule ? BoardClothMaterial : PlainClothMaterial).Copy();
        animateDelays = [.. found.Clips.Select(clip => clip.Length)];
        parts = Array.ConvertAll(allWearPartName, name => new WearPart(name, SlotOf(name)));
        if (!isEliminateModule)
        {
            StartRoutine(SetOrderLater(sortingOrder));
        }

        return true;
    }

    /// <summary>The length of each clip, by index.</summary>
    public float[] GetAnimateDelays() => animateDelays;

    /// <summary>Dresses each wear part in the picture of its name, and undresses the others.</summary>
    public void ChangeCloth(Picture?[]? clothSprites)
    {
        if (skeleton is null)
        {
            return;
        }

        this.clothSprites = clothSprites;
        CD = SecondsBetweenChecks;
        if (clothSprites is null)
        {
            Report("clothSprites are null");
            return;
        }

        skeleton.Restart();
        // One null entry leaves all parts as they were, though the skeleton has already restarted.
        // The match below relies on this check when it reads each picture's name.
        if (Array.IndexOf(clothSprites, null) is >= 0 and var missing)
        {
            Report($"clothSprites[{missing}] is null");
            return;
        }

        foreach (var part in parts)
        {
            // A picture named "clothes/Hat_01" goes to the part Hat_01. If several match, the last
            // wins; if none does, the part gets null and is undressed.
            Dress(part, Array.FindLast(clothSprites, cloth => Path.GetFileName(cloth!.Name) == part.Name));
        }
    }

    /// <summary>Takes all clothes off.</summary>
    public void DestroyBabyCloth() => Array.ForEach(parts, part => part.Wear(null, null));

    public void SetScreenMask(RenderTexture? screenMask) => clothMaterial?.SetTexture(ScreenMaskName, screenMask);

    /// <summary>Plays clips one after another on one track.</summary>
    public void Play(int[] indexes, bool[] enableLoop)
    {
        skeleton?.SetClip(0, skeleton.Clips[indexes[0]], enableLoop[0]);
        for (var i = 1; i < indexes.Length; i++)
        {
            // The delay is the length of the previous clip alone, not a running total as in
            // PlayChain, because the clips share track 0. Clips of 2, 3 and 1 seconds are added
            // with delays of 2 and 3.
            skeleton?.AddClip(0, skeleton.Clips[indexes[i]], enableLoop[i], animateDelays[indexes[i - 1]]);
        }
    }

    /// <summary>
    /// The expression's number is the clip's index, so Sad is compared with clip 2. A number past
    /// the last clip yields null instead of throwing.
    /// </summary>
    public bool IsPlaying(BabyExpression expression) =>
        skeleton?.Current(0) is { } playing && playing.Clip == skeleton.Clips.ElementAtOrDefault((int)expression);

    protected override void OnUpdate()
    {
        if (Time.HasLeft(CD))
        {
            CD -= Time.Delta;
            return;
        }

        foreach (var part in parts)
        {
            if (part.Undressed is null)
            {
                Report($"attachment[{part.Name}] is null and re change cloth");
                ChangeCloth(clothSprites);
            }
        }
    }

    protected override void OnDestroyed() => SetScreenMask(null);

    private static void Report(string text) => Log.Info($"【test baby skeleton】 {text}");

    private Sprite SlotOf(string name) =>
        Node.FindDeep(name)?.Get<Sprite>() ?? throw new InvalidOperationException($"{Node} has no wear part {name}.");

    private void Dress(WearPart part, Picture? cloth)
    {
        if (part.Undressed is null)
        {
            Report($"attachment[{part.Name}] is null");
            // Read before Wear puts the cloth's picture in the slot.
            part.Undressed = part.Slot.Picture;
        }

        part.Wear(cloth, clothMaterial);
    }

    private IEnumerator<Wait> SetOrderLater(int sortingOrder)
    {
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        Node.GetOrAdd<SortingGroup>().Order = sortingOrder;
    }

    private sealed record WearPart(string Name, Sprite Slot)
    {
        /// <summary>
        /// Taken when the part is created, before any cloth material replaces it, so that Wear can
        /// put it back.
        /// </summary>
        private readonly Material? bareMaterial = Slot.SharedMaterial;

        public Picture? Undressed { get; set; } = Slot.Picture;

        public void Wear(Picture? cloth, Material? material) =>
            (Slot.Picture, Slot.SharedMaterial) = cloth is null ? (Undressed, bareMaterial) : (cloth, material);
    }
}
