namespace Mellowpop.Client.Store;

/// <summary>The shop's line for the free-coins video.</summary>
public sealed class ShopVideoItem : ShopEntry
{
    public Label tipText = null!;
    public Label coinNumText = null!;
    public Button videoButton = null!;
    public Label videoBtnText = null!;
    public Node videoNumTipGo = null!;
    public Label videoNumTipText = null!;
    public Node countdownGo = null!;
    public Label countdownText = null!;
    public bool isShowFirst;

    public void SetItemPosition(bool isFirst)
    {
        isShowFirst = isFirst;
        if (isFirst)
        {
            Node.SiblingIndex = 0;
        }
        else
        {
            MoveToEnd();
        }
    }

    /// <summary>Shows the button with the views left today, or else the wait for the next one.</summary>
    public void Display(ShopVideoService service)
    {
        videoButton.Node.Active = videoNumTipGo.Active = service.HasFree;
        countdownGo.Active = !service.HasFree;
        videoNumTipText.Text = service.SurplusVideoNumToday.ToString(CultureInfo.InvariantCulture);
        coinNumText.Text = ZoduzOdivConst.ShopVideoCoinsNum.ToString(CultureInfo.InvariantCulture);
        SetCountdown(service);
    }

    public void SetCountdown(ShopVideoService service) => countdownText.Text =
        service.ShopVideoCountdown is { } wait ? ZoduzOdivUtil.TimeSpanToCountdownStr(wait.RemainTimeSpan) : "";
}
