/*
 * Opens the windows that offer more moves, each with its own view model and window name. All go
 * through OpenSkinned, which takes the level's type along with a callback that fills in the view
 * model. The continue offers share OpenContinue, and their answer comes back through the
 * ContinueCallback.
 */
namespace Mellowpop.Client.Core;

public sealed partial class UIManager
{
    public void OpenGoldCoinAddStepWindow(EliminatePauseData gameData, ContinueCallback? onWindowHide) =>
        OpenContinue<AddStepCountViewModel>(UIWindowNameType.AddStepCountWindow, gameData, onWindowHide);

    public void OpenVideoAddStepWindow(EliminatePauseData gameData, ContinueCallback? onWindowHide) =>
        OpenContinue<NotStepViewModel>(UIWindowNameType.NotStepWindow, gameData, onWindowHide);

    public void OpenVideoRewardStepWindow(EliminatePauseData gameData, ContinueCallback? onWindowHide) =>
        OpenContinue<VideoStepViewModel>(UIWindowNameType.VideoStepWindow, gameData, onWindowHide);

    public void OpenVideoRewardStepFinishWindow(EliminatePauseData gameData, ContinueCallback? onWindowHide) =>
        OpenContinue<VideoStepNextViewModel>(UIWindowNameType.VideoStepNextWindow, gameData, onWindowHide);

    /// <summary>
    /// Takes the level type directly, as this window gets no pause data, and answers with its view
    /// model.
    /// </summary>
    public void OpenMoreStepsWindow(EliminateLevelType hardLevelType, Action<MoreStepsViewModel>? onWindowHide) =>
        OpenSkinned<MoreStepsViewModel>(
            UIWindowNameType.MoreStepsWindow, hardLevelType, vm => vm.OnWindowHide = onWindowHide);

    /// <summary>
    /// Sets the answer and the pause data on the view model before its Show needs them, since the
    /// offers compute their moves from GameData. The level type comes from the same data.
    /// </summary>
    private void OpenContinue<TViewModel>(UIWindowNameType plain, EliminatePauseData gameData, ContinueCallback? answer)
        where TViewModel : ContinueViewModel, new() =>
        OpenSkinned<TViewModel>(plain, gameData.levelType, vm => (vm.OnWindowHide, vm.GameData) = (answer, gameData));
}
