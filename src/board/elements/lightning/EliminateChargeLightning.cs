/*
 * Takes the box through its two countdowns and shows the matching picture. Collect lowers
 * collectCount and flies a light for each battery; once the lights have landed EnableCharging
 * opens, and Charge steps chargeCount down until 0 starts Lightning. The wanted count drops at
 * launch while the shown count follows at each landing, so the two differ for a while. Lights in
 * flight raise isReacting each frame, which IsReacting reads.
 */
namespace Mellowpop.Board.Elements;

/// <summary>
/// A box that first collects batteries, then takes a hit for each charge stage, and finally sends a chain lightning
/// through everything on the board that matters.
/// </summary>
internal sealed partial class EliminateChargeLightning : Component
{
    private const int IdsPerRow = 100;
    private const float LightDistanceAllowance = 0.5f;
    private const float ArrivalFlashSeconds = 0.5f;

    public Node collectRootGO = null!;
    public Node collectLightGO = null!;
    public Node collectDoneLightGO = null!;
    public Node collectTargetTrans = null!;
    public WorldText collectCountText = null!;
    public float collectLightSpeed = 1;
    public Curve collectCurve = new((0, 0), (0.5f, 0.35f), (1, 1));

    /// <summary>A picture for each number of stages left.</summary>
    public Node[] chargeLifeGOs = [];

    private readonly BusyFlag isReacting = new();
    private EliminateManager manager = null!;
    private EliminateItem controller = null!;
    private EliminateAnimator? animator;

    // What the counter shows; trails collectCount by the lights in flight.
    private int collectCurrentCount;
    private int collectingCount;
    private int chargeCount;

    public int ID { get; private set; }

    /// <summary>A box of higher weight gets the batteries first.</summary>
    public int weight { get; private set; }

    /// <summary>Batteries still wanted.</summary>
    public int collectCount { get; private set; }

    public void Initialize(
        EliminateManager manager, EliminateItem controller, EliminateAnimator? animator, int collectCount, int weight)
    {
        this.manager = manager;
        this.controller = controller;
        this.animator = animator;
        this.collectCount = collectCount;
        this.weight = weight;
        // Row 3, column 4 gives 304. The box must already sit on a cell, as parentGrid is read
        // without a check.
        ID = controller.parentGrid!.wIndex + (IdsPerRow * controller.parentGrid.hIndex);
        collectingCount = 0;
        // One picture stands for no stages left: four pictures mean three hits, shown by indexes 3
        // down to 0.
        chargeCount = chargeLifeGOs.Length - 1;
        isReacting.Clear();
        ShowCount(collectCount);
    }

    public int CollectCount() => collectCount;

    public int LifeCount() => collectCount + chargeCount;

    /// <summary>
    /// Testing collectCount alone would let a hit in while the last light is still flying, since
    /// Collect lowers it at launch.
    /// </summary>
    public bool EnableCharging() => collectCount <= 0 && collectingCount <= 0 && chargeCount > 0;

    public bool IsReacting() => isReacting.Take();

    public void Collect(EliminateItem batteryItem)
    {
        collectCount--;
        // The position is read now, so the light starts from the battery's cell even if the
        // battery leaves it later.
        StartRoutine(Collecting((batteryItem.parentGrid?.Node ?? batteryItem.Node).Position));
    }

    /// <summary>
    /// Call it only while EnableCharging holds, since the count is lowered here without a test.
    /// </summary>
    public void Charge()
    {
        chargeCount--;
        ShowPhase();
        if (chargeCount == 0)
        {
            StartRoutine(Lightning());
        }

        var sound =
            chargeCount == 0 ? EliminateSoundType.ChargeLightningLight : EliminateSoundType.ChargeLightningCharge;
        manager.PlaySound(sound, Node.Position, true);
    }

    private void ShowCount(int count)
    {
        collectCurrentCount = count;
        collectCountText.Text = count.ToText();
        ShowPhase();
    }

    private void ShowPhase()
    {
        collectRootGO.Active = collectCurrentCount > 0;
        for (var stage = 0; stage < chargeLifeGOs.Length; stage++)
        {
            chargeLifeGOs[stage].Active = collectCurrentCount <= 0 && stage == chargeCount;
        }
    }

    private IEnumerator<Wait> Collecting(Vector2 start)
    {
        collectingCount++;
        var light = collectLightGO.ShowCopy(manager.GetEffectRoot(), start);
        var way = collectTargetTrans.Position - start;
        // The flight's time grows with the distance, and the allowance keeps the divisor above
        // zero: at speed 1, 1.5 units take 2 seconds and 0 units half a second.
        var speed = collectLightSpeed / (way.Length() + LightDistanceAllowance);
        for (var rate = 0f; rate < 1; rate += Time.Delta * speed)
        {
            light.Position = start + (way * collectCurve.Evaluate(rate));
            isReacting.Raise();
            yield return Wait.NextFrame;
        }

        light.Position = start + way;
        // Steps the display down by one, but not below what is still wanted: with 3 wanted and two
        // lights in flight, collectCount is 1 and the landings show 2, then 1.
        ShowCount(Math.Max(collectCurrentCount - 1, collectCount));
        if (collectCurrentCount == 0)
        {
            manager.ShowBaseParticle(EliminateConstant.PARTICLE_CHARGE_LIGHT_COVER, controller.Node.Position);
            animator?.Jump();
        }

        collectingCount--;
        collectDoneLightGO.ShowCopy(manager.GetEffectRoot(), collectTargetTrans.Position).Destroy(ArrivalFlashSeconds);
        light.Destroy(ArrivalFlashSeconds);
    }
}
