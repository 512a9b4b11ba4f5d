namespace Mellowpop.Board.Presentation;

/// <summary>The baby's expressions, numbered as its skeleton lists their clips.</summary>
internal enum BabyExpression
{
    BlowBubble, DrinkMilk, Sad, HappyGood, HappyClap, HappyLaugh, IdleCupid, IdleLook, IdleLookButterfly, IdleNormal,
    IdleStay, NervousStart, NervousContinue, NervousEnd, DozeOffStart, DozeOffContinue, DozeOffEnd, None,
}
