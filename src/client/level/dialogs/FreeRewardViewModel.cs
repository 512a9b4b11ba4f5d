/*
 * Offers a video before a level and records whether it was watched. Show reports the offer and
 * clears the record, and the claim button reports the tap and starts the video. Closing by any
 * other way leaves IsWatchVideo false.
 */
namespace Mellowpop.Client.Level;

/// <summary>Offers the pre-level booster video. The boosters are the opener's to grant.</summary>
public sealed class FreeRewardViewModel : WindowViewModel<FreeRewardViewModel>
{
    public string TitleText => Text(Texts.FreeBoostersTitle);

    public string TargetText => Text(Texts.FreeBoostersTip);

    public string ButtonText => Text(Texts.FreeBoostersWatch);

    public string CloseBtnText => Text(Texts.FreeBoostersDecline);

    /// <summary>Whether the video was watched during this showing.</summary>
    public bool IsWatchVideo { get; private set; }

    public IRelayCommand ClaimCommand => field ??= CommandFor(OnClickClaimBtn);

    public override void Show()
    {
        base.Show();
        // Cleared at each showing, or an earlier video would count for this one.
        IsWatchVideo = false;
        Game.TrackEventService.TrackVideoOffered(LevelViewModel.VideoEvents);
    }

    private void OnClickClaimBtn()
    {
        Game.TrackEventService.TrackVideoTapped(LevelViewModel.VideoEvents);
        WatchVideo(AdsVideoIdType.PROPS_GAME_BEGIN, () =>
        {
            Game.PlayerManager.SetPlayPropsGameBeginAdState();
            // Set before Close, so that an opener told of the closing already reads true.
            IsWatchVideo = true;
            Close();
        });
    }
}
