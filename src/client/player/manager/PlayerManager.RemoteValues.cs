namespace Mellowpop.Client.Player;

// The last known remote ad values are saved, so that they hold at a start without a network.
public sealed partial class PlayerManager
{
    /// <summary>Fills in the values that were never set.</summary>
    public void InitialFireBaseParameter() => CopyRemoteValues(RemoteAdValues.Current, overwrite: false);

    public void OnFireBaseInitFinishListener() => CopyRemoteValues(RemoteAdValues.Current, overwrite: true);

    private void CopyRemoteValues(RemoteAdValues remote, bool overwrite)
    {
        if (overwrite || GetIntervalTime() < 1)
        {
            SetPlayerIntervalControl(remote.IntervalNumberCd, remote.IntervalTimeCd, remote.IntervalControlLevel);
            SetIsOpenAddStepAd(remote.AdAddStep);
            SetIsOpenShopAd(remote.AdShop);
        }

        if (overwrite || GetPlayNotStepAdTotalNum() < 1)
        {
            SetPlayNotStepAdTotalNum(remote.AdAddStepMax);
            SetIsOpenBannerAd(remote.BannerAdEnable);
        }

        if (overwrite || GetAdAddStepLevel() < 1)
        {
            SetAdAddStepLevel(remote.AdAddStepLevel);
            SetAdFreeCoinLevel(remote.AdMainUIRewardsLevel);
        }

        if (overwrite || GetCampaignAdPolicy().Length == 0)
        {
            SetCampaignAdPolicy(remote.CampaignAdPolicy);
        }
    }
}
