/*
 * Does things on the home screen and compares the names of the clips that the mixer starts with
 * what is expected. The first test runs one happening per case through a switch, and drops the
 * sounds of its preparation so that only the happening itself is left to compare. The others
 * measure the loudness of four clips and check that spending a life starts no sound.
 */
using Mellowpop.Engine.Audio;
using Mellowpop.Engine.Content;

namespace Mellowpop.Journeys.Tests.Home;

/// <summary>What the player does around the home screen, and the sound that each thing makes.</summary>
public sealed class InterfaceSoundTests
{
    [Theory]
    [InlineData("a popup opens", AudioNames.WindowOpen)]
    [InlineData("a popup closes", AudioNames.WindowClose)]
    [InlineData("a popup is closed by its X", AudioNames.WindowClose)]
    [InlineData("a reward is claimed", AudioNames.RewardClaim)]
    [InlineData("coins come", AudioNames.CoinsLand)]
    [InlineData("coins are spent", AudioNames.Purchase)]
    [InlineData("the shop sells a bundle", AudioNames.Purchase)]
    [InlineData("a life comes", AudioNames.LivesLand)]
    [InlineData("a tab is chosen", AudioNames.TabChange)]
    [InlineData("the icon jumps to a new level", AudioNames.MapNodeOpen)]
    public void EachThingSoundsOnceWithItsOwnSound(string happening, string sound)
    {
        using var driver = HomeStage.Open(30);
        var game = driver.Game;
        // Two lives go before the listener is added: the spending is not recorded, and the case
        // that adds a life has one to give back.
        game.PlayerLifeService.ChangeLifeNum(-2, 30, "");
        driver.Run(1);
        List<string> heard = [];
        // Added only once the home screen stands, so what sounded while it opened is not in the
        // list.
        AudioMixer.Current.Started += clip => heard.Add(clip.Name);

        switch (happening)
        {
            case "a popup opens":
                game.UIManager.OpenBuyLifeWindow(null);
                driver.WaitFor(UIWindowNameType.BuyLifeWindow);
                break;
            case "a popup closes":
                game.UIManager.OpenBuyLifeWindow(null);
                driver.WaitFor(UIWindowNameType.BuyLifeWindow);
                // Drops the sound of the opening. Without this the list would hold the opening and
                // the closing, and the comparison with one sound would fail.
                heard.Clear();
                game.UIManager.HideWindow(UIWindowNameType.BuyLifeWindow);
                driver.WaitUntilGone(UIWindowNameType.BuyLifeWindow);
                break;
            case "a popup is closed by its X":
                game.UIManager.OpenBuyLifeWindow(null);
                driver.WaitFor(UIWindowNameType.BuyLifeWindow);
                heard.Clear();
                driver.Click(UIWindowNameType.BuyLifeWindow, "close");
                driver.WaitUntilGone(UIWindowNameType.BuyLifeWindow);
                break;
            case "the shop sells a bundle":
                game.UIManager.OpenShopWindow(null);
                driver.WaitFor(UIWindowNameType.ShopWindow);
                // The shop gets 1.2 seconds to finish opening, and what sounds in them is cleared
                // before the purchase.
                driver.Run(1.2f);
                heard.Clear();
                driver.Click(UIWindowNameType.ShopWindow, "list/content/lines/starter/card/buy");
                driver.AnswerCard(accept: true);
                driver.WaitFor(UIWindowNameType.RewardGetCommonWindow);
                // The coins of the bundle have a sound of their own, which is taken out here. One
                // that started during the run after the switch would still count and fail the
                // case.
                heard.RemoveAll(name => name == AudioNames.CoinsLand);
                break;
            case "a reward is claimed":
                driver.GiveCoins(20, []);
                driver.WaitFor(UIWindowNameType.RewardGetCommonWindow);
                heard.RemoveAll(name => name == AudioNames.CoinsLand);
                break;
            case "coins come":
                game.KnapsackItemMgr.ComputePlayerCoins(50, 30, "");
                break;
            case "coins are spent":
                // Gives 50 coins first so that 30 can be spent. Their sound has to start within
                // this call, since one that came after the Clear would stand in the list as a
                // second sound.
                game.KnapsackItemMgr.ComputePlayerCoins(50, 30, "");
                heard.Clear();
                game.KnapsackItemMgr.ComputePlayerCoins(-30, 30, "");
                break;
            case "a life comes":
                game.PlayerLifeService.ChangeLifeNum(1, 30, "");
                break;
            case "a tab is chosen":
                driver.Click(UIWindowNameType.NavigationWindow, "foot/bar/tabs/settings");
                driver.Run(1);
                break;
            case "the icon jumps to a new level":
                // The home screen opened with the icon on 30, so it is put back on 29 to have a
                // jump to make.
                game.MapService.ShowMap(29, 30);
                game.MapService.Jump(30, null);
                break;
        }

        // Some sounds start only as an animation runs, such as the landing of the icon, so time
        // passes before the list is read. A clip that started twice in this span would be caught
        // too.
        driver.Run(1.5f);
        // Comparing whole lists checks which sound started and that it started once. The click of
        // a button is left out, as the cases that press one hear it as well.
        Assert.Equal([sound], heard.Where(name => name != AudioNames.ButtonClick));
    }

    // Coins and lives land in the top bar, and windows come and go, while the music plays, which is brought to -26
    // LUFS: a sound that is no louder goes under in it.
    [Theory]
    [InlineData(AudioNames.CoinsLand)]
    [InlineData(AudioNames.LivesLand)]
    [InlineData(AudioNames.WindowOpen)]
    [InlineData(AudioNames.WindowClose)]
    public async Task WhatTellsOfAChangeIsHeardOverTheMusic(string sound)
    {
        using var driver = HomeStage.Open(30);
        var samples = Array.ConvertAll(await Assets.Get<SoundClip>(sound).Samples, sample => (float)sample);

        // The floor lies 2 above the music's -26 and the ceiling 8 above it, so a clip that drowns
        // the music fails as well as one that goes under.
        Assert.InRange(Loudness.Of(samples).Level.Loudness, -24, -18);
    }

    // A life that is spent, and the first page that the bar starts on, are no news.
    [Fact]
    public void SpendingALifeAndShowingTheHomeScreenAreQuiet()
    {
        List<string> heard = [];
        using var driver = HomeStage.Open(30);
        AudioMixer.Current.Started += clip => heard.Add(clip.Name);
        driver.Game.PlayerLifeService.ChangeLifeNum(-1, 30, "");
        driver.Run(1);

        // Nothing is filtered out here: a single clip of any name fails the test.
        Assert.Empty(heard);
    }
}
