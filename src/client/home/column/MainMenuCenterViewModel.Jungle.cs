/*
 * Builds the offer chain's row as one Entry, whose actions are local functions around the widget
 * and one shared listener set. State and task changes redraw the whole entry, while countdown
 * changes rewrite only the time. The widget may be null, and the handlers then leave the screen
 * alone.
 */
namespace Mellowpop.Client.Home;

// The offer chain's entry: the week's time left, and how many free steps can be taken in a row from the current.
public sealed partial class MainMenuCenterViewModel
{
    private static JungleTreasureService Jungle => Game.JungleTreasureService;

    private static Entry JungleTreasureRow(MainMenuJungleTreasureEntry? widget)
    {
        var listeners = new ServiceListeners()
            .On(Jungle.ActivityStateChanged, SetJungleTreasureShow)
            .On(Jungle.TaskStateChange, SetJungleTreasureShow)
            .On(Jungle.ActivityCountdownChanged, OnJungleTreasureCountdownListener);
        // Hiding uses the very set that Show fills, so the handlers removed are those that were
        // added.
        return new(widget?.mainButton, () => Game.UIManager.OpenJungleTreasureWindow(null), Show, listeners.RemoveAll);

        void Show()
        {
            listeners.AddAll();
            SetJungleTreasureShow(Jungle);
        }

        void SetJungleTreasureShow(JungleTreasureService service)
        {
            if (widget is null)
            {
                return;
            }

            // Finished rewards hide the entry even while the activity is open, and its texts then
            // keep their last values.
            widget.Visible = service.IsOpenActivity && !service.IsRewardFinish;
            if (!widget.Visible)
            {
                return;
            }

            int free = service.GetCanRewardNum();
            widget.RewardTipVisible = free > 0;
            widget.RewardTipStr = free.ToString(CultureInfo.InvariantCulture);
            OnJungleTreasureCountdownListener(service);
        }

        void OnJungleTreasureCountdownListener(JungleTreasureService service)
        {
            if (widget is not null && service.IsOpenActivity)
            {
                widget.MainTextStr = CountdownOr(service.ActivityCountdown, Texts.EventNoCountdown);
            }
        }
    }
}
