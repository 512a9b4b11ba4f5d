/*
 * Shortcuts for the click and the background music. The view model and component overloads ignore
 * their receiver and ask GameStart.Instance; without an AudioService a click is silent.
 */
namespace Mellowpop.Client.Core;

public static class AudioServiceExtension
{
    public static void PlayButtonClick(this AudioService? service) => service?.PlayAudio(AudioNames.ButtonClick);

    public static void PlayButtonClick(this ObservableObject vm) => GameStart.Instance.AudioService.PlayButtonClick();

    public static void PlayButtonClick(this Component mono) => GameStart.Instance.AudioService.PlayButtonClick();

    public static void PlayBackgroundMusic(this AudioService service) => service.PlayMusic(AudioNames.Background);
}
