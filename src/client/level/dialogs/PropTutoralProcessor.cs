namespace Mellowpop.Client.Level;

/// <summary>Presents the next locked booster once the player has reached its level; one a run.</summary>
public sealed class PropTutoralProcessor : FlowProcessor
{
    private KnapsackItemType propType;

    public override bool NeedToProcess()
    {
        var player = Game.PlayerManager;
        if (isExceedOpenWindow || BoosterUnlock.All.FirstOrDefault(booster => !booster.IsOn(player)) is not { } next)
        {
            return false;
        }

        propType = next.Kind;
        return player.GetPlayerLevel() >= Game.PrePropConfigData.GetInPropItem(propType)?.UnlockLevel;
    }

    public override void Process() => Game.UIManager.OpenPropTutoralWindow(propType, _ => OnWindowHidden());

    private void OnWindowHidden()
    {
        if (Game.UIManager.FindShown<MainMenuViewModel>(UIWindowNameType.MainMenuWindow) is { } home)
        {
            home.OnPropRewardEvent(propType, TrigeFlowProcessorFinishEvent);
        }
        else
        {
            TrigeFlowProcessorFinishEvent();
        }
    }
}
