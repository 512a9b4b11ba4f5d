/*
 * Checks that the audio service reuses its sources, keeps its sound switch, plays the failure
 * sting once and fades its music. The tests count clips through the mixer's Started event, which
 * they join before asking for sounds, or inspect the sources under the service's root.
 */
using Mellowpop.Engine.Audio;
using Mellowpop.Journeys.Tests.Level;

namespace Mellowpop.Journeys.Tests.Core;

public sealed class AudioTests
{
    [Fact]
    public void SoundsAreReusedAndTheSwitchIsKept()
    {
        using var driver = Stage.Empty();
        var audio = driver.Game.AudioService;
        var starts = 0;
        AudioMixer.Current.Started += _ => starts++;
        // Two clicks at once need two sources. After three seconds both are free again, so the
        // second round adds two starts but no source, and the click with the switch off adds
        // neither.
        for (var round = 0; round < 2; round++)
        {
            audio.PlayButtonClick();
            audio.PlayButtonClick();
            driver.Run(3);
        }

        audio.AudioAble = false;
        audio.PlayButtonClick();
        Assert.Equal((4, 2), (starts, audio.AudioRoot.Children.Count));

        driver.Restart();
        Assert.Equal((false, true), (driver.Game.AudioService.AudioAble, driver.Game.AudioService.MusicAble));
    }

    [Fact]
    public void GivingALevelUpStingsOnceWhenTheFailedWindowShows()
    {
        using var driver = Stage.Empty(level: 10);
        List<string> heard = [];
        AudioMixer.Current.Started += clip => heard.Add(clip.Name);
        driver.Play(10);
        driver.Run(3);
        // Nothing may have stung before the level is given up, so the single sting below belongs
        // to the failed window.
        Assert.DoesNotContain(AudioNames.LevelFailed, heard);

        driver.Host.PressKey(Key.Escape);
        driver.Click(UIWindowNameType.PauseWindow, "quit");
        driver.WaitFor(UIWindowNameType.FailureWindow);

        Assert.Single(heard, AudioNames.LevelFailed);
    }

    [Fact]
    public void OverlappingRequestsStartOneMusicWhichFadesAndComesBackAfterAClear()
    {
        using var driver = Stage.Empty();
        var audio = driver.Game.AudioService;
        // Each look also checks that the root holds exactly one source.
        AudioSource Music() => Assert.Single(audio.AudioRoot.Children).Require<AudioSource>();
        audio.PlayBackgroundMusic();
        audio.PlayBackgroundMusic();
        driver.Run(0.2f);

        audio.StopMusic(fadeOut: true);
        driver.Run(0.5f);
        // Half a second in, the fade is about half done. Once it ends, the source is stopped and
        // its volume is back at 1, so the next music is not silent.
        Assert.InRange(Music().Volume, 0.4f, 0.6f);
        driver.Run(0.6f);
        Assert.Equal((false, 1), (Music().IsPlaying, Music().Volume));

        audio.Clear();
        audio.PlayBackgroundMusic();
        driver.Run(0.2f);
        Assert.True(Music().IsPlaying);
    }
}
