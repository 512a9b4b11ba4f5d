namespace Mellowpop.Client;

/// <summary>
/// The ids of the interface texts. Each feature adds its own in a file beside it; a constant has the name and the id
/// of its row in <c>assets/tables/texts</c>.
/// </summary>
public static partial class Texts
{
    public const int LanguageTitle = 1;
}
