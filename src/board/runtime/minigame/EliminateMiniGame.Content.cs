/*
 * Holds the tunable content of the mini game: skin and animation names, timings, landing points,
 * effects and sounds. The scenes and the delivery routine read these fields and do not write them.
 * Names must match those in the baby's skeleton, and nodes and sounds must be set before
 * Initialize runs, as they are used without null checks.
 */
namespace Mellowpop.Board.Runtime;

// What the template sets. Times are in seconds.
partial class EliminateMiniGame
{
    public Skeleton babySkeleton = null!;

    /// <summary>
    /// Initialize picks the first skin from the level's targets, and the scenes replace it as gifts
    /// arrive. The "clean" skin serves after washing, after a new diaper and as the plain start.
    /// </summary>
    public string babySkinDirtyWholeBody = "stain";
    public string babySkinDirtyOnlyDiaper = "clean2";
    public string babySkinOnlyDiaper = "clean";
    public string babySkinClothNighty = "clothing";
    public string babySkinClothBearCloth = "bear1";
    public string babySkinClothBearSocks = "bear2";
    public string babySkinClothBearHat = "bear3";

    // Animations that loop
    public string babyAnimaNormal = "idle_normal1";
    /// <summary>
    /// Loops after the unicorn scene in place of babyAnimaNormal, until another scene sets its own
    /// clip.
    /// </summary>
    public string babyAnimaNormalUnicorn = "idle_normal2";
    public string babyAnimaNervous = "nervous";
    public string babyAnimaUnhappy = "bear_unhappy";
    public string babyAnimaUnhappyTear = "unhappy";
    public string babyAnimaCry = "cry";

    // Animations that play once, with their lengths
    public string babyAnimaHappyClap = "bear_applaud";
    /// <summary>
    /// Act queues the following loop after this many seconds, so each length must change along with
    /// its clip.
    /// </summary>
    public float babyAnimaHappyClapTime = 2.067f;
    public string babyAnimaHappyHandFoot = "bear_happy1";
    public float babyAnimaHappyHandFootTime = 2.5f;
    public string babyAnimaHappyUnicorn = "happy";
    public float babyAnimaHappyUnicornTime = 3.167f;
    public string babyAnimaHappy = "happy2";
    public float babyAnimaHappyTime = 3.167f;
    public string babyAnimaSurprise = "bear_idle_stay";
    public float babyAnimaSurpriceTime = 1.567f;
    public string babyAnimaBlink = "bear_single_blink";
    public float babyAnimaBlinkTime = 1.333f;
    public string babyAnimaDrink = "drink_milk";
    public float babyAnimaDrinkTime = 6.967f;

    // The flight and where it lands
    public Curve flyPositionRateCurve = Curve.Linear;
    /// <summary>
    /// Share of the flight covered per second: 1 takes one second, 2 takes half a second. It must
    /// be above zero, or the flight never ends.
    /// </summary>
    public float flySpeed = 1;
    /// <summary>
    /// How long the gathered gift stays in place before it takes off.
    /// </summary>
    public float shakeToFlyTime = 1;
    public Node babyBodyPositoin = null!, clothFlyTargetPosition = null!, unicornFlyTargetPosition = null!;
    public Node diaperFlyTargetPosition = null!, bottleFlyTargetPosition = null!, bearHatFlyTargetPosition = null!;
    public Node bearSocksFlyTargetPosition = null!, bearClothFlyTargetPosition = null!;

    // How long each scene holds the board; the last page adds the end delay.
    public float endDelayTime = 1;
    /// <summary>
    /// soapChangeCleanSkinTime and towelBabyHappyTime are delays inside their scenes, not holds.
    /// Soap holds the board for 1 second by default, while the skin changes after 2.
    /// </summary>
    public float soapTime = 1, soapChangeCleanSkinTime = 2, towelTime = 1, towelBabyHappyTime = 1, clothTime = 1;
    public float unicornTime = 2, diaperTime = 2, drinkMilkTime = 2, toyTime = 2;
    public float bearHatTime = 2, bearSocksTime = 2, bearClothTime = 2;

    // Hidden until a scene shows them
    public Node soapBubbleEffectGO = null!, towelDoneEffectGO = null!, clothStartEffectGO = null!;
    /// <summary>
    /// The gas is the exception: Initialize shows it when a diaper is a target, and ChangeDiaper
    /// hides it.
    /// </summary>
    public Node unicornDoneEffectGO = null!, diaperDoneEffectGO = null!, diaperGasEffectGO = null!;
    /// <summary>
    /// StartPage shows both when the page asks for the bottle, and Feed takes them away.
    /// </summary>
    public Node bottlePopHintGO = null!, wantToDrinkMilkTearsGO = null!;
    public Node bearHatDoneEffectGO = null!, bearSocksDoneEffectGO = null!, bearClothDoneEffectGO = null!;
    /// <summary>
    /// Each toy node is also the point where its own flight lands, so its position matters even
    /// while it is hidden.
    /// </summary>
    public Node toyBearAnimaGO = null!, toyCarAnimaGO = null!, toyDoughnutAnimaGO = null!;
    public Node toyPandaAnimaGO = null!, toyRabbitAnimaGO = null!, toyGiftBoxAnimaGO = null!;

    public AudioSource audioBabyHappy = null!, audioBabyNervous = null!, audioBabySob = null!, audioBabyClap = null!;
    public AudioSource audioBabyHiHiHi = null!, audioBabyCry = null!, audioBabyA = null!, audioBabySurprice = null!;
    public AudioSource audioBabyHeHe = null!, audioMatchSynthetic = null!, audioItemFly = null!, audioItemFly1 = null!;
    public AudioSource audioSoapBubble = null!, audioTowelWipe = null!, audioBottleDrop = null!, audioOneDrop = null!;
    public AudioSource audioShine = null!, audioOneShine = null!, audioMuchShine = null!;
}
