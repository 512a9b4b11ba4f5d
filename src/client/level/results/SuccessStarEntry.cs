namespace Mellowpop.Client.Level;

/// <summary>The stars that were won. Each count has a display of its own, whose clip calls for the sounds.</summary>
public sealed class SuccessStarEntry : Component
{
    /// <summary>For one star, for two, and so on.</summary>
    public Node[] stars = [];
    public Animator[] starAnims = [];
    public AnimatorMessager[] starMessagers = [];

    private static AudioService Audio => GameStart.Instance.AudioService;

    public void InitialUI()
    {
        foreach (var messager in starMessagers)
        {
            messager.SetCommonAnimaCallback(OnAnimStart, OnAnimMiddle, OnAnimEnd);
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

    private static void OnAnimStart() => Audio.PlayAudio(AudioNames.FirstStar);

    private static void OnAnimMiddle() => Audio.PlayAudio(AudioNames.SecondStar);

    private static void OnAnimEnd() => Audio.PlayAudio(AudioNames.ThirdStar);
}
