namespace Mellowpop.Client.Home;

/// <summary>An entry into which the gain of a won level flies.</summary>
public abstract class MainMenuCollectEntry : MainMenuEntry
{
    /// <summary>The animation's root, which is also where the icon lands.</summary>
    public Node CollectAnimGo { get; set; } = null!;

    public Node CollectAnimStartPoint { get; set; } = null!;

    /// <summary>The icon that flies.</summary>
    public Node CollectAnimMoveTrans { get; set; } = null!;

    public Node CcollectAnimFinishEffect { get; set; } = null!;

    public void PlayShakeAnim() => HomeMotion.Shake(Node);
}

/// <summary>A collecting entry with a progress bar.</summary>
public abstract class MainMenuProgressEntry : MainMenuCollectEntry
{
    public Image FillImage = null!;

    [NotCloned]
    public float FillValue { get => FillImage.FillAmount; set => ShortcutBar.Fill(FillImage, value); }
}
