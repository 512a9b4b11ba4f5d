namespace Mellowpop.Client.Events;

/// <summary>The daily challenge's texts that its windows share.</summary>
internal static class CalderaTexts
{
    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Of the seven steps.</summary>
    public static string Steps(int steps) => $"{Number(steps)}/{Number(ZoduzOdivConst.CalderaSuccessPlayLevel)}";

    /// <summary>Of the hundred players.</summary>
    public static string Players(int players) => $"{Number(players)}/{Number(ZoduzOdivConst.CalderaPlayerCount)}";

    public static string Goal() => Format(Texts.CalderaGoal, ZoduzOdivConst.CalderaSuccessPlayLevel);

    /// <summary>The title row's prize of the whole pool.</summary>
    public static string Prize() => Number(ZoduzOdivConst.CalderaRewardCoinNum);

    public static string Format(int id, int value) => string.Format(
        CultureInfo.InvariantCulture, LanguageService.Current.GetLocalText(id), value);
}
