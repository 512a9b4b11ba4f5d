namespace Mellowpop.Board.Model;

/// <summary>One screen of a level: its cells and everything placed on them.</summary>
internal sealed class EliminatePageData
{
    /// <summary>The size that the level tools gave the page. The board takes the extent from the cells.</summary>
    public int width;
    public int height;

    public EliminateGridData[] grids = [];

    /// <summary>The multi-cell elements, each with the cells that it covers as listeners.</summary>
    public EliminateItemData[] itemControllers = [];

    public EliminateWindData wind = new();
    public EliminateRandomItemData randomItem = new();
    public EliminateTutoralData tutoralData = new();

    /// <summary>The page's own goals: the next page comes in when they are met.</summary>
    public EliminateTargetData[] targets = [];

    /// <summary>Exactly 1 when side spawners first deliver what is left on the previous page.</summary>
    public int connectToPrePage;

    /// <summary>Where this page slides when the next one comes in.</summary>
    public EliminateDirection moveDirection;

    /// <summary>Taps are refused until this many moves have been used.</summary>
    public int forbidSingleTapStep;

    public static EliminatePageData ToPageData(string pageString, int symbolIndex)
    {
        var fields = new RecordReader("page", pageString, symbolIndex, leastFields: 9);
        var size = fields.Packed(0, length: 2);
        var page = new EliminatePageData
        {
            width = EliminateUtility.WordToNumber(size[0]),
            height = EliminateUtility.WordToNumber(size[1]),
            grids = fields.ChildrenIfPresent(1, EliminateGridData.ToGridData),
            itemControllers = fields.ChildrenIfPresent(2, EliminateItemData.ToItemData),
            wind = fields.Child(3, EliminateWindData.ToWindData),
            randomItem = fields.Child(4, EliminateRandomItemData.ToRandomItemData),
            tutoralData = fields.IsLong(5) ? fields.Child(5, EliminateTutoralData.ToTutoralData) : new(),
            targets = fields.ChildrenIfPresent(6, EliminateTargetData.ToTargetData),
            connectToPrePage = fields.IntOr(7, 0),
            moveDirection = fields.IsPresent(8) ? fields.Direction(8) : EliminateDirection.Up,
            forbidSingleTapStep = fields.IntOr(9, 0),
        };
        fields.Require(
            page.grids.DistinctBy(grid => (grid.hIndex, grid.wIndex)).Count() == page.grids.Length,
            "has two cells in one place");
        foreach (var controller in page.itemControllers)
        {
            fields.RequireOnBoard(controller.gridH, controller.gridW);
        }

        return page;
    }

    public static string ToPageString(EliminatePageData pageData, int symbolIndex) =>
        new RecordWriter(symbolIndex)
            .Letters(pageData.width, pageData.height)
            .Children(pageData.grids, EliminateGridData.ToGridString)
            .Children(EliminateItemData.WithoutEmpty(pageData.itemControllers), EliminateItemData.ToItemString)
            .ChildIf(pageData.wind.existWind, pageData.wind, EliminateWindData.ToWindString)
            .ChildIf(
                pageData.randomItem.randomTypes.Length > 0,
                pageData.randomItem,
                EliminateRandomItemData.ToRandomItemString)
            .ChildIf(pageData.tutoralData.waves.Length > 0, pageData.tutoralData, EliminateTutoralData.ToTutoralString)
            .Children(pageData.targets, EliminateTargetData.ToTargetString)
            .Number(pageData.connectToPrePage)
            .Direction(pageData.moveDirection)
            .Number(pageData.forbidSingleTapStep)
            .ToString();
}
