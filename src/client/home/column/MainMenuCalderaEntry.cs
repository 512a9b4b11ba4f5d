/*
 * Adds a bar to an entry, filled through ShortcutBar and read from the image.
 */
namespace Mellowpop.Client.Home;

public sealed class MainMenuCalderaEntry : MainMenuEntry
{
    public Image FillImage = null!;

    [NotCloned]
    public float FillValue { get => FillImage.FillAmount; set => ShortcutBar.Fill(FillImage, value); }
}
