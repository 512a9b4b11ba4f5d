namespace Mellowpop.Client.Team;

/// <summary>A team's logo is the decimal text of a badge number; anything else shows the first badge.</summary>
public static class TeamLogo
{
    public const int First = 100;
    public const int Last = 109;

    public static int Number(string? logo) =>
        ZoduzOdivUtil.IsNumeric(logo) && int.TryParse(logo, NumberStyles.None, CultureInfo.InvariantCulture, out int n)
            && n is >= First and <= Last
            ? n
            : First;

    public static Picture? Picture(string? logo) =>
        LoadHeadUtil.BuiltIn(Number(logo).ToString(CultureInfo.InvariantCulture));
}
