namespace Mellowpop.Client.Store;

// How the popup's lines come and go.
public sealed partial class ShopViewModel
{
    private const float SecondsBetweenEntries = 0.05f;
    private const float SecondsBetweenExits = 0.1f;
    private const float SecondsToHide = 0.3f;

    /// <summary>Stopped at the hide, or the rest of an exit would carry off the lines of the next showing.</summary>
    private Routine? slides;

    /// <summary>From top to bottom, the sold-out cells too.</summary>
    private ShopEntry[] Entries()
    {
        var cells = Items.Select(item => item.CommodityView);
        ShopEntry[] goods = PraloPassItem.Visible ? [PraloPassItem, .. cells] : [.. cells];
        return ShopVideoItem.isShowFirst ? [ShopVideoItem, .. goods] : [.. goods, ShopVideoItem];
    }

    private void PlayEntry()
    {
        ShopVideoItem.SetPosition(isOutside: IsGameOpenWindow);
        PraloPassItem.SetPosition(isOutside: IsGameOpenWindow);
        ShopVideoItem.SetItemPosition(ShopVideoItem.isShowFirst);
        if (IsGameOpenWindow)
        {
            slides = Routine.Start(SlideIn());
        }
        else
        {
            Interaction = true;
        }
    }

    private void PlayExit()
    {
        slides = Routine.Start(Slide(entry => entry.PlayCloseAnim(), SecondsBetweenExits));
        Timers.After(SecondsToHide, HideRequest.Raise);
    }

    private IEnumerator<Wait> SlideIn()
    {
        yield return Wait.For(Slide(entry => entry.PlayOpenAnim(), SecondsBetweenEntries));
        Interaction = true;
    }

    private IEnumerator<Wait> Slide(Action<ShopEntry> start, float secondsBetween)
    {
        foreach (var entry in Entries())
        {
            start(entry);
            yield return Wait.Seconds(secondsBetween);
        }
    }
}
