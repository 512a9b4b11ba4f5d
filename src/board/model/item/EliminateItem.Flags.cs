/*
 * Lets other classes read the item's settings without changing them. Each member returns its field
 * as it stands and ignores the item's present state, such as dying or the lives left.
 */
namespace Mellowpop.Board.Model;

// Read access to the template's flags.
internal sealed partial class EliminateItem
{
    public bool EnableParticleFollow => enableParticleFollow;

    public bool PlayParticleWhenTargetFly => playParticleWhenTargetFly;

    public EliminateLayer GetItemLayer() => layer;

    /// <summary>
    /// Changes during play: DyeItem sets it to the colour, and NormalDestroy puts it back to None
    /// on a hit that does not dye.
    /// </summary>
    public EliminateItemType DyeType() => dyeType;

    /// <summary>
    /// When true, a hit at lifeIndex 0 starts the lives over instead of setting dying.
    /// </summary>
    public bool EnableLifeLoop() => enableLifeLoop;

    public bool EnableMatch() => enableMatch;

    public bool FreezeMatch() => freezeMatch;

    public bool IgnoreCover() => ignoreCover;

    public bool EnableGrassSpread() => enableGrassSpread;

    public bool EnableSwitch() => enableSwitch;

    public bool EnableDoubleTap() => enableDoubleTap;

    public bool FreezeSwitch() => freezeSwitch;

    public bool FreezeDoubleTap() => freezeDoubleTap;

    public bool EnableGenerateItem() => enableGenerateItem;

    public bool FreezeVirusSpread() => freezeVirusSpread;

    public bool FreezePlasticineSpread() => freezePlasticineSpread;

    public bool EnableFall() => enableFall;

    public bool FreezeFall() => freezeFall;

    public bool EnableWave() => enableWave;

    public bool FreezeWave() => freezeWave;

    public bool EnableSyntheticMove() => enableSyntheticMove;

    public bool EnableSpreadInfluence() => enableSpreadInfluence;

    public bool EnableSecondDestroy() => enableSecondDestroy;
}
