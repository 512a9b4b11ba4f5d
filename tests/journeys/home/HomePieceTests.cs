/*
 * Checks single home screen components without the home screen around them. Make builds each from
 * a short YAML layout on an otherwise empty stage and steps the host once, and the test then
 * drives it by input or by running the clock.
 */
using Mellowpop.Engine.Content;

namespace Mellowpop.Journeys.Tests.Home;

/// <summary>Components of the home screen, each in a small layout of its own.</summary>
public sealed class HomePieceTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each test has its own driver, and Dispose
    /// ends it. The driver must exist before Make is called.
    /// </summary>
    private readonly GameDriver driver = Stage.Empty();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void ThePollingInputScalesDragsToTheMapAndClicksWhatWasBothPressedAndReleased()
    {
        var input = Make<DefaultMapInputModule>("""
            DefaultMapInputModule: { mainCamera: main }
            children:
              main: { Camera: { size: 6.4 } }
              map: { Camera: { size: 12.8 } }
              spot: { MapCollider: { radius: 1 } }
            """);
        input.SetMapCamera(input.Node.Find("map")!.Require<Engine.Drawing.Camera>());
        var (dragged, clicks) = (Vector2.Zero, 0);
        input.AddOnDragListener(step => dragged += step);
        input.AddPointerClickListener(_ => clicks++);

        driver.Host.Drag(HomeStage.Middle, HomeStage.Middle + new Vector2(0, 200));
        // The drag is measured by the map camera: 200 pixels make 4 units at size 12.8. The main
        // camera, at half that size, would give 2.
        Assert.Equal(4, dragged.Y, 0.01);
        driver.Host.Click(HomeStage.Middle);
        input.Interactable = false;
        driver.Host.Click(HomeStage.Middle);
        // Only the middle action counts: the drag is no click, and the last click falls while
        // Interactable is false.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void TheBackdropKeepsItsCameraUntilItHasFadedOut()
    {
        var backdrop = Make<MapBackround>("""
            MapBackround: { mapCamera: camera, backgroundSprite: sky }
            children: { camera: { Camera: {} }, sky: { Sprite: { picture: map/clouds } } }
            """);
        backdrop.SetActive(true, isPlayAnim: false);
        backdrop.SetActive(false, isPlayAnim: true);
        // The fade lasts between 0.3 and 0.6 seconds. Halfway the camera must still draw, or the
        // backdrop would vanish at once.
        driver.Run(0.3f);
        Assert.True(backdrop.IsActive && backdrop.mapCamera.Enabled);
        Assert.Equal(7, backdrop.mapCamera.Size, 0.001);
        driver.Run(0.3f);
        Assert.False(backdrop.IsActive || backdrop.mapCamera.Enabled);
    }

    [Fact]
    public void ASlideStopsWhereItIsWhenItsComponentGoes()
    {
        var slide = Make<MainMenuMoveEntry>("""
            MainMenuMoveEntry: { moveTrans: part, startPosition: start, endPosition: end }
            children: { part: {}, start: {}, end: { position: [300, 0] } }
            """);
        slide.PlayOutAnim();
        driver.Run(0.4f);
        Assert.Equal(300, slide.moveTrans.Position.X);
        slide.PlayIntoAnim();
        driver.Run(0.1f);
        slide.Destroy();
        // Time enough for the slide to get back to 0 if it were still running; a place strictly
        // between the ends shows that it stopped.
        driver.Run(0.4f);
        Assert.InRange(slide.moveTrans.Position.X, 1, 299);
    }

    [Fact]
    public void TheStarRankEntrySwapsIconAndPlaceForTheFestival()
    {
        var entry = Make<MainMenuStarRankEntry>("""
            base: home_entry
            with: { colour: gold, icon: icons/star }
            MainMenuStarRankEntry:
              { mainButton: ., mainText: text, noTexts: [place, festivalPlace], iconGos: [icon, ship] }
            children: { place: { Label: {} }, festivalPlace: { Label: {} }, ship: {} }
            """);
        (entry.Visible, entry.NoTextStr, entry.IsSeafaringFestivalActivity) = (true, "7", true);
        // The lists run ordinary first, festival second. The text "7" was set before the festival
        // flag, so it must also reach the label that the flag brings up.
        Assert.Equal([false, true], entry.iconGos.Select(icon => icon.Active));
        Assert.Equal("7", Assert.Single(entry.noTexts, label => label.Node.Active).Text);
    }

    private T Make<T>(string yaml)
        where T : Component
    {
        var piece = Template.Parse(yaml).Create().Require<T>();
        // One step lets the new component start before the test uses it.
        driver.Host.Step();
        return piece;
    }
}
