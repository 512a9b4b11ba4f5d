/*
 * Ties each kind of content to a function that lists its pieces by name and an action that throws
 * when the named piece is unsound. The names that a kind's List gives are what its Verify takes,
 * so a new kind of content joins the checks as one more entry in the table.
 */
namespace Mellowpop.Workshop.Checks;

/// <summary>A kind of content: how to list it, and how to prove one piece sound by throwing if it is not.</summary>
internal sealed record ContentCheck(string Kind, Func<IEnumerable<string>> List, Action<string> Verify)
{
    /// <summary>
    /// Each List is a function, so names are read when it is called and not when this table is
    /// built. Levels pass through text: 12 is listed as "12" and parsed back.
    /// </summary>
    public static IReadOnlyList<ContentCheck> All { get; } =
    [
        new("pictures", () => Picture.Names, PictureCheck.Verify),
        new("materials", () => Material.Names, name => Assets.Get<Material>(name)),
        new("clips", () => Clip.Names, name => Assets.Get<Clip>(name)),
        new("sounds", () => SoundClip.Names, SoundCheck.Verify),
        new("music levels", () => MusicLevelCheck.Names, MusicLevelCheck.Verify),
        new("board sounds", () => SoundCheck.BoardSounds, SoundCheck.VerifyBoardHas),
        new("boards' music", () => SoundCheck.BoardMusicBackgrounds, SoundCheck.VerifyBoardMusic),
        new("client sounds", () => AudioNames.All, SoundCheck.VerifyClientHas),
        new("templates", () => Template.Names, name => Template.Get(name).Verify()),
        new("tables", () => TableChecks.Tables, TableChecks.VerifyTable),
        new("texts", () => TextChecks.Ids, TextChecks.VerifyText),
        new("text constants", () => TextChecks.Constants, TextChecks.VerifyConstant),
        new("names that the board asks for", BoardTemplateNames.List, name => Template.Get(name)),
        new("levels", () => LevelFiles.Numbers.Select(level => $"{level}"),
            level => LevelCheck.Verify(int.Parse(level))),
    ];
}
