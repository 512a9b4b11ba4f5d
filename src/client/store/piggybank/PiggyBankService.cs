namespace Mellowpop.Client.Store;

/// <summary>
/// The piggy bank, an offer that is switched off: nothing creates this service, and what would fill or pay the bank
/// does nothing. It keeps only its shape and its countdown.
/// </summary>
public sealed class PiggyBankService(CountdownService countdowns)
{
    private readonly OfferCountdown countdown = new(countdowns);

    public int CurrentCollectionTargetNum { get; private set; }

    public bool IsOpenActivity { get; private set; }

    public bool IsCanBuy => IsOpenActivity;

    public CountdownInfo? ActivityCountdown => countdown.Countdown;

    public PiggyBankStateChanged ActivityCountdownChanged => field ??= new();

    public PiggyBankStateChanged ActivityStateChanged => field ??= new();

    public DateTime ActivityEndDateTime
    {
        get;
        set
        {
            bool crosses = OfferCountdown.Crosses(field, value);
            field = value;
            if (crosses)
            {
                ActivityStateChanged.Invoke(this);
            }

            // It never has a start of its own, so it runs from any time before the end.
            countdown.Arm(
                DateTime.MinValue, value, () => ActivityCountdownChanged.Invoke(this),
                () => ActivityStateChanged.Invoke(this));
        }
    }

    public void RefreshData()
    {
    }

    public void RefreshActivityState(int level)
    {
    }

    public void StartOneNewActivity()
    {
    }

    public void SetNextActivityTime()
    {
    }

    public void GameWinCalculate(int level, int starNum)
    {
    }

    public void CollectStar(int starNum)
    {
    }

    public bool TargetCollection() => true;

    public int GetReward() => 0;

    public int CalculateAddStarNum(int level, int lastStarNum, int newStarNum) => Math.Max(0, newStarNum - lastStarNum);
}
