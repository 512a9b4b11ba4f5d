/*
 * Fills the shared tips view model with the track's title, its four rules and, as the fifth tip,
 * the tap-to-continue line.
 */
namespace Mellowpop.Client.Events;

/// <summary>The rules of the win-streak track.</summary>
public sealed partial class PirateTreasureRuleViewModel : TipsViewModel<PirateTreasureRuleViewModel>
{
    public override void Show()
    {
        base.Show();
        Title = Text(Texts.TrackTitle);
        (Tip1, Tip2, Tip3) = (Text(Texts.TrackRule1), Text(Texts.TrackRule2), Text(Texts.TrackRule3));
        (Tip4, Tip5) = (Text(Texts.TrackRule4), Text(Texts.RewardTapToContinue));
    }
}
