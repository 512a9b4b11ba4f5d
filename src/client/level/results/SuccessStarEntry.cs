namespace Mellowpop.Client.Level;

/// <summary>The stars that were won. Each count has a display of its own, whose clip calls for the sounds.</summary>
public sealed class SuccessStarEntry : Component
{
    /// <summary>For one star, for two, and so on.</summary>
    public Node[] stars = [];
    public Animator[] starAnims = [];
    public AnimatorMessager[] starMessagers = [];

    public void InitialUI()
    {
        foreach (var messager in starMessagers)
        {
            messager.SetCommonAnimaCallback(Sound("ui_star1"), Sound("ui_star2"), Sound("ui_star3"));
        }

        Hide();
    }

    public void Show(int starNum)
    {
        if (stars.Length > 0)
        {
            int shown = Math.Clamp(starNum, 1, stars.Length) - 1;
            stars.ShowOnly(shown);
            starAnims[shown].Play("star");
        }
    }

    public void Hide() => stars.ShowOnly(-1);

    private static Action Sound(string name) => () => GameStart.Instance.AudioService.PlayAudio(name);
}
