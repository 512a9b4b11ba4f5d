namespace Mellowpop.Board.Presentation;

/// <summary>The look of a booster's button, in the display or as its copy in the overlay.</summary>
internal sealed class BoosterButton(Node root)
{
    private static readonly string[] CopiedParts =
    [
        "background/normal", "background/hard", "background/super_hard", "background/icon", "background/lock",
        "numberBG", "add", "free", "infinite",
    ];

    private readonly Label number = root.Child("numberBG/num").Require<Label>();
    private readonly Label freeText = root.Child("free/freeText").Require<Label>();
    private readonly Label freeTime = root.Child("infinite/time").Require<Label>();

    /// <summary>The marks that a button can carry in its corner.</summary>
    [Flags]
    public enum Badges
    {
        None = 0,
        Number = 1,
        Add = 2,
        Free = 4,
        Infinite = 8,
    }

    public Node Root => root;

    public void ShowLock(bool isLocked)
    {
        root.Child("background/icon").Active = !isLocked;
        root.Child("background/lock").Active = isLocked;
    }

    /// <summary>Shows or hides the hint, in place of the icon, that this booster would win the level.</summary>
    public void ShowPrompt(bool isPrompted, bool isUsable)
    {
        root.Child("background/icon").Active = isUsable && !isPrompted;
        root.Child("background/prompt").Active = isPrompted;
    }

    public void ShowBadges(Badges badges)
    {
        root.Child("numberBG").Active = badges.HasFlag(Badges.Number);
        root.Child("add").Active = badges.HasFlag(Badges.Add);
        root.Child("free").Active = badges.HasFlag(Badges.Free);
        root.Child("infinite").Active = badges.HasFlag(Badges.Infinite);
    }

    public void ShowNumber(int count) => number.Text = count.ToText();

    public void ShowFreeText(string text) => freeText.Text = text;

    public void ShowFreeTime(string text) => freeTime.Text = text;

    public void CopyFrom(BoosterButton other)
    {
        foreach (var part in CopiedParts)
        {
            root.Child(part).Active = other.Root.Child(part).Active;
        }

        number.Text = other.number.Text;
        freeText.Text = other.freeText.Text;
    }
}
