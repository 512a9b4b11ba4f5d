namespace Mellowpop.Client.Events;

// The spin: the dial speeds up, turns at its top speed for as long as the plan needs, and slows to rest on the slot
// that was drawn. It always turns clockwise, toward negative angles.
public sealed partial class LotteryViewModel
{
    private const string PayReason = "领取转盘奖励";
    private const float FullTurn = 360;
    private const float SlotAngle = 45;
    private const float HalfSlot = 22.5f;
    private const float SlotWidth = 90;
    private const float PauseBeforePay = 0.3f;

    private float rotation;

    /// <summary>Degrees, anticlockwise. Beyond a whole turn either way it is taken back within one.</summary>
    public float Rotation
    {
        get => rotation;
        set
        {
            rotation = value is < -FullTurn or > FullTurn ? value % FullTurn : value;
            RotationRequest.Raise();
        }
    }

    /// <summary>Asks the window to turn its dial to <see cref="Rotation"/>.</summary>
    public InteractionRequest RotationRequest { get; } = new();

    /// <summary>Draws the slot and turns the dial to it.</summary>
    /// <param name="pay">Takes the spin's price, in the step of the draw; answers what it saved as owed.</param>
    public void StartLottery(LotteryType lotteryType, Func<LotteryItemInfo, int>? pay = null)
    {
        if (Service.GetRandomLotteryItemInfo(lotteryType) is { } info)
        {
            Routine.Start(startLotteryCor(info, pay?.Invoke(info) ?? 0));
        }
    }

    public void OnLotteryStart()
    {
        AdBtnInteraction = false;
        Interaction = false;
    }

    /// <summary>
    /// Pays every reward of the slot through the reward window, which grants them as it shows and settles what the
    /// payment saved as owed.
    /// </summary>
    public void OnLotteryCompleted(LotteryItemInfo randomInfo, int owedId = 0)
    {
        AdBtnInteraction = HasFree;
        InitAdButton();
        Game.UIManager.OpenRewardGetCommonWindow(
            randomInfo.Rewards, Game.PlayerManager.GetPlayerLevel(), PayReason, _ => Interaction = true,
            owedId: owedId);
    }

    /// <summary>A spin's slot is saved as owed in the write that takes its coins, or counts its video.</summary>
    private static int OweSpin(LotteryItemInfo info) =>
        Game.OwedRewards.Owe(info.Rewards, Game.PlayerManager.GetPlayerLevel(), PayReason, isInAppPay: false);

    // Each phase ends at the first frame whose test fails, so the dial may run past its plan by a frame's turn: far
    // less than half a slot at the layout's speeds.
    private IEnumerator<Wait> startLotteryCor(LotteryItemInfo info, int owedId)
    {
        int position = info.position;
        OnLotteryStart();
        var (accelerated, maxSpeed, slowDown) = (DialInfo.acceleratedSpeed, DialInfo.maxSpeed, DialInfo.slowDownSpeed);
        float speed = 0, time = 0, from = Rotation;
        while (speed < maxSpeed)
        {
            time += Time.Delta;
            speed = accelerated * time;
            Turn(from - 0.5f * accelerated * time * time);
            yield return Wait.NextFrame;
        }

        float stopping = speed / slowDown;
        float coasted = (speed * stopping - 0.5f * slowDown * stopping * stopping) % FullTurn;
        float start = Rotation;
        float toSlot = SlotAngle * position - HalfSlot + FullTurn;
        float steady = ((FullTurn - coasted) + (start + FullTurn) + toSlot) / speed;
        (time, from) = (0, start);
        while (time < steady)
        {
            time += Time.Delta;
            Turn(from - time * speed);
            yield return Wait.NextFrame;
        }

        (time, from) = (0, Rotation);
        float top = speed;
        while (speed > 0)
        {
            time += Time.Delta;
            speed = top - slowDown * time;
            Turn(from - (top * time - 0.5f * slowDown * time * time));
            yield return Wait.NextFrame;
        }

        HasFree = Service.HasFree;
        Log.Info($"position:{position}");
        yield return Wait.Seconds(PauseBeforePay);
        OnLotteryCompleted(info, owedId);
    }

    /// <summary>Turns the dial, and the pointer knocks as a slot's edge passes it.</summary>
    private void Turn(float to)
    {
        float before = MathF.Floor(Rotation / SlotAngle);
        Rotation = to;
        if (MathF.Floor(Rotation / SlotAngle) != before)
        {
            Game.AudioService.PlayAudio(AudioNames.WheelTick);
        }
    }
}
