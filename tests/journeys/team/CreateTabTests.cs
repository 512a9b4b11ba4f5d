/*
 * Fills in the form for a new team and checks what creating it does to the team, the coins and the
 * page shown. The constructor opens the create tab and notes the page's index, so that a test can
 * tell staying there from being sent to the shop. Coins are set before the form is filled, and the
 * form is read back only after the backend has answered and the page has settled.
 */
using Mellowpop.Client.Team;
using Mellowpop.Engine.Audio;
using Mellowpop.Journeys.Tests;
using Mellowpop.Journeys.Tests.Home;

namespace Mellowpop.Journeys.Team;

/// <summary>A player at level 120 without a team turns to the team page and fills in a new team's form.</summary>
public sealed class CreateTabTests : IDisposable
{
    private const UIWindowNameType Page = UIWindowNameType.TeamWindow;
    private const int ShopPage = 1;

    private readonly GameDriver driver = HomeStage.Open(120, usesBackend: true);
    private readonly int teamPage;

    public CreateTabTests()
    {
        driver.Click(UIWindowNameType.NavigationWindow, "foot/bar/tabs/team");
        driver.AwaitBackend();
        driver.Click(Page, "search/tabs/create");
        driver.Settle();
        // Read after settling, so that it is the page at rest and not one passed while scrolling.
        teamPage = driver.Navigation.ScrollRectBase.currentPage;
    }

    private CreateTeamView Tab => ((TeamWindow)driver.WaitFor(Page)).CreateTab;

    private TradeUnionService Teams => driver.Game.TradeUnionService;

    public void Dispose() => driver.Dispose();

    /// <summary>
    /// 200 coins are exactly the price and 199 one too few, which opens the shop. The third name is
    /// refused despite 500 coins, so neither the coins nor the page may change.
    /// </summary>
    [Theory]
    [InlineData("Lantern Club", 200, true, false)]
    [InlineData("Lantern Club", 199, false, true)]
    [InlineData("Night Owls", 500, false, false)]
    public void WhatWasTypedIsCreatedAtOnceForTheCoinsOrTheShopOpensOrATakenNameIsRefused(
        string name, int coins, bool created, bool shop)
    {
        SetCoins(coins);
        driver.Click(Page, "create/form/change");
        driver.Click(UIWindowNameType.TeamSelectLogoWindow, "logo103");
        driver.Settle();
        // Three spaces count as a description and are stored as typed; only an empty one holds the
        // form back.
        Fill(name, "   ");
        driver.Click(Page, "create/form/higher");
        driver.Click(Page, "create/form/typeOn");
        driver.Click(Page, "create/create");
        driver.AwaitBackend();
        driver.Settle();

        var team = Teams.CurrentTradeUnionInfo;
        Assert.Equal(created, team is not null);
        Assert.Equal(created ? 0 : coins, driver.Coins);
        // After a refusal the tab stays visible and must take input again, or the player could not
        // correct the form.
        Assert.Equal((!created, !created), (Tab.Node.Active, Tab.Interaction));
        Assert.Equal(shop ? ShopPage : teamPage, driver.Navigation.ScrollRectBase.currentPage);
        if (team is not null)
        {
            var expected = (name, "   ", "103", 50, (int)TradeUnionState.Close);
            Assert.Equal(expected, (team.name, team.description, team.logo, team.minJoinLevel, team.status));
        }
    }

    [Fact]
    public void AFormWithoutADescriptionIsNotSentAndTheSearchTabAndBackEmptiesIt()
    {
        // The coins suffice and the name is one that can be created, which leaves the empty
        // description as the reason nothing is sent.
        SetCoins(500);
        Fill("Lantern Club", "");
        driver.Click(Page, "create/form/higher");
        driver.Click(Page, "create/create");
        driver.AwaitBackend();
        driver.Settle();
        Assert.Null(Teams.CurrentTradeUnionInfo);
        Assert.True(Tab.Interaction);

        driver.Click(Page, "create/tabs/teams");
        driver.AwaitBackend();
        driver.Click(Page, "search/tabs/create");
        driver.Settle();
        Assert.Equal(("", "0"), (Tab.teamNameInput.Text, Tab.teamMinLevelText.Text));
        Assert.Equal(500, driver.Coins);
    }

    [Theory]
    [InlineData("create/form/higher")]
    [InlineData("create/form/typeOn")]
    [InlineData("create/tabs/teams")]
    public void EachButtonOfTheTabClicksOnce(string button)
    {
        List<string> heard = [];
        // Subscribed just before the click, so sounds from opening the page are not heard. Other
        // clips may play too, but the button's must occur exactly once.
        AudioMixer.Current.Started += clip => heard.Add(clip.Name);
        driver.Click(Page, button);
        driver.Settle();
        Assert.Single(heard, AudioNames.ButtonClick);
    }

    /// <summary>
    /// The manager takes a change and not a total, so the difference is passed: to reach 200 from
    /// 500 it is -300.
    /// </summary>
    private void SetCoins(int coins) => driver.Game.KnapsackItemMgr.ComputePlayerCoins(
        coins - driver.Coins, 120, "");

    /// <summary>Each edit ends by the click that follows it.</summary>
    private void Fill(string name, string description)
    {
        // The description is still being edited on return, so the caller has to click something to
        // end that edit.
        driver.Click(Page, "create/form/name");
        driver.Host.Type(name);
        driver.Click(Page, "create/form/describe");
        driver.Host.Type(description);
    }
}
