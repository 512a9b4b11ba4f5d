/*
 * Shows the state of ShopVideoService as either a button with the views left or a countdown.
 * ShopViewModel calls Display to redraw the whole line, and hooks SetCountdown to the service's
 * CountdownChanged so that such a change rewrites the wait alone. The view model also handles the
 * button's click.
 */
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
    /// <summary>
    /// The place last given by SetItemPosition. ShopViewModel passes it back in to restore the line
    /// after moving the cells, and reads it to order the slides.
    /// </summary>
    public bool isShowFirst;

    [NotCloned]
    public string TipTextStr { get => tipText.Text; set => tipText.Text = value; }

    [NotCloned]
    public string VideoButtonTextStr { get => videoBtnText.Text; set => videoBtnText.Text = value; }

    [NotCloned]
    public bool VideoButtonEnable { get => videoButton.Node.Active; set => videoButton.Node.Active = value; }

    [NotCloned]
    public bool VideoTipEnable { get => videoNumTipGo.Active; set => videoNumTipGo.Active = value; }

    [NotCloned]
    public string VideoNumTip { get => videoNumTipText.Text; set => videoNumTipText.Text = value; }

    [NotCloned]
    public bool CountdownEnable { get => countdownGo.Active; set => countdownGo.Active = value; }

    [NotCloned]
    public string CountdownStr { get => countdownText.Text; set => countdownText.Text = value; }

    public void SetItemPosition(bool isFirst)
    {
        isShowFirst = isFirst;
        if (isFirst)
        {
            Node.SiblingIndex = 0;
        }
        else
        {
            // Last only among the present order: a line moved to the end afterwards passes this
            // one, so the place must then be set again.
            MoveToEnd();
        }
    }

    /// <summary>Shows the button with the views left today, or else the wait for the next one.</summary>
    public void Display(ShopVideoService service)
    {
        // One flag drives the button, its tip and the countdown, so the button and the wait take
        // turns.
        VideoButtonEnable = VideoTipEnable = service.HasFree;
        CountdownEnable = !service.HasFree;
        VideoNumTip = service.SurplusVideoNumToday.ToString(CultureInfo.InvariantCulture);
        coinNumText.Text = ZoduzOdivConst.ShopVideoCoinsNum.ToString(CultureInfo.InvariantCulture);
        SetCountdown(service);
    }

    /// <summary>
    /// Empty when the service has no countdown.
    /// </summary>
    public void SetCountdown(ShopVideoService service) => CountdownStr =
        service.ShopVideoCountdown is { } wait ? ZoduzOdivUtil.TimeSpanToCountdownStr(wait.RemainTimeSpan) : "";
}
