using static Mellowpop.Tools.Tester.MiddleItem;

namespace Mellowpop.Tools.Tester;

// The scene may tune every one of these.
internal sealed partial class AIMatching
{
    /// <summary>Firing a special by a tap.</summary>
    public int _Click_Missile = 10, _Click_Bomb = 18, _Click_Color = 5, _Click_Horizontal = 15, _Click_Vertical = 15;

    /// <summary>What is lost when a special is caught in another's blast.</summary>
    public int _Crush_Missile = -10, _Crush_Bomb = 30, _Crush_Color = 50, _Crush_Horizontal = 5, _Crush_Vertical = 5;

    /// <summary>Swapping a special with another.</summary>
    public int _Switch_Missile = 30, _Switch_Bomb = 40, _Switch_Color = 80;
    public int _Switch_Horizontal = 30, _Switch_Vertical = 30;

    /// <summary>Making a special.</summary>
    public int _Comba_Missile = 20, _Comba_Bomb = 35, _Comba_Color = 40, _Comba_Horizontal = 20, _Comba_Vertical = 20;

    /// <summary>A special that will fall next to another.</summary>
    public int _UpDown_Missile = 5, _UpDown_Bomb = 20, _UpDown_Color = 30;
    public int _UpDown_Horizontal = 10, _UpDown_Vertical = 10;

    /// <summary>A special next to where a new one appears.</summary>
    public int _Drop_Missile = 10, _Drop_Bomb = 30, _Drop_Color = 50, _Drop_Horizontal = 15, _Drop_Vertical = 15;

    public int _Comba_Match = 0;
    public int _Obstaic_base = 4;
    public float _Over_Step_Rate = 2;
    public int _Over_Target_Count = 4;
    public int _Missile_Target = 30;
    public int _TargetCount = 5;
    public float _DropBoosterObstaic_Rate = 0.66f;
    public float _Over_TopToDownRate = 1;

    public int ClickWeight(BoosterType booster, int missileFactor) =>
        Pick(booster, _Click_Horizontal, _Click_Vertical, _Click_Color, _Click_Missile * missileFactor, _Click_Bomb);

    public int SwitchWeight(BoosterType booster, int missileFactor) => Pick(
        booster, _Switch_Horizontal, _Switch_Vertical, _Switch_Color, _Switch_Missile * missileFactor, _Switch_Bomb);

    public int UpDownWeight(BoosterType booster) =>
        Pick(booster, _UpDown_Horizontal, _UpDown_Vertical, _UpDown_Color, _UpDown_Missile, _UpDown_Bomb);

    /// <summary>The crush weight.</summary>
    public int Score(BoosterType booster) =>
        Pick(booster, _Crush_Horizontal, _Crush_Vertical, _Crush_Color, _Crush_Missile, _Crush_Bomb);

    /// <summary>The drop weight.</summary>
    public int AroundScore(BoosterType booster) =>
        Pick(booster, _Drop_Horizontal, _Drop_Vertical, _Drop_Color, _Drop_Missile, _Drop_Bomb);

    private static int Pick(BoosterType booster, int horizontal, int vertical, int color, int missile, int bomb) =>
        booster switch
        {
            BoosterType.HORIZONTAL => horizontal,
            BoosterType.VERTICAL => vertical,
            BoosterType.COLOR => color,
            BoosterType.MISSILE => missile,
            BoosterType.BOMB => bomb,
            _ => 0,
        };
}
