namespace Mellowpop.Board.Presentation;

/// <summary>The events that may shake the screen and vibrate the device.</summary>
internal enum ScreenShakeArea
{
    None, UI_Prop1, UI_Prop2, UI_Prop3, UI_Prop4, Match, ExchangeSynthetic, BombSynthetic, HorizonSynthetic,
    VerticalSynthetic, MissileSynthetic, ExchangeReaction, BombReaction, HorizonReaction, VerticalReaction,
    MissileReaction, TwoExchangeReaction, TwoBombReaction, BombLineReaction, BombExchangeReaction, TrippleMissle,
    ExchangeHit, RocketReaction, UFOReaction, CollectorCollect, CollectRocketCollect,
}
