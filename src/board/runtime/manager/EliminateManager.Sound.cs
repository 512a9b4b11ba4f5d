/*
 * Gates the board's sound requests behind the two mute flags and passes them to the sound service.
 * Effects depend on muteSound and music on muteMusic; when there is no service, playing does
 * nothing. SetMusicAndSound writes both flags and brings what is already playing into line with
 * them, while listeners hear of the change only through NotifyMusicAndSoundChanged. The combo and
 * praise methods choose by comboCount, so it must be up to date before they are called.
 */
namespace Mellowpop.Board.Runtime;

partial class EliminateManager
{
    private const int MinPraisedCombo = 5;
    private const int MinHighlyPraisedCombo = 8;

    /// <summary>
    /// Indexed by comboCount, so the order matters: 0 gives Eliminate, 3 gives Combo2, and 6 or
    /// more stays at Combo5.
    /// </summary>
    private static readonly EliminateSoundType[] ComboSounds =
    [
        EliminateSoundType.Eliminate, EliminateSoundType.Combo, EliminateSoundType.Combo1, EliminateSoundType.Combo2,
        EliminateSoundType.Combo3, EliminateSoundType.Combo4, EliminateSoundType.Combo5,
    ];

    public bool IsMusicMuted() => muteMusic;

    public bool IsSoundMuted() => muteSound;

    public void PlaySound(
        EliminateSoundType soundType, Vector2 position = default, bool timeControl = false, int index = 0)
    {
        if (!muteSound)
        {
            sounds?.PlaySound(soundType, position, timeControl, index);
        }
    }

    public void PlaySound(EliminateItemType itemType, Vector2 position, bool timeControl, int lifeCount)
    {
        if (!muteSound)
        {
            sounds?.PlaySound(itemType, position, timeControl, lifeCount);
        }
    }

    /// <summary>
    /// Not gated by muteSound, so a sound that began earlier can still be stopped after muting.
    /// </summary>
    public void StopSound(EliminateSoundType soundType) => sounds?.StopSound(soundType, 0);

    public void SetMusicAndSound(bool shouldPlaySound, bool shouldPlayMusic)
    {
        muteSound = !shouldPlaySound;
        muteMusic = !shouldPlayMusic;
        // Comes before the null check, so the buttons follow the flags even without a sound
        // service.
        gamingUI?.SetMusicAndSoundState();
        if (sounds is null)
        {
            return;
        }

        if (muteSound || !isShowing)
        {
            sounds.Clear();
        }

        if (shouldPlayMusic && isShowing)
        {
            sounds.PlayBackground();
        }
        else
        {
            sounds.MuteBackground();
        }
    }

    public void PlayBackgroundMuslc()
    {
        if (!muteMusic)
        {
            sounds?.PlayBackground();
        }
    }

    /// <summary>As the board ends or is won: the music dies away under what comes next.</summary>
    public void FadeBackgroundMusic() => sounds?.FadeBackground();

    public void NotifyMusicAndSoundChanged() => OnMusicAndSoundChanged?.Invoke(!muteSound, !muteMusic);

    public void PlayComboSound() => PlaySound(ComboSounds[Math.Min(comboCount, ComboSounds.Length - 1)]);

    public void ShowPraise()
    {
        if (comboCount < MinPraisedCombo)
        {
            return;
        }

        // Counts 5 to 7 get WOW; from 8 on, a random draw picks between the other two.
        if (comboCount < MinHighlyPraisedCombo)
        {
            PlaySound(EliminateSoundType.PraiseWOW);
            pop.WOW();
        }
        else if (int.IsOddInteger(Chance.Looks.Range(0, 10)))
        {
            PlaySound(EliminateSoundType.PraiseSuper);
            pop.SUPER();
        }
        else
        {
            PlaySound(EliminateSoundType.PraiseGood);
            pop.GOOD();
        }
    }
}
