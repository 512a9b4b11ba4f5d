namespace Mellowpop.Board.Model;

partial class EliminateConstant
{
    /// <summary>
    /// The separators of level texts. A record at depth d separates its fields by entry d and its lists by entry
    /// d + 1, and holds its children at depth d + 2, so nothing is ever escaped.
    /// </summary>
    public static readonly IReadOnlyList<char> SplitSymbol = [.. "*#_+=|~`$()[]{}<>"];
}
