/*
 * Sets the player's icon over a level's button, at once or with a jump, and reports when scrolling
 * takes it out of view or brings it back. JudgeUserIconIsInView compares the icon's height on the
 * screen with userIconState and calls a callback only when that state changes. ScrollBy runs it
 * after each step of the camera, while FlashToLevel moves the camera without it.
 */
namespace Mellowpop.Client.Home;

public sealed partial class Map
{
    private const float IconLift = 1.1f;

    /// <summary>How far beyond the view's edge the icon must be to count as gone, as a share of its height.</summary>
    private const float ViewMargin = 0.1f;

    public UserIcon userIcon = null!;

    private UserIconState userIconState;

    private enum UserIconState
    {
        Show,
        Hide,
    }

    public Action? OnUserIconTopIntoCamera { get; set; }

    public Action? OnUserIconBottomIntoCamera { get; set; }

    public Action? OnUserIconTopOutCamera { get; set; }

    public Action? OnUserIconBottomOutCamera { get; set; }

    public static Vector2 GetLevelButtonUpPosition(Vector2 position) => position + Vector2.UnitY * IconLift;

    /// <summary>The button that shows the level whenever the camera is near it.</summary>
    public ILevelButton GetLevelButton(int level)
    {
        // The round is dropped, because the same chapters serve each round: with 60 levels to a
        // round, levels 5 and 65 give the same button, which stands for whichever its chapter was
        // last filled with.
        var place = GetMapInfoByLevel(level);
        return chapters[place.chapterIndex].GetLevelButton(place.buttonIndex);
    }

    public void AttchUserIconTo(int level) => AttchUserIconTo(GetLevelButton(level));

    public void AttchUserIconTo(ILevelButton levelButton)
    {
        userIcon.Node.Position = GetLevelButtonUpPosition(levelButton.Position);
        // Set without a callback; if the icon is in fact out of view, the next scroll reports it
        // as leaving.
        userIconState = UserIconState.Show;
        userIcon.SetLevel(levelButton.Level);
        userIcon.SetData(levelButton.LevelData);
    }

    public void JumpToLevel(int level, Action? onCompleted)
    {
        var button = GetLevelButton(level);
        userIcon.SetLevel(level);
        userIcon.SetData(button.LevelData);
        userIcon.JumpToPosition(GetLevelButtonUpPosition(button.Position), onCompleted);
    }

    public void SetShowHead(int index) => userIcon.SetShowHead(index);

    public Vector2 GetUserIconScreenPoint() => mapCamera.WorldToScreen(userIcon.Position);

    public void PlayUserIconScaleAnim() => userIcon.PlayScaleAnim();

    /// <summary>Reports when the icon has left the view or come back, and at which edge.</summary>
    public void JudgeUserIconIsInView()
    {
        float height = GetUserIconScreenPoint().Y / Screen.Height;
        bool isAtTop = height >= 0.5f;
        // Coming back needs a height within 0 to 1, but leaving needs one below -0.1 or above 1.1,
        // so an icon resting near an edge, say at 1.05, doesn't flip between the two.
        if (userIconState == UserIconState.Hide && height is >= 0 and <= 1)
        {
            userIconState = UserIconState.Show;
            (isAtTop ? OnUserIconTopIntoCamera : OnUserIconBottomIntoCamera)?.Invoke();
        }
        else if (userIconState == UserIconState.Show && height is < -ViewMargin or > 1 + ViewMargin)
        {
            userIconState = UserIconState.Hide;
            (isAtTop ? OnUserIconTopOutCamera : OnUserIconBottomOutCamera)?.Invoke();
        }
    }
}
