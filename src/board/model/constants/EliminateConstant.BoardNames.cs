/*
 * Names templates by short string keys, so that code asks for an object by constant;
 * EliminateWind, for one, passes GRID_WIND to the manager's GetInstance. A value has to stay equal
 * to the name its template is registered under, so changing one here means changing it there too.
 */
namespace Mellowpop.Board.Model;

// Template names of decorations, overlays and utility objects.
internal static partial class EliminateConstant
{
    public const string UI_WHOLE = "eui";
    public const string UI_EFFECT_POP = "e_pop";
    public const string ACTIVITY_SEND_PROP = "e_act";
    public const string ACTIVITY_SEND_RPOP_TAIL = "e_actt";
    public const string STEP_TO_PROP = "ef_steprop";
    public const string BUBBLE_MACHINE_BUBBLE = "e_bmb";
    public const string PROP_COLLECT_POP = "e_ppop";
    public const string VIRUS_SPREAD_ANIMATION = "e_virus_ani";
    public const string PLASTICINE_SPREAD_ANIMATION = "e_plast_ani";
    public const string GRID_BACKGROUND = "e_grid";
    public const string GRID_PORTALIN = "e_porin";
    public const string GRID_PORTALOUT = "e_porout";
    /// <summary>
    /// EliminateWind requests one for each cell and needs a child called "show" with a Sprite on
    /// it.
    /// </summary>
    public const string GRID_WIND = "e_wind";
    public const string GRID_SPAWNER = "e_spawn";
    public const string TRAIN_PATH = "e_tpath";
    /// <summary>
    /// The merge names follow no single pattern, as e_tpathm, e_link_merge and e_virus_mshow show,
    /// so a merge name cannot be built from the name of its part.
    /// </summary>
    public const string TRAIN_PATH_MERGE = "e_tpathm";
    public const string TRAIN_FLOAT = "e_trainf";
    public const string TRAIN_PATH_SHRINK_ANIMATION = "e_tpath_ani";
    public const string LINKER_PATH_SHOW = "e_link_path";
    public const string LINKER_PATH_MERGE = "e_link_merge";
    public const string JAM_PART_SHOW = "e_jam_show";
    public const string JAM_MERGE = "e_jam_merge";
    public const string WAFER_BISCUITS_PART_SHOW = "e_waferb_show";
    public const string WAFER_BISCUITS_MERGE = "e_waferb_merge";
    /// <summary>
    /// Its value ends in _show although the constant says mask; e_waferbd_mask belongs to
    /// WAFER_BISCUITS_DECAL_MASK.
    /// </summary>
    public const string WAFER_BISCUITS_DESTROY_ITEM_MASK = "e_waferbd_show";
    public const string WAFER_BISCUITS_DESTROY_MERGE = "e_waferbd_merge";
    public const string WAFER_BISCUITS_DECAL = "e_waferbd_decal";
    public const string WAFER_BISCUITS_DECAL_MASK = "e_waferbd_mask";
    public const string GRASS_SHOW = "e_gsss";
    public const string GRASS_MERGE = "e_grassm";
    public const string VIRUS_SHOW = "e_virus_show";
    public const string VIRUS_NERGE_SHOW = "e_virus_mshow";
    public const string PLASTICINE_SHOW = "e_plast_show";
    public const string PLASTICINE_MERGE_SHOW = "e_plast_mshow";
    /// <summary>
    /// This value and the next two differ only in their last letter, s, m or a, so a slip still
    /// gives a valid name of another template.
    /// </summary>
    public const string CONVEYER_BELT_SHOW = "e_conbs";
    public const string CONVEYER_BELT_MERGE_SHOW = "e_conbm";
    public const string CONVEYER_BELT_MOVE_ARROW = "e_conba";
    public const string JIGSAW_CONTROLLER = "e_jigsawc";
    public const string GRID_DYE = "e_griddye";
    public const string GRID_EXIT = "e_exit";
    public const string LEVEL_BACKGROUND = "e_bg";
    public const string LEVEL_BACKGROUND_COVER = "e_bgc";
    public const string BACKGROUND_GRIDS_STATIC = "e_bgstatic";
    public const string BACKGROUND_PAGE_GRIDS = "e_bgpage";
    public const string BaseCamera = "e_camera";
    public const string FUNCTION_MOVER = "e_mover";
    public const string FUNCTION_TUTORAL = "e_tuto";
    public const string FUNCTION_SOUND = "e_sound";
    public const string FUNCTION_GRAB_PASS = "e_grab";
}
