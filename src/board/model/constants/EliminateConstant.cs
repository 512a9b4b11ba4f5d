namespace Mellowpop.Board.Model;

/// <summary>The board's geometry, counts and names.</summary>
internal static partial class EliminateConstant
{
    public const int MAX_GRID_WIDTH = 9;
    public const int MAX_GRID_HEIGHT = 12;
    public const int MAX_LAYER_NUMBER = 9;

    /// <summary>The sides of a cell, which are also the fall directions.</summary>
    public const int SideCount = 4;

    /// <summary>Side of a cell in picture pixels.</summary>
    public const float GRID_TEXEL_SIZE = 76f;

    /// <summary>Side of a cell in world units.</summary>
    public const float GRID_SIDE_SIZE = 0.76f;

    public const float HalfGridSize = GRID_SIDE_SIZE / 2;

    /// <summary>Side of a cell's touch area: a hair smaller than the cell, so that neighbours never overlap.</summary>
    public const float GRID_COLLIDER_SIZE = 0.759f;

    public const float PixelsPerUnit = 100f;
    public const float ScreenPixelPerCameraSize = 200f;
    public const float QurdSizePerCameraSize = 2f;
    public const float BackgroundAspect = 0.5625f;
    public const float WholeScreenPictureHeight = 13.7025f;

    public const int FLY_SORTING_ORDER_BASE = 9000;

    /// <summary>The largest reaction index; the counter wraps to 0 after it.</summary>
    public const int REACTION_MAX_COUNT = 99999;

    /// <summary>A timer above this value is open-ended.</summary>
    public const float FLOAT_MAXVALUE_HALF = float.MaxValue / 2;

    public const long ICECREAM_DEFAULT_STATE = 0x20414082;
    public const long BEAR_GENERATOR_DEFAULT_STATE = 14;
    public const long BULB_DEFAULT_STATE = 0x108420;

    /// <summary>Bulb state flag: take the colours from a spawner.</summary>
    public const long BULB_USE_SPAWN_TAG = 1L << 37;

    /// <summary>Bulb state flag: six fields of six colours instead of five of five.</summary>
    public const long BULB_NEW_STATE_TAG = 1L << 38;

    public const string TAG_ELIMINATE = "eliminate";

    // Object layers.
    public const string LAYER_GRID = "EGrid";
    public const string LAYER_HOLE = "EHole";
    public const string LAYER_UI = "EUI";

    public const string SORTING_LAYER_BOTTOM_NAME = "EItemBottom";
    public const string SORTING_LAYER_MIDDLE_NAME = "EItemMiddle";
    public const string SORTING_LAYER_TOP_NAME = "EItemTop";

    public const string GRID_MASK_TEXTURE_ID = "_GridMaskTexture";
    public const string GRID_MASK_TEXTURE_DEFAULT_VALUE_ID = "_GridMaskDefaultValue";

    public const string LevelResourceRootPath = "eliminate/level/";
    public const string DynamicStrategyData = "e_dynamic";
    public const string LevelDifficultyData = "e_level_difficulty";
    public const string LevelStepIncreaseOrDecreaseData = "e_level_step";

    public static int GetTotalGridCount() => MAX_GRID_WIDTH * MAX_GRID_HEIGHT;

    /// <summary>Whether the kind is one of the six colour pieces.</summary>
    public static bool IsMatchItemType(EliminateItemType itemType) =>
        itemType is >= EliminateItemType.Match1 and <= EliminateItemType.Match6;
}
